namespace SkylineWarden.Engine.Rendering;

/// <summary>One shared mesh per primitive shape, made on first use. Shared by every renderer: never edit them.</summary>
public static class PrimitiveMeshes
{
    private static readonly Lazy<Mesh>[] Meshes =
    {
        new(() => MeshShapes.Box(System.Numerics.Vector3.One)),
        new(() => MeshShapes.Sphere(0.5f)),
        new(() => MeshShapes.Capsule(0.5f, 2f)),
        new(() => MeshShapes.Cylinder(0.5f, 2f)),
        new(() => MeshShapes.Cone(0.5f, 1f)),
        new(() => MeshShapes.Plane(10f, 10f)),
    };

    public static Mesh Get(PrimitiveShape shape)
    {
        var i = (int)shape;
        return (uint)i < (uint)Meshes.Length ? Meshes[i].Value : Meshes[0].Value;
    }
}
