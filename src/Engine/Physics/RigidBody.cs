using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Moves its object (and the colliders on it and its children) under gravity, forces and contacts,
/// once per physics step. Writing the transform teleports the body; a kinematic body moves only by
/// <see cref="MovePosition"/>, <see cref="MoveRotation"/> or transform writes, and pushes others aside.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;

    /// <summary>Linear damping per second.</summary>
    public float Drag;

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag = 0.05f;

    public bool UseGravity = true;

    public RigidBodyConstraints Constraints;

    public CollisionDetectionMode CollisionDetection;

    /// <summary>Cap on the turn rate, radians per second.</summary>
    public float MaxAngularVelocity = 7f;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (!IsFinite(value)) return;
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            _angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Kilograms; values that are not positive are refused with a log line.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning("'{0}': rigid body mass {1} is refused; it stays {2}.", Name, value, _mass);
                return;
            }
            _mass = value;
            MassDirty = true;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            HasPendingPosition = false;
            HasPendingRotation = false;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            WakeUp();
        }
    }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>The centre of the body's solid colliders, in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (MassDirty && World != null) BodyMath.ComputeMass(this);
            return Transform.Position + Vector3.Transform(LocalCenterOfMass, Transform.Rotation);
        }
    }

    /// <summary>A body that has rested a while sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => Sleeping;

    public void Sleep()
    {
        if (_isKinematic) return;
        Sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        Sleeping = false;
        SleepTimer = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                ForceAccumulator += force / _mass;
                break;
            case ForceMode.Acceleration:
                ForceAccumulator += force;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary>A torque about the world axes; Force and Impulse respect the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque) || _isKinematic) return;
        var scaled = mode is ForceMode.Force or ForceMode.Impulse ? InverseInertiaWorld(torque) : torque;
        if (mode is ForceMode.Force or ForceMode.Acceleration) TorqueAccumulator += scaled;
        else _angularVelocity += scaled;
        WakeUp();
    }

    /// <summary>A force applied at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(position) || _isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Velocity of the body at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to a position at the next step; a kinematic body sweeps there and pushes what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) return;
        PendingPosition = position;
        HasPendingPosition = true;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X) || !float.IsFinite(rotation.Y) || !float.IsFinite(rotation.Z) || !float.IsFinite(rotation.W)) return;
        if (rotation.LengthSquared() < 1e-12f) return;
        PendingRotation = Quaternion.Normalize(rotation);
        HasPendingRotation = true;
        WakeUp();
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(_velocity);
        hasher.Add(_angularVelocity);
        hasher.Add(_isKinematic);
        hasher.Add(Sleeping);
    }

    internal PhysicsWorld? World;
    internal List<Collider> Colliders = new();
    internal Vector3 ForceAccumulator;
    internal Vector3 TorqueAccumulator;
    internal bool HasPendingPosition;
    internal Vector3 PendingPosition;
    internal bool HasPendingRotation;
    internal Quaternion PendingRotation = Quaternion.Identity;
    internal int WrittenVersion = int.MinValue;
    internal int Depth;
    internal bool MassDirty = true;
    internal Vector3 LocalCenterOfMass;
    internal Vector3 InverseInertiaLocal = Vector3.One;

    /// <summary>Half the diagonal of the box around the solid colliders.</summary>
    internal float Reach = 0.5f;
    internal bool Sleeping;
    internal float SleepTimer;

    // Working state of the current step.
    internal Vector3 Com;
    internal Quaternion Rot = Quaternion.Identity;
    internal Vector3 LinearFactor;
    internal Matrix4x4 InverseInertia;
    internal Vector3 PreSolveVelocity;
    internal int StepIndex;
    internal bool Moving;
    internal Vector3 KinematicTarget;
    internal Quaternion KinematicRotation = Quaternion.Identity;

    internal bool IsDynamic => !_isKinematic;

    internal Vector3 RawVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    internal Vector3 RawAngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = value;
    }

    internal Vector3 InverseInertiaWorld(Vector3 v)
    {
        var r = Transform.Rotation;
        var local = Vector3.Transform(v, Quaternion.Conjugate(r)) * InverseInertiaLocal;
        return Vector3.Transform(local, r);
    }

    internal override void Activated()
    {
        Loop.Physics.RegisterBody(this);
        Loop.Render.Interpolation.Track(Transform);
    }

    internal override void Deactivated()
    {
        World?.UnregisterBody(this);
        Loop.Render.Interpolation.Untrack(Transform);
    }

    internal override void Destroyed() => World?.UnregisterBody(this);

    internal override void ResetEngineState()
    {
        World = null;
        Colliders = new List<Collider>();
        ForceAccumulator = Vector3.Zero;
        TorqueAccumulator = Vector3.Zero;
        HasPendingPosition = false;
        HasPendingRotation = false;
        WrittenVersion = int.MinValue;
        MassDirty = true;
        Sleeping = false;
        SleepTimer = 0f;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
