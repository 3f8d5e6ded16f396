namespace SkylineWarden.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical ones Bottom or Top, radial ones any
/// side; <see cref="Default"/> (or a side that does not fit the method) means left, bottom and top.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
