using Raylib_cs;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// A text broken into lines at a width, with every character's x offset on its line. Made again only
/// when the text, its size or its width changes, into buffers that only grow, so drawing a frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    private int[] _codepoints = Array.Empty<int>();
    private float[] _x = Array.Empty<float>();
    private float[] _advance = Array.Empty<float>();
    private readonly List<(int Start, int Length, float Width)> _lines = new();
    private string? _text;
    private float _size;
    private float _width;
    private bool _wrap;

    public int[] Codepoints => _codepoints;

    /// <summary>Offset of each character from the start of its line, in pixels.</summary>
    public float[] X => _x;

    public IReadOnlyList<(int Start, int Length, float Width)> Lines => _lines;

    public float LineHeight => _size * LineSpacing;

    public bool Matches(string text, float size, float width, bool wrap) =>
        ReferenceEquals(text, _text) && size == _size && wrap == _wrap && (!wrap || width == _width);

    public void Build(Font font, float spacing, string text, float size, float width, bool wrap)
    {
        _text = text;
        _size = size;
        _width = width;
        _wrap = wrap;
        // One slot per char of the string (surrogate pairs keep their second slot empty), so runs index straight in.
        // Grow by doubling: text revealed a letter at a time must not reallocate every letter.
        if (_codepoints.Length < text.Length)
        {
            var capacity = Math.Max(text.Length, Math.Max(64, _codepoints.Length * 2));
            _codepoints = new int[capacity];
            _x = new float[capacity];
            _advance = new float[capacity];
        }
        var advance = _advance;
        var scale = size / Math.Max(1, font.BaseSize);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var cp = (int)c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(c, text[i + 1]);
            if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])) cp = 0;
            _codepoints[i] = cp;
            advance[i] = cp is 0 or '\n' ? 0f : Advance(font, cp) * scale + spacing;
        }
        _lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = LineEnd(text, start, advance, width, wrap, out var next);
            var x = 0f;
            for (var i = start; i < end; i++)
            {
                _x[i] = x;
                x += advance[i];
            }
            for (var i = end; i < next && i < text.Length; i++) _x[i] = x;
            _lines.Add((start, end - start, x));
            if (next >= text.Length) break;
            start = next;
        }
    }

    /// <summary>Where the line from <paramref name="start"/> ends, and where the next begins (past the break).</summary>
    private static int LineEnd(string text, int start, float[] advance, float width, bool wrap, out int next)
    {
        var x = 0f;
        var lastSpace = -1;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                next = i + 1;
                return i;
            }
            if (text[i] == ' ') lastSpace = i;
            x += advance[i];
            if (wrap && width > 0f && x > width && i > start)
            {
                if (lastSpace > start)
                {
                    next = lastSpace + 1;
                    return lastSpace;
                }
                next = i;
                return i;
            }
        }
        next = text.Length;
        return text.Length;
    }

    private static unsafe float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
    }
}
