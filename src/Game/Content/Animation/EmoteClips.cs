/*
 * Defines six one-shot clips that pose the body, and the cape bone from HeroClips, as a function
 * of clip time t, running from 0 to 1. Five compute their angles from sines and from Smooth ramps
 * or clipped half waves; the kick interpolates keyed curves instead. The computed poses depend on
 * t alone, so they can be sampled at any moment without earlier frames. Names and Clips are
 * parallel arrays and must be reordered together. Clips must also stay below the clip fields,
 * because static initializers run in textual order and it would otherwise collect nulls.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The six emotes, each played once and named as its animator trigger: a salsa, a break dance, a
/// moonwalk, a mixed-martial-arts kick, a wave hello and a magic recovery (arms raised, gathering
/// strength). Pitch is positive forward-down; an arm is raised sideways by rolling it outward.
/// </summary>
public static class EmoteClips
{
    /// <summary>
    /// Each constant is both the trigger name and the name given to its clip, so editing the text
    /// changes both.
    /// </summary>
    public const string SalsaDance = "SalsaDance";
    public const string BreakDance = "BreakDance";
    public const string MoonWalk = "MoonWalk";
    public const string MMAKick = "MMAKick";
    public const string Hello = "Hello";
    public const string MagicRecovery = "MagicRecovery";

    /// <summary>The emotes' triggers in the order their buttons show them.</summary>
    public static readonly string[] Names = { SalsaDance, BreakDance, MoonWalk, MMAKick, Hello, MagicRecovery };

    public static readonly AnimationClip Salsa = new(SalsaDance, 4f, false, static (t, pose) =>
    {
        // Eight whole swings in 4 s, or two a second, so s is back at 0 when the clip ends.
        var beat = t * MathF.Tau * 8f;
        var s = MathF.Sin(beat);
        // Splits the swing between the legs: at s = 1 only the left leg bends, its thigh at -22
        // degrees, and at s = -1 only the right, at +22. The hip dip uses the absolute value
        // instead and so comes twice per swing.
        var step = MathF.Max(0f, s);
        var back = MathF.Max(0f, -s);
        pose.MoveHips(new Vector3(0.05f * s, -0.03f * MathF.Abs(s), 0f));
        pose.Rotate(HumanBone.Hips, 0f, 14f * s, -6f * s);
        pose.Rotate(HumanBone.Chest, 4f, -18f * s, 5f * s);
        pose.Rotate(HumanBone.Head, -4f, 10f * s, 0f);
        pose.Rotate(HumanBone.UpperLegL, -22f * step, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, 22f * back, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegL, 30f * step, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 30f * back, 0f, 0f);
        // Subtracting the same 15 * s on both sides tilts the arms together: at s = 1 the rolls
        // are -60 and 30 rather than a mirrored pair.
        pose.Rotate(HumanBone.UpperArmL, -40f, 0f, -45f - 15f * s);
        pose.Rotate(HumanBone.UpperArmR, -40f, 0f, 45f - 15f * s);
        pose.Rotate(HumanBone.LowerArmL, -70f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -70f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 8f + 6f * MathF.Abs(s), 0f, 0f);
    });

    public static readonly AnimationClip Break = new(BreakDance, 4.5f, false, static (t, pose) =>
    {
        // Toprock for the first third, then down on one hand spinning, then back up.
        var down = Smooth(t, 0.3f, 0.4f) * (1f - Smooth(t, 0.85f, 0.95f));
        var beat = MathF.Sin(t * MathF.Tau * 9f);
        // Two full turns, made only between 0.4 and 0.85, while down is 1; halfway, at t = 0.625,
        // the spin is 360. It stays at 720 afterwards, which faces the same way as 0, so nothing
        // has to unwind.
        var spin = Smooth(t, 0.4f, 0.85f) * 720f;
        pose.MoveHips(new Vector3(0f, -0.55f * down, 0f));
        // The sway fades out as the body drops, so the beat does not jerk the spin.
        pose.Rotate(HumanBone.Hips, 10f * down, spin + 20f * beat * (1f - down), 0f);
        pose.Rotate(HumanBone.Chest, 10f + 20f * down, -15f * beat, 0f);
        pose.Rotate(HumanBone.UpperArmL, -30f - 10f * beat, 0f, -35f - 30f * down);
        // Going down swings this arm's pitch from about -30 to +10 while the left arm keeps its
        // pitch, and both elbows straighten. This sets the supporting arm apart from the free one.
        pose.Rotate(HumanBone.UpperArmR, 40f * down - 30f + 10f * beat, 0f, 35f + 30f * down);
        pose.Rotate(HumanBone.LowerArmL, -60f * (1f - down), 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -60f * (1f - down), 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, -30f * MathF.Max(0f, beat) - 70f * down, 0f, -20f * down);
        pose.Rotate(HumanBone.UpperLegR, -30f * MathF.Max(0f, -beat) + 10f * down, 0f, 25f * down);
        pose.Rotate(HumanBone.LowerLegL, 40f * MathF.Max(0f, beat) + 100f * down, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 40f * MathF.Max(0f, -beat) + 20f * down, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 15f + 30f * down, 0f, 0f);
    });

    public static readonly AnimationClip Moon = new(MoonWalk, 4f, false, static (t, pose) =>
    {
        // Each step slides one heel back on the floor while the other foot stands on its toes.
        var phase = t * MathF.Tau * 4f;
        // One step cycle a second. At t = 1/16, s is 1: the left thigh is at +10 with knee and
        // foot at 35, while the right thigh is at -10 with its knee and foot straight. The hips
        // only rock by 0.05 and return, so the clip itself covers no ground.
        var s = MathF.Sin(phase);
        var left = MathF.Max(0f, s);
        var right = MathF.Max(0f, -s);
        pose.MoveHips(new Vector3(0f, -0.02f, 0.05f * s));
        pose.Rotate(HumanBone.Chest, 6f, 0f, 0f);
        pose.Rotate(HumanBone.Head, 4f, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, 10f * s, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, -10f * s, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegL, 35f * left, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 35f * right, 0f, 0f);
        pose.Rotate(HumanBone.FootL, 35f * left, 0f, 0f);
        pose.Rotate(HumanBone.FootR, 35f * right, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, 12f * s, 0f, -8f);
        pose.Rotate(HumanBone.UpperArmR, -12f * s, 0f, 8f);
        pose.Rotate(HumanBone.LowerArmL, -50f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -50f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 5f, 0f, 0f);
    });

    /// <summary>
    /// The right knee folds to 110 degrees at 0.25, snaps to 5 at 0.45 (0.72 s into the 1.6 s clip)
    /// and folds again to 100 by 0.65. Thigh, hips and chest share the 0.45 key, so moving the
    /// strike means moving it in all of them. The left arm holds its guard from 0.2 to 0.8, while
    /// the right swings out at the strike.
    /// </summary>
    public static readonly AnimationClip Kick = AnimationClip.FromCurves(MMAKick, 1.6f, false,
        BoneCurve.Position(HumanBone.Hips, (0f, Vector3.Zero), (0.25f, new(0f, -0.1f, 0f)), (0.45f, new(0f, 0.02f, 0f)), (0.8f, new(0f, -0.05f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.Hips, (0f, Vector3.Zero), (0.25f, new(0f, -20f, 0f)), (0.45f, new(-10f, -70f, 20f)), (0.8f, new(0f, -20f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.Chest, (0f, Vector3.Zero), (0.25f, new(10f, 10f, 0f)), (0.45f, new(-5f, 40f, -25f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperLegR, (0f, Vector3.Zero), (0.25f, new(-60f, 0f, 0f)), (0.45f, new(-95f, 0f, 35f)), (0.65f, new(-60f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerLegR, (0f, Vector3.Zero), (0.25f, new(110f, 0f, 0f)), (0.45f, new(5f, 0f, 0f)), (0.65f, new(100f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, Vector3.Zero), (0.25f, new(-15f, 0f, 0f)), (0.45f, new(5f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, Vector3.Zero), (0.25f, new(30f, 0f, 0f)), (0.45f, new(10f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperArmL, (0f, Vector3.Zero), (0.2f, new(-60f, 0f, -20f)), (0.8f, new(-60f, 0f, -20f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperArmR, (0f, Vector3.Zero), (0.2f, new(-60f, 0f, 20f)), (0.45f, new(-20f, 0f, 60f)), (0.8f, new(-60f, 0f, 20f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerArmL, (0f, Vector3.Zero), (0.2f, new(-110f, 0f, 0f)), (0.8f, new(-110f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerArmR, (0f, Vector3.Zero), (0.2f, new(-110f, 0f, 0f)), (0.8f, new(-110f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HeroClips.CapeBone, (0f, new(4f, 0f, 0f)), (0.45f, new(40f, 0f, 0f)), (1f, new(4f, 0f, 0f))));

    public static readonly AnimationClip Wave = new(Hello, 2.4f, false, static (t, pose) =>
    {
        // An envelope: 0 at both ends and 1 from 0.15 to 0.85. Multiplying the shake by it as well
        // keeps the hand still until the arm rises, and lets the shake die away as the arm comes
        // down.
        var up = Smooth(t, 0f, 0.15f) * (1f - Smooth(t, 0.85f, 1f));
        var wave = MathF.Sin(t * MathF.Tau * 5f);
        pose.Rotate(HumanBone.Chest, -2f, 8f * up, 4f * up);
        pose.Rotate(HumanBone.Head, -4f * up, 6f * up, 0f);
        // The roll goes from 5 degrees at rest to 155 with the arm fully up.
        pose.Rotate(HumanBone.UpperArmR, -20f * up, 0f, 5f + 150f * up);
        pose.Rotate(HumanBone.LowerArmR, -20f * up, 0f, 25f * wave * up);
        pose.Rotate(HumanBone.HandR, 0f, 0f, 15f * wave * up);
        pose.Rotate(HumanBone.UpperArmL, 0f, 0f, -6f);
        pose.Rotate(HumanBone.LowerArmL, -12f, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 3f, 0f, 0f);
    });

    public static readonly AnimationClip Recovery = new(MagicRecovery, 3f, false, static (t, pose) =>
    {
        // Crouch and gather, rise with both arms raised, hold, and settle.
        var gather = Smooth(t, 0f, 0.25f) * (1f - Smooth(t, 0.3f, 0.45f));
        // This rise begins at 0.3, just as the crouch starts to release, and the two overlap until
        // 0.45 so that one flows into the other. At t = 0.375 gather is 0.5 and raise about 0.32.
        var raise = Smooth(t, 0.3f, 0.5f) * (1f - Smooth(t, 0.85f, 1f));
        // Scaled by raise, so the tremble exists only while the arms are up.
        var glow = MathF.Sin(t * MathF.Tau * 6f) * raise;
        pose.MoveHips(new Vector3(0f, -0.25f * gather + 0.04f * raise, 0f));
        pose.Rotate(HumanBone.Chest, 25f * gather - 12f * raise, 0f, 0f);
        pose.Rotate(HumanBone.Head, 20f * gather - 25f * raise, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegL, -45f * gather, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, -45f * gather, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegL, 80f * gather, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 80f * gather, 0f, 0f);
        // Fully raised, the roll is -150 degrees, give or take 4. The right arm has every roll
        // sign flipped, so the arms tremble as mirror images.
        pose.Rotate(HumanBone.UpperArmL, -30f * gather, 0f, -10f - 140f * raise + 4f * glow);
        pose.Rotate(HumanBone.UpperArmR, -30f * gather, 0f, 10f + 140f * raise - 4f * glow);
        pose.Rotate(HumanBone.LowerArmL, -90f * gather - 10f * raise, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -90f * gather - 10f * raise, 0f, 0f);
        pose.Rotate(HeroClips.CapeBone, 5f + 35f * raise + 5f * glow, 0f, 0f);
    });

    /// <summary>The clip of each emote, in the order of <see cref="Names"/>.</summary>
    public static readonly AnimationClip[] Clips = { Salsa, Break, Moon, Kick, Wave, Recovery };

    /// <summary>
    /// Eases from 0 at from to 1 at to and stays flat outside that range, which lets callers
    /// multiply a rise by one minus a later rise to get a plateau. The two bounds must differ,
    /// since their difference is the divisor.
    /// </summary>
    private static float Smooth(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        // The cubic has zero slope at both ends, so movements start and stop without a jolt: x =
        // 0.25 gives about 0.16 and x = 0.5 gives 0.5.
        return x * x * (3f - 2f * x);
    }
}
