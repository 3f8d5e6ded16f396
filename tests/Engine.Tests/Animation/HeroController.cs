/*
 * Builds a ready-made animator controller, with its clips, for tests that need a realistic
 * character. The static clips are created once and shared by every controller, while Build returns
 * a new controller on each call. Build declares the parameters first, then the states, then the
 * transitions that name both. Control runs from the move blend through jump, air and land back to
 * move, with death reachable from any state.
 */
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Engine.Tests.Animation;

/// <summary>The hero's controller as a game scene would build it: locomotion blend, jump, fall, land and death.</summary>
internal static class HeroController
{
    public static readonly AnimationClip Idle = new("Idle", 2f, true, (t, pose) =>
        pose.Rotate(HumanBone.Chest, 2f * MathF.Sin(t * MathF.Tau), 0f, 0f));

    public static readonly AnimationClip Walk = Humanoid.Swing("Walk", 1f, 30f).AddEvent(0.25f, "OnFootstep").AddEvent(0.75f, "OnFootstep");

    public static readonly AnimationClip Run = Humanoid.Swing("Run", 0.7f, 50f).AddEvent(0.25f, "OnFootstep").AddEvent(0.75f, "OnFootstep");

    /// <summary>
    /// Key times are fractions of the clip, not seconds: the hips are lowest at 0.5, which is 0.15
    /// s into these 0.3 s.
    /// </summary>
    public static readonly AnimationClip JumpStart = AnimationClip.FromCurves("JumpStart", 0.3f, false,
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, new(0f, 0f, 0f)), (1f, new(-40f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, new(0f, 0f, 0f)), (1f, new(60f, 0f, 0f))),
        BoneCurve.Position(HumanBone.Hips, (0f, new(0f, 0f, 0f)), (0.5f, new(0f, -0.1f, 0f)), (1f, new(0f, 0f, 0f))));

    public static readonly AnimationClip InAir = Humanoid.Hold("InAir", HumanBone.UpperLegR, -20f, 0.5f);

    public static readonly AnimationClip Land = Humanoid.Hold("Land", HumanBone.Spine, 15f, 0.4f, loop: false).AddEvent(0.3f, "OnLand");

    public static readonly AnimationClip Die = Humanoid.Hold("Die", HumanBone.Spine, 80f, 1f, loop: false);

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Hero");
        c.AddFloat("Speed").AddFloat("MotionSpeed", 1f).AddFloat("FlySpeed");
        c.AddBool("Grounded", true).AddBool("Jump").AddBool("FreeFall").AddTrigger("Die");
        var move = c.AddBlendTree("Idle Walk Run", "Speed", (0f, Idle), (2f, Walk), (5.335f, Run));
        move.SpeedParameter = "MotionSpeed";
        var jump = c.AddState("JumpStart", JumpStart);
        var air = c.AddState("InAir", InAir);
        var land = c.AddState("JumpLand", Land);
        var die = c.AddState("Die", Die);
        move.AddTransition(jump, 0.1f).WhenTrue("Jump");
        move.AddTransition(air, 0.2f).WhenTrue("FreeFall");
        // No condition is set, so time alone ends the jump: 0.9 of 0.3 s is 0.27 s.
        jump.AddTransition(air, 0.1f, exitTime: 0.9f);
        air.AddTransition(land, 0.1f).WhenTrue("Grounded");
        land.AddTransition(move, 0.2f, exitTime: 0.6f);
        // Death hangs on no single state, so a trigger can interrupt a jump or a landing too.
        c.AddAnyStateTransition(die, 0.1f).WhenTrigger("Die");
        return c;
    }
}
