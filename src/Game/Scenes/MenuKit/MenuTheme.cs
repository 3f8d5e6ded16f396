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

    /// <summary>A night sky tinted towards the accent.</summary>
    public static MenuTheme Night(Color accent) => new(
        accent,
        new Color(0.03f + accent.R * 0.06f, 0.04f + accent.G * 0.06f, 0.1f + accent.B * 0.08f),
        new Color(0.08f + accent.R * 0.22f, 0.08f + accent.G * 0.18f, 0.16f + accent.B * 0.2f),
        new Color(0.02f, 0.025f, 0.05f));
}
