/*
 * Lays out the card and caption strip for a screen's content area from fixed offsets, with colours
 * from the theme. Build returns the card image and Hint its text; neither keeps a reference, and
 * their graphics are set not to take the pointer.
 */
using System.Numerics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>A card in the content area: a round emblem on the left, a heading and a few facts on the right.</summary>
public static class InfoCard
{
    private static readonly Sprite Rounded = new("rounded");
    private static readonly Sprite Circle = new("circle");

    public static Image Build(RectTransform content, MenuTheme theme, string emblem, string heading, string[] facts)
    {
        var card = Ui.Image(content, "InfoCard", Placement.Centered(1280f, 500f), MenuTheme.Shade, Rounded);
        card.RaycastTarget = false;
        var edge = Ui.Image(card, "Edge", Placement.Span(new Vector2(0f, 0.12f), new Vector2(0f, 0.88f)), theme.Accent);
        // Both x anchors are 0, so the strip has no width until this sets 10; its height is 76% of
        // the card, or 380 units.
        edge.RectTransform.SizeDelta = new Vector2(10f, 0f);
        edge.RectTransform.AnchoredPosition = new Vector2(22f, 0f);
        edge.RaycastTarget = false;

        RoundEmblem.Build(card, Placement.At(Alignment.Left, 70f, 0f, 330f, 330f), theme.Accent, 16f, theme.AccentDark, "Glyph", emblem, 150f, MenuTheme.Ink);

        var title = Ui.Text(card, "Heading", Placement.Rect(470f, 60f, 760f, 80f), heading, 58f, MenuTheme.Ink, Alignment.Left);
        title.RaycastTarget = false;
        for (var i = 0; i < facts.Length; i++)
        {
            // Rows start at 180, 275 and 370, and the third ends at 436 inside the 500-high card.
            // A fourth would end at 531, past its edge.
            var y = 180f + i * 95f;
            // The offset of 22 centres the 22-high bullet in the 66-high row.
            var bullet = Ui.Image(card, "Bullet", Placement.Rect(475f, y + 22f, 22f, 22f), theme.Accent, Circle);
            bullet.RaycastTarget = false;
            var fact = Ui.Text(card, "Fact", Placement.Rect(520f, y, 720f, 66f), facts[i], 40f, MenuTheme.Muted, Alignment.Left);
            fact.RaycastTarget = false;
        }
        return card;
    }

    /// <summary>A small caption strip at the bottom of the content area.</summary>
    public static Text Hint(RectTransform content, string hint)
    {
        var text = Ui.Text(content, "Hint", new Placement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 50f)), hint, 32f, MenuTheme.Muted);
        text.RaycastTarget = false;
        return text;
    }
}
