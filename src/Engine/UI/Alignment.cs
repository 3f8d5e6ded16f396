namespace SkylineWarden.Engine.UI;

/// <summary>Nine places in a rectangle: text alignment and anchor presets.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
