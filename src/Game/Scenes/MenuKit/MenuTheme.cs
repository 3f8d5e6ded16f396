using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>The colours of one screen: a night sky, its skyline and the accent that tells screens apart.</summary>
public readonly record struct MenuTheme(Color Accent, Color SkyTop, Color SkyBottom, Color Skyline)
{
    public static readonly Color Ink = new(0.96f, 0.97f, 1f);
    public static readonly Color Muted = new(0.72f, 0.76f, 0.86f);
    public static readonly Color Window = new(1f, 0.86f, 0.45f, 0.9f);
    // Nearly opaque: cards and panels sit over the lit skyline and over the screen a loading bar replaces.
    public static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.97f);

    /// <summary>A darker accent for secondary buttons and card edges.</summary>
    public Color AccentDark => new(Accent.R * 0.45f, Accent.G * 0.45f, Accent.B * 0.45f);

    /// <summary>Dark ink for captions on light buttons.</summary>
    public static readonly Color DarkInk = new(0.04f, 0.05f, 0.09f);

    /// <summary>The caption colour on an accent-coloured button: light or dark ink, whichever stands out more.</summary>
    public Color OnAccent => Contrast(Ink, Accent) >= Contrast(DarkInk, Accent) ? Ink : DarkInk;

    /// <summary>The contrast ratio of two colours, 1 (none) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>A night sky tinted towards the accent.</summary>
    public static MenuTheme Night(Color accent) => new(
        accent,
        new Color(0.03f + accent.R * 0.06f, 0.04f + accent.G * 0.06f, 0.1f + accent.B * 0.08f),
        new Color(0.08f + accent.R * 0.22f, 0.08f + accent.G * 0.18f, 0.16f + accent.B * 0.2f),
        new Color(0.02f, 0.025f, 0.05f));
}
