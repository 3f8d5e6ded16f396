using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// "GameScene" as it is played (lobby, join, the hero at the game spawn point, HUD), with a crowd in
/// front of the play camera ("crowd"): 50 more enemies in the crossing ahead, the park and the west
/// arm, the 20 parked cars of the city moved to where the camera sees them, and the objects of the
/// first mission group after the tutorial (checkpoint, three suspects, bomb) shown at once on the main
/// street. Every one of them is inside the camera's view with no building in between, once the hero
/// has joined and stands at the spawn point. For the drawing cost of a busy view; "crowd-enemies",
/// "crowd-cars" and "crowd-group" add one of the three alone, to tell their costs apart.
/// </summary>
public static class CrowdFixture
{
    public const string Name = "crowd";

    public static readonly (string Name, CrowdParts Parts)[] Variants =
    {
        (Name, CrowdParts.All),
        (Name + "-enemies", CrowdParts.Enemies),
        (Name + "-cars", CrowdParts.Cars),
        (Name + "-group", CrowdParts.Group),
    };

    public const int Enemies = 50;
    public const int FirstGroupStep = 11;
    public const int GroupSteps = 3;
    public const float BombSeconds = 3600f;

    // Each step's content, moved from its place in the city to where the play camera looks.
    private static readonly Vector3[] GroupOffsets = { new(-40.5f, 0f, 39f), new(-48.5f, 0f, 58f), new(-25f, 0f, 33f) };

    public static void Build(Scene scene) => Build(scene, CrowdParts.All);

    public static void Build(Scene scene, CrowdParts parts)
    {
        GameSceneBuilder.BuildAll(scene, (world, setup) =>
        {
            if ((parts & CrowdParts.Enemies) != 0) AddEnemies(scene, world);
            if ((parts & CrowdParts.Cars) != 0) ParkCars(world);
            for (var i = 0; (parts & CrowdParts.Group) != 0 && i < GroupSteps; i++)
            {
                var content = setup.Missions![FirstGroupStep + i].MissionObject!;
                content.Transform.Position = GroupOffsets[i];
                content.SetActive(true);
            }
            // The bomb would go off half a minute in and leave the view: it ticks for as long as a bench may run.
            var bomb = (parts & CrowdParts.Group) != 0 ? setup.Missions![FirstGroupStep + 2].MissionObject!.GetInChildren<BombScript>(includeInactive: true) : null;
            if (bomb != null) bomb.bombTimer = BombSeconds;
            return setup;
        });
    }

    /// <summary>Where the extra enemies stand (x, z): in the crossing ahead, across the park and along the west arm's far pavement.</summary>
    public static IEnumerable<Vector2> EnemySpots()
    {
        for (var i = 0; i < 16; i++)
        {
            var row = i / 4;
            yield return new Vector2(-3f + (i % 4) * 2f + (row % 2 == 0 ? -0.5f : 0.5f), -2f + row * 4f);
        }
        float[] parkRows = { 10f, 16f, 22f, 28f };
        for (var i = 0; i < 20; i++)
        {
            var row = i / 5;
            yield return new Vector2(7.5f + row * 2f + (i % 5) * 2.3f, parkRows[row]);
        }
        for (var i = 0; i < Enemies - 36; i++) yield return new Vector2(-9f - i * 1.2f, 7.5f);
    }

    /// <summary>
    /// Where the 20 parked cars stand (x, z, yaw): the crossing's west arm seen over the lobby, both kerbs
    /// of the main street, the east arm of the next crossing seen across the park. Parked cars are tagged
    /// like the hero: all stand clear of the group's bomb and checkpoint and of the tutorial's first marker.
    /// </summary>
    public static IEnumerable<(float X, float Z, float Yaw)> CarSpots()
    {
        var kerb = VehicleLayout.KerbOffset;
        yield return (-10f, -3.5f, 90f);
        yield return (-16f, -3.5f, 90f);
        yield return (-13f, 3.5f, 270f);
        foreach (var z in new[] { 9f, 16f, 23f, 30f, 37f, 55f, 66f, 78f }) yield return (kerb, z, 0f);
        foreach (var z in new[] { 12f, 19f, 26f, 33f, 60f, 72f }) yield return (-kerb, z, 180f);
        for (var i = 0; i < 3; i++) yield return (12f + i * 8f, i % 2 == 0 ? 42f : 48f, i % 2 == 0 ? 270f : 90f);
    }

    private static void AddEnemies(Scene scene, GameSceneRefs world)
    {
        var surface = world.Navigation.City;
        var bars = world.Combat.Enemies!.Bars;
        var i = 0;
        foreach (var spot in EnemySpots())
        {
            var at = new Vector3(spot.X, 0f, spot.Y);
            if (surface.SamplePosition(at, 2f, out var p)) at = p;
            // They mill about their spot instead of wandering off behind the blocks.
            var enemy = EnemyBuilder.Enemy(scene, "Crowd " + i, at, 180f + i * 23f, surface, bars);
            enemy.patrolRadius = 1.5f;
            i++;
        }
    }

    private static void ParkCars(GameSceneRefs world)
    {
        var cars = world.OpenWorld!.Registry.Players;
        var i = 0;
        foreach (var (x, z, yaw) in CarSpots())
        {
            var car = cars[i++].Transform;
            car.SetPositionAndRotation(new Vector3(x, car.Position.Y, z), MathX.Euler(0f, yaw, 0f));
        }
    }
}
