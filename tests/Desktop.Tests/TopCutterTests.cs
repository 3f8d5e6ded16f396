using System.Numerics;
using SkylineWarden.Desktop.Rendering;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The ground's top is cut away only where another box stands through it: what is left covers the
/// rest of the top exactly once, faces up the same way, and nothing else of the box changes.
/// </summary>
public class TopCutterTests
{
    private static readonly Mesh Box = MeshShapes.Box(Vector3.One);

    [Fact]
    public void A_ground_loses_the_top_under_a_street_that_stands_through_it_and_keeps_the_rest()
    {
        // 100 x 100 ground, top at 0; a street 10 wide across it from -0.18 to 0.02, one end past the ground's edge.
        var ground = Matrix4x4.CreateScale(100f, 1f, 100f) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Assert.True(TopCutter.AxisAligned(Box, ground, out var min, out var max));
        var street = (new Vector3(-60f, -0.18f, -5f), new Vector3(40f, 0.02f, 5f));
        var cut = TopCutter.Cut(Box, ground, min, max, new List<(Vector3, Vector3)> { street });
        Assert.NotNull(cut);

        var (upArea, upTurn) = TopArea(cut, 0f);
        var (boxArea, boxTurn) = TopArea(Bake(Box, ground), 0f);
        Assert.Equal(100f * 100f - 90f * 10f, upArea, 2);
        Assert.Equal(MathF.Sign(boxTurn), MathF.Sign(upTurn));
        Assert.False(CoversPoint(cut, 0f, new Vector2(0f, 0f)));
        Assert.False(CoversPoint(cut, 0f, new Vector2(-49f, 4f)));
        Assert.True(CoversPoint(cut, 0f, new Vector2(45f, 0f)));
        Assert.True(CoversPoint(cut, 0f, new Vector2(0f, 6f)));
        // The sides and the bottom are the box's own.
        Assert.Equal(Box.TriangleCount - 2, Triangles(cut).Count(t => !IsTop(t, 0f)));
        Assert.Equal(100f * 100f, boxArea, 2);
    }

    [Theory]
    [InlineData(0.0f, 0.01f)] // a marking lying on the top: its edge would meet the cut, not stand over it
    [InlineData(0.1f, 2f)] // above the top
    [InlineData(-2f, -0.1f)] // under it
    public void A_box_that_does_not_stand_through_the_top_cuts_nothing(float bottom, float top)
    {
        var ground = Matrix4x4.CreateScale(100f, 1f, 100f) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Assert.True(TopCutter.AxisAligned(Box, ground, out var min, out var max));
        var cover = (new Vector3(-5f, bottom, -5f), new Vector3(5f, top, 5f));
        Assert.Null(TopCutter.Cut(Box, ground, min, max, new List<(Vector3, Vector3)> { cover }));
    }

    [Fact]
    public void Only_boxes_turned_by_quarter_turns_are_cut()
    {
        Assert.True(TopCutter.AxisAligned(Box, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateScale(2f, 1f, 3f), out _, out _));
        Assert.False(TopCutter.AxisAligned(Box, Matrix4x4.CreateRotationY(0.3f), out _, out _));
        Assert.False(TopCutter.AxisAligned(Box, Matrix4x4.CreateRotationX(0.3f), out _, out _));
    }

    private static Mesh Bake(Mesh mesh, Matrix4x4 world)
    {
        var v = mesh.Vertices.Select(p => Vector3.Transform(p, world)).ToArray();
        var n = mesh.Normals.Select(p => Vector3.Normalize(Vector3.TransformNormal(p, world))).ToArray();
        return new Mesh(v, n, mesh.Indices);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh m)
    {
        for (var i = 0; i < m.Indices.Length; i += 3) yield return (m.Vertices[m.Indices[i]], m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]]);
    }

    private static bool IsTop((Vector3 A, Vector3 B, Vector3 C) t, float y) =>
        MathF.Abs(t.A.Y - y) < 1e-4f && MathF.Abs(t.B.Y - y) < 1e-4f && MathF.Abs(t.C.Y - y) < 1e-4f;

    // Area of the triangles lying in the top plane, and the sum of their turns seen from above (the sign of their winding).
    private static (float Area, float Turn) TopArea(Mesh m, float y)
    {
        var area = 0f;
        var turn = 0f;
        foreach (var t in Triangles(m).Where(t => IsTop(t, y)))
        {
            var cross = Vector3.Cross(t.B - t.A, t.C - t.A).Y;
            Assert.True(MathF.Sign(cross) == MathF.Sign(turn) || turn == 0f, "mixed winding on the top");
            area += MathF.Abs(cross) * 0.5f;
            turn += cross;
        }
        return (area, turn);
    }

    private static bool CoversPoint(Mesh m, float y, Vector2 p)
    {
        foreach (var t in Triangles(m).Where(t => IsTop(t, y)))
        {
            var a = new Vector2(t.A.X, t.A.Z);
            var b = new Vector2(t.B.X, t.B.Z);
            var c = new Vector2(t.C.X, t.C.Z);
            var d1 = Cross(b - a, p - a);
            var d2 = Cross(c - b, p - b);
            var d3 = Cross(a - c, p - c);
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) return true;
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
