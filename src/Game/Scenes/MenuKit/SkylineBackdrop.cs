using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>
/// The backdrop every menu screen shares: a night sky in bands and a city skyline with lit windows
/// along the bottom, laid out from a fixed pattern so each screen looks the same run after run.
/// </summary>
public static class SkylineBackdrop
{
    private const int SkyBands = 27;
    private const int Buildings = 22;
    private const float MaxBuildingHeight = 430f;

    /// <param name="withSky">False where a camera's world shows through the sky (character selection).</param>
    /// <param name="maxHeight">The tallest building, in canvas units.</param>
    public static void Build(Canvas canvas, MenuTheme theme, int pattern, bool withSky = true, float maxHeight = MaxBuildingHeight)
    {
        var sky = Ui.Create(canvas, "Backdrop", Placement.Fill());
        for (var i = 0; withSky && i < SkyBands; i++)
        {
            var t = i / (float)(SkyBands - 1);
            var band = Ui.Image(sky, "Sky", Placement.Span(new Vector2(0f, i / (float)SkyBands), new Vector2(1f, (i + 1) / (float)SkyBands)),
                Color.Lerp(theme.SkyTop, theme.SkyBottom, t));
            band.RaycastTarget = false;
            band.RectTransform.SizeDelta = new Vector2(0f, 2f);
        }

        var x = 0f;
        for (var i = 0; i < Buildings && x < 1f; i++)
        {
            var width = 0.03f + 0.035f * Noise(pattern, i, 1);
            var height = maxHeight * (0.3f + 0.7f * Noise(pattern, i, 2));
            var left = x;
            var right = Math.Min(1f, x + width);
            x = right + 0.004f;
            var tower = Ui.Image(sky, "Building", new Placement(new Vector2(left, 1f), new Vector2(right, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, height)), theme.Skyline);
            tower.RaycastTarget = false;
            AddWindows(tower, pattern, i, height);
        }
        if (x < 1f)
        {
            var last = Ui.Image(sky, "Building", new Placement(new Vector2(x, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, maxHeight * 0.4f)), theme.Skyline);
            last.RaycastTarget = false;
        }
    }

    private static void AddWindows(Image tower, int pattern, int building, float height)
    {
        var rows = (int)(height / 70f);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < 2; c++)
            {
                if (Noise(pattern, building * 31 + r * 7 + c, 3) < 0.62f) continue;
                var window = Ui.Image(tower, "Window",
                    new Placement(new Vector2(0.2f + 0.45f * c, 0f), new Vector2(0.35f + 0.45f * c, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f + r * 70f), new Vector2(0f, 26f)),
                    MenuTheme.Window);
                window.RaycastTarget = false;
            }
        }
    }

    /// <summary>A repeatable number in [0, 1) from the pattern and a position; no shared random source is touched.</summary>
    private static float Noise(int pattern, int i, int salt)
    {
        var h = (uint)(pattern * 73856093) ^ (uint)(i * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
