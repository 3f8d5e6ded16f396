/*
 * Builds the one hover bike on top of the ordinary open-world bike. Build first has
 * OpenWorldBikeBuilder make the complete bike with a separate chassis, since the animator, effects
 * and attack zones all need that chassis. It then adds the stunt component to the root and fills
 * its fields through small helpers, each making one camera, sound, effect or trigger. The attack,
 * control and wheel components come last because they are handed the finished stunts, bike
 * controller or chassis. Parts a stunt shows are built fully and then switched off.
 */
using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// The hover bike: an open-world bike whose chassis a stunt animator moves, with the stunt front end,
/// the building-zone guard (a sensor box around the bike), the two attack colliders, the attack
/// cameras, effects and sounds, all hidden until a stunt shows them.
/// </summary>
public static class HoverBikeBuilder
{
    public static (OpenWorldBike Bike, BikeStuntAnimation Stunts, AttacksOfHoverBike Attacks) Build(Scene scene, Transform parent, SceneObject warningPanel)
    {
        var (name, at, yaw, look, rewarded) = BikeLayout.Hover;
        // The stuntChassis flag makes the base builder put the bodywork on a chassis under the
        // main body. Without it the chassis lookup below would find nothing and the later uses of
        // chassis would fail.
        var bike = OpenWorldBikeBuilder.Build(scene, parent, name, at, yaw, look, rewarded, stuntChassis: true);
        var main = bike.Rig.MainBody;
        var chassis = main.FindChild(HoverBikeClips.Chassis)!;

        // The animator sits on the main body, the chassis's parent, so it can move the chassis
        // without turning the root that holds the cameras and sensor.
        var animator = main.Object.Add<Animator>();
        animator.Avatar = Avatar.FromModel(main);
        animator.Controller = HoverBikeAnimator.Controller;

        var root = bike.Object;
        var stunts = root.Add<BikeStuntAnimation>();
        stunts.BikeAnimator = animator;
        // Both cameras hang on the root, not the chassis, so they keep a steady view while the
        // chassis moves. One looks from the front right, the other from the rear left.
        stunts.AttackCamera = CameraPoint(scene, root.Transform, "AttackCamera", new Vector3(3.5f, 1.6f, 3f));
        stunts.AttackCamera2 = CameraPoint(scene, root.Transform, "AttackCamera2", new Vector3(-3.5f, 1.4f, -3.5f));
        stunts.WheelingSound = LoopingSound(scene, root.Transform, "WheelingSound");
        // These sources share the root with the pickup sound, so the fields holding them are what
        // tells them apart.
        stunts.DoBackWheel = Sound(root, 0.8f);
        stunts.DoBackWheel2 = Sound(root, 0.6f);
        // Effects are children of the chassis and so follow it through a stunt; their positions
        // are in chassis space.
        stunts.DustParticles = Effect(scene, chassis, "DustParticles", new Vector3(0f, 0.2f, -0.9f), new Vector4(0.75f, 0.68f, 0.55f, 0.8f), 3f);
        stunts.FireParticles = Effect(scene, chassis, "FireParticles", new Vector3(0f, 0.9f, 0f), new Vector4(1f, 0.5f, 0.1f, 1f), 4f);
        stunts.BackWheelParticles = Effect(scene, chassis, "BackWheelParticles", new Vector3(0f, 0.3f, -0.8f), new Vector4(0.3f, 0.9f, 1f, 1f), 5f);
        stunts.LightParticles = Effect(scene, chassis, "LightParticles", new Vector3(0f, 0.6f, -0.8f), new Vector4(1f, 1f, 0.7f, 1f), 2f);
        stunts.Particles = new[]
        {
            Effect(scene, chassis, "DriftSmokeL", new Vector3(-0.3f, 0.2f, -0.8f), new Vector4(0.85f, 0.85f, 0.9f, 0.7f), 2.5f),
            Effect(scene, chassis, "DriftSmokeR", new Vector3(0.3f, 0.2f, -0.8f), new Vector4(0.85f, 0.85f, 0.9f, 0.7f), 2.5f),
        };
        stunts.TrickyCollider = AttackZone(scene, chassis, "TrickyCollider", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        stunts.BackWheelCollider = AttackZone(scene, chassis, "BackWheelCollider", new Vector3(0f, 0.6f, -1.2f), new Vector3(2.6f, 1.2f, 2f));

        // The centre is raised by half the height, so the box spans 0 to 2.5 above the root
        // instead of sinking half into the ground. Sideways it reaches 1.5, and 1.8 to front and
        // back.
        var sensor = root.Add<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Size = new Vector3(3f, 2.5f, 3.6f);
        sensor.Center = new Vector3(0f, 1.25f, 0f);
        var attacks = root.Add<AttacksOfHoverBike>();
        attacks.bks = stunts;
        attacks.WarningPanel = warningPanel;
        // The attack component is on the root while the animator is on the main body, so it is
        // registered by hand to get the animation events.
        animator.AddEventReceiver(attacks);
        var controls = root.Add<HoverBikeControls>();
        controls.Bike = bike.Controller;
        controls.Stunts = stunts;
        var spin = root.Add<Wheel_Rotation>();
        // The wheels are looked up under the chassis because the bodywork was built there. The
        // names must match those of the model's parts; the array accepts null entries.
        spin.wheels = new Transform?[] { chassis.FindChild("WheelFrontSpin"), chassis.FindChild("WheelRearSpin") };
        return (bike, stunts, attacks);
    }

    private static SceneObject CameraPoint(Scene scene, Transform root, string name, Vector3 at)
    {
        var point = scene.Create(name, root);
        point.Tag = GameTags.MainCamera;
        point.Transform.LocalPosition = at;
        // Aims at a point 0.9 above the root. From (3.5, 1.6, 3) the direction is (-3.5, -0.7,
        // -3), slightly downwards. A camera placed exactly on that point would have no direction
        // to look in.
        point.Transform.LocalRotation = MathX.LookRotation(new Vector3(0f, 0.9f, 0f) - at);
        var camera = point.Add<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = 1f;
        camera.Near = 0.2f;
        camera.Far = 900f;
        camera.ClearColor = new Engine.Graphics.Color(0.55f, 0.75f, 0.95f);
        point.SetActive(false);
        return point;
    }

    private static SceneObject LoopingSound(Scene scene, Transform root, string name)
    {
        var obj = scene.Create(name, root);
        var source = obj.Add<AudioSource>();
        source.Clip = BikeSounds.Shared.Stunt;
        source.Looping = true;
        source.PlayOnLoad = true;
        source.Volume = 0.5f;
        // Returns the object instead of the source, so the holder switches the sound by switching
        // the whole object.
        obj.SetActive(false);
        return obj;
    }

    private static AudioSource Sound(SceneObject root, float volume)
    {
        var source = root.Add<AudioSource>();
        source.Clip = BikeSounds.Shared.Stunt;
        source.Volume = volume;
        return source;
    }

    private static SceneObject Effect(Scene scene, Transform parent, string name, Vector3 at, Vector4 colour, float speed)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = at;
        var e = obj.Add<ParticleEffect>();
        e.PlayOnLoad = true;
        e.Looping = true;
        e.Duration = 0.5f;
        e.BurstCount = 6;
        // At a rate of 50 and a lifetime of 0.6, steady emission keeps about 30 particles alive,
        // with the burst on top.
        e.EmissionRate = 50f;
        e.Lifetime = 0.6f;
        e.Speed = speed;
        e.Size = 0.22f;
        e.StartColour = colour;
        // Keeps the hue and drops only alpha to zero, so particles fade out instead of changing
        // colour.
        e.EndColour = colour with { W = 0f };
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject AttackZone(Scene scene, Transform parent, string name, Vector3 at, Vector3 size)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = GameLayers.Vehicles;
        // The box keeps its default centre, so the object's position is the middle of the zone.
        // BackWheelCollider, at z -1.2 and 2 long, covers z -2.2 to -0.2 behind the chassis
        // centre.
        obj.Transform.LocalPosition = at;
        var box = obj.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        obj.SetActive(false);
        return obj;
    }
}
