using System.Numerics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;
using EngineTexture = SkylineWarden.Engine.Graphics.Texture;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>The instances of one batch for this frame; the array is kept and grown, never reallocated per frame.</summary>
public sealed class InstanceBatch
{
    public InstanceBatch(BatchKey key, EngineMesh mesh, EngineTexture? texture)
    {
        Key = key;
        Mesh = mesh;
        Texture = texture;
    }

    public BatchKey Key { get; }

    public EngineMesh Mesh { get; }

    public EngineTexture? Texture { get; }

    /// <summary>The merged static mesh this batch draws, if it is one.</summary>
    public StaticBatch? Static { get; init; }

    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];

    public int Count { get; private set; }

    /// <summary>Frames in a row this batch had nothing to draw; long-idle batches are dropped.</summary>
    public int IdleFrames { get; set; }

    /// <summary>Nearest instance's near edge (opaque) or farthest's far edge (see-through) along the view this frame.</summary>
    public float Depth { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 transform, float depth)
    {
        Depth = Count == 0 ? depth : Key.Transparent ? MathF.Max(Depth, depth) : MathF.Min(Depth, depth);
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = transform;
    }
}
