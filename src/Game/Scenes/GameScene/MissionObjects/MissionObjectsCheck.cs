/*
 * Compares the built mission objects with MissionTable and logs what would stop a step from being
 * completed. Run gathers the building footprints once, then for each step checks its entry in the
 * list, calls CheckKind for the components that its kind needs, and calls CheckGround for where
 * its parts stand. All of them add to one shared list of problems, so a failure does not stop the
 * later checks. It reads the scene without changing it, and must run after every step's content
 * has been built.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// Proves at build that every mission step can be completed with what the scene holds: each step has
/// its own object, hidden at load; the object holds what completes a step of its kind, wired (a counter
/// per suspect step with the right total, a checkpoint a guard opens, a carried civilian handed over,
/// a bomb's own controls, a car with a loop); and every part stands on a street or pavement, clear of
/// the buildings. Each problem is one error line; the count is returned.
/// </summary>
public static class MissionObjectsCheck
{
    /// <summary>
    /// Allows for roots set a little above the ground, such as the civilian's 0.22. A difference of
    /// exactly 0.5 still passes.
    /// </summary>
    private const float HeightTolerance = 0.5f;

    public static int Run(Scene scene, MissionObjectsRefs refs, Log log)
    {
        var problems = new List<string>();
        var footprints = BuildingFootprints(scene);
        var seen = new HashSet<SceneObject>();
        var steps = MissionTable.Steps;
        // A count mismatch is reported here, and the loop below then covers only the indices that
        // both lists have.
        if (refs.Missions.Count != steps.Count) problems.Add($"the mission list has {refs.Missions.Count} steps, the table {steps.Count}");
        for (var i = 0; i < refs.Missions.Count && i < steps.Count; i++)
        {
            var data = refs.Missions[i];
            var step = steps[i];
            var content = data.MissionObject;
            if (content == null)
            {
                // A step may go without an object only when it is ended by hand; there is nothing
                // more to inspect in either case.
                if (!data.isMannualMissionComplete) problems.Add($"step {i} has no object and is not ended by hand");
                continue;
            }
            // Add returns false for an object already in the set, which means that two steps would
            // show and hide the same content.
            if (!seen.Add(content)) problems.Add($"step {i} shares its object '{content.Name}' with an earlier step");
            if (content.ActiveSelf) problems.Add($"step {i}'s object '{content.Name}' is shown at load");
            if (data.isMannualMissionComplete != step.ByHand) problems.Add($"step {i} is {(data.isMannualMissionComplete ? "" : "not ")}ended by hand, unlike its kind {step.Kind}");
            CheckKind(i, step, content, refs, problems);
            CheckGround(i, content.Transform, footprints, problems);
        }
        foreach (var p in problems) log.Error("Mission objects: {0}.", p);
        return problems.Count;
    }

    /// <summary>
    /// Searches include inactive objects because the content is hidden by now. Most kinds chain
    /// their tests with else, so a missing part gives one message and the later tests can rely on
    /// it being there. A new MissionKind needs a case here as well as in MissionObjectsBuilder, or
    /// its content goes unchecked apart from the general tests.
    /// </summary>
    private static void CheckKind(int i, MissionStep step, SceneObject content, MissionObjectsRefs refs, List<string> problems)
    {
        switch (step.Kind)
        {
            case MissionKind.Checkpoint:
            case MissionKind.CarryTo:
            case MissionKind.Route:
                var point = content.GetInChildren<MissionTriggerPoint>(includeInactive: true);
                // These three kinds share the basic need for a trigger point; the branches below
                // add what a route or a handover needs on top.
                if (point == null || !HasTrigger(point.Object)) problems.Add($"step {i} ({step.Kind}) has no checkpoint with a trigger volume");
                else if (step.Kind == MissionKind.Route && (point.MissionParts.Length == 0 || point.Get<RigidBody>() == null || !AllHaveTriggers(point.MissionParts)))
                {
                    problems.Add($"step {i}'s route has no points, or points without a trigger, or no body to report them");
                }
                else if (step.Kind == MissionKind.CarryTo && (point.injuredCivilian?.Get<InjuredCivilian>() == null || i == 0 || !IsUnder(point.injuredCivilian, refs.Contents[i - 1])))
                {
                    problems.Add($"step {i}'s checkpoint does not take over the civilian of step {i - 1}");
                }
                break;
            case MissionKind.Civilian:
                var civilian = content.GetInChildren<InjuredCivilian>(includeInactive: true);
                if (civilian == null || !HasTrigger(civilian.Object)) problems.Add($"step {i} has no injured civilian with a trigger to reach");
                if (refs.Pickup.CarryPoint == null || refs.Pickup.pickupButton == null) problems.Add($"step {i}: the hero's pick-up has no carry point or button");
                break;
            case MissionKind.Grocery:
                var stand = content.GetInChildren<GroceryBuy>(includeInactive: true);
                if (stand == null || !HasTrigger(stand.Object)) problems.Add($"step {i} has no grocery stand with a trigger");
                if (refs.Hud.Manager.BuyGroceryButton == null) problems.Add($"step {i}: the HUD manager has no buy button");
                break;
            case MissionKind.Bomb:
                var bomb = content.GetInChildren<BombScript>(includeInactive: true);
                if (bomb == null || !HasTrigger(bomb.Object)) problems.Add($"step {i} has no bomb with a range");
                else if (bomb.defuseButton?.Object.Get<DefuseButtonHandler>()?.bomb != bomb || bomb.defuseProgressImageParent == null)
                {
                    problems.Add($"step {i}'s bomb has no defuse button of its own or no progress frame");
                }
                break;
            case MissionKind.Suspects:
                var counters = new List<SuspectCounter>();
                content.GetAllInChildren(counters, includeInactive: true);
                var suspects = new List<SuspectHealthSystem>();
                content.GetAllInChildren(suspects, includeInactive: true);
                if (counters.Count != 1) problems.Add($"step {i} has {counters.Count} suspect counters, not one");
                else if (suspects.Count == 0 || counters[0].totalSuspects != suspects.Count || counters[0].totalSuspects <= 0)
                {
                    problems.Add($"step {i}'s counter needs {counters[0].totalSuspects} of its {suspects.Count} suspects");
                }
                break;
            case MissionKind.GuardedCheckpoint:
                var gate = content.GetInChildren<MissionTriggerPoint>(includeInactive: true);
                var guard = content.GetInChildren<MissionEnemy>(includeInactive: true);
                // The guard must hold the collider that sits on this step's own checkpoint, not
                // just any trigger. Whether it is enabled is not tested, since the builder turns
                // it off on purpose.
                if (gate == null || guard == null || guard.EnemyCollider == null || guard.EnemyCollider.Object != gate.Object || !guard.EnemyCollider.IsTrigger
                    || guard.Get<Game.Combat.HealthSystem>() == null || guard.Get<Game.Combat.EnemyAI>() == null)
                {
                    problems.Add($"step {i} has no guard whose end opens its checkpoint");
                }
                break;
            case MissionKind.Car:
                var car = content.GetInChildren<CarHealthSystem>(includeInactive: true);
                var roaming = car?.Get<CarRoamingAI>();
                // One waypoint is enough for MissionCarBuilder to build a car, but it gives no
                // route to drive, so at least two are required here.
                if (car == null || roaming == null || roaming.waypoints.Length < 2) problems.Add($"step {i} has no mission car with a loop of waypoints");
                break;
        }
    }

    /// <summary>
    /// Looks at the collider that Get returns for the object itself, not at its children, and does
    /// not ask whether it is enabled.
    /// </summary>
    private static bool HasTrigger(SceneObject obj)
    {
        var c = obj.Get<Collider>();
        return c != null && c.IsTrigger;
    }

    /// <summary>
    /// An empty array gives true, which is why the route test checks the length before calling
    /// this.
    /// </summary>
    private static bool AllHaveTriggers(SceneObject[] parts)
    {
        foreach (var p in parts)
        {
            if (p == null || !HasTrigger(p)) return false;
        }
        return true;
    }

    /// <summary>
    /// Counts the root itself as being under the root, so content that carried the component
    /// directly would pass too.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root) => obj.Transform == root.Transform || obj.Transform.IsChildOf(root.Transform);

    // Every part that takes part in play (a collider, a waypoint) must stand on the walkable top, outside the buildings.
    private static void CheckGround(int i, Transform t, List<(Vector2 Min, Vector2 Max)> footprints, List<string> problems)
    {
        var obj = t.Object;
        // Decoration without a collider is skipped, though its children are still visited.
        // Waypoints have no collider and are recognised by name.
        if (obj.Get<Collider>() != null || obj.Name.StartsWith("Waypoint", StringComparison.Ordinal))
        {
            var p = t.Position;
            var ground = new Vector2(p.X, p.Z);
            // Reaches the outer edge of the outermost street, the same bound that
            // CityGround.OnStreet uses.
            var limit = CityLayout.HalfSize + CityLayout.StreetWidth * 0.5f;
            if (MathF.Abs(p.X) > limit || MathF.Abs(p.Z) > limit) problems.Add($"step {i}'s '{obj.Name}' at {Show(p)} lies outside the city");
            else if (MathF.Abs(p.Y - CityGround.Height(ground)) > HeightTolerance) problems.Add($"step {i}'s '{obj.Name}' at {Show(p)} is not on the ground");
            foreach (var (min, max) in footprints)
            {
                // The comparisons are strict, so a point exactly on a wall line counts as outside.
                // Only the part's position is tested, not the extent of its collider.
                if (ground.X > min.X && ground.X < max.X && ground.Y > min.Y && ground.Y < max.Y)
                {
                    problems.Add($"step {i}'s '{obj.Name}' at {Show(p)} stands inside a building");
                    // One report per part is enough, even where footprints overlap.
                    break;
                }
            }
        }
        // Recursion reaches every descendant, so nested parts such as route points and the stand's
        // counter are tested too.
        for (var c = 0; c < t.ChildCount; c++) CheckGround(i, t.GetChild(c), footprints, problems);
    }

    /// <summary>
    /// Gives each building a rectangle along the world axes. Only the box's centre goes through the
    /// transform; its size is used as set. A box 10 by 8 centred at (20, 30) gives (15, 26) to (25,
    /// 34).
    /// </summary>
    private static List<(Vector2 Min, Vector2 Max)> BuildingFootprints(Scene scene)
    {
        var result = new List<(Vector2, Vector2)>();
        foreach (var o in scene.Objects)
        {
            // A trigger tagged "Buildings" is a building zone around a block, not a building.
            if (!o.IsAlive || o.Tag != GameTags.Buildings || o.Get<BoxCollider>() is not { IsTrigger: false } box) continue;
            var c = o.Transform.TransformPoint(box.Center);
            var half = new Vector2(box.Size.X, box.Size.Z) * 0.5f;
            result.Add((new Vector2(c.X, c.Z) - half, new Vector2(c.X, c.Z) + half));
        }
        return result;
    }

    /// <summary>
    /// Y keeps two decimals because the street's height of 0.02 would print as 0 with one. The
    /// invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Show(Vector3 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.##}, {p.Z:0.#})");
}
