using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;
using EngineColor = SkylineWarden.Engine.Graphics.Color;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Engine meshes on the graphics card, uploaded once per mesh version. Triangles are turned over on
/// the way: our left-handed world is mirrored into the window's right-handed one, which flips winding.
/// </summary>
public sealed unsafe class MeshCache : IDisposable
{
    private const int ExpectedMeshes = 512;

    // Values, not objects: a mesh seen for the first time in play costs an upload, no allocation.
    private readonly Dictionary<int, Entry> _entries = new(ExpectedMeshes);

    private struct Entry
    {
        public Mesh Gpu;
        public int Version;
    }

    public Mesh Get(EngineMesh mesh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, mesh.Id, out var exists);
        if (exists)
        {
            if (entry.Version == mesh.Version) return entry.Gpu;
            Raylib.UnloadMesh(entry.Gpu);
        }
        entry.Gpu = Upload(mesh);
        entry.Version = mesh.Version;
        return entry.Gpu;
    }

    private static Mesh Upload(EngineMesh source)
    {
        var indexed = source.Vertices.Length <= ushort.MaxValue;
        var count = indexed ? source.Vertices.Length : source.Indices.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : Corner(source.Indices, i);
            WriteVertex(source, v, mesh, i);
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort)));
            for (var i = 0; i < source.Indices.Length; i++) mesh.Indices[i] = (ushort)Corner(source.Indices, i);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The index at position i with the second and third corner of each triangle swapped.</summary>
    private static int Corner(int[] indices, int i) => (i % 3) switch
    {
        1 => indices[i + 1],
        2 => indices[i - 1],
        _ => indices[i],
    };

    private static void WriteVertex(EngineMesh s, int v, Mesh m, int i)
    {
        var p = s.Vertices[v];
        var n = s.Normals[v];
        m.Vertices[i * 3] = p.X;
        m.Vertices[i * 3 + 1] = p.Y;
        m.Vertices[i * 3 + 2] = p.Z;
        m.Normals[i * 3] = n.X;
        m.Normals[i * 3 + 1] = n.Y;
        m.Normals[i * 3 + 2] = n.Z;
        var uv = s.Uvs != null ? s.Uvs[v] : default;
        m.TexCoords[i * 2] = uv.X;
        m.TexCoords[i * 2 + 1] = uv.Y;
        var c = s.Colors != null ? s.Colors[v] : EngineColor.White;
        m.Colors[i * 4] = EngineColor.ToByte(c.R);
        m.Colors[i * 4 + 1] = EngineColor.ToByte(c.G);
        m.Colors[i * 4 + 2] = EngineColor.ToByte(c.B);
        m.Colors[i * 4 + 3] = EngineColor.ToByte(c.A);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}
