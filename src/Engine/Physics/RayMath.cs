/*
 * Finds where a ray or a moving sphere first meets a collider shape, and which part of the surface
 * was hit. Round shapes go to RayCapsule as a segment with a radius, while boxes are handled in
 * their own axes by RayBoxLocal. SphereCast turns the moving sphere into a plain ray by growing
 * the shape by its radius, and falls back to RayCapsule along the box's edges. Nothing is stored
 * between calls. The distance t counts along a unit direction, so callers must normalise it first.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Rays and swept spheres against shapes. Directions are unit length; casts that start inside a shape miss it.</summary>
internal static class RayMath
{
    /// <summary>
    /// A box is tested in its local axes and the local t is returned unchanged, which relies on the
    /// conversion keeping lengths. Only the normal has to be turned back to world space.
    /// </summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        if (s.IsRound) return RayCapsule(origin, dir, maxT, s.P0, s.P1, s.Radius, out t, out normal);
        t = 0f;
        normal = default;
        var lo = s.ToLocal(origin);
        var ld = s.DirectionToLocal(dir);
        if (!RayBoxLocal(lo, ld, s.HalfExtents, maxT, out t, out var axis, out var sign)) return false;
        normal = s.DirectionToWorld(Unit(axis, sign));
        return true;
    }

    /// <summary>A sphere of the radius swept along the ray; point is where it first touches the shape.</summary>
    public static bool SphereCast(in WorldShape s, Vector3 origin, float radius, Vector3 dir, float maxT, out float t, out Vector3 normal, out Vector3 point)
    {
        point = default;
        if (s.IsRound)
        {
            if (!RayCapsule(origin, dir, maxT, s.P0, s.P1, s.Radius + radius, out t, out normal)) return false;
            // The centre stops at the summed radii, so stepping back by the cast radius lands on
            // the surface: with shape radius 1 and cast radius 0.5 it halts 1.5 from the axis and
            // steps back 0.5.
            point = origin + dir * t - normal * radius;
            return true;
        }
        t = 0f;
        normal = default;
        var e = s.HalfExtents;
        var lo = s.ToLocal(origin);
        var ld = s.DirectionToLocal(dir);
        // The clamp gives the box point nearest the start; within the radius of it, the sphere
        // already overlaps or touches, which counts as a miss.
        if (Vector3.DistanceSquared(lo, Vector3.Clamp(lo, -e, e)) <= radius * radius) return false;
        if (!RayBoxLocal(lo, ld, e + new Vector3(radius), maxT, out var tf, out var axis, out var sign)) return false;
        var p = lo + ld * tf;
        var outside = 0;
        for (var k = 0; k < 3; k++)
        {
            // The grown box has square corners but the true swept shape is rounded. With half
            // extents 1 and radius 0.5, entering the X face at y = 1.2 lies past the rim, so that
            // flat hit is not real.
            if (k != axis && MathF.Abs(p[k]) > e[k]) outside++;
        }
        Vector3 nLocal;
        if (outside == 0)
        {
            t = tf;
            nLocal = Unit(axis, sign);
        }
        else
        {
            // Past a face's rim the swept sphere meets an edge or a corner: test the rounded edges.
            var best = float.MaxValue;
            nLocal = default;
            for (var k = 0; k < 3; k++)
            {
                // Four sign pairs for each of three axes give the 12 edges. For k = 0 and c = 1
                // the edge runs along X at +e.Y, -e.Z. The capsules' round ends cover the corners.
                var i = (k + 1) % 3;
                var j = (k + 2) % 3;
                for (var c = 0; c < 4; c++)
                {
                    var a = Vector3.Zero;
                    a[i] = (c & 1) != 0 ? e[i] : -e[i];
                    a[j] = (c & 2) != 0 ? e[j] : -e[j];
                    var b = a;
                    a[k] = -e[k];
                    b[k] = e[k];
                    if (RayCapsule(lo, ld, maxT, a, b, radius, out var te, out var ne) && te < best)
                    {
                        best = te;
                        nLocal = ne;
                    }
                }
            }
            if (best == float.MaxValue) return false;
            t = best;
        }
        normal = s.DirectionToWorld(nLocal);
        // Clamping the sphere's centre to the ungrown box gives the touching point, for face, edge
        // and corner hits alike.
        point = s.ToWorld(Vector3.Clamp(lo + ld * t, -e, e));
        return true;
    }

    /// <summary>
    /// Takes the nearest hit among the cylinder side and the two end spheres.
    /// </summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, float maxT, Vector3 p0, Vector3 p1, float r, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        var r2 = r * r;
        if (Vector3.DistanceSquared(o, SegmentMath.ClosestOnSegment(o, p0, p1)) <= r2) return false;
        var best = float.MaxValue;
        var ax = p1 - p0;
        var len2 = ax.LengthSquared();
        if (len2 > 1e-12f)
        {
            var len = MathF.Sqrt(len2);
            var ua = ax / len;
            var m = o - p0;
            var md = Vector3.Dot(m, ua);
            var dd = Vector3.Dot(d, ua);
            // Removing the part along the axis leaves a flat ray-against-circle problem, a·t² +
            // 2b·t + c = 0. When a is near zero the ray runs along the axis and only the ends can
            // be hit.
            var mp = m - ua * md;
            var dp = d - ua * dd;
            var a = Vector3.Dot(dp, dp);
            var b = Vector3.Dot(mp, dp);
            var c = Vector3.Dot(mp, mp) - r2;
            if (a > 1e-12f)
            {
                var disc = b * b - a * c;
                if (disc >= 0f)
                {
                    var tc = (-b - MathF.Sqrt(disc)) / a;
                    var along = md + dd * tc;
                    // The side counts only between the two ends; beyond them the spheres decide.
                    if (tc >= 0f && along >= 0f && along <= len)
                    {
                        best = tc;
                        n = Vector3.Normalize(mp + dp * tc);
                    }
                }
            }
        }
        if (RaySphere(o, d, p0, r2, out var t0) && t0 < best)
        {
            best = t0;
            n = (o + d * t0 - p0) / r;
        }
        // A segment of no length is a sphere, already covered by the test at p0.
        if (len2 > 1e-12f && RaySphere(o, d, p1, r2, out var t1) && t1 < best)
        {
            best = t1;
            n = (o + d * t1 - p1) / r;
        }
        if (best > maxT) return false;
        t = best;
        return true;
    }

    /// <summary>Where a cast that hit lies on the face it hit, 0 to 1 each way.</summary>
    public static Vector2 TextureCoord(in WorldShape s, Vector3 point, Vector3 normal)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var p = s.ToLocal(point);
            var n = Vector3.Abs(s.DirectionToLocal(normal));
            var e = s.HalfExtents;
            int u, v;
            // The largest normal component picks the face, ties going to Y, then X; the other two
            // axes become u and v.
            if (n.Y >= n.X && n.Y >= n.Z)
            {
                u = 0;
                v = 2;
            }
            else if (n.X >= n.Z)
            {
                u = 2;
                v = 1;
            }
            else
            {
                u = 0;
                v = 1;
            }
            return new Vector2(Fraction(p[u], e[u]), Fraction(p[v], e[v]));
        }
        // A normal along +Z gives 0.5 and one along +X gives 0.75. The normal is used as passed,
        // not turned into local axes as for a box.
        var around = 0.5f + MathF.Atan2(normal.X, normal.Z) / (2f * MathF.PI);
        if (s.Kind == ShapeKind.Sphere) return new Vector2(around, 0.5f + MathF.Asin(Math.Clamp(normal.Y, -1f, 1f)) / MathF.PI);
        var axis = s.P1 - s.P0;
        var len = axis.Length();
        var along = len > 1e-6f ? Vector3.Dot(point - s.P0, axis / len) : 0f;
        // The height spans both caps: with length 2 and radius 0.5, the middle is (1 + 0.5) / 3 =
        // 0.5.
        return new Vector2(around, Math.Clamp((along + s.Radius) / (len + 2f * s.Radius), 0f, 1f));
    }

    /// <summary>
    /// Maps -half..half to 0..1; a flat side yields 0.5 instead of dividing by zero.
    /// </summary>
    private static float Fraction(float x, float half) => half > 1e-9f ? Math.Clamp(x / (2f * half) + 0.5f, 0f, 1f) : 0.5f;

    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 center, float r2, out float t)
    {
        t = 0f;
        var m = o - center;
        var b = Vector3.Dot(m, d);
        var c = Vector3.Dot(m, m) - r2;
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>
    /// Narrows the ray to the stretch inside all three pairs of faces. From (-3, 0, 0) along +X
    /// with half extents 1, X gives 2 to 4 and the parallel axes pass, so t = 2 on axis 0 with sign
    /// -1.
    /// </summary>
    private static bool RayBoxLocal(Vector3 o, Vector3 d, Vector3 e, float maxT, out float t, out int axis, out float sign)
    {
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        axis = -1;
        sign = 1f;
        t = 0f;
        for (var k = 0; k < 3; k++)
        {
            if (MathF.Abs(d[k]) < 1e-12f)
            {
                if (MathF.Abs(o[k]) > e[k]) return false;
                continue;
            }
            var inv = 1f / d[k];
            var t1 = (-e[k] - o[k]) * inv;
            var t2 = (e[k] - o[k]) * inv;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            if (near > tmin)
            {
                tmin = near;
                axis = k;
                // The entered face looks back against the ray, so its sign opposes the direction.
                sign = d[k] > 0f ? -1f : 1f;
            }
            if (far < tmax) tmax = far;
            if (tmin > tmax) return false;
        }
        // A negative entry means the start is inside or the box lies behind.
        if (axis < 0 || tmin < 0f || tmin > maxT) return false;
        t = tmin;
        return true;
    }

    private static Vector3 Unit(int axis, float sign) => axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
}
