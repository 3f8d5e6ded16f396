using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Merges opaque static boxes and generated meshes into world-space meshes, one per surface (texture,
/// its placement, shading), layer and patch of the city, so a street view costs a few draws instead of
/// hundreds and the patches can still be culled and drawn near to far. Round primitives stay out:
/// they are drawn coarser with distance. Runs at scene load, never per frame.
/// </summary>
public static class StaticBaker
{
    /// <summary>Side of the square patches the merged meshes are split into, metres.</summary>
    public const float PatchSize = 60f;

    private const int MaxVertices = ushort.MaxValue;

    public static bool Bakes(MeshRenderer r) =>
        r.Static && r.Visible && !r.Material.IsTransparent && (r.Mesh != null || r.Shape == PrimitiveShape.Box || r.Shape == PrimitiveShape.Plane);

    /// <summary>Merged meshes of every renderer in <paramref name="renderers"/> that <see cref="Bakes"/>; they are added to <paramref name="baked"/>.</summary>
    public static List<StaticBatch> Bake(IReadOnlyList<MeshRenderer> renderers, HashSet<MeshRenderer> baked, DrawInterpolation interpolation)
    {
        var groups = new Dictionary<(BatchKey Key, int Layer, int Px, int Pz, bool Flat), Group>();
        var order = new List<Group>();
        // Highest tops first: markings and kerbs go in before the streets and the ground beneath them,
        // so the depth test turns away the pixels underneath instead of shading them again.
        var parts = new List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World, float Top)>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Bakes(r) || r.DrawnMesh.TriangleCount == 0) continue;
            var world = interpolation.DrawMatrix(r.Transform);
            parts.Add((r, r.DrawnMesh, world, Top(r.DrawnMesh, world)));
        }
        CutCoveredTops(parts);
        var sorted = parts.ToArray();
        var tops = new float[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) tops[i] = -sorted[i].Top;
        Array.Sort(tops, sorted);
        for (var i = 0; i < sorted.Length; i++)
        {
            var (r, mesh, world, _) = sorted[i];
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            var m = r.Material;
            var key = new BatchKey(0, m.Texture?.Id ?? 0, m.TextureTiling, m.TextureOffset, m.Unlit, false);
            var flat = FlatFaces(mesh);
            var at = (key, r.Object.Layer, (int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize), flat);
            if (!groups.TryGetValue(at, out var g) || g.Vertices.Count + mesh.Vertices.Length > MaxVertices)
            {
                g = new Group(key, r.Object.Layer, m.Texture, flat);
                groups[at] = g;
                order.Add(g);
            }
            g.Append(mesh, world, m.Color);
            baked.Add(r);
        }
        var result = new List<StaticBatch>(order.Count);
        foreach (var g in order) result.Add(g.Finish());
        return result;
    }

    // Untextured boxes lose the parts of their tops that lie inside other boxes on their layer (the
    // ground under streets and pavements); their vertices come out in world space.
    private static void CutCoveredTops(List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World, float Top)> parts)
    {
        var boxes = new List<(int Part, int Layer, Vector3 Min, Vector3 Max)>();
        for (var i = 0; i < parts.Count; i++)
        {
            var (r, mesh, world, _) = parts[i];
            if (r.Mesh != null || r.Shape != PrimitiveShape.Box || !TopCutter.AxisAligned(mesh, world, out var min, out var max)) continue;
            boxes.Add((i, r.Object.Layer, min, max));
        }
        var covers = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var (part, layer, min, max) in boxes)
        {
            var (r, mesh, world, top) = parts[part];
            if (r.Material.Texture != null) continue;
            covers.Clear();
            foreach (var other in boxes)
            {
                if (other.Part != part && other.Layer == layer) covers.Add((other.Min, other.Max));
            }
            var cut = TopCutter.Cut(mesh, world, min, max, covers);
            if (cut != null) parts[part] = (r, cut, Matrix4x4.Identity, top);
        }
    }

    private static bool FlatFaces(EngineMesh mesh)
    {
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            if (n[idx[i]] != n[idx[i + 1]] || n[idx[i]] != n[idx[i + 2]]) return false;
        }
        return true;
    }

    private static float Top(EngineMesh mesh, in Matrix4x4 world)
    {
        var top = float.MinValue;
        for (var v = 0; v < mesh.Vertices.Length; v++) top = MathF.Max(top, Vector3.Transform(mesh.Vertices[v], world).Y);
        return top;
    }

    private sealed class Group
    {
        private readonly BatchKey _key;
        private readonly int _layer;
        private readonly Texture? _texture;
        private readonly bool _flat;

        public Group(BatchKey key, int layer, Texture? texture, bool flat)
        {
            _flat = flat;
            _key = key;
            _layer = layer;
            _texture = texture;
        }

        public List<Vector3> Vertices { get; } = new();

        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<Color> _colors = new();
        private readonly List<int> _indices = new();

        public void Append(EngineMesh mesh, in Matrix4x4 world, Color tint)
        {
            var first = Vertices.Count;
            WorldSpace.AppendCorners(mesh, world, tint, Vertices, _normals, _uvs, _colors);
            var mirrored = WorldSpace.Mirrors(world);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                _indices.Add(first + mesh.Indices[i]);
                _indices.Add(first + mesh.Indices[mirrored ? i + 2 : i + 1]);
                _indices.Add(first + mesh.Indices[mirrored ? i + 1 : i + 2]);
            }
        }

        public StaticBatch Finish()
        {
            var mesh = new EngineMesh(Vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _uvs.ToArray(), _colors.ToArray());
            return new StaticBatch(mesh, _texture, _key with { MeshId = mesh.Id }, _layer, _flat);
        }
    }
}
