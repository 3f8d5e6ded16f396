namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// An image made in code: RGBA bytes, row by row from the top. The desktop uploads it once per
/// <see cref="Version"/>; call <see cref="MarkChanged"/> after writing <see cref="Pixels"/> directly.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Unique per texture for the life of the process.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>Nearest-pixel sampling, for crisp pixel art and stripes.</summary>
    public bool PointFilter { get; set; }

    public void SetPixel(int x, int y, Colour c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
        Version++;
    }

    public Colour GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Colour.Clear;
        var i = (y * Width + x) * 4;
        return Colour.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Colour c)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = c.R8;
            Pixels[i + 1] = c.G8;
            Pixels[i + 2] = c.B8;
            Pixels[i + 3] = c.A8;
        }
        Version++;
    }

    public void MarkChanged() => Version++;
}
