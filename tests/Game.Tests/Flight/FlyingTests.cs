using System.Numerics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Scenes.GameScene.Flight;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Flight;

public sealed class FlyingTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private const float Height = FlightBuilder.FlyingHeight;

    [Fact]
    public void The_lift_rises_evenly_over_fifty_frames_of_the_step_then_the_hero_flies_at_the_height()
    {
        var p = new PlayScene(_world);
        var flySounds = 0;
        EventsManager.OnPlayFlySound += () => flySounds++;
        var start = p.Position.Y;

        Assert.True(p.FlyButton.Click());
        Assert.Equal(HeroMode.Lifting, p.Mode);
        Assert.True(p.Movement.isFlying);
        Assert.False(p.Refs.Hero.Controller.Enabled);
        Assert.False(p.FlyButton.Object.ActiveSelf);
        Assert.True(p.StopFlyButton.Object.ActiveSelf);
        Assert.True(p.AnimatorBool(HeroAnimator.Fly));
        Assert.Equal(1, flySounds);

        var heights = new List<float>();
        for (var frame = 1; frame <= 49; frame++)
        {
            _world.Frames();
            heights.Add(p.Position.Y);
            Assert.Equal(HeroMode.Lifting, p.Mode);
        }
        for (var k = 1; k <= 49; k++) Assert.Equal(start + (Height - start) * k / 50f, heights[k - 1], 3);

        _world.Frames();
        Assert.Equal(HeroMode.Flying, p.Mode);
        Assert.Equal(Height, p.Position.Y);
        Assert.True(p.Refs.Hero.Controller.Enabled);

        _world.Frames(100);
        Assert.Equal(Height, p.Position.Y, 4);
        Assert.Equal(HeroMode.Flying, p.Mode);
    }

    [Theory]
    [InlineData(1f / 64f, 50)]
    [InlineData(1f / 30f, 50)]
    public void The_lift_counts_frames_not_seconds_so_its_length_follows_the_frame_rate(float frame, int frames)
    {
        var p = new PlayScene(_world);
        p.FlyButton.Click();
        _world.Frames(frames - 1, frame);
        Assert.Equal(HeroMode.Lifting, p.Mode);
        _world.Frames(1, frame);
        Assert.Equal(HeroMode.Flying, p.Mode);
        Assert.Equal(Height, p.Position.Y);
    }

    [Fact]
    public void Starting_above_the_flying_height_lowers_the_hero_to_it()
    {
        var p = new PlayScene(_world);
        var at = p.Position;
        p.Place(new Vector3(at.X, Height + 8f, at.Z));
        p.FlyButton.Click();
        _world.Frames(25);
        Assert.Equal(Height + 4f, p.Position.Y, 3);
        _world.Frames(25);
        Assert.Equal(Height, p.Position.Y);
    }

    [Fact]
    public void Stop_fly_drops_the_hero_from_the_height_and_the_descent_ends_on_the_ground_as_walking()
    {
        var p = new PlayScene(_world);
        var ground = p.Position.Y;
        var stops = 0;
        EventsManager.OnStopFlySound += () => stops++;
        p.FlyButton.Click();
        _world.Frames(60);

        Assert.True(p.StopFlyButton.Click());
        Assert.Equal(HeroMode.Descending, p.Mode);
        Assert.False(p.Movement.isFlying);
        Assert.True(p.FlyButton.Object.ActiveSelf);
        Assert.False(p.StopFlyButton.Object.ActiveSelf);
        Assert.False(p.AnimatorBool(HeroAnimator.Fly));
        Assert.Equal(1, stops);

        var frames = 0;
        var last = p.Position.Y;
        while (p.Mode == HeroMode.Descending && frames < 500)
        {
            _world.Frames();
            frames++;
            Assert.True(p.Position.Y <= last + 1e-4f, $"frame {frames}: the hero rose");
            last = p.Position.Y;
        }
        // 21.85 m from rest at -2.3 m/s, 0.3 m/s faster each step: 79 steps to touch, one more for the ground check.
        Assert.Equal(HeroMode.Walking, p.Mode);
        Assert.InRange(frames, 78, 81);
        Assert.True(p.Movement.Grounded);
        Assert.InRange(p.Position.Y, ground - 0.01f, ground + 0.01f);
    }

    [Fact]
    public void At_the_step_of_two_hundredths_flight_speed_climbs_from_walking_and_settles_just_under_twelve_metres_a_second()
    {
        var p = new PlayScene(_world);
        p.Input.Enabled = false;
        p.Input.move = new Vector2(0f, 1f);
        _world.Frames(60);
        Assert.Equal(2f, p.Movement.CurrentSpeed);

        p.FlyButton.Click();
        _world.Frames(50);
        Assert.Equal(HeroMode.Flying, p.Mode);
        var speeds = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            _world.Frames();
            speeds.Add(p.Movement.CurrentSpeed);
        }
        Assert.True(speeds[0] < speeds[10] && speeds[10] < speeds[40], "the flying speed builds up");
        Assert.True(MathF.Abs(9.988f - speeds[^1]) < 1e-4f, string.Join(" ", speeds));
        Assert.Equal(speeds[^2], speeds[^1]);
        var v = p.Refs.Hero.Controller.Velocity;
        Assert.Equal(9.988f * 1.2f, new Vector2(v.X, v.Z).Length(), 2);
        Assert.Equal(0f, v.Y, 4);
    }

    [Fact]
    public void Stop_fly_during_the_lift_ends_the_lift_where_it_is_and_the_hero_falls_from_there()
    {
        var p = new PlayScene(_world);
        p.FlyButton.Click();
        _world.Frames(20);
        var at = p.Position.Y;

        p.StopFlyButton.Click();
        Assert.Equal(HeroMode.Descending, p.Mode);
        Assert.True(p.Refs.Hero.Controller.Enabled);
        _world.Frames(40);
        Assert.True(p.Position.Y < at, "the finished lift would have put the hero back up");
    }

    [Fact]
    public void Hiding_the_hero_mid_lift_ends_the_lift_at_the_height_with_the_character_controller_back_on()
    {
        var p = new PlayScene(_world);
        p.FlyButton.Click();
        _world.Frames(20);

        p.Refs.PlayerRig.SetActive(false);
        _world.Frames();
        Assert.True(p.Refs.Hero.Controller.Enabled);
        Assert.Equal(HeroMode.Flying, p.Mode);
        Assert.Equal(Height, p.Position.Y);

        p.Refs.PlayerRig.SetActive(true);
        _world.Frames(30);
        Assert.Equal(Height, p.Position.Y, 4);
        Assert.True(p.StopFlyButton.Click());
        _world.Frames(10);
        Assert.True(p.Position.Y < Height - 0.5f, "the hero falls once more");
    }

    [Fact]
    public void Pressing_fly_again_in_flight_or_mid_lift_lifts_afresh_from_where_the_hero_is()
    {
        var p = new PlayScene(_world);
        p.FlyButton.Click();
        _world.Frames(10);
        p.FlyButton.Object.SetActive(true);
        var at = p.Position.Y;

        Assert.True(p.FlyButton.Click());
        _world.Frames(25);
        Assert.Equal(at + (Height - at) * 0.5f, p.Position.Y, 3);
        _world.Frames(25);
        Assert.Equal(HeroMode.Flying, p.Mode);
        Assert.Equal(Height, p.Position.Y);
    }

    [Fact]
    public void In_fast_flight_at_sixty_frames_a_second_the_hero_holds_still_against_the_drawn_view()
    {
        var p = new PlayScene(_world);
        const float frame = 1f / 60f;
        p.FlyButton.Click();
        _world.Frames(60, frame);
        p.Input.Enabled = false;
        p.Input.move = new Vector2(0f, 1f);
        _world.RunFor(4f, frame);

        var interpolation = _world.Loop.Render.Interpolation;
        var camera = p.Refs.MainCamera;
        Vector3? last = null;
        var worst = 0f;
        var travelled = 0f;
        var before = interpolation.DrawPosition(p.Refs.PlayerRig.Transform);
        for (var i = 0; i < 60; i++)
        {
            _world.Frames(1, frame);
            var hero = interpolation.DrawPosition(p.Refs.PlayerRig.Transform);
            interpolation.CameraPose(camera, out var eye, out _);
            var offset = hero - eye;
            if (last is { } l) worst = MathF.Max(worst, Vector3.Distance(offset, l));
            last = offset;
            travelled += Vector3.Distance(hero, before);
            before = hero;
        }
        // Some 0.2 m a frame over the ground, with steps of 0.02 s against frames of 1/60 s.
        Assert.True(travelled / 60f > 0.15f, $"{travelled / 60f} m a frame");
        Assert.True(worst < 0.01f, $"the hero shifts {worst} m against the view between frames");
    }
}
