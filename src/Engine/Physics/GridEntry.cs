using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>A collider in a grid cell, with the padded box it was binned with, so most candidates are rejected without touching them.</summary>
internal struct GridEntry
{
    public Collider Collider;
    public Vector3 Min;
    public Vector3 Max;

    public readonly bool Overlaps(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;

    /// <summary>Whether a ray from o along d (inverse components given) passes the box before maxT.</summary>
    public readonly bool Crosses(Vector3 o, Vector3 inverse, float maxT)
    {
        var t1 = (Min - o) * inverse;
        var t2 = (Max - o) * inverse;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var near = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var far = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return near <= far || float.IsNaN(near) || float.IsNaN(far);
    }
}
