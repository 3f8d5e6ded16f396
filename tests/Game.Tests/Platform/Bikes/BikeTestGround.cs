/*
 * Builds the shared physics scenery for the bike tests: ground, walls and a bike on its own layer.
 * The methods are called from a scene-building callback and add to the scene they are given.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Tests.Platform.Bikes;

/// <summary>A flat ground with an optional wall, and a bike built by the platform's own builder on it.</summary>
public static class BikeTestGround
{
    public const int GroundLayer = 6;
    public const int BikeLayer = 10;

    public static void Ground(Scene scene, float size = 1000f)
    {
        var ground = scene.Create("Ground");
        ground.Layer = GroundLayer;
        // The box is 1 high and centred at −0.5, so its top surface lies at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(size, 1f, size);
    }

    public static BoxCollider Wall(Scene scene, Vector3 centre, Vector3 size)
    {
        var wall = scene.Create("Wall");
        // Walls share the ground layer, so a mask made for the ground also covers them.
        wall.Layer = GroundLayer;
        wall.Transform.Position = centre;
        var box = wall.Add<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static MotorbikeRig Bike(Scene scene, Vector3 at, float yaw = 0f, string name = "Bike") =>
        MotorbikeBuilder.Build(scene, name, at, Engine.Mathematics.MathX.Euler(0f, yaw, 0f), BikeLayer, LayerMask.FromLayer(GroundLayer));
}
