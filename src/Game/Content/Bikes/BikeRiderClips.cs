using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// The rider's poses on a bike: seated and tucked in (upright or leaning either way), stopped with the
/// left foot put down, and standing on the pegs in the air. Hands and feet are pinned by IK on top.
/// Pitch is positive forward-down; a positive roll leans to the rider's left.
/// </summary>
public static class BikeRiderClips
{
    public static readonly AnimationClip Ride = Seated("Ride", 0f);
    public static readonly AnimationClip LeanLeft = Seated("LeanLeft", 12f);
    public static readonly AnimationClip LeanRight = Seated("LeanRight", -12f);

    public static readonly AnimationClip Stopped = new("Stopped", 3f, true, static (t, pose) =>
    {
        SeatedBody(pose, 0f, 0.6f * MathF.Sin(t * MathF.Tau));
        pose.Rotate(HumanBone.UpperLegL, -25f, 0f, -12f);
        pose.Rotate(HumanBone.LowerLegL, 15f, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, -78f, 0f, 4f);
        pose.Rotate(HumanBone.LowerLegR, 95f, 0f, 0f);
    });

    public static readonly AnimationClip Air = new("Air", 1f, true, static (t, pose) =>
    {
        _ = t;
        pose.MoveHips(new Vector3(0f, 0.12f, 0.05f));
        pose.Rotate(HumanBone.Spine, 18f, 0f, 0f);
        pose.Rotate(HumanBone.Chest, 12f, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, -45f, 0f, -4f);
        pose.Rotate(HumanBone.UpperLegR, -45f, 0f, 4f);
        pose.Rotate(HumanBone.LowerLegL, 70f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 70f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -65f, 0f, -8f);
        pose.Rotate(HumanBone.UpperArmR, -65f, 0f, 8f);
        pose.Rotate(HumanBone.LowerArmL, -25f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -25f, 0f, 0f);
    });

    private static AnimationClip Seated(string name, float lean) => new(name, 2f, true, (t, pose) =>
    {
        SeatedBody(pose, lean, 0.4f * MathF.Sin(t * MathF.Tau));
        pose.Rotate(HumanBone.UpperLegL, -78f, 0f, -4f);
        pose.Rotate(HumanBone.UpperLegR, -78f, 0f, 4f);
        pose.Rotate(HumanBone.LowerLegL, 95f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 95f, 0f, 0f);
    });

    private static void SeatedBody(Pose pose, float lean, float sway)
    {
        pose.Rotate(HumanBone.Spine, 16f, 0f, lean * 0.5f);
        pose.Rotate(HumanBone.Chest, 14f + sway, 0f, lean * 0.5f);
        pose.Rotate(HumanBone.Head, -22f, 0f, -lean * 0.4f);
        pose.Rotate(HumanBone.UpperArmL, -60f, 0f, -10f);
        pose.Rotate(HumanBone.UpperArmR, -60f, 0f, 10f);
        pose.Rotate(HumanBone.LowerArmL, -20f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -20f, 0f, 0f);
    }
}
