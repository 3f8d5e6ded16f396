/*
 * Checks how the hero picks the camera that steers its walk. The tests build a hero in a fresh
 * GameplayWorld, hold the move input forward, run frames and then read the hero's position,
 * MainCamera and the number of logged warnings. The lookup happens while frames run, so a camera
 * may appear, vanish or be replaced between two runs.
 */
using System.Numerics;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Tests.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Cameras;

public sealed class HeroCameraLookupTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_camera_made_after_the_hero_is_found_and_steers_the_walk()
    {
        var h = new HeroFixture(_world, cameraYaw: 90f);
        Assert.Null(h.Hero.MainCamera);
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(60);

        Assert.Same(h.Camera, h.Hero.MainCamera);
        // At a camera yaw of 90 degrees, forward input (0, 1) becomes movement along +X, so Z must
        // stay near zero.
        Assert.True(h.Position.X > 1f && MathF.Abs(h.Position.Z) < 1e-3f);
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_camera_the_hero_walks_world_relative_and_takes_the_first_one_that_appears()
    {
        var h = new HeroFixture(_world, withCamera: false).Settle();
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(30);
        Assert.True(h.Position.Z > 0.5f && MathF.Abs(h.Position.X) < 1e-3f);
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));

        var camera = HeroFixture.MakeCamera(_world.Scene, -90f);
        _world.Frames(60);
        Assert.Same(camera, h.Hero.MainCamera);
        // A yaw of -90 and one of 270 are the same heading, so a negative angle is raised by 360
        // before comparing.
        Assert.Equal(270f, h.Hero.TargetRotation < 0f ? h.Hero.TargetRotation + 360f : h.Hero.TargetRotation, 2);

        _world.Scene.Destroy(camera);
        var next = HeroFixture.MakeCamera(_world.Scene, 180f);
        _world.Frames(60);
        Assert.Same(next, h.Hero.MainCamera);
        // The count is still the 1 from the camera-less start, so swapping cameras added no
        // warning.
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
    }
}
