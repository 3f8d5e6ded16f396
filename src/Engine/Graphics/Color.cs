/*
 * Stores a colour as four unclamped floats and converts it to and from bytes, vectors and hex
 * text. Only the way out to bytes limits the range: ToByte rounds and clamps, while arithmetic and
 * the vector conversions pass values through as they are. Hex parsing ends in FromBytes, so a
 * parsed colour lies within 0 to 1.
 */
using System.Globalization;
using System.Numerics;

namespace SkylineWarden.Engine.Graphics;

/// <summary>
/// A colour with alpha, each channel 0 to 1 (not clamped, so sums and fades may pass through). Converts
/// to and from the (r, g, b, a) vectors that effects use.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b; t = 1.5 gives b rather than overshooting.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Tints channel by channel, alpha included, so multiplying by White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Channel as a byte, clamped, for drawing.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA", "#RGB" or "#RGBA" (the '#' is optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Failed parses leave this value, whose alpha is 0: default skips the constructor's A = 1.
        color = default;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length is 3 or 4)
        {
            Span<byte> v = stackalloc byte[4];
            // Opaque unless a fourth digit overwrites it: 15 * 17 = 255.
            v[3] = 15;
            for (var i = 0; i < text.Length; i++)
            {
                var d = HexDigit(text[i]);
                if (d < 0) return false;
                v[i] = (byte)d;
            }
            // Multiplying by 17 repeats the hex digit: 8 becomes 136, which is 0x88.
            color = FromBytes((byte)(v[0] * 17), (byte)(v[1] * 17), (byte)(v[2] * 17), (byte)(v[3] * 17));
            return true;
        }
        if (text.Length is not (6 or 8)) return false;
        // Eight hex digits just fit a uint; signs, spaces and "0x" are refused.
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        // Brings six digits to the RRGGBBAA layout with full alpha: 0x112233 becomes 0x112233FF.
        if (text.Length == 6) value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>
    /// Gives -1 for a non-hex character, which the caller must test before casting to byte.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
