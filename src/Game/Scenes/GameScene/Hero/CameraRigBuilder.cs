using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Scenes.GameScene.Hero;

/// <summary>
/// The orbit rig: "CameraRig" (yaw, follows the hero) holding "CameraPivot" (pitch) holding
/// "Main Camera", tagged "MainCamera", with the audio listener. Starts behind the hero, looking a little down.
/// </summary>
public static class CameraRigBuilder
{
    public const float OnFootDistance = 6.5f;
    public const float StartPitch = 12f;

    /// <summary>With the hero's back to a wall the camera looks over the head from this far above the pivot.</summary>
    public const float PullInLift = 1f;

    public static PlayerCameraController Build(Scene scene, Transform hero)
    {
        var rig = scene.Create("CameraRig");
        var controller = rig.Add<PlayerCameraController>();
        controller.height = 1.9f;
        controller.distance = OnFootDistance;
        // Looking up stops while the camera is still above the street; walls and the ground pull it in.
        controller.minXRotation = -12f;
        controller.maxXRotation = 60f;
        controller.collisionMask = LayerMask.FromLayers(GameLayers.Buildings, GameLayers.Ground);
        controller.pullInLift = PullInLift;
        rig.Transform.SetPositionAndRotation(hero.Position + new Vector3(0f, controller.height, 0f), MathX.Euler(0f, hero.EulerAngles.Y, 0f));

        var pivot = scene.Create("CameraPivot", rig.Transform);
        pivot.Transform.LocalRotation = MathX.Euler(StartPitch, 0f, 0f);

        var cameraObject = scene.Create("Main Camera", pivot.Transform);
        cameraObject.Tag = GameTags.MainCamera;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -controller.distance);
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 55f;
        camera.Near = 0.2f;
        camera.Far = 900f;
        camera.ClearColor = new Engine.Graphics.Color(0.55f, 0.75f, 0.95f);
        cameraObject.Add<AudioListener>();

        controller.player = hero;
        controller.cameraPivot = pivot.Transform;
        controller.playerCamera = camera;
        return controller;
    }
}
