using Raylib_cs;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Rendering;
using EngineColor = SkylineWarden.Engine.Graphics.Color;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// One drawn frame, in the engine's order: the sky (the main camera's clear colour), the meshes, then
/// lines, trails, particles and 3-D labels, then the compass and minimap, then the interface canvas, then any overlay layers on top
/// (the advertisement panel). Screenshots are read back before the buffers swap. Below a render scale
/// of 1 the sky and the meshes go into a smaller picture first, stretched over the window; the 3-D
/// labels and everything after them are drawn at full size. What is drawn goes to the rasteriser once
/// in the frame before it is presented: after the city when moving parts follow it, else before the
/// interface is laid out.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly EngineLoop _loop;
    private readonly TextureCache _textures = new();
    private readonly WorldRenderer _world;
    private readonly EffectsPainter _effects = new();
    private readonly FontLibrary _fonts = new();
    private readonly LabelPainter _labels;
    private readonly CanvasPainter _canvas;
    private readonly CompassPainter _compass;
    private bool _disposed;
    private RenderTexture2D _worldTarget;
    private bool _hasTarget;

    public FrameRenderer(EngineLoop loop)
    {
        _loop = loop;
        _world = new WorldRenderer(_textures);
        _labels = new LabelPainter(_fonts);
        _canvas = new CanvasPainter(_fonts, _textures);
        _compass = new CompassPainter(loop, _fonts);
    }

    public FontLibrary Fonts => _fonts;

    public bool ShaderCompiled => _world.ShaderCompiled;

    /// <summary>Fraction of the window's pixels the 3-D world is drawn at (1: all of them).</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Merge static parts at scene load (on by default).</summary>
    public bool BakeStatic
    {
        get => _world.BakeStatic;
        set => _world.BakeStatic = value;
    }

    /// <summary>Merge small moving parts on the CPU every frame (on by default).</summary>
    public bool MergeParts
    {
        get => _world.MergeParts;
        set => _world.MergeParts = value;
    }

    /// <summary>Drawn over everything else, in order; the advertisement panel registers here.</summary>
    public List<IOverlayLayer> Overlays { get; } = new();

    public void Render(int width, int height, List<string> screenshotPaths, Log log)
    {
        Raylib.BeginDrawing();
        var camera = _loop.Render.MainCamera;
        var sky = camera != null ? ToRaylib(camera.ClearColor) : Color.Black;
        Raylib.ClearBackground(sky);
        if (camera != null)
        {
            var aspect = height > 0 ? width / (float)height : 1f;
            var interpolation = _loop.Render.Interpolation;
            interpolation.CameraPose(camera, out var eye, out var look);
            var view = Engine.Rendering.Camera.ViewAt(eye, look);
            var scaled = RenderScale < 0.999f && width > 0 && height > 0;
            var w = width;
            var h = height;
            if (scaled)
            {
                w = Math.Max(1, (int)(width * RenderScale));
                h = Math.Max(1, (int)(height * RenderScale));
                BeginWorldTarget(w, h);
                Raylib.ClearBackground(sky);
            }
            CameraPass.Begin(camera, view, aspect);
            _world.Draw(_loop.Render, camera, eye, look, w, h);
            _effects.Draw(_loop.Effects, eye, look);
            CameraPass.End();
            if (!_world.HandedOver) RasterStart.Now();
            if (scaled)
            {
                Raylib.EndTextureMode();
                // Render textures come out upside down: a negative source height turns them back.
                Raylib.DrawTexturePro(_worldTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
            }
            _labels.Draw(_loop.Effects, interpolation, camera, view, width, height);
        }
        _compass.Draw(width, height);
        _canvas.Draw(_loop.Interface);
        for (var i = 0; i < Overlays.Count; i++) Overlays[i].Draw(width, height);
        for (var i = 0; i < screenshotPaths.Count; i++) Screenshotter.Save(screenshotPaths[i], log);
        Raylib.EndDrawing();
    }

    // The smaller picture of the world, made again only when the window's size changes.
    private void BeginWorldTarget(int w, int h)
    {
        if (!_hasTarget || _worldTarget.Texture.Width != w || _worldTarget.Texture.Height != h)
        {
            if (_hasTarget) Raylib.UnloadRenderTexture(_worldTarget);
            _worldTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_worldTarget.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }
        Raylib.BeginTextureMode(_worldTarget);
    }

    public static Color ToRaylib(EngineColor c) => new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_hasTarget) Raylib.UnloadRenderTexture(_worldTarget);
        _world.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
