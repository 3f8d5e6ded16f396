using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Hero;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// The lower bound of a "GameScene" frame: only the city, every part of it marked static (so merged),
/// seen from where the play camera stands behind the hero at the game's spawn point. Nothing moves,
/// no interface, no sound: what the window costs to draw the streets and buildings alone.
/// </summary>
public static class CityStaticFixture
{
    public const string Name = "city-static";

    public static void Build(Scene scene)
    {
        CityBuilder.Build(scene);
        var renderers = scene.Loop.Render.Renderers;
        for (var i = 0; i < renderers.Count; i++) renderers[i].Static = true;
        var pitch = CameraRigBuilder.StartPitch * MathF.PI / 180f;
        var back = new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraRigBuilder.OnFootDistance;
        FixtureCamera.Create(scene, CityLayout.GameSpawn + new Vector3(0f, 2f, 0f) + back, pitch: CameraRigBuilder.StartPitch, yaw: CityLayout.GameSpawnYaw);
    }
}
