using SkylineWarden.Engine.Animation;

namespace SkylineWarden.Game.Content.Animation;

/// <summary>
/// The animator controller of the hero (and of any humanoid that walks like one), with the
/// parameters the movement controller sets: floats "Speed", "MotionSpeed", "FlySpeed"; bools
/// "Grounded", "Jump", "FreeFall"; trigger "Die"; the flying bools "Fly", "FlyMove", "FlyFast" and
/// "FlyAttack" (flying blends hovering and flying forward by "FlySpeed"); the resting bools "Sitting"
/// and "Laying"; and the six emote triggers, each playing its clip once.
/// </summary>
public static class HeroAnimator
{
    public const string Speed = "Speed";
    public const string MotionSpeed = "MotionSpeed";
    public const string FlySpeed = "FlySpeed";
    public const string Grounded = "Grounded";
    public const string Jump = "Jump";
    public const string FreeFall = "FreeFall";
    public const string Die = "Die";
    public const string Fly = "Fly";
    public const string FlyMove = "FlyMove";
    public const string FlyFast = "FlyFast";
    public const string FlyAttack = "FlyAttack";
    public const string Sitting = "Sitting";
    public const string Laying = "Laying";

    public const string LocomotionState = "Idle Walk Run";
    public const string JumpState = "JumpStart";
    public const string FreeFallState = "InAir";
    public const string LandState = "JumpLand";
    public const string DieState = "Die";
    public const string FlyState = "Flying";
    public const string SitState = "Sit";
    public const string LayState = "Lay";

    /// <summary>Walking speed of the blend tree's walk clip, the hero's move speed.</summary>
    public const float WalkSpeed = 2f;

    public const float RunSpeed = 5.335f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>One controller for every humanoid; controllers are read-only data.</summary>
    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Hero");
        c.AddFloat(Speed).AddFloat(MotionSpeed, 1f).AddFloat(FlySpeed);
        c.AddBool(Grounded, true).AddBool(Jump).AddBool(FreeFall).AddTrigger(Die);
        var move = c.AddBlendTree(LocomotionState, Speed, (0f, HeroClips.Idle), (WalkSpeed, HeroClips.Walk), (RunSpeed, HeroClips.Run));
        move.SpeedParameter = MotionSpeed;
        var jump = c.AddState(JumpState, HeroClips.JumpStart);
        var air = c.AddState(FreeFallState, HeroClips.FreeFall);
        var land = c.AddState(LandState, HeroClips.Land);
        var die = c.AddState(DieState, HeroClips.Die);
        move.AddTransition(jump, 0.1f).WhenTrue(Jump);
        move.AddTransition(air, 0.2f).WhenTrue(FreeFall);
        jump.AddTransition(air, 0.15f, exitTime: 0.85f);
        // Short enough that the landing clip has nearly all the weight when its "OnLand" fires.
        air.AddTransition(land, 0.06f).WhenTrue(Grounded);
        land.AddTransition(move, 0.2f, exitTime: 0.65f);
        land.AddTransition(jump, 0.1f).WhenTrue(Jump);
        c.AddAnyStateTransition(die, 0.15f).WhenTrigger(Die);
        c.AddBool(Fly).AddBool(FlyMove).AddBool(FlyFast).AddBool(FlyAttack).AddBool(Sitting).AddBool(Laying);
        var fly = c.AddBlendTree(FlyState, FlySpeed, (0f, FlightClips.Hover), (1f, FlightClips.FlyForward));
        var sit = c.AddState(SitState, RestClips.Sit);
        var lay = c.AddState(LayState, RestClips.Lay);
        c.AddAnyStateTransition(sit, 0.3f).WhenTrue(Sitting);
        c.AddAnyStateTransition(lay, 0.4f).WhenTrue(Laying);
        c.AddAnyStateTransition(fly, 0.3f).WhenTrue(Fly);
        fly.AddTransition(air, 0.3f).WhenFalse(Fly);
        sit.AddTransition(move, 0.3f).WhenFalse(Sitting);
        lay.AddTransition(move, 0.4f).WhenFalse(Laying);
        for (var i = 0; i < EmoteClips.Names.Length; i++)
        {
            var name = EmoteClips.Names[i];
            c.AddTrigger(name);
            var emote = c.AddState(name, EmoteClips.Clips[i]);
            var into = c.AddAnyStateTransition(emote, 0.2f).WhenTrigger(name);
            into.CanTransitionToSelf = true;
            // Moving or jumping cuts a dance short; otherwise it plays to its end.
            emote.AddTransition(move, 0.25f).WhenGreater(Speed, 0.1f);
            emote.AddTransition(jump, 0.1f).WhenTrue(Jump);
            emote.AddTransition(move, 0.3f, exitTime: 0.94f);
        }
        return c;
    }
}
