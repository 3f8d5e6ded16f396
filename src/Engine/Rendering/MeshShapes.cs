/*
 * Builds each shape by feeding vertices and triangles to a new MeshBuilder and returning the mesh
 * it makes. A position is added again wherever it needs another normal or UV, as at box edges, cap
 * rims and texture seams. Correct normals matter more than corner order here, because AddTriangle
 * swaps two corners of a triangle that faces against its normals. Round shapes step the angle
 * around Y through a full turn, with at least 3 segments.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>Makes the primitive shapes as meshes, centred on the origin with Y up.</summary>
public static class MeshShapes
{
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, h);
        Face(b, -Vector3.UnitX, h);
        Face(b, Vector3.UnitY, h);
        Face(b, -Vector3.UnitY, h);
        Face(b, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitZ, h);
        return b.Build();
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 half)
    {
        // Right and up as seen from outside the face, so the texture reads upright on the walls.
        var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ * MathF.Sign(n.Y) : Vector3.UnitY;
        var right = Vector3.Cross(n, up);
        // These products are taken per axis, so n must be a unit axis: for size (2, 4, 6) and n =
        // UnitX, c is (1, 0, 0), r is (0, 0, 3) and u is (0, 2, 0).
        var c = n * half;
        var r = right * half;
        var u = up * half;
        var i0 = b.AddVertex(c - r + u, n, new Vector2(0, 0));
        var i1 = b.AddVertex(c + r + u, n, new Vector2(1, 0));
        var i2 = b.AddVertex(c + r - u, n, new Vector2(1, 1));
        var i3 = b.AddVertex(c - r - u, n, new Vector2(0, 1));
        b.AddQuad(i0, i1, i2, i3);
    }

    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        var i0 = b.AddVertex(new Vector3(-x, 0, z), Vector3.UnitY, new Vector2(0, 0));
        var i1 = b.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(1, 0));
        var i2 = b.AddVertex(new Vector3(x, 0, -z), Vector3.UnitY, new Vector2(1, 1));
        var i3 = b.AddVertex(new Vector3(-x, 0, -z), Vector3.UnitY, new Vector2(0, 1));
        b.AddQuad(i0, i1, i2, i3);
        return b.Build();
    }

    public static Mesh Sphere(float radius, int rings = 12, int segments = 20) => Capsule(radius, 0f, rings, segments);

    /// <summary>A capsule of the given total height along Y; a height of twice the radius or less makes a sphere.</summary>
    public static Mesh Capsule(float radius, float height, int rings = 12, int segments = 20)
    {
        // An odd count is rounded up (5 becomes 6) so that one ring falls exactly on the equator,
        // where the two halves part.
        rings = Math.Max(2, rings + (rings & 1));
        segments = Math.Max(3, segments);
        // Half the length of the straight side: radius 0.5 and height 2 give 0.5, height 1 gives
        // 0.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var rowStart = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var top = ring <= rings / 2;
            rowStart.Add(AddRing(b, radius, ring, rings, segments, top ? half : -half));
            // The equator is added again, shifted down, and the band between the two copies
            // becomes the straight side. Both have v = 0.5, so it shows one stretched texture row.
            if (half > 0f && ring == rings / 2) rowStart.Add(AddRing(b, radius, ring, rings, segments, -half));
        }
        for (var row = 0; row + 1 < rowStart.Count; row++)
        {
            var a = rowStart[row];
            var c = rowStart[row + 1];
            for (var s = 0; s < segments; s++)
            {
                // Beside a pole one edge of the quad has no length, so AddTriangle drops one of
                // the two triangles: a sphere of 12 rings and 20 segments has 440, not 480.
                b.AddQuad(a + s, a + s + 1, c + s + 1, c + s);
            }
        }
        return b.Build();
    }

    /// <summary>
    /// The last of the segments + 1 vertices lies on the first but has u = 1; reusing the first
    /// would run the texture backwards across the last segment.
    /// </summary>
    private static int AddRing(MeshBuilder b, float radius, int ring, int rings, int segments, float yOffset)
    {
        var start = b.VertexCount;
        var theta = MathF.PI * ring / rings;
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            // The sine of a float pi is not quite zero, so pole normals are set outright, which
            // makes a pole's vertices coincide exactly.
            if (ring == 0) n = Vector3.UnitY;
            if (ring == rings) n = -Vector3.UnitY;
            b.AddVertex(n * radius + new Vector3(0, yOffset, 0), n, new Vector2((float)s / segments, (float)ring / rings));
        }
        return start;
    }

    /// <summary>
    /// Neighbouring sides have their own vertices but equal normals along the common edge, so the
    /// wall shades smoothly while the separate caps keep sharp rims.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 20)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var s = 0; s < segments; s++)
        {
            var p0 = 2f * MathF.PI * s / segments;
            var p1 = 2f * MathF.PI * (s + 1) / segments;
            var n0 = new Vector3(MathF.Cos(p0), 0, MathF.Sin(p0));
            var n1 = new Vector3(MathF.Cos(p1), 0, MathF.Sin(p1));
            var u0 = (float)s / segments;
            var u1 = (float)(s + 1) / segments;
            var a = b.AddVertex(n0 * radius + new Vector3(0, h, 0), n0, new Vector2(u0, 0));
            var c = b.AddVertex(n1 * radius + new Vector3(0, h, 0), n1, new Vector2(u1, 0));
            var d = b.AddVertex(n1 * radius - new Vector3(0, h, 0), n1, new Vector2(u1, 1));
            var e = b.AddVertex(n0 * radius - new Vector3(0, h, 0), n0, new Vector2(u0, 1));
            b.AddQuad(a, c, d, e);
        }
        Cap(b, radius, h, segments, Vector3.UnitY);
        Cap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build();
    }

    public static Mesh Cone(float radius, float height, int segments = 20)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        // The side goes inwards by radius while it climbs by height, so a normal of (1, slope) is
        // at right angles to it; radius 0.5 and height 1 give 0.5.
        var slope = radius / height;
        for (var s = 0; s < segments; s++)
        {
            var p0 = 2f * MathF.PI * s / segments;
            var p1 = 2f * MathF.PI * (s + 1) / segments;
            var pm = (p0 + p1) * 0.5f;
            var n0 = SideNormal(p0, slope);
            var n1 = SideNormal(p1, slope);
            // The tip is repeated per segment with the normal of the segment's middle, since one
            // shared tip could hold only a single normal.
            var tip = b.AddVertex(new Vector3(0, h, 0), SideNormal(pm, slope), new Vector2((float)(s + 0.5f) / segments, 0));
            var e0 = b.AddVertex(new Vector3(MathF.Cos(p0) * radius, -h, MathF.Sin(p0) * radius), n0, new Vector2((float)s / segments, 1));
            var e1 = b.AddVertex(new Vector3(MathF.Cos(p1) * radius, -h, MathF.Sin(p1) * radius), n1, new Vector2((float)(s + 1) / segments, 1));
            b.AddTriangle(tip, e0, e1);
        }
        Cap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build();
    }

    private static Vector3 SideNormal(float phi, float slope) =>
        Vector3.Normalize(new Vector3(MathF.Cos(phi), slope, MathF.Sin(phi)));

    /// <summary>
    /// The ring repeats its first position so that first + s + 1 needs no wrap. One corner order
    /// serves both ends, as AddTriangle turns each triangle to match n.
    /// </summary>
    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 n)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var p = 2f * MathF.PI * s / segments;
            var x = MathF.Cos(p);
            var z = MathF.Sin(p);
            b.AddVertex(new Vector3(x * radius, y, z * radius), n, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }
        for (var s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
