using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>What a ray or sphere cast met first.</summary>
public struct RayHit
{
    /// <summary>Where the ray met the surface (for a sphere cast, where the sphere touched it).</summary>
    public Vector3 Point;

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal;

    /// <summary>How far along the direction the ray (or the sphere's centre) travelled.</summary>
    public float Distance;

    public Collider Collider;

    /// <summary>The collider's own rigid body, or the one up its parents; null for static colliders.</summary>
    public RigidBody? RigidBody;

    /// <summary>The rigid body's transform when there is one, else the collider's.</summary>
    public Transform Transform;

    /// <summary>
    /// Where on the face the hit lies, 0 to 1 across each way: for a box the two in-face axes of the
    /// face hit, for a sphere longitude and latitude, for a capsule the turn about and the height along its axis.
    /// </summary>
    public Vector2 TextureCoord;
}
