using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Platform.Cars;

/// <summary>
/// The driving camera: it trails its target vehicle from behind and above, swinging round after the
/// car's heading with a lag, and looks at a point a little ahead of the car. Setting a new target
/// snaps it behind that car.
/// </summary>
public sealed class VehicleFollowCamera : Behaviour
{
    public float Distance = 9f;

    public float Height = 3.6f;

    /// <summary>Height above the car's origin that the camera looks at.</summary>
    public float LookHeight = 1.2f;

    /// <summary>How fast the camera swings after the car's heading, per second.</summary>
    public float HeadingFollow = 3.5f;

    /// <summary>How fast it closes on its place behind the car, per second.</summary>
    public float PositionFollow = 8f;

    /// <summary>What the camera may not sit inside; it is pulled in front of walls between it and the car.</summary>
    public LayerMask ObstacleMask = LayerMask.Nothing;

    public float ObstacleRadius = 0.3f;

    private VehicleController? _target;
    private float _heading;
    private bool _snap = true;

    public VehicleController? Target
    {
        get => _target;
        set
        {
            _target = value;
            _snap = true;
        }
    }

    private Camera? _camera;

    protected override void OnLoad() => _camera = Get<Camera>();

    protected override void OnEnabled() => _snap = true;

    protected override void OnLateFrame()
    {
        if (_target == null || !_target.IsAlive) return;
        var car = _target.Transform;
        // Drawn with the car's smoothing between physics steps, so the car sits steady on screen.
        if (_camera != null) _camera.DrawnWith = car;
        // Drawn with the car's smoothing between physics steps, so the car does not shake on screen.
        var camera = Get<Camera>();
        if (camera != null) camera.DrawnWith = car;
        var forward = car.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var dt = Time.Delta;
        if (_snap) _heading = heading;
        else _heading = LerpAngle(_heading, heading, 1f - MathF.Exp(-HeadingFollow * dt));
        var back = new Vector3(MathF.Sin(_heading), 0f, MathF.Cos(_heading));
        var wanted = car.Position - back * Distance + new Vector3(0f, Height, 0f);
        var look = car.Position + new Vector3(0f, LookHeight, 0f) + back * 2f;
        var position = _snap ? wanted : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-PositionFollow * dt));
        _snap = false;
        position = KeepOutOfWalls(car.Position + new Vector3(0f, LookHeight, 0f), position);
        var direction = look - position;
        if (direction.LengthSquared() < 1e-6f) return;
        Transform.SetPositionAndRotation(position, MathX.LookRotation(Vector3.Normalize(direction), Vector3.UnitY));
    }

    private Vector3 KeepOutOfWalls(Vector3 focus, Vector3 wanted)
    {
        if (ObstacleMask.IsEmpty) return wanted;
        var away = wanted - focus;
        var length = away.Length();
        if (length < 1e-4f) return wanted;
        var dir = away / length;
        if (!Loop.Physics.SphereCast(focus, ObstacleRadius, dir, length, ObstacleMask, false, out var hit)) return wanted;
        return focus + dir * MathF.Max(hit.Distance - 0.05f, 0.5f);
    }

    private static float LerpAngle(float from, float to, float t)
    {
        var d = to - from;
        while (d > MathF.PI) d -= MathF.Tau;
        while (d < -MathF.PI) d += MathF.Tau;
        return from + d * t;
    }
}
