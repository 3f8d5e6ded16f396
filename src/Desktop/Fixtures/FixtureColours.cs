/*
 * One palette shared by the fixtures, in red, green and blue parts from 0 to 1. FixtureCamera
 * clears to Sky, so changing that one alters the background of every scene using its camera.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>The colours the window tests look for in screenshots.</summary>
public static class FixtureColours
{
    public static readonly Color Sky = new(0.53f, 0.74f, 0.92f);
    public static readonly Color Box = new(0.9f, 0.18f, 0.12f);
    public static readonly Color Ground = new(0.32f, 0.42f, 0.3f);
    public static readonly Color GroundDark = new(0.22f, 0.3f, 0.2f);
    public static readonly Color Left = new(0.1f, 0.2f, 0.95f);
    public static readonly Color Right = new(0.95f, 0.1f, 0.1f);
    public static readonly Color Above = new(0.95f, 0.9f, 0.1f);
    public static readonly Color Track = new(0.15f, 0.15f, 0.18f);
    public static readonly Color Fill = new(0.2f, 0.85f, 0.3f);
    public static readonly Color Dial = new(0.8f, 0.2f, 0.8f);
    public static readonly Color Ink = new(0.05f, 0.05f, 0.1f);
    /// <summary>
    /// The same gold as the #FFD700 word in ShowcaseFixture's briefing: D7 is 215, and 215 / 255 is
    /// 0.843.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.843f, 0f);
    public static readonly Color ButtonFace = new(0.1f, 0.3f, 0.75f);
}
