using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A rect transform's anchors, pivot, position and size in one value, with presets for the usual
/// layouts. Canvas units; y grows downward.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static Placement Fill(float inset = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * inset));

    /// <summary>
    /// A fixed-size rectangle at one of nine places of the parent, its pivot at the same place. The
    /// offsets move it inwards from the edges it is anchored to (and right or down on centred axes):
    /// <c>At(Alignment.BottomLeft, 60, 60, 300, 300)</c> sits 60 units in from the bottom-left corner.
    /// </summary>
    public static Placement At(Alignment place, float x, float y, float width, float height)
    {
        var a = place.ToFraction();
        var offset = new Vector2(a.X > 0.75f ? -x : x, a.Y > 0.75f ? -y : y);
        return new Placement(a, a, a, offset, new Vector2(width, height));
    }

    /// <summary>A fixed-size rectangle centred in the parent, moved by (x, y).</summary>
    public static Placement Centered(float width, float height, float x = 0f, float y = 0f) =>
        new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>A rectangle given by its top-left corner and size inside the parent's top-left.</summary>
    public static Placement Rect(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Spans the fractions of the parent between two anchors, less an inset on every side.</summary>
    public static Placement Span(Vector2 anchorMin, Vector2 anchorMax, float inset = 0f) =>
        new(anchorMin, anchorMax, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * inset));

    /// <summary>A full-width strip along the top edge.</summary>
    public static Placement Top(float height, float offset = 0f) =>
        new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, offset), new Vector2(0f, height));

    /// <summary>A full-width strip along the bottom edge.</summary>
    public static Placement Bottom(float height, float offset = 0f) =>
        new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -offset), new Vector2(0f, height));

    /// <summary>A full-height strip along the left edge.</summary>
    public static Placement Left(float width, float offset = 0f) =>
        new(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(offset, 0f), new Vector2(width, 0f));

    /// <summary>A full-height strip along the right edge.</summary>
    public static Placement Right(float width, float offset = 0f) =>
        new(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-offset, 0f), new Vector2(width, 0f));

    public void ApplyTo(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = Pivot;
        rt.AnchoredPosition = Position;
        rt.SizeDelta = SizeDelta;
    }
}
