/*
 * Checks BikeAnimation, which turns the state of a bike's controller into animator values, holds
 * the rider's hands and feet to the bike by IK, and throws the rider off in a crash. Most tests
 * call Seat, then set controller values by hand and run a few frames; the crash tests use Ride, so
 * that the bike really moves and falls. Delays are tested by counting frames, up to the very frame
 * in which something changes. The last test covers StuntAnimator, which gives the scene back to
 * the rider.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class BikeRiderTests : IDisposable
{
    /// <summary>
    /// A 64th of a second is exact in binary, so adding frames builds up no rounding error and a
    /// timer ends on a known frame: 2 s is 128 frames.
    /// </summary>
    private const float Frame = 1f / 64f;
    private readonly BikeWorld _w = new();

    public void Dispose() => _w.Dispose();

    private BikeAnimation Rider => _w.Bike.Rider;

    private Animator Animator => Rider.animator!;

    /// <summary>The rider shown on a parked bike whose controller values the test sets by hand.</summary>
    private void Seat()
    {
        // Set before the rider is shown, so its first frames do not count as time in the air.
        _w.Bike.Controller.BothWheelsGrounded = true;
        _w.Bike.RiderObject.SetActive(true);
        _w.World.Frames(2, Frame);
    }

    [Fact]
    public void Above_a_speed_value_of_50_on_the_ground_the_rider_steers_and_below_it_the_steer_returns_at_10_per_second()
    {
        Seat();
        var bike = _w.Bike.Controller;
        bike.Speed = 60f;
        bike.Steering = 0.8f;
        _w.World.Frames(1, Frame);
        Assert.Equal(0.8f, Animator.GetFloat("right"), 5);
        Assert.Equal(60f, Animator.GetFloat("speed"), 5);

        bike.Speed = 40f;
        _w.World.Frames(2, Frame);
        // Two frames at 10 per second take off 2 * 10 / 64 = 0.3125, which leaves 0.4875. The ten
        // frames that follow could take off 1.5625, so the exact 0 shows that the steer stops
        // there and does not swing to the other side.
        Assert.Equal(0.8f - 2f * 10f * Frame, Animator.GetFloat("right"), 4);
        _w.World.Frames(10, Frame);
        Assert.Equal(0f, Animator.GetFloat("right"));
    }

    [Fact]
    public void Grounded_turns_false_a_fifth_of_a_second_after_take_off_and_true_in_the_first_frame_of_contact()
    {
        Seat();
        var bike = _w.Bike.Controller;
        bike.Speed = 60f;
        bike.Steering = 1f;
        bike.BothWheelsGrounded = false;
        // Twelve frames are 0.1875 s, just short of a fifth of a second; the thirteenth makes
        // 0.203 s and passes it. Until then the rider counts as grounded and keeps the full steer.
        _w.World.Frames(12, Frame);
        Assert.True(Animator.GetBool("grounded"));
        Assert.Equal(1f, Animator.GetFloat("right"));
        _w.World.Frames(1, Frame);
        Assert.False(Animator.GetBool("grounded"));
        // In the air the steer eases back even at speed.
        _w.World.Frames(1, Frame);
        Assert.True(Animator.GetFloat("right") < 1f);
        bike.BothWheelsGrounded = true;
        // Landing has no such delay: one frame of contact is enough.
        _w.World.Frames(1, Frame);
        Assert.True(Animator.GetBool("grounded"));
    }

    /// <summary>
    /// The sign turns only when both conditions hold: reversing in gear 1 still sends 20, and so
    /// does gear 0 without reversing.
    /// </summary>
    [Theory]
    [InlineData(0, true, -20f)]
    [InlineData(-1, true, -20f)]
    [InlineData(1, true, 20f)]
    [InlineData(0, false, 20f)]
    public void Reversing_in_gear_0_or_below_sends_a_negative_speed(int gear, bool reversing, float sent)
    {
        Seat();
        var bike = _w.Bike.Controller;
        bike.Speed = 20f;
        bike.CurrentGear = gear;
        bike.Reversing = reversing;
        _w.World.Frames(1, Frame);
        Assert.Equal(sent, Animator.GetFloat("speed"));
    }

    [Fact]
    public void The_IK_pass_pins_hands_and_feet_to_the_bike_and_its_weights_start_from_nothing_each_pass()
    {
        Seat();
        var bike = _w.Bike.Controller;
        var points = Rider.IKPoints!;
        bike.Speed = 60f;
        // The goals and weights are set during the animator's pass, so a frame has to run before
        // they can be read.
        _w.World.Frames(1, Frame);
        foreach (var goal in new[] { IKGoal.LeftHand, IKGoal.RightHand, IKGoal.LeftFoot, IKGoal.RightFoot })
        {
            Assert.Equal(1f, Animator.GetIKPositionWeight(goal));
            Assert.Equal(1f, Animator.GetIKRotationWeight(goal));
        }
        AssertNear(points.leftHand!.Position, Animator.GetIKPosition(IKGoal.LeftHand));
        AssertNear(points.rightHand!.Position, Animator.GetIKPosition(IKGoal.RightHand));
        AssertNear(points.leftFoot!.Position, Animator.GetIKPosition(IKGoal.LeftFoot));
        // The hand really reaches the grip.
        AssertNear(points.leftHand.Position, _w.Bike.Rider.animator!.GetBone("Hand.L")!.Position, 0.1f);

        // Slow: the left foot is put down as the clip has it; a stick attack moves the right hand.
        bike.Speed = 20f;
        // The attack swaps the right hand's target from the grip to rightHandNewPos, while the
        // foot changes because of the lower speed.
        Rider.tryAttack(true);
        _w.World.Frames(1, Frame);
        Assert.NotEqual(points.leftFoot.Position, Animator.GetIKPosition(IKGoal.LeftFoot));
        AssertNear(points.rightHandNewPos!.Position, Animator.GetIKPosition(IKGoal.RightHand));

        // Reversing: only the left hand is held.
        bike.CurrentGear = 0;
        bike.Reversing = true;
        _w.World.Frames(1, Frame);
        AssertNear(points.leftHand.Position, Animator.GetIKPosition(IKGoal.LeftHand));
        Assert.NotEqual(points.rightHandNewPos.Position, Animator.GetIKPosition(IKGoal.RightHand));
        Assert.NotEqual(points.rightFoot!.Position, Animator.GetIKPosition(IKGoal.RightFoot));

        // IK switched off: nothing carries over from the last pass.
        Rider.ikActive = false;
        _w.World.Frames(1, Frame);
        foreach (var goal in new[] { IKGoal.LeftHand, IKGoal.RightHand, IKGoal.LeftFoot, IKGoal.RightFoot })
            Assert.Equal(0f, Animator.GetIKPositionWeight(goal));
    }

    [Fact]
    public void A_crash_throws_the_rider_off_as_a_ragdoll_and_after_the_rest_time_the_bike_is_righted_and_the_rider_animated_where_it_lies()
    {
        _w.Ride(_w.Bike);
        _w.World.Frames(4, Frame);
        var rider = _w.Bike.RiderObject;
        var body = rider.Get<RigidBody>()!;
        var bike = _w.Bike.Controller;
        // While seated, the body is moved by the bike and not by physics, and its box collider is
        // off. The crash turns both round, and the recovery must turn the body back.
        Assert.True(body.IsKinematic);
        Assert.False(rider.GetInChildren<BoxCollider>()!.Enabled);

        Rider.crashBike();
        // The rider must leave the bike's hierarchy, or it would be carried along as the bike
        // moves and falls.
        Assert.Null(rider.Transform.Parent);
        Assert.True(Rider.crash);
        Assert.True(bike.Crashed);
        Assert.False(Animator.Enabled);
        Assert.False(body.IsKinematic);
        Assert.True(rider.GetInChildren<BoxCollider>()!.Enabled);
        // The rest time in seconds, counted down in scaled game time; that is why a time scale of
        // 0 holds it at 5 below.
        Assert.Equal(5f, Rider.timer);
        Assert.Equal(1, _w.World.Audio.StartCount(Rider.crashSound!.Clip!));

        // Paused, the rest time stands still.
        _w.World.Loop.Time.Scale = 0f;
        _w.World.Frames(30, Frame);
        Assert.Equal(5f, Rider.timer);
        _w.World.Loop.Time.Scale = 1f;

        // Thrown again while lying: the rest time and the ragdoll restart, the sounds do not play again.
        _w.World.RunFor(2f, Frame);
        Rider.crashBike();
        Assert.Equal(5f, Rider.timer);
        Assert.Equal(1, _w.World.Audio.StartCount(Rider.crashSound!.Clip!));

        // One frame short of the rest time, 319 of 320 frames, everything is still crashed. The
        // next frame brings the timer to exactly 0 and ends the crash.
        _w.World.RunFor(5f - Frame, Frame);
        Assert.True(bike.Crashed);
        Assert.True(_w.Bike.Object.Transform.Up.Y < 0.9f, "the bike lies on its side");
        _w.World.Frames(1, Frame);
        Assert.Equal(0f, Rider.timer);
        Assert.False(Rider.crash);
        Assert.False(bike.Crashed);
        Assert.True(Animator.Enabled);
        Assert.True(body.IsKinematic);
        // Setting the bike upright takes time after the crash flags are cleared, so its angle is
        // checked only after 1.5 s more.
        _w.World.RunFor(1.5f, Frame);
        Assert.True(_w.Bike.Object.Transform.Up.Y > 0.999f, "the bike stands again");
        // The open-world bike's crash wiring seats the rider once it is up.
        Assert.Same(_w.Bike.Rig.MainBody, rider.Transform.Parent);
        Assert.Equal(Rider.myPosition, rider.Transform.LocalPosition);
    }

    [Fact]
    public void Riding_into_a_wall_crashes_the_bike_through_its_wiring()
    {
        // Needs a world of its own, because the wall has to be built with the scene. It stands on
        // the buildings layer across the bike's way.
        using var w = new BikeWorld(scene =>
        {
            var wall = scene.Create("Wall");
            wall.Layer = SkylineWarden.Game.Scenes.GameScene.GameLayers.Buildings;
            wall.Transform.Position = new Vector3(0f, 3f, 60f);
            wall.Add<BoxCollider>().Size = new Vector3(30f, 6f, 1f);
        });
        w.Ride(w.Bike);
        w.World.Loop.Input.SetKey(Engine.Input.Key.W, true);
        Assert.True(w.RunUntil(() => w.Bike.Rider.crash, 10f));
        Assert.True(w.Bike.Controller.Crashed);
        // The wall is 1 m thick and centred at 60, so its near face is at 59.5; a smaller Z means
        // the bike did not pass through.
        Assert.True(w.Bike.Object.Transform.Position.Z < 59.5f);
    }

    [Fact]
    public void Weapon_props_show_for_a_fifth_of_a_second_and_bats_follow_their_visibility()
    {
        Seat();
        var left = _w.World.Scene.Create("LeftProp");
        var right = _w.World.Scene.Create("RightProp");
        var bat = _w.World.Scene.Create("Bat");
        Rider.LeftWeaponObject = left;
        Rider.RightWeaponObject = right;
        Rider.RightBat = bat;
        left.SetActive(false);
        right.SetActive(false);
        Rider.HandleRightWeaponObject();
        Assert.True(right.ActiveSelf);
        _w.World.RunFor(0.1f, Frame);
        // The left call comes about 0.1 s after the right one. Some 0.11 s later both props are
        // hidden, so the left one does not get a full fifth of a second of its own.
        Rider.HandleLeftWeaponObject();
        _w.World.RunFor(0.11f, Frame);
        Assert.False(right.ActiveSelf);
        Assert.False(left.ActiveSelf);
        // The argument is a number used as a flag: 0 hides the bat and 1 shows it.
        Rider.HandleRightBat(0);
        Assert.False(bat.ActiveSelf);
        Rider.HandleRightBat(1);
        Assert.True(bat.ActiveSelf);
    }

    [Fact]
    public void The_stunt_animation_hands_the_scene_back_to_the_rider_2_s_later_and_without_a_rider_only_logs()
    {
        var stunt = _w.World.Scene.Create("StuntRider");
        var anim = stunt.Add<Animator>();
        var animator = stunt.Add<StuntAnimator>();
        animator.anim = anim;
        _w.Bike.RiderObject.SetActive(false);
        // The stunt finds the rider through this static field, so it is pointed at the bike under
        // test. With null, further down, ActivatePlayer must end in a log entry and not in an
        // exception.
        BikeAnimation.instance = _w.Bike.Rider;
        animator.ActivatePlayer();
        // After 127 of the 128 frames the stunt is still up. The next frame hides it, switches its
        // animator off and shows the rider again, all at once.
        _w.World.RunFor(2f - Frame, Frame);
        Assert.True(stunt.ActiveSelf);
        _w.World.Frames(1, Frame);
        Assert.False(stunt.ActiveSelf);
        Assert.False(anim.Enabled);
        Assert.True(_w.Bike.RiderObject.ActiveSelf);

        stunt.SetActive(true);
        BikeAnimation.instance = null;
        animator.ActivatePlayer();
        _w.World.RunFor(2.1f, Frame);
        Assert.True(_w.World.Logs.ContainsPart("no rider to hand the scene back to"));
    }

    /// <summary>
    /// The default tolerance allows only for float rounding between two positions that should be
    /// equal. The check of the real hand bone passes 0.1 instead, since the solved arm only has to
    /// come close to the grip.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
