using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.City;

/// <summary>
/// Facade textures made in code: one floor by one bay of wall with a window, repeated over a
/// building by its mesh's metre coordinates. The wall colour is baked in so windows stay glassy
/// whatever the wall. Made once per process and shared.
/// </summary>
public static class FacadeTextures
{
    public const int Size = 32;

    /// <summary>Wall colours of the city, one texture each.</summary>
    public static readonly Color[] Walls =
    {
        new(0.83f, 0.78f, 0.68f),
        new(0.66f, 0.34f, 0.27f),
        new(0.55f, 0.62f, 0.7f),
        new(0.9f, 0.86f, 0.76f),
        new(0.42f, 0.56f, 0.58f),
        new(0.76f, 0.6f, 0.42f),
    };

    private static readonly Lazy<Texture[]> Made = new(MakeAll);

    public static int Count => Walls.Length;

    /// <summary>The facade of a wall colour index (wrapped).</summary>
    public static Texture Get(int index) => Made.Value[(index % Walls.Length + Walls.Length) % Walls.Length];

    private static Texture[] MakeAll()
    {
        var all = new Texture[Walls.Length];
        for (var i = 0; i < all.Length; i++) all[i] = Make(Walls[i], i);
        return all;
    }

    private static Texture Make(Color wall, int index)
    {
        var t = new Texture(Size, Size, "Facade " + index);
        var ledge = new Color(wall.R * 0.82f, wall.G * 0.82f, wall.B * 0.82f);
        var frame = new Color(wall.R * 0.7f, wall.G * 0.7f, wall.B * 0.72f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = wall;
                if (y >= Size - 3) c = ledge;
                else if (x >= 6 && x < Size - 6 && y >= 7 && y < Size - 7)
                {
                    var inner = x >= 7 && x < Size - 7 && y >= 8 && y < Size - 8;
                    if (!inner) c = frame;
                    else
                    {
                        // Sky reflected brighter at the top of the pane, with one diagonal glint.
                        var shade = 0.3f + 0.25f * (1f - (y - 8) / (float)(Size - 16));
                        var glint = (x - y + 64) % 11 == 0 ? 0.12f : 0f;
                        c = new Color(shade * 0.75f + glint, shade * 0.9f + glint, shade * 1.15f + glint);
                    }
                }
                t.SetPixel(x, y, c);
            }
        }
        return t;
    }
}
