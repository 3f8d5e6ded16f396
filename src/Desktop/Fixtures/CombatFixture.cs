using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.City;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// "GameScene" straight into play ("combat"): no lobby, the hero on the main street a few metres
/// behind the first patrol enemy's post and facing it, and a <see cref="CombatDrill"/> that hits that
/// enemy and then the hero through the game's damage calls, for window screenshots of the chase, the
/// missiles, the hero's death and the respawn panel.
/// </summary>
public static class CombatFixture
{
    public const string Name = "combat";
    public const float Behind = 4f;

    public static void Build(Scene scene)
    {
        GameSceneBuilder.BuildAll(scene, (world, setup) =>
        {
            var (x, z) = CityLayout.EnemyPosts[0];
            var spot = scene.Create("FixtureSpot").Transform;
            spot.Position = new Vector3(x, 0.05f, z - Behind);
            spot.Rotation = MathX.Euler(0f, 0f, 0f);
            world.PlayerRig.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            world.CameraRig.Transform.SetPositionAndRotation(spot.Position + new Vector3(0f, world.CameraRig.height, 0f), spot.Rotation);
            var drill = scene.Create("CombatDrill").Add<CombatDrill>();
            drill.Hero = world.Combat.HeroHealth;
            return setup with { IsMultiplayer = false, InGameSpawnPoint = spot };
        });
    }
}
