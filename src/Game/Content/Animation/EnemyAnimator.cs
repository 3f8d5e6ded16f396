using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The animator controller of the patrol enemies: idle, walk and run blended by the float "Speed"
/// (metres per second along the ground), and the trigger "Death" from any state into the fall.
/// </summary>
public static class EnemyAnimator
{
    public const string Speed = "Speed";
    public const string Death = "Death";
    public const string LocomotionState = "Locomotion";
    public const string DeathState = "Death";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Enemy");
        c.AddFloat(Speed).AddTrigger(Death);
        c.AddBlendTree(LocomotionState, Speed, (0f, HeroClips.Idle), (HeroAnimator.WalkSpeed, HeroClips.Walk), (HeroAnimator.RunSpeed, HeroClips.Run));
        var die = c.AddState(DeathState, HeroClips.Die);
        c.AddAnyStateTransition(die, 0.15f).WhenTrigger(Death);
        return c;
    }
}
