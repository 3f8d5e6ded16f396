using System.Numerics;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>
/// One row of the mission table: the step's briefing, the kind of object that completes it and where
/// that object stands, as ground points (x, z) in the city. What the points mean depends on the kind:
/// one point for a checkpoint, civilian, stand or bomb; the start and then each point of a route; one per
/// suspect; the guard and then its checkpoint; the waypoints of a car's loop in driving order.
/// </summary>
public readonly record struct MissionStep(int Id, string Briefing, MissionKind Kind, Vector2[] Points)
{
    /// <summary>Only the grocery purchase has no completion call of its own: the player ends it with Next.</summary>
    public bool ByHand => Kind == MissionKind.Grocery;

    /// <summary>Steps the hero cannot finish without a weapon.</summary>
    public bool NeedsWeapon => Kind is MissionKind.Suspects or MissionKind.GuardedCheckpoint or MissionKind.Car;
}
