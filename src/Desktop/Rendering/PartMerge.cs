using System.Numerics;
using Raylib_cs;
using EngineColor = SkylineWarden.Engine.Graphics.Color;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// The small moving parts of one texture and shading this frame, written into world space on the CPU
/// (see <see cref="PartWriter"/>) and drawn as one mesh, or a few of 65,536 vertices each. The
/// software rasteriser spends a fixed cost on every instance of an instanced draw, more than writing a
/// part of a few dozen vertices here costs; a crowd in view is some 1,900 such parts.
/// </summary>
public sealed unsafe class PartMerge : IDisposable
{
    private const int InitialParts = 256;
    // Small to start: a batch for each texture in view, most of them a few parts; they grow as needed.
    private const int InitialVertices = 1024;

    private readonly List<DynamicMesh> _chunks = new(4);
    private MergedPart[] _parts = new MergedPart[InitialParts];

    /// <summary>Parts added this frame.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(EngineMesh mesh, in Matrix4x4 world, EngineColor color, Vector2 tiling, Vector2 offset)
    {
        if (Count == _parts.Length) Array.Resize(ref _parts, _parts.Length * 2);
        ref var p = ref _parts[Count++];
        p.Mesh = mesh;
        p.World = world;
        p.Color = new Vector4(color.R, color.G, color.B, color.A);
        p.UvTransform = new Vector4(tiling.X, tiling.Y, offset.X, offset.Y);
    }

    /// <summary>Writes this frame's parts, leaving out faces turned away from the eye, and draws them; returns the draw calls made.</summary>
    public int Draw(Material material, bool textured, Vector3 eye)
    {
        var draws = 0;
        var chunk = 0;
        var target = Chunk(chunk);
        var vertices = 0;
        var indices = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var p = ref _parts[i];
            var nv = p.Mesh.Vertices.Length;
            if (vertices + nv > DynamicMesh.MaxVertices)
            {
                target.Draw(vertices, indices, material, textured);
                draws++;
                target = Chunk(++chunk);
                vertices = 0;
                indices = 0;
            }
            target.Reserve(vertices + nv, indices + p.Mesh.Indices.Length, vertices, indices);
            indices += PartWriter.Write(p, target.Positions + vertices, target.Normals + vertices, target.Colors + vertices,
                textured ? target.TexCoords + vertices : null, target.Indices + indices, vertices, eye);
            vertices += nv;
        }
        if (indices > 0)
        {
            target.Draw(vertices, indices, material, textured);
            draws++;
        }
        return draws;
    }

    private DynamicMesh Chunk(int index)
    {
        while (_chunks.Count <= index) _chunks.Add(new DynamicMesh(InitialVertices, InitialVertices * 4));
        return _chunks[index];
    }

    public void Dispose()
    {
        for (var i = 0; i < _chunks.Count; i++) _chunks[i].Dispose();
        _chunks.Clear();
    }
}
