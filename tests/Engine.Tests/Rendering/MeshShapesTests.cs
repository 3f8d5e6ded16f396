/*
 * Checks the triangle data of primitive and generated meshes: winding against normals, vertex
 * sharing at coarse detail, size about the origin, and the argument checks and change tracking of
 * Mesh. The primitive tests fetch meshes by shape and detail from PrimitiveMeshes.Get and only
 * read them, while the last test builds its own and edits one. Shapes feeds the first theory with
 * the full product of shapes and detail levels, so a new enum value is covered without touching
 * the test.
 */
using System.Numerics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Engine.Tests.Rendering;

public class MeshShapesTests
{
    public static IEnumerable<object[]> Shapes() =>
        from s in Enum.GetValues<PrimitiveShape>()
        from d in Enum.GetValues<MeshDetail>()
        select new object[] { s, d };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_primitive_fronts_the_way_its_normals_point(PrimitiveShape shape, MeshDetail detail)
    {
        var mesh = PrimitiveMeshes.Get(shape, detail);
        Assert.True(mesh.TriangleCount > 0);
        var real = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            // The length of this cross product is twice the triangle's area, so the bound of 1e-14
            // on its square rejects areas below about 5e-8, as when two corners coincide.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-14f, $"{shape} triangle {i / 3} has no area");
            real++;
            // The sum is not normalised because only the sign of the dot product matters; one
            // corner's normal may lean away as long as the three together agree with the face.
            var n = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, n) > 0f, $"{shape} triangle {i / 3} faces inwards");
            // Outward also means away from the shape's centre for these convex shapes.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > -1e-6f, $"{shape} triangle {i / 3} points at the centre");
        }
        Assert.True(real > 0);
        foreach (var normal in mesh.Normals) Assert.Equal(1f, normal.Length(), 3);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 6)]
    [InlineData(PrimitiveShape.Capsule, 10)]
    [InlineData(PrimitiveShape.Cylinder, 18)]
    public void The_coarsest_level_shares_corners_that_only_a_seam_or_a_pole_kept_apart(PrimitiveShape shape, int corners)
    {
        var mesh = PrimitiveMeshes.Get(shape, MeshDetail.Speck);
        Assert.Equal(corners, mesh.Vertices.Length);
        foreach (var detail in new[] { MeshDetail.Tiny, MeshDetail.Speck })
        {
            var coarse = PrimitiveMeshes.Get(shape, detail);
            for (var i = 0; i < coarse.Vertices.Length; i++)
            {
                for (var j = i + 1; j < coarse.Vertices.Length; j++)
                {
                    // Position and normal must both match to count as one corner, so a hard edge
                    // may keep several vertices at one place with different normals.
                    var same = Vector3.Distance(coarse.Vertices[i], coarse.Vertices[j]) < 1e-3f && Vector3.Distance(coarse.Normals[i], coarse.Normals[j]) < 1e-3f;
                    Assert.False(same, $"{shape} {detail} corners {i} and {j} are one corner");
                }
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveShape.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Plane, 10f, 0f, 10f)]
    public void Primitives_have_their_documented_size_about_the_origin(PrimitiveShape shape, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(shape, MeshDetail.High);
        var coarse = PrimitiveMeshes.Get(shape, MeshDetail.Tiny);
        Assert.True(coarse.TriangleCount <= mesh.TriangleCount);
        Assert.Equal(mesh.BoundsRadius, coarse.BoundsRadius, 1);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var size = max - min;
        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
        // min + max is twice the centre of the bounding box, so a length of zero means the shape
        // is centred on the origin.
        Assert.Equal(0f, (min + max).Length(), 3);
        // The radius must lie between half the longest side and half the box diagonal: a 1 by 1 by
        // 1 shape allows about 0.5 to 0.866.
        Assert.InRange(mesh.BoundsRadius, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f - 1e-3f, size.Length() * 0.5f + 1e-3f);
    }

    [Fact]
    public void A_generated_mesh_checks_its_arrays_and_counts_its_changes()
    {
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        // Each call breaks one rule: two normals for three vertices, index 3 where the last valid
        // one is 2, an index count that is not a multiple of three, and one Vector2 for three
        // vertices.
        Assert.Throws<ArgumentException>(() => new Mesh(v, new Vector3[2], new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh(v, new Vector3[3], new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh(v, new Vector3[3], new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh(v, new Vector3[3], new[] { 0, 1, 2 }, new Vector2[1]));

        // Clockwise seen from above in a left-handed world: its front is up.
        var mesh = Mesh.WithComputedNormals(v, new[] { 0, 2, 1 });
        Assert.Equal(Vector3.UnitY, mesh.Normals[0]);
        var version = mesh.Version;
        mesh.Vertices[1] = new Vector3(4, 0, 0);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        // The vertices first lay within 1 of the origin, so a radius above 2 shows that the bounds
        // followed the edit.
        Assert.True(mesh.BoundsRadius > 2f);
        Assert.NotEqual(mesh.Id, Mesh.WithComputedNormals(v, new[] { 0, 2, 1 }).Id);
    }
}
