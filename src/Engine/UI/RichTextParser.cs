/*
 * Turns tagged text into plain characters plus a list of runs whose start and length count
 * positions in the returned string, not in the source. Parse walks the source once with a stack of
 * open colours, and a recognised tag first makes Flush close the pending run, then changes the
 * stack. TryOpen, with TryColor beneath it, decides whether a '<' begins a valid opening tag; if
 * no tag matches, the character is copied as text.
 */
using System.Text;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBBAA&gt;..&lt;/color&gt;</c> tags (also #RRGGBB, #RGB, #RGBA and a few
/// colour names; tags nest) into plain characters and colour runs. Anything that is not a whole, valid
/// tag stays as literal text, so a briefing cut in the middle of a tag shows the cut tag as typed.
/// </summary>
public static class RichTextParser
{
    private const string Open = "<color=";
    private const string Close = "</color>";
    private const int MaxValueLength = 32;

    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        if (source.Length == 0) return source;
        if (source.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(0, source.Length, default, false));
            return source;
        }
        var plain = new StringBuilder(source.Length);
        var stack = new List<Color>();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                if (TryOpen(source, i, out var color, out var end))
                {
                    // Flush colours pending text from the top of the stack, so it must run before
                    // the push: "a<color=red>b</color>" gives run (0, 1) uncoloured, then (1, 1)
                    // red.
                    Flush(plain, runs, stack, ref runStart);
                    stack.Add(color);
                    i = end + 1;
                    continue;
                }
                // With no colour open, a closing tag is kept as literal text, which also keeps
                // RemoveAt off an empty stack.
                if (stack.Count > 0 && Matches(source, i, Close))
                {
                    Flush(plain, runs, stack, ref runStart);
                    stack.RemoveAt(stack.Count - 1);
                    i += Close.Length;
                    continue;
                }
            }
            plain.Append(source[i]);
            i++;
        }
        // Emits the tail; a colour never closed reaches to the end of the text.
        Flush(plain, runs, stack, ref runStart);
        return plain.ToString();
    }

    private static void Flush(StringBuilder plain, List<TextRun> runs, List<Color> stack, ref int runStart)
    {
        // Adjacent tags add no characters between them, so no zero-length run is stored.
        if (plain.Length == runStart) return;
        var has = stack.Count > 0;
        runs.Add(new TextRun(runStart, plain.Length - runStart, has ? stack[^1] : default, has));
        runStart = plain.Length;
    }

    private static bool TryOpen(string s, int at, out Color color, out int end)
    {
        color = default;
        end = -1;
        if (!Matches(s, at, Open)) return false;
        var start = at + Open.Length;
        // The '>' may come at most 32 characters after the '=', counting spaces and quotes.
        for (var j = start; j < s.Length && j - start <= MaxValueLength; j++)
        {
            if (s[j] == '<') return false;
            if (s[j] != '>') continue;
            var value = s.AsSpan(start, j - start).Trim();
            // The length test keeps a lone quote mark from being sliced to an invalid range.
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
            if (!TryColor(value, out color)) return false;
            end = j;
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "cyan" => Color.Cyan,
            "magenta" => Color.Magenta,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            _ => new Color(float.NaN, 0f, 0f),
        };
        // A NaN red channel marks an unknown name, so the tag is rejected.
        return !float.IsNaN(color.R);
    }

    private static bool Matches(string s, int at, string token) =>
        at + token.Length <= s.Length && string.Compare(s, at, token, 0, token.Length, StringComparison.OrdinalIgnoreCase) == 0;
}
