/*
 * Turns script text into the time-sorted event list that ScriptPlayer takes. Parse strips comments
 * and blank lines, passes what remains to ParseLine, and hands failures to the caller's callback.
 * ParseLine checks the time first, then lets the verb decide how many arguments are allowed and
 * how they are read, using TryNumber and TryButton for the shared argument forms. A null event
 * marks a bad line, and its reason travels in the out parameter. No state is kept between calls.
 */
using System.Globalization;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Scripting;

/// <summary>
/// Reads input script lines ("TIME verb args"). A line that does not read is reported with its number
/// and skipped; the rest of the script still plays. Events come back sorted by time, ties in file order.
/// </summary>
public static class InputScriptParser
{
    /// <summary>
    /// Bad lines are reported while reading, so they arrive in file order and before the sorted
    /// list is returned.
    /// </summary>
    public static List<ScriptEvent> Parse(IEnumerable<string> lines, Action<int, string, string> reportBadLine)
    {
        var events = new List<ScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the first line is 1 and
            // reported numbers match the input.
            number++;
            // A '#' starts a comment wherever it stands, even inside an argument: "2 screenshot
            // a#b" is read as "2 screenshot a".
            var hash = raw.IndexOf('#');
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (text.Length == 0) continue;
            var parsed = ParseLine(text, number, out var problem);
            if (parsed == null) reportBadLine(number, raw.Trim(), problem);
            else events.Add(parsed);
        }
        // A stable sort keeps lines of the same time in the order they were written.
        return events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
    }

    private static ScriptEvent? ParseLine(string text, int line, out string problem)
    {
        // A null separator splits on any whitespace, so tabs work and no argument can hold a
        // space. Parse passes only trimmed, non-empty text, so parts[0] exists.
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        problem = "";
        // Invariant culture keeps '.' as the decimal point on every machine. The finite check
        // turns away NaN, which the test for negative times would let through, and infinity.
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            problem = "it does not start with a time in seconds";
            return null;
        }
        if (parts.Length < 2)
        {
            problem = "there is nothing to do after the time";
            return null;
        }
        var verb = parts[1].ToLowerInvariant();
        switch (verb)
        {
            case "key":
                if (parts.Length != 4) return Bad(out problem, "expected: TIME key NAME down|up");
                if (!KeyNameParser.TryParse(parts[2], out var key)) return Bad(out problem, "unknown key '" + parts[2] + "'");
                var dir = parts[3].ToLowerInvariant();
                if (dir != "down" && dir != "up") return Bad(out problem, "a key goes 'down' or 'up', not '" + parts[3] + "'");
                return new ScriptEvent(time, dir == "down" ? ScriptEventKind.KeyDown : ScriptEventKind.KeyUp, line) { Key = key };
            case "click":
            case "mousedown":
            case "mouseup":
            case "mousemove":
                {
                    var withButton = verb is "mousedown" or "mouseup" or "click";
                    // A fifth part, the button, is accepted for every verb here but mousemove:
                    // "1.5 click 200 100 right" passes, "1.5 mousemove 200 100 right" does not.
                    if (parts.Length != 4 && !(withButton && parts.Length == 5)) return Bad(out problem, "expected: TIME " + verb + " X Y" + (withButton ? " [left|right|middle]" : ""));
                    if (!TryNumber(parts[2], out var x) || !TryNumber(parts[3], out var y)) return Bad(out problem, "X and Y are pixel numbers");
                    var button = MouseButton.Left;
                    if (parts.Length == 5 && !TryButton(parts[4], out button)) return Bad(out problem, "unknown mouse button '" + parts[4] + "'");
                    var kind = verb switch
                    {
                        "click" => ScriptEventKind.Click,
                        "mousedown" => ScriptEventKind.MouseDown,
                        "mouseup" => ScriptEventKind.MouseUp,
                        _ => ScriptEventKind.MouseMove,
                    };
                    return new ScriptEvent(time, kind, line) { X = x, Y = y, Button = button };
                }
            case "drag":
                {
                    if (parts.Length != 4) return Bad(out problem, "expected: TIME drag DX DY");
                    if (!TryNumber(parts[2], out var dx) || !TryNumber(parts[3], out var dy)) return Bad(out problem, "DX and DY are pixel numbers");
                    return new ScriptEvent(time, ScriptEventKind.Drag, line) { X = dx, Y = dy };
                }
            case "wheel":
                {
                    if (parts.Length != 3 || !TryNumber(parts[2], out var amount)) return Bad(out problem, "expected: TIME wheel AMOUNT");
                    return new ScriptEvent(time, ScriptEventKind.Wheel, line) { Y = amount };
                }
            case "screenshot":
                if (parts.Length != 3) return Bad(out problem, "expected: TIME screenshot NAME");
                // The platform's list of invalid characters differs between systems, so '/' is
                // tested separately; "." and ".." name directories.
                if (parts[2].IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || parts[2].Contains('/') || parts[2] == "." || parts[2] == "..") return Bad(out problem, "a screenshot name is a plain file name");
                return new ScriptEvent(time, ScriptEventKind.Screenshot, line) { Name = parts[2] };
            case "quit":
                if (parts.Length != 2) return Bad(out problem, "expected: TIME quit");
                return new ScriptEvent(time, ScriptEventKind.Quit, line);
            default:
                return Bad(out problem, "unknown action '" + parts[1] + "'");
        }
    }

    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryButton(string s, out MouseButton button)
    {
        var b = s.ToLowerInvariant() switch
        {
            "left" => 0,
            "right" => 1,
            "middle" => 2,
            _ => -1,
        };
        // The out value must be set even on failure: -1 becomes 0, the same as "left", so callers
        // must go by the returned bool. The cast relies on MouseButton's numeric values matching
        // the numbers above.
        button = (MouseButton)Math.Max(0, b);
        return b >= 0;
    }

    /// <summary>
    /// Lets a failing check set its message and return null in one statement.
    /// </summary>
    private static ScriptEvent? Bad(out string problem, string message)
    {
        problem = message;
        return null;
    }
}
