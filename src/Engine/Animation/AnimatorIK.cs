/*
 * Holds look-at and limb goals with their weights, and bends the avatar's bones towards them.
 * Reset puts the goals on the current pose at weight 0, callers then set goals and weights, and
 * Solve applies them, so a goal nobody touched changes nothing. Solve turns spine, chest and head
 * first and then handles four limbs by index. Each bone it changes is reported to the BoneWriter.
 * Missing bones are skipped rather than treated as errors.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// The IK goals of one animator for the current pass and the solve that applies them: look-at first
/// (it moves the chest the arms hang from), then feet, then hands.
/// </summary>
internal sealed class AnimatorIK
{
    private static readonly int Spine = BoneNames.Id(HumanBone.Spine);
    private static readonly int Chest = BoneNames.Id(HumanBone.Chest);
    private static readonly int Head = BoneNames.Id(HumanBone.Head);

    /// <summary>
    /// Upper, Lower, End and the goals share one index order: left leg, right leg, left arm, right
    /// arm. SolveLimb also relies on the legs being 0 and 1 when it picks the bend direction.
    /// </summary>
    private static readonly int[] Upper =
    {
        BoneNames.Id(HumanBone.UpperLegL), BoneNames.Id(HumanBone.UpperLegR),
        BoneNames.Id(HumanBone.UpperArmL), BoneNames.Id(HumanBone.UpperArmR),
    };

    private static readonly int[] Lower =
    {
        BoneNames.Id(HumanBone.LowerLegL), BoneNames.Id(HumanBone.LowerLegR),
        BoneNames.Id(HumanBone.LowerArmL), BoneNames.Id(HumanBone.LowerArmR),
    };

    private static readonly int[] End =
    {
        BoneNames.Id(HumanBone.FootL), BoneNames.Id(HumanBone.FootR),
        BoneNames.Id(HumanBone.HandL), BoneNames.Id(HumanBone.HandR),
    };

    private IKGoalState[] _goals = new IKGoalState[4];
    private Vector3 _lookPosition;
    private float _lookWeight;
    private float _bodyWeight;
    private float _headWeight = 1f;
    private float _clampWeight = 0.5f;

    /// <summary>
    /// Hands out a reference into the array, so callers change the stored goal directly. The mask
    /// keeps the index within the four slots; 5, for example, lands on 1.
    /// </summary>
    public ref IKGoalState Goal(IKGoal goal) => ref _goals[(int)goal & 3];

    public Vector3 LookPosition
    {
        get => _lookPosition;
        set => _lookPosition = value;
    }

    public float LookWeight => _lookWeight;

    public void SetLookWeights(float weight, float body, float head, float clamp)
    {
        _lookWeight = Clamp01(weight);
        _bodyWeight = Clamp01(body);
        _headWeight = Clamp01(head);
        _clampWeight = Clamp01(clamp);
    }

    /// <summary>Every goal back to where the animation put its end bone, at weight 0.</summary>
    public void Reset(Avatar? avatar)
    {
        // Replacing the whole entry also clears weights and hints left from the pass before.
        // Without an avatar or the bone, the goal falls back to the origin and no rotation.
        for (var i = 0; i < _goals.Length; i++)
        {
            var end = avatar?.BoneAt(End[i]);
            _goals[i] = new IKGoalState
            {
                Position = end?.Position ?? Vector3.Zero,
                Rotation = end?.Rotation ?? Quaternion.Identity,
            };
        }
        var head = avatar?.BoneAt(Head);
        // A point straight ahead of the head, so raising the weight without setting a position
        // keeps the present gaze.
        _lookPosition = head != null ? head.Position + head.Forward : Vector3.Zero;
        _lookWeight = 0f;
        _bodyWeight = 0f;
        _headWeight = 1f;
        _clampWeight = 0.5f;
    }

    public void Solve(Avatar avatar, BoneWriter writer)
    {
        SolveLookAt(avatar, writer);
        for (var i = 0; i < _goals.Length; i++) SolveLimb(i, avatar, writer);
    }

    public AnimatorIK Clone()
    {
        // The memberwise copy still shares the goal array, so the array is cloned too; otherwise
        // goals set on one copy would show up in the other.
        var copy = (AnimatorIK)MemberwiseClone();
        copy._goals = (IKGoalState[])_goals.Clone();
        return copy;
    }

    private void SolveLookAt(Avatar avatar, BoneWriter writer)
    {
        if (_lookWeight <= 0f) return;
        var head = avatar.BoneAt(Head);
        if (head == null) return;
        // A higher clamp weight leaves less room to turn: 0 allows pi (180 degrees), 0.5 allows 90
        // degrees and 1 allows none.
        var maxAngle = MathF.PI * (1f - _clampWeight);
        // The body share is split evenly between spine and chest. With look weight 0.8 and body
        // weight 0.5 it is 0.4, so each turns with 0.2.
        var body = _lookWeight * _bodyWeight;
        var spine = avatar.BoneAt(Spine);
        var chest = avatar.BoneAt(Chest);
        if (body > 0f && spine != null)
        {
            LookAtSolver.Turn(spine, head, _lookPosition, body * 0.5f, maxAngle);
            writer.MarkWritten(Spine);
        }
        if (body > 0f && chest != null)
        {
            LookAtSolver.Turn(chest, head, _lookPosition, body * 0.5f, maxAngle);
            writer.MarkWritten(Chest);
        }
        LookAtSolver.Turn(head, head, _lookPosition, _lookWeight * _headWeight, maxAngle);
        writer.MarkWritten(Head);
    }

    private void SolveLimb(int i, Avatar avatar, BoneWriter writer)
    {
        ref var g = ref _goals[i];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f) return;
        var upper = avatar.BoneAt(Upper[i]);
        var lower = avatar.BoneAt(Lower[i]);
        var end = avatar.BoneAt(End[i]);
        if (upper == null || lower == null || end == null) return;
        if (g.PositionWeight > 0f)
        {
            // Knees bend forward, elbows back, in the model's own frame.
            var forward = avatar.Root.Forward;
            var bend = i < 2 ? forward : -forward;
            TwoBoneIK.Solve(upper, lower, end, g.Position, g.PositionWeight, bend, g.HintPosition, g.HintWeight);
            writer.MarkWritten(Upper[i]);
            writer.MarkWritten(Lower[i]);
            writer.MarkWritten(End[i]);
        }
        if (g.RotationWeight > 0f)
        {
            // Runs after the position solve so that it blends from the end bone's rotation as that
            // solve left it. Goal weights are not limited when set, hence the cap at 1 here.
            end.Rotation = Quaternion.Slerp(end.Rotation, g.Rotation, MathF.Min(g.RotationWeight, 1f));
            writer.MarkWritten(End[i]);
        }
    }

    /// <summary>
    /// NaN and both infinities give 0, so a broken weight switches its effect off instead of
    /// spreading through the pose.
    /// </summary>
    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
