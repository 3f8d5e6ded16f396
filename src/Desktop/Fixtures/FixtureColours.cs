using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>The colours the window tests look for in screenshots.</summary>
public static class FixtureColours
{
    public static readonly Colour Sky = new(0.53f, 0.74f, 0.92f);
    public static readonly Colour Box = new(0.9f, 0.18f, 0.12f);
    public static readonly Colour Ground = new(0.32f, 0.42f, 0.3f);
    public static readonly Colour Left = new(0.1f, 0.2f, 0.95f);
    public static readonly Colour Right = new(0.95f, 0.1f, 0.1f);
    public static readonly Colour Above = new(0.95f, 0.9f, 0.1f);
}
