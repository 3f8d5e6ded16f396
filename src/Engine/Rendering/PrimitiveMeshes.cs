using System.Numerics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// One shared mesh per primitive shape and detail level, made on first use. Boxes and planes look the
/// same at every level. Shared by every renderer: never edit them.
/// </summary>
public static class PrimitiveMeshes
{
    public const int DetailLevels = 5;

    private static readonly (int Rings, int Segments)[] Round = { (12, 20), (8, 12), (6, 8), (4, 6), (2, 4) };

    private static readonly Lazy<Mesh> Box = new(() => MeshShapes.Box(Vector3.One));
    private static readonly Lazy<Mesh> Plane = new(() => MeshShapes.Plane(10f, 10f));
    // From this level down a part is too small for its texture seams to show.
    private const int WeldFrom = (int)MeshDetail.Tiny;

    private static readonly Lazy<Mesh>[] Spheres = Levels(d => MeshShapes.Sphere(0.5f, Round[d].Rings, Round[d].Segments));
    private static readonly Lazy<Mesh>[] Capsules = Levels(d => MeshShapes.Capsule(0.5f, 2f, Round[d].Rings, Round[d].Segments));
    private static readonly Lazy<Mesh>[] Cylinders = Levels(d => MeshShapes.Cylinder(0.5f, 2f, Round[d].Segments));
    private static readonly Lazy<Mesh>[] Cones = Levels(d => MeshShapes.Cone(0.5f, 1f, Round[d].Segments));

    public static Mesh Get(PrimitiveShape shape) => Get(shape, MeshDetail.High);

    public static Mesh Get(PrimitiveShape shape, MeshDetail detail)
    {
        var d = Math.Clamp((int)detail, 0, DetailLevels - 1);
        return shape switch
        {
            PrimitiveShape.Sphere => Spheres[d].Value,
            PrimitiveShape.Capsule => Capsules[d].Value,
            PrimitiveShape.Cylinder => Cylinders[d].Value,
            PrimitiveShape.Cone => Cones[d].Value,
            PrimitiveShape.Plane => Plane.Value,
            _ => Box.Value,
        };
    }

    private static Lazy<Mesh>[] Levels(Func<int, Mesh> make)
    {
        var levels = new Lazy<Mesh>[DetailLevels];
        for (var d = 0; d < DetailLevels; d++)
        {
            var level = d;
            levels[d] = new Lazy<Mesh>(() => level >= WeldFrom ? Welded(make(level)) : make(level));
        }
        return levels;
    }

    /// <summary>
    /// Merges corners that differ only in texture coordinates (the seam, the copies at a pole) and drops
    /// the triangles that close up to nothing. A software rasteriser pays for every corner and triangle,
    /// and the coarse levels are drawn by the thousand.
    /// </summary>
    private static Mesh Welded(Mesh mesh)
    {
        var byKey = new Dictionary<(int, int, int, int, int, int), int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = mesh.Uvs != null ? new List<Vector2>() : null;
        var remap = new int[mesh.Vertices.Length];
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            var n = mesh.Normals[i];
            var key = (Grid(p.X), Grid(p.Y), Grid(p.Z), Grid(n.X), Grid(n.Y), Grid(n.Z));
            if (!byKey.TryGetValue(key, out var index))
            {
                index = vertices.Count;
                byKey.Add(key, index);
                vertices.Add(p);
                normals.Add(n);
                uvs?.Add(mesh.Uvs![i]);
            }
            remap[i] = index;
        }
        var indices = new List<int>(mesh.Indices.Length);
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var a = remap[mesh.Indices[t]];
            var b = remap[mesh.Indices[t + 1]];
            var c = remap[mesh.Indices[t + 2]];
            if (a == b || b == c || a == c) continue;
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
        return new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs?.ToArray());
    }

    private static int Grid(float v) => (int)MathF.Round(v * 1e4f);
}
