/*
 * Builds a grocery stand whose root is turned to the nearest street line, so local +Z points at
 * the street and the children can be placed in that frame. The root carries the GroceryBuy script
 * and the trigger volume, while the counter child has a collider of its own. Build returns the
 * script once the parts, sign and compass mark are in place.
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

/// <summary>A fruit stand on the pavement facing the street: counter, awning, fruit, a sign, and the volume in front where the hero buys.</summary>
public static class GroceryStandBuilder
{
    public static readonly Vector3 VolumeSize = new(4f, 2.5f, 3.5f);

    private static readonly Color CounterColor = new(0.55f, 0.36f, 0.2f);
    private static readonly Color AwningColor = new(0.2f, 0.6f, 0.3f);
    private static readonly Color[] FruitColors = { new(0.9f, 0.2f, 0.15f), new(1f, 0.6f, 0.1f), new(0.95f, 0.85f, 0.2f), new(0.4f, 0.75f, 0.2f) };

    public static GroceryBuy Build(Scene scene, Transform parent, Vector2 at)
    {
        var obj = scene.Create("GroceryStand", parent);
        obj.Transform.Position = CityGround.At(at);
        // Must match the local offsets below: a positive Z, as in the volume's centre, lies on the
        // street side.
        obj.Transform.Rotation = MathX.Euler(0f, CityGround.YawTowardsStreet(at), 0f);
        var stand = obj.Add<GroceryBuy>();
        var volume = obj.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        // With a depth of 3.5 the volume runs from Z -0.15 to 3.35, mostly in front of the
        // counter; half its height as Y puts its floor at the root.
        volume.Center = new Vector3(0f, VolumeSize.Y * 0.5f, 1.6f);

        var counter = MissionProps.Part(scene, obj.Transform, "Counter", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 1.1f), CounterColor);
        // Added to the counter and not the root, so the check for a trigger on the stand's own
        // object still finds the buying volume.
        counter.Object.Add<BoxCollider>().Size = Vector3.One;
        MissionProps.Part(scene, obj.Transform, "Awning", PrimitiveShape.Box, new Vector3(0f, 2.3f, 0.2f), new Vector3(3f, 0.1f, 1.7f), AwningColor);
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            MissionProps.Part(scene, obj.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(x, 1.15f, -0.45f), new Vector3(0.08f, 1.15f, 0.08f), CounterColor);
        }
        for (var i = 0; i < 8; i++)
        {
            var fruit = FruitColors[i % FruitColors.Length];
            // Eight fruits run from X -1.05 to 1.05 in steps of 0.3, odd ones 0.15 nearer the
            // street, with the four colours used twice.
            MissionProps.Part(scene, obj.Transform, "Fruit", PrimitiveShape.Sphere, new Vector3(-1.05f + i * 0.3f, 1.1f, 0.15f * (i % 2)), new Vector3(0.22f, 0.22f, 0.22f), fruit);
        }
        MissionProps.Caption(scene, obj.Transform, "FRUIT & VEG", 2.8f, new Color(1f, 0.95f, 0.8f), 0.4f);
        MissionProps.CompassMark(obj, "Stand", AwningColor);
        return stand;
    }
}
