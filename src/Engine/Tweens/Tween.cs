using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tweens;

/// <summary>
/// A running change of one float from <see cref="From"/> to <see cref="To"/>, handed to a setter each frame.
/// It completes once (calling its completion callback exactly once), or is killed, or ends silently
/// when its target is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly TweenSystem _system;
    private Action? _onComplete;

    internal Tween(TweenSystem system, IDestroyable? target, float from, float to, float duration, Action<float> setter,
        Ease ease, bool useRealTime, float delay, double startAt, Action? onComplete)
    {
        _system = system;
        Target = target;
        From = from;
        To = to;
        Duration = duration;
        Setter = setter;
        Ease = ease;
        UseRealTime = useRealTime;
        Delay = delay;
        StartAt = startAt;
        _onComplete = onComplete;
        Value = from;
    }

    /// <summary>The object or component the tween belongs to; it ends when this is destroyed. Null: bound to nothing.</summary>
    public IDestroyable? Target { get; }

    public float From { get; }

    public float To { get; }

    public float Duration { get; }

    public float Delay { get; }

    public Ease Ease { get; }

    /// <summary>Runs on real time, going on while the time scale is 0.</summary>
    public bool UseRealTime { get; }

    /// <summary>The last value handed to the setter (<see cref="From"/> before the first).</summary>
    public float Value { get; private set; }

    /// <summary>0 to 1: how far through its duration the tween is.</summary>
    public float Progress { get; private set; }

    /// <summary>Waiting out its delay or running.</summary>
    public bool IsActive => !IsCompleted && !IsKilled;

    public bool IsCompleted { get; private set; }

    /// <summary>Killed without completing, or its target was destroyed.</summary>
    public bool IsKilled { get; private set; }

    internal Action<float> Setter { get; }

    internal double StartAt { get; }

    /// <summary>Sets the completion callback (replacing one given before).</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public void Kill(bool complete = false) => _system.Kill(this, complete);

    internal void Apply(float progress)
    {
        Progress = progress;
        Value = From + (To - From) * Easing.Evaluate(Ease, progress);
        Setter(Value);
    }

    /// <summary>Marks it completed and returns the callback to run, so a throwing callback still leaves it finished.</summary>
    internal Action? MarkCompleted()
    {
        IsCompleted = true;
        var callback = _onComplete;
        _onComplete = null;
        return callback;
    }

    internal void MarkKilled()
    {
        IsKilled = true;
        _onComplete = null;
    }
}
