using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.Storage;
using SkylineWarden.Engine.Threading;
using SkylineWarden.Engine.Tweens;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// One engine: its clock, scene, systems and the frame loop. Each frame runs, in order: main-thread
/// work and interface input; OnStart of new behaviours; OnInput; physics steps (each: OnPhysicsStep of all, movement, contact calls);
/// OnStart of new behaviours; OnFrame; routines; delayed calls; navigation agents; animators and their events; tweens;
/// OnLateFrame; audio; end-of-frame destruction; a pending scene load; the draw poses; interface layout. Drawing comes after, outside.
/// </summary>
public sealed partial class EngineLoop
{
    private const int MaxPhysicsStepsPerFrame = 10;

    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _inputList = new();
    private readonly List<Behaviour> _physicsList = new();
    private readonly List<Behaviour> _frameList = new();
    private readonly List<Behaviour> _lateList = new();
    private readonly Action<Exception> _mainThreadFault;
    private double _physicsAccumulator;

    public EngineLoop(int seed = 1)
    {
        Log = new Log();
        Time = new Time();
        Random = new GameRandom(seed);
        Scene = new Scene(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        MainThread = new MainThreadQueue();
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Interface = new InterfaceSystem(this);
        Audio = new AudioSystem(this);
        Tweens = new TweenSystem(this);
        Effects = new EffectsSystem(this);
        Render = new RenderRegistry(this);
        Store = new KeyValueStore();
        _mainThreadFault = e => ReportFault(null, e);
    }

    public Log Log { get; }

    public Time Time { get; }

    public GameRandom Random { get; }

    public Scene Scene { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public MainThreadQueue MainThread { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public NavigationSystem Navigation { get; }

    public AnimationSystem Animation { get; }

    public InterfaceSystem Interface { get; }

    public AudioSystem Audio { get; }

    public TweenSystem Tweens { get; }

    public EffectsSystem Effects { get; }

    public RenderRegistry Render { get; }

    /// <summary>The persisted key-value store; the host replaces the in-memory one with the file-backed store.</summary>
    public KeyValueStore Store { get; set; }

    /// <summary>The game's process-wide values, hashed after the objects by <see cref="StateHash"/>.</summary>
    public StateHashPart? ProcessStateHash { get; set; }

    /// <summary>Tests set this so a failing behaviour fails the test instead of being switched off.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>True from the start to the end of <see cref="RunFrame"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Runs one frame of the given real length (capped at <see cref="Time.MaxFrameLength"/>).</summary>
    public void RunFrame(float realDelta)
    {
        InFrame = true;
        var timer = PhaseTimer;
        try
        {
            timer?.BeginFrame();
            Time.BeginFrame(realDelta);
            MainThread.Drain(_mainThreadFault);
            timer?.Mark(FramePhase.MainThread);
            Interface.ProcessInput();
            timer?.Mark(FramePhase.InterfaceInput);
            RunPendingStarts();
            timer?.Mark(FramePhase.Starts);
            RunBehaviours(_inputList, BehaviourCall.Input, timer, FramePhase.InputBehaviours);
            _physicsAccumulator += Time.Delta;
            var step = (double)Time.PhysicsDelta;
            var steps = 0;
            while (_physicsAccumulator >= step - 1e-9 && steps < MaxPhysicsStepsPerFrame)
            {
                PhysicsStep(timer);
                _physicsAccumulator -= step;
                steps++;
            }
            if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0;
            RunPendingStarts();
            timer?.Mark(FramePhase.Starts);
            RunBehaviours(_frameList, BehaviourCall.Frame, timer, FramePhase.FrameBehaviours);
            Routines.RunFrame();
            timer?.Mark(FramePhase.Routines);
            DelayedCalls.Run();
            timer?.Mark(FramePhase.DelayedCalls);
            Navigation.Update(Time.Delta);
            timer?.Mark(FramePhase.Navigation);
            Animation.Update(Time.Delta);
            timer?.Mark(FramePhase.Animators);
            Tweens.Update();
            timer?.Mark(FramePhase.Tweens);
            Effects.Update(Time.Delta);
            timer?.Mark(FramePhase.Effects);
            RunBehaviours(_lateList, BehaviourCall.LateFrame, timer, FramePhase.LateBehaviours);
            Audio.Update();
            timer?.Mark(FramePhase.Audio);
            Scene.ProcessDestroys();
            CompactLists();
            timer?.Mark(FramePhase.Destroys);
            Scenes.ApplyPending();
            timer?.Mark(FramePhase.SceneLoad);
            Render.Interpolation.EndFrame(StepFraction);
            timer?.Mark(FramePhase.Interpolation);
            Interface.EndFrame();
            Input.EndFrame();
            timer?.Mark(FramePhase.InterfaceEnd);
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Where frames spend their time, while a bench measures it; null (the default) times nothing.</summary>
    public FramePhaseTimer? PhaseTimer { get; set; }

    /// <summary>Game time run past the last physics step, as a fraction of a step (0 to 1); drawing blends by it.</summary>
    public float StepFraction
    {
        get
        {
            var f = (float)(_physicsAccumulator / Time.PhysicsDelta);
            return f <= 0f ? 0f : f >= 1f ? 1f : f;
        }
    }

    /// <summary>Runs frames of a fixed length; the headless loop and tests use this.</summary>
    public void RunFrames(int count, float frameLength)
    {
        for (var i = 0; i < count; i++) RunFrame(frameLength);
    }

    /// <summary>Runs fixed-length frames until at least the given game time has passed.</summary>
    public void RunFor(float seconds, float frameLength)
    {
        var end = Time.NowPrecise + seconds - 1e-9;
        var guard = 0;
        while (Time.NowPrecise < end && guard++ < 10_000_000) RunFrame(frameLength);
    }

    private void PhysicsStep(FramePhaseTimer? timer)
    {
        var frameDelta = Time.EnterPhysicsStep();
        try
        {
            timer?.BeginPhysicsStep();
            Render.Interpolation.BeforePhysicsStep();
            timer?.Mark(FramePhase.Interpolation);
            RunBehaviours(_physicsList, BehaviourCall.PhysicsStep, timer, FramePhase.PhysicsBehaviours);
            Physics.Simulate(Time.PhysicsDelta);
            timer?.Mark(FramePhase.PhysicsSimulate);
            RunPendingStarts();
            timer?.Mark(FramePhase.Starts);
            Physics.DispatchContacts(timer);
            Routines.AfterPhysicsStep();
            timer?.Mark(FramePhase.PhysicsOther);
            Render.Interpolation.AfterPhysicsStep();
            timer?.Mark(FramePhase.Interpolation);
        }
        finally
        {
            Time.LeavePhysicsStep(frameDelta);
        }
    }

    /// <summary>A hash of the simulation state: the same seed and input give the same value, and drawing never changes it.</summary>
    public ulong StateHash()
    {
        var h = new StateHasher();
        h.Add(Time.NowPrecise);
        h.Add(Time.FrameCount);
        h.Add(Random.State);
        var objects = Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            h.Add(o.Name);
            h.Add(o.ActiveInHierarchy);
            h.Add(o.Transform.Position);
            h.Add(o.Transform.Rotation);
            var cs = o.Components;
            for (var c = 0; c < cs.Count; c++)
            {
                if (cs[c] is Behaviour b) h.Add(b.Enabled);
                cs[c].HashState(ref h);
            }
        }
        ProcessStateHash?.Invoke(ref h);
        return h.Value;
    }
}
