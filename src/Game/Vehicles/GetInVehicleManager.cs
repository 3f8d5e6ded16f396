using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// The on-foot side of the vehicle switch: the walking hero, its camera and controls, the vehicle last
/// touched and its exit point, and the two ways out of a vehicle: the button exit (the hero steps out
/// beside the car) and the home-base exit (the car goes back where it was entered, the hero to the base).
/// Both run behind the registry's black fade. It also keeps which transition runs, so only one does.
/// </summary>
public sealed class GetInVehicleManager : Behaviour
{
    public static GetInVehicleManager? instance;

    public SceneObject? currentTruck;
    public Transform? playerExitTransform;
    public SceneObject? thirdPersonParent;
    public SceneObject? thirdPersonPlayer;
    public SceneObject? UIControls;
    public Camera? thirdPersonCamera;
    public Transform? BasePosition;

    /// <summary>The compass and minimap, pointed at whatever the player controls.</summary>
    public CompassHud? HudNavigation;

    private readonly ScreenFade _fade = new();
    private readonly Action _buttonStageTwo;
    private readonly Action _homeStageTwo;
    private readonly Action _stageThree;
    private Transform? _enteredExit;

    public GetInVehicleManager()
    {
        instance = this;
        _buttonStageTwo = ButtonExitStageTwo;
        _homeStageTwo = HomeExitStageTwo;
        _stageThree = ExitStageThree;
    }

    /// <summary>Walking, entering, driving or exiting.</summary>
    public VehicleSwitchState Switch { get; private set; }

    /// <summary>The vehicle the running or latest entry took, fixed when that entry started.</summary>
    public SceneObject? EnteredVehicle { get; private set; }

    internal bool BeginEntry(SceneObject vehicle)
    {
        if (Switch != VehicleSwitchState.Walking) return false;
        Switch = VehicleSwitchState.Entering;
        EnteredVehicle = vehicle;
        _enteredExit = playerExitTransform;
        return true;
    }

    internal void EntryFinished()
    {
        if (Switch == VehicleSwitchState.Entering) Switch = VehicleSwitchState.Driving;
    }

    /// <summary>The button exit: the vehicle stays, the hero steps out at the entered vehicle's exit point.</summary>
    public void ExitVehicle()
    {
        var world = OpenWorldManager.Instance;
        if (world == null || Switch != VehicleSwitchState.Driving || !Exists(EnteredVehicle)) return;
        var vehicle = EnteredVehicle!;
        Switch = VehicleSwitchState.Exiting;
        world.inVehicle = false;
        VehicleParts.ShowChild(vehicle, 0, true);
        VehicleParts.ShowChild(vehicle, 2, false);
        if (vehicle.Transform.ChildCount > 0) VehicleParts.ShowLastChild(vehicle, false);
        HideRider(vehicle);
        ParkVehicle(world, vehicle);
        Show(world.blackScreen, true);
        _fade.To(Loop, world.blackScreen, 1f, _buttonStageTwo);
    }

    /// <summary>
    /// The home-base exit: the entered vehicle goes back to the pose saved when it was entered, the hero
    /// to the base. Before any entry in this scene, or while a switch runs, it does nothing.
    /// </summary>
    public void HomeExitVehicle()
    {
        var world = OpenWorldManager.Instance;
        if (world == null || !Exists(EnteredVehicle)) return;
        if (Switch is VehicleSwitchState.Entering or VehicleSwitchState.Exiting) return;
        var vehicle = EnteredVehicle!;
        Switch = VehicleSwitchState.Exiting;
        if (Driver.hasSavedPosition) vehicle.Transform.SetPositionAndRotation(Driver.savedVehiclePos, Driver.savedVehicleRot);
        VehicleParts.ShowChild(vehicle, 0, true);
        VehicleParts.ShowChild(vehicle, 2, false);
        // As the button exit does: a parked bike carries no rider.
        HideRider(vehicle);
        world.inVehicle = false;
        ParkVehicle(world, vehicle);
        Show(world.blackScreen, true);
        _fade.To(Loop, world.blackScreen, 1f, _homeStageTwo);
    }

    private static void HideRider(SceneObject vehicle)
    {
        var bike = vehicle.Get<bikerman>();
        if (bike != null && Exists(bike.Biker)) bike.Biker!.SetActive(false);
    }

    private static void ParkVehicle(OpenWorldManager world, SceneObject vehicle)
    {
        VehicleParts.SetDriven(vehicle, false);
        VehicleParts.SetBoxEnabled(vehicle, true);
        if (Exists(world.VehiclesParent)) vehicle.Transform.SetParent(world.VehiclesParent!.Transform, keepWorldPose: true);
        VehicleParts.SetKinematic(vehicle, true);
    }

    private void ButtonExitStageTwo()
    {
        var world = OpenWorldManager.Instance;
        if (world != null) Show(world.busMainCamera, false);
        ShowOnFoot(world);
        if (world != null) Show(world.CarUI, false);
        if (Exists(HudNavigation) && Exists(thirdPersonPlayer)) HudNavigation!.SetPlayer(thirdPersonCamera, thirdPersonPlayer!.Transform);
        MarkDriverBack();
        var exit = Exists(_enteredExit) ? _enteredExit : playerExitTransform;
        if (Exists(thirdPersonPlayer) && Exists(exit)) PlaceHero(LevelExit(exit!));
        _fade.To(Loop, world?.blackScreen, 0f, _stageThree);
    }

    private void HomeExitStageTwo()
    {
        var world = OpenWorldManager.Instance;
        if (world != null)
        {
            Show(world.CarUI, false);
            Show(world.busMainCamera, false);
        }
        ShowOnFoot(world);
        // The compass follows the hero again, or it would stay on the parked vehicle.
        if (Exists(HudNavigation) && Exists(thirdPersonPlayer)) HudNavigation!.SetPlayer(thirdPersonCamera, thirdPersonPlayer!.Transform);
        MarkDriverBack();
        if (Exists(thirdPersonPlayer) && Exists(BasePosition)) PlaceHero(BasePosition.Position);
        _fade.To(Loop, world?.blackScreen, 0f, _stageThree);
    }

    private void ExitStageThree()
    {
        var world = OpenWorldManager.Instance;
        if (world != null) Show(world.blackScreen, false);
        if (Switch == VehicleSwitchState.Exiting) Switch = VehicleSwitchState.Walking;
    }

    private void ShowOnFoot(OpenWorldManager? world)
    {
        Show(thirdPersonParent, true);
        if (Exists(thirdPersonCamera)) thirdPersonCamera!.Object.SetActive(true);
        Show(thirdPersonPlayer, true);
        Show(UIControls, true);
        if (world != null) Show(world.Emotes, true);
    }

    private static void MarkDriverBack()
    {
        var driver = Driver.Instance;
        if (!Exists(driver)) return;
        driver!.ExitBus = true;
        driver.LeaveDriving();
    }

    /// <summary>
    /// Where the hero steps out: the exit point as it lies beside the vehicle standing upright. A bike left
    /// lying on its side after a crash carries its exit point 1.4 m straight down, under the street, and the
    /// hero would drop out of the world; the point is turned back up about the vehicle's heading.
    /// </summary>
    internal static System.Numerics.Vector3 LevelExit(Transform exit)
    {
        var vehicle = exit.Parent;
        if (vehicle == null) return exit.Position;
        var offset = exit.Position - vehicle.Position;
        var heading = vehicle.Forward;
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-4f)
        {
            // Standing on its nose or tail: the heading is taken from the side the vehicle faces.
            heading = System.Numerics.Vector3.Cross(vehicle.Right, System.Numerics.Vector3.UnitY);
            if (heading.LengthSquared() < 1e-4f) return exit.Position;
        }
        var upright = Engine.Mathematics.MathX.LookRotation(System.Numerics.Vector3.Normalize(heading), System.Numerics.Vector3.UnitY);
        var untilt = upright * System.Numerics.Quaternion.Conjugate(vehicle.Rotation);
        return vehicle.Position + System.Numerics.Vector3.Transform(offset, untilt);
    }

    // The hero's feet go to the point; the rotation stays. A teleport, so its character controller is told.
    private void PlaceHero(System.Numerics.Vector3 position)
    {
        var hero = thirdPersonPlayer!;
        hero.Transform.Position = position;
    }
}
