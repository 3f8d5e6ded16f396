/*
 * Turns the rows of MissionTable into hidden scene objects and ties each to the mission list entry
 * with the same index. Build first makes what the steps share: the HUD, the hero's pick-up, the
 * car explosion template and the guide line. It then walks the steps in order, passing each to the
 * builder for its kind, and the order matters because a civilian made in one step is handed to a
 * later CarryTo step. MissionObjectsCheck runs last, over the finished references.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// Lays the mission objects out in the city from the mission table: one content object per step,
/// hidden until its step starts, holding the checkpoint, route, civilian, stand, bomb, suspects, guard or
/// car that completes it; the HUD's action buttons; the hero's pick-up. Returns the mission list with
/// every step's object set, for the mission manager, and ends with the check that every step can be completed.
/// </summary>
public static class MissionObjectsBuilder
{
    public static MissionObjectsRefs Build(Scene scene, GameSceneRefs world)
    {
        var hud = MissionObjectsHudBuilder.Build(scene, world.Canvas);
        var pickup = world.PlayerRig.Add<PlayerPickup>();
        pickup.CarryPoint = world.HeroModel.CarryPoint;
        pickup.pickupButton = hud.PickupButton;
        hud.PickupButton.Clicked.AddSceneListener(pickup, pickup.PickupButton);

        var explosion = scene.CreateTemplate("CarExplosion");
        // The effect is set to play on load here, unlike the bomb's, which Build leaves hidden
        // under the bomb.
        BombBuilder.Explosion(explosion).PlayOnLoad = true;

        var guide = GuideLineBuilder.Build(scene);
        var root = scene.Create("MissionObjects").Transform;
        var steps = MissionTable.Steps;
        var list = MissionTable.CreateList();
        var contents = new SceneObject[steps.Count];
        // Holds the latest civilian until a CarryTo step takes it.
        InjuredCivilian? carried = null;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var content = scene.Create("Mission " + i + " " + step.Kind, root);
            switch (step.Kind)
            {
                case MissionKind.Checkpoint:
                    CheckpointBuilder.Build(scene, content.Transform, "Checkpoint", step.Points[0], MissionProps.CheckpointColor);
                    break;
                case MissionKind.Route:
                    CheckpointBuilder.BuildRoute(scene, content.Transform, "Route", step.Points);
                    break;
                case MissionKind.Civilian:
                    carried = CivilianBuilder.Build(scene, content.Transform, step.Points[0]);
                    break;
                case MissionKind.CarryTo:
                    var ambulance = CheckpointBuilder.Build(scene, content.Transform, "Ambulance", step.Points[0], MissionProps.AmbulanceColor, "AMBULANCE");
                    // Without an earlier civilian this stays null, and the check then reports the
                    // step.
                    ambulance.injuredCivilian = carried?.Object;
                    // Cleared so that a second CarryTo step cannot claim the same civilian.
                    carried = null;
                    break;
                case MissionKind.Grocery:
                    GroceryStandBuilder.Build(scene, content.Transform, step.Points[0]);
                    break;
                case MissionKind.Bomb:
                    BombBuilder.Build(scene, content.Transform, world.Canvas, i, step.Points[0]);
                    break;
                case MissionKind.Suspects:
                    SuspectBuilder.BuildGroup(scene, content.Transform, step.Points);
                    break;
                case MissionKind.GuardedCheckpoint:
                    // A guarded step uses two points: the guard's at index 0 and the checkpoint's
                    // at index 1.
                    var gate = CheckpointBuilder.Build(scene, content.Transform, "GuardedCheckpoint", step.Points[1], MissionProps.CheckpointColor);
                    var volume = gate.Object.Get<BoxCollider>()!;
                    // The checkpoint starts with its volume off, and the guard is given that same
                    // collider; the check confirms that the two belong together.
                    volume.Enabled = false;
                    SuspectBuilder.Guard(scene, content.Transform, step.Points[0], step.Points[1], volume, world.Combat?.Enemies?.Bars);
                    break;
                case MissionKind.Car:
                    var car = MissionCarBuilder.Build(scene, content.Transform, step.Points, explosion);
                    GuideLineBuilder.ShowWhile(content, guide, car.Transform);
                    break;
            }
            // Content is hidden only once its kind's builder has finished; the check reports
            // content that is still active.
            content.SetActive(false);
            list[i].MissionObject = content;
            contents[i] = content;
        }
        var refs = new MissionObjectsRefs(list, contents, hud, pickup, guide);
        // Problems are only logged: the returned count is not used, and Build hands back the
        // references either way.
        MissionObjectsCheck.Run(scene, refs, scene.Loop.Log);
        return refs;
    }
}
