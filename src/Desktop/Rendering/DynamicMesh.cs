using System.Numerics;
using Raylib_cs;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card that is written anew every frame: positions, normals, texture
/// coordinates, colours and 16-bit indices in arrays of a fixed capacity, of which the first counts are
/// uploaded and drawn. Growing keeps what was written so far; it happens when a busier view than any
/// before comes in, not in steady frames.
/// </summary>
public sealed unsafe class DynamicMesh : IDisposable
{
    /// <summary>16-bit indices reach this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    // raylib's buffer slots: position, texture coordinates, normal, colour; indices in slot 6.
    private const int PositionSlot = 0;
    private const int TexCoordSlot = 1;
    private const int NormalSlot = 2;
    private const int ColorSlot = 3;
    private const int IndexSlot = 6;

    private Mesh _mesh;
    private bool _uploaded;

    public DynamicMesh(int vertices, int indices) => Allocate(Math.Clamp(vertices, 3, MaxVertices), Math.Max(indices, 3), 0, 0);

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    public Vector3* Positions => (Vector3*)_mesh.Vertices;

    public Vector3* Normals => (Vector3*)_mesh.Normals;

    public Vector2* TexCoords => (Vector2*)_mesh.TexCoords;

    /// <summary>Red, green, blue, alpha bytes per vertex, as one number each (red lowest).</summary>
    public uint* Colors => (uint*)_mesh.Colors;

    public ushort* Indices => _mesh.Indices;

    /// <summary>Makes room for this many vertices and indices, keeping the first <paramref name="keepVertices"/> and <paramref name="keepIndices"/> written.</summary>
    public void Reserve(int vertices, int indices, int keepVertices, int keepIndices)
    {
        if (vertices <= VertexCapacity && indices <= IndexCapacity) return;
        if (vertices > MaxVertices) throw new ArgumentOutOfRangeException(nameof(vertices), "16-bit indices reach 65,536 vertices");
        var old = _mesh;
        var wasUploaded = _uploaded;
        Allocate(Math.Min(MaxVertices, Math.Max(vertices, VertexCapacity * 2)), Math.Max(indices, IndexCapacity * 2), keepVertices, keepIndices, old);
        if (wasUploaded) Raylib.UnloadMesh(old);
        else FreeArrays(old);
    }

    /// <summary>Uploads the first counts written (texture coordinates only for a textured draw) and draws them in world space.</summary>
    public void Draw(int vertices, int indices, Material material, bool textured)
    {
        if (vertices == 0 || indices == 0) return;
        if (!_uploaded)
        {
            Raylib.UploadMesh(ref _mesh, true);
            _uploaded = true;
        }
        Raylib.UpdateMeshBuffer(_mesh, PositionSlot, _mesh.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, NormalSlot, _mesh.Normals, vertices * sizeof(Vector3), 0);
        if (textured) Raylib.UpdateMeshBuffer(_mesh, TexCoordSlot, _mesh.TexCoords, vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, ColorSlot, _mesh.Colors, vertices * sizeof(uint), 0);
        Raylib.UpdateMeshBuffer(_mesh, IndexSlot, _mesh.Indices, indices * sizeof(ushort), 0);
        var drawn = _mesh;
        drawn.VertexCount = vertices;
        drawn.TriangleCount = indices / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    private void Allocate(int vertices, int indices, int keepVertices, int keepIndices, Mesh old = default)
    {
        // Whole triangles: raylib sizes the index buffer from the triangle count.
        indices = (indices + 2) / 3 * 3;
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = indices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * sizeof(Vector2))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * sizeof(uint))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices * sizeof(ushort))),
        };
        if (keepVertices > 0)
        {
            Buffer.MemoryCopy(old.Vertices, mesh.Vertices, vertices * sizeof(Vector3), keepVertices * sizeof(Vector3));
            Buffer.MemoryCopy(old.Normals, mesh.Normals, vertices * sizeof(Vector3), keepVertices * sizeof(Vector3));
            Buffer.MemoryCopy(old.TexCoords, mesh.TexCoords, vertices * sizeof(Vector2), keepVertices * sizeof(Vector2));
            Buffer.MemoryCopy(old.Colors, mesh.Colors, vertices * sizeof(uint), keepVertices * sizeof(uint));
        }
        if (keepIndices > 0) Buffer.MemoryCopy(old.Indices, mesh.Indices, indices * sizeof(ushort), keepIndices * sizeof(ushort));
        _mesh = mesh;
        _uploaded = false;
        VertexCapacity = vertices;
        IndexCapacity = indices;
    }

    private static void FreeArrays(Mesh m)
    {
        if (m.Vertices == null) return;
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.Indices);
    }

    public void Dispose()
    {
        if (_uploaded) Raylib.UnloadMesh(_mesh);
        else FreeArrays(_mesh);
        _mesh = default;
        _uploaded = false;
    }
}
