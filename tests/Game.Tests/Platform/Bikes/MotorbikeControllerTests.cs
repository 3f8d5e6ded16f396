/*
 * Rides a complete motorbike in the physics world and checks what MotorbikeController does with
 * keys, gears, nitro, crashes and impacts. Most tests start from Ride, which builds ground and
 * bike, lets the suspension settle and only then switches the controller on. After that they hold
 * keys through the loop's input, run game time and read the controller and the rigid body. The
 * limits are ranges, not exact values, because the results come from simulated physics.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Tests.Platform.Bikes;

public sealed class MotorbikeControllerTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The extra scenery is added in the same scene build, ahead of the bike, so a wall is in place
    /// from the first frame.
    /// </summary>
    private MotorbikeRig Ride(System.Action<Engine.Core.Scene>? extra = null)
    {
        MotorbikeRig? rig = null;
        _world.Load("Bikes", scene =>
        {
            BikeTestGround.Ground(scene);
            extra?.Invoke(scene);
            rig = BikeTestGround.Bike(scene, Vector3.Zero);
        });
        // The second of waiting lets the bike come to rest on its wheels, so that settling motion
        // does not leak into a test's measurements.
        _world.RunFor(1f);
        rig!.Controller.Enabled = true;
        return rig;
    }

    [Fact]
    public void A_parked_bike_stands_on_its_wheels_without_drifting()
    {
        MotorbikeRig? rig = null;
        _world.Load("Bikes", scene =>
        {
            BikeTestGround.Ground(scene);
            // The bike starts 0.3 above its resting height, so it has to drop and settle; it must
            // end within 5 mm of height 0.
            rig = BikeTestGround.Bike(scene, new Vector3(0f, 0.3f, 0f));
        });
        _world.RunFor(3f);
        var p = rig!.Object.Transform.Position;
        Assert.InRange(p.Y, -0.005f, 0.005f);
        Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.02f);
        Assert.True(rig.Object.Transform.Up.Y > 0.999f);
        Assert.True(rig.Front.Collider!.IsGrounded && rig.Rear.Collider!.IsGrounded);
        // A newly built bike has its controller off, which is why Ride turns it on explicitly.
        Assert.False(rig.Controller.Enabled);
    }

    [Fact]
    public void Throttle_drives_forward_up_the_gears_to_the_speed_limit_and_the_speed_value_is_2_7_times_metres_per_second()
    {
        var rig = Ride();
        var c = rig.Controller;
        _world.Loop.Input.SetKey(Key.W, true);
        _world.RunFor(1f);
        Assert.Equal(1, c.CurrentGear);
        Assert.True(c.BothWheelsGrounded);
        Assert.False(c.Neutral);
        _world.RunFor(12f);
        Assert.True(rig.Object.Transform.Position.Z > 150f, $"rode to {rig.Object.Transform.Position}");
        Assert.InRange(c.Speed, c.ForwardSpeedLimit - 2f, c.ForwardSpeedLimit + 1f);
        // The speed value is in units of 2.7 per metre per second, so 27 on the controller is 10
        // m/s on the body. The tolerance allows for a small difference between the two readings.
        Assert.InRange(c.Speed - rig.Body.Velocity.Length() * 2.7f, -0.6f, 0.6f);
        Assert.True(c.CurrentGear >= 4, $"gear {c.CurrentGear}");
        Assert.InRange(c.EngineRpm, c.IdleRpm, c.MaxRpm);
        Assert.True(rig.Object.Transform.Up.Y > 0.999f, "stays upright");
        Assert.InRange(MathF.Abs(rig.Object.Transform.Position.X), 0f, 0.05f);
    }

    [Fact]
    public void Steering_turns_the_bike_and_leans_the_main_body_into_the_turn()
    {
        var rig = Ride();
        var input = _world.Loop.Input;
        input.SetKey(Key.W, true);
        _world.RunFor(2f);
        input.SetKey(Key.A, true);
        _world.RunFor(0.6f);
        var c = rig.Controller;
        Assert.Equal(-1f, c.Steering);
        // The lean is applied to the main body alone. The root object stays upright through the
        // same turn, as the check on its up vector below shows.
        Assert.True(rig.MainBody.LocalEulerAngles.Z is > 5f and < 90f, $"lean {rig.MainBody.LocalEulerAngles}");
        _world.RunFor(0.5f);
        var heading = rig.Object.Transform.Forward;
        // Holding A steers towards negative X, starting from a heading of +Z.
        Assert.True(heading.X < -0.3f, $"heading {heading}");
        Assert.True(rig.Object.Transform.Up.Y > 0.999f);
        // Sideways sliding is gripped away: the bike goes where it points.
        var v = Vector3.Normalize(rig.Body.Velocity with { Y = 0f });
        Assert.True(Vector3.Dot(v, heading) > 0.95f);
    }

    [Fact]
    public void Braking_stops_the_bike_and_holding_back_then_reverses_in_gear_0()
    {
        var rig = Ride();
        var c = rig.Controller;
        var input = _world.Loop.Input;
        input.SetKey(Key.W, true);
        _world.RunFor(3f);
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, true);
        // One key does both jobs: S first brakes the forward motion, then drives backwards once
        // the bike has stopped. Two seconds must cover both phases.
        _world.RunFor(2f);
        Assert.True(c.Reversing);
        Assert.Equal(0, c.CurrentGear);
        Assert.True(Vector3.Dot(rig.Body.Velocity, rig.Object.Transform.Forward) < -0.5f);
        Assert.True(c.Speed <= c.ReverseSpeedLimit + 0.5f);
    }

    [Fact]
    public void Nitro_boosts_only_in_second_gear_and_above_a_speed_value_of_40_and_drains_its_charge()
    {
        var rig = Ride();
        var c = rig.Controller;
        var input = _world.Loop.Input;
        input.SetKey(Key.LeftShift, true);
        input.SetKey(Key.W, true);
        // Both keys are down, but after five frames the bike is still too slow, so holding shift
        // alone must not start the boost. The threshold of 40 is about 14.8 m/s.
        _world.Frames(5);
        Assert.False(c.IsNitroBoosting);
        _world.RunFor(2.5f);
        Assert.True(c.IsNitroBoosting);
        Assert.True(c.NitroCharge < 100f);
        // The key stays held until the charge has drained; the boost must then end by itself.
        _world.RunFor(3f);
        Assert.False(c.NitroAvailable);
        Assert.False(c.IsNitroBoosting);
    }

    [Fact]
    public void A_crashed_bike_falls_over_and_stands_up_again_once_the_flag_clears()
    {
        var rig = Ride();
        var c = rig.Controller;
        c.Crashed = true;
        // The test performs the crash by hand: the wheel colliders go off and plain spheres on the
        // wheel models go on, so the bike no longer rides on its suspension and can topple.
        rig.Front.Collider!.Enabled = false;
        rig.Rear.Collider!.Enabled = false;
        rig.Front.Model!.Object.Get<SphereCollider>()!.Enabled = true;
        rig.Rear.Model!.Object.Get<SphereCollider>()!.Enabled = true;
        _world.RunFor(3f);
        // An up component below 0.6 means a tilt of more than about 53 degrees.
        Assert.True(rig.Object.Transform.Up.Y < 0.6f, $"up {rig.Object.Transform.Up}");

        // The flag and the four colliders are restored together, since the bike needs its wheel
        // colliders to stand and to report ground contact.
        c.Crashed = false;
        rig.Front.Collider.Enabled = true;
        rig.Rear.Collider.Enabled = true;
        rig.Front.Model.Object.Get<SphereCollider>()!.Enabled = false;
        rig.Rear.Model.Object.Get<SphereCollider>()!.Enabled = false;
        // The upward push lifts the fallen bike off the ground while the controller turns it
        // upright.
        rig.Body.AddForce(new Vector3(0f, 10000f, 0f));
        _world.RunFor(2f);
        Assert.True(rig.Object.Transform.Up.Y > 0.999f, $"up {rig.Object.Transform.Up}");
        Assert.True(c.BothWheelsGrounded);
    }

    [Fact]
    public void Riding_into_a_wall_raises_one_hard_impact_and_never_passes_through()
    {
        var impacts = 0;
        var rig = Ride(scene => BikeTestGround.Wall(scene, new Vector3(0f, 2f, 60f), new Vector3(20f, 4f, 1f)));
        // Subscribed after Ride returns, so contacts from the settling second are not counted.
        rig.Controller.HardImpact += _ => impacts++;
        _world.Loop.Input.SetKey(Key.W, true);
        // The throttle stays down after the hit, so the bike keeps pushing against the wall; this
        // must not raise a second impact. The wall's near face is at z = 59.5.
        _world.RunFor(8f);
        Assert.Equal(1, impacts);
        Assert.True(rig.Object.Transform.Position.Z < 59.5f, $"at {rig.Object.Transform.Position}");
    }

    [Fact]
    public void A_switched_off_controller_ignores_the_keys()
    {
        var rig = Ride();
        // Ride has just switched the controller on; turning it off again leaves a settled bike
        // that should stay still with W held.
        rig.Controller.Enabled = false;
        _world.Loop.Input.SetKey(Key.W, true);
        _world.RunFor(2f);
        Assert.InRange(rig.Body.Velocity.Length(), 0f, 0.05f);
    }
}
