using Raylib_cs;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// The interface font: DejaVu Sans when the machine has it (with Latin-1 and the arrows that key
/// labels use), else raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    private readonly bool _loaded;

    public FontLibrary()
    {
        Regular = Raylib.GetFontDefault();
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, BaseSize, Codepoints(), 0);
            if (font.GlyphCount <= 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            Regular = font;
            _loaded = true;
            ShareWithShapes(font);
            break;
        }
    }

    public Font Regular { get; }

    /// <summary>True when shapes are drawn from the font's own white corner, so text and panels go in one draw.</summary>
    public bool SharesShapesTexture { get; private set; }

    // The atlas carries a 3x3 white square in its bottom right corner. Shapes drawn from its middle texel
    // (white, and only white around it, so filtering keeps it white) need no switch of texture between a
    // panel and its text, and the interface goes to the card in a few draws instead of one per switch.
    private unsafe void ShareWithShapes(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var white = true;
        for (var y = image.Height - 3; y < image.Height && white; y++)
        {
            for (var x = image.Width - 3; x < image.Width && white; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                white = c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;
            }
        }
        Raylib.UnloadImage(image);
        if (!white) return;
        Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
        SharesShapesTexture = true;
    }

    public bool IsTrueType => _loaded;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        for (var c = 0x2190; c <= 0x2195; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2605, 0x2713, 0x2715 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(Regular);
    }
}
