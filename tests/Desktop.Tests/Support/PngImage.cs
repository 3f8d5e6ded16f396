/*
 * Decodes a PNG file into one flat RGBA array and offers pixel reads and comparisons over it. Load
 * walks the file's chunks, takes sizes and channel count from IHDR, gathers and inflates the IDAT
 * data, and has Unfilter undo the per-row filters, with Paeth as the helper for filter 4. The
 * comparisons read through the indexer, which gives red, green and blue only, so alpha plays no
 * part in them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNGs the game writes, into RGBA pixels.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie one after another without padding, so x must stay below Width: x = Width would read
    /// the first pixel of the next row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>The share of pixels (every second row and column) whose colours differ by more than a little.</summary>
    public static double ChangedFraction(PngImage a, PngImage b) => ChangedFraction(a, b, 0, 0, a.Width, a.Height);

    /// <summary>As <see cref="ChangedFraction(PngImage, PngImage)"/>, within a rectangle (x0, y0 included; x1, y1 not).</summary>
    public static double ChangedFraction(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        // The rectangle is not clipped, so it must lie within both images, and it must hold at
        // least one pixel for the share to be a number.
        var changed = 0;
        var total = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24) changed++;
                total++;
            }
        }
        return changed / (double)total;
    }

    /// <summary>How many pixels of the region [x0, x1) x [y0, y1) differ clearly (by more than 60 over the three channels).</summary>
    public static int ChangedPixels(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) n++;
            }
        }
        return n;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var signature = new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG: " + path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 8 <= bytes.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC, so
            // the next one starts 12 + length further on.
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // IHDR holds the bit depth at byte 8, the colour type at 9 and the interlace
                    // method at 12.
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read here");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException("colour type " + data[9] + " is not read here"),
                    };
                    break;
                case "IDAT":
                    // The compressed stream may be split over several IDAT chunks at any byte, so
                    // the pieces are joined first and inflated after the loop.
                    idat.Write(data);
                    break;
            }
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        // Zeros at first, which is what PNG filters take as the row above the top one.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is a filter byte followed by stride bytes: 2 RGB pixels give a stride of 6,
            // so rows start at 0, 7, 14.
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var i = 0; i < stride; i++)
            {
                var x = raw[row + 1 + i];
                var a = i >= channels ? current[i - channels] : 0;
                var b = previous[i];
                var c = i >= channels ? previous[i - channels] : 0;
                // The cast wraps modulo 256, as PNG filters need: 200 + 100 gives 44. The sum a +
                // b is an int, so the average does not lose its carry.
                current[i] = filter switch
                {
                    0 => x,
                    1 => (byte)(x + a),
                    2 => (byte)(x + b),
                    3 => (byte)(x + ((a + b) >> 1)),
                    4 => (byte)(x + Paeth(a, b, c)),
                    _ => throw new InvalidDataException("bad PNG filter " + filter),
                };
            }
            for (var px = 0; px < width; px++)
            {
                var o = (y * width + px) * 4;
                rgba[o] = current[px * channels];
                rgba[o + 1] = current[px * channels + 1];
                rgba[o + 2] = current[px * channels + 2];
                rgba[o + 3] = channels == 4 ? current[px * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour (left, above, above left) closest to a + b - c. Ties must go to a, then
    /// b, as in the encoder, or the pixels come out wrong. For 10, 20, 15 the estimate is 15 and
    /// the distances are 5, 5 and 0, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    /// <summary>Pixels in the rectangle within the given distance (per channel) of a colour.</summary>
    public int CountNear(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour, int tolerance)
    {
        // Clipped to the image, unlike the comparisons above, so a rectangle wholly outside gives
        // 0.
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance) n++;
            }
        }
        return n;
    }
}
