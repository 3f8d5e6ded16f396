/*
 * Runs PartWriter on a box mesh and checks the vertex and index arrays it fills. The tests go
 * through the Write helper, which sizes the arrays from the mesh, pins them, and returns them with
 * the number of indices written; index entries past that number mean nothing. The position of the
 * eye decides which triangles are kept, so the tests place it on purpose, either far out along an
 * axis or at the box's centre.
 */
using System.Numerics;
using SkylineWarden.Desktop.Rendering;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// A part merged on the CPU is written as the instanced program would draw it: corners in world
/// space, normals facing out even when the part is mirrored, its colour in every vertex, and only the
/// triangles that face the eye, numbered from the part's first vertex and turned over.
/// </summary>
public unsafe class PartWriterTests
{
    /// <summary>
    /// Not zero, so that indices counted from 0 are caught: the part's vertex 3 must be written as
    /// 103.
    /// </summary>
    private const int FirstVertex = 100;

    /// <summary>
    /// Matrices apply from left to right: scale, then turn, then move. The negative scale in the
    /// mirrored case reverses the winding of the triangles, which must not turn normals or faces
    /// inward.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved", Matrix4x4.CreateTranslation(3f, 1f, -2f) },
        { "turned and stretched", Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(0f, 2f, 5f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_box_is_written_in_world_space_with_outward_normals_and_only_its_faces_toward_the_eye(string placement, Matrix4x4 world)
    {
        var box = MeshShapes.Box(Vector3.One);
        var centre = Vector3.Transform(Vector3.Zero, world);
        // Far off along one of the box's own axes, so exactly one face (two triangles) looks at the eye.
        var eye = Vector3.Transform(new Vector3(0f, 0f, 50f), world);
        var (positions, normals, colors, indices, written) = Write(box, world, new Vector4(0.5f, 0.25f, 1f, 1f), eye);

        for (var i = 0; i < box.Vertices.Length; i++)
        {
            var expected = Vector3.Transform(box.Vertices[i], world);
            Assert.True(Vector3.Distance(expected, positions[i]) < 1e-4f, $"{placement}: corner {i} at {positions[i]}, not {expected}");
            // Moves a point slightly off the surface along the mesh normal and carries it through
            // the same matrix, which gives an outward direction without an inverse transpose. Only
            // the sign is tested, because under uneven scaling such a direction need not be the
            // exact normal.
            var outward = Vector3.Transform(box.Vertices[i] + box.Normals[i] * 0.01f, world) - expected;
            Assert.True(Vector3.Dot(normals[i], outward) > 0f, $"{placement}: normal {i} faces in");
            Assert.Equal(PartWriter.Pack(new Vector4(0.5f, 0.25f, 1f, 1f)), colors[i]);
        }
        // One face is two triangles, hence six indices; the other five faces look away from the
        // eye and are left out.
        Assert.Equal(6, written);
        for (var k = 0; k < written; k += 3)
        {
            // Taking FirstVertex off turns a written index back into a place in these arrays.
            var a = positions[indices[k] - FirstVertex];
            var b = positions[indices[k + 1] - FirstVertex];
            var c = positions[indices[k + 2] - FirstVertex];
            // Turned over: the face's front is now where cross(c - a, b - a) points, toward the eye.
            Assert.True(Vector3.Dot(Vector3.Cross(c - a, b - a), eye - a) > 0f, $"{placement}: triangle {k / 3} is not turned over toward the eye");
            // The winding check alone would also pass for a far face that was written without
            // being turned over, so the triangle's middle must lie on the eye's side too.
            Assert.True(Vector3.Dot((a + b + c) / 3f - centre, eye - centre) > 0f, $"{placement}: triangle {k / 3} is on the far side");
        }
    }

    [Fact]
    public void Texture_coordinates_are_placed_by_the_material_s_tiling_and_offset()
    {
        var box = MeshShapes.Box(Vector3.One);
        var uvs = new Vector2[box.Vertices.Length];
        // The first two numbers are the tiling and the last two the offset, so a coordinate of (1,
        // 1) becomes (2.5, 3.25).
        Write(box, Matrix4x4.Identity, Vector4.One, new Vector3(0f, 0f, 50f), new Vector4(2f, 3f, 0.5f, 0.25f), uvs);
        for (var v = 0; v < uvs.Length; v++)
        {
            Assert.Equal(box.Uvs![v] * new Vector2(2f, 3f) + new Vector2(0.5f, 0.25f), uvs[v]);
        }
    }

    [Fact]
    public void Vertex_colours_are_tinted_and_a_part_seen_from_inside_writes_nothing()
    {
        var red = new Color(1f, 0f, 0f);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var box = MeshShapes.Box(Vector3.One);
        var tinted = new Mesh(box.Vertices, box.Normals, box.Indices, colors: Enumerable.Range(0, box.Vertices.Length).Select(i => i % 2 == 0 ? red : grey).ToArray());
        // The eye sits at the centre, behind all six faces, so no indices are written, yet the
        // vertex colours still are.
        var (_, _, colors, _, written) = Write(tinted, Matrix4x4.Identity, new Vector4(0.5f, 1f, 1f, 1f), Vector3.Zero);

        // The tint multiplies channel by channel: red (1, 0, 0) by (0.5, 1, 1) gives (0.5, 0, 0),
        // and grey gives (0.25, 0.5, 0.5).
        Assert.Equal(PartWriter.Pack(new Vector4(0.5f, 0f, 0f, 1f)), colors[0]);
        Assert.Equal(PartWriter.Pack(new Vector4(0.25f, 0.5f, 0.5f, 1f)), colors[1]);
        Assert.Equal(0, written);
    }

    private static (Vector3[] Positions, Vector3[] Normals, uint[] Colors, ushort[] Indices, int Written) Write(Mesh mesh, Matrix4x4 world, Vector4 color, Vector3 eye,
        Vector4? uvTransform = null, Vector2[]? uvs = null)
    {
        var positions = new Vector3[mesh.Vertices.Length];
        var normals = new Vector3[mesh.Vertices.Length];
        var colors = new uint[mesh.Vertices.Length];
        var indices = new ushort[mesh.Indices.Length];
        // Without a given transform, tiling 1 and offset 0 leave the texture coordinates as they
        // are.
        var part = new MergedPart { Mesh = mesh, World = world, Color = color, UvTransform = uvTransform ?? new Vector4(1f, 1f, 0f, 0f) };
        int written;
        // The writer takes raw pointers, so the arrays must stay pinned for the whole call. A null
        // uvs pins as a null pointer, which the writer has to accept.
        fixed (Vector3* p = positions, n = normals)
        fixed (uint* c = colors)
        fixed (Vector2* t = uvs)
        fixed (ushort* i = indices)
        {
            written = PartWriter.Write(part, p, n, c, t, i, FirstVertex, eye);
        }
        return (positions, normals, colors, indices, written);
    }
}
