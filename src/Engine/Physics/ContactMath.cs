using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Contacts between pairs of shapes. Normals point from the second shape to the first.</summary>
internal static class ContactMath
{
    public const int MaxManifold = 8;

    /// <summary>The deepest contact of two shapes; true while they are closer than the margin.</summary>
    public static bool Contact(in WorldShape a, in WorldShape b, float margin, out ContactPoint c)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b, margin, out c);
        if (a.IsRound) return RoundBox(a, b, margin, out c);
        if (b.IsRound)
        {
            var hit = RoundBox(b, a, margin, out c);
            c.Normal = -c.Normal;
            return hit;
        }
        return BoxBoxSingle(a, b, margin, out c);
    }

    /// <summary>True when the shapes overlap or touch.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Contact(a, b, 0f, out var c) && c.Depth >= 0f;

    /// <summary>Up to <see cref="MaxManifold"/> contact points, so that resting boxes and capsules stand steady.</summary>
    public static int Manifold(in WorldShape a, in WorldShape b, float margin, Span<ContactPoint> points)
    {
        if (a.IsRound && b.IsRound)
        {
            if (!RoundRound(a, b, margin, out points[0])) return 0;
            return 1;
        }
        if (a.IsRound) return RoundBoxManifold(a, b, margin, points, flip: false);
        if (b.IsRound) return RoundBoxManifold(b, a, margin, points, flip: true);
        return BoxBoxManifold(a, b, margin, points);
    }

    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.IsRound)
        {
            var q = SegmentMath.ClosestOnSegment(p, s.P0, s.P1);
            return Vector3.DistanceSquared(p, q) <= s.Radius * s.Radius;
        }
        var l = Vector3.Abs(s.ToLocal(p));
        return l.X <= s.HalfExtents.X && l.Y <= s.HalfExtents.Y && l.Z <= s.HalfExtents.Z;
    }

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.IsRound)
        {
            var q = SegmentMath.ClosestOnSegment(p, s.P0, s.P1);
            var d = p - q;
            var len = d.Length();
            return len <= s.Radius ? p : q + d * (s.Radius / len);
        }
        return s.ToWorld(Vector3.Clamp(s.ToLocal(p), -s.HalfExtents, s.HalfExtents));
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, out ContactPoint c)
    {
        SegmentMath.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        var dist = d.Length();
        var depth = a.Radius + b.Radius - dist;
        c = default;
        if (depth <= -margin) return false;
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        c.Normal = n;
        c.Depth = depth;
        c.Point = cb + n * b.Radius;
        return true;
    }

    private static bool RoundBox(in WorldShape r, in WorldShape box, float margin, out ContactPoint c)
    {
        c = default;
        var a = box.ToLocal(r.P0);
        var b = box.ToLocal(r.P1);
        var e = box.HalfExtents;
        var reach = r.Radius + margin;
        var d2 = SegmentMath.SegmentBoxDistanceSquared(a, b, e, out var t, out var q);
        if (d2 >= reach * reach) return false;
        Vector3 nLocal;
        float depth;
        if (d2 > 1e-10f)
        {
            var dist = MathF.Sqrt(d2);
            var p = a + (b - a) * t;
            nLocal = (p - q) / dist;
            depth = r.Radius - dist;
        }
        else
        {
            // The segment reaches into the box: leave through the face that needs the least travel.
            depth = float.MaxValue;
            var axis = 1;
            var sign = 1f;
            var mid = (a + b) * 0.5f;
            for (var k = 0; k < 3; k++)
            {
                var lo = MathF.Min(a[k], b[k]);
                var hi = MathF.Max(a[k], b[k]);
                var up = e[k] + r.Radius - lo;
                var down = hi + e[k] + r.Radius;
                if (up < depth)
                {
                    depth = up;
                    axis = k;
                    sign = 1f;
                }
                if (down < depth)
                {
                    depth = down;
                    axis = k;
                    sign = -1f;
                }
            }
            nLocal = Unit(axis, sign);
            q = Vector3.Clamp(mid, -e, e);
            q[axis] = sign * e[axis];
        }
        c.Normal = box.DirectionToWorld(nLocal);
        c.Depth = depth;
        c.Point = box.ToWorld(q);
        return true;
    }

    private static int RoundBoxManifold(in WorldShape r, in WorldShape box, float margin, Span<ContactPoint> points, bool flip)
    {
        var n = 0;
        if (r.Kind == ShapeKind.Capsule && Vector3.DistanceSquared(r.P0, r.P1) > 1e-6f)
        {
            var end0 = WorldShape.Sphere(r.P0, r.Radius);
            var end1 = WorldShape.Sphere(r.P1, r.Radius);
            var deepestEnd = float.MinValue;
            if (RoundBox(end0, box, margin, out var c0))
            {
                points[n++] = c0;
                deepestEnd = c0.Depth;
            }
            if (RoundBox(end1, box, margin, out var c1))
            {
                points[n++] = c1;
                deepestEnd = MathF.Max(deepestEnd, c1.Depth);
            }
            if (RoundBox(r, box, margin, out var whole) && (n == 0 || whole.Depth > deepestEnd + 0.01f)) points[n++] = whole;
        }
        else if (RoundBox(r, box, margin, out var single))
        {
            points[n++] = single;
        }
        if (flip)
        {
            for (var i = 0; i < n; i++) points[i].Normal = -points[i].Normal;
        }
        return n;
    }

    private static bool BoxBoxSingle(in WorldShape a, in WorldShape b, float margin, out ContactPoint c)
    {
        Span<ContactPoint> pts = stackalloc ContactPoint[MaxManifold];
        var n = BoxBoxManifold(a, b, margin, pts);
        c = default;
        if (n == 0) return false;
        var best = 0;
        for (var i = 1; i < n; i++)
        {
            if (pts[i].Depth > pts[best].Depth) best = i;
        }
        c = pts[best];
        return true;
    }

    private static int BoxBoxManifold(in WorldShape a, in WorldShape b, float margin, Span<ContactPoint> points)
    {
        if (!Separation(a, b, margin, out var normal, out var depth)) return 0;
        var n = 0;
        var planeB = Vector3.Dot(b.Center, normal) + Radius(b, normal);
        var planeA = Vector3.Dot(a.Center, normal) - Radius(a, normal);
        var grownB = b.HalfExtents + new Vector3(margin);
        var grownA = a.HalfExtents + new Vector3(margin);
        for (var i = 0; i < 8 && n < MaxManifold; i++)
        {
            var v = Corner(a, i);
            var l = Vector3.Abs(b.ToLocal(v));
            if (l.X > grownB.X || l.Y > grownB.Y || l.Z > grownB.Z) continue;
            var d = planeB - Vector3.Dot(v, normal);
            if (d <= -margin) continue;
            points[n++] = new ContactPoint { Point = v, Normal = normal, Depth = d };
        }
        for (var i = 0; i < 8 && n < MaxManifold; i++)
        {
            var w = Corner(b, i);
            var l = Vector3.Abs(a.ToLocal(w));
            if (l.X > grownA.X || l.Y > grownA.Y || l.Z > grownA.Z) continue;
            var d = Vector3.Dot(w, normal) - planeA;
            if (d <= -margin) continue;
            points[n++] = new ContactPoint { Point = w, Normal = normal, Depth = d };
        }
        if (n == 0)
        {
            var pa = Support(a, -normal);
            var pb = Support(b, normal);
            points[n++] = new ContactPoint { Point = (pa + pb) * 0.5f, Normal = normal, Depth = depth };
        }
        return n;
    }

    /// <summary>
    /// Separating-axis test of two boxes: the axis of least overlap (face axes preferred), pointing
    /// from b to a, and the overlap along it (negative while apart). False when apart by more than the margin.
    /// </summary>
    public static bool Separation(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        var t = a.Center - b.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        Span<Vector3> axA = stackalloc Vector3[3];
        Span<Vector3> axB = stackalloc Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            axA[i] = a.Axis(i);
            axB[i] = b.Axis(i);
        }
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(axA[i], a, b, axA, axB, t, margin, false, ref normal, ref depth)) return false;
            if (!TestAxis(axB[i], a, b, axA, axB, t, margin, false, ref normal, ref depth)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(axA[i], axB[j]);
                var len2 = l.LengthSquared();
                if (len2 < 1e-6f) continue;
                l /= MathF.Sqrt(len2);
                if (!TestAxis(l, a, b, axA, axB, t, margin, true, ref normal, ref depth)) return false;
            }
        }
        return true;
    }

    private static bool TestAxis(Vector3 l, in WorldShape a, in WorldShape b, Span<Vector3> axA, Span<Vector3> axB, Vector3 t, float margin, bool edge, ref Vector3 normal, ref float depth)
    {
        var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(axA[0], l)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axA[1], l)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axA[2], l));
        var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(axB[0], l)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axB[1], l)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axB[2], l));
        var dist = Vector3.Dot(t, l);
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap < -margin) return false;
        var better = edge ? overlap < depth * 0.95f - 0.001f : overlap < depth;
        if (better)
        {
            depth = overlap;
            normal = dist >= 0f ? l : -l;
        }
        return true;
    }

    private static float Radius(in WorldShape box, Vector3 l) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.Axis(0), l))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.Axis(1), l))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.Axis(2), l));

    private static Vector3 Support(in WorldShape box, Vector3 dir)
    {
        var l = box.DirectionToLocal(dir);
        var e = box.HalfExtents;
        return box.ToWorld(new Vector3(l.X >= 0f ? e.X : -e.X, l.Y >= 0f ? e.Y : -e.Y, l.Z >= 0f ? e.Z : -e.Z));
    }

    private static Vector3 Corner(in WorldShape box, int i)
    {
        var e = box.HalfExtents;
        return box.ToWorld(new Vector3((i & 1) != 0 ? e.X : -e.X, (i & 2) != 0 ? e.Y : -e.Y, (i & 4) != 0 ? e.Z : -e.Z));
    }

    private static Vector3 Unit(int axis, float sign) => axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
}
