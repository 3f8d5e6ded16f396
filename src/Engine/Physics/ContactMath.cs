/*
 * Finds whether two world shapes meet, where, in which direction and how deep. Round shapes are
 * treated as a segment P0-P1 thickened by Radius and the rest as turned boxes, so there are three
 * pairings. Contact gives the single deepest contact and Manifold several; both choose a routine
 * by shape kind and negate the normal when they had to swap the shapes. Box pairs first go through
 * Separation for the axis of least overlap, then get their points from clipped faces or an edge
 * pair. With a positive margin, shapes still apart are reported too, with negative depth. No state
 * is kept between calls.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Contacts between pairs of shapes. Normals point from the second shape to the first.</summary>
internal static class ContactMath
{
    /// <summary>
    /// Four corners clipped by four planes gain at most one corner per plane, so 8 is the most a
    /// box pair yields. Spans passed to Manifold need this length, since writes are limited by this
    /// constant and not by the span.
    /// </summary>
    public const int MaxManifold = 8;

    /// <summary>The deepest contact of two shapes; true while they are closer than the margin.</summary>
    public static bool Contact(in WorldShape a, in WorldShape b, float margin, out ContactPoint c)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b, margin, out c);
        if (a.IsRound) return RoundBox(a, b, margin, out c);
        // RoundBox wants the round shape first and its normal points from the box to it. Here the
        // box is the first shape, so the normal is turned round to keep pointing from b to a.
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
        // Two round shapes get one point even when capsules lie side by side. Only entries below
        // the returned count are meaningful: a miss still overwrites points[0].
        if (a.IsRound && b.IsRound)
        {
            if (!RoundRound(a, b, margin, out points[0])) return 0;
            return 1;
        }
        if (a.IsRound) return RoundBoxManifold(a, b, margin, points, flip: false);
        if (b.IsRound) return RoundBoxManifold(b, a, margin, points, flip: true);
        return BoxBoxManifold(a, b, margin, points);
    }

    /// <summary>
    /// Points exactly on the surface count as inside. LedgeTop relies on this test to reject a
    /// probe that starts within the obstacle.
    /// </summary>
    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.IsRound)
        {
            var q = SegmentMath.ClosestOnSegment(p, s.P0, s.P1);
            return Vector3.DistanceSquared(p, q) <= s.Radius * s.Radius;
        }
        // Box space has its origin at the centre, so taking absolute values folds the eight
        // octants into one and a single comparison per axis covers both faces.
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
            // The division is reached only when the point is outside the radius, so a point lying
            // on the segment comes back unchanged and never divides by zero.
            return len <= s.Radius ? p : q + d * (s.Radius / len);
        }
        // Clamping per local axis leaves an inside point where it is and moves an outside one to
        // the nearest face, edge or corner.
        return s.ToWorld(Vector3.Clamp(s.ToLocal(p), -s.HalfExtents, s.HalfExtents));
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, out ContactPoint c)
    {
        SegmentMath.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        var dist = d.Length();
        var depth = a.Radius + b.Radius - dist;
        c = default;
        // Radii of 0.5 each with the segments 0.8 apart give depth 0.2; at 1.05 apart the depth is
        // -0.05, reported only with a margin above 0.05.
        if (depth <= -margin) return false;
        // When the segments cross there is no direction between them, so straight up is used
        // instead of dividing by almost zero.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        c.Normal = n;
        c.Depth = depth;
        // The point lies on b's surface, not halfway between the two.
        c.Point = cb + n * b.Radius;
        return true;
    }

    private static bool RoundBox(in WorldShape r, in WorldShape box, float margin, out ContactPoint c)
    {
        c = default;
        // In box space the box is axis-aligned around the origin, so its half extents alone
        // describe it. Normal and point are turned back to world space at the end.
        var a = box.ToLocal(r.P0);
        var b = box.ToLocal(r.P1);
        var e = box.HalfExtents;
        var reach = r.Radius + margin;
        var d2 = SegmentMath.SegmentBoxDistanceSquared(a, b, e, out var t, out var q);
        if (d2 >= reach * reach) return false;
        Vector3 nLocal;
        float depth;
        // Here the segment itself is outside the box and only the radius can reach in, so the
        // direction from the box point q to the segment point p is usable. At nearly zero distance
        // it could not be normalised.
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
                // Depth here is the travel that brings the whole segment, plus its radius, out
                // past a face. With e = 1, radius 0.5 and a segment from 0.6 to 0.8 on this axis,
                // up is 1 + 0.5 - 0.6 = 0.9 and down is 0.8 + 1 + 0.5 = 2.3, so it leaves by the
                // positive face. On a tie the face tried first stays.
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
            // The contact point is the segment's middle, clamped to the box and then moved onto
            // the chosen face.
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
        // A capsule whose segment is no longer than a millimetre is handled as one ball, since its
        // two ends would give the same contact twice.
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
            // Testing the ends separately gives a lying capsule two supports. The whole capsule
            // adds a point when neither end touches, as when it bridges a narrow box, or when its
            // middle is over 0.01 deeper than both ends. On a flat face it would only repeat an
            // end.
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
            // The strict comparison keeps the first of equally deep points.
            if (pts[i].Depth > pts[best].Depth) best = i;
        }
        c = pts[best];
        return true;
    }

    /// <summary>
    /// Box against box: the face of least overlap is the reference, the other box's face most turned
    /// against it is clipped to the reference face's sides, and the clipped corners below the face are
    /// the contact points. When the least overlap lies between two edges, their closest points are.
    /// </summary>
    private static int BoxBoxManifold(in WorldShape a, in WorldShape b, float margin, Span<ContactPoint> points)
    {
        if (!Separation(a, b, margin, out var normal, out var depth, out var axis)) return 0;
        // Axis codes are 0-2 for a's faces, 3-5 for b's, and 6 + i * 3 + j for a's edge i against
        // b's edge j. Code 10 therefore decodes to i = 1, j = 1.
        if (axis >= 6)
        {
            var i = (axis - 6) / 3;
            var j = (axis - 6) % 3;
            // The normal points from b to a, so a's edge facing b is found against it and b's edge
            // along it.
            EdgeTowards(a, i, -normal, out var a0, out var a1);
            EdgeTowards(b, j, normal, out var b0, out var b1);
            SegmentMath.ClosestSegmentSegment(a0, a1, b0, b1, out var ca, out var cb);
            points[0] = new ContactPoint { Point = (ca + cb) * 0.5f, Normal = normal, Depth = depth };
            return 1;
        }
        var referenceIsB = axis >= 3;
        ref readonly var reference = ref referenceIsB ? ref b : ref a;
        ref readonly var incident = ref referenceIsB ? ref a : ref b;
        var k = axis % 3;
        // This must point out of the reference box towards the other one, whichever of the two is
        // the reference.
        var faceNormal = referenceIsB ? normal : -normal;
        var faceCenter = reference.Center + faceNormal * reference.HalfExtents[k];
        var u = reference.Axis((k + 1) % 3);
        var v = reference.Axis((k + 2) % 3);
        var eu = reference.HalfExtents[(k + 1) % 3];
        var ev = reference.HalfExtents[(k + 2) % 3];

        // The incident face: the one whose outward normal points most against the reference normal.
        var best = 0;
        var bestDot = 0f;
        for (var m = 0; m < 3; m++)
        {
            var d = Vector3.Dot(incident.Axis(m), faceNormal);
            if (MathF.Abs(d) > MathF.Abs(bestDot))
            {
                bestDot = d;
                best = m;
            }
        }
        // An axis that runs along the face normal is reversed, so the chosen face looks back at
        // the reference.
        var inNormal = incident.Axis(best) * (bestDot > 0f ? -1f : 1f);
        var inCenter = incident.Center + inNormal * incident.HalfExtents[best];
        var s1 = incident.Axis((best + 1) % 3) * incident.HalfExtents[(best + 1) % 3];
        var s2 = incident.Axis((best + 2) % 3) * incident.HalfExtents[(best + 2) % 3];
        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> next = stackalloc Vector3[8];
        // The corners go round the rim in order; Clip treats neighbours in the list as joined by
        // an edge.
        poly[0] = inCenter + s1 + s2;
        poly[1] = inCenter - s1 + s2;
        poly[2] = inCenter - s1 - s2;
        poly[3] = inCenter + s1 - s2;
        var count = 4;
        var cu = Vector3.Dot(reference.Center, u);
        var cv = Vector3.Dot(reference.Center, v);
        // Each clip swaps the two buffers, and after the fourth the result is back in poly, where
        // the loop below reads it.
        count = Clip(poly, count, next, u, cu + eu);
        count = Clip(next, count, poly, -u, -cu + eu);
        count = Clip(poly, count, next, v, cv + ev);
        count = Clip(next, count, poly, -v, -cv + ev);
        var n = 0;
        var plane = Vector3.Dot(faceCenter, faceNormal);
        for (var m = 0; m < count && n < MaxManifold; m++)
        {
            // Each corner gets its own depth below the reference face, so a tilted box is deeper
            // on its low side. With the face at 1 and a corner at 0.95, the depth is 0.05.
            var d = plane - Vector3.Dot(poly[m], faceNormal);
            if (d <= -margin) continue;
            points[n++] = new ContactPoint { Point = poly[m], Normal = normal, Depth = d };
        }
        // Separation has already found the boxes within the margin, so a pair that loses its
        // corners to clipping still gets one point, midway between the corners that reach furthest
        // towards each other.
        if (n == 0)
        {
            var pa = Support(a, -normal);
            var pb = Support(b, normal);
            points[n++] = new ContactPoint { Point = (pa + pb) * 0.5f, Normal = normal, Depth = depth };
        }
        return n;
    }

    /// <summary>Keeps the part of a polygon on the inner side of a plane (dot(p, n) &lt;= offset).</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        var written = 0;
        if (count == 0) return 0;
        // Starting from the last corner closes the loop. Input and output must be different
        // buffers, as writing can run ahead of reading.
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(prev, n) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curDist = Vector3.Dot(cur, n) - offset;
            if ((prevDist <= 0f) != (curDist <= 0f) && written < output.Length)
            {
                // One end is on or inside the plane and the other outside, so the divisor is never
                // zero. Distances of -1 and 3 give t = -1 / -4 = 0.25, a quarter of the way along.
                var t = prevDist / (prevDist - curDist);
                output[written++] = prev + (cur - prev) * t;
            }
            if (curDist <= 0f && written < output.Length) output[written++] = cur;
            prev = cur;
            prevDist = curDist;
        }
        return written;
    }

    /// <summary>The edge of a box along one of its axes that lies furthest along a direction.</summary>
    private static void EdgeTowards(in WorldShape box, int axis, Vector3 dir, out Vector3 p0, out Vector3 p1)
    {
        var mid = box.Center;
        for (var k = 0; k < 3; k++)
        {
            // The edge's own axis is skipped; the other two signs select one of the four parallel
            // edges.
            if (k == axis) continue;
            var ax = box.Axis(k);
            mid += ax * (Vector3.Dot(ax, dir) >= 0f ? box.HalfExtents[k] : -box.HalfExtents[k]);
        }
        var along = box.Axis(axis) * box.HalfExtents[axis];
        p0 = mid - along;
        p1 = mid + along;
    }

    /// <summary>
    /// Separating-axis test of two boxes: the axis of least overlap (face axes preferred), pointing
    /// from b to a, and the overlap along it (negative while apart). False when apart by more than the margin.
    /// </summary>
    public static bool Separation(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out int axis)
    {
        var t = a.Center - b.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        axis = 0;
        Span<Vector3> axA = stackalloc Vector3[3];
        Span<Vector3> axB = stackalloc Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            axA[i] = a.Axis(i);
            axB[i] = b.Axis(i);
        }
        for (var i = 0; i < 3; i++)
        {
            // One axis with a gap wider than the margin proves the boxes apart, so the search
            // stops there, and the out values are then not a usable contact.
            if (!TestAxis(axA[i], i, a, b, axA, axB, t, margin, false, ref normal, ref depth, ref axis)) return false;
            if (!TestAxis(axB[i], 3 + i, a, b, axA, axB, t, margin, false, ref normal, ref depth, ref axis)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(axA[i], axB[j]);
                var len2 = l.LengthSquared();
                // Nearly parallel edges have a cross product too short to give a reliable
                // direction, so the pair is skipped and the face axes decide.
                if (len2 < 1e-6f) continue;
                l /= MathF.Sqrt(len2);
                if (!TestAxis(l, 6 + i * 3 + j, a, b, axA, axB, t, margin, true, ref normal, ref depth, ref axis)) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Projects both boxes on l, which must have unit length for the overlap to be a real distance.
    /// Half widths of 0.5 each and centres 0.9 apart give an overlap of 0.1.
    /// </summary>
    private static bool TestAxis(Vector3 l, int index, in WorldShape a, in WorldShape b, Span<Vector3> axA, Span<Vector3> axB, Vector3 t, float margin, bool edge, ref Vector3 normal, ref float depth, ref int axis)
    {
        var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(axA[0], l)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axA[1], l)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axA[2], l));
        var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(axB[0], l)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axB[1], l)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axB[2], l));
        var dist = Vector3.Dot(t, l);
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap < -margin) return false;
        // An edge pair yields one point and a face several, so an edge must win clearly: against a
        // depth of 0.10 it needs less than 0.094. Between faces, a tie keeps the one tested
        // earlier.
        var better = edge ? overlap < depth * 0.95f - 0.001f : overlap < depth;
        if (better)
        {
            depth = overlap;
            // Since t runs from b to a, a negative projection means l points the wrong way.
            normal = dist >= 0f ? l : -l;
            axis = index;
        }
        return true;
    }

    /// <summary>
    /// The corner furthest along a world direction, chosen by the sign of each component in box
    /// space.
    /// </summary>
    private static Vector3 Support(in WorldShape box, Vector3 dir)
    {
        var l = box.DirectionToLocal(dir);
        var e = box.HalfExtents;
        return box.ToWorld(new Vector3(l.X >= 0f ? e.X : -e.X, l.Y >= 0f ? e.Y : -e.Y, l.Z >= 0f ? e.Z : -e.Z));
    }

    private static Vector3 Unit(int axis, float sign) => axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
}
