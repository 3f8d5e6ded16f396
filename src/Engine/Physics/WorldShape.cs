/*
 * Describes a sphere, capsule or box in one struct, so code can branch on the kind and read plain
 * fields. The factory methods fill in the fields their kind uses along with axis-aligned world
 * bounds, and fields foreign to the kind stay at zero, the centre or the identity rotation. The
 * conversion methods then move points and directions between world space and the shape's own
 * space.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// A collider's shape in world space. Spheres and capsules are both a segment with a radius
/// (a sphere's segment has equal ends); a box has a centre, a rotation and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public Bounds Bounds;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = default(WorldShape);
        s.Kind = ShapeKind.Sphere;
        s.Center = center;
        s.P0 = center;
        s.P1 = center;
        s.Radius = radius;
        s.Rotation = Quaternion.Identity;
        s.Bounds = new Bounds { Center = center, Extents = new Vector3(radius) };
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = default(WorldShape);
        s.Kind = ShapeKind.Capsule;
        s.Center = (p0 + p1) * 0.5f;
        s.P0 = p0;
        s.P1 = p1;
        s.Radius = radius;
        s.Rotation = Quaternion.Identity;
        s.Bounds = Bounds.FromMinMax(Vector3.Min(p0, p1) - new Vector3(radius), Vector3.Max(p0, p1) + new Vector3(radius));
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = default(WorldShape);
        s.Kind = ShapeKind.Box;
        s.Center = center;
        s.P0 = center;
        s.P1 = center;
        s.Rotation = rotation;
        s.HalfExtents = halfExtents;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each row of m is a box axis in world space, so summing absolute components times half
        // extents gives the tightest axis-aligned reach. Half extents (2,1,1) turned 45 degrees
        // about Y reach (2 + 1) * 0.707 = 2.12 along X and still 1 along Y.
        var ext = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        s.Bounds = new Bounds { Center = center, Extents = ext };
        return s;
    }

    /// <summary>
    /// The conjugate undoes the rotation only while the quaternion has unit length. Subtracting the
    /// centre must come first, the reverse of ToWorld.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    public readonly Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    public readonly Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public readonly Vector3 Axis(int i) => Vector3.Transform(i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ, Rotation);
}
