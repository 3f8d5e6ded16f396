using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Rendering;
using EngineCamera = SkylineWarden.Engine.Rendering.Camera;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers the camera can see: gathered into batches by mesh, texture and shading,
/// each batch one instanced draw. Opaque batches first, then see-through ones without depth writes.
/// Every mesh goes through the instanced path only (raylib loses a mesh drawn both ways). Round
/// primitives are drawn coarser the smaller they are on screen: the software rasteriser under Xvfb is
/// bound by triangle count, and a sphere ten pixels across needs few.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private const int DropBatchAfterIdleFrames = 600;
    private const float HighDetailPixels = 150f;
    private const float MediumDetailPixels = 50f;
    private const float LowDetailPixels = 16f;

    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly Dictionary<BatchKey, InstanceBatch> _batchByKey = new();
    private readonly List<InstanceBatch> _batches = new();
    private Raylib_cs.Material _material;
    private readonly Texture2D _white;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public bool ShaderCompiled => _shader.IsCustom;

    /// <summary>Renderers drawn last frame (after culling), and the draw calls it took.</summary>
    public int DrawnRenderers { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Call inside the 3-D pass, after the camera's matrices are set.</summary>
    public void Draw(RenderRegistry registry, EngineCamera camera, Vector3 eye, Quaternion look, int width, int height)
    {
        var aspect = height > 0 ? width / (float)height : 1f;
        var pixelsPerUnit = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        Gather(registry, camera, eye, look, aspect, pixelsPerUnit);
        _shader.SetLight(registry.Settings);
        DrawCalls = 0;
        DrawPass(transparent: false);
        Rlgl.DisableDepthMask();
        DrawPass(transparent: true);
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
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.Visible || !camera.Sees(r.Object.Layer)) continue;
            var mesh = r.DrawnMesh;
            if (mesh.TriangleCount == 0) continue;
            var world = interpolation.DrawMatrix(r.Transform);
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            var radius = mesh.BoundsRadius * MaxScale(world);
            if (!camera.CanSee(centre, radius, aspect, position, right, up, forward)) continue;
            if (r.Mesh == null)
            {
                var depth = MathF.Max(Vector3.Dot(centre - position, forward), camera.Near);
                mesh = PrimitiveMeshes.Get(r.Shape, DetailFor(2f * radius * pixelsPerUnit / depth));
            }
            var m = r.Material;
            var key = new BatchKey(mesh.Id, m.Texture?.Id ?? 0, m.TextureTiling, m.TextureOffset, m.Unlit, m.IsTransparent);
            if (!_batchByKey.TryGetValue(key, out var batch))
            {
                batch = new InstanceBatch(key, mesh, m.Texture);
                _batchByKey.Add(key, batch);
                _batches.Add(batch);
            }
            // Raylib wants column-major matrices; the spare bottom row carries the colour to the shader.
            var t = Matrix4x4.Transpose(world);
            var c = m.Color;
            t.M41 = c.R;
            t.M42 = c.G;
            t.M43 = c.B;
            t.M44 = c.A;
            batch.Add(t);
            drawn++;
        }
        DrawnRenderers = drawn;
    }

    private static MeshDetail DetailFor(float pixels) =>
        pixels >= HighDetailPixels ? MeshDetail.High
        : pixels >= MediumDetailPixels ? MeshDetail.Medium
        : pixels >= LowDetailPixels ? MeshDetail.Low
        : MeshDetail.Tiny;

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        var y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        var z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private void DrawPass(bool transparent)
    {
        for (var i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Count == 0 || b.Key.Transparent != transparent) continue;
            var gpuMesh = _meshes.Get(b.Mesh);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = b.Texture != null ? _textures.Get(b.Texture) : _white;
            _shader.SetSurface(b.Key.Tiling, b.Key.Offset, b.Key.Unlit);
            fixed (Matrix4x4* p = b.Transforms) Raylib.DrawMeshInstanced(gpuMesh, _material, p, b.Count);
            DrawCalls++;
        }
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
                continue;
            }
            _batches[write++] = b;
        }
        if (write < _batches.Count) _batches.RemoveRange(write, _batches.Count - write);
    }

    public void Dispose()
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        _meshes.Dispose();
        _shader.Dispose();
    }
}
