/*
 * Builds one set of on-screen driving buttons and shares it between cars and motorbikes. Build
 * creates the buttons under a single full-canvas root, then puts a car input component and a bike
 * input component on that root, both pointing at the same five pedal and steering buttons. Exit
 * and home bypass those components and call the open world's switch and registry through click
 * listeners. The returned record carries the root, which is how other code can show the group.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Scenes.GameScene.World;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// The driving controls, hidden until an entry: steer left and right bottom left, gas and brake bottom
/// right with the hand brake above them, and the exit and home-base buttons at the top right, beside the minimap. Each shows
/// its key (W, S, A, D, Space, E, H). The car package's controls and the bike bridge read them.
/// </summary>
public static class DrivingHudBuilder
{
    public const Key ExitKey = Key.E;
    public const Key HomeKey = Key.H;

    /// <summary>
    /// Used for steering and the hand brake; gas and brake have their own colours.
    /// </summary>
    private static readonly Color PedalColor = new(0.1f, 0.14f, 0.22f, 0.72f);
    private static readonly Color GasColor = new(0.14f, 0.44f, 0.24f, 0.8f);
    private static readonly Color BrakeColor = new(0.5f, 0.14f, 0.12f, 0.8f);
    private static readonly Color ExitColor = new(0.12f, 0.36f, 0.62f, 0.92f);
    private static readonly Color HomeColor = new(0.16f, 0.26f, 0.48f, 0.92f);

    public static DrivingControls Build(Canvas canvas, VehicleSceneManager manager, MotorbikeCamera bikeCamera, OpenWorldRefs openWorld)
    {
        var root = Ui.Create(canvas, "CarControls", Placement.Fill());
        // Offsets run inward from the named corner, so this button covers 70 to 280 and the right
        // one starts at 310, leaving a gap of 30. Changing a width means moving its neighbour.
        var left = Ui.Button(root, "SteerLeft", Placement.At(Alignment.BottomLeft, 70f, 80f, 210f, 210f), "LEFT", PedalColor, Key.A, 40f);
        var right = Ui.Button(root, "SteerRight", Placement.At(Alignment.BottomLeft, 310f, 80f, 210f, 210f), "RIGHT", PedalColor, Key.D, 40f);
        var gas = Ui.Button(root, "Gas", Placement.At(Alignment.BottomRight, 70f, 80f, 230f, 250f), "GAS", GasColor, Key.W, 44f, HudBuilder.Accent);
        var brake = Ui.Button(root, "Brake", Placement.At(Alignment.BottomRight, 330f, 80f, 230f, 190f), "BRAKE", BrakeColor, Key.S, 40f);
        // Sits above the brake: 80 + 190 + 30 of gap gives 300.
        var handbrake = Ui.Button(root, "Handbrake", Placement.At(Alignment.BottomRight, 330f, 300f, 230f, 110f), "DRIFT", PedalColor, Key.Space, 36f);
        // At 110 high this button is short for a badge reading Space; 110 - 44 - 8 leaves the
        // label 58 units.
        KeyBadgeRoom.LabelBelowBadge(handbrake);
        var exit = Ui.Button(root, "ExitVehicle", Placement.At(Alignment.TopRight, 340f, 110f, 230f, 100f), "GET OUT", ExitColor, ExitKey, 38f);
        var home = Ui.Button(root, "HomeBase", Placement.At(Alignment.TopRight, 340f, 230f, 230f, 100f), "HOME", HomeColor, HomeKey, 38f);

        var carInput = root.Object.Add<VehicleTouchControls>();
        carInput.Manager = manager;
        carInput.AccelerateButton = gas;
        carInput.BrakeButton = brake;
        carInput.LeftButton = left;
        carInput.RightButton = right;
        carInput.HandbrakeButton = handbrake;

        // A button replaced above must be reassigned here as well as in the car input, or one
        // vehicle kind keeps the old one.
        var bikeInput = root.Object.Add<BikeTouchControls>();
        bikeInput.Camera = bikeCamera;
        bikeInput.AccelerateButton = gas;
        bikeInput.BrakeButton = brake;
        bikeInput.LeftButton = left;
        bikeInput.RightButton = right;
        bikeInput.HandbrakeButton = handbrake;

        exit.Clicked.AddSceneListener(openWorld.Switch, openWorld.Switch.ExitVehicle);
        home.Clicked.AddSceneListener(openWorld.Registry, openWorld.Registry.PanelForConfirmationHomeBase);
        root.Object.SetActive(false);
        return new DrivingControls(root.Object, gas, brake, left, right, handbrake, exit, home);
    }
}
