/*
 * Supplies the two looping clips that HeroAnimator blends in its flying state, Hover at FlySpeed 0
 * and FlyForward at 1. Each pose is computed afresh from t, the fraction of the loop played, so
 * nothing is remembered between samples. The sines and cosines run a whole number of cycles as t
 * goes from 0 to 1, which makes the last pose meet the first without a jump.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The flying clips: hovering upright with legs hanging and the cape stirring, and flying forward
/// stretched out flat with one fist ahead, blended by "FlySpeed". Pitch is positive forward-down.
/// </summary>
public static class FlightClips
{
    public static readonly AnimationClip Hover = new("Hover", 1.8f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        var c = MathF.Cos(t * MathF.Tau);
        pose.MoveHips(new Vector3(0f, 0.05f * s, 0f));
        pose.Rotate(HumanBone.Hips, 4f, 0f, 0f);
        pose.Rotate(HumanBone.Chest, -4f + 2f * s, 0f, 0f);
        pose.Rotate(HumanBone.Head, -3f, 0f, 0f);
        // The legs drift in opposite directions: at s = 1 the thighs are at -6 and 0 degrees, at s
        // = -1 they are at -14 and 8.
        pose.Rotate(HumanBone.UpperLegL, -10f + 4f * s, 0f, -3f);
        pose.Rotate(HumanBone.UpperLegR, 4f - 4f * s, 0f, 3f);
        pose.Rotate(HumanBone.LowerLegL, 22f + 5f * c, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 12f - 5f * c, 0f, 0f);
        pose.Rotate(HumanBone.FootL, 30f, 0f, 0f);
        pose.Rotate(HumanBone.FootR, 30f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -8f, 0f, -28f + 4f * s);
        pose.Rotate(HumanBone.UpperArmR, -8f, 0f, 28f - 4f * s);
        pose.Rotate(HumanBone.LowerArmL, -20f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -20f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 18f + 8f * MathF.Sin(t * MathF.Tau * 2f), 0f, 0f);
    });

    public static readonly AnimationClip FlyForward = new("FlyForward", 0.9f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        pose.MoveHips(new Vector3(0f, 0.03f * s, 0f));
        pose.Rotate(HumanBone.Hips, 72f, 0f, 2f * s);
        pose.Rotate(HumanBone.Chest, 4f, 0f, 0f);
        // The head tips back against hips and chest: 72 + 4 - 48 leaves 28 degrees, so the face
        // looks ahead and not at the ground.
        pose.Rotate(HumanBone.Head, -48f, 0f, 0f);
        // With the body lying flat, an arm raised almost overhead points forward.
        pose.Rotate(HumanBone.UpperArmR, -165f, 0f, 8f);
        pose.Rotate(HumanBone.LowerArmR, -5f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, 18f, 0f, -16f + 3f * s);
        pose.Rotate(HumanBone.LowerArmL, -12f, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, 6f + 3f * s, 0f, -2f);
        pose.Rotate(HumanBone.UpperLegR, -2f - 3f * s, 0f, 2f);
        pose.Rotate(HumanBone.LowerLegL, 8f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 22f, 0f, 0f);
        pose.Rotate(HumanBone.FootL, 40f, 0f, 0f);
        pose.Rotate(HumanBone.FootR, 40f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 70f + 10f * MathF.Sin(t * MathF.Tau * 3f), 0f, 0f);
    });
}
