using System.Numerics;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>
/// The mission list of the gameplay scene: the tutorial (steps 0 to 10) and three groups (11 to 13,
/// 14 to 16, 17 to 20), matching the scheduler's default ranges. Each row names the object that
/// completes it and where it stands. The tutorial shows every kind once, those needing no weapon
/// first; the groups mix them. Points lie on the streets or the pavement by a block.
/// </summary>
public static class MissionTable
{
    public static readonly IReadOnlyList<MissionStep> Steps = new MissionStep[]
    {
        new(0, "Welcome, Warden. Walk (WASD) to the glowing marker at the crossing ahead.", MissionKind.Checkpoint, P(2f, 0f)),
        new(1, "Patrol route: step into the marker to the east, then reach each new marker as it lights up.", MissionKind.Route,
            P(8f, 0f, 20f, 2f, 33f, -2f, 45f, 0f)),
        new(2, "Someone is hurt on the street to the north. Go to them and press C to pick them up.", MissionKind.Civilian, P(45f, 14f)),
        new(3, "Carry the injured man to the ambulance marker further north.", MissionKind.CarryTo, P(45f, 32f)),
        new(4, "Buy supplies at the fruit stand on the pavement: stand at it and press B, then press N.", MissionKind.Grocery, P(52.8f, 24f)),
        new(5, "A bomb is ticking at the crossing to the north! Stand by it and hold X until it is defused.", MissionKind.Bomb, P(45f, 45f)),
        new(6, "Three armed suspects are on the street to the west. Defeat them all.", MissionKind.Suspects,
            P(22f, 43f, 26f, 47f, 30f, 44f)),
        new(7, "A thug guards the marker at the next crossing. Defeat him, then reach the marker.", MissionKind.GuardedCheckpoint,
            P(0f, 37f, 0f, 45f)),
        new(8, "A getaway car is racing round the park. Stop it: wreck it before it gets away.", MissionKind.Car,
            P(3f, 42f, 42f, 42f, 42f, 3f, 3f, 3f)),
        new(9, "Good work. Walk south to the marker by the park's corner.", MissionKind.Checkpoint, P(0f, 20f)),
        new(10, "Training done. Walk back to the marker where you started and rest until the next call.", MissionKind.Checkpoint, P(2f, -16f)),
        new(11, "Alarm at the bank! Reach the marked crossing to the south-east.", MissionKind.Checkpoint, P(45f, -45f)),
        new(12, "The robbers are holed up on the street to the south. Defeat all three.", MissionKind.Suspects,
            P(43f, -62f, 47f, -66f, 44f, -70f)),
        new(13, "They left a bomb on the street to the west! Stand by it and hold X to defuse it.", MissionKind.Bomb, P(25f, -45f)),
        new(14, "A passer-by was hit on the west street. Go to them and press C to pick them up.", MissionKind.Civilian, P(-45f, -20f)),
        new(15, "Carry them north to the ambulance marker.", MissionKind.CarryTo, P(-45f, 20f)),
        new(16, "The hit-and-run driver is circling the plaza. Stop the car: wreck it.", MissionKind.Car,
            P(-42f, -42f, -3f, -42f, -3f, -3f, -42f, -3f)),
        new(17, "Blackout! Step into the marker to the north-west, then follow the markers to the power station.", MissionKind.Route,
            P(-45f, 32f, -45f, 60f, -45f, 80f, -62f, 45f)),
        new(18, "A saboteur guards the station's marker. Defeat him, then reach the marker.", MissionKind.GuardedCheckpoint,
            P(-74f, 45f, -84f, 45f)),
        new(19, "The station needs batteries. Buy them at the stand on the pavement (B), then press N.", MissionKind.Grocery, P(-52.8f, 30f)),
        new(20, "One last bomb by the station! Stand by it and hold X to defuse it, Warden.", MissionKind.Bomb, P(-45f, 20f)),
    };

    /// <summary>A fresh list of mission steps as the table says: only the grocery steps are ended by hand; the scene adds each step's object.</summary>
    public static List<MissionData> CreateList() => Create(allByHand: false);

    /// <summary>The list for a scene without the mission objects: every step is ended by hand with Next.</summary>
    public static List<MissionData> CreateListEndedByHand() => Create(allByHand: true);

    private static List<MissionData> Create(bool allByHand)
    {
        var list = new List<MissionData>(Steps.Count);
        for (var i = 0; i < Steps.Count; i++)
        {
            var step = Steps[i];
            list.Add(new MissionData
            {
                missionID = step.Id,
                missionDescription = step.Briefing,
                isMannualMissionComplete = allByHand || step.ByHand,
            });
        }
        return list;
    }

    private static Vector2[] P(params float[] xz)
    {
        var points = new Vector2[xz.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xz[2 * i], xz[2 * i + 1]);
        return points;
    }
}
