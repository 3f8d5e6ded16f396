using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// One open-world bike: a root tagged "Player" (or "RewardedVehicle") with a trigger round it that
/// offers the entry, whose first children are the exit point with its ring (0), the sign (1, "AD" over
/// a bike behind an advertisement) and the riding-only speed readout (2), then
/// the bike's physics, bodywork, rider (hidden until ridden) with its animation and crash wiring, the
/// surface probe, and last an empty seat marker. The hover bike's bodywork sits on a chassis that
/// its stunt animator moves.
/// </summary>
public static class OpenWorldBikeBuilder
{
    /// <summary>Radius of the trigger round the bike that offers the entry.</summary>
    public const float EntryReach = 2f;

    private static readonly Color RingColor = new(1f, 0.82f, 0.2f);

    public static OpenWorldBike Build(Scene scene, Transform parent, string name, Vector3 at, float yaw, BikeLook look, bool rewarded, bool stuntChassis = false)
    {
        var root = scene.Create(name, parent);
        root.Tag = rewarded ? "RewardedVehicle" : GameTags.Player;
        root.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        var exit = scene.Create("ExitPoint", root.Transform);
        exit.Transform.LocalPosition = new Vector3(-1.4f, 0.05f, 0f);
        var ring = PrimitivePart.Create(scene, "EntryRing", exit.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.3f, 0.01f, 1.3f), RingColor);
        ring.Material.Unlit = true;
        var sign = scene.Create("Sign", root.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        if (rewarded)
        {
            var ad = sign.Add<TextLabel3D>();
            ad.Text = "AD";
            ad.Size = 0.5f;
            ad.Colour = new Vector4(1f, 0.8f, 0.15f, 1f);
        }
        var ridingOnly = scene.Create("RidingOnly", root.Transform);
        ridingOnly.SetActive(false);

        var rig = MotorbikeBuilder.Build<BikeController>(scene, root, GameLayers.Vehicles, GameLayers.Walkable);
        var bike = (BikeController)rig.Controller;
        rig.Body.IsKinematic = true;
        var reach = root.Add<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = EntryReach;
        reach.Center = new Vector3(0f, 0.8f, 0f);

        Transform? chassis = null;
        if (stuntChassis)
        {
            chassis = scene.Create(HoverBikeClips.Chassis, rig.MainBody).Transform;
            chassis.Object.Layer = GameLayers.Vehicles;
        }
        var model = BikeModelBuilder.Dress(scene, rig, look, chassis);
        bike.Speed2xNitrous = model.Speed2xNitrous;
        bike.normalnitro = model.NormalNitro;
        var pickupSound = root.Add<AudioSource>();
        pickupSound.Clip = BikeSounds.Shared.Boost;
        pickupSound.Volume = 0.7f;
        bike.PickupSound = pickupSound;

        var probe = root.Add<TextureRayCast>();
        probe.Coroutinewaittime = BikeLayout.ProbeInterval;
        probe.rayrange = BikeLayout.ProbeRange;
        probe.layer = GameLayers.Walkable;
        probe.pCoordlimits = BikeLayout.StreetLimits;

        var (riderObject, _, _) = BikeRiderBuilder.Build(scene, model.Seat, HumanoidLook.Hero, GameLayers.Vehicles);
        var crashSound = riderObject.Add<AudioSource>();
        crashSound.Clip = BikeSounds.Shared.Crash;
        var rider = root.Add<BikeAnimation>();
        rider.myBike = root.Transform;
        rider.player = riderObject.Transform;
        rider.IKPoints = model.IKPoints;
        rider.ikActive = true;
        rider.crashSound = crashSound;
        var crash = root.Add<BikeCrashWiring>();
        crash.Rider = rider;
        crash.Bike = bike;
        root.Add<bikerman>().Biker = riderObject;
        riderObject.SetActive(false);

        var readout = scene.Create("SpeedReadout", ridingOnly.Transform);
        readout.Transform.LocalPosition = new Vector3(0f, 2.3f, -0.6f);
        var label = readout.Add<TextLabel3D>();
        label.Text = "0";
        label.Size = 0.45f;
        label.Colour = new Vector4(0.3f, 1f, 0.5f, 1f);
        var speed = readout.Add<PlayerSpeed>();
        speed.Speed = label;
        speed.bikeScript = bike;

        scene.Create("Seat", root.Transform);
        return new OpenWorldBike(root, rig, bike, model, rider, probe, speed);
    }
}
