using SkylineWarden.Engine.Graphics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>Static parts merged into one world-space mesh: drawn with one identity instance in white, their colours in the vertices.</summary>
public sealed class StaticBatch
{
    public StaticBatch(EngineMesh mesh, Texture? texture, BatchKey key, int layer)
    {
        Mesh = mesh;
        Texture = texture;
        Key = key;
        Layer = layer;
    }

    public EngineMesh Mesh { get; }

    public Texture? Texture { get; }

    public BatchKey Key { get; }

    public int Layer { get; }
}
