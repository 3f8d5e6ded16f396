using System.Numerics;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// Triangles made in code. A face's front is where cross(b - a, c - a) points, which should agree
/// with the vertex normals. UVs and colours are optional (one per vertex when given). The desktop
/// uploads a mesh once per <see cref="Version"/>: call <see cref="MarkChanged"/> after editing the arrays.
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs;
        Colors = colors;
        Id = Interlocked.Increment(ref _nextId);
        Validate();
        ComputeBounds();
    }

    public Vector3[] Vertices { get; private set; }

    public Vector3[] Normals { get; private set; }

    public int[] Indices { get; private set; }

    public Vector2[]? Uvs { get; private set; }

    public Color[]? Colors { get; private set; }

    /// <summary>Unique per mesh for the life of the process.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>Centre of the bounding sphere, in the mesh's own space.</summary>
    public Vector3 BoundsCentre { get; private set; }

    public float BoundsRadius { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>A mesh with smooth normals averaged from its faces.</summary>
    public static Mesh WithComputedNormals(Vector3[] vertices, int[] indices, Vector2[]? uvs = null, Color[]? colors = null)
    {
        var mesh = new Mesh(vertices, new Vector3[vertices.Length], indices, uvs, colors);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Replaces the geometry; arrays are checked as in the constructor.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs;
        Colors = colors;
        Validate();
        MarkChanged();
    }

    public void RecalculateNormals()
    {
        var n = Normals;
        Array.Clear(n);
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var a = Indices[i];
            var b = Indices[i + 1];
            var c = Indices[i + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }
        MarkChanged();
    }

    public void MarkChanged()
    {
        ComputeBounds();
        Version++;
    }

    private void Validate()
    {
        if (Normals.Length != Vertices.Length) throw new ArgumentException("A mesh needs one normal per vertex.");
        if (Indices.Length % 3 != 0) throw new ArgumentException("Mesh indices come in threes.");
        if (Uvs != null && Uvs.Length != Vertices.Length) throw new ArgumentException("Mesh UVs, when given, come one per vertex.");
        if (Colors != null && Colors.Length != Vertices.Length) throw new ArgumentException("Mesh colours, when given, come one per vertex.");
        for (var i = 0; i < Indices.Length; i++)
        {
            if ((uint)Indices[i] >= (uint)Vertices.Length) throw new ArgumentException($"Mesh index {Indices[i]} at {i} is outside the {Vertices.Length} vertices.");
        }
    }

    private void ComputeBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsCentre = Vector3.Zero;
            BoundsRadius = 0f;
            return;
        }
        var min = Vertices[0];
        var max = Vertices[0];
        for (var i = 1; i < Vertices.Length; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        var centre = (min + max) * 0.5f;
        var r2 = 0f;
        for (var i = 0; i < Vertices.Length; i++) r2 = MathF.Max(r2, Vector3.DistanceSquared(centre, Vertices[i]));
        BoundsCentre = centre;
        BoundsRadius = MathF.Sqrt(r2);
    }
}
