using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>
/// A ring with a darker disc inside and a few letters on it, none of which takes the pointer: the
/// game's emblem on the splash and the menu, and a card's emblem in the content area.
/// </summary>
public static class RoundEmblem
{
    private static readonly Sprite Circle = new("circle");

    /// <param name="inset">How far the disc stays inside the ring, which shows as the ring's width.</param>
    public static Image Build(Component parent, Placement placement, Color ring, float inset, Color disc,
        string textName, string text, float fontSize, Color textColor)
    {
        var outer = Ui.Image(parent, "EmblemRing", placement, ring, Circle);
        outer.PreserveAspect = true;
        outer.RaycastTarget = false;
        var inner = Ui.Image(outer, "Emblem", Placement.Fill(inset), disc, Circle);
        inner.PreserveAspect = true;
        inner.RaycastTarget = false;
        var letters = Ui.Text(inner, textName, Placement.Fill(), text, fontSize, textColor);
        letters.RaycastTarget = false;
        return outer;
    }
}
