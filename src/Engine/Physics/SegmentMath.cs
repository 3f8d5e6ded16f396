/*
 * Finds nearest points for segments and boxes from the arguments alone, keeping no state. A
 * segment parameter runs from 0 at the first end to 1 at the second, and segments too short to
 * divide by take branches of their own. The box methods expect points already in box space, with
 * the box axis-aligned around the origin.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Closest points between points, segments and boxes.</summary>
internal static class SegmentMath
{
    private const float Epsilon = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // With both ends together there is no direction to project on and the division below could
        // give NaN, so the start stands for the segment.
        if (len2 < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (after the classic clamped solution).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments bring denom to zero and have no single closest pair, so s
                // starts at 0 and t follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // The s above assumed t was free. Once t is pinned to an end, s has to be solved
                // again for that fixed point, or the pair would not be the closest.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Squared distance from a segment to a box centred at the origin with half extents e (box space).
    /// The distance is a convex piecewise quadratic in the segment parameter, so each piece between
    /// the slab crossings is minimised exactly.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, Vector3 e, out float tBest, out Vector3 onBox)
    {
        // Two ends plus at most two slab crossings on each of three axes: 8 values.
        Span<float> ts = stackalloc float[8];
        var n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        var d = b - a;
        for (var k = 0; k < 3; k++)
        {
            var dk = d[k];
            if (MathF.Abs(dk) < 1e-9f) continue;
            var t1 = (-e[k] - a[k]) / dk;
            var t2 = (e[k] - a[k]) / dk;
            if (t1 > 0f && t1 < 1f) ts[n++] = t1;
            if (t2 > 0f && t2 < 1f) ts[n++] = t2;
        }
        for (var i = 1; i < n; i++)
        {
            var v = ts[i];
            var j = i - 1;
            while (j >= 0 && ts[j] > v)
            {
                ts[j + 1] = ts[j];
                j--;
            }
            ts[j + 1] = v;
        }
        var best = float.MaxValue;
        tBest = 0f;
        onBox = Vector3.Zero;
        for (var i = 0; i + 1 < n; i++)
        {
            var t0 = ts[i];
            var t1 = ts[i + 1];
            // No slab plane is crossed inside a piece, so its midpoint shows which faces the whole
            // piece lies beyond.
            var mid = a + d * ((t0 + t1) * 0.5f);
            float num = 0f, den = 0f;
            for (var k = 0; k < 3; k++)
            {
                float bound;
                if (mid[k] > e[k]) bound = e[k];
                else if (mid[k] < -e[k]) bound = -e[k];
                else continue;
                num += d[k] * (bound - a[k]);
                den += d[k] * d[k];
            }
            // For a = (0,3,0), b = (4,0,0), e = (1,1,1), the piece 0.25 to 0.667 is beyond +X and
            // +Y: num = 4 + 6, den = 16 + 9, t = 0.4, squared distance 1.
            var t = den > 1e-12f ? Math.Clamp(num / den, t0, t1) : (t0 + t1) * 0.5f;
            var p = a + d * t;
            var q = Vector3.Clamp(p, -e, e);
            var dist = Vector3.DistanceSquared(p, q);
            if (dist < best)
            {
                best = dist;
                tBest = t;
                onBox = q;
            }
        }
        return best;
    }

    /// <summary>The point of a box (box space) closest to p, and whether p lies inside.</summary>
    public static Vector3 ClosestOnBox(Vector3 p, Vector3 e, out bool inside)
    {
        var q = Vector3.Clamp(p, -e, e);
        // Clamp leaves inner components unchanged, so exact equality works; a point on the surface
        // counts as inside.
        inside = q == p;
        return q;
    }
}
