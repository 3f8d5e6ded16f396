/*
 * Holds a routine's state for RoutineScheduler, which advances the enumerator on top of the stack
 * and records in the wait fields when to go on.
 */
using System.Collections;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Routines;

/// <summary>A running routine: a stoppable handle that can itself be yielded to wait for its end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    public IEnumerator Body { get; }

    public bool IsDone { get; private set; }

    internal WaitKind WaitingFor { get; set; } = WaitKind.NextFrame;

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal long ResumeAfterStep { get; set; }

    internal Routine? WaitingOn { get; set; }

    internal Stack<IEnumerator> Stack => _stack;

    /// <summary>
    /// Only marks the end; the scheduler drops the routine from its list later, and routines
    /// waiting on this one watch IsDone.
    /// </summary>
    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        WaitingOn = null;
    }
}
