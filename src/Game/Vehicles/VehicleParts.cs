using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Vehicles;

/// <summary>The parts of a listed vehicle that the entry and the exits switch: its children, controller, body and box.</summary>
public static class VehicleParts
{
    public static void ShowChild(SceneObject? vehicle, int index, bool shown)
    {
        if (vehicle == null || !vehicle.IsAlive) return;
        var t = vehicle.Transform;
        if (index >= 0 && index < t.ChildCount) t.GetChild(index).Object.SetActive(shown);
    }

    public static void ShowLastChild(SceneObject? vehicle, bool shown)
    {
        if (vehicle == null || !vehicle.IsAlive) return;
        ShowChild(vehicle, vehicle.Transform.ChildCount - 1, shown);
    }

    public static Transform? Child(SceneObject? vehicle, int index)
    {
        if (vehicle == null || !vehicle.IsAlive) return null;
        var t = vehicle.Transform;
        return index >= 0 && index < t.ChildCount ? t.GetChild(index) : null;
    }

    /// <summary>
    /// Switches the vehicle's controller on or off (a car's, or a bike's); on makes a car the car
    /// package's active player vehicle. Returns the car controller, none for a bike.
    /// </summary>
    public static VehicleController? SetDriven(SceneObject? vehicle, bool driven)
    {
        if (vehicle == null || !vehicle.IsAlive) return null;
        var controller = vehicle.Get<VehicleController>();
        if (controller == null)
        {
            var bike = vehicle.Get<MotorbikeController>();
            if (bike != null) bike.Enabled = driven;
            return null;
        }
        controller.Enabled = driven;
        var manager = VehicleSceneManager.Instance;
        if (driven && Objects.Exists(manager)) manager.SetActivePlayerVehicle(controller);
        return controller;
    }

    public static void SetKinematic(SceneObject? vehicle, bool kinematic)
    {
        var body = Objects.Exists(vehicle) ? vehicle.Get<RigidBody>() : null;
        if (body != null) body.IsKinematic = kinematic;
    }

    public static void SetBoxEnabled(SceneObject? vehicle, bool enabled)
    {
        var box = Objects.Exists(vehicle) ? vehicle.Get<BoxCollider>() : null;
        if (box != null) box.Enabled = enabled;
    }
}
