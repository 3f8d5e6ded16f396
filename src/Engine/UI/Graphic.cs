using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Something the desktop draws: an image or a text. Raycast targets catch pointers (and pass them up to
/// the first control above them); others let them through.
/// </summary>
public abstract class Graphic : InterfaceElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches pointers. Images do by default, texts do not.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// The screen rectangle that clips this graphic (the intersection of every clipping parent's
    /// rectangle up to the canvas), or false when nothing clips it.
    /// </summary>
    public bool TryGetClipRect(out Rect clip)
    {
        clip = default;
        var clipped = false;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var rt = t.Object.Get<RectTransform>();
            if (rt == null) break;
            if (rt.ClipsChildren)
            {
                clip = clipped ? clip.Intersect(rt.ScreenRect) : rt.ScreenRect;
                clipped = true;
            }
        }
        return clipped;
    }

    /// <summary>Whether a screen point hits this graphic: shown, a raycast target, inside its rectangle and its clip.</summary>
    public bool IsHitAt(System.Numerics.Vector2 screenPoint)
    {
        if (!RaycastTarget || !IsShown) return false;
        if (!RectTransform.ScreenRect.Contains(screenPoint)) return false;
        return !TryGetClipRect(out var clip) || clip.Contains(screenPoint);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(Color.A);
    }
}
