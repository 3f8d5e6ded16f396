/*
 * Holds an axis-aligned box as centre and half size, which reduces the overlap and containment
 * tests to comparing distances per axis. Methods that grow or join boxes return a new value and
 * leave the original alone. The solver widens a collider's box with Expanded to gather candidates
 * for contact.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // A negative size is accepted: -2 gives a half size of 1.
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center;

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents;

    public readonly Vector3 Size => Extents * 2f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners may be swapped on any axis: 1 and 5, in either order, give centre 3 and half
    /// size 2.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        var b = default(Bounds);
        b.Center = (min + max) * 0.5f;
        b.Extents = Vector3.Abs(max - min) * 0.5f;
        return b;
    }

    public readonly bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        // Points on the faces count as inside.
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var e = other.Extents + Extents;
        // Boxes that only touch count too: centres 3 apart with half sizes 1 and 2 still meet.
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>Grows the box by the amount on every side.</summary>
    public readonly Bounds Expanded(float amount)
    {
        var b = this;
        b.Extents += new Vector3(amount);
        return b;
    }

    /// <summary>
    /// An unset box is a point at the origin, so joining onto one draws the origin into the result.
    /// </summary>
    public readonly Bounds Encapsulated(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Bounds Encapsulated(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Exact comparison without tolerance, consistent with GetHashCode.
    /// </summary>
    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Bounds(center {Center}, extents {Extents})";
}
