/*
 * Pins down the numbers of the hero's movement: speed easing, jump timing, turning, steering by
 * the camera, and flight. A test builds a hero, sets the stick or a flag, runs frames of 0.02 s
 * and compares the result with fixed figures or, for easing, with the decimal run of SpeedModel. A
 * stick value set by hand stays until the test changes it, so it acts on all the frames that
 * follow.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

public sealed class HeroMovementTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Settling first means that later frame counts start from a hero at rest on the ground.
    /// </summary>
    private HeroFixture Hero(float cameraYaw = 0f) => new HeroFixture(_world, cameraYaw: cameraYaw).Settle();

    private static void AssertSpeeds(IReadOnlyList<decimal> expected, IReadOnlyList<float> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            // The tolerance is far below the thousandth that speeds are rounded to, so one step
            // rounded the wrong way fails while the error of float against decimal passes.
            Assert.True(MathF.Abs((float)expected[i] - actual[i]) < 1e-5f, $"step {i + 1}: expected {expected[i]}, got {actual[i]:R}");
        }
    }

    /// <summary>
    /// Takes one reading after each frame, so entry 0 is the speed after the first step, in line
    /// with the list from SpeedModel.
    /// </summary>
    private List<float> Record(HeroFixture h, int steps)
    {
        var speeds = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            _world.Frames();
            speeds.Add(h.Hero.CurrentSpeed);
        }
        return speeds;
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(1.0, true)]
    [InlineData(0.96, true)]
    [InlineData(0.5, true)]
    [InlineData(0.2, true)]
    public void From_rest_the_speed_eases_rounded_to_thousandths_until_inside_the_band_around_the_target(double magnitude, bool analog)
    {
        var h = Hero();
        h.Input.analogMovement = analog;
        h.Input.move = new Vector2(0f, (float)magnitude);

        var actual = Record(h, 60);

        // With analog movement off the size of the push is ignored and counts as full.
        var inputMagnitude = analog ? (decimal)magnitude : 1m;
        AssertSpeeds(SpeedModel.Run(0m, 2m, inputMagnitude, 60), actual);
    }

    /// <summary>
    /// A push of 0.96 aims at 1.92, near enough to 2 to snap there. A push of 0.5 aims at 1, too
    /// far from 2 to snap. Closing a fifth of the gap per step, it sticks at 0.998: the next gain
    /// would be 0.0004, which is lost in rounding to thousandths.
    /// </summary>
    [Theory]
    [InlineData(0.96f, 2f)]
    [InlineData(0.5f, 0.998f)]
    public void The_band_is_around_the_target_not_the_scaled_target_so_only_a_strong_push_snaps_to_full_speed(float magnitude, float settled)
    {
        var h = Hero();
        h.Input.analogMovement = true;
        h.Input.move = new Vector2(0f, magnitude);
        var speeds = Record(h, 80);
        Assert.Equal(settled, speeds[^1], 5);
        // Two equal readings show that the speed has come to rest and is not just passing through
        // the value.
        Assert.Equal(speeds[^2], speeds[^1]);
    }

    [Fact]
    public void Letting_go_eases_down_by_four_fifths_per_step_then_stops_exactly_while_sliding_on_along_the_last_heading()
    {
        var h = Hero(cameraYaw: 90f);
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(60);
        Assert.Equal(2f, h.Hero.CurrentSpeed);
        var heading = h.Hero.TargetRotation;
        var yaw = h.Yaw;

        h.Input.move = Vector2.Zero;
        var before = h.Position;
        var actual = Record(h, 20);

        AssertSpeeds(SpeedModel.Run(2m, 0m, 1m, 20), actual);
        Assert.Equal(0f, actual[^1]);
        Assert.Equal(heading, h.Hero.TargetRotation);
        Assert.Equal(yaw, h.Yaw, 3);
        // With the camera at 90 degrees forward is +X, so the slide must show in X and leave Z
        // almost untouched.
        var slid = h.Position - before;
        Assert.True(slid.X > 0.1f && MathF.Abs(slid.Z) < 1e-3f, $"slid {slid}");
    }

    [Fact]
    public void W_held_before_a_frame_moves_the_hero_in_that_frame_and_letting_go_eases_down_in_the_next()
    {
        // Live input is on, so the key passes through the input handler instead of the test
        // writing the move itself.
        var h = new HeroFixture(_world, liveInput: true).Settle();
        var before = h.Position;

        _world.Loop.Input.SetKey(Key.W, true);
        _world.Frames();
        Assert.Equal(new Vector2(0f, 1f), h.Input.move);
        Assert.True(h.Hero.CurrentSpeed > 0f);
        Assert.True(h.Position.Z - before.Z > 1e-3f, $"moved {h.Position - before}");

        _world.Frames(29);
        var speed = h.Hero.CurrentSpeed;
        _world.Loop.Input.SetKey(Key.W, false);
        _world.Frames();
        Assert.Equal(Vector2.Zero, h.Input.move);
        Assert.True(h.Hero.CurrentSpeed < speed, $"{h.Hero.CurrentSpeed} after {speed}");
    }

    [Fact]
    public void On_the_ground_the_vertical_speed_is_minus_two_plus_one_step_of_gravity()
    {
        var h = Hero();
        for (var i = 0; i < 5; i++)
        {
            _world.Frames();
            Assert.True(h.Hero.Grounded);
            // The speed is set to -2 and one step of gravity, -0.3 in 0.02 s, is added. The same
            // reading on every frame shows that falling speed does not build up while the hero
            // stands.
            Assert.Equal(-2.3f, h.Hero._verticalVelocity, 5);
        }
        Assert.InRange(h.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void A_jump_waits_for_the_timer_then_repeats_while_the_ground_sphere_still_touches()
    {
        var world = _world;
        // The hero is not settled first, because the jump timer runs down on grounded steps and
        // the extra frames would shift the count.
        var h = new HeroFixture(world);
        var jumps = new List<long>();
        EventsManager.OnPlayJumpSound += () => jumps.Add(world.Loop.Time.FrameCount);
        h.Input.jump = true;

        // The timer starts at the timeout and runs down by one step on each grounded step, in floats.
        var timer = h.Hero.JumpTimeout;
        var expectedFirst = 0;
        // Repeats the float subtraction instead of dividing, since 0.02 is not exact in binary and
        // a quotient could be one step out. The test comes before the subtraction, so a timeout of
        // 0.04 would give a jump on step 3.
        for (var step = 1; expectedFirst == 0; step++)
        {
            if (timer <= 0f) expectedFirst = step;
            if (timer >= 0f) timer -= 0.02f;
        }

        world.Frames(expectedFirst - 1);
        Assert.Empty(jumps);
        Assert.True(h.Input.jump);
        world.Frames();
        Assert.Equal(new long[] { expectedFirst }, jumps);
        // The jump sets the speed to 6, and gravity takes its 0.3 in the same step.
        Assert.Equal(6f - 0.3f, h.Hero._verticalVelocity, 4);

        world.Frames(3);
        // The press is still held and the ground still touched for two more steps, so the jump
        // fires three times in a row. The third of these frames is airborne, which drops the press
        // and refills the timer.
        Assert.Equal(new long[] { expectedFirst, expectedFirst + 1, expectedFirst + 2 }, jumps);
        Assert.False(h.Input.jump);
        Assert.False(h.Hero.Grounded);
        Assert.Equal(h.Hero.JumpTimeout, h.Hero.JumpTimeoutDelta);

        world.Frames(100);
        Assert.True(h.Hero.Grounded);
        // The count stays at 3 after landing because the press was dropped in the air.
        Assert.Equal(3, jumps.Count);
    }

    [Fact]
    public void A_jump_pressed_in_the_air_is_dropped_at_the_next_airborne_step()
    {
        // From a height of 3 the hero is still falling after three frames, so the press comes in
        // mid-air.
        var h = new HeroFixture(_world, start: new Vector3(0f, 3f, 0f));
        _world.Frames(3);
        Assert.False(h.Hero.Grounded);
        h.Input.jump = true;
        _world.Frames();
        Assert.False(h.Input.jump);
    }

    [Fact]
    public void While_firing_a_sideways_push_moves_along_the_old_heading_without_turning()
    {
        var h = Hero();
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(30);
        var yaw = h.Yaw;
        // Firing begins after 30 frames of walking forward, so there is a heading of 0 degrees to
        // keep; without it the push to the right would turn the hero to 90.
        h.Hero.isFire = true;
        h.Input.move = new Vector2(1f, 0f);
        var before = h.Position;
        _world.Frames(30);

        var moved = h.Position - before;
        Assert.Equal(0f, h.Hero.TargetRotation, 3);
        Assert.Equal(yaw, h.Yaw, 3);
        Assert.True(moved.Z > 1f && MathF.Abs(moved.X) < 1e-3f, $"moved {moved}");
        Assert.Equal(2f, h.Hero.CurrentSpeed);
    }

    [Fact]
    public void With_camera_rotate_and_no_input_the_hero_turns_to_the_camera_yaw_and_stays_put()
    {
        var h = Hero(cameraYaw: 120f);
        h.Hero.isCameraRotate = true;
        var before = h.Position;
        _world.Frames(100);

        Assert.Equal(120f, h.Hero.TargetRotation, 3);
        Assert.Equal(120f, h.Yaw, 1);
        // Height is left out, so only sideways drift counts as moving.
        Assert.True(Vector2.Distance(new(before.X, before.Z), new(h.Position.X, h.Position.Z)) < 1e-4f);
    }

    /// <summary>
    /// The counterpart of the test above: the camera stands at the same 120 degrees, but the flag
    /// is off, so the hero stays at 0.
    /// </summary>
    [Fact]
    public void Without_camera_rotate_and_no_input_the_hero_keeps_its_facing()
    {
        var h = Hero(cameraYaw: 120f);
        _world.Frames(50);
        Assert.Equal(0f, h.Yaw, 3);
    }

    /// <summary>
    /// The heading is the stick's angle from forward plus the camera yaw, brought into 0 to 360.
    /// Left is -90, and with the camera at 30 that gives -60, or 300; back is 180, and with 200
    /// that gives 380, or 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 30f, 300f)]
    [InlineData(0f, -1f, 200f, 20f)]
    public void The_stick_is_read_relative_to_the_camera_yaw(float x, float y, float cameraYaw, float heading)
    {
        var h = Hero(cameraYaw);
        h.Input.move = new Vector2(x, y);
        var before = h.Position;
        _world.Frames(80);

        var moved = h.Position - before;
        var direction = Vector3.Normalize(new Vector3(moved.X, 0f, moved.Z));
        var r = heading * MathF.PI / 180f;
        // Yaw runs from +Z towards +X, so the sine gives X and the cosine Z: 90 degrees is (1, 0,
        // 0).
        Assert.True(Vector3.Distance(direction, new Vector3(MathF.Sin(r), 0f, MathF.Cos(r))) < 1e-3f, $"direction {direction}");
        Assert.Equal(heading, h.Yaw, 1);
    }

    /// <summary>
    /// The second start lies 700 out on two axes, where float positions are coarser, and must give
    /// the same speeds. The ground reaches 2000 each way and 400 steps at about 12 per second cover
    /// less than 100, so the hero stays above it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(700f)]
    public void Flying_at_full_input_settles_the_speed_at_9_988_and_holds_the_height(float startFarOut)
    {
        var h = new HeroFixture(_world, start: new Vector3(startFarOut, 0f, -startFarOut)).Settle();
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(60);
        Assert.Equal(2f, h.Hero.CurrentSpeed);
        // The flag is set directly, without entering a flight mode, so no lift takes place and the
        // height to hold is the one on the ground.
        h.Hero.isFlying = true;
        var height = h.Position.Y;

        var actual = Record(h, 400);

        AssertSpeeds(SpeedModel.Run(2m, 2m, 1m, 400, flying: true), actual);
        Assert.Equal(9.988f, actual[^1]);
        // The hero covers ground 1.2 times as fast as CurrentSpeed says: 9.988 x 1.2 = 11.9856.
        Assert.Equal(11.9856f, h.MeasuredSpeed, 3);
        Assert.Equal(height, h.Position.Y, 4);
        Assert.True(h.Hero.Grounded, "the ground check is frozen while flying");
    }

    [Fact]
    public void The_fly_blend_moves_toward_the_input_magnitude_by_three_per_second()
    {
        var h = Hero();
        h.Input.analogMovement = true;
        h.Input.move = Vector2.Zero;
        _world.Frames(20);
        Assert.Equal(0f, h.Hero.FlyBlend);
        h.Input.move = new Vector2(0f, 0.5f);
        _world.Frames(5);
        // Each step adds 3 x 0.02 = 0.06, so five steps give 0.3. Five more would give 0.6, but
        // the blend stops exactly at the push of 0.5.
        Assert.Equal(0.3f, h.Hero.FlyBlend, 4);
        _world.Frames(5);
        Assert.Equal(0.5f, h.Hero.FlyBlend);
    }
}
