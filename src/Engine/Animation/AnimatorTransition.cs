namespace SkylineWarden.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another when all conditions hold and, if it has one,
/// the exit time is reached, cross-fading over <see cref="Duration"/> seconds. Triggers it tests are
/// consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination, float duration, float? exitTime)
    {
        Source = source;
        Destination = destination;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        ExitTime = exitTime is { } e && float.IsFinite(e) ? Math.Max(0f, e) : null;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>
    /// Normalised time of the source state the transition waits for. Below 1 on a looping state it can
    /// fire only in the frame that passes that point of a loop; otherwise once the time is at or past it.
    /// </summary>
    public float? ExitTime { get; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: may it restart the state it leads to? Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, ConditionKind kind, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, Animator.StringToHash(parameter), kind, threshold));
        return this;
    }

    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, ConditionKind.Greater, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, ConditionKind.Less, threshold);

    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, ConditionKind.Equals, value);

    public AnimatorTransition WhenNotEquals(string parameter, int value) => When(parameter, ConditionKind.NotEquals, value);

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionKind.IsTrue);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionKind.IsFalse);

    public AnimatorTransition WhenTrigger(string parameter) => When(parameter, ConditionKind.IsTrue);

    public override string ToString() => (Source?.Name ?? "Any State") + " -> " + Destination.Name;
}
