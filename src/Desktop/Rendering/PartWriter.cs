using System.Numerics;
using EngineColor = SkylineWarden.Engine.Graphics.Color;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Writes one part into a merged mesh: corners moved into world space, normals through the cofactor
/// matrix with the sign of the determinant (as the instanced program does, so the lighting is the
/// same), the colour in every vertex, texture coordinates placed, and the triangles whose outside faces
/// the eye, turned over like every uploaded mesh (the world is mirrored into the window's handedness).
/// A mirrored part shows its outside too.
/// </summary>
public static unsafe class PartWriter
{
    /// <summary>The target arrays start at the part's first vertex; indices count from <paramref name="firstVertex"/>. Returns the indices written.</summary>
    /// <param name="texCoords">Null for untextured batches, which do not read them.</param>
    public static int Write(in MergedPart part, Vector3* positions, Vector3* normals, uint* colors, Vector2* texCoords, ushort* indices,
        int firstVertex, Vector3 eye)
    {
        var src = part.Mesh;
        ref readonly var w = ref part.World;
        var r0 = new Vector4(w.M11, w.M12, w.M13, 0f);
        var r1 = new Vector4(w.M21, w.M22, w.M23, 0f);
        var r2 = new Vector4(w.M31, w.M32, w.M33, 0f);
        var t = new Vector4(w.M41, w.M42, w.M43, 0f);
        var a0 = r0.AsVector3();
        var a1 = r1.AsVector3();
        var a2 = r2.AsVector3();
        // The fragment program normalizes, so the cofactors' length does not matter.
        var mirrored = WorldSpace.Mirrors(w);
        var s = mirrored ? -1f : 1f;
        var n0 = new Vector4(Vector3.Cross(a1, a2) * s, 0f);
        var n1 = new Vector4(Vector3.Cross(a2, a0) * s, 0f);
        var n2 = new Vector4(Vector3.Cross(a0, a1) * s, 0f);
        var n = src.Vertices.Length;
        fixed (Vector3* sp = src.Vertices, sn = src.Normals)
        {
            for (var i = 0; i < n; i++)
            {
                var v = sp[i];
                positions[i] = (r0 * v.X + r1 * v.Y + r2 * v.Z + t).AsVector3();
                var m = sn[i];
                normals[i] = (n0 * m.X + n1 * m.Y + n2 * m.Z).AsVector3();
            }
        }
        WriteColors(src, part.Color, colors);
        if (texCoords != null) WriteTexCoords(src, part.UvTransform, texCoords);
        return WriteFacingTriangles(src.Indices, positions, indices, firstVertex, eye, mirrored);
    }

    // The rasteriser would cull the faces turned away too, but only after fetching and shading their
    // corners. A mirrored part's triangles wind the other way round in the world: read them turned over,
    // so that it is still its outside that faces the eye and is drawn.
    private static int WriteFacingTriangles(int[] source, Vector3* positions, ushort* indices, int firstVertex, Vector3 eye, bool mirrored)
    {
        var written = 0;
        var count = source.Length;
        var second = mirrored ? 2 : 1;
        var third = mirrored ? 1 : 2;
        fixed (int* si = source)
        {
            for (var k = 0; k + 2 < count; k += 3)
            {
                int i0 = si[k], i1 = si[k + second], i2 = si[k + third];
                var a = positions[i0];
                // A face's front is where cross(b - a, c - a) points.
                var facing = Vector3.Dot(Vector3.Cross(positions[i1] - a, positions[i2] - a), eye - a);
                indices[written] = (ushort)(i0 + firstVertex);
                indices[written + 1] = (ushort)(i2 + firstVertex);
                indices[written + 2] = (ushort)(i1 + firstVertex);
                // Kept when it faces the eye, without a branch: which faces do is as good as random.
                written += 3 * (int)((uint)BitConverter.SingleToInt32Bits(-facing) >> 31);
            }
        }
        return written;
    }

    private static void WriteColors(EngineMesh src, Vector4 tint, uint* colors)
    {
        var n = src.Vertices.Length;
        var sourceColors = src.Colors;
        if (sourceColors == null)
        {
            new Span<uint>(colors, n).Fill(Pack(tint));
            return;
        }
        for (var i = 0; i < n; i++)
        {
            var c = sourceColors[i];
            colors[i] = Pack(new Vector4(c.R, c.G, c.B, c.A) * tint);
        }
    }

    private static void WriteTexCoords(EngineMesh src, Vector4 uv, Vector2* target)
    {
        var scale = new Vector2(uv.X, uv.Y);
        var offset = new Vector2(uv.Z, uv.W);
        var sourceUvs = src.Uvs;
        var n = src.Vertices.Length;
        if (sourceUvs == null)
        {
            new Span<Vector2>(target, n).Fill(offset);
            return;
        }
        for (var i = 0; i < n; i++) target[i] = sourceUvs[i] * scale + offset;
    }

    /// <summary>Red, green, blue and alpha bytes, red lowest.</summary>
    public static uint Pack(Vector4 c) =>
        EngineColor.ToByte(c.X) | (uint)EngineColor.ToByte(c.Y) << 8 | (uint)EngineColor.ToByte(c.Z) << 16 | (uint)EngineColor.ToByte(c.W) << 24;
}
