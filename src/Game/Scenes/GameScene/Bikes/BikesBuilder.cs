/*
 * Completes the city's bikes on top of the vehicles and the open world, both of which must exist
 * before Build is called. Build gathers the bikes already registered, adds the hover bike to the
 * registry, then connects the HUD to the driving camera's bike follower and to the stunt
 * components. HUD input for nitro goes through the camera to whichever bike it holds at that
 * moment, while the stunt buttons act on the hover bike's own components. Pickups and building
 * zones are placed next, and BikesCheck inspects the finished references last.
 */
using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// What the bikes of the city add once the vehicles stand: the hover bike (listed after the open-world
/// bikes, so it is entered the same way), the bike HUD (gauges, nitro, the hover bike's stunt buttons,
/// crash image and building warning) fed by the driving camera's bike follower, the speed pickups, and
/// the building zones (triggers tagged "Buildings" over the blocks with buildings) that keep the hover
/// bike's attacks off the pavements.
/// </summary>
public static class BikesBuilder
{
    public static BikesRefs Build(Scene scene, GameSceneRefs world)
    {
        // Missing vehicles stop the build with a clear message. OpenWorld is needed just as much,
        // since its registry and vehicles parent are read straight away.
        var vehicles = world.Vehicles ?? throw new InvalidOperationException("The bikes are built after the vehicles.");
        var registry = world.OpenWorld!.Registry;
        var parent = world.OpenWorld.VehiclesParent.Transform;
        var hud = BikeHudBuilder.Build(world.Canvas);
        var bikes = new List<OpenWorldBike>();
        // Null slots and objects without a BikeController are skipped. This scan runs before the
        // registry grows, otherwise the hover bike would enter the list twice.
        for (var i = OpenWorldManager.FirstBikeIndex; i < registry.Players.Length; i++)
        {
            var obj = registry.Players[i];
            if (obj != null && obj.Get<BikeController>() != null) bikes.Add(OpenWorldBike.Of(obj));
        }
        var (hover, stunts, attacks) = HoverBikeBuilder.Build(scene, parent, hud.WarningPanel);
        bikes.Add(hover);
        // The hover bike is entered like the others: it is listed after them.
        var players = new SceneObject[registry.Players.Length + 1];
        // Existing players keep their indices and the hover bike takes the next one: eight players
        // become nine, with the hover bike at index 8.
        registry.Players.CopyTo(players, 0);
        players[^1] = hover.Object;
        registry.Players = players;

        // The cast throws if the vehicles hold another kind of follower, so a wrong setup shows
        // here and not while riding.
        var camera = (BikeCamera)vehicles.BikeCamera;
        Configure(camera, hud);
        var ride = scene.Create("BikeRideHud").Add<BikeRideHud>();
        ride.Camera = camera;
        ride.BikeUi = hud.BikeUi;
        ride.HoverUi = hud.HoverUi;
        ride.HoverBike = hover.Controller;
        // Same order as the bikes list, so the hover bike's controller comes last.
        var controllers = new BikeController?[bikes.Count];
        for (var i = 0; i < bikes.Count; i++) controllers[i] = bikes[i].Controller;
        ride.Bikes = controllers;

        // Press and release are separate events because nitro is held. The listeners capture the
        // camera, not a bike, so they need no rewiring when the player changes bikes.
        hud.Nitro.PointerDown.AddSceneListener(camera, _ => SetNitro(camera, true));
        hud.Nitro.PointerUp.AddSceneListener(camera, _ => SetNitro(camera, false));
        WireStunts(hud, stunts, attacks);
        var pickups = Pickups(scene, parent);
        BuildingZones(scene, parent);
        var refs = new BikesRefs(bikes, hover, stunts, attacks, camera, ride, hud, pickups);
        // Runs after all wiring, as it reads the fields set above. Its returned count is ignored:
        // gaps are logged and the build still returns.
        BikesCheck.Run(refs, scene.Loop.Log);
        return refs;
    }

    // The driving camera's bike follower gets the bike HUD, the brake sound and the speed effects.
    private static void Configure(BikeCamera camera, BikeHudRefs hud)
    {
        camera.GearText = hud.GearText;
        camera.Needle = hud.Needle;
        camera.BoostBar = hud.BoostBar;
        camera.nitroglow = hud.NitroGlow;
        camera.crashimage = hud.CrashImage;
        // The source sits on the camera's object and is set to loop; it is not started here, only
        // handed over through brakeSound.
        var brake = camera.Object.Add<Engine.Audio.AudioSource>();
        brake.Clip = BikeSounds.Shared.Brake;
        brake.Looping = true;
        brake.Volume = 0.6f;
        camera.brakeSound = brake;
        // The tints are children of the bike HUD, so hiding the HUD hides them even if one was
        // left active.
        camera.speedeffect = Overlay(hud.BikeUi, "SpeedEffect", new Color(1f, 1f, 1f, 0.12f));
        camera.speed2xeffect = new SceneObject?[]
        {
            Overlay(hud.BikeUi, "BoostLines1", new Color(1f, 0.3f, 0.25f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines2", new Color(0.3f, 1f, 0.45f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines3", new Color(1f, 0.85f, 0.3f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines4", new Color(0.4f, 0.8f, 1f, 0.16f)),
        };
    }

    // A tint over the screen's edges: two bands left and right.
    private static SceneObject Overlay(SceneObject parent, string name, Color colour)
    {
        // The parent must carry a RectTransform. Each band takes 8 percent of the width, so on a
        // parent 1920 units wide they are about 154 units each. They ignore raycasts to leave the
        // buttons usable, and the root starts hidden.
        var root = Ui.Create(parent.Get<RectTransform>()!, name, Placement.Fill());
        var l = Ui.Image(root, "Left", Placement.Span(new Vector2(0f, 0f), new Vector2(0.08f, 1f)), colour);
        var r = Ui.Image(root, "Right", Placement.Span(new Vector2(0.92f, 0f), new Vector2(1f, 1f)), colour);
        l.RaycastTarget = false;
        r.RaycastTarget = false;
        root.Object.SetActive(false);
        return root.Object;
    }

    private static void SetNitro(BikeCamera camera, bool held)
    {
        // Looked up on each event, so the flag goes to the current bike; with no bike, the event
        // does nothing.
        var bike = camera.Controller;
        if (Objects.Exists(bike)) bike.NitroHeld = held;
    }

    private static void WireStunts(BikeHudRefs hud, BikeStuntAnimation stunts, AttacksOfHoverBike attacks)
    {
        // Wheelie and turn back last as long as the button is held, so they use down and up; the
        // three attacks start on a click.
        hud.Wheelie.PointerDown.AddSceneListener(stunts, _ => stunts.WheelUp());
        hud.Wheelie.PointerUp.AddSceneListener(stunts, _ => stunts.WheelDown());
        hud.TurnBack.PointerDown.AddSceneListener(stunts, _ => stunts.TurnBikeBack());
        hud.TurnBack.PointerUp.AddSceneListener(stunts, _ => stunts.StopTurnBikeBack());
        hud.Trick.Clicked.AddSceneListener(stunts, stunts.DoRiderAttack);
        hud.BackWheel.Clicked.AddSceneListener(stunts, stunts.DoBackWheelAttack);
        hud.Drift.Clicked.AddSceneListener(stunts, stunts.DoDriftAttack);
        // These four buttons also call the building warning's method on a click. Turn back is left
        // out.
        foreach (var b in new[] { hud.Wheelie, hud.Trick, hud.BackWheel, hud.Drift })
            b.Clicked.AddSceneListener(attacks, attacks.EnablePanelForBuildings);
    }

    private static List<pickupbikespeeduo> Pickups(Scene scene, Transform parent)
    {
        var list = new List<pickupbikespeeduo>();
        var i = 0;
        foreach (var at in BikeLayout.Pickups)
        {
            var obj = scene.Create("SpeedPickup " + i++, parent);
            obj.Transform.Position = at;
            // The box reaches 2.5 units to each side and, being centred at height 1, from the
            // pickup's origin to 2 units above it.
            var zone = obj.Add<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(5f, 2f, 5f);
            zone.Center = new Vector3(0f, 1f, 0f);
            var ring = PrimitivePart.Create(scene, "Ring", obj.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(4f, 0.01f, 4f), BikeLayout.PickupColor.WithAlpha(0.6f));
            ring.Material.Unlit = true;
            // The two chevrons lie at z -0.6 and 0.6, flat over the ring.
            for (var k = 0; k < 2; k++)
            {
                var arrow = PrimitivePart.Create(scene, "Chevron", obj.Transform, PrimitiveShape.Cone, new Vector3(0f, 0.05f, -0.6f + k * 1.2f), new Vector3(1.4f, 0.02f, 1.2f), Color.White);
                arrow.Material.Unlit = true;
                arrow.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            }
            var pickup = obj.Add<pickupbikespeeduo>();
            obj.Add<SpeedPickupTrigger>().Pickup = pickup;
            list.Add(pickup);
        }
        return list;
    }

    private static void BuildingZones(Scene scene, Transform parent)
    {
        for (var row = 0; row < CityLayout.BlockKinds.Length; row++)
        {
            for (var col = 0; col < CityLayout.BlockKinds[row].Length; col++)
            {
                var kind = CityLayout.BlockKinds[row][col];
                if (kind is not (BlockKind.Towers or BlockKind.Shops)) continue;
                // BlockRect takes the column first, while BlockKinds is indexed by row first. The
                // rectangle's Y is the world's Z.
                var (min, max) = CityLayout.BlockRect(col, row);
                var centre = (min + max) * 0.5f;
                var zone = scene.Create("BuildingZone", parent);
                zone.Tag = GameTags.Buildings;
                // Centre height 2 with box height 4 covers 0 to 4. A block from (10, 20) to (40,
                // 60) gets its centre at (25, 2, 40) and a size of (30, 4, 40).
                zone.Transform.Position = new Vector3(centre.X, 2f, centre.Y);
                var box = zone.Add<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(max.X - min.X, 4f, max.Y - min.Y);
            }
        }
    }
}
