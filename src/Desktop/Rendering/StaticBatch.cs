using SkylineWarden.Engine.Graphics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Static parts merged into one world-space mesh, their colours in the vertices. Meshes of flat faces
/// only are lit per vertex and drawn as they are; the others go as one identity instance in white.
/// </summary>
public sealed class StaticBatch
{
    public StaticBatch(EngineMesh mesh, Texture? texture, BatchKey key, int layer, bool flatFaces)
    {
        FlatFaces = flatFaces;
        Mesh = mesh;
        Texture = texture;
        Key = key;
        Layer = layer;
    }

    public EngineMesh Mesh { get; }

    public Texture? Texture { get; }

    public BatchKey Key { get; }

    public int Layer { get; }

    /// <summary>Every triangle's three normals are the same, so lighting per vertex equals lighting per pixel.</summary>
    public bool FlatFaces { get; }
}
