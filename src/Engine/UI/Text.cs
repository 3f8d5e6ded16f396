using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A label. With <see cref="RichText"/> on, colour tags in <see cref="Value"/> become colour runs over
/// <see cref="PlainText"/>; the desktop lays out the whole plain text and draws only the first
/// <see cref="VisibleLength"/> characters, so typed text grows in place. Font size is in canvas units.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = new();
    private string _value = "";
    private string _plain = "";
    private bool _richText = true;
    private float _fontSize = 36f;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (string.Equals(value, _value, StringComparison.Ordinal)) return;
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
            _richText = value;
            Reparse();
        }
    }

    /// <summary>The characters shown, tags removed.</summary>
    public string PlainText => _plain;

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

    public int VisibleLength => VisibleCharacters < 0 ? _plain.Length : Math.Min(VisibleCharacters, _plain.Length);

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
        hasher.Add(_value);
        hasher.Add(VisibleCharacters);
    }
}
