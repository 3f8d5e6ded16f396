using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using EngineCamera = SkylineWarden.Engine.Rendering.Camera;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// 3-D labels, drawn after the world as text centred on their object's screen point and sized by
/// distance. They always face the viewer and are not hidden behind walls. One the camera is about to pass
/// fades out over its last metres instead of filling the screen.
/// </summary>
public sealed class LabelPainter
{
    public const float FadeStart = 4f;
    public const float FadeEnd = 2f;

    private readonly FontLibrary _fonts;

    public LabelPainter(FontLibrary fonts) => _fonts = fonts;

    public void Draw(EffectsSystem effects, DrawInterpolation interpolation, EngineCamera camera, in Matrix4x4 view, int width, int height)
    {
        var labels = effects.Labels;
        if (labels.Count == 0) return;
        var pixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        for (var i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            if (!l.Visible || string.IsNullOrEmpty(l.Text)) continue;
            if (!camera.WorldToScreen(interpolation.DrawPosition(l.Transform), view, width, height, out var s) || s.Z < camera.Near) continue;
            var fade = MathX.InverseLerp(FadeEnd, FadeStart, s.Z);
            if (fade <= 0f) continue;
            var size = l.Size * pixelsPerUnitAtOne / s.Z;
            if (size < 4f) continue;
            size = MathF.Min(size, height);
            var font = _fonts.Regular;
            var measured = Raylib.MeasureTextEx(font, l.Text, size, 0f);
            Raylib.DrawTextEx(font, l.Text, new Vector2(s.X - measured.X * 0.5f, s.Y - measured.Y * 0.5f), size, 0f, EffectsPainter.ToColor(l.Colour with { W = l.Colour.W * fade }));
        }
    }
}
