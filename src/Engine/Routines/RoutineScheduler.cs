/*
 * Keeps the started routines in a list and moves each one forward when its wait is over. Start,
 * RunFrame and AfterPhysicsStep all go through Advance, which runs the body until it ends, fails
 * or yields something to wait for, and Park turns the yielded value into the wait fields that the
 * next pass tests. Stopping only marks a routine as done, and Compact removes it at the end of
 * RunFrame, so indices stay valid while bodies start or stop routines in mid-pass.
 */
using System.Collections;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Routines;

/// <summary>
/// Runs routines: once per frame after the frame step, and after each physics step for those waiting on one.
/// A routine dies with its owner's object being hidden or destroyed; a disabled owner keeps it running.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineLoop _loop;
    private readonly List<Routine> _routines = new();
    private long _physicsSteps;

    internal RoutineScheduler(EngineLoop loop) => _loop = loop;

    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _routines.Count; i++)
            {
                if (!_routines[i].IsDone) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// The body runs up to its first wait before this returns, so the handle may already be done. A
    /// refused start also returns a finished handle, never null.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.Object.ActiveInHierarchy)
        {
            _loop.Log.Warning("A routine cannot start on '{0}': the object is hidden or destroyed.", owner.Object.Name);
            routine.Finish();
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine) => routine?.Finish();

    /// <summary>
    /// Matches the enumerator given to Start, by reference; one that is nested inside a routine is
    /// not found.
    /// </summary>
    internal void Stop(Behaviour owner, IEnumerator? body)
    {
        if (body == null) return;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner == owner && r.Body == body) r.Finish();
        }
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner) _routines[i].Finish();
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner.Object == obj) _routines[i].Finish();
        }
    }

    internal void RunFrame()
    {
        var time = _loop.Time;
        // Routines started during the pass land beyond this count and are left for the next one,
        // having already run their first stretch in Start.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            // A routine waiting on another resumes in the same pass if that one ends earlier in
            // the list, otherwise a pass later. Physics waits are never due here.
            var due = r.WaitingFor switch
            {
                WaitKind.NextFrame => r.WaitingOn == null ? time.FrameCount > r.ResumeAfterFrame : r.WaitingOn.IsDone,
                WaitKind.Seconds => time.NowPrecise >= r.ResumeAt,
                WaitKind.RealSeconds => time.RealNowPrecise >= r.ResumeAt,
                _ => false,
            };
            if (due) Advance(r);
        }
        Compact();
    }

    internal void AfterPhysicsStep()
    {
        // Counted before the test, so a wait parked at step 7 resumes when the count reaches 8,
        // and one parked during this pass waits for the next step.
        _physicsSteps++;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.WaitingFor == WaitKind.PhysicsStep && _physicsSteps > r.ResumeAfterStep) Advance(r);
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A failure in a nested enumerator ends the whole routine; the enumerators below
                // it are not resumed.
                r.Finish();
                _loop.ReportFault(r.Owner, e);
                return;
            }
            // The body may have stopped its own routine, which empties the stack, so the Pop below
            // would throw.
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Finish();
                    return;
                }
                // The enumerator underneath goes on at once, so the end of a nested one costs no
                // frame.
                continue;
            }
            if (Park(r, top.Current)) return;
        }
    }

    // Sets what the routine waits for; false means "go on at once" (a nested routine was pushed).
    private bool Park(Routine r, object? current)
    {
        var time = _loop.Time;
        r.WaitingOn = null;
        switch (current)
        {
            case null:
                r.WaitingFor = WaitKind.NextFrame;
                r.ResumeAfterFrame = time.FrameCount;
                return true;
            case Wait wait:
                r.WaitingFor = wait.Kind;
                r.ResumeAfterFrame = time.FrameCount;
                r.ResumeAfterStep = _physicsSteps;
                // The deadline must be on the same clock that RunFrame compares for this kind: 1.5
                // seconds from 10 is due on the first frame at or past 11.5.
                r.ResumeAt = wait.Kind == WaitKind.RealSeconds
                    ? time.RealNowPrecise + wait.Duration
                    : time.NowPrecise + wait.Duration;
                // A wait that is already over still yields for one frame.
                if (wait.Kind is WaitKind.Seconds or WaitKind.RealSeconds && wait.Duration <= 0f)
                {
                    r.WaitingFor = WaitKind.NextFrame;
                }
                return true;
            case Routine other:
                r.WaitingFor = WaitKind.NextFrame;
                r.WaitingOn = other;
                // Yielding a routine that has already ended still waits for a later frame, instead
                // of being due in a pass of the same frame.
                return !other.IsDone || WaitOneFrame(r);
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                r.WaitingFor = WaitKind.NextFrame;
                r.ResumeAfterFrame = time.FrameCount;
                return true;
        }
    }

    private bool WaitOneFrame(Routine r)
    {
        r.WaitingOn = null;
        r.ResumeAfterFrame = _loop.Time.FrameCount;
        return true;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsDone) continue;
            // Live routines slide down in start order: with the middle one of three done, the
            // third moves to slot 1 and the tail from slot 2 is cut.
            _routines[write++] = r;
        }
        if (write < _routines.Count) _routines.RemoveRange(write, _routines.Count - write);
    }
}
