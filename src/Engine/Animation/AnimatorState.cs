namespace SkylineWarden.Engine.Animation;

/// <summary>A state of a controller: one clip or a 1-D blend tree, a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private float _speed = 1f;
    private string? _speedParameter;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, BlendTree1D? tree)
    {
        Controller = controller;
        Name = name;
        NameId = Animator.StringToHash(name);
        Clip = clip;
        BlendTree = tree;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int NameId { get; }

    public AnimationClip? Clip { get; }

    public BlendTree1D? BlendTree { get; }

    /// <summary>Playback speed multiplier; negative plays backwards.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }

    /// <summary>A float parameter that multiplies <see cref="Speed"/>; null for none.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = string.IsNullOrEmpty(value) ? null : value;
            SpeedParameterId = _speedParameter == null ? 0 : Animator.StringToHash(_speedParameter);
        }
    }

    internal int SpeedParameterId { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition out of this state; conditions are added on the result.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != Controller) throw new ArgumentException("A transition must lead to a state of the same controller.", nameof(destination));
        var t = new AnimatorTransition(this, destination, duration, exitTime);
        _transitions.Add(t);
        return t;
    }

    internal int ClipCount => Clip != null ? 1 : BlendTree?.Count ?? 0;

    internal bool Loops => Clip?.Loop ?? BlendTree?.AnyLoops() ?? false;

    public override string ToString() => Name;
}
