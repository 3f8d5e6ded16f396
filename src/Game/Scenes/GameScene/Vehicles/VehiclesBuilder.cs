using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Content.Vehicles;
using SkylineWarden.Game.Scenes.GameScene.World;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;
using SkylineWarden.Game.Scenes.GameScene.Bikes;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// The open world's vehicles, laid out from <see cref="VehicleLayout"/> under the registry's vehicles
/// parent: parked cars on the car package's arcade handling and bikes on the bike package's, each
/// tagged "Player" (free) or "RewardedVehicle", with a trigger round it that offers the entry. Every
/// listed vehicle has child 0 (its exit point, with the ring shown while parked), child 1 (its sign),
/// child 2 (what shows while driven: lights, or the bike's rider) and an empty last child. Then the
/// driving camera rig and the driving controls, and the registry and the switch are pointed at them;
/// last the park's simple car.
/// </summary>
public static class VehiclesBuilder
{
    public const float CarMass = 1200f;
    public const float CarTrigger = 3.4f;
    public const float BikeTrigger = 2f;

    private static readonly Color RingColor = new(1f, 0.82f, 0.2f);

    public static VehiclesRefs Build(Scene scene, GameSceneRefs world, OpenWorldRefs openWorld)
    {
        var manager = scene.Create("VehicleSceneManager").Add<VehicleSceneManager>();
        var parent = openWorld.VehiclesParent.Transform;
        var players = new SceneObject[VehicleLayout.Cars.Length + VehicleLayout.Bikes.Length];
        for (var i = 0; i < VehicleLayout.Cars.Length; i++)
        {
            var (x, z, yaw, paint, rewarded) = VehicleLayout.Cars[i];
            players[i] = Car(scene, parent, "Car " + i, new Vector3(x, 0f, z), yaw, CarModel.Paints[paint % CarModel.Paints.Length], rewarded);
        }
        for (var i = 0; i < VehicleLayout.Bikes.Length; i++)
        {
            var (x, z, yaw, paint, rewarded) = VehicleLayout.Bikes[i];
            players[VehicleLayout.Cars.Length + i] = Bike(scene, parent, "Player" + (i + 1) + "(Clone)", new Vector3(x, 0f, z), yaw,
                Content.Vehicles.BikeModel.Paints[paint % Content.Vehicles.BikeModel.Paints.Length], rewarded);
        }
        var (rig, cameraObject, follow, bikeCamera, camera) = DrivingCamera(scene, world.MainCamera);
        var controls = DrivingHudBuilder.Build(world.Canvas, manager, bikeCamera, openWorld);

        var registry = openWorld.Registry;
        registry.Players = players;
        registry.busMainCamera = cameraObject;
        registry.taxiMainCamera = rig;
        registry.CarUI = controls.Root;
        OpenWorldCheck.Run(registry, openWorld.Switch, scene.Loop.Log);
        var simple = SimpleCarBuilder.Build(scene, world);
        simple.Interaction.Emottes = registry.Emotes;
        return new VehiclesRefs(players, manager, cameraObject, follow, bikeCamera, camera, controls.Root, controls.Accelerate, controls.Brake,
            controls.Left, controls.Right, controls.Handbrake, controls.Exit, controls.Home, simple);
    }

    /// <summary>One parked car of the open world, as the city has them (the benchmark builds its own row of them).</summary>
    public static SceneObject Car(Scene scene, Transform parent, string name, Vector3 foot, float yaw, Color paint, bool rewarded)
    {
        var car = scene.Create(name, parent);
        car.Tag = rewarded ? Driver.RewardedTag : Driver.FreeTag;
        car.Layer = GameLayers.Vehicles;
        var controller = car.Add<VehicleController>();
        var restHeight = VehicleLayout.StreetTop + controller.RideHeight - 9.81f / controller.Spring;
        car.Transform.SetPositionAndRotation(foot + new Vector3(0f, restHeight, 0f), MathX.Euler(0f, yaw, 0f));
        var body = car.Add<RigidBody>();
        body.Mass = CarMass;
        body.IsKinematic = true;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.35f, 4.3f);
        box.Center = new Vector3(0f, 0.78f, 0f);
        box.Friction = 0.2f;
        var reach = car.Add<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = CarTrigger;
        reach.Center = new Vector3(0f, 0.6f, 0f);
        controller.GroundLayers = GameLayers.Walkable;
        controller.Enabled = false;

        ExitPoint(scene, car.Transform, new Vector3(-2.3f, -restHeight + 0.05f, 0.3f));
        Sign(scene, car.Transform, rewarded, 2.4f);
        var lights = scene.Create("DrivingLights", car.Transform);
        CarModel.Lights(scene, lights.Transform);
        lights.SetActive(false);
        // The listed box is off while driven (the switch's rule), so the body has its own solid shape.
        var chassis = CarModel.Build(scene, car.Transform, paint).Add<BoxCollider>();
        chassis.Object.Layer = GameLayers.Vehicles;
        chassis.Size = box.Size;
        chassis.Center = box.Center;
        chassis.Friction = box.Friction;
        scene.Create("Seat", car.Transform).Transform.LocalPosition = new Vector3(-0.4f, 0.7f, -0.2f);
        return car;
    }

    // The open-world bike with its rider, probe and boosts; its first three children follow the switch's rules.
    private static SceneObject Bike(Scene scene, Transform parent, string name, Vector3 foot, float yaw, Color paint, bool rewarded) =>
        OpenWorldBikeBuilder.Build(scene, parent, name, foot + new Vector3(0f, VehicleLayout.StreetTop, 0f), yaw, BikeLook.Painted(paint), rewarded).Object;

    // Child 0: where the hero steps out, with a ring on the ground that shows while the vehicle is parked.
    private static void ExitPoint(Scene scene, Transform vehicle, Vector3 local)
    {
        var exit = scene.Create("ExitPoint", vehicle);
        exit.Transform.LocalPosition = local;
        var ring = PrimitivePart.Create(scene, "EntryRing", exit.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.3f, 0.01f, 1.3f), RingColor);
        ring.Material.Unlit = true;
    }

    // Child 1: a sign over the vehicle; a vehicle behind an advertisement says so.
    private static void Sign(Scene scene, Transform vehicle, bool rewarded, float height)
    {
        var sign = scene.Create("Sign", vehicle);
        sign.Transform.LocalPosition = new Vector3(0f, height, 0f);
        if (!rewarded) return;
        var label = sign.Add<TextLabel3D>();
        label.Text = "AD";
        label.Size = 0.5f;
        label.Colour = new Vector4(1f, 0.8f, 0.15f, 1f);
    }

    private static (SceneObject Rig, SceneObject Camera, VehicleFollowCamera Follow, MotorbikeCamera Bike, Camera View) DrivingCamera(Scene scene, Camera onFoot)
    {
        var rig = scene.Create("DrivingCameraRig");
        var pivot = scene.Create("DrivingCameraPivot", rig.Transform);
        var obj = scene.Create("DrivingCamera", pivot.Transform);
        obj.Tag = GameTags.MainCamera;
        var camera = obj.Add<Camera>();
        camera.FieldOfView = 60f;
        camera.Near = onFoot.Near;
        camera.Far = onFoot.Far;
        camera.ClearColor = onFoot.ClearColor;
        obj.Add<AudioListener>();
        var follow = obj.Add<VehicleFollowCamera>();
        follow.ObstacleMask = LayerMaskOf(GameLayers.Buildings);
        var bike = obj.Add<BikeCamera>();
        bike.ObstacleMask = LayerMaskOf(GameLayers.Buildings);
        bike.Enabled = false;
        obj.SetActive(false);
        return (rig, obj, follow, bike, camera);
    }

    private static LayerMask LayerMaskOf(int layer) => LayerMask.FromLayer(layer);
}
