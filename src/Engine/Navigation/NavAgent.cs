using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Navigation;

/// <summary>
/// Walks its object along paths on a walkable surface. A new destination makes the path pending until
/// the navigation slot of the frame (after delayed calls, before animators) finds it; the agent then
/// speeds up to <see cref="Speed"/> by <see cref="Acceleration"/>, turns at most <see cref="AngularSpeed"/>
/// degrees a second toward where it goes, brakes into <see cref="StoppingDistance"/> of the end and moves
/// through its object's character controller when there is one, so it slides along walls and never
/// passes through them. A destination off the surface (farther than <see cref="DestinationSnap"/> from it)
/// or out of reach leaves the agent without a path, standing.
/// </summary>
public sealed class NavAgent : Component
{
    private const float Gravity = -15f;
    private const float CornerReach = 0.3f;

    public float Speed = 3.5f;
    public float Acceleration = 8f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed = 360f;

    public float StoppingDistance;
    public bool UpdateRotation = true;

    /// <summary>Areas the agent walks on.</summary>
    public int AreaMask = NavAreas.AllAreas;

    /// <summary>How far from the surface a destination or the agent itself may be and still be taken to its nearest point.</summary>
    public float DestinationSnap = 2f;

    /// <summary>The surface walked on; when unset, the first surface under the agent.</summary>
    public NavSurface? Surface;

    private Vector3[] _corners = new Vector3[8];
    private int _cornerCount;
    private int _corner;
    private int _goalCell = -1;
    private float _verticalSpeed;
    private bool _registered;

    public Vector3 Destination { get; private set; }

    /// <summary>A destination was set and its path is not found yet.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => _cornerCount > 0;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Stops walking the path (it is kept); clear it to walk on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The planar velocity the agent walks with.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path's corners, from where it started to its end.</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _cornerCount);

    /// <summary>Asks for a path to the point; it is found in this frame's navigation slot.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        Destination = target;
        PathPending = true;
        return true;
    }

    /// <summary>The nearest walkable point within the distance: on the agent's own surface when it has one, else on any.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result, int areaMask = NavAreas.AllAreas)
    {
        if (Surface != null && Surface.IsAlive) return Surface.SamplePosition(point, maxDistance, out result, areaMask);
        return Loop.Navigation.SamplePosition(point, maxDistance, out result, areaMask);
    }

    public void ResetPath()
    {
        PathPending = false;
        _cornerCount = 0;
        _corner = 0;
        _goalCell = -1;
        RemainingDistance = 0f;
    }

    /// <summary>Moves the agent at once to the surface point nearest the position; the path is dropped.</summary>
    public bool Warp(Vector3 position)
    {
        var surface = FindSurface(position);
        if (surface == null || surface.NearestCell(position, DestinationSnap, AreaMask, out var onSurface) < 0) return false;
        ResetPath();
        Velocity = Vector3.Zero;
        Transform.Position = onSurface;
        Transform.MarkTeleport();
        return true;
    }

    internal override void Activated()
    {
        if (_registered) return;
        _registered = true;
        Loop.Navigation.AddAgent(this);
    }

    internal override void Deactivated()
    {
        if (!_registered) return;
        _registered = false;
        Loop.Navigation.RemoveAgent(this);
    }

    private NavSurface? FindSurface(Vector3 at)
    {
        if (Surface != null && Surface.IsAlive) return Surface;
        return Loop.Navigation.SurfaceAt(at);
    }

    internal void Step(float dt)
    {
        var position = Transform.Position;
        if (PathPending) Plan(position);
        if (dt <= 0f) return;
        var desired = Vector3.Zero;
        if (_cornerCount > 0)
        {
            while (_corner < _cornerCount - 1 && Planar(_corners[_corner] - position).LengthSquared() <= CornerReach * CornerReach) _corner++;
            var remaining = Planar(_corners[_corner] - position).Length();
            for (var i = _corner; i < _cornerCount - 1; i++) remaining += Planar(_corners[i + 1] - _corners[i]).Length();
            RemainingDistance = remaining;
            var left = remaining - StoppingDistance;
            if (!IsStopped && left > 0.01f)
            {
                var toCorner = Planar(_corners[_corner] - position);
                var length = toCorner.Length();
                // Brake so as to stop at the end, not overshoot it.
                var speed = MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left));
                speed = MathF.Min(speed, left / dt);
                if (length > 1e-5f) desired = toCorner / length * speed;
            }
        }
        Velocity = IsStopped ? Vector3.Zero : MathX.MoveTowards(Velocity, desired, Acceleration * dt);
        if (UpdateRotation && Velocity.LengthSquared() > 1e-4f)
        {
            var look = MathX.LookRotation(Velocity);
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, AngularSpeed * dt);
        }
        Move(dt);
    }

    private void Move(float dt)
    {
        var controller = Object.Get<CharacterController>();
        if (controller != null && controller.IsActiveAndEnabled)
        {
            _verticalSpeed = controller.IsGrounded ? -2f : _verticalSpeed + Gravity * dt;
            controller.Move((Velocity + new Vector3(0f, _verticalSpeed, 0f)) * dt);
            return;
        }
        var next = Transform.Position + Velocity * dt;
        var surface = FindSurface(next);
        var cell = surface?.CellAt(next) ?? -1;
        if (cell >= 0 && surface!.IsOpen(cell, AreaMask)) next.Y = surface.HeightOf(cell);
        Transform.Position = next;
    }

    private void Plan(Vector3 position)
    {
        PathPending = false;
        var surface = FindSurface(position);
        if (surface == null)
        {
            ResetPath();
            return;
        }
        var goalCell = surface.NearestCell(Destination, DestinationSnap, AreaMask, out var goal);
        // The same end cell as the path walked now: only its end point moves.
        if (goalCell >= 0 && goalCell == _goalCell && _cornerCount > 0)
        {
            _corners[_cornerCount - 1] = goal;
            return;
        }
        var startCell = surface.NearestCell(position, DestinationSnap, AreaMask, out var start);
        var count = goalCell < 0 || startCell < 0 ? 0 : surface.Pathfinder.FindPath(startCell, start, goalCell, goal, AreaMask, ref _corners);
        _cornerCount = count;
        _corner = count > 1 ? 1 : 0;
        _goalCell = count > 0 ? goalCell : -1;
        if (count == 0) RemainingDistance = 0f;
    }

    private static Vector3 Planar(Vector3 v) => new(v.X, 0f, v.Z);

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(Destination);
        hasher.Add(PathPending);
        hasher.Add(_cornerCount);
        hasher.Add(_corner);
        hasher.Add(Velocity);
        hasher.Add(IsStopped);
    }
}
