using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A mission car driving a closed loop of waypoints: it turns towards the waypoint ahead, moves along
/// its nose (setting its position directly, no physics), and heads for the next waypoint within reach.
/// </summary>
public sealed class CarRoamingAI : Behaviour
{
    private const float SamePoint = 0.00001f;

    public float moveSpeed = 15f;
    public float rotationSpeed = 5f;
    public float waypointReachDistance = 3f;
    public Transform[] waypoints = Array.Empty<Transform>();
    public int currentWaypointIndex;

    protected override void OnStart()
    {
        if (waypoints.Length > 0) return;
        Log.Warning("No waypoints assigned to CarRoamingAI!");
        Enabled = false;
    }

    protected override void OnFrame() => MoveToWaypoint();

    public void MoveToWaypoint()
    {
        if (waypoints.Length == 0) return;
        if (currentWaypointIndex < 0 || currentWaypointIndex >= waypoints.Length) currentWaypointIndex = 0;
        var point = waypoints[currentWaypointIndex];
        if (point == null || !point.Object.IsAlive) return;
        var dt = Time.Delta;
        var target = point.Position;
        var offset = target - Transform.Position;
        // On the waypoint itself there is no direction to look along: keep the rotation as it is.
        if (offset.Length() > SamePoint)
        {
            var look = MathX.LookRotation(offset / offset.Length(), Vector3.UnitY);
            Transform.Rotation = MathX.Slerp(Transform.Rotation, look, rotationSpeed * dt);
        }
        Transform.Position += Transform.Forward * (moveSpeed * dt);
        if (Vector3.Distance(Transform.Position, target) <= waypointReachDistance) GoToNextWaypoint();
    }

    public void GoToNextWaypoint()
    {
        if (waypoints.Length == 0) return;
        currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Length;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(Transform.Position);
        hasher.Add(currentWaypointIndex);
    }
}
