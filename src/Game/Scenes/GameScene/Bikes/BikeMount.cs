using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// Puts the hero on a bike at once, without the fades of the vehicle switch, leaving the scene as an
/// entry leaves it: the hero, its camera and on-foot controls put away, the driving camera following
/// the bike and the driving controls shown, the bike's parts switched (children 0 and 1 hidden, 2
/// shown), its body let go, its controller on and its rider shown, and the vehicle switch driving it,
/// so the exit and home buttons work. For the bike test scenes.
/// </summary>
public static class BikeMount
{
    public static void Mount(GameSceneRefs world, OpenWorldBike bike)
    {
        var vehicles = world.Vehicles!;
        world.PlayerRig.SetActive(false);
        world.MainCamera.Object.SetActive(false);
        world.Hud.OnFootControls.SetActive(false);
        vehicles.DrivingCamera.SetActive(true);
        vehicles.CarUI.SetActive(true);
        vehicles.FollowCamera.Enabled = false;
        vehicles.BikeCamera.Target = bike.Object.Transform;
        vehicles.BikeCamera.Enabled = true;
        vehicles.BikeCamera.Snap();
        var t = bike.Object.Transform;
        t.GetChild(0).Object.SetActive(false);
        t.GetChild(1).Object.SetActive(false);
        t.GetChild(2).Object.SetActive(true);
        bike.Rig.Body.IsKinematic = false;
        bike.Controller.Enabled = true;
        bike.RiderObject.SetActive(true);
        world.OpenWorld?.Compass.SetPlayer(vehicles.Camera, t);
        Ridden(world, bike);
    }

    // The vehicle switch is told the hero rides this bike, so that its exit button and the home base work.
    private static void Ridden(GameSceneRefs world, OpenWorldBike bike)
    {
        var open = world.OpenWorld;
        if (open == null) return;
        var registry = open.Registry;
        var manager = open.Switch;
        var index = System.Array.IndexOf(registry.Players, bike.Object);
        if (index >= 0) registry.SelectedTaxi = index;
        manager.currentTruck = bike.Object;
        manager.playerExitTransform = bike.Object.Transform.GetChild(0);
        world.Hero.Movement.Modes.Enter(SkylineWarden.Game.Hero.HeroMode.Driving, open.Driver);
        if (manager.BeginEntry(bike.Object)) manager.EntryFinished();
        registry.player = bike.Object;
        registry.inVehicle = true;
    }
}
