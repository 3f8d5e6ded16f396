using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The controller of the people of the missions (suspects, guards, injured civilians): idle, a fall for
/// the bool "Die" (suspects) or the trigger "Death" (a guard, as for every enemy), and a limp hang for the
/// bool "Pick" (carried).
/// </summary>
public static class MissionFolkAnimator
{
    public const string Die = "Die";
    public const string Death = "Death";
    public const string Pick = "Pick";

    public const string IdleState = "Idle";
    public const string DieState = "Die";
    public const string CarriedState = "Carried";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("MissionFolk");
        c.AddBool(Die).AddBool(Pick).AddTrigger(Death);
        var idle = c.AddState(IdleState, HeroClips.Idle);
        var die = c.AddState(DieState, HeroClips.Die);
        var carried = c.AddState(CarriedState, HeroClips.FreeFall);
        idle.AddTransition(die, 0.15f).WhenTrue(Die);
        idle.AddTransition(carried, 0.2f).WhenTrue(Pick);
        idle.AddTransition(die, 0.15f).WhenTrigger(Death);
        return c;
    }
}
