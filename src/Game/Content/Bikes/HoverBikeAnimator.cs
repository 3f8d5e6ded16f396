/*
 * Builds the state graph that turns the bike's stunt parameters into clips from HoverBikeClips.
 * The parameters are declared first, then the states, then the transitions that refer to both.
 * Bools hold a pose until they go false, while triggers start an attack from any state. Hover is
 * the hub: leans, wheelies and finished attacks all return to it.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// The hover bike's stunt animator: bools "EngineStart", "TurnBikeBack", "TurnLeft", "TurnRight",
/// "WheelUp" hold their moves; triggers "TrickWheel", "BackWeelAttack" and "DriftAttack" play an attack
/// once from any state; "ResetEveryThing" drops back to rest.
/// </summary>
public static class HoverBikeAnimator
{
    public const string RestState = "Rest";
    public const string HoverState = "Hover";
    public const string TrickState = "TrickWheel";
    public const string BackWheelState = "BackWheelAttack";
    public const string DriftState = "Drift";

    /// <summary>
    /// The graph is built on the first read of Controller and the same instance is handed out
    /// afterwards, so a change made to it reaches every user.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("HoverBike");
        c.AddBool(BikeStuntAnimation.EngineStartParameter).AddBool(BikeStuntAnimation.TurnBikeBackParameter)
            .AddBool(BikeStuntAnimation.TurnLeftParameter).AddBool(BikeStuntAnimation.TurnRightParameter)
            .AddBool(BikeStuntAnimation.WheelUpParameter)
            .AddTrigger(BikeStuntAnimation.TrickWheelTrigger).AddTrigger(BikeStuntAnimation.BackWheelAttackTrigger)
            .AddTrigger(BikeStuntAnimation.DriftAttackTrigger).AddTrigger(BikeStuntAnimation.ResetEveryThingTrigger);
        var rest = c.AddState(RestState, HoverBikeClips.Rest);
        var hover = c.AddState(HoverState, HoverBikeClips.Hover);
        var left = c.AddState("LeanLeft", HoverBikeClips.LeanLeft);
        var right = c.AddState("LeanRight", HoverBikeClips.LeanRight);
        var back = c.AddState("TurnBack", HoverBikeClips.TurnBack);
        var wheelie = c.AddState("Wheelie", HoverBikeClips.Wheelie);
        var trick = c.AddState(TrickState, HoverBikeClips.TrickWheel);
        var backWheel = c.AddState(BackWheelState, HoverBikeClips.BackWheelAttack);
        var drift = c.AddState(DriftState, HoverBikeClips.Drift);

        rest.AddTransition(hover, 0.3f).WhenTrue(BikeStuntAnimation.EngineStartParameter);
        hover.AddTransition(rest, 0.4f).WhenFalse(BikeStuntAnimation.EngineStartParameter);
        // Turning back works with the engine on or off. Its exit leads to rest, so with
        // EngineStart still true the bike goes TurnBack, Rest, then Hover.
        foreach (var from in new[] { rest, hover }) from.AddTransition(back, 0.1f).WhenTrue(BikeStuntAnimation.TurnBikeBackParameter);
        back.AddTransition(rest, 0.3f).WhenFalse(BikeStuntAnimation.TurnBikeBackParameter);
        hover.AddTransition(wheelie, 0.1f).WhenTrue(BikeStuntAnimation.WheelUpParameter);
        wheelie.AddTransition(hover, 0.25f).WhenFalse(BikeStuntAnimation.WheelUpParameter);
        // The two leans have no direct link. Swapping left for right passes through hover: a 0.2
        // blend out of LeanLeft, then a 0.1 blend into LeanRight.
        hover.AddTransition(left, 0.1f).WhenTrue(BikeStuntAnimation.TurnLeftParameter);
        left.AddTransition(hover, 0.2f).WhenFalse(BikeStuntAnimation.TurnLeftParameter);
        hover.AddTransition(right, 0.1f).WhenTrue(BikeStuntAnimation.TurnRightParameter);
        right.AddTransition(hover, 0.2f).WhenFalse(BikeStuntAnimation.TurnRightParameter);
        // No parameter ends an attack: exit time 1 lets its clip play through first. An attack
        // started from rest also lands in hover, and the EngineStart check there takes it back to
        // rest if the engine is off.
        foreach (var attack in new[] { trick, backWheel, drift }) attack.AddTransition(hover, 0.2f, exitTime: 1f);
        c.AddAnyStateTransition(trick, 0.1f).WhenTrigger(BikeStuntAnimation.TrickWheelTrigger);
        c.AddAnyStateTransition(backWheel, 0.1f).WhenTrigger(BikeStuntAnimation.BackWheelAttackTrigger);
        c.AddAnyStateTransition(drift, 0.1f).WhenTrigger(BikeStuntAnimation.DriftAttackTrigger);
        c.AddAnyStateTransition(rest, 0.2f).WhenTrigger(BikeStuntAnimation.ResetEveryThingTrigger);
        return c;
    }
}
