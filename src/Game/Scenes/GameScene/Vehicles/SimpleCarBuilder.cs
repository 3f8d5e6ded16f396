/*
 * Assembles one drivable buggy and hands back the parts other builders need. Build makes the
 * physics body first, then the child objects that mark seat, exit and exhaust, and only then the
 * controllers that take references to them. The driving panel, the exhaust and the in-and-out
 * button start inactive. The hero's side of the link goes on the shared player rig, not on the
 * car, and VehiclesBuilder completes it afterwards by setting Emottes on the returned interaction.
 */
using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Vehicles;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Vehicles;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// The park's buggy: a simple car of the game's own on a plain rigid body, with a trigger round it,
/// a seat, an exit point and an exhaust puff; its four hold buttons (W, S, A, D) and the in-and-out
/// button (V) on the HUD; and the hero's <see cref="PlayerInteraction"/> wired to the hero's model,
/// movement controller and camera rig.
/// </summary>
public static class SimpleCarBuilder
{
    /// <summary>
    /// Differs from OpenWorldBuilder.GetInKey (E), whose button sits on the same canvas.
    /// </summary>
    public const Key InOutKey = Key.V;

    /// <summary>On the park's north path, facing south.</summary>
    public static readonly Vector3 Position = new(22.5f, CityLayout.CurbHeight, 31f);
    public const float Yaw = 180f;

    private static readonly Color Paint = new(0.3f, 0.75f, 0.85f);
    private static readonly Color ButtonColor = new(0.1f, 0.14f, 0.22f, 0.72f);

    /// <summary>
    /// Reads the canvas, player rig, hero, hero model and camera rig from world, so those must be
    /// set before the call. Each call makes another car and another in-and-out button.
    /// </summary>
    public static SimpleCarRefs Build(Scene scene, GameSceneRefs world)
    {
        var car = scene.Create("SimpleCar");
        car.Layer = GameLayers.Vehicles;
        // The root sits one wheel radius above the kerb, so the local heights below count from
        // there and not from the ground.
        car.Transform.SetPositionAndRotation(Position + new Vector3(0f, CarModel.WheelRadius, 0f), MathX.Euler(0f, Yaw, 0f));
        var body = car.Add<RigidBody>();
        body.Mass = 800f;
        // Stops the body from pitching or rolling over; turning about the vertical axis stays free
        // for steering.
        body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        var box = car.Add<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.2f, 4.3f);
        box.Center = new Vector3(0f, 0.3f, 0f);
        box.Friction = 0.3f;
        var model = CarModel.Build(scene, car.Transform, Paint);
        // Shrinks only the visible model: the box is on the root and keeps its size.
        model.Transform.LocalScale = new Vector3(0.9f);

        var zone = scene.Create("EntryZone", car.Transform);
        zone.Layer = GameLayers.Vehicles;
        var reach = zone.Add<SphereCollider>();
        reach.IsTrigger = true;
        // Measured from the root: the box is 4.3 long and 1.9 wide, so the trigger reaches 0.85
        // past either end and 2.05 past either side.
        reach.Radius = 3f;
        var seat = scene.Create("CarSeat", car.Transform).Transform;
        seat.LocalPosition = new Vector3(-0.35f, 0.1f, -0.2f);
        var exit = scene.Create("ExitPoint", car.Transform).Transform;
        // On the seat's side, 1.45 clear of the box (2.4 - 0.95). Taking the wheel radius off
        // again puts the point 0.05 above the kerb.
        exit.LocalPosition = new Vector3(-2.4f, -CarModel.WheelRadius + 0.05f, 0f);
        var puff = scene.Create("Exhaust", car.Transform);
        puff.Transform.LocalPosition = new Vector3(0.5f, -0.1f, -2.3f);
        var particle = puff.Add<ParticleEffect>();
        particle.Looping = true;
        particle.EmissionRate = 14f;
        particle.Lifetime = 0.8f;
        particle.Speed = 0.8f;
        particle.Size = 0.18f;
        particle.StartColour = new Vector4(0.55f, 0.55f, 0.58f, 0.7f);
        particle.EndColour = new Vector4(0.7f, 0.7f, 0.72f, 0f);
        puff.SetActive(false);

        var controller = car.Add<CarController>();
        controller.carSeat = seat;
        controller.exitPoint = exit;
        controller.CarParticle = particle;
        // One parent for the four hold buttons, so switching this object shows or hides them
        // together.
        var ui = Ui.Create(world.Canvas, "SimpleCarControls", Placement.Fill());
        controller.carControllersUI = ui.Object;
        var controls = car.Add<CarUIController>();
        controls.forwardButton = Ui.Button(ui, "Forward", Placement.At(Alignment.BottomRight, 70f, 80f, 230f, 230f), "FORWARD", ButtonColor, Key.W, 36f, HudBuilder.Accent);
        controls.reverseButton = Ui.Button(ui, "Reverse", Placement.At(Alignment.BottomRight, 330f, 80f, 210f, 170f), "REVERSE", ButtonColor, Key.S, 34f);
        controls.leftButton = Ui.Button(ui, "Left", Placement.At(Alignment.BottomLeft, 70f, 80f, 210f, 210f), "LEFT", ButtonColor, Key.A, 40f);
        controls.rightButton = Ui.Button(ui, "Right", Placement.At(Alignment.BottomLeft, 310f, 80f, 210f, 210f), "RIGHT", ButtonColor, Key.D, 40f);
        ui.Object.SetActive(false);

        // Parented to the canvas and not to the driving panel, so it can show while that panel is
        // hidden.
        var inOut = Ui.Button(world.Canvas, "GetInCarButton", Placement.At(Alignment.BottomRight, 380f, 290f, 290f, 100f), "BUGGY IN/OUT",
            new Color(0.12f, 0.36f, 0.62f, 0.92f), InOutKey, 32f);
        inOut.Object.SetActive(false);

        var interaction = world.PlayerRig.Add<PlayerInteraction>();
        interaction.playerMesh = world.HeroModel.Object;
        interaction.playerController = world.Hero.Movement;
        interaction.GetInCarButton = inOut;
        interaction.camera = world.CameraRig;
        return new SimpleCarRefs(controller, controls, interaction, inOut);
    }
}
