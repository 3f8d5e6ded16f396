using System.Diagnostics;
using System.Runtime.ExceptionServices;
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
public sealed class EngineLoop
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
            if (timer != null) RunTimed(_inputList, BehaviourCall.Input, timer, FramePhase.InputBehaviours);
            else
            {
                for (var i = 0; i < _inputList.Count; i++)
                {
                    var b = _inputList[i];
                    if (!b.CanStep) continue;
                    try { b.CallInput(); }
                    catch (Exception e) { ReportFault(b, e); }
                }
            }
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
            if (timer != null) RunTimed(_frameList, BehaviourCall.Frame, timer, FramePhase.FrameBehaviours);
            else
            {
                for (var i = 0; i < _frameList.Count; i++)
                {
                    var b = _frameList[i];
                    if (!b.CanStep) continue;
                    try { b.CallFrame(); }
                    catch (Exception e) { ReportFault(b, e); }
                }
            }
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
            if (timer != null) RunTimed(_lateList, BehaviourCall.LateFrame, timer, FramePhase.LateBehaviours);
            else
            {
                for (var i = 0; i < _lateList.Count; i++)
                {
                    var b = _lateList[i];
                    if (!b.CanStep) continue;
                    try { b.CallLateFrame(); }
                    catch (Exception e) { ReportFault(b, e); }
                }
            }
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

    private enum BehaviourCall
    {
        Input,
        PhysicsStep,
        Frame,
        LateFrame,
    }

    // The timed twin of the plain loops above, kept apart so an untimed frame runs exactly those.
    private void RunTimed(List<Behaviour> list, BehaviourCall call, FramePhaseTimer timer, FramePhase phase)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.CanStep) continue;
            var start = Stopwatch.GetTimestamp();
            try
            {
                switch (call)
                {
                    case BehaviourCall.Input: b.CallInput(); break;
                    case BehaviourCall.PhysicsStep: b.CallPhysicsStep(); break;
                    case BehaviourCall.Frame: b.CallFrame(); break;
                    default: b.CallLateFrame(); break;
                }
            }
            catch (Exception e) { ReportFault(b, e); }
            timer.AddBehaviour(b, start, Stopwatch.GetTimestamp());
        }
        timer.Mark(phase);
    }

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
            if (timer != null) RunTimed(_physicsList, BehaviourCall.PhysicsStep, timer, FramePhase.PhysicsBehaviours);
            else
            {
                for (var i = 0; i < _physicsList.Count; i++)
                {
                    var b = _physicsList[i];
                    if (!b.CanStep) continue;
                    try { b.CallPhysicsStep(); }
                    catch (Exception e) { ReportFault(b, e); }
                }
            }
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

    /// <summary>Runs OnStart of every behaviour that became enabled and has not started yet.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.InStartQueue = false;
            EnsureStarted(b);
        }
        _startQueue.Clear();
    }

    /// <summary>Starts a behaviour now if it is enabled, active and not started yet.</summary>
    public void EnsureStarted(Behaviour b)
    {
        if (b.Started || !b.IsActiveAndEnabled) return;
        b.Started = true;
        if (!b.Info.HasStart) return;
        try { b.CallStart(); }
        catch (Exception e) { ReportFault(b, e); }
    }

    /// <summary>Logs a fault with the object's name and switches the behaviour off, or rethrows in tests.</summary>
    public void ReportFault(Behaviour? b, Exception e)
    {
        if (RethrowExceptions) ExceptionDispatchInfo.Capture(e).Throw();
        if (b == null)
        {
            Log.Error("Unhandled error: {0}", e);
            return;
        }
        var name = b.IsAlive ? b.Object.Name : "(destroyed)";
        Log.Error("'{0}' ({1}) failed and is switched off: {2}", name, b.GetType().Name, e);
        b.Enabled = false;
    }

    internal void ActivateBehaviour(Behaviour b)
    {
        if (!b.Loaded)
        {
            b.Loaded = true;
            if (b.Info.HasLoad)
            {
                try { b.CallLoad(); }
                catch (Exception e) { ReportFault(b, e); }
            }
        }
        if (b.Enabled && b.IsAlive && b.Object.ActiveInHierarchy && b.IsActivated) EnableBehaviour(b);
    }

    internal void DeactivateBehaviour(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Physics.OnBehaviourDeactivated(b);
        if (!b.Info.HasDisabled) return;
        try { b.CallDisabled(); }
        catch (Exception e) { ReportFault(b, e); }
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        DelayedCalls.CancelAllOf(b);
        Routines.StopAll(b);
        if (!b.Loaded || !b.Info.HasDestroyed) return;
        try { b.CallDestroyed(); }
        catch (Exception e) { ReportFault(b, e); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled) EnableBehaviour(b);
        else DeactivateBehaviour(b);
    }

    private void EnableBehaviour(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        if (!b.InFrameLists)
        {
            b.InFrameLists = true;
            if (b.Info.HasInput) _inputList.Add(b);
            if (b.Info.HasPhysicsStep) _physicsList.Add(b);
            if (b.Info.HasFrame) _frameList.Add(b);
            if (b.Info.HasLateFrame) _lateList.Add(b);
        }
        if (!b.Started && !b.InStartQueue)
        {
            b.InStartQueue = true;
            _startQueue.Add(b);
        }
        Physics.OnBehaviourActivated(b);
        if (!b.Info.HasEnabled) return;
        try { b.CallEnabled(); }
        catch (Exception e) { ReportFault(b, e); }
    }

    private void CompactLists()
    {
        Compact(_inputList);
        Compact(_physicsList);
        Compact(_frameList);
        Compact(_lateList);
    }

    private static void Compact(List<Behaviour> list)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (b.IsAlive) list[write++] = b;
            else b.InFrameLists = false;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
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
