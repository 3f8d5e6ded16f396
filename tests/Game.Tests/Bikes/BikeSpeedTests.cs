/*
 * Drives the bike of a fresh BikeWorld through pickups, boosts, trips off the street and crashes,
 * and checks the power, speed limit, velocity, flame and wheel colliders that result. xUnit
 * creates a new instance for each test and disposes it afterwards, so no bike state carries over
 * between tests. A test first makes the bike rideable through RideAt or Ride, then calls the
 * controller, probe or rider, and steps the world before it reads effects that are applied per
 * frame. Boost and off-track cap act on the same two numbers, so several tests check that both
 * return exactly to their starting values.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class BikeSpeedTests : IDisposable
{
    private readonly BikeWorld _w = new();

    public void Dispose() => _w.Dispose();

    private BikeController Bike => _w.Bike.Controller;

    /// <summary>
    /// Velocity is written last, after five frames with the body already released, so the caller
    /// starts from exactly this speed along +z and not from what settling left over.
    /// </summary>
    private void RideAt(float metresPerSecond)
    {
        _w.Ride(_w.Bike);
        _w.World.Frames(5);
        _w.Bike.Rig.Body.Velocity = new Vector3(0f, 0f, metresPerSecond);
    }

    [Fact]
    public void A_pickup_boosts_power_limit_and_speed_by_half_for_5_s_and_a_second_pickup_neither_restarts_nor_extends_it()
    {
        RideAt(10f);
        // The baseline must be read before the pickup; every later comparison, including the exact
        // return at the end, is against these two values.
        var power = Bike.EnginePower;
        var limit = Bike.ForwardSpeedLimit;
        var pickup = _w.World.Scene.Create("Pickup").Add<pickupbikespeeduo>();
        pickup.bikeControl = Bike;
        pickup.setspeedtogo();
        Assert.True(Bike.infullspeed);
        Assert.Equal(power * 1.5f, Bike.EnginePower);
        Assert.Equal(limit * 1.5f, Bike.ForwardSpeedLimit);
        // 10 m/s times 1.5 is 15, and no frame has run since the call, so the kick to the velocity
        // happens inside setspeedtogo itself.
        Assert.Equal(15f, _w.Bike.Rig.Body.Velocity.Z, 3);
        Assert.Equal(1, _w.World.Audio.StartCount(Bike.PickupSound!.Clip!));

        // The second pickup comes at 2 s. The checks then fall at 4.9 s, still boosted, and 5.1 s,
        // over. A restarted timer would have run until 7 s and an extended one until 10 s.
        _w.World.RunFor(2f);
        pickup.setspeedtogo();
        // Still 1.5 times the baseline: a stacked boost would give 2.25 times.
        Assert.Equal(power * 1.5f, Bike.EnginePower);
        _w.World.RunFor(2.9f);
        Assert.True(Bike.infullspeed);
        _w.World.RunFor(0.2f);
        Assert.False(Bike.infullspeed);
        Assert.Equal(power, Bike.EnginePower);
        Assert.Equal(limit, Bike.ForwardSpeedLimit);
        Assert.False(Bike.Speed2xNitrous!.ActiveSelf);
    }

    [Fact]
    public void The_boost_flame_shows_only_while_boosted_and_faster_than_20_m_per_s()
    {
        // 14 m/s becomes 21 with the boost's factor of 1.5, just over the flame's threshold of 20;
        // starting at 10 would give only 15 and no flame.
        RideAt(14f);
        Bike.speed2xstarterfunc();
        _w.World.Frames(1);
        Assert.True(Bike.Speed2xNitrous!.ActiveSelf, "21 m/s after the boost");
        // The boost is still running here, so 19 and then 25 m/s isolate the speed condition from
        // the boost condition.
        _w.Bike.Rig.Body.Velocity = new Vector3(0f, 0f, 19f);
        _w.World.Frames(1);
        Assert.False(Bike.Speed2xNitrous.ActiveSelf);
        _w.Bike.Rig.Body.Velocity = new Vector3(0f, 0f, 25f);
        _w.World.Frames(1);
        Assert.True(Bike.Speed2xNitrous.ActiveSelf);
        _w.World.RunFor(5f);
        Assert.False(Bike.Speed2xNitrous.ActiveSelf);
    }

    [Fact]
    public void Off_the_street_power_and_limit_are_capped_at_50_and_the_bike_slows_once_and_back_on_it_both_come_back_exactly()
    {
        var probe = _w.Bike.Probe;
        _w.Ride(_w.Bike);
        var input = _w.World.Loop.Input;
        input.SetKey(Key.W, true);
        _w.World.RunFor(4f);
        Assert.False(probe.outoftrack);
        // Taken on the street after 4 s of throttle, these are the values that must come back
        // exactly once the bike returns.
        var power = Bike.EnginePower;
        var limit = Bike.ForwardSpeedLimit;

        // Steer off the west side of the street onto the mud.
        input.SetKey(Key.A, true);
        Assert.True(_w.RunUntil(() => probe.outoftrack, 3f));
        input.SetKey(Key.A, false);
        // RunUntil returns without another frame once its condition holds, so this is the speed
        // before the next frame applies the cut.
        var before = _w.Bike.Rig.Body.Velocity.Length();
        _w.World.Frames(1);
        Assert.True(Bike.tempbikepowerbool);
        Assert.Equal(50f, Bike.EnginePower);
        Assert.Equal(50f, Bike.ForwardSpeedLimit);
        // The cut divides the speed by 1.5: 30 m/s would become 20, and anything from 19.7 to 20.1
        // would pass.
        Assert.InRange(_w.Bike.Rig.Body.Velocity.Length(), before / 1.5f - 0.3f, before / 1.5f + 0.1f);
        var slowed = _w.Bike.Rig.Body.Velocity.Length();
        _w.World.RunFor(1f);
        // The cut belongs to the moment of leaving. Were it repeated while the bike stays off, 20
        // m/s would drop to 13.3 on the next one, far beyond the 1.5 m/s allowed here.
        Assert.True(_w.Bike.Rig.Body.Velocity.Length() > slowed - 1.5f, "no further cut while staying off");
        Assert.InRange(Bike.Speed, 0f, 51f);

        // Back onto the street.
        input.SetKey(Key.D, true);
        Assert.True(_w.RunUntil(() => !probe.outoftrack, 4f));
        input.SetKey(Key.D, false);
        // The probe's flag has flipped, but the controller lifts the cap only when it next runs,
        // so one frame must pass before the checks.
        _w.World.Frames(1);
        Assert.False(Bike.tempbikepowerbool);
        Assert.Equal(power, Bike.EnginePower);
        Assert.Equal(limit, Bike.ForwardSpeedLimit);
    }

    /// <summary>
    /// The first four strings are all the orders in which each start precedes its own end. The last
    /// two send a second c while the bike is already off the track. In bcBcC the power goes 1.5
    /// times base, 75, 50, 50, base; if the repeated c stored the current value as the one to
    /// restore, 50 would stay for good.
    /// </summary>
    public static TheoryData<string> Interleavings => new() { "bcBC", "bcCB", "cbBC", "cbCB", "bcBcC", "cbcCB" };

    /// <summary>b/B: boost starts/ends; c/C: the bike leaves/returns to the track.</summary>
    [Theory]
    [MemberData(nameof(Interleavings))]
    public void Boosts_and_the_off_track_cap_in_any_order_leave_power_and_limit_as_built(string steps)
    {
        RideAt(10f);
        var probe = _w.Bike.Probe;
        // The steps below write outoftrack by hand while frames run, so a timed reading by the
        // probe must not come in between and overwrite it.
        probe.Coroutinewaittime = 1000f;
        var power = Bike.BasePower;
        var limit = Bike.BaseSpeedLimit;
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'b': Bike.speed2xstarterfunc(); break;
                case 'B': Bike.speed2xstoperfunc(); break;
                case 'c': probe.outoftrack = true; break;
                case 'C': probe.outoftrack = false; break;
            }
            _w.World.Frames(1);
            // The cap replaces the base value and the boost multiplies whatever is in force, so
            // capped and boosted together give 50 times 1.5, which is 75. Both flags come from the
            // bike, so this checks that the numbers agree with them after each step.
            var capped = Bike.tempbikepowerbool;
            var factor = Bike.infullspeed ? 1.5f : 1f;
            Assert.Equal((capped ? 50f : power) * factor, Bike.EnginePower);
            Assert.Equal((capped ? 50f : limit) * factor, Bike.ForwardSpeedLimit);
        }
        Assert.Equal(power, Bike.EnginePower);
        Assert.Equal(limit, Bike.ForwardSpeedLimit);
    }

    [Fact]
    public void The_probe_reads_mud_as_off_a_street_beyond_its_limits_as_off_an_untagged_road_as_on_and_a_miss_keeps_the_answer()
    {
        var probe = _w.Bike.Probe;
        var scene = _w.World.Scene;
        probe.Probe();
        Assert.False(probe.outoftrack);
        Assert.InRange(probe.pCoord.X, 0f, 1f);

        // pCoord.X was just seen to lie between 0 and 1, so with limits of -1 the same spot on the
        // street now counts as beyond them.
        probe.pCoordlimits = new Vector2(-1f, -1f);
        probe.Probe();
        Assert.True(probe.outoftrack, "a street hit beyond both limits");

        // The box's top is at y 0.1 and the mud's at 0, so a look down from above the box meets
        // the box first. The limits are still -1 from the step before, so the answer "on" also
        // shows that they do not apply to an untagged road.
        var plain = Engine.Rendering.PrimitivePart.Create(scene, "Road", null, Engine.Rendering.PrimitiveShape.Box, new Vector3(200f, 0f, 0f), new Vector3(10f, 0.2f, 10f), Engine.Graphics.Color.White);
        plain.Object.Layer = SkylineWarden.Game.Scenes.GameScene.GameLayers.Ground;
        plain.Object.Add<BoxCollider>().Size = Vector3.One;
        _w.World.Frames(1);
        _w.Bike.Object.Transform.Position = new Vector3(200f, 0.1f, 0f);
        probe.Probe();
        Assert.False(probe.outoftrack);

        _w.Bike.Object.Transform.Position = new Vector3(-200f, 30f, 0f);
        probe.outoftrack = true;
        probe.Probe();
        Assert.True(probe.outoftrack);
    }

    [Fact]
    public void The_crash_image_shows_once_per_crash_and_the_wheels_turn_solid_while_crashed()
    {
        RideAt(0f);
        var image = Engine.UI.Ui.Image(Engine.UI.Ui.Canvas(_w.World.Scene, "HUD"), "Crash", Engine.UI.Placement.Fill(), Engine.Graphics.Color.White);
        image.Object.SetActive(false);
        Bike.crashimage = image;
        _w.World.Frames(1);
        var suspension = _w.Bike.Rig.Front.Collider!;
        var solid = _w.Bike.Rig.Front.Model!.Object.Get<SphereCollider>()!;
        Assert.True(suspension.Enabled);
        Assert.False(solid.Enabled);

        _w.Bike.Rider.crashBike();
        _w.World.Frames(1);
        Assert.True(image.Object.ActiveSelf);
        Assert.False(suspension.Enabled);
        Assert.True(solid.Enabled);
        // Hidden by hand while the crash still lasts: code that showed the image on every crashed
        // frame would bring it back within the next three.
        image.Object.SetActive(false);
        _w.World.Frames(3);
        Assert.False(image.Object.ActiveSelf);

        _w.World.RunFor(5f);
        Assert.False(Bike.Crashed);
        Assert.True(suspension.Enabled);
        Assert.False(solid.Enabled);
        // A second crash after recovery must show the image again, so whatever holds it back
        // within one crash has to be reset when the bike recovers.
        _w.Bike.Rider.crashBike();
        _w.World.Frames(1);
        Assert.True(image.Object.ActiveSelf);
    }

    [Fact]
    public void Without_its_effect_objects_hand_targets_or_sounds_the_bike_boosts_rides_crashes_and_recovers_and_says_once_what_is_missing()
    {
        var bike = Bike;
        var rider = _w.Bike.Rider;
        // The references are cleared before the first frame, so every later step meets them as
        // null. The two runs add up to 7 s, which outlasts both the 5 s boost and the crash.
        bike.Speed2xNitrous = null;
        bike.normalnitro = null;
        bike.PickupSound = null;
        rider.IKPoints = null;
        rider.crashSound = null;
        RideAt(25f);
        bike.NitroHeld = true;
        bike.speed2xstarterfunc();
        _w.World.RunFor(1f);
        rider.crashBike();
        _w.World.RunFor(6f);
        Assert.False(bike.Crashed);
        Assert.False(bike.infullspeed);
        // The missing flame object matters on many frames, yet exactly one log entry may name it.
        Assert.Single(_w.World.Logs.Entries.FindAll(e => e.Message.Contains("Speed2xNitrous")));
    }
}
