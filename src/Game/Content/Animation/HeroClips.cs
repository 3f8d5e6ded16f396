/*
 * Holds the ground and air clips that the hero, enemy and mission controllers share, so a change
 * to one shows on each figure that plays it. Looping clips compute their pose from sines of t, the
 * fraction of the clip played, and keep whole cycles so that the loop closes. One-shot clips are
 * keyed curves whose key times are fractions too, not seconds. Walk and Run come from one formula
 * in Gait with different amplitudes, and the events tell listeners when a foot or the landing body
 * meets the ground.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The procedural clips of every humanoid: idle, walk and run (with "OnFootstep" at each heel strike),
/// jump, free fall, landing (with "OnLand") and a fall to the ground for "Die". Shared, read-only data.
/// Pitch is positive forward-down: a leg swings forward with a negative pitch.
/// </summary>
public static class HeroClips
{
    public const string FootstepEvent = "OnFootstep";
    public const string LandEvent = "OnLand";

    /// <summary>The pivot of a cape, for figures that wear one; clips swing it back with speed and in the air.</summary>
    public const string CapeBone = "Cape";

    public static readonly AnimationClip Idle = new("Idle", 2.4f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        pose.Rotate(HumanBone.Chest, 1.5f * s, 0f, 0f);
        // The head pitches against the chest, cancelling 1 of its 1.5 degrees, and looks left and
        // right twice per loop. That factor must stay whole, or the head would jump when the clip
        // wraps.
        pose.Rotate(HumanBone.Head, -1f * s, 2f * MathF.Sin(t * MathF.Tau * 2f), 0f);
        pose.Rotate(HumanBone.UpperArmL, 2f * s, 0f, -5f - s);
        pose.Rotate(HumanBone.UpperArmR, 2f * s, 0f, 5f + s);
        pose.Rotate(HumanBone.LowerArmL, -10f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -10f, 0f, 0f);
        pose.MoveHips(new Vector3(0f, 0.006f * s, 0f));
        pose.Rotate(CapeBone, 2f + 2f * s, 0f, 0f);
    });

    /// <summary>
    /// HeroAnimator gives this clip full weight at 2 metres per second, so one cycle of 1 second
    /// should cover 2 metres. Change the length or the leg swing without the speed and the feet
    /// appear to slide.
    /// </summary>
    public static readonly AnimationClip Walk = Gait("Walk", 1f, legs: 28f, knees: 45f, arms: 22f, elbows: -15f, lean: 3f, bob: 0.025f, cape: 14f);

    public static readonly AnimationClip Run = Gait("Run", 0.66f, legs: 42f, knees: 85f, arms: 45f, elbows: -75f, lean: 12f, bob: 0.05f, cape: 38f);

    /// <summary>
    /// Crouches until 0.4 of the clip (0.12 seconds), then stretches. The last keys leave the left
    /// leg ahead of the right, as FreeFall does, so the blend into the air does not swap legs.
    /// HeroAnimator starts that blend at 0.85, before the final key.
    /// </summary>
    public static readonly AnimationClip JumpStart = AnimationClip.FromCurves("JumpStart", 0.3f, false,
        BoneCurve.Position(HumanBone.Hips, (0f, Vector3.Zero), (0.4f, new(0f, -0.14f, 0f)), (1f, new(0f, 0.02f, 0f))),
        BoneCurve.Rotation(HumanBone.Chest, (0f, Vector3.Zero), (0.4f, new(14f, 0f, 0f)), (1f, new(-4f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, Vector3.Zero), (0.4f, new(-35f, 0f, 0f)), (1f, new(-20f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperLegR, (0f, Vector3.Zero), (0.4f, new(-35f, 0f, 0f)), (1f, new(-5f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, Vector3.Zero), (0.4f, new(65f, 0f, 0f)), (1f, new(40f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.LowerLegR, (0f, Vector3.Zero), (0.4f, new(65f, 0f, 0f)), (1f, new(15f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperArmL, (0f, new(0f, 0f, -5f)), (0.4f, new(30f, 0f, -10f)), (1f, new(-70f, 0f, -20f))),
        BoneCurve.Rotation(HumanBone.UpperArmR, (0f, new(0f, 0f, 5f)), (0.4f, new(30f, 0f, 10f)), (1f, new(-70f, 0f, 20f))),
        BoneCurve.Rotation(CapeBone, (0f, new(4f, 0f, 0f)), (0.4f, new(0f, 0f, 0f)), (1f, new(30f, 0f, 0f))));

    /// <summary>
    /// Also the limp pose of carried people in MissionFolkAnimator, so changes here reach them as
    /// well.
    /// </summary>
    public static readonly AnimationClip FreeFall = new("FreeFall", 0.8f, true, static (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau);
        pose.Rotate(HumanBone.UpperLegL, -28f + 6f * s, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, -8f - 6f * s, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegL, 45f, 0f, 0f);
        pose.Rotate(HumanBone.LowerLegR, 25f, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -20f, 0f, -55f + 8f * s);
        pose.Rotate(HumanBone.UpperArmR, -20f, 0f, 55f - 8f * s);
        pose.Rotate(HumanBone.LowerArmL, -25f, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -25f, 0f, 0f);
        pose.Rotate(HumanBone.Chest, -5f, 0f, 0f);
        pose.Rotate(CapeBone, 45f + 10f * MathF.Sin(t * MathF.Tau * 3f), 0f, 0f);
    });

    /// <summary>
    /// Sinks deepest at 0.3, where thigh, knee and foot pitch cancel out (-45 + 80 - 35 = 0) and
    /// the soles stay level. The last keys return to a near standing pose with the arms at 5
    /// degrees of roll, close to Idle. The event at 0.2 comes 0.09 seconds in, just before the
    /// deepest point.
    /// </summary>
    public static readonly AnimationClip Land = AnimationClip.FromCurves("JumpLand", 0.45f, false,
        BoneCurve.Position(HumanBone.Hips, (0f, new(0f, -0.04f, 0f)), (0.3f, new(0f, -0.2f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.Chest, (0f, new(5f, 0f, 0f)), (0.3f, new(18f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, new(-18f, 0f, 0f)), (0.3f, new(-45f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperLegR, (0f, new(-18f, 0f, 0f)), (0.3f, new(-45f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, new(30f, 0f, 0f)), (0.3f, new(80f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerLegR, (0f, new(30f, 0f, 0f)), (0.3f, new(80f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.FootL, (0f, Vector3.Zero), (0.3f, new(-35f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.FootR, (0f, Vector3.Zero), (0.3f, new(-35f, 0f, 0f)), (1f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperArmL, (0f, new(-10f, 0f, -30f)), (0.3f, new(-25f, 0f, -25f)), (1f, new(0f, 0f, -5f))),
        BoneCurve.Rotation(HumanBone.UpperArmR, (0f, new(-10f, 0f, 30f)), (0.3f, new(-25f, 0f, 25f)), (1f, new(0f, 0f, 5f))))
        .AddEvent(0.2f, LandEvent);

    /// <summary>
    /// The hips carry the fall: they drop 0.8 and tip back to nearly 90 degrees, so the figure ends
    /// on its back. The hip position is the same at 0.7 and 1, which leaves only a 2 degree
    /// settling of the body after it is down.
    /// </summary>
    public static readonly AnimationClip Die = AnimationClip.FromCurves("Die", 1.2f, false,
        BoneCurve.Position(HumanBone.Hips, (0f, Vector3.Zero), (0.35f, new(0f, -0.45f, -0.1f)), (0.7f, new(0f, -0.8f, -0.25f)), (1f, new(0f, -0.8f, -0.25f))),
        BoneCurve.Rotation(HumanBone.Hips, (0f, Vector3.Zero), (0.35f, new(-25f, 0f, 0f)), (0.7f, new(-86f, 0f, 0f)), (1f, new(-88f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.Chest, (0f, Vector3.Zero), (0.3f, new(20f, 0f, 0f)), (0.7f, Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.Head, (0f, Vector3.Zero), (0.7f, new(-10f, 20f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, Vector3.Zero), (0.35f, new(-40f, 0f, 0f)), (0.8f, new(-5f, 0f, -8f))),
        BoneCurve.Rotation(HumanBone.UpperLegR, (0f, Vector3.Zero), (0.35f, new(-30f, 0f, 0f)), (0.8f, new(-15f, 0f, 8f))),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, Vector3.Zero), (0.35f, new(60f, 0f, 0f)), (0.8f, new(10f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.LowerLegR, (0f, Vector3.Zero), (0.35f, new(50f, 0f, 0f)), (0.8f, new(30f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperArmL, (0f, Vector3.Zero), (0.4f, new(-60f, 0f, -40f)), (0.8f, new(-20f, 0f, -75f))),
        BoneCurve.Rotation(HumanBone.UpperArmR, (0f, Vector3.Zero), (0.4f, new(-60f, 0f, 40f)), (0.8f, new(-20f, 0f, 75f))));

    /// <summary>
    /// A walking or running cycle: the left heel strikes at 0.25 and the right at 0.75 (each raises
    /// <see cref="FootstepEvent"/>); the swinging leg bends its knee, arms swing against the legs.
    /// </summary>
    private static AnimationClip Gait(string name, float length, float legs, float knees, float arms, float elbows, float lean, float bob, float cape)
    {
        var clip = new AnimationClip(name, length, true, (t, pose) =>
        {
            // At t = 0.25 the sine is 1, so the left thigh is fully forward and the right fully
            // back; at 0.75 they have changed places.
            var phase = t * MathF.Tau;
            var s = MathF.Sin(phase);
            var c = MathF.Cos(phase);
            pose.Rotate(HumanBone.UpperLegL, -legs * s, 0f, 0f);
            pose.Rotate(HumanBone.UpperLegR, legs * s, 0f, 0f);
            // The cosine is positive just while the left thigh travels from back to front, so the
            // knee bends only in the swing. For Walk it peaks at t = 0 with 6 + 45 = 51 degrees
            // and stays at 6 while the foot is on the ground.
            pose.Rotate(HumanBone.LowerLegL, 6f + knees * MathF.Max(0f, c), 0f, 0f);
            pose.Rotate(HumanBone.LowerLegR, 6f + knees * MathF.Max(0f, -c), 0f, 0f);
            // Lifts the toes of the swinging foot, up to 8.4 degrees in Walk.
            pose.Rotate(HumanBone.FootL, -0.3f * legs * MathF.Max(0f, c), 0f, 0f);
            pose.Rotate(HumanBone.FootR, -0.3f * legs * MathF.Max(0f, -c), 0f, 0f);
            pose.Rotate(HumanBone.UpperArmL, arms * s, 0f, -6f);
            pose.Rotate(HumanBone.UpperArmR, -arms * s, 0f, 6f);
            // An elbow folds further only while its own arm is forward: in Run it goes from -75 to
            // -88.5 degrees.
            pose.Rotate(HumanBone.LowerArmL, elbows - 0.3f * arms * MathF.Max(0f, -s), 0f, 0f);
            pose.Rotate(HumanBone.LowerArmR, elbows - 0.3f * arms * MathF.Max(0f, s), 0f, 0f);
            pose.Rotate(HumanBone.Hips, 0f, 6f * s, 0f);
            // The chest turns against the hips, so with 6 degrees of hip yaw the shoulders end 3
            // degrees the other way.
            pose.Rotate(HumanBone.Chest, lean, -9f * s, 0f);
            // Taking the absolute value gives two bobs per cycle, one for each step. The body is
            // highest as the legs pass (s = 0) and lowest at the heel strikes; in Walk that is
            // 0.0125 up and down.
            pose.MoveHips(new Vector3(0f, bob * (0.5f - MathF.Abs(s)), 0f));
            pose.Rotate(CapeBone, cape + 4f * MathF.Sin(phase * 2f), 0f, 0f);
        });
        // These times match the extremes of the sine above; shift the phase and the events must
        // move with it.
        return clip.AddEvent(0.25f, FootstepEvent).AddEvent(0.75f, FootstepEvent);
    }
}
