/*
 * Sets up the scene the bike tests share and moves its time forward. The constructor builds
 * everything inside the callback given to World.Load and stores the built parts in the properties,
 * so they are ready once it returns. Ride then releases a bike for physics, and RunUntil steps
 * frames until something happens. The instance owns its GameplayWorld, so whoever creates it must
 * dispose it.
 */
using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Bikes;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Bikes;

/// <summary>
/// A long street (tagged "Street", running north from the origin) with "mud" either side of it and
/// beyond its end, an open-world bike and the hover bike from the game's own builders, and a building
/// zone east of the street.
/// </summary>
public sealed class BikeWorld : IDisposable
{
    public const float StreetLength = 400f;
    public static readonly Vector3 ZoneCentre = new(40f, 2f, 50f);

    public GameplayWorld World { get; } = new();

    public OpenWorldBike Bike { get; private set; } = null!;

    public OpenWorldBike Hover { get; private set; } = null!;

    public Game.Bikes.BikeStuntAnimation Stunts { get; private set; } = null!;

    public Game.Bikes.AttacksOfHoverBike Attacks { get; private set; } = null!;

    public SceneObject Warning { get; private set; } = null!;

    /// <summary>
    /// The extra callback runs last within the load, so it can rely on the ground, both bikes, the
    /// warning panel and the zone being there.
    /// </summary>
    public BikeWorld(Action<Scene>? extra = null)
    {
        World.Load("BikeWorld", scene =>
        {
            // The mud's top lies at -0.5 + 0.5 = 0 and the street's at -0.08 + 0.1 = 0.02. The
            // street thus stands 2 cm proud, a look downwards meets it first, and the bikes are
            // placed at that height.
            Solid(scene, "Mud", new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f), GameTags.Mud);
            // Centred at z = 180, the street runs from -20 to 380 and spans x from -7 to 7.
            Solid(scene, "Street", new Vector3(0f, -0.08f, StreetLength * 0.5f - 20f), new Vector3(14f, 0.2f, StreetLength), GameTags.Street);
            var parent = scene.Create("Bikes").Transform;
            Bike = OpenWorldBikeBuilder.Build(scene, parent, "Player1(Clone)", new Vector3(0f, 0.02f, 0f), 0f, Game.Content.Bikes.BikeLook.Painted(new Color(0.85f, 0.12f, 0.12f)), false);
            var canvas = Ui.Canvas(scene, "Canvas");
            Warning = Ui.Panel(canvas, "Warning", Placement.Fill(), Color.Black).Object;
            Warning.SetActive(false);
            var (hover, stunts, attacks) = HoverBikeBuilder.Build(scene, parent, Warning);
            Hover = hover;
            Stunts = stunts;
            Attacks = attacks;
            // Far west of the street and the building zone, so the hover bike touches neither
            // until a test moves it.
            hover.Object.Transform.Position = new Vector3(-300f, 0.02f, 0f);
            var zone = scene.Create("BuildingZone");
            zone.Tag = GameTags.Buildings;
            zone.Transform.Position = ZoneCentre;
            var box = zone.Add<BoxCollider>();
            box.IsTrigger = true;
            // Around ZoneCentre this covers x 30 to 50, y 0 to 4 and z 40 to 60, so a bike at
            // ground height is inside. Tests with overlapping zones depend on these edges.
            box.Size = new Vector3(20f, 4f, 20f);
            extra?.Invoke(scene);
        });
    }

    public void Ride(OpenWorldBike bike)
    {
        bike.Rig.Body.IsKinematic = false;
        bike.Controller.Enabled = true;
        bike.RiderObject.SetActive(true);
    }

    /// <summary>Runs physics-step frames until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        // The condition is checked before each frame and once more after the last, so one that
        // comes true on the final frame still counts, and zero seconds still gives one check.
        for (var t = 0f; t < seconds; t += GameplayWorld.Step)
        {
            if (condition()) return true;
            World.Frames(1);
        }
        return condition();
    }

    public void Dispose() => World.Dispose();

    private static void Solid(Scene scene, string name, Vector3 centre, Vector3 size, string tag)
    {
        var r = PrimitivePart.Create(scene, name, null, PrimitiveShape.Box, centre, size, Color.White);
        // Both grounds share one layer, so only the tag sets street and mud apart.
        r.Object.Tag = tag;
        r.Object.Layer = GameLayers.Ground;
        r.Object.Add<BoxCollider>().Size = Vector3.One;
    }
}
