using System.Numerics;
using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// The hover bike's stunt moves, posing its "Chassis" (bodywork and rider together): resting, hovering
/// with the engine on, leaning, turned back, a wheelie, and the three attacks with the events that
/// switch their colliders on and off.
/// </summary>
public static class HoverBikeClips
{
    public const string Chassis = "Chassis";

    public static readonly AnimationClip Rest = AnimationClip.FromCurves("Rest", 1f, true,
        BoneCurve.Position(Chassis, (0f, new Vector3(0f, -0.06f, 0f))));

    public static readonly AnimationClip Hover = new("Hover", 1.6f, true, static (t, pose) =>
        pose.Move(Chassis, new Vector3(0f, 0.06f * MathF.Sin(t * MathF.Tau), 0f)));

    public static readonly AnimationClip LeanLeft = Lean("LeanLeft", 22f);
    public static readonly AnimationClip LeanRight = Lean("LeanRight", -22f);

    public static readonly AnimationClip TurnBack = AnimationClip.FromCurves("TurnBack", 0.8f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (0.5f, new(-12f, 100f, 8f)), (1f, new(0f, 180f, 0f))));

    public static readonly AnimationClip Wheelie = AnimationClip.FromCurves("Wheelie", 0.5f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (1f, new(-32f, 0f, 0f))),
        BoneCurve.Position(Chassis, (0f, Vector3.Zero), (1f, new(0f, 0.35f, -0.2f))));

    /// <summary>The rider attack: up on the back wheel and a full roll, its collider live in the middle.</summary>
    public static readonly AnimationClip TrickWheel = AnimationClip.FromCurves("TrickWheel", 1.4f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (0.2f, new(-25f, 0f, 0f)), (0.5f, new(-25f, 0f, 180f)), (0.8f, new(-25f, 0f, 359f)), (1f, Vector3.Zero)),
        BoneCurve.Position(Chassis, (0f, Vector3.Zero), (0.3f, new(0f, 0.9f, 0f)), (0.8f, new(0f, 0.9f, 0f)), (1f, Vector3.Zero)))
        .AddEvent(0.25f, "ActivateRiderAttackCollider")
        .AddEvent(0.9f, "DeactivateRiderAttackCollider");

    /// <summary>The back-wheel attack: nose down, the back wheel swung round at the height of the hit.</summary>
    public static readonly AnimationClip BackWheelAttack = AnimationClip.FromCurves("BackWheelAttack", 1.5f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (0.25f, new(28f, 0f, 0f)), (0.6f, new(28f, 70f, 0f)), (0.85f, new(10f, 0f, 0f)), (1f, Vector3.Zero)))
        .AddEvent(0.15f, "ActivateBackWheelParticles")
        .AddEvent(0.3f, "ActivateBackWheelAttackCollider")
        .AddEvent(0.85f, "DeactivateBackWheelAttackCollider");

    /// <summary>The drift: the tail swung out and back; its end is timed by the stunt front end, not by this clip.</summary>
    public static readonly AnimationClip Drift = AnimationClip.FromCurves("Drift", 2f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (0.25f, new(0f, -45f, 14f)), (0.6f, new(0f, -50f, 16f)), (1f, Vector3.Zero)));

    private static AnimationClip Lean(string name, float roll) => AnimationClip.FromCurves(name, 0.3f, false,
        BoneCurve.Rotation(Chassis, (0f, Vector3.Zero), (1f, new(0f, 0f, roll))));
}
