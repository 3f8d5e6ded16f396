using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// "GameScene" straight into play ("drive"): no lobby, the hero standing at the door of the first
/// parked car, so the get-in button is up from the first frames. For window screenshots of driving.
/// </summary>
public static class DriveFixture
{
    public const string Name = "drive";

    public static void Build(Scene scene)
    {
        GameSceneBuilder.BuildAll(scene, (world, setup) =>
        {
            var car = world.OpenWorld!.Registry.Players[0].Transform;
            var door = car.GetChild(0).Position;
            var spot = scene.Create("FixtureSpot").Transform;
            spot.SetPositionAndRotation(door + new Vector3(0f, 0.05f, 0f), car.Rotation);
            world.PlayerRig.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            world.CameraRig.Transform.SetPositionAndRotation(spot.Position + new Vector3(0f, world.CameraRig.height, 0f), spot.Rotation);
            return setup with { IsMultiplayer = false, InGameSpawnPoint = spot };
        });
    }
}
