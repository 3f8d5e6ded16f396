/*
 * Checks how a text element turns its source into plain characters and coloured runs, and how much
 * of it is visible. Most tests create a text through Ui.Text and read its parsed state directly,
 * without running a frame. Describe flattens the runs to a string for the table of cases, and Hash
 * reduces the element's state to a number so that two texts can be compared.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class TextTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Invisible = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Starts and lengths count characters of the plain text, not of the source. When a nested tag
    /// closes, the outer colour returns, and a tag left open colours the rest. A half tag, an
    /// invalid colour or a closing tag without an opening one stays as ordinary characters: the bad
    /// #GG0000 case keeps all 28 characters in one run.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // source, plain text, runs as "start+length:colour" (colour "-" for the text's own)
        { "plain", "plain", "0+5:-" },
        { "", "", "" },
        { "Go <color=#FF0000FF>now</color>!", "Go now!", "0+3:- 3+3:#FF0000FF 6+1:-" },
        { "<color=#ff0000>red</color>", "red", "0+3:#FF0000FF" },
        { "Reach<color=#00000000> the roof</color>", "Reach the roof", "0+5:- 5+9:#00000000" },
        { "a<color=#0000FF>b<color=red>c</color>d</color>e", "abcde", "0+1:- 1+1:#0000FFFF 2+1:#FF0000FF 3+1:#0000FFFF 4+1:-" },
        { "cut <colo", "cut <colo", "0+9:-" },
        { "cut <color=#FF0000>red", "cut red", "0+4:- 4+3:#FF0000FF" },
        { "bad <color=#GG0000>x</color>", "bad <color=#GG0000>x</color>", "0+28:-" },
        { "1 < 2 </color>", "1 < 2 </color>", "0+14:-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_become_runs_over_the_plain_text(string source, string plain, string runs)
    {
        var ui = new UiWorld();
        var text = Ui.Text(ui.Canvas, "T", Placement.Fill(), source);
        Assert.Equal(plain, text.PlainText);
        Assert.Equal(runs, Describe(text));
    }

    [Fact]
    public void A_typed_briefing_shows_a_prefix_while_the_layout_keeps_the_whole_text()
    {
        var ui = new UiWorld();
        var text = Ui.Text(ui.Canvas, "Briefing", Placement.Fill(), "Reach the roof");
        // Only VisibleLength changes; PlainText stays whole, so the lines need not move while
        // letters appear.
        text.VisibleCharacters = 5;
        Assert.Equal("Reach the roof", text.PlainText);
        Assert.Equal(5, text.VisibleLength);
        // More than the text holds is cut to its 14 characters, and -1 shows them all.
        text.VisibleCharacters = 99;
        Assert.Equal(14, text.VisibleLength);
        text.VisibleCharacters = -1;
        Assert.Equal(14, text.VisibleLength);
    }

    [Fact]
    public void A_revealed_text_reads_as_its_prefix_and_hashes_like_one_without_a_string_per_letter()
    {
        const string briefing = "Reach the roof";
        var ui = new UiWorld();
        var text = Ui.Text(ui.Canvas, "Briefing", Placement.Fill(), "old");
        // Read after the setup, so that only the Reveal calls below are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs from 0 to 14 and so ends with the whole text; the call after it goes back to a
        // prefix.
        for (var n = 0; n <= briefing.Length; n++) text.Reveal(briefing, n);
        text.Reveal(briefing, 5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same string object, which shows that no copy was made for the prefix.
        Assert.Same(briefing, text.PlainText);
        Assert.Equal(5, text.VisibleLength);
        Assert.Equal("Reach", text.Value);
        // The other text was given "Reach" as its value, so the hash must depend on what is shown
        // and not on the hidden rest.
        Assert.Equal(Hash(Ui.Text(new UiWorld().Canvas, "Briefing", Placement.Fill(), "Reach")), Hash(text));

        text.Reveal(briefing, 99);
        // With the whole text shown, Value hands back the given string itself and not an equal
        // one.
        Assert.Same(briefing, text.Value);
        // Setting a value ends the reveal: the plain text is now the short string and not a prefix
        // of the briefing.
        text.Value = "Reach";
        Assert.Equal("Reach", text.PlainText);
        Assert.Equal(5, text.VisibleLength);

        // A tag in a rich text is cut for real, so half a tag shows as typed.
        text.Reveal("<color=red>x</color>", 3);
        Assert.Equal("<co", text.PlainText);
        // The opening tag takes 11 characters, so 12 reach just past the x. The tag is complete
        // and vanishes, though its closing tag is cut off.
        text.Reveal("<color=red>x</color>", 12);
        Assert.Equal("x", text.PlainText);
    }

    [Fact]
    public void Run_colours_replace_the_text_colour_but_take_its_alpha_so_fades_still_work()
    {
        var ui = new UiWorld();
        var text = Ui.Text(ui.Canvas, "T", Placement.Fill(), "a<color=#FF0000>b</color><color=#00000000>c</color>");
        // Half alpha on the text leaves the uncoloured run at the text's own colour, turns opaque
        // red into red at 0.5 and keeps the transparent run at 0.
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        Assert.Equal(text.Color, text.ColorOf(text.Runs[0]));
        Assert.Equal(Red with { A = 0.5f }, text.ColorOf(text.Runs[1]));
        Assert.Equal(Invisible, text.ColorOf(text.Runs[2]));
    }

    [Fact]
    public void With_rich_text_off_tags_are_shown_as_written()
    {
        var ui = new UiWorld();
        var text = Ui.Text(ui.Canvas, "T", Placement.Fill(), "<color=red>x</color>");
        text.RichText = false;
        // Turning rich text off after the text was set must bring the tags back, now as one run
        // without any parsing.
        Assert.Equal("<color=red>x</color>", text.PlainText);
        Assert.Single(text.Runs);
    }

    private static ulong Hash(Text text)
    {
        // A new hasher each time, so equal results come from the element's state alone. It goes in
        // by reference so that the value read below holds what HashState added.
        var hasher = new StateHasher();
        text.HashState(ref hasher);
        return hasher.Value;
    }

    /// <summary>
    /// Writes each run as start+length:colour, parted by spaces. A text without runs gives an empty
    /// string, as the empty case expects.
    /// </summary>
    private static string Describe(Text text)
    {
        var parts = new List<string>();
        foreach (var r in text.Runs)
        {
            // Alpha is written out even where the source left it off, so #ff0000 becomes
            // #FF0000FF.
            var colour = r.HasColor
                ? $"#{Color.ToByte(r.Color.R):X2}{Color.ToByte(r.Color.G):X2}{Color.ToByte(r.Color.B):X2}{Color.ToByte(r.Color.A):X2}"
                : "-";
            parts.Add($"{r.Start}+{r.Length}:{colour}");
        }
        return string.Join(" ", parts);
    }
}
