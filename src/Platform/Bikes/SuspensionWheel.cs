using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Platform.Bikes;

/// <summary>
/// One wheel of a bike: a ray cast down from its mount point that springs the bike's rigid body off
/// the ground, reports contact, and places and spins the wheel's model. Switched off, it neither
/// springs nor touches anything (a crashed bike lies on its plain wheel colliders instead).
/// </summary>
public sealed class SuspensionWheel : Behaviour
{
    public float Radius = 0.34f;

    /// <summary>How far the wheel can drop below its mount point, metres.</summary>
    public float Travel = 0.3f;

    /// <summary>Spring acceleration per metre of compression, for this wheel's share of the body.</summary>
    public float Stiffness = 220f;

    /// <summary>Damping acceleration per metre per second of compression speed.</summary>
    public float Damping = 20f;

    public LayerMask GroundMask = LayerMask.Everything;

    public RigidBody? Body;

    /// <summary>The frame the model turns with (the leaning main body); the body's own when unset.</summary>
    public Transform? Frame;

    /// <summary>Degrees the wheel is turned about the frame's up axis (the front wheel's steering).</summary>
    public float SteerAngle;

    /// <summary>The wheel's visible model; placed at the contact and spun by the ground speed.</summary>
    public Transform? Model;

    public bool IsGrounded { get; private set; }

    public RayHit LastHit => _hit;

    private RayHit _hit;
    private float _lastCompression;
    private float _spin;

    protected override void OnDisabled()
    {
        IsGrounded = false;
        _lastCompression = 0f;
    }

    protected override void OnPhysicsStep()
    {
        if (!Exists(Body) || Body!.IsKinematic)
        {
            IsGrounded = false;
            return;
        }
        var dt = Time.Delta;
        var down = -Body.Transform.Up;
        var origin = Transform.Position;
        var reach = Travel + Radius;
        IsGrounded = Loop.Physics.RayCast(origin, down, reach, GroundMask, false, out _hit);
        var drop = IsGrounded ? _hit.Distance - Radius : Travel;
        var compression = Travel - drop;
        if (IsGrounded)
        {
            var rate = dt > 0f ? (compression - _lastCompression) / dt : 0f;
            var push = Stiffness * compression + Damping * rate;
            if (push > 0f) Body.AddForce(-down * push, ForceMode.Acceleration);
        }
        _lastCompression = compression;
        PlaceModel(drop, down, dt);
    }

    private void PlaceModel(float drop, Vector3 down, float dt)
    {
        if (!Exists(Model?.Object)) return;
        var forward = Vector3.Dot(Body!.Velocity, Body.Transform.Forward);
        _spin = (_spin + forward / Radius * dt * (180f / MathF.PI)) % 360f;
        Model!.Position = Transform.Position + down * MathF.Max(drop, 0f);
        var frame = Exists(Frame?.Object) ? Frame!.Rotation : Body.Transform.Rotation;
        Model.Rotation = frame * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin * MathF.PI / 180f);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(IsGrounded);
        hasher.Add(_lastCompression);
    }
}
