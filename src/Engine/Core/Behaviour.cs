using System.Collections;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Routines;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// A component with an enabled flag and a lifecycle. The engine calls, in this order:
/// OnLoad (once, at the object's first activation, even while this behaviour is disabled),
/// OnEnabled (right after, and at every re-enable), OnStart (once, before the first frame step,
/// physics step or contact call), then each frame OnInput (once, after input and interface events,
/// before the physics steps, so what it reads reaches this frame's steps), each physics step
/// OnPhysicsStep, each frame OnFrame and OnLateFrame; OnDisabled when switched off or hidden; OnDestroyed last (only where OnLoad ran).
/// A disabled behaviour gets no steps, but its routines, delayed calls and listeners go on;
/// hiding its object ends its routines for good.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal BehaviourTypeInfo Info { get; private set; } = null!;

    internal bool Loaded { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    internal bool InStartQueue { get; set; }

    internal bool InFrameLists { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive && Loaded && Object.ActiveInHierarchy) Scene.Loop.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active: the behaviour gets its steps.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && Loaded && Object.ActiveInHierarchy;

    internal bool CanStep => Started && IsActiveAndEnabled;

    protected Behaviour()
    {
        Info = BehaviourTypeInfo.For(GetType());
    }

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Reads this frame's input; runs before the frame's physics steps, even when the time scale is 0.</summary>
    protected virtual void OnInput()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    protected virtual void OnTriggerStayed(Collider other)
    {
    }

    protected virtual void OnTriggerExited(Collider other)
    {
    }

    protected virtual void OnCollided(Collision collision)
    {
    }

    internal void CallLoad() => OnLoad();
    internal void CallEnabled() => OnEnabled();
    internal void CallStart() => OnStart();
    internal void CallInput() => OnInput();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallTriggerEntered(Collider other) => OnTriggerEntered(other);
    internal void CallTriggerStayed(Collider other) => OnTriggerStayed(other);
    internal void CallTriggerExited(Collider other) => OnTriggerExited(other);
    internal void CallCollided(Collision collision) => OnCollided(collision);

    internal override void Activated() => Scene.Loop.ActivateBehaviour(this);

    internal override void Deactivated() => Scene.Loop.DeactivateBehaviour(this);

    internal override void Destroyed() => Scene.Loop.DestroyBehaviour(this);

    internal override void ResetEngineState()
    {
        Loaded = false;
        Started = false;
        EnabledCalled = false;
        InStartQueue = false;
        InFrameLists = false;
    }

    /// <summary>Starts a routine; its body runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => Loop.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => Loop.Routines.Stop(routine);

    public void StopRoutine(IEnumerator? body) => Loop.Routines.Stop(this, body);

    public void StopAllRoutines() => Loop.Routines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in game time.</summary>
    public void CallLater(string methodName, float seconds) => Loop.DelayedCalls.Add(this, methodName, seconds, -1f);

    public void CallRepeating(string methodName, float delay, float interval) => Loop.DelayedCalls.Add(this, methodName, delay, interval);

    public void CancelCall(string methodName) => Loop.DelayedCalls.Cancel(this, methodName);

    public void CancelAllCalls() => Loop.DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string methodName) => Loop.DelayedCalls.IsPending(this, methodName);

    public bool IsAnyCallPending() => Loop.DelayedCalls.IsPending(this, null);

    public void Destroy(IDestroyable? target, float delay = 0f) => Scene.Destroy(target, delay);
}
