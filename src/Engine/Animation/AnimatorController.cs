/*
 * Collects the parameters, states and any-state transitions that describe an animator, and finds
 * them by name or by name hash. Single-clip and blend-tree states both end up in one private
 * AddState, and the typed parameter methods share one private Add. Transitions out of a given
 * state are kept by that state, while those without a source are kept here. A state must exist
 * before a transition can lead to it, and ownership checks refuse states of another controller.
 * The lists only grow, so an index into one keeps its meaning.
 */
namespace SkylineWarden.Engine.Animation;

/// <summary>
/// The shared description of an animator: parameters with defaults, states, transitions and the default
/// state (the first state added unless set). Plain data that many animators may use at once.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    public AnimatorController(string name = "Controller") => Name = name ?? string.Empty;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            // Null passes the check and clears the default; the next state added then takes its
            // place through AddState.
            if (value != null && value.Controller != this) throw new ArgumentException("The default state must belong to this controller.", nameof(value));
            _default = value;
        }
    }

    /// <summary>Adds a parameter; a name already there keeps its first definition.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorParameterType.Float, defaultValue, 0, false);

    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorParameterType.Int, 0f, defaultValue, false);

    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f, 0, false);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AddState(new AnimatorState(this, name ?? string.Empty, clip, null));
    }

    /// <summary>A state that blends clips by a float parameter, e.g. idle at 0, walk at 2, run at 5.</summary>
    public AnimatorState AddBlendTree(string name, string parameter, params (float Threshold, AnimationClip Clip)[] clips)
    {
        var tree = new BlendTree1D(parameter);
        for (var i = 0; i < clips.Length; i++) tree.Add(clips[i].Threshold, clips[i].Clip);
        return AddBlendTree(name, tree);
    }

    public AnimatorState AddBlendTree(string name, BlendTree1D tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        return AddState(new AnimatorState(this, name ?? string.Empty, null, tree));
    }

    /// <summary>A transition that may fire from whatever state is playing (checked before the state's own).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != this) throw new ArgumentException("A transition must lead to a state of this controller.", nameof(destination));
        // The two nulls are the source and the exit time: with no single source state, there is no
        // progress to wait for.
        var t = new AnimatorTransition(null, destination, duration, null);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    /// <summary>
    /// Scans in the order of adding, so when two states share a name, which AddState allows, the
    /// first one is found. Gives null when no hash matches.
    /// </summary>
    public AnimatorState? FindState(int nameId)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].NameId == nameId) return _states[i];
        }
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        var i = IndexOfParameter(Animator.StringToHash(name));
        return i < 0 ? null : _parameters[i];
    }

    /// <summary>
    /// The position matches the slot in each animator's AnimatorParameters, which is filled in this
    /// same order; -1 means no such parameter.
    /// </summary>
    internal int IndexOfParameter(int id)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Id == id) return i;
        }
        return -1;
    }

    /// <summary>
    /// Returns this controller whether or not anything was added, so calls can be chained. Adding
    /// "speed" as a float and then as an int leaves the float and its default in place without an
    /// error.
    /// </summary>
    private AnimatorController Add(string name, AnimatorParameterType type, float f, int n, bool b)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name == name) return this;
        }
        // A NaN or infinite default is stored as 0, so animators start from a finite number.
        _parameters.Add(new AnimatorParameter(name, type, float.IsFinite(f) ? f : 0f, n, b));
        return this;
    }

    private AnimatorState AddState(AnimatorState state)
    {
        _states.Add(state);
        // Fills the default only while it is null, so a state chosen earlier through DefaultState
        // stays.
        _default ??= state;
        return state;
    }

    public override string ToString() => Name;
}
