using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Lines up the active children in a row (left to right) or a column (top to bottom), each keeping its
/// own size along the line, with spacing and padding, and with <see cref="FitContent"/> makes this
/// rectangle as long as the line (for a scroll view's content, rows spawned at run time). Runs on every
/// interface pass, inner layouts first.
/// </summary>
public sealed class ListLayout : InterfaceElement
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Horizontal;

    public float Spacing { get; set; }

    /// <summary>Space before the first child, after the last and on both sides across the line.</summary>
    public float Padding { get; set; }

    /// <summary>Children fill the line's breadth (less padding) instead of keeping their own and being centred.</summary>
    public bool StretchAcross { get; set; } = true;

    /// <summary>Sets this rectangle's length along the axis to the line's (its anchors should meet along that axis).</summary>
    public bool FitContent { get; set; } = true;

    internal void Apply()
    {
        var t = Transform;
        var along = Padding;
        var placed = 0;
        var horizontal = Axis == LayoutAxis.Horizontal;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!child.ActiveSelf) continue;
            var rt = child.Get<RectTransform>();
            if (rt == null) continue;
            if (placed > 0) along += Spacing;
            var size = rt.SizeDelta;
            if (horizontal)
            {
                rt.AnchorMin = new Vector2(0f, StretchAcross ? 0f : 0.5f);
                rt.AnchorMax = new Vector2(0f, StretchAcross ? 1f : 0.5f);
                rt.Pivot = new Vector2(0f, 0.5f);
                if (StretchAcross) rt.SizeDelta = new Vector2(size.X, -2f * Padding);
                rt.AnchoredPosition = new Vector2(along, 0f);
                along += size.X;
            }
            else
            {
                rt.AnchorMin = new Vector2(StretchAcross ? 0f : 0.5f, 0f);
                rt.AnchorMax = new Vector2(StretchAcross ? 1f : 0.5f, 0f);
                rt.Pivot = new Vector2(0.5f, 0f);
                if (StretchAcross) rt.SizeDelta = new Vector2(-2f * Padding, size.Y);
                rt.AnchoredPosition = new Vector2(0f, along);
                along += size.Y;
            }
            placed++;
        }
        along += Padding;
        if (!FitContent) return;
        var own = RectTransform;
        var delta = own.SizeDelta;
        own.SizeDelta = horizontal ? new Vector2(along, delta.Y) : new Vector2(delta.X, along);
    }
}
