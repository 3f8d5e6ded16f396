using System.Numerics;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;
using EngineColor = SkylineWarden.Engine.Graphics.Color;
using EngineTexture = SkylineWarden.Engine.Graphics.Texture;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>The instances of one batch for this frame; the array is kept and grown, never reallocated per frame, and kept again when the batch is reused for another key.</summary>
public sealed class InstanceBatch
{
    /// <summary>Room for a crowd of one kind from the start: growing as a busier street comes into view allocates in play.</summary>
    public const int InitialCapacity = 64;

    public InstanceBatch(BatchKey key, EngineMesh mesh, EngineTexture? texture) => Reuse(key, mesh, texture);

    public BatchKey Key { get; private set; }

    public EngineMesh Mesh { get; private set; } = null!;

    public EngineTexture? Texture { get; private set; }

    /// <summary>The merged static mesh this batch draws, if it is one.</summary>
    public StaticBatch? Static { get; set; }

    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[InitialCapacity];

    /// <summary>The parts merged on the CPU, for a batch of merged parts; kept when the batch is reused.</summary>
    public PartMerge? Merge { get; set; }

    public int Count { get; private set; }

    /// <summary>Frames in a row this batch had nothing to draw; long-idle batches are dropped.</summary>
    public int IdleFrames { get; set; }

    /// <summary>Nearest instance's near edge (opaque) or farthest's far edge (see-through) along the view this frame.</summary>
    public float Depth { get; private set; }

    public void Clear()
    {
        Count = 0;
        Merge?.Clear();
    }

    /// <summary>Makes a dropped batch over into one for another key, keeping its grown array.</summary>
    public void Reuse(BatchKey key, EngineMesh mesh, EngineTexture? texture)
    {
        Key = key;
        Mesh = mesh;
        Texture = texture;
        Static = null;
        Count = 0;
        IdleFrames = 0;
        Depth = 0f;
    }

    public void Add(in Matrix4x4 transform, float depth)
    {
        Track(depth);
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = transform;
    }

    /// <summary>Adds a part to be merged on the CPU (a batch made with a <see cref="Merge"/>).</summary>
    public void AddPart(EngineMesh mesh, in Matrix4x4 world, EngineColor color, Vector2 tiling, Vector2 offset, float depth)
    {
        Track(depth);
        Merge!.Add(mesh, world, color, tiling, offset);
        Count++;
    }

    private void Track(float depth) => Depth = Count == 0 ? depth : Key.Transparent ? MathF.Max(Depth, depth) : MathF.Min(Depth, depth);
}
