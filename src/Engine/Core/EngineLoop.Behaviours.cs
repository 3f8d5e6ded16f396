/*
 * Takes behaviours through their lifecycle and steps them. Activation runs OnLoad, then
 * EnableBehaviour adds the behaviour to the frame lists and the start queue; RunPendingStarts
 * later sets Started, without which RunBehaviours skips it. The state flags change before the
 * callback they guard, so re-entry does not repeat the same transition. Exceptions from callbacks
 * go to ReportFault, and destroyed behaviours leave the frame lists in CompactLists, near the end
 * of the frame.
 */
using System.Diagnostics;
using System.Runtime.ExceptionServices;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Core;

// The behaviours' side of the loop: their lifecycle calls, the per-frame lists and running those lists.
public sealed partial class EngineLoop
{
    private enum BehaviourCall
    {
        Input,
        PhysicsStep,
        Frame,
        LateFrame,
    }

    // One pass over a frame list; with a timer, each call is charged to its behaviour's type.
    private void RunBehaviours(List<Behaviour> list, BehaviourCall call, FramePhaseTimer? timer, FramePhase phase)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.CanStep) continue;
            var start = timer != null ? Stopwatch.GetTimestamp() : 0L;
            try
            {
                switch (call)
                {
                    case BehaviourCall.Input: b.CallInput(); break;
                    case BehaviourCall.PhysicsStep: b.CallPhysicsStep(); break;
                    case BehaviourCall.Frame: b.CallFrame(); break;
                    // LateFrame is the default case, so a new enum member without its own case
                    // would run as LateFrame.
                    default: b.CallLateFrame(); break;
                }
            }
            catch (Exception e) { ReportFault(b, e); }
            timer?.AddBehaviour(b, start, Stopwatch.GetTimestamp());
        }
        timer?.Mark(phase);
    }

    /// <summary>Runs OnStart of every behaviour that became enabled and has not started yet.</summary>
    public void RunPendingStarts()
    {
        // Count is read anew on each turn, so a behaviour queued by an OnStart is handled in the
        // same run.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared even if the behaviour is now disabled and does not start, so that enabling
            // it later can queue it again.
            b.InStartQueue = false;
            EnsureStarted(b);
        }
        _startQueue.Clear();
    }

    /// <summary>Starts a behaviour now if it is enabled, active and not started yet.</summary>
    public void EnsureStarted(Behaviour b)
    {
        if (b.Started || !b.IsActiveAndEnabled) return;
        // Set even without an OnStart, as CanStep depends on it, and set first, so a failing
        // OnStart is not tried again.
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
        // For a living, loaded and active behaviour the setter leads to DeactivateBehaviour and so
        // to OnDisabled. If that fails too, the second report finds Enabled already false and the
        // chain ends.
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
        // Tested after OnLoad, which may have disabled, hidden or destroyed the behaviour.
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
        // Comes before the Loaded test, so calls and routines end even where OnLoad never ran.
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
        // Joined once and kept through disabling, so re-enabling neither adds a second entry nor
        // changes the place in the order; CanStep skips it meanwhile.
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
        // Moves the living forward in place and keeps their order: with A, a destroyed B and C, C
        // moves to index 1 and one trailing entry is cut.
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (b.IsAlive) list[write++] = b;
            else b.InFrameLists = false;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }
}
