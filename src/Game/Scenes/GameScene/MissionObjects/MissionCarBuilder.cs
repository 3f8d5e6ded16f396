/*
 * Builds a mission car with its waypoints and returns its health component. Build turns the ground
 * points into waypoint objects, places and turns the car by the first two, adds the collider and
 * the shell, and then hands the route to CarRoamingAI and the hit points to CarHealthSystem. The
 * loop needs at least one point to build, and MissionObjectsCheck asks for two.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// A mission car on its loop of waypoints: a boxy red car with hit points, starting at the first
/// waypoint nose to the second. Slower and weaker than the defaults, so a hero on foot can wreck it with
/// a few throws as it passes.
/// </summary>
public static class MissionCarBuilder
{
    public const float Speed = 10f;
    public const float Health = 25f;

    private static readonly Color BodyColor = new(0.75f, 0.12f, 0.1f);
    private static readonly Color GlassColor = new(0.2f, 0.28f, 0.36f);
    private static readonly Color WheelColor = new(0.08f, 0.08f, 0.08f);
    private static readonly Color LightColor = new(1f, 0.95f, 0.7f);

    public static CarHealthSystem Build(Scene scene, Transform parent, Vector2[] loop, SceneObject explosion)
    {
        var waypoints = new Transform[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            // Waypoints are siblings of the car, not children, so they stay put while it drives.
            // CheckGround picks them out by the "Waypoint" start of their name, so keep it.
            var point = scene.Create("Waypoint " + i, parent).Transform;
            point.Position = CityGround.At(loop[i]);
            waypoints[i] = point;
        }
        var car = scene.Create("MissionCar", parent);
        car.Layer = GameLayers.Enemies;
        var start = waypoints[0].Position;
        // The remainder keeps a one-point loop in range: 1 % 1 is 0, while any longer loop gives
        // 1.
        var ahead = waypoints[1 % loop.Length].Position - start;
        // When both points coincide the direction has zero length and cannot be normalised, so the
        // car keeps the identity rotation.
        car.Transform.SetPositionAndRotation(start, ahead.LengthSquared() > 0f ? MathX.LookRotation(Vector3.Normalize(ahead)) : Quaternion.Identity);
        var body = car.Add<BoxCollider>();
        body.Size = new Vector3(2f, 1.5f, 4.2f);
        // Half the height of 1.5, which puts the underside of the box at the car's root on the
        // ground.
        body.Center = new Vector3(0f, 0.75f, 0f);
        Shell(scene, car.Transform);

        var roaming = car.Add<CarRoamingAI>();
        roaming.waypoints = waypoints;
        // The car already stands on waypoint 0, so it heads for the next one first.
        roaming.currentWaypointIndex = 1 % loop.Length;
        roaming.moveSpeed = Speed;
        var health = car.Add<CarHealthSystem>();
        health.maxHealth = Health;
        health.explosionEffect = explosion;
        MissionProps.CompassMark(car, "Car", MissionProps.DangerColor);
        return health;
    }

    private static void Shell(Scene scene, Transform car)
    {
        MissionProps.Part(scene, car, "Body", PrimitiveShape.Box, new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 0.7f, 4.1f), BodyColor);
        MissionProps.Part(scene, car, "Cabin", PrimitiveShape.Box, new Vector3(0f, 1.25f, -0.3f), new Vector3(1.7f, 0.55f, 2.1f), GlassColor);
        foreach (var (x, z) in new[] { (-0.95f, 1.3f), (0.95f, 1.3f), (-0.95f, -1.3f), (0.95f, -1.3f) })
        {
            var wheel = MissionProps.Part(scene, car, "Wheel", PrimitiveShape.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.15f, 0.7f), WheelColor);
            // A quarter turn about Z lays the cylinder's axis along the car's width, as an axle
            // runs.
            wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        }
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // The body ends at Z 2.05; a lamp 0.04 deep centred at 2.06 reaches 2.08 and so shows
            // in front of it.
            var lamp = MissionProps.Part(scene, car, "Headlight", PrimitiveShape.Box, new Vector3(x, 0.7f, 2.06f), new Vector3(0.35f, 0.18f, 0.04f), LightColor);
            lamp.Material.Unlit = true;
        }
    }
}
