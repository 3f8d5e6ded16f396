using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. The engine reuses the instance: read it during the call
/// and copy what you need to keep.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
        Collider = null!;
        Other = null!;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The collider touched.</summary>
    public Collider Other { get; private set; }

    /// <summary>The touched collider's rigid body, if it has one.</summary>
    public RigidBody? OtherRigidBody { get; private set; }

    /// <summary>A point where the two touch.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Points from the other collider towards this one.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>This side's velocity minus the other's when they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = self;
        Other = other;
        OtherRigidBody = other.AttachedRigidBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
