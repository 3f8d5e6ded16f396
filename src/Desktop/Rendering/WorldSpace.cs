using System.Numerics;
using SkylineWarden.Engine.Graphics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>Moves a mesh's corners into world space when static parts are merged or cut, at scene load.</summary>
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
}
