using System.Numerics;
using SkylineWarden.Engine.Graphics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Cuts out of a box's top face the parts that lie inside other boxes: the ground under the streets and
/// pavements, which no camera outside them can see, so each ground pixel is shaded once. The top is
/// remade as a full grid of cells (no vertex on another cell's edge, so no cracks), keeping the cells
/// no cover stands on. A cover must reach below the top, so the cut's edges lie inside its side faces.
/// </summary>
public static class TopCutter
{
    private const float Epsilon = 1e-4f;

    /// <summary>World bounds of a box transformed without tilt or shear (turns by quarter turns and mirrors only), else false.</summary>
    public static bool AxisAligned(EngineMesh box, in Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        if (!Square(world.M11, world.M12, world.M13) || !Square(world.M21, world.M22, world.M23) || !Square(world.M31, world.M32, world.M33)) return false;
        for (var v = 0; v < box.Vertices.Length; v++)
        {
            var p = Vector3.Transform(box.Vertices[v], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return true;
    }

    // A row of the matrix with one non-zero entry: the axis goes to an axis.
    private static bool Square(float a, float b, float c)
    {
        var n = (MathF.Abs(a) > Epsilon ? 1 : 0) + (MathF.Abs(b) > Epsilon ? 1 : 0) + (MathF.Abs(c) > Epsilon ? 1 : 0);
        return n == 1;
    }

    /// <summary>
    /// The box in world space with the covered parts of its top face left out, or null when nothing
    /// covers it. <paramref name="covers"/> are the bounds of other boxes; those that reach from below
    /// the top to above it cut.
    /// </summary>
    public static EngineMesh? Cut(EngineMesh box, in Matrix4x4 world, Vector3 min, Vector3 max, List<(Vector3 Min, Vector3 Max)> covers)
    {
        var top = max.Y;
        var cutting = new List<(Vector3 Min, Vector3 Max)>();
        for (var i = 0; i < covers.Count; i++)
        {
            var (cMin, cMax) = covers[i];
            if (cMin.Y >= top - Epsilon || cMax.Y <= top + Epsilon) continue;
            if (cMin.X >= max.X - Epsilon || cMax.X <= min.X + Epsilon || cMin.Z >= max.Z - Epsilon || cMax.Z <= min.Z + Epsilon) continue;
            cutting.Add(covers[i]);
        }
        if (cutting.Count == 0) return null;

        var mirrored = WorldSpace.Mirrors(world);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        WorldSpace.AppendCorners(box, world, Color.White, vertices, normals, uvs, colors);
        var winding = 0f;
        var topColour = Color.White;
        for (var i = 0; i < box.Indices.Length; i += 3)
        {
            var a = box.Indices[i];
            var b = box.Indices[mirrored ? i + 2 : i + 1];
            var c = box.Indices[mirrored ? i + 1 : i + 2];
            if (IsTop(vertices[a], normals[a], top) && IsTop(vertices[b], normals[b], top) && IsTop(vertices[c], normals[c], top))
            {
                winding = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Y;
                topColour = colors[a];
                continue;
            }
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
        if (winding == 0f) return null;

        var xs = Lines(min.X, max.X, cutting, x: true);
        var zs = Lines(min.Z, max.Z, cutting, x: false);
        var corner = new int[xs.Count * zs.Count];
        Array.Fill(corner, -1);
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            for (var j = 0; j + 1 < zs.Count; j++)
            {
                var cx = (xs[i] + xs[i + 1]) * 0.5f;
                var cz = (zs[j] + zs[j + 1]) * 0.5f;
                if (Covered(cx, cz, cutting)) continue;
                var p00 = Corner(i, j);
                var p10 = Corner(i + 1, j);
                var p11 = Corner(i + 1, j + 1);
                var p01 = Corner(i, j + 1);
                // Same turn as the box's own top, seen from above.
                var turn = Vector3.Cross(vertices[p10] - vertices[p00], vertices[p11] - vertices[p00]).Y;
                if (MathF.Sign(turn) == MathF.Sign(winding))
                {
                    indices.AddRange(new[] { p00, p10, p11, p00, p11, p01 });
                }
                else
                {
                    indices.AddRange(new[] { p00, p11, p10, p00, p01, p11 });
                }
            }
        }
        return new EngineMesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray(), colors.ToArray());

        int Corner(int i, int j)
        {
            var k = i * zs.Count + j;
            if (corner[k] >= 0) return corner[k];
            corner[k] = vertices.Count;
            vertices.Add(new Vector3(xs[i], top, zs[j]));
            normals.Add(Vector3.UnitY);
            uvs.Add(Vector2.Zero);
            colors.Add(topColour);
            return corner[k];
        }
    }

    private static bool IsTop(Vector3 p, Vector3 n, float top) => MathF.Abs(p.Y - top) < Epsilon && n.Y > 0.999f;

    private static List<float> Lines(float from, float to, List<(Vector3 Min, Vector3 Max)> covers, bool x)
    {
        var lines = new List<float> { from, to };
        for (var i = 0; i < covers.Count; i++)
        {
            var a = x ? covers[i].Min.X : covers[i].Min.Z;
            var b = x ? covers[i].Max.X : covers[i].Max.Z;
            if (a > from + Epsilon && a < to - Epsilon) lines.Add(a);
            if (b > from + Epsilon && b < to - Epsilon) lines.Add(b);
        }
        lines.Sort();
        var write = 1;
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i] - lines[write - 1] > Epsilon) lines[write++] = lines[i];
        }
        lines.RemoveRange(write, lines.Count - write);
        return lines;
    }

    private static bool Covered(float x, float z, List<(Vector3 Min, Vector3 Max)> covers)
    {
        for (var i = 0; i < covers.Count; i++)
        {
            var (min, max) = covers[i];
            if (x > min.X && x < max.X && z > min.Z && z < max.Z) return true;
        }
        return false;
    }
}
