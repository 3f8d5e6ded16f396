/*
 * Maps an Alignment to a point in a unit square with y growing downward, so multiplying by a
 * rectangle's size gives an offset from its top-left corner; Center and undefined values share the
 * fallback, the middle.
 */
using System.Numerics;

namespace SkylineWarden.Engine.UI;

public static class AlignmentExtensions
{
    /// <summary>The place as a fraction of the rectangle: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public static Vector2 ToFraction(this Alignment alignment) => alignment switch
    {
        Alignment.TopLeft => new Vector2(0f, 0f),
        Alignment.Top => new Vector2(0.5f, 0f),
        Alignment.TopRight => new Vector2(1f, 0f),
        Alignment.Left => new Vector2(0f, 0.5f),
        Alignment.Right => new Vector2(1f, 0.5f),
        Alignment.BottomLeft => new Vector2(0f, 1f),
        Alignment.Bottom => new Vector2(0.5f, 1f),
        Alignment.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
