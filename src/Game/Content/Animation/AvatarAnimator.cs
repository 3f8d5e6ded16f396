/*
 * Builds one animator controller on first use and shares it with every reader of Controller,
 * combining two clips defined here with four from HeroClips. Build declares the parameters first,
 * then the states, then the transitions that refer to both. The Walk bool moves between idle and
 * walking for as long as it holds its value. The three triggers can cut in from any state, and
 * their states then leave by exit time alone, with no parameter to reset.
 */
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The animator controller of the lobby's made-up players: idle, walking while the bool "Walk" is set,
/// and the triggers "Jump" (a hop and its landing), "Talk" (hands talking) and "Attack" (a punch),
/// each going back to idle when its clip ends.
/// </summary>
public static class AvatarAnimator
{
    /// <summary>
    /// Parameter names, which code driving the animator has to match. Some state names below have
    /// the same text but are separate constants, so changing one leaves the other as it was.
    /// </summary>
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Talk = "Talk";
    public const string Attack = "Attack";

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string JumpState = "Jump";
    public const string LandState = "Land";
    public const string TalkState = "Talk";
    public const string AttackState = "Attack";

    public static readonly AnimationClip TalkClip = new("Talk", 2f, false, static (t, pose) =>
    {
        // t runs from 0 to 1 over the clip. s makes three whole swings and c two, so the arms do
        // not move in step, yet the first and last poses agree: at both ends s is 0 and c is 1,
        // which puts the left forearm at -55 + 15 = -40 degrees.
        var s = MathF.Sin(t * MathF.Tau * 3f);
        var c = MathF.Cos(t * MathF.Tau * 2f);
        pose.Rotate(HumanBone.UpperArmL, -35f + 10f * s, 0f, -15f);
        pose.Rotate(HumanBone.UpperArmR, -40f - 12f * c, 0f, 18f);
        pose.Rotate(HumanBone.LowerArmL, -55f + 15f * c, 0f, 0f);
        pose.Rotate(HumanBone.LowerArmR, -60f + 12f * s, 0f, 0f);
        pose.Rotate(HumanBone.Head, 4f * s, 10f * c, 0f);
        pose.Rotate(HumanBone.Chest, 2f * c, 4f * s, 0f);
    });

    /// <summary>
    /// Key times are fractions of the clip. The chest and right arm wind up until 0.3, and by 0.45
    /// the elbow has opened from -110 to -5 degrees while the chest turns from 25 to -30. Each
    /// curve ends on its starting value.
    /// </summary>
    public static readonly AnimationClip AttackClip = AnimationClip.FromCurves("Attack", 1f, false,
        BoneCurve.Rotation(HumanBone.Chest, (0f, System.Numerics.Vector3.Zero), (0.3f, new(0f, 25f, 0f)), (0.45f, new(8f, -30f, 0f)), (1f, System.Numerics.Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.UpperArmR, (0f, new(0f, 0f, 5f)), (0.3f, new(-40f, 0f, 40f)), (0.45f, new(-90f, 0f, 5f)), (1f, new(0f, 0f, 5f))),
        BoneCurve.Rotation(HumanBone.LowerArmR, (0f, new(-10f, 0f, 0f)), (0.3f, new(-110f, 0f, 0f)), (0.45f, new(-5f, 0f, 0f)), (1f, new(-10f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperArmL, (0f, new(0f, 0f, -5f)), (0.3f, new(-50f, 0f, -30f)), (1f, new(0f, 0f, -5f))),
        BoneCurve.Rotation(HumanBone.LowerArmL, (0f, new(-10f, 0f, 0f)), (0.3f, new(-100f, 0f, 0f)), (1f, new(-10f, 0f, 0f))),
        BoneCurve.Rotation(HumanBone.UpperLegL, (0f, System.Numerics.Vector3.Zero), (0.4f, new(-20f, 0f, 0f)), (1f, System.Numerics.Vector3.Zero)),
        BoneCurve.Rotation(HumanBone.LowerLegL, (0f, System.Numerics.Vector3.Zero), (0.4f, new(25f, 0f, 0f)), (1f, System.Numerics.Vector3.Zero)));

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Avatar");
        c.AddBool(Walk).AddTrigger(Jump).AddTrigger(Talk).AddTrigger(Attack);
        var idle = c.AddState(IdleState, HeroClips.Idle);
        var walk = c.AddState(WalkState, HeroClips.Walk);
        var jump = c.AddState(JumpState, HeroClips.JumpStart);
        var land = c.AddState(LandState, HeroClips.Land);
        var talk = c.AddState(TalkState, TalkClip);
        var attack = c.AddState(AttackState, AttackClip);
        idle.AddTransition(walk, 0.2f).WhenTrue(Walk);
        walk.AddTransition(idle, 0.2f).WhenFalse(Walk);
        // The exit time is a fraction of the clip, so the 2 s talk starts to leave at 0.95 * 2 =
        // 1.9 s. A landing goes to idle even if Walk is still set, and the idle transition then
        // leads on to walking.
        jump.AddTransition(land, 0.1f, exitTime: 0.95f);
        land.AddTransition(idle, 0.2f, exitTime: 0.9f);
        talk.AddTransition(idle, 0.25f, exitTime: 0.95f);
        attack.AddTransition(idle, 0.2f, exitTime: 0.95f);
        c.AddAnyStateTransition(jump, 0.1f).WhenTrigger(Jump);
        c.AddAnyStateTransition(talk, 0.2f).WhenTrigger(Talk);
        c.AddAnyStateTransition(attack, 0.1f).WhenTrigger(Attack);
        return c;
    }
}
