using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// Draws a primitive shape, or a generated <see cref="Mesh"/> when one is set, with a material at its
/// object's transform. Drawn while its object is active, <see cref="Visible"/> is on and the camera
/// sees the object's layer. Spawned copies get their own copy of the material.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>Generated geometry; wins over <see cref="Shape"/> when set.</summary>
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public bool Visible { get; set; } = true;

    /// <summary>
    /// Set by a scene builder on parts that never move, hide or change once the scene is loaded: the
    /// desktop may merge them with their neighbours into one mesh and draw them in one call.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>The mesh that is drawn: the generated one or the shared primitive.</summary>
    public Mesh DrawnMesh => Mesh ?? PrimitiveMeshes.Get(Shape);

    internal int RegistryIndex { get; set; } = -1;

    internal override void Activated() => Loop.Render.Add(this);

    internal override void Deactivated() => Loop.Render.Remove(this);

    internal override void Destroyed() => Loop.Render.Remove(this);

    internal override void ResetEngineState() => RegistryIndex = -1;

    protected override void OnCloned() => Material = Material.Copy();
}
