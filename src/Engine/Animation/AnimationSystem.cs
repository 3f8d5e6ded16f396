using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Advances every enabled animator once per frame, after routines and delayed calls. Animators join when
/// enabled on an active object and leave when switched off, hidden or destroyed; one that joins during
/// the update starts on the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly EngineLoop _loop;
    private readonly List<Animator?> _animators = new();
    private int _live;
    private bool _holes;

    internal AnimationSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    /// <summary>How many animators are running.</summary>
    public int Count => _live;

    internal void Register(Animator animator)
    {
        if (animator.SystemIndex >= 0) return;
        animator.SystemIndex = _animators.Count;
        _animators.Add(animator);
        _live++;
    }

    internal void Unregister(Animator animator)
    {
        var i = animator.SystemIndex;
        if (i < 0) return;
        if (i < _animators.Count && _animators[i] == animator) _animators[i] = null;
        animator.SystemIndex = -1;
        _live--;
        _holes = true;
    }

    internal void Update(float dt)
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a == null) continue;
            try { a.Step(dt); }
            catch (Exception e) { _loop.ReportFault(a, e); }
        }
        if (_holes) Compact();
    }

    private void Compact()
    {
        _holes = false;
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var a = _animators[read];
            if (a == null) continue;
            a.SystemIndex = write;
            _animators[write++] = a;
        }
        _animators.RemoveRange(write, _animators.Count - write);
    }
}
