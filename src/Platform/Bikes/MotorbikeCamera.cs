using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Platform.Bikes;

/// <summary>
/// The bike's follow camera: rides behind and above its target, looking a little ahead, pulled in
/// where a wall stands between. Its touch handlers pass the accelerate value and the hand brake on
/// to the target's controller. It takes the target's controller and rigid body at its start and
/// again whenever the target changes; derived types add their own steps there.
/// </summary>
public class MotorbikeCamera : Behaviour
{
    public Transform? Target;

    public float Distance = 5.5f;
    public float Height = 2.1f;
    public float LookHeight = 1.1f;
    public float LookAhead = 2f;

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float Follow = 6f;
    public float Turn = 8f;

    public LayerMask ObstacleMask = LayerMask.Nothing;
    public float ObstacleRadius = 0.3f;

    public MotorbikeController? Controller { get; private set; }

    public RigidBody? TargetBody { get; private set; }

    private Transform? _taken;
    private bool _placed;

    protected override void OnStart() => TakeTarget();

    /// <summary>The on-screen accelerate handler: -1 brakes or reverses, 0 lets go, 1 drives.</summary>
    public virtual void Accelerate(float value)
    {
        if (Exists(Controller)) Controller!.TouchThrottle = value;
    }

    /// <summary>The on-screen hand-brake handler.</summary>
    public virtual void HandBrake(bool pressed)
    {
        if (Exists(Controller)) Controller!.TouchHandBrake = pressed;
    }

    /// <summary>The on-screen steering handler, -1..1.</summary>
    public void Steer(float value)
    {
        if (Exists(Controller)) Controller!.TouchSteer = value;
    }

    /// <summary>Called after the target's controller and rigid body were taken.</summary>
    protected virtual void OnTargetTaken()
    {
    }

    /// <summary>Puts the camera straight at its place behind the target (after a teleport or a new target).</summary>
    public void Snap() => _placed = false;

    protected override void OnLateFrame()
    {
        if (!ReferenceEquals(Target, _taken)) TakeTarget();
        if (!Exists(Target?.Object)) return;
        var target = Target!;
        // Drawn with the bike's smoothing between physics steps, so the bike does not shake on screen.
        var camera = Get<Camera>();
        if (camera != null) camera.DrawnWith = target;
        var forward = target.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var focus = target.Position + new Vector3(0f, LookHeight, 0f);
        var wanted = target.Position - forward * Distance + new Vector3(0f, Height, 0f);
        var free = wanted;
        wanted = KeepOutOfWalls(focus, wanted);
        // Pulled in and raised by a wall, the camera looks at the bike itself rather than ahead of it.
        var ahead = LookAhead * MathX.Clamp01(Vector3.Distance(wanted, focus) / MathF.Max(Vector3.Distance(free, focus), 1e-3f));
        // A crashed bike lies where it fell: look at it, not down the road.
        if (Exists(Controller) && Controller!.Crashed)
        {
            ahead = 0f;
            focus = target.Position;
        }
        var dt = Time.Delta;
        var look = MathX.LookRotation(focus + forward * ahead - wanted);
        if (!_placed)
        {
            _placed = true;
            Transform.SetPositionAndRotation(wanted, look);
            return;
        }
        var p = MathX.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-Follow * dt));
        var r = MathX.Slerp(Transform.Rotation, MathX.LookRotation(focus + forward * ahead - p), 1f - MathF.Exp(-Turn * dt));
        Transform.SetPositionAndRotation(p, r);
    }

    private Vector3 KeepOutOfWalls(Vector3 focus, Vector3 wanted)
    {
        if (ObstacleMask.Value == 0) return wanted;
        var away = wanted - focus;
        var length = away.Length();
        if (length < 1e-4f) return wanted;
        var dir = away / length;
        if (!Loop.Physics.SphereCast(focus, ObstacleRadius, dir, length, ObstacleMask, false, out var hit)) return wanted;
        // Pulled in front of a wall, the camera also rises, so it looks over the rider rather than into its back.
        var kept = MathF.Max(hit.Distance - 0.05f, 0.5f);
        return focus + dir * kept + new Vector3(0f, (length - kept) * 0.3f, 0f);
    }

    private void TakeTarget()
    {
        _taken = Target;
        _placed = false;
        Controller = Exists(Target?.Object) ? Target!.Object.Get<MotorbikeController>() : null;
        TargetBody = Exists(Controller) ? Controller!.Body : Exists(Target?.Object) ? Target!.Object.Get<RigidBody>() : null;
        OnTargetTaken();
    }
}
