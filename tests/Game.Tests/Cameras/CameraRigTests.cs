/*
 * Tests the camera controller alone in a small scene, with no city to collide with. Build makes a
 * player, a rig, a pivot below it and a camera below that, matching the chain the controller
 * drives: yaw turns the rig, pitch turns the pivot, and distance moves the camera. Look queues
 * mouse input and runs a single frame, so its effect can be read right after. Each Build loads its
 * own scene, and the world is disposed with the test instance.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Cameras;

public sealed class CameraRigTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed record Rig(PlayerCameraController Controller, Transform Player, Transform Pivot, Camera Camera);

    /// <summary>
    /// The start angles are set before the controller is added, and it takes its first Yaw and
    /// Pitch from them. With setCamera false its camera stays unset and only the MainCamera tag
    /// leads to it.
    /// </summary>
    private Rig Build(float pivotPitch = 10f, float rigYaw = 0f, bool setCamera = true, Vector3? rigAt = null)
    {
        Rig? rig = null;
        _world.Load("Rig", scene =>
        {
            var player = scene.Create("Player").Transform;
            var obj = scene.Create("CameraRig");
            obj.Transform.SetPositionAndRotation(rigAt ?? new Vector3(0f, 2f, 0f), MathX.Euler(0f, rigYaw, 0f));
            var pivot = scene.Create("CameraPivot", obj.Transform).Transform;
            pivot.LocalRotation = MathX.Euler(pivotPitch, 0f, 0f);
            var cameraObject = scene.Create("Main Camera", pivot);
            cameraObject.Tag = "MainCamera";
            var camera = cameraObject.Add<Camera>();
            var controller = obj.Add<PlayerCameraController>();
            controller.player = player;
            controller.cameraPivot = pivot;
            if (setCamera) controller.playerCamera = camera;
            rig = new Rig(controller, player, pivot, camera);
        });
        return rig!;
    }

    private void Look(float x, float y, float frame = 1f / 64f)
    {
        _world.Loop.Input.AddLook(x, y);
        _world.Frames(1, frame);
    }

    /// <summary>
    /// The result is start - 3 * look, held between -40 and 60: 10 - 6 = 4, and 10 + 15 = 25. A
    /// start of -10 reads back from the rotation as 350, which is over the upper limit, so both of
    /// those rows end at 60.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 10f)]
    [InlineData(10f, 2f, 4f)]
    [InlineData(10f, -5f, 25f)]
    [InlineData(10f, 100f, -40f)]
    [InlineData(10f, -100f, 60f)]
    [InlineData(-10f, 0f, 60f)]
    [InlineData(-10f, 1f, 60f)]
    public void Pitch_follows_the_vertical_look_inverted_and_stays_between_the_limits(float startPitch, float lookY, float expected)
    {
        var rig = Build(pivotPitch: startPitch);
        Look(0f, lookY);
        Assert.Equal(expected, rig.Controller.Pitch, 3);
        var pitch = MathX.ToEuler(rig.Pivot.LocalRotation).X;
        // Angles read from a rotation lie between 0 and 360, so a pitch of -40 is compared as 320.
        Assert.Equal(MathX.Wrap360(expected), pitch, 2);
    }

    [Fact]
    public void Yaw_adds_the_horizontal_look_times_the_sensitivity_without_wrapping()
    {
        var rig = Build(rigYaw: 30f);
        for (var i = 0; i < 5; i++) Look(30f, 0f);
        // Five looks of 30 at a sensitivity of 3 add 450 to the starting 30. Yaw keeps the full
        // 480, while the transforms report 120.
        Assert.Equal(30f + 5 * 90f, rig.Controller.Yaw, 2);
        Assert.Equal(MathX.Wrap360(480f), rig.Controller.Transform.EulerAngles.Y, 2);
        Assert.Equal(MathX.Wrap360(480f), rig.Camera.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// The fraction is ten times the frame time, capped at 1: 0.05 s gives half the way, and 0.25 s
    /// would give 2.5 and overshoot the hero without the cap.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f, 10f / 64f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.25f, 1f)]
    public void The_rig_eases_toward_the_hero_head_by_the_frame_fraction_and_snaps_on_long_frames(float frame, float fraction)
    {
        var rig = Build(rigAt: new Vector3(0f, 2f, 0f));
        // The rig already stands at the head of a player at the origin, so this frame starts the
        // controller without moving anything.
        _world.Frames(1, 1f / 64f);
        rig.Player.Position = new Vector3(10f, 0f, 0f);
        var before = rig.Controller.Transform.Position;
        _world.Frames(1, frame);

        var target = new Vector3(10f, 2f, 0f);
        var expected = before + (target - before) * fraction;
        Assert.True(Vector3.Distance(expected, rig.Controller.Transform.Position) < 1e-4f, $"{rig.Controller.Transform.Position} vs {expected}");
    }

    [Fact]
    public void The_camera_sits_at_the_distance_behind_the_pivot_and_a_new_distance_applies_next_frame()
    {
        var rig = Build();
        _world.Frames();
        // The position is local to the pivot, so the 10 degree pitch does not show in it and the
        // values can be compared exactly.
        Assert.Equal(new Vector3(0f, 0f, -5f), rig.Camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Camera.Transform.LocalRotation);

        rig.Controller.distance = 15f;
        _world.Frames();
        Assert.Equal(new Vector3(0f, 0f, -15f), rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_camera_set_the_rig_takes_the_main_camera()
    {
        var rig = Build(setCamera: false);
        _world.Frames();
        Assert.Same(rig.Camera, rig.Controller.playerCamera);
    }

    [Fact]
    public void Without_a_player_the_rig_does_nothing_that_frame()
    {
        var rig = Build();
        // One normal frame runs first, so the controller is already started when the player goes
        // missing. The look of 50 would otherwise turn it by 150 degrees.
        _world.Frames();
        rig.Controller.player = null;
        var at = rig.Controller.Transform.Position;
        Look(50f, 10f);
        Assert.Equal(at, rig.Controller.Transform.Position);
        Assert.Equal(0f, rig.Controller.Yaw, 3);
    }
}
