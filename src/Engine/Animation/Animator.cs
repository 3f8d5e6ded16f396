using System.Globalization;
using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Plays a controller on a model. Sits on the model's owner object; the avatar may belong to a child
/// model and can be swapped while parameters, state and time carry on. Each frame, once enabled:
/// transitions, time, the blended pose onto the avatar's bones (rest pose times clip rotation), the IK
/// pass (<c>OnAnimatorIK(int layer)</c> on the object's behaviours, then the solve), then clip events.
/// Unknown parameter or state names are ignored with one warning each; nothing here throws at run time.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private Avatar? _avatar;
    // Held apart from the avatar so that spawning remaps it onto the copy's model.
    private Transform? _avatarRoot;
    private AnimatorParameters _parameters = new();
    private StatePlayback _playback = new();
    private BoneWriter _writer = new();
    private AnimatorIK _ik = new();
    private List<Behaviour> _receivers = new();
    private HashSet<int>? _warned;
    private bool _validated;
    private float _speed = 1f;

    internal int SystemIndex { get; set; } = -1;

    /// <summary>Name to id, the same for every animator: parameters and states can be addressed by either.</summary>
    public static int StringToHash(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        unchecked
        {
            var h = 2166136261u;
            for (var i = 0; i < name.Length; i++)
            {
                h ^= name[i];
                h *= 16777619u;
            }
            return (int)h;
        }
    }

    /// <summary>Setting a controller copies its parameter defaults and starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller) return;
            _controller = value;
            _parameters.Bind(value);
            _playback.Reset(value?.DefaultState);
            _validated = false;
            _warned = null;
        }
    }

    /// <summary>The bone map posed; replacing it keeps parameters, state and time, and the next pass poses the new bones.</summary>
    public Avatar? Avatar
    {
        get => _avatar;
        set
        {
            _avatar = value;
            _avatarRoot = value?.Root;
        }
    }

    /// <summary>Multiplies every state's playback speed.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }

    public AnimatorState? CurrentState => _playback.Current;

    /// <summary>The state being faded into, or null.</summary>
    public AnimatorState? NextState => _playback.Next;

    public bool IsInTransition => _playback.IsFading;

    /// <summary>The weight of the state being faded into, 0 to 1.</summary>
    public float TransitionProgress => _playback.FadeWeight;

    /// <summary>The current state's normalised time, not wrapped: 2.25 is a quarter into the third loop.</summary>
    public float NormalizedTime => (float)_playback.CurrentTime;

    public float NextNormalizedTime => (float)_playback.NextTime;

    public bool IsInState(string stateName) => IsInState(StringToHash(stateName));

    public bool IsInState(int stateNameId) => _playback.Current != null && _playback.Current.NameId == stateNameId;

    /// <summary>A clip's share of the last pass's pose (0 when it did not play).</summary>
    public float GetClipWeight(AnimationClip clip) => _playback.ClipWeight(clip);

    public Transform? GetBone(string boneName) => _avatar?.GetBone(boneName);

    public bool HasParameter(string name) => HasParameter(StringToHash(name));

    public bool HasParameter(int id) => Find(id) >= 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name), true, name);

    public void SetTrigger(int id) => SetTrigger(id, true, null);

    public void ResetTrigger(string name) => SetTrigger(StringToHash(name), false, name);

    public void ResetTrigger(int id) => SetTrigger(id, false, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id)
    {
        var i = Find(id);
        return i >= 0 && _parameters.TypeAt(i) == AnimatorParameterType.Float ? _parameters.FloatAt(i) : 0f;
    }

    /// <summary>A bool parameter, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id)
    {
        var i = Find(id);
        return i >= 0 && _parameters.TypeAt(i) is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && _parameters.BoolAt(i);
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id)
    {
        var i = Find(id);
        return i >= 0 && _parameters.TypeAt(i) == AnimatorParameterType.Int ? _parameters.IntAt(i) : 0;
    }

    /// <summary>Switches to a state at once, without a fade, at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateNameId, float normalizedTime = 0f) => Play(stateNameId, normalizedTime, null);

    /// <summary>Fades from what plays now into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, float normalizedOffset = 0f)
    {
        var state = FindState(StringToHash(stateName), stateName);
        if (state == null) return;
        _playback.CrossFade(state, float.IsFinite(duration) ? duration : 0f, float.IsFinite(normalizedOffset) ? normalizedOffset : 0f);
    }

    public void SetIKPosition(IKGoal goal, Vector3 position)
    {
        if (IsFinite(position)) _ik.Goal(goal).Position = position;
    }

    public void SetIKRotation(IKGoal goal, Quaternion rotation)
    {
        if (float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) && rotation.LengthSquared() > 1e-12f)
        {
            _ik.Goal(goal).Rotation = Quaternion.Normalize(rotation);
        }
    }

    public void SetIKPositionWeight(IKGoal goal, float weight) => _ik.Goal(goal).PositionWeight = Clamp01(weight);

    public void SetIKRotationWeight(IKGoal goal, float weight) => _ik.Goal(goal).RotationWeight = Clamp01(weight);

    /// <summary>A world point the limb's middle joint (knee, elbow) turns towards, with <see cref="SetIKHintWeight"/>.</summary>
    public void SetIKHintPosition(IKGoal goal, Vector3 position)
    {
        if (IsFinite(position)) _ik.Goal(goal).HintPosition = position;
    }

    public void SetIKHintWeight(IKGoal goal, float weight) => _ik.Goal(goal).HintWeight = Clamp01(weight);

    public Vector3 GetIKPosition(IKGoal goal) => _ik.Goal(goal).Position;

    public Quaternion GetIKRotation(IKGoal goal) => _ik.Goal(goal).Rotation;

    public float GetIKPositionWeight(IKGoal goal) => _ik.Goal(goal).PositionWeight;

    public float GetIKRotationWeight(IKGoal goal) => _ik.Goal(goal).RotationWeight;

    public void SetLookAtPosition(Vector3 position)
    {
        if (IsFinite(position)) _ik.LookPosition = position;
    }

    /// <summary>How much the head (and with <paramref name="bodyWeight"/> the spine) turns to the look-at point; <paramref name="clampWeight"/> 0 leaves the angle free, 1 allows none.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float clampWeight = 0.5f) =>
        _ik.SetLookWeights(weight, bodyWeight, headWeight, clampWeight);

    public float GetLookAtWeight() => _ik.LookWeight;

    /// <summary>A behaviour elsewhere that also receives this animator's clip events and IK callback.</summary>
    public void AddEventReceiver(Behaviour receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (!_receivers.Contains(receiver)) _receivers.Add(receiver);
    }

    public void RemoveEventReceiver(Behaviour receiver) => _receivers.Remove(receiver);

    protected override void OnLoad()
    {
        // An animator on a model root maps its own bones unless told otherwise.
        if (_avatar == null && Transform.ChildCount > 0) Avatar = Avatar.FromModel(Transform);
    }

    protected override void OnEnabled() => Loop.Animation.Register(this);

    protected override void OnDisabled() => Loop.Animation.Unregister(this);

    protected override void OnCloned()
    {
        _parameters = _parameters.Clone();
        _playback = _playback.Clone();
        _writer = new BoneWriter();
        _ik = _ik.Clone();
        _receivers = new List<Behaviour>(_receivers);
        _warned = null;
        if (_avatar != null && _avatarRoot != null && _avatarRoot != _avatar.Root) _avatar = _avatar.Rebind(_avatarRoot);
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        SystemIndex = -1;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(_playback.Current?.NameId ?? 0);
        hasher.Add(_playback.CurrentTime);
        hasher.Add(_playback.FadeWeight);
    }

    /// <summary>One pass; the animation system calls it once per frame.</summary>
    internal void Step(float dt)
    {
        var controller = _controller;
        if (controller == null) return;
        if (!_validated) AnimatorValidation.Check(this, controller);
        _validated = true;
        _parameters.Sync();
        if (_playback.Current == null)
        {
            _playback.Reset(controller.DefaultState);
            if (_playback.Current == null) return;
        }
        _playback.EvaluateTransitions(controller, _parameters);
        _playback.Advance(dt, _speed, _parameters);
        _playback.BuildPose(_parameters);
        _playback.EndPass();
        var avatar = _avatar != null && _avatar.IsAlive ? _avatar : null;
        if (avatar != null) _writer.Apply(avatar, _playback.Output);
        _ik.Reset(avatar);
        AnimatorMessages.CallIK(this, _receivers);
        if (avatar != null && avatar == _avatar) _ik.Solve(avatar, _writer);
        AnimatorMessages.RaiseEvents(this, _playback, _receivers);
    }

    private int Find(int id)
    {
        _parameters.Sync();
        return _parameters.IndexOf(id);
    }

    private void SetFloat(int id, float value, string? name)
    {
        var i = Find(id);
        if (i < 0 || _parameters.TypeAt(i) != AnimatorParameterType.Float)
        {
            Unknown(id, name, "float parameter");
            return;
        }
        if (float.IsFinite(value)) _parameters.SetFloatAt(i, value);
    }

    private void SetBool(int id, bool value, string? name)
    {
        var i = Find(id);
        if (i < 0 || _parameters.TypeAt(i) != AnimatorParameterType.Bool)
        {
            Unknown(id, name, "bool parameter");
            return;
        }
        _parameters.SetBoolAt(i, value);
    }

    private void SetInteger(int id, int value, string? name)
    {
        var i = Find(id);
        if (i < 0 || _parameters.TypeAt(i) != AnimatorParameterType.Int)
        {
            Unknown(id, name, "int parameter");
            return;
        }
        _parameters.SetIntAt(i, value);
    }

    private void SetTrigger(int id, bool value, string? name)
    {
        var i = Find(id);
        if (i < 0 || _parameters.TypeAt(i) != AnimatorParameterType.Trigger)
        {
            Unknown(id, name, "trigger");
            return;
        }
        _parameters.SetBoolAt(i, value);
    }

    private void Play(int stateNameId, float normalizedTime, string? name)
    {
        var state = FindState(stateNameId, name);
        if (state != null) _playback.Play(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    private AnimatorState? FindState(int id, string? name)
    {
        var state = _controller?.FindState(id);
        if (state == null) Unknown(id, name, "state");
        return state;
    }

    /// <summary>Warns once per animator and name; an animator without a controller stays quiet.</summary>
    private void Unknown(int id, string? name, string what)
    {
        if (_controller == null) return;
        _warned ??= new HashSet<int>();
        if (!_warned.Add(id)) return;
        Log.Warning("Animator on '{0}' has no {1} '{2}' in controller '{3}'; the call is ignored.",
            Object.Name, what, name ?? id.ToString(CultureInfo.InvariantCulture), _controller.Name);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
