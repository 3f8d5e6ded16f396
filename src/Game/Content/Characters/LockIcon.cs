using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>A padlock drawn once into a small texture, for the lock icons of locked characters.</summary>
public static class LockIcon
{
    private const int Size = 48;

    // Drawn once per process, on first use of the class; never changed after.
    private static readonly Sprite s_sprite = new(Draw(), "padlock");

    public static Sprite Sprite => s_sprite;

    private static Texture Draw()
    {
        var t = new Texture(Size, Size, "padlock");
        t.Fill(Color.Clear);
        var body = new Color(0.98f, 0.8f, 0.2f);
        var shade = new Color(0.55f, 0.38f, 0.05f);
        // Shackle: a ring of thickness 5 around (24, 20), top half only.
        for (var y = 4; y < 24; y++)
        {
            for (var x = 8; x < 40; x++)
            {
                var dx = x + 0.5f - 24f;
                var dy = y + 0.5f - 20f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                if (r >= 9f && r <= 14f && (dy <= 0f || y >= 20)) t.SetPixel(x, y, body);
            }
        }
        for (var y = 22; y < 44; y++)
        {
            for (var x = 6; x < 42; x++)
            {
                var edge = x < 8 || x > 39 || y < 24 || y > 41;
                t.SetPixel(x, y, edge ? shade : body);
            }
        }
        // Keyhole.
        for (var y = 28; y < 38; y++)
        {
            for (var x = 22; x < 26; x++) t.SetPixel(x, y, shade);
        }
        t.MarkChanged();
        return t;
    }
}
