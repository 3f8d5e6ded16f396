/*
 * Tests how MotorbikeCamera follows a bike, avoids obstacles and passes touch input on to its
 * target. Build makes two bikes facing different ways, a wall behind the first and a camera aimed
 * at that bike, then runs one frame so that the camera picks up its target. The tests then change
 * the target or the input and run further frames before reading the result.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Tests.Platform.Bikes;

public sealed class MotorbikeCameraTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (MotorbikeRig A, MotorbikeRig B, MotorbikeCamera Camera) Build()
    {
        MotorbikeRig? a = null, b = null;
        MotorbikeCamera? camera = null;
        _world.Load("Bikes", scene =>
        {
            BikeTestGround.Ground(scene);
            // The wall is 0.5 thick around z = −3, so its face towards bike A is at −2.75; the
            // wall test expects the camera to stay in front of −2.7.
            BikeTestGround.Wall(scene, new Vector3(0f, 3f, -3f), new Vector3(10f, 6f, 0.5f));
            a = BikeTestGround.Bike(scene, Vector3.Zero, 0f, "A");
            b = BikeTestGround.Bike(scene, new Vector3(30f, 0f, 0f), 90f, "B");
            camera = scene.Create("BikeCamera").Add<MotorbikeCamera>();
            camera.Target = a.Object.Transform;
            camera.ObstacleMask = Engine.Physics.LayerMask.FromLayer(BikeTestGround.GroundLayer);
        });
        _world.Frames(1);
        return (a!, b!, camera!);
    }

    [Fact]
    public void The_camera_takes_its_target_at_start_and_again_when_the_target_changes_and_sits_behind_it()
    {
        var (a, b, camera) = Build();
        Assert.Same(a.Controller, camera.Controller);
        Assert.Same(a.Body, camera.TargetBody);

        camera.Target = b.Object.Transform;
        // The new target takes effect when the camera next updates, so a frame must pass before
        // its controller is compared.
        _world.Frames(1);
        Assert.Same(b.Controller, camera.Controller);
        var p = camera.Transform.Position;
        // Bike B stands at x = 30 and is turned 90 degrees to face +X, so "behind" means a smaller
        // x.
        Assert.Equal(30f - camera.Distance, p.X, 1);
        Assert.Equal(camera.Height, p.Y, 1);
        Assert.True(Vector3.Dot(camera.Transform.Forward, b.Object.Transform.Forward) > 0.9f);
    }

    [Fact]
    public void A_wall_behind_the_bike_pulls_the_camera_in_front_of_it()
    {
        var (_, _, camera) = Build();
        _world.Frames(2);
        Assert.True(camera.Transform.Position.Z > -2.7f, $"camera at {camera.Transform.Position}");
    }

    [Fact]
    public void The_touch_handlers_drive_and_hold_the_target_and_a_key_wins_while_down()
    {
        var (a, _, camera) = Build();
        // The builder leaves the controller off, and a controller that is off does not drive.
        a.Controller.Enabled = true;
        camera.Accelerate(1f);
        _world.RunFor(0.5f);
        Assert.Equal(1f, a.Controller.Throttle);
        Assert.True(a.Body.Velocity.Z > 1f);
        _world.Loop.Input.SetKey(Key.S, true);
        _world.Frames(1);
        // The touch throttle of 1 is still held here, so −1 shows that the key overrides it and is
        // not added to it.
        Assert.Equal(-1f, a.Controller.Throttle);
        _world.Loop.Input.SetKey(Key.S, false);
        camera.Accelerate(0f);
        camera.HandBrake(true);
        _world.Frames(1);
        Assert.True(a.Controller.HandBrake);
        Assert.Equal(0f, a.Controller.Throttle);
    }
}
