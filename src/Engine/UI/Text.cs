using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A label. With <see cref="RichText"/> on, colour tags in <see cref="Value"/> become colour runs over
/// <see cref="PlainText"/>; the desktop lays out the whole plain text and draws only the first
/// <see cref="VisibleLength"/> characters, so typed text grows in place. <see cref="Reveal"/> types a
/// text that way without a new string per letter. Font size is in canvas units.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = new();
    private string _value = "";
    private string _plain = "";
    private bool _richText = true;
    private float _fontSize = 36f;
    // While revealing: how many characters of _plain show; Value is that prefix, cut only when read.
    private int _revealed = -1;
    private bool _valueStale;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get
        {
            if (_valueStale)
            {
                _value = _plain.Substring(0, _revealed);
                _valueStale = false;
            }
            return _value;
        }
        set
        {
            value ??= "";
            var revealing = _revealed >= 0;
            _revealed = -1;
            _valueStale = false;
            if (!revealing && string.Equals(value, _value, StringComparison.Ordinal)) return;
            _value = value;
            Reparse();
        }
    }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            // A revealed text has no tags to read: it becomes the prefix it shows.
            if (_revealed >= 0) Value = Value;
            _richText = value;
            Reparse();
        }
    }

    /// <summary>The characters laid out, tags removed; while <see cref="Reveal"/> types, the whole text being typed.</summary>
    public string PlainText => _plain;

    /// <summary>
    /// Shows the first <paramref name="count"/> characters of <paramref name="text"/>: <see cref="Value"/>
    /// reads as that prefix, but the string is only cut when read, and the whole text is laid out with the
    /// rest left undrawn. Typing a text letter by letter this way allocates nothing. With rich text on, a
    /// text with a tag in it is cut for real, so a tag typed half way shows as typed. Setting Value ends it.
    /// </summary>
    public void Reveal(string text, int count)
    {
        text ??= "";
        count = Math.Clamp(count, 0, text.Length);
        if (_richText && text.Contains('<'))
        {
            Value = text.Substring(0, count);
            return;
        }
        if (_revealed < 0 || !ReferenceEquals(text, _plain))
        {
            _plain = text;
            _runs.Clear();
            if (text.Length > 0) _runs.Add(new TextRun(0, text.Length, default, false));
        }
        else if (count == _revealed) return;
        _revealed = count;
        _valueStale = true;
    }

    /// <summary>Colour runs covering <see cref="PlainText"/> in order; empty for an empty text.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning("'{0}': font size {1} ignored; it stays {2}.", Name, value, _fontSize);
                return;
            }
            _fontSize = value;
        }
    }

    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>How many plain characters to draw; negative for all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    public int VisibleLength
    {
        get
        {
            var n = VisibleCharacters < 0 ? _plain.Length : Math.Min(VisibleCharacters, _plain.Length);
            return _revealed < 0 ? n : Math.Min(n, _revealed);
        }
    }

    /// <summary>The colour a run is drawn in: the run's colour (its alpha times the text's, so fades still work) or the text's.</summary>
    public Color ColorOf(in TextRun run) => run.HasColor ? run.Color with { A = run.Color.A * Color.A } : Color;

    private void Reparse()
    {
        if (_richText)
        {
            _plain = RichTextParser.Parse(_value, _runs);
            return;
        }
        _plain = _value;
        _runs.Clear();
        if (_value.Length > 0) _runs.Add(new TextRun(0, _value.Length, default, false));
    }

    public override void HashState(ref StateHasher hasher)
    {
        base.HashState(ref hasher);
        if (_revealed < 0) hasher.Add(_value);
        // The same as hashing the prefix Value reads as, without cutting it.
        else for (var i = 0; i < _revealed; i++) hasher.Add((ulong)_plain[i]);
        hasher.Add(VisibleCharacters);
    }
}
