using System.Numerics;
using SkylineWarden.Engine.Graphics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Moves a mesh's corners into world space when static parts are merged or cut, at scene load, and
/// reads what a part's transform does to it (mirroring, how far it stretches).
/// </summary>
public static class WorldSpace
{
    /// <summary>Appends each corner of <paramref name="mesh"/> under <paramref name="world"/>: position, unit normal, texture coordinates and colour times <paramref name="tint"/>.</summary>
    public static void AppendCorners(EngineMesh mesh, in Matrix4x4 world, Color tint,
        List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<Color> colors)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var v = 0; v < mesh.Vertices.Length; v++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[v], world));
            var n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(mesh.Uvs != null ? mesh.Uvs[v] : Vector2.Zero);
            colors.Add(mesh.Colors != null ? mesh.Colors[v] * tint : tint);
        }
    }

    /// <summary>A mirroring transform turns faces inside out: such triangles are wound the other way.</summary>
    public static bool Mirrors(in Matrix4x4 world) => world.GetDeterminant() < 0f;

    /// <summary>How far the transform stretches its most stretched axis.</summary>
    public static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(SquaredX(m), MathF.Max(SquaredY(m), SquaredZ(m))));

    /// <summary>How far it stretches across the upright axis: the larger of x and z.</summary>
    public static float CrossScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(SquaredX(m), SquaredZ(m)));

    private static float SquaredX(in Matrix4x4 m) => m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;

    private static float SquaredY(in Matrix4x4 m) => m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;

    private static float SquaredZ(in Matrix4x4 m) => m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
}
