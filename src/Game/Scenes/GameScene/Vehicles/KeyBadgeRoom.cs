using System.Numerics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// Keeps a button's label clear of its key badge. The badge sits in the top-right corner and keeps a
/// least size on small windows, so on a short button with a long key name ("Space", "Shift") it ran
/// into the label; the label is moved into the part of the button below the badge.
/// </summary>
public static class KeyBadgeRoom
{
    /// <summary>Canvas units the badge takes from the top of a button at every window size from 800x600 up.</summary>
    public const float BadgeHeight = 44f;

    public static void LabelBelowBadge(Button button)
    {
        var label = button.Label;
        if (label == null) return;
        var rt = label.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition = new Vector2(0f, BadgeHeight * 0.5f);
        rt.SizeDelta = new Vector2(-16f, -BadgeHeight - 8f);
    }
}
