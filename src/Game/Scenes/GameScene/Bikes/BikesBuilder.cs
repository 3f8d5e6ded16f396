using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;
using SkylineWarden.Game.Scenes.GameScene.City;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// The bikes of the city: the parked open-world bikes and the hover bike from <see cref="BikeLayout"/>,
/// the bike follow camera (hidden until a bike is ridden), the bike HUD and its buttons wired to the
/// camera's touch handlers and the stunts, the speed pickups, and the building zones (triggers tagged
/// "Buildings" over the blocks with buildings) that keep the hover bike's attacks off the pavements.
/// </summary>
public static class BikesBuilder
{
    public static BikesRefs Build(Scene scene, GameSceneRefs world)
    {
        var parent = scene.Create("Bikes").Transform;
        var hud = BikeHudBuilder.Build(world.Canvas);
        var bikes = new List<OpenWorldBike>();
        foreach (var (name, at, yaw, look, rewarded) in BikeLayout.Bikes)
            bikes.Add(OpenWorldBikeBuilder.Build(scene, parent, name, at, yaw, look, rewarded));
        var (hover, stunts, attacks) = HoverBikeBuilder.Build(scene, parent, hud.WarningPanel);
        bikes.Add(hover);

        var camera = Camera(scene, hud);
        var ride = scene.Create("BikeRideHud").Add<BikeRideHud>();
        ride.Camera = camera;
        ride.BikeUi = hud.BikeUi;
        ride.HoverUi = hud.HoverUi;
        ride.HoverBike = hover.Controller;
        ride.HeroCamera = world.CameraRig.Object;
        var controllers = new BikeController?[bikes.Count];
        for (var i = 0; i < bikes.Count; i++) controllers[i] = bikes[i].Controller;
        ride.Bikes = controllers;

        WireRiding(hud, camera);
        WireStunts(hud, stunts, attacks);
        var pickups = Pickups(scene, parent);
        BuildingZones(scene, parent);
        return new BikesRefs(bikes, hover, stunts, attacks, camera, ride, hud, pickups, world.CameraRig.Object);
    }

    private static BikeCamera Camera(Scene scene, BikeHudRefs hud)
    {
        var obj = scene.Create("BikeCamera");
        obj.Tag = GameTags.MainCamera;
        var view = obj.Add<Engine.Rendering.Camera>();
        view.FieldOfView = 60f;
        view.Near = 0.2f;
        view.Far = 900f;
        view.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        var camera = obj.Add<BikeCamera>();
        camera.ObstacleMask = LayerMask.FromLayer(GameLayers.Buildings);
        camera.GearText = hud.GearText;
        camera.Needle = hud.Needle;
        camera.BoostBar = hud.BoostBar;
        camera.nitroglow = hud.NitroGlow;
        camera.crashimage = hud.CrashImage;
        var brake = obj.Add<Engine.Audio.AudioSource>();
        brake.Clip = BikeSounds.Shared.Brake;
        brake.Looping = true;
        brake.Volume = 0.6f;
        camera.brakeSound = brake;
        camera.speedeffect = Overlay(hud.BikeUi, "SpeedEffect", new Color(1f, 1f, 1f, 0.12f));
        camera.speed2xeffect = new SceneObject?[]
        {
            Overlay(hud.BikeUi, "BoostLines1", new Color(1f, 0.3f, 0.25f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines2", new Color(0.3f, 1f, 0.45f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines3", new Color(1f, 0.85f, 0.3f, 0.16f)),
            Overlay(hud.BikeUi, "BoostLines4", new Color(0.4f, 0.8f, 1f, 0.16f)),
        };
        obj.SetActive(false);
        return camera;
    }

    // A tint over the screen's edges: two bands left and right.
    private static SceneObject Overlay(SceneObject parent, string name, Color colour)
    {
        var root = Ui.Create(parent.Get<RectTransform>()!, name, Placement.Fill());
        var l = Ui.Image(root, "Left", Placement.Span(new Vector2(0f, 0f), new Vector2(0.08f, 1f)), colour);
        var r = Ui.Image(root, "Right", Placement.Span(new Vector2(0.92f, 0f), new Vector2(1f, 1f)), colour);
        l.RaycastTarget = false;
        r.RaycastTarget = false;
        root.Object.SetActive(false);
        return root.Object;
    }

    private static void WireRiding(BikeHudRefs hud, BikeCamera camera)
    {
        hud.Accelerate.PointerDown.AddSceneListener(camera, _ => camera.Accelerate(1f));
        hud.Accelerate.PointerUp.AddSceneListener(camera, _ => camera.Accelerate(0f));
        hud.Brake.PointerDown.AddSceneListener(camera, _ => camera.Accelerate(-1f));
        hud.Brake.PointerUp.AddSceneListener(camera, _ => camera.Accelerate(0f));
        hud.Left.PointerDown.AddSceneListener(camera, _ => camera.Steer(-1f));
        hud.Left.PointerUp.AddSceneListener(camera, _ => camera.Steer(0f));
        hud.Right.PointerDown.AddSceneListener(camera, _ => camera.Steer(1f));
        hud.Right.PointerUp.AddSceneListener(camera, _ => camera.Steer(0f));
        hud.HandBrake.PointerDown.AddSceneListener(camera, _ => camera.HandBrake(true));
        hud.HandBrake.PointerUp.AddSceneListener(camera, _ => camera.HandBrake(false));
        hud.Nitro.PointerDown.AddSceneListener(camera, _ => SetNitro(camera, true));
        hud.Nitro.PointerUp.AddSceneListener(camera, _ => SetNitro(camera, false));
    }

    private static void SetNitro(BikeCamera camera, bool held)
    {
        var bike = camera.Controller;
        if (bike != null && bike.IsAlive) bike.NitroHeld = held;
    }

    private static void WireStunts(BikeHudRefs hud, BikeStuntAnimation stunts, AttacksOfHoverBike attacks)
    {
        hud.Wheelie.PointerDown.AddSceneListener(stunts, _ => stunts.WheelUp());
        hud.Wheelie.PointerUp.AddSceneListener(stunts, _ => stunts.WheelDown());
        hud.TurnBack.PointerDown.AddSceneListener(stunts, _ => stunts.TurnBikeBack());
        hud.TurnBack.PointerUp.AddSceneListener(stunts, _ => stunts.StopTurnBikeBack());
        hud.Trick.Clicked.AddSceneListener(stunts, stunts.DoRiderAttack);
        hud.BackWheel.Clicked.AddSceneListener(stunts, stunts.DoBackWheelAttack);
        hud.Drift.Clicked.AddSceneListener(stunts, stunts.DoDriftAttack);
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
            var zone = obj.Add<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(5f, 2f, 5f);
            zone.Center = new Vector3(0f, 1f, 0f);
            var ring = PrimitivePart.Create(scene, "Ring", obj.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(4f, 0.01f, 4f), BikeLayout.PickupColor.WithAlpha(0.6f));
            ring.Material.Unlit = true;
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
                var (min, max) = CityLayout.BlockRect(col, row);
                var centre = (min + max) * 0.5f;
                var zone = scene.Create("BuildingZone", parent);
                zone.Tag = GameTags.Buildings;
                zone.Transform.Position = new Vector3(centre.X, 2f, centre.Y);
                var box = zone.Add<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(max.X - min.X, 4f, max.Y - min.Y);
            }
        }
    }
}
