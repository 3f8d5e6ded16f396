/*
 * Checks the hover bike's stunts, engine flags, building zones and wheel spin. Tests call the
 * stunt component directly, as input would, then run the world in steps of a 64th of a second so
 * that animation events and delayed calls fall due. isAttacking is the shared lock: an attack
 * holds it until it ends, a building zone holds it while the bike is inside, and new attacks and
 * wheelies are refused meanwhile. Zones are entered and left by moving the bike's transform and
 * running a few frames for the triggers to notice.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class HoverBikeStuntTests : IDisposable
{
    /// <summary>
    /// A 64th has an exact binary form, so summed frames carry no rounding error, and the drift
    /// test can tell one frame before 6 s from one after.
    /// </summary>
    private const float Frame = 1f / 64f;
    private readonly BikeWorld _w = new();

    public void Dispose() => _w.Dispose();

    private BikeStuntAnimation S => _w.Stunts;

    private void Run(float seconds) => _w.World.RunFor(seconds, Frame);

    [Fact]
    public void One_attack_at_a_time_a_wheelie_waits_for_the_attack_and_an_attack_may_start_during_a_wheelie()
    {
        _w.World.Frames(2, Frame);
        S.WheelUp();
        Assert.True(S.AttackCamera!.ActiveSelf);
        Assert.True(S.WheelingSound!.ActiveSelf);
        S.DoBackWheelAttack();
        Assert.True(S.isAttacking);
        Assert.True(S.AttackCamera2!.ActiveSelf);
        S.DoRiderAttack();
        S.DoDriftAttack();
        Assert.False(S.TrickyCollider!.ActiveSelf);
        // An accepted drift attack would leave this delayed call waiting, so its absence shows
        // that the request was refused.
        Assert.False(S.IsCallPending(nameof(BikeStuntAnimation.DeActivateDriftCollider)));
        // The wheelie that was running before the attack has to be dropped first; only then does
        // WheelUp count as a new request, which the running attack turns down.
        S.WheelDown();
        S.WheelUp();
        Assert.False(S.AttackCamera.ActiveSelf, "no wheelie during an attack");
    }

    /// <summary>
    /// The colliders follow the animation, not the call: off at 0.1 s, on by 0.6 s, off again by
    /// 1.8 s. The first attack must have released isAttacking by then, or the second would be
    /// refused.
    /// </summary>
    [Fact]
    public void The_rider_and_back_wheel_attacks_run_their_colliders_on_the_animation_events_and_end_with_them()
    {
        _w.World.Frames(2, Frame);
        S.DoRiderAttack();
        Run(0.1f);
        Assert.False(S.TrickyCollider!.ActiveSelf);
        Run(0.5f);
        Assert.True(S.TrickyCollider.ActiveSelf);
        Assert.True(S.FireParticles!.ActiveSelf);
        Run(1.2f);
        Assert.False(S.TrickyCollider.ActiveSelf);
        Assert.False(S.AttackCamera!.ActiveSelf);
        Assert.False(S.isAttacking);

        S.DoBackWheelAttack();
        // The light shows from the start as a warning phase and gives way to the wheel particles
        // when the collider comes on.
        Assert.True(S.LightParticles!.ActiveSelf);
        Run(0.6f);
        Assert.True(S.BackWheelCollider!.ActiveSelf);
        Assert.True(S.BackWheelParticles!.ActiveSelf);
        Assert.False(S.LightParticles.ActiveSelf);
        Run(1.2f);
        Assert.False(S.BackWheelCollider.ActiveSelf);
        Assert.False(S.isAttacking);
    }

    [Fact]
    public void The_drift_attack_ends_6_s_after_it_began_and_not_while_paused()
    {
        _w.World.Frames(2, Frame);
        S.DoDriftAttack();
        // Unlike the other two attacks, the drift switches its collider on at once, without
        // waiting for an animation event.
        Assert.True(S.BackWheelCollider!.ActiveSelf);
        Assert.True(S.AttackCamera2!.ActiveSelf);
        Assert.All(S.Particles, p => Assert.True(p!.ActiveSelf));
        Run(3f);
        // 400 frames are 6.25 s of unscaled time, longer than the whole attack, so a timer that
        // ignored the time scale would have ended it during the pause.
        _w.World.Loop.Time.Scale = 0f;
        _w.World.Frames(400, Frame);
        Assert.True(S.isAttacking);
        _w.World.Loop.Time.Scale = 1f;
        // Scaled time now stands one frame short of 6 s; the two frames that follow carry it one
        // frame past.
        Run(3f - Frame);
        Assert.True(S.isAttacking);
        Run(2f * Frame);
        Assert.False(S.isAttacking);
        Assert.False(S.BackWheelCollider.ActiveSelf);
        Assert.All(S.Particles, p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void A_building_zone_cuts_every_stunt_short_refuses_new_ones_shows_the_warning_and_lets_go_on_leaving()
    {
        var bike = _w.Hover.Object.Transform;
        _w.World.Frames(2, Frame);
        // Set by hand because TurnLeft is refused while the bike is not moving, and the zone needs
        // a lean to cut short.
        S.isMoving = true;
        S.TurnLeft();
        S.DoDriftAttack();
        S.WheelUp();
        _w.Attacks.EnablePanelForBuildings();
        Assert.False(_w.Warning.ActiveSelf, "outside a zone the warning stays hidden");

        bike.Position = BikeWorld.ZoneCentre with { Y = 0.02f };
        _w.World.Frames(2, Frame);
        Assert.True(_w.Attacks.isIBuilding);
        // True although the drift's camera and collider are off: the zone itself holds the lock,
        // which is what refuses the rider attack and the wheelie below.
        Assert.True(S.isAttacking);
        Assert.False(S.isTurningLeft);
        Assert.False(S.AttackCamera2!.ActiveSelf);
        Assert.False(S.BackWheelCollider!.ActiveSelf);
        S.DoRiderAttack();
        S.WheelUp();
        Assert.False(S.TrickyCollider!.ActiveSelf);
        Assert.False(S.AttackCamera!.ActiveSelf);
        _w.Attacks.EnablePanelForBuildings();
        Assert.True(_w.Warning.ActiveSelf);

        // The drift's delayed end still comes, 6 s after it began, and ends whatever uses its camera then.
        bike.Position = new Vector3(-300f, 0.02f, 0f);
        _w.World.Frames(2, Frame);
        Assert.False(_w.Attacks.isIBuilding);
        Assert.False(S.isAttacking);
        S.DoBackWheelAttack();
        Assert.True(S.AttackCamera2.ActiveSelf);
        // Four frames have passed since the drift began, so 6 s more reaches 6.06 s and takes in
        // its pending end.
        Run(6f);
        Assert.False(S.isAttacking);
        Assert.False(S.AttackCamera2.ActiveSelf);
    }

    [Fact]
    public void Overlapping_zones_hold_the_bike_until_it_has_left_both()
    {
        var second = _w.World.Scene.Create("BuildingZone2");
        second.Tag = SkylineWarden.Game.Scenes.GameScene.GameTags.Buildings;
        // This zone covers x 42 to 62 and the first one 30 to 50. The bike goes to 46, inside
        // both, then to 55, inside the second only, and then far away.
        second.Transform.Position = BikeWorld.ZoneCentre + new Vector3(12f, 0f, 0f);
        second.Add<BoxCollider>().IsTrigger = true;
        second.Get<BoxCollider>()!.Size = new Vector3(20f, 4f, 20f);
        var bike = _w.Hover.Object.Transform;
        bike.Position = BikeWorld.ZoneCentre with { X = BikeWorld.ZoneCentre.X + 6f, Y = 0.02f };
        _w.World.Frames(3, Frame);
        Assert.True(_w.Attacks.isIBuilding);

        // Out of the first zone but still in the second: held inside.
        bike.Position = BikeWorld.ZoneCentre with { X = BikeWorld.ZoneCentre.X + 15f, Y = 0.02f };
        _w.World.Frames(3, Frame);
        Assert.True(_w.Attacks.isIBuilding);
        Assert.True(S.isAttacking);
        bike.Position = new Vector3(-300f, 0.02f, 0f);
        _w.World.Frames(3, Frame);
        Assert.False(_w.Attacks.isIBuilding);
        Assert.False(S.isAttacking);
    }

    [Fact]
    public void The_engine_and_leans_follow_their_flags_and_a_lean_released_while_stopped_stays_latched()
    {
        _w.World.Frames(2, Frame);
        S.TurnLeft();
        Assert.False(S.isTurningLeft, "no lean while the engine is off");
        S.StartEngine();
        Assert.True(S.isMoving);
        Assert.True(S.BikeAnimator!.GetBool("EngineStart"));
        S.TurnLeft();
        Assert.True(S.isTurningLeft);
        // The order matters: with the engine off, StopTurnLeft clears the animator's bool but
        // leaves isTurningLeft set. After the restart TurnLeft is ignored because of that flag,
        // until a StopTurnLeft made while moving clears it.
        S.OffEngine();
        S.StopTurnLeft();
        Assert.True(S.isTurningLeft);
        Assert.False(S.BikeAnimator.GetBool("TurnLeft"));
        S.StartEngine();
        S.TurnLeft();
        Assert.False(S.BikeAnimator.GetBool("TurnLeft"), "still latched");
        S.StopTurnLeft();
        S.TurnLeft();
        Assert.True(S.BikeAnimator.GetBool("TurnLeft"));

        // Turning back while moving only arms the move; a second press starts it.
        S.TurnBikeBack();
        Assert.False(S.isMoving);
        Assert.True(S.isTurningBack);
        Assert.False(S.BikeAnimator.GetBool("TurnBikeBack"));
        S.TurnBikeBack();
        Assert.True(S.BikeAnimator.GetBool("TurnBikeBack"));
        S.StartEngine();
        Assert.False(S.isTurningBack);
    }

    [Fact]
    public void The_wheels_turn_2_degrees_per_step_for_each_metre_per_second_and_not_at_rest()
    {
        _w.World.Frames(2, Frame);
        var spin = _w.Hover.Object.Get<Wheel_Rotation>()!;
        var wheel = spin.wheels[0]!;
        var before = wheel.LocalRotation;
        _w.World.Frames(3);
        Assert.Equal(before, wheel.LocalRotation);

        _w.Ride(_w.Hover);
        _w.World.Frames(1);
        // Set after the frame that follows Ride, so the step measured next starts at exactly 10
        // m/s. It should turn the wheel by 2 * 10 = 20 degrees, with one degree of slack either
        // way.
        _w.Hover.Rig.Body.Velocity = new Vector3(0f, 0f, 10f);
        var start = wheel.LocalRotation;
        _w.World.Frames(1);
        var turned = Engine.Mathematics.MathX.Angle(start, wheel.LocalRotation);
        Assert.InRange(turned, 19f, 21f);
    }
}
