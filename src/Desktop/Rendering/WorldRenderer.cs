using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Rendering;
using EngineCamera = SkylineWarden.Engine.Rendering.Camera;
using EngineMesh = SkylineWarden.Engine.Rendering.Mesh;
using EngineTexture = SkylineWarden.Engine.Graphics.Texture;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers the camera can see: gathered into batches by mesh, texture and shading,
/// each batch one instanced draw. Opaque batches first, then see-through ones without depth writes.
/// Every mesh goes through the instanced path only (raylib loses a mesh drawn both ways). Round
/// primitives are drawn coarser the narrower they are on screen: the software rasteriser under Xvfb is
/// bound by triangle count, and a sphere ten pixels across needs few; moving parts under two pixels
/// across are left out. Static parts are merged at scene load (see <see cref="StaticBaker"/>); small
/// opaque moving parts are merged on the CPU every frame, one batch per texture and shading (see
/// <see cref="PartMerge"/>). The merged city is drawn first and handed to the rasteriser, then the
/// moving parts; opaque batches are drawn near to far, so the depth test spares the pixels behind, and
/// see-through ones last, far to near.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private const int DropBatchAfterIdleFrames = 600;
    private const int SpareBatches = 64;
    // Parts up to this size are merged on the CPU each frame rather than drawn as instances (a round
    // part at full detail has about 300 vertices).
    private const int MergeVertexLimit = 600;
    // Mesh ids start at 1: batches of merged parts use 0.
    private const int MergedMeshId = 0;

    private readonly LitShader _shader = new();
    private readonly LitShader _plainShader = new(instanced: true, textured: false);
    private readonly LitShader _mergedShader = new(instanced: false, textured: true);
    private readonly LitShader _mergedPlainShader = new(instanced: false, textured: false);
    private readonly LitShader _bakedShader = new(instanced: false, textured: true, perPixel: false);
    private readonly LitShader _bakedPlainShader = new(instanced: false, textured: false, perPixel: false);
    private readonly LitShader[] _allShaders;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly Dictionary<BatchKey, InstanceBatch> _batchByKey = new();
    private readonly List<InstanceBatch> _batches = new();
    private readonly Stack<InstanceBatch> _spareBatches = new(SpareBatches * 2);
    private readonly HashSet<MeshRenderer> _baked = new();
    private readonly List<PartMerge> _merges = new();
    private List<StaticBatch> _staticBatches = new();
    private float[] _sortDepths = new float[64];
    private int[] _sortOrder = new int[64];

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _allShaders = new[] { _shader, _plainShader, _mergedShader, _mergedPlainShader, _bakedShader, _bakedPlainShader };
        // Made now, not in play: every primitive at every detail on the card, and spare batches for the
        // first mesh and texture pairs that come into view; a dropped batch goes back to the spares.
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            for (var d = 0; d < PrimitiveMeshes.DetailLevels; d++) _meshes.Get(PrimitiveMeshes.Get(shape, (MeshDetail)d));
        }
        for (var i = 0; i < SpareBatches; i++) _spareBatches.Push(new InstanceBatch(default, PrimitiveMeshes.Get(PrimitiveShape.Box), null));
    }

    public bool ShaderCompiled => Array.TrueForAll(_allShaders, s => s.IsCustom);

    /// <summary>Merge static parts into a few meshes (off: every renderer drawn on its own, for comparison).</summary>
    public bool BakeStatic { get; set; } = true;

    /// <summary>Merge small moving parts on the CPU each frame (off: each drawn as an instance, for comparison).</summary>
    public bool MergeParts { get; set; } = true;

    /// <summary>Renderers drawn last frame (after culling), and the draw calls it took.</summary>
    public int DrawnRenderers { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>The city went to the rasteriser before the moving parts this frame (once a frame is enough; a second hand-over made frames slower).</summary>
    public bool HandedOver { get; private set; }

    /// <summary>Call inside the 3-D pass, after the camera's matrices are set.</summary>
    public void Draw(RenderRegistry registry, EngineCamera camera, Vector3 eye, Quaternion look, int width, int height)
    {
        var aspect = height > 0 ? width / (float)height : 1f;
        var pixelsPerUnit = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        Gather(registry, camera, eye, look, aspect, pixelsPerUnit);
        for (var i = 0; i < _allShaders.Length; i++) _allShaders[i].SetLight(registry.Settings);
        DrawCalls = 0;
        // The city goes to the rasteriser first, whose threads fill it in while this one writes the
        // moving parts; the same pictures, as each batch is opaque and depth-tested either way.
        HandedOver = DrawPass(transparent: false, baked: true, eye) > 0 && HasMovingOpaque();
        if (HandedOver) RasterStart.Now();
        DrawPass(transparent: false, baked: false, eye);
        Rlgl.DisableDepthMask();
        DrawPass(transparent: true, baked: false, eye);
        Rlgl.EnableDepthMask();
        Prune();
    }

    private void Gather(RenderRegistry registry, EngineCamera camera, Vector3 position, Quaternion rotation, float aspect, float pixelsPerUnit)
    {
        for (var i = 0; i < _batches.Count; i++) _batches[i].Clear();
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var list = registry.Renderers;
        var interpolation = registry.Interpolation;
        var drawn = 0;
        var bakedSeen = 0;
        var unbaked = false;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (BakeStatic && StaticBaker.Bakes(r))
            {
                if (_baked.Contains(r))
                {
                    bakedSeen++;
                    continue;
                }
                unbaked = true;
            }
            if (!r.Visible || !camera.Sees(r.Object.Layer)) continue;
            var mesh = r.DrawnMesh;
            if (mesh.TriangleCount == 0) continue;
            var world = interpolation.DrawMatrix(r.Transform);
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            var radius = mesh.BoundsRadius * WorldSpace.MaxScale(world);
            if (!camera.CanSee(centre, radius, aspect, position, right, up, forward)) continue;
            var perUnit = pixelsPerUnit / MathF.Max(Vector3.Dot(centre - position, forward), camera.Near);
            if (PartDetail.Vanishes(radius, perUnit)) continue;
            if (r.Mesh == null) mesh = PrimitiveMeshes.Get(r.Shape, PartDetail.For(r.Shape, world, perUnit));
            var m = r.Material;
            if (Merges(mesh, m))
            {
                var mergedKey = new BatchKey(MergedMeshId, m.Texture?.Id ?? 0, Vector2.One, Vector2.Zero, m.Unlit, false);
                if (!_batchByKey.TryGetValue(mergedKey, out var merged)) merged = AddBatch(mergedKey, mesh, m.Texture);
                merged.Merge ??= NewMerge();
                merged.AddPart(mesh, world, m.Color, m.TextureTiling, m.TextureOffset, Depth(centre, radius, position, forward, transparent: false));
                drawn++;
                continue;
            }
            var key = new BatchKey(mesh.Id, m.Texture?.Id ?? 0, m.TextureTiling, m.TextureOffset, m.Unlit, m.IsTransparent);
            if (!_batchByKey.TryGetValue(key, out var batch)) batch = AddBatch(key, mesh, m.Texture);
            // Raylib wants column-major matrices; the spare bottom row carries the colour to the shader.
            var t = Matrix4x4.Transpose(world);
            var c = m.Color;
            t.M41 = c.R;
            t.M42 = c.G;
            t.M43 = c.B;
            t.M44 = c.A;
            batch.Add(t, Depth(centre, radius, position, forward, m.IsTransparent));
            drawn++;
        }
        drawn += GatherStatic(camera, position, right, up, forward, aspect);
        DrawnRenderers = drawn;
        // Parts came, went or hid since the last bake: merge again (scene loads, not steady frames).
        if (unbaked || bakedSeen != _baked.Count) Rebake(registry);
    }

    // Opaque small parts in colours the vertices can hold (bytes of 0 to 1).
    private bool Merges(EngineMesh mesh, Engine.Rendering.Material m)
    {
        if (!MergeParts || m.IsTransparent || mesh.Vertices.Length > MergeVertexLimit) return false;
        var c = m.Color;
        return c.R is >= 0f and <= 1f && c.G is >= 0f and <= 1f && c.B is >= 0f and <= 1f;
    }

    private PartMerge NewMerge()
    {
        var merge = new PartMerge();
        _merges.Add(merge);
        return merge;
    }

    private int GatherStatic(EngineCamera camera, Vector3 position, Vector3 right, Vector3 up, Vector3 forward, float aspect)
    {
        if (!BakeStatic) return 0;
        var drawn = 0;
        // Baked vertices are in world space: one identity instance, tinted white.
        var t = Matrix4x4.Identity;
        t.M41 = 1f;
        t.M42 = 1f;
        t.M43 = 1f;
        for (var i = 0; i < _staticBatches.Count; i++)
        {
            var s = _staticBatches[i];
            if (!camera.Sees(s.Layer)) continue;
            var centre = s.Mesh.BoundsCentre;
            var radius = s.Mesh.BoundsRadius;
            if (!camera.CanSee(centre, radius, aspect, position, right, up, forward)) continue;
            if (!_batchByKey.TryGetValue(s.Key, out var batch))
            {
                batch = AddBatch(s.Key, s.Mesh, s.Texture);
                batch.Static = s;
            }
            batch.Add(t, Depth(centre, radius, position, forward, transparent: false));
            drawn++;
        }
        return drawn;
    }

    private InstanceBatch AddBatch(BatchKey key, EngineMesh mesh, EngineTexture? texture)
    {
        InstanceBatch batch;
        if (_spareBatches.TryPop(out var spare))
        {
            spare.Reuse(key, mesh, texture);
            batch = spare;
        }
        else batch = new InstanceBatch(key, mesh, texture);
        _batchByKey.Add(key, batch);
        _batches.Add(batch);
        return batch;
    }

    private void Rebake(RenderRegistry registry)
    {
        _baked.Clear();
        _staticBatches = BakeStatic ? StaticBaker.Bake(registry.Renderers, _baked, registry.Interpolation) : new List<StaticBatch>();
    }

    // Near edge for opaque batches (near to far), far edge for see-through ones (drawn far to near).
    private static float Depth(Vector3 centre, float radius, Vector3 eye, Vector3 forward, bool transparent)
    {
        var d = Vector3.Dot(centre - eye, forward);
        return transparent ? d + radius : d - radius;
    }

    private bool HasMovingOpaque()
    {
        for (var i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Count > 0 && b.Static == null && !b.Key.Transparent) return true;
        }
        return false;
    }

    // Draws this frame's batches of one kind (merged static parts or not), sorted; returns how many.
    private int DrawPass(bool transparent, bool baked, Vector3 eye)
    {
        if (_sortDepths.Length < _batches.Count)
        {
            _sortDepths = new float[_batches.Count * 2];
            _sortOrder = new int[_batches.Count * 2];
        }
        var n = 0;
        for (var i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Count == 0 || b.Key.Transparent != transparent || (b.Static != null) != baked) continue;
            _sortDepths[n] = transparent ? -b.Depth : b.Depth;
            _sortOrder[n++] = i;
        }
        Array.Sort(_sortDepths, _sortOrder, 0, n);
        for (var k = 0; k < n; k++)
        {
            var b = _batches[_sortOrder[k]];
            if (b.Static is { FlatFaces: true })
            {
                // World-space vertices: no instance, lit per vertex. A mesh is only ever drawn one way (raylib loses one drawn both).
                Raylib.DrawMesh(_meshes.Get(b.Mesh), Ready(_bakedShader, _bakedPlainShader, b).Material, Matrix4x4.Identity);
                DrawCalls++;
                continue;
            }
            if (b.Key.MeshId == MergedMeshId)
            {
                DrawCalls += b.Merge!.Draw(Ready(_mergedShader, _mergedPlainShader, b).Material, b.Texture != null, eye);
                continue;
            }
            var shader = Ready(_shader, _plainShader, b);
            fixed (Matrix4x4* p = b.Transforms) Raylib.DrawMeshInstanced(_meshes.Get(b.Mesh), shader.Material, p, b.Count);
            DrawCalls++;
        }
        return n;
    }

    // The textured or the plain program of a pair, set for the batch's texture, its placement and shading.
    private LitShader Ready(LitShader textured, LitShader plain, InstanceBatch b)
    {
        var shader = b.Texture != null ? textured : plain;
        if (b.Texture != null) shader.SetTexture(_textures.Get(b.Texture));
        shader.SetSurface(b.Key.Tiling, b.Key.Offset, b.Key.Unlit);
        return shader;
    }

    private void Prune()
    {
        var write = 0;
        for (var read = 0; read < _batches.Count; read++)
        {
            var b = _batches[read];
            b.IdleFrames = b.Count == 0 ? b.IdleFrames + 1 : 0;
            if (b.IdleFrames > DropBatchAfterIdleFrames)
            {
                _batchByKey.Remove(b.Key);
                _spareBatches.Push(b);
                continue;
            }
            _batches[write++] = b;
        }
        if (write < _batches.Count) _batches.RemoveRange(write, _batches.Count - write);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        for (var i = 0; i < _merges.Count; i++) _merges[i].Dispose();
        for (var i = 0; i < _allShaders.Length; i++) _allShaders[i].Dispose();
    }
}
