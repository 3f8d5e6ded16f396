/*
 * Plays animator states in two slots: the current one and, during a fade, the one being entered.
 * Advance moves the slot times and the fade, and promotes the target when the fade completes;
 * BuildPose turns those times into a blended pose and a list of clip contributions.
 * EvaluateTransitions tests the step left by the last Advance and starts fades through Begin,
 * which may copy the last built pose, so an interruption depends on an earlier BuildPose. EndPass
 * clears the Fresh flags, so it must follow BuildPose, which copies them into the contributions.
 */
namespace SkylineWarden.Engine.Animation;

/// <summary>
/// One animator's place in its controller: the current state, the state it fades into, their times,
/// and the blended pose of the last pass with each clip's part in it.
/// </summary>
internal sealed class StatePlayback
{
    private StateSlot _current;
    private StateSlot _next;
    private bool _fading;
    private float _fadeElapsed;
    /// <summary>
    /// Above zero while fading, since Begin sends zero or negative durations to Play; FadeWeight
    /// divides by it.
    /// </summary>
    private float _fadeDuration;
    private Pose _output = new();
    private Pose _scratch = new();
    /// <summary>
    /// Holds the blend captured by an interruption; read only while the current slot is Frozen.
    /// </summary>
    private Pose _frozen = new();
    private ClipContribution[] _contributions = new ClipContribution[4];
    private int _contributionCount;
    private float[] _weights = new float[4];

    public AnimatorState? Current => _current.State;

    public AnimatorState? Next => _fading ? _next.State : null;

    public double CurrentTime => _current.Time;

    public double NextTime => _fading ? _next.Time : 0.0;

    public bool IsFading => _fading;

    /// <summary>The weight of the state faded into; the current state has the rest.</summary>
    public float FadeWeight => _fading ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 0f;

    public Pose Output => _output;

    public int ContributionCount => _contributionCount;

    /// <summary>
    /// Only indexes below ContributionCount belong to the last pass; later array entries may be
    /// left over from earlier ones.
    /// </summary>
    public ref readonly ClipContribution ContributionAt(int index) => ref _contributions[index];

    public void Reset(AnimatorState? state)
    {
        _current = state == null ? default : StateSlot.Enter(state, 0.0);
        _next = default;
        _fading = false;
        _contributionCount = 0;
        _output.Clear();
    }

    /// <summary>
    /// Switches at once and drops any fade, but unlike Reset leaves the old output and
    /// contributions until the next BuildPose.
    /// </summary>
    public void Play(AnimatorState state, float normalizedTime)
    {
        _current = StateSlot.Enter(state, normalizedTime);
        _next = default;
        _fading = false;
    }

    public void CrossFade(AnimatorState state, float duration, float offset) => Begin(state, duration, offset);

    /// <summary>Fires the first transition that holds: those from any state first, then the current state's own (not mid-fade).</summary>
    public AnimatorTransition? EvaluateTransitions(AnimatorController controller, AnimatorParameters p)
    {
        if (_current.State == null) return null;
        // Mid-fade the state being entered counts as the target, so an any-state transition whose
        // conditions still hold does not restart its own fade unless it allows self.
        var target = _fading ? _next.State : _current.State;
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == target && !t.CanTransitionToSelf) continue;
            if (!Holds(t, _fading ? _next : _current, p)) continue;
            Fire(t, p);
            return t;
        }
        if (_fading) return null;
        var own = _current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Holds(t, _current, p)) continue;
            Fire(t, p);
            return t;
        }
        return null;
    }

    public void Advance(float dt, float animatorSpeed, AnimatorParameters p)
    {
        if (_current.State == null) return;
        AdvanceSlot(ref _current, dt, animatorSpeed, p);
        if (!_fading) return;
        AdvanceSlot(ref _next, dt, animatorSpeed, p);
        // The absolute speed lets a fade finish during reverse playback, while speed 0 holds it.
        // With duration 0.4, an elapsed 0.1 gives the next state weight 0.25.
        _fadeElapsed += dt * MathF.Abs(animatorSpeed);
        if (_fadeElapsed < _fadeDuration) return;
        // The target keeps its time and Fresh flag as it becomes current, so its clip runs on
        // without a jump; a frozen slot is discarded here.
        _current = _next;
        _next = default;
        _fading = false;
    }

    /// <summary>Samples every clip with weight and blends them into <see cref="Output"/>.</summary>
    public void BuildPose(AnimatorParameters p)
    {
        _contributionCount = 0;
        _output.Clear();
        if (_current.State == null) return;
        var fade = FadeWeight;
        var currentWeight = 1f - fade;
        var total = 0f;
        if (currentWeight > 0f)
        {
            // A frozen slot adds its stored pose without going through AddState, so it leaves no
            // contributions.
            if (_current.Frozen) _output.Accumulate(_frozen, currentWeight);
            else AddState(_current, currentWeight, p);
            total += currentWeight;
        }
        if (_fading && fade > 0f)
        {
            AddState(_next, fade, p);
            total += fade;
        }
        _output.FinishBlend(total);
    }

    public void EndPass()
    {
        _current.Fresh = false;
        _next.Fresh = false;
    }

    /// <summary>
    /// Sums because one clip can appear in both slots or more than once in a blend tree.
    /// </summary>
    public float ClipWeight(AnimationClip clip)
    {
        var sum = 0f;
        for (var i = 0; i < _contributionCount; i++)
        {
            if (_contributions[i].Clip == clip) sum += _contributions[i].Weight;
        }
        return sum;
    }

    public StatePlayback Clone()
    {
        // The memberwise copy shares references, so each pose and buffer written in place is
        // replaced. The scratch pose needs no contents, as it is sampled into before being read.
        var copy = (StatePlayback)MemberwiseClone();
        copy._output = new Pose();
        copy._output.CopyFrom(_output);
        copy._frozen = new Pose();
        copy._frozen.CopyFrom(_frozen);
        copy._scratch = new Pose();
        copy._contributions = (ClipContribution[])_contributions.Clone();
        copy._weights = (float[])_weights.Clone();
        return copy;
    }

    private static bool Holds(AnimatorTransition t, in StateSlot slot, AnimatorParameters p)
    {
        // Exit time and conditions must all pass; a transition with neither holds immediately.
        if (t.ExitTime is { } exit && !ExitReached(slot, exit)) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Check(conditions[i], p)) return false;
        }
        return true;
    }

    private static bool ExitReached(in StateSlot slot, float exit)
    {
        if (slot.State == null) return false;
        // A looping state tests whether the last step passed the exit point, so the chance returns
        // on later loops. Otherwise unwrapped time is compared: exit 2.5 holds from halfway
        // through the third pass onwards.
        if (slot.State.Loops && exit < 1f) return ClipTiming.Crossings(slot.PreviousTime, slot.Time, exit, loop: true, fresh: false) > 0;
        return slot.Time >= exit;
    }

    private static bool Check(in AnimatorCondition c, AnimatorParameters p)
    {
        var i = p.IndexOf(c.ParameterId);
        // An unknown parameter fails the condition and so blocks the whole transition.
        if (i < 0) return false;
        switch (p.TypeAt(i))
        {
            case AnimatorParameterType.Float:
                var f = p.FloatAt(i);
                return c.Kind switch
                {
                    ConditionKind.Greater => f > c.Threshold,
                    ConditionKind.Less => f < c.Threshold,
                    _ => false,
                };
            case AnimatorParameterType.Int:
                var n = p.IntAt(i);
                // The float threshold is rounded for whole-number comparison: 2.6 becomes 3, so
                // Greater first passes at 4.
                var th = (int)MathF.Round(c.Threshold);
                return c.Kind switch
                {
                    ConditionKind.Greater => n > th,
                    ConditionKind.Less => n < th,
                    ConditionKind.Equals => n == th,
                    ConditionKind.NotEquals => n != th,
                    _ => false,
                };
            case AnimatorParameterType.Bool:
                return c.Kind switch
                {
                    ConditionKind.IsTrue => p.BoolAt(i),
                    ConditionKind.IsFalse => !p.BoolAt(i),
                    _ => false,
                };
            case AnimatorParameterType.Trigger:
                return c.Kind == ConditionKind.IsTrue && p.BoolAt(i);
            default:
                return false;
        }
    }

    /// <summary>
    /// Triggers are consumed only here, once the whole transition holds; one tested alongside a
    /// failing condition stays set for a later pass.
    /// </summary>
    private void Fire(AnimatorTransition t, AnimatorParameters p)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = p.IndexOf(conditions[i].ParameterId);
            if (index >= 0 && p.TypeAt(index) == AnimatorParameterType.Trigger) p.SetBoolAt(index, false);
        }
        Begin(t.Destination, t.Duration, t.Offset);
    }

    private void Begin(AnimatorState destination, float duration, float offset)
    {
        if (duration <= 0f || _current.State == null)
        {
            Play(destination, offset);
            return;
        }
        if (_fading)
        {
            // Interrupted mid-fade: hold the blend as it stands and fade from that.
            _frozen.CopyFrom(_output);
            // The interrupted target takes the current slot, so Current reports it, although the
            // pose shown comes from the captured mix of both states.
            _current = _next;
            _current.Frozen = true;
        }
        _next = StateSlot.Enter(destination, offset);
        _fading = true;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
    }

    private void AdvanceSlot(ref StateSlot slot, float dt, float animatorSpeed, AnimatorParameters p)
    {
        // Set before the frozen check so a frozen slot has an empty step and cannot cross an exit
        // point again.
        slot.PreviousTime = slot.Time;
        var state = slot.State;
        if (slot.Frozen || state == null) return;
        var rate = state.Speed * animatorSpeed * SpeedFactor(state, p);
        // Converts seconds to normalised time: 0.1 s at rate 2 on a 4 s clip adds 0.05.
        slot.Time += dt * rate / Duration(state, p);
        // Reverse play stops at the start unless looping. There is no upper clamp, which lets exit
        // times above 1 be reached.
        if (!state.Loops && slot.Time < 0.0) slot.Time = 0.0;
    }

    private static float SpeedFactor(AnimatorState state, AnimatorParameters p)
    {
        // Id 0 means no speed parameter; that and an unknown id both leave the speed unscaled.
        if (state.SpeedParameterId == 0) return 1f;
        var i = p.IndexOf(state.SpeedParameterId);
        return i < 0 ? 1f : p.NumberAt(i);
    }

    /// <summary>Seconds per pass: a blend tree takes the weighted mean of its clips' lengths.</summary>
    private float Duration(AnimatorState state, AnimatorParameters p)
    {
        if (state.Clip != null) return state.Clip.Length;
        var tree = state.BlendTree;
        if (tree == null || tree.Count == 0) return 1f;
        var weights = Weights(tree, p);
        var length = 0f;
        // Weights 0.25 and 0.75 on clips of 1 s and 2 s give 1.75 s, so all clips in the tree
        // share one normalised time.
        for (var i = 0; i < tree.Count; i++) length += weights[i] * tree.ClipAt(i).Length;
        return length > AnimationClip.MinLength ? length : AnimationClip.MinLength;
    }

    private void AddState(in StateSlot slot, float weight, AnimatorParameters p)
    {
        var state = slot.State!;
        if (state.Clip != null)
        {
            Contribute(state.Clip, weight, slot);
            return;
        }
        var tree = state.BlendTree;
        if (tree == null || tree.Count == 0) return;
        var weights = Weights(tree, p);
        for (var i = 0; i < tree.Count; i++)
        {
            // Tree weight times slot weight: 0.5 within a state faded to 0.4 contributes 0.2.
            // Clips at zero are not sampled.
            var w = weights[i] * weight;
            if (w > 0f) Contribute(tree.ClipAt(i), w, slot);
        }
    }

    /// <summary>
    /// The returned span views a shared buffer that the next call overwrites, so finish with it
    /// first. A missing parameter reads as 0.
    /// </summary>
    private Span<float> Weights(BlendTree1D tree, AnimatorParameters p)
    {
        if (_weights.Length < tree.Count) _weights = new float[tree.Count * 2];
        var i = p.IndexOf(tree.ParameterId);
        var value = i < 0 ? 0f : p.NumberAt(i);
        var span = _weights.AsSpan(0, tree.Count);
        tree.GetWeights(value, span);
        return span;
    }

    private void Contribute(AnimationClip clip, float weight, in StateSlot slot)
    {
        // The scratch pose is reused for each clip, so it must be accumulated before the next
        // sample.
        clip.Sample(clip.LocalTime(slot.Time), _scratch);
        _output.Accumulate(_scratch, weight);
        if (_contributionCount == _contributions.Length) Array.Resize(ref _contributions, _contributionCount * 2);
        // Records the time step and Fresh flag by value, so they survive EndPass and later
        // advances.
        _contributions[_contributionCount++] = new ClipContribution
        {
            Clip = clip,
            Weight = weight,
            PreviousTime = slot.PreviousTime,
            Time = slot.Time,
            Fresh = slot.Fresh,
        };
    }
}
