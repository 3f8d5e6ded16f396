/*
 * Walks the arguments once, left to right, and fills a LaunchOptions, stopping at the first error.
 * Each option that takes a value gets its text from TakeValue, which may move the loop index past
 * the next argument; small helpers then check the format and range. Numbers are parsed with the
 * invariant culture, so a command line reads the same on any machine. A repeated option overwrites
 * its earlier value, except --screenshot-at, which adds to the list.
 */
using System.Globalization;

namespace SkylineWarden.Desktop.Options;

/// <summary>Reads the command line. Options take "--name value" or "--name=value"; anything unknown is an error.</summary>
public static class OptionParser
{
    /// <summary>
    /// On false, error holds a message for the user and options may be partly filled, so it should
    /// not be used. On true, error is empty. Asking for help does not stop the parsing, so a bad
    /// option after --help still fails.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first '=' only, so "--data-dir=a=b" gives the value "a=b". The test eq
            // > 2 demands at least one character of name after the dashes; "--=x" stays whole and
            // ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            switch (arg)
            {
                case "-h":
                case "--help":
                    options.Help = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--bench-capped":
                    options.BenchCapped = true;
                    break;
                case "--no-static-batching":
                    options.NoStaticBatching = true;
                    break;
                case "--no-part-merging":
                    options.NoPartMerging = true;
                    break;
                case "--offline":
                    options.Offline = true;
                    break;
                case "--data-dir":
                    // The out variables have different names from case to case because all
                    // sections of a switch share one scope.
                    if (!TakeValue(args, ref i, inline, arg, out var dir, out error)) return false;
                    options.DataDir = dir;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, inline, arg, out var frames, out error)) return false;
                    if (!TryPositive(frames, out var n)) return Fail(out error, "--frames wants a whole number above 0, not '" + frames + "'");
                    options.Frames = n;
                    break;
                case "--bench-frames":
                    if (!TakeValue(args, ref i, inline, arg, out var bench, out error)) return false;
                    if (!TryPositive(bench, out var b)) return Fail(out error, "--bench-frames wants a whole number above 0, not '" + bench + "'");
                    options.BenchFrames = b;
                    break;
                case "--bench-warmup":
                    if (!TakeValue(args, ref i, inline, arg, out var warmup, out error)) return false;
                    if (!TryPositive(warmup, out var wf)) return Fail(out error, "--bench-warmup wants a whole number above 0, not '" + warmup + "'");
                    options.BenchWarmup = wf;
                    break;
                case "--screenshot-at":
                    if (!TakeValue(args, ref i, inline, arg, out var times, out error)) return false;
                    if (!TryTimes(times, options.ScreenshotAt, out error)) return false;
                    break;
                case "--screenshot-dir":
                    if (!TakeValue(args, ref i, inline, arg, out var shots, out error)) return false;
                    options.ScreenshotDir = shots;
                    break;
                case "--script":
                    if (!TakeValue(args, ref i, inline, arg, out var script, out error)) return false;
                    options.ScriptPath = script;
                    break;
                case "--fixed-frame":
                    if (!TakeValue(args, ref i, inline, arg, out var fixedFrame, out error)) return false;
                    // Float parsing accepts "NaN" and "Infinity", and NaN would slip through both
                    // range comparisons, so IsFinite is tested first. The upper limit comes from
                    // the engine's constant, while the message spells it out as 0.1; change the
                    // two together.
                    if (!float.TryParse(fixedFrame, NumberStyles.Float, CultureInfo.InvariantCulture, out var length) || !float.IsFinite(length)
                        || length <= 0f || length > Engine.Core.Time.MaxFrameLength)
                        return Fail(out error, "--fixed-frame wants seconds above 0 and at most 0.1, not '" + fixedFrame + "'");
                    options.FixedFrame = length;
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, inline, arg, out var seed, out error)) return false;
                    // Zero and negative seeds are accepted; text that does not fit an int is
                    // refused.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return Fail(out error, "--seed wants a whole number, not '" + seed + "'");
                    options.Seed = s;
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, inline, arg, out var scene, out error)) return false;
                    options.Scene = scene;
                    break;
                case "--window":
                    if (!TakeValue(args, ref i, inline, arg, out var size, out error)) return false;
                    // Width and height are parsed into locals, so the defaults in options change
                    // only once both are known to be good.
                    if (!TrySize(size, out var w, out var h)) return Fail(out error, "--window wants WIDTHxHEIGHT in pixels from 320x180 to 7680x4320, not '" + size + "'");
                    options.WindowWidth = w;
                    options.WindowHeight = h;
                    break;
                case "--fixture":
                    if (!TakeValue(args, ref i, inline, arg, out var fixture, out error)) return false;
                    options.Fixture = fixture;
                    break;
                default:
                    // Reports args[i] and not arg, so the user sees the argument as typed,
                    // including any "=value" part.
                    return Fail(out error, "unknown option '" + args[i] + "'");
            }
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (options.Scene != null && options.Fixture != null) return Fail(out error, "--scene and --fixture cannot be used together");
        return true;
    }

    /// <summary>
    /// Takes the inline value if there is one, otherwise the next argument, and advances i past it
    /// so the main loop does not read it as an option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string? inline, string name, out string value, out string error)
    {
        error = "";
        if (inline != null)
        {
            value = inline;
        }
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            // An argument starting with "--" is taken as the next option, so "--scene --offline"
            // reports a missing value. A single dash is allowed, which lets "--seed -5" work; a
            // value that itself starts with "--" needs the "=" form.
            value = args[++i];
        }
        else
        {
            value = "";
            error = name + " needs a value";
            return false;
        }
        // Catches "--scene=" as well as an empty argument from the shell.
        if (value.Length == 0)
        {
            error = name + " needs a value";
            return false;
        }
        return true;
    }

    private static bool TrySize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOfAny(new[] { 'x', 'X' });
        // Refuses text with no separator (-1) and text with no width before it (0).
        if (x <= 0) return false;
        // NumberStyles.None allows digits alone, without signs or spaces. "1280x720" splits at
        // index 4 into 1280 and 720; in "1280x720x2" the second half is "720x2", which does not
        // parse.
        return int.TryParse(text[..x], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 180 and <= 4320;
    }

    /// <summary>
    /// "0", "-3", "1.5" and numbers too large for an int all give false.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Appends to the list it is given, so times before a bad one are already in it when this
    /// returns false. An empty entry, as in "1,,2", counts as bad.
    /// </summary>
    private static bool TryTimes(string text, List<ScreenshotTime> into, out string error)
    {
        error = "";
        foreach (var raw in text.Split(','))
        {
            var part = raw.Trim();
            if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0)
            {
                error = "--screenshot-at wants times in seconds separated by commas, not '" + part + "'";
                return false;
            }
            // Keeps the trimmed text beside the number because the file name uses it: "1.50" is
            // taken at 1.5 s and saved as shot-1.50.png.
            into.Add(new ScreenshotTime(t, part));
        }
        // ScreenshotSchedule.CollectDue stops at the first time not yet reached, so the list must
        // ascend: "3,1" would otherwise hold back the shot at 1 until 3. The whole list is sorted
        // again because an earlier --screenshot-at may have filled part of it.
        into.Sort((a, b) => a.Seconds.CompareTo(b.Seconds));
        return true;
    }

    /// <summary>
    /// Returns false so that a caller can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
