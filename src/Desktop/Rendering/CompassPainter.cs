using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Draws the scene's compass and minimap under the interface (so panels and the black fade cover it):
/// a strip at the top with the cardinal letters and a tick per marker, and a round map in the top right
/// corner, heading up, with the player's arrow at its centre and a dot per switched-on marker. Sizes
/// follow the window's height as the interface does (1080 pixels of reference).
/// </summary>
public sealed class CompassPainter
{
    private const float StripHalfDegrees = 90f;

    private static readonly string[] Letters = { "N", "E", "S", "W" };

    private readonly EngineLoop _loop;
    private readonly FontLibrary _fonts;
    private CompassHud? _hud;
    private bool _looked;

    public CompassPainter(EngineLoop loop, FontLibrary fonts)
    {
        _loop = loop;
        _fonts = fonts;
        loop.Scenes.Loaded += _ => _looked = false;
    }

    public void Draw(int width, int height)
    {
        if (!_looked || (_hud != null && !_hud.IsAlive))
        {
            _hud = _loop.Scene.FindFirst<CompassHud>();
            _looked = true;
        }
        var hud = _hud;
        if (hud == null || !hud.IsActiveAndEnabled || !hud.HasPlayer) return;
        // The interface's own rule, so the strip and the map keep their places beside its controls at any window shape.
        var s = MathF.Min(width / 1920f, height / 1080f);
        DrawStrip(hud, width * 0.5f, 20f * s, 520f * s, 46f * s, s);
        var r = 130f * s;
        // Below banner 1, which takes the top right corner (75 units high).
        DrawMap(hud, new Vector2(width - 40f * s - r, 96f * s + r), r, s);
    }

    private void DrawStrip(CompassHud hud, float centreX, float top, float w, float h, float s)
    {
        var left = centreX - w * 0.5f;
        Raylib.DrawRectangleRounded(new Rectangle(left, top, w, h), 0.4f, 8, new Color(10, 14, 22, 175));
        var perDegree = w * 0.5f / StripHalfDegrees;
        var font = _fonts.Regular;
        var size = 30f * s;
        for (var d = 0; d < 360; d += 15)
        {
            var b = Wrap(d - hud.Heading);
            if (MathF.Abs(b) > StripHalfDegrees - 4f) continue;
            var x = centreX + b * perDegree;
            if (d % 90 == 0)
            {
                var letter = Letters[d / 90];
                var m = Raylib.MeasureTextEx(font, letter, size, 0f);
                var colour = d == 0 ? new Color(255, 205, 70, 255) : Color.White;
                Raylib.DrawTextEx(font, letter, new Vector2(x - m.X * 0.5f, top + (h - m.Y) * 0.5f), size, 0f, colour);
            }
            else
            {
                var tall = d % 45 == 0 ? 14f : 8f;
                Raylib.DrawRectangleV(new Vector2(x - 1f * s, top + h - tall * s - 4f * s), new Vector2(2f * s, tall * s), new Color(255, 255, 255, 170));
            }
        }
        Raylib.DrawTriangle(new Vector2(centreX, top + h - 2f * s), new Vector2(centreX + 7f * s, top + h + 8f * s), new Vector2(centreX - 7f * s, top + h + 8f * s), Color.White);
        var markers = hud.Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.ShowOnCompass || !marker.IsActiveAndEnabled) continue;
            var b = Math.Clamp(marker.Bearing, -StripHalfDegrees + 4f, StripHalfDegrees - 4f);
            var x = centreX + b * perDegree;
            var c = FrameRenderer.ToRaylib(marker.Colour);
            Raylib.DrawTriangle(new Vector2(x, top + 10f * s), new Vector2(x - 9f * s, top - 4f * s), new Vector2(x + 9f * s, top - 4f * s), c);
        }
    }

    private void DrawMap(CompassHud hud, Vector2 centre, float r, float s)
    {
        Raylib.DrawCircleV(centre, r + 4f * s, new Color(255, 255, 255, 150));
        Raylib.DrawCircleV(centre, r, new Color(22, 30, 44, 200));
        DrawLines(hud, centre, r, s);
        Raylib.DrawCircleLinesV(centre, r * 0.5f, new Color(255, 255, 255, 40));
        var north = -hud.Heading * (MathF.PI / 180f);
        var n = centre + new Vector2(MathF.Sin(north), -MathF.Cos(north)) * (r - 16f * s);
        var font = _fonts.Regular;
        var size = 26f * s;
        var m = Raylib.MeasureTextEx(font, "N", size, 0f);
        Raylib.DrawTextEx(font, "N", n - m * 0.5f, size, 0f, new Color(255, 205, 70, 255));
        var markers = hud.Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.ShowOnMinimap || !marker.IsActiveAndEnabled) continue;
            var p = centre + marker.MinimapPoint * (r - 12f * s);
            var c = FrameRenderer.ToRaylib(marker.Colour);
            if (marker.OnMinimapEdge) Raylib.DrawCircleV(p, 9f * s, Color.White);
            Raylib.DrawCircleV(p, 7f * s, c);
        }
        // The player, always at the centre and pointing up: the map turns with the heading.
        Raylib.DrawTriangle(centre + new Vector2(0f, -14f * s), centre + new Vector2(-10f * s, 10f * s), centre + new Vector2(10f * s, 10f * s), Color.White);
    }

    private static void DrawLines(CompassHud hud, Vector2 centre, float r, float s)
    {
        var lines = hud.MapLines;
        var range = hud.MinimapRange > 0f ? hud.MinimapRange : 1f;
        var colour = new Color(150, 158, 172, 230);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var a = hud.ToMinimap(line.From);
            var b = hud.ToMinimap(line.To);
            var thickness = MathF.Max(line.Width / range * r, 1.5f * s);
            // Keep inside the disc, less half the line's width, so nothing spills over the rim.
            if (!ClipToDisc(ref a, ref b, 1f - thickness * 0.5f / r)) continue;
            Raylib.DrawLineEx(centre + a * r, centre + b * r, thickness, colour);
        }
    }

    /// <summary>Cuts the segment to the disc of the given radius about the origin; false when none of it is inside.</summary>
    private static bool ClipToDisc(ref Vector2 a, ref Vector2 b, float radius)
    {
        var d = b - a;
        var qa = Vector2.Dot(d, d);
        if (qa < 1e-12f) return a.Length() <= radius;
        var qb = 2f * Vector2.Dot(a, d);
        var qc = Vector2.Dot(a, a) - radius * radius;
        var disc = qb * qb - 4f * qa * qc;
        if (disc <= 0f) return false;
        var root = MathF.Sqrt(disc);
        var t0 = MathF.Max((-qb - root) / (2f * qa), 0f);
        var t1 = MathF.Min((-qb + root) / (2f * qa), 1f);
        if (t0 >= t1) return false;
        var start = a + d * t0;
        b = a + d * t1;
        a = start;
        return true;
    }

    private static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
