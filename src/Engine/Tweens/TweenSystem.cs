using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tweens;

/// <summary>
/// Value tweens over game or real time, advanced once per frame after the animators. A tween's time
/// counts from the moment it was made, on the clock it runs on; its first value reaches the setter
/// in the next tween pass (the same frame when made before it).
/// </summary>
public sealed class TweenSystem
{
    private readonly EngineLoop _loop;
    private readonly List<Tween> _tweens = new();

    internal TweenSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    /// <summary>Tweens waiting or running.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++) if (_tweens[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>
    /// Tweens a float from one value to another. Make the setter once and keep it: a lambda written
    /// inline here is a new allocation per call (though not per frame).
    /// </summary>
    /// <param name="target">The object or component it belongs to; destroying it ends the tween without completing. May be null.</param>
    public Tween To(IDestroyable? target, float from, float to, float duration, Action<float> setter,
        Ease ease = Ease.Linear, bool useRealTime = false, Action? onComplete = null, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (!float.IsFinite(duration) || duration < 0f) duration = 0f;
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        var now = useRealTime ? _loop.Time.RealNowPrecise : _loop.Time.NowPrecise;
        var tween = new Tween(this, target, from, to, duration, setter, ease, useRealTime, delay, now + delay, onComplete);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Ends a tween; with <paramref name="complete"/> it jumps to its end value and runs its completion callback.</summary>
    public void Kill(Tween? tween, bool complete = false)
    {
        if (tween == null || !tween.IsActive) return;
        if (complete) Complete(tween);
        else tween.MarkKilled();
    }

    /// <summary>Kills every tween bound to a target; returns how many there were.</summary>
    public int KillAll(IDestroyable target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Target != target || !t.IsActive) continue;
            Kill(t, complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(IDestroyable target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].Target == target && _tweens[i].IsActive) return true;
        }
        return false;
    }

    internal void Update()
    {
        // Tweens started by a callback in this pass wait for the next one.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) Step(t);
        }
        Compact();
    }

    private void Step(Tween t)
    {
        if (t.Target != null && !t.Target.IsAlive)
        {
            t.MarkKilled();
            return;
        }
        var now = t.UseRealTime ? _loop.Time.RealNowPrecise : _loop.Time.NowPrecise;
        var elapsed = now - t.StartAt;
        if (elapsed < 0) return;
        var done = elapsed >= t.Duration - 1e-9;
        var progress = done ? 1f : (float)(elapsed / t.Duration);
        if (done) Complete(t);
        else Apply(t, progress);
    }

    private void Complete(Tween t)
    {
        if (!Apply(t, 1f)) return;
        var callback = t.MarkCompleted();
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { _loop.ReportFault(null, e); }
    }

    private bool Apply(Tween t, float progress)
    {
        try
        {
            t.Apply(progress);
            return true;
        }
        catch (Exception e)
        {
            t.MarkKilled();
            _loop.ReportFault(null, e);
            return false;
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            if (_tweens[read].IsActive) _tweens[write++] = _tweens[read];
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
