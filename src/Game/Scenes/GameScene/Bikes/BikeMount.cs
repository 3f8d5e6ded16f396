using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// Puts the hero on a bike and takes it off again without the vehicle switch: the hero and its
/// on-foot controls put away, the bike's parts switched as an entry switches them (children 0 and 1
/// hidden, 2 shown), its body let go, its controller on and its rider shown. For the bike test scenes.
/// </summary>
public static class BikeMount
{
    public static void Mount(GameSceneRefs world, OpenWorldBike bike)
    {
        world.PlayerRig.SetActive(false);
        world.Hud.OnFootControls.SetActive(false);
        var t = bike.Object.Transform;
        t.GetChild(0).Object.SetActive(false);
        t.GetChild(1).Object.SetActive(false);
        t.GetChild(2).Object.SetActive(true);
        bike.Rig.Body.IsKinematic = false;
        bike.Controller.Enabled = true;
        bike.RiderObject.SetActive(true);
    }

    public static void Dismount(GameSceneRefs world, OpenWorldBike bike)
    {
        var t = bike.Object.Transform;
        bike.Controller.Enabled = false;
        bike.RiderObject.SetActive(false);
        t.GetChild(0).Object.SetActive(true);
        t.GetChild(2).Object.SetActive(false);
        world.PlayerRig.Transform.Position = t.GetChild(0).Position;
        world.PlayerRig.SetActive(true);
        world.Hud.OnFootControls.SetActive(true);
    }
}
