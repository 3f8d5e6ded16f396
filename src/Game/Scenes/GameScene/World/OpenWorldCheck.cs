/*
 * Inspects the finished open world without changing it and reports what is absent. Run tests the
 * registry, then each listed vehicle, then the switch, gathering descriptions through Need, and
 * logs them together at the end. It has to run after VehiclesBuilder has assigned the vehicles,
 * cameras and driving controls, or those would be reported too. A missing piece does not stop the
 * game: VehiclesBuilder ignores the returned count and carries on.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Scenes.GameScene.World;

/// <summary>
/// The wiring check of the open world once its vehicles stand: every registry and switch reference the
/// entry and the exits use, and every listed vehicle with what they switch (a controller, a rigid body,
/// three children, a free or rewarded tag). Logs one warning per missing piece.
/// </summary>
public static class OpenWorldCheck
{
    /// <summary>
    /// Returns the number of missing pieces, 0 when all tests pass. Both components and the Players
    /// array must exist; single entries of the array may be null.
    /// </summary>
    public static int Run(OpenWorldManager registry, GetInVehicleManager manager, Log log)
    {
        var missing = new List<string>();
        // The null-conditional call makes a missing object and a missing component fail alike,
        // under one description.
        Need(missing, registry.blackScreen?.Get<Image>() != null, "OpenWorldManager.blackScreen with its image");
        // The child count is read only if the first half held, so the object is known to exist by
        // then.
        Need(missing, registry.getInVehicleBtn?.Get<Button>() != null && registry.getInVehicleBtn.Transform.ChildCount > 0,
            "OpenWorldManager.getInVehicleBtn with its button and badge");
        Need(missing, registry.adFillerBG != null && registry.adFillerBG.Transform.ChildCount > 0, "OpenWorldManager.adFillerBG with its badge");
        Need(missing, registry.adFillerImage != null, "OpenWorldManager.adFillerImage");
        Need(missing, registry.busMainCamera?.Get<VehicleFollowCamera>() != null, "OpenWorldManager.busMainCamera with its follow camera");
        Need(missing, DrivingCamera(registry.taxiMainCamera), "OpenWorldManager.taxiMainCamera's camera (child 0 of child 0)");
        Need(missing, registry.CarUI != null, "OpenWorldManager.CarUI");
        Need(missing, registry.VehiclesParent != null, "OpenWorldManager.VehiclesParent");
        Need(missing, registry.BaseStationPanel != null, "OpenWorldManager.BaseStationPanel");
        Need(missing, registry.enterVehicleAudio != null, "OpenWorldManager.enterVehicleAudio");
        // An empty list is reported here, since the loop below would then test nothing.
        Need(missing, registry.Players.Length > 0, "OpenWorldManager.Players");
        for (var i = 0; i < registry.Players.Length; i++)
        {
            var v = registry.Players[i];
            var name = "OpenWorldManager.Players[" + i + "]";
            // An empty slot counts once and skips the tests that read v; a vehicle that is present
            // can add up to four entries.
            if (v == null)
            {
                missing.Add(name);
                continue;
            }
            // Either kind will do: cars carry the first controller, bikes the second.
            Need(missing, v.Get<VehicleController>() != null || v.Get<MotorbikeController>() != null, name + "'s vehicle controller");
            Need(missing, v.Get<RigidBody>() != null, name + "'s rigid body");
            // Covers indices 0 to 2 (exit point, sign, what shows while driven); further children
            // are allowed, and their order is not tested.
            Need(missing, v.Transform.ChildCount >= 3, name + "'s three children");
            Need(missing, v.CompareTag(Driver.FreeTag) || v.CompareTag(Driver.RewardedTag), name + "'s tag");
        }
        Need(missing, manager.thirdPersonPlayer != null, "GetInVehicleManager.thirdPersonPlayer");
        Need(missing, manager.thirdPersonCamera != null, "GetInVehicleManager.thirdPersonCamera");
        Need(missing, manager.thirdPersonParent != null, "GetInVehicleManager.thirdPersonParent");
        Need(missing, manager.UIControls != null, "GetInVehicleManager.UIControls");
        Need(missing, manager.BasePosition != null, "GetInVehicleManager.BasePosition");
        foreach (var m in missing) log.Warning("Open world wiring: {0} is not set.", m);
        return missing.Count;
    }

    /// <summary>
    /// Follows the first child twice, rig to pivot to camera, matching the chain VehiclesBuilder
    /// creates. A child inserted ahead of either would make this fail.
    /// </summary>
    private static bool DrivingCamera(SceneObject? rig)
    {
        if (rig == null || rig.Transform.ChildCount == 0) return false;
        var pivot = rig.Transform.GetChild(0);
        return pivot.ChildCount > 0 && pivot.GetChild(0).Object.Get<Camera>() != null;
    }

    /// <summary>
    /// The condition is evaluated before the call, so any null handling belongs in the caller's
    /// expression.
    /// </summary>
    private static void Need(List<string> missing, bool ok, string what)
    {
        if (!ok) missing.Add(what);
    }
}
