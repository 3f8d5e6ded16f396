/*
 * Paints 64-pixel icons into new textures and wraps each in a sprite. Portrait and Car both start
 * from a transparent canvas and layer shapes from back to front, so a later shape covers an
 * earlier one and the order of the calls matters. Inside decides which pixels belong to a round
 * shape, while Box fills plain rectangles. Nothing is cached: each call makes another texture.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;

namespace SkylineWarden.Game.Content.Tablets;

/// <summary>Small icons drawn in code for the tablets: a head-and-shoulders portrait per character and a car in side view.</summary>
public static class TabletIcons
{
    /// <summary>
    /// The shapes use literal coordinates laid out for 64, so a larger value alone would leave the
    /// drawing in one corner.
    /// </summary>
    public const int Size = 64;

    public static Sprite Portrait(CharacterLook look)
    {
        var t = new Texture(Size, Size, "portrait " + look.Name);
        t.Fill(Color.Clear);
        var back = new Color(look.Trim.R * 0.45f, look.Trim.G * 0.45f, look.Trim.B * 0.45f);
        // Radius 31 around 32 covers pixels 1 to 62, which leaves a transparent rim one pixel
        // wide.
        Disc(t, 32f, 32f, 31f, back);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (!Inside(x, y, 32f, 32f, 31f)) continue;
                // Shoulders: the top of an ellipse below the head; the cape shows at their edges.
                var dx = (x + 0.5f - 32f) / 27f;
                var dy = (y + 0.5f - 66f) / 24f;
                if (dx * dx + dy * dy <= 1f) t.SetPixel(x, y, look.HasCape && MathF.Abs(dx) > 0.8f ? look.Cape!.Value : look.Suit);
            }
        }
        Disc(t, 32f, 27f, 12f, look.Skin);
        if (look.Helmet != HelmetKind.None)
        {
            // The helmet's radius is one pixel more than the head's, so it covers the head's edge.
            // Rows stop before 27, the head's centre, which keeps the lower half of the face
            // visible.
            for (var y = 12; y < 27; y++)
            {
                for (var x = 18; x < 46; x++)
                {
                    if (Inside(x, y, 32f, 27f, 13f)) t.SetPixel(x, y, look.HelmetColor);
                }
            }
        }
        Box(t, 26, 46, 38, 50, look.Trim);
        t.MarkChanged();
        return new Sprite(t, t.Name);
    }

    public static Sprite Car(Color body, string name)
    {
        var t = new Texture(Size, Size, "car " + name);
        t.Fill(Color.Clear);
        Disc(t, 32f, 32f, 31f, new Color(0.12f, 0.16f, 0.24f));
        Box(t, 8, 30, 56, 44, body);
        Box(t, 18, 20, 44, 31, body);
        Box(t, 21, 22, 31, 30, new Color(0.7f, 0.85f, 0.95f));
        Box(t, 33, 22, 42, 30, new Color(0.7f, 0.85f, 0.95f));
        // Drawn after the body so that the wheels overlap its lowest rows, 39 to 43.
        Disc(t, 19f, 45f, 6f, new Color(0.08f, 0.08f, 0.08f));
        Disc(t, 45f, 45f, 6f, new Color(0.08f, 0.08f, 0.08f));
        t.MarkChanged();
        return new Sprite(t, t.Name);
    }

    /// <summary>
    /// Tests the pixel's centre, hence the 0.5: pixel 31 and pixel 32 lie equally far from a centre
    /// at 32.
    /// </summary>
    private static bool Inside(int x, int y, float cx, float cy, float r)
    {
        var dx = x + 0.5f - cx;
        var dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= r * r;
    }

    private static void Disc(Texture t, float cx, float cy, float r, Color c)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (Inside(x, y, cx, cy, r)) t.SetPixel(x, y, c);
            }
        }
    }

    /// <summary>
    /// x1 and y1 are exclusive: 26 to 38 fills the 12 columns 26 to 37. Nothing is clipped here, so
    /// callers pass corners within the texture.
    /// </summary>
    private static void Box(Texture t, int x0, int y0, int x1, int y1, Color c)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++) t.SetPixel(x, y, c);
        }
    }
}
