using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// Sitting and lying. The sitting hero's feet stay where the hero stands; the hips drop to seat height
/// behind them. The lying hero lies on its back along its facing line, the body behind the feet.
/// </summary>
public static class RestClips
{
    /// <summary>How far behind the feet and how high the sitting hips are; a seat's surface belongs there.</summary>
    public static readonly Vector3 SeatOffset = new(0f, -0.45f, -0.42f);

    public static readonly AnimationClip Sit = new("Sit", 4f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        pose.MoveHips(SeatOffset + new Vector3(0f, 0.004f * s, 0f));
        pose.Rotate(HumanBone.Chest, -6f + 1.5f * s, 0f, 0f);
        pose.Rotate(HumanBone.Head, 4f, 6f * MathF.Sin(t * MathF.Tau * 0.5f), 0f);
        pose.Rotate(HumanBone.UpperLegL, -88f, 0f, -4f);
        pose.Rotate(HumanBone.UpperLegR, -88f, 0f, 4f);
        pose.Rotate(HumanBone.LowerLegL, 88f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 88f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -28f, 0f, -8f);
        pose.Rotate(HumanBone.UpperArmR, -28f, 0f, 8f);
        pose.Rotate(HumanBone.LowerArmL, -38f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -38f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 6f, 0f, 0f);
    });

    public static readonly AnimationClip Lay = new("Lay", 5f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        pose.MoveHips(new Vector3(0f, -0.78f, -0.05f));
        pose.Rotate(HumanBone.Hips, -90f, 0f, 0f);
        pose.Rotate(HumanBone.Chest, -2f - 1.5f * s, 0f, 0f);
        pose.Rotate(HumanBone.Head, 18f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -8f, 0f, -14f);
        pose.Rotate(HumanBone.UpperArmR, -8f, 0f, 14f);
        pose.Rotate(HumanBone.LowerArmL, -30f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -30f, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, 2f, 0f, -3f);
        pose.Rotate(HumanBone.UpperLegR, 2f, 0f, 3f);
        pose.Rotate(HumanBone.LowerLegL, 6f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 6f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, -4f, 0f, 0f);
    });
}
