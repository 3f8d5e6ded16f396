using SkylineWarden.Engine.Animation;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// The rider's animator controller, driven by the floats "speed" and "right" and the bool "grounded":
/// seated and leaning with the steering while moving, a foot down when stopped, standing up in the air.
/// </summary>
public static class BikeRiderAnimator
{
    public const string RideState = "Ride";
    public const string StoppedState = "Stopped";
    public const string AirState = "Air";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("BikeRider");
        c.AddFloat(BikeAnimation.SpeedParameter).AddFloat(BikeAnimation.RightParameter).AddBool(BikeAnimation.GroundedParameter, true);
        var stopped = c.AddState(StoppedState, BikeRiderClips.Stopped);
        var ride = c.AddBlendTree(RideState, BikeAnimation.RightParameter,
            (-1f, BikeRiderClips.LeanLeft), (0f, BikeRiderClips.Ride), (1f, BikeRiderClips.LeanRight));
        var air = c.AddState(AirState, BikeRiderClips.Air);
        stopped.AddTransition(ride, 0.3f).WhenGreater(BikeAnimation.SpeedParameter, 6f);
        ride.AddTransition(stopped, 0.4f).WhenLess(BikeAnimation.SpeedParameter, 3f);
        stopped.AddTransition(air, 0.15f).WhenFalse(BikeAnimation.GroundedParameter);
        ride.AddTransition(air, 0.15f).WhenFalse(BikeAnimation.GroundedParameter);
        air.AddTransition(ride, 0.2f).WhenTrue(BikeAnimation.GroundedParameter);
        return c;
    }
}
