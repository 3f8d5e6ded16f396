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
            levels[d] = new Lazy<Mesh>(() => make(level));
        }
        return levels;
    }
}
