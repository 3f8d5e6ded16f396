/*
 * Checks how script lines become timed events, how key names are read, and how a player turns the
 * events into input frame by frame. The Parse helper returns the events that were kept and hands
 * out the parser's complaints as text. The player tests give those events to a ScriptPlayer, call
 * BeforeFrame with rising times, and read the calls it made on a RecordingFeed, which they clear
 * whenever they want to see a single frame.
 */
using System.Numerics;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Desktop.Scripting;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Tests;

public class InputScriptTests
{
    /// <summary>
    /// Turns each call into a short string in order of arrival, so a test can compare a frame's
    /// input, order included, with a plain list.
    /// </summary>
    private sealed class RecordingFeed : IInputFeed
    {
        public List<string> Calls { get; } = new();

        public void Key(Key key, bool down) => Calls.Add($"key {key} {(down ? "down" : "up")}");

        public void MouseMove(float x, float y) => Calls.Add($"move {x} {y}");

        public void MouseButton(MouseButton button, bool down) => Calls.Add($"button {(int)button} {(down ? "down" : "up")}");

        public void Wheel(float notches) => Calls.Add($"wheel {notches}");
    }

    private static List<ScriptEvent> Parse(out List<string> problems, params string[] lines)
    {
        // A lambda cannot capture an out parameter, so the complaints gather in a local list that
        // is handed out afterwards.
        var bad = new List<string>();
        var events = InputScriptParser.Parse(lines, (line, text, why) => bad.Add($"{line}: {text}: {why}"));
        problems = bad;
        return events;
    }

    [Fact]
    public void Lines_that_do_not_read_are_reported_by_number_and_the_rest_kept_in_time_order()
    {
        var events = Parse(out var problems,
            "2.0 click 960 540",
            "",
            "1.5 key W down  # forward",
            "one key W down",
            "1.6 key Hyper down",
            "1.7 key W pressed",
            "1.8 click 10",
            "1.9 drag 100 0",
            "2.5 mousedown 100 100 right",
            "2.5 mouseup 100 100 thumb",
            "3 wheel -2",
            "4 screenshot after/jump",
            "4 screenshot after-jump",
            "4 dance",
            "5 quit");
        Assert.Equal(new[] { 4, 5, 6, 7, 10, 12, 14 }, problems.Select(p => int.Parse(p.Split(':')[0])));
        Assert.Contains("unknown key 'Hyper'", problems[1]);
        // The click at 2.0 is written first but comes third, after the key at 1.5 and the drag at
        // 1.9.
        Assert.Equal(
            new[] { ScriptEventKind.KeyDown, ScriptEventKind.Drag, ScriptEventKind.Click, ScriptEventKind.MouseDown, ScriptEventKind.Wheel, ScriptEventKind.Screenshot, ScriptEventKind.Quit },
            events.Select(e => e.Kind));
        Assert.Equal(MouseButton.Right, events[3].Button);
        Assert.Equal("after-jump", events[5].Name);
    }

    [Theory]
    [InlineData("W", Key.W)]
    [InlineData("space", Key.Space)]
    [InlineData("7", Key.Digit7)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("leftshift", Key.LeftShift)]
    [InlineData("F12", Key.F12)]
    [InlineData("None", Key.None)]
    [InlineData("42", Key.None)]
    [InlineData("", Key.None)]
    public void Key_names_read_in_any_case_with_digits_and_aliases(string name, Key expected)
    {
        // Success is expected exactly when the key is not None, so "None" fails although the enum
        // has that name, and "42" is not taken as an enum's number.
        Assert.Equal(expected != Key.None, KeyNameParser.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    [Fact]
    public void Events_apply_before_the_frame_whose_end_reaches_their_time()
    {
        var events = Parse(out _, "0 key W down", "0.05 key W up", "0.05 key Space down", "0.1 quit");
        var player = new ScriptPlayer(events);
        var feed = new RecordingFeed();
        var outcome = new ScriptFrameOutcome();
        const double frame = 1.0 / 60.0;
        var log = new List<string>();
        for (var f = 1; f <= 6; f++)
        {
            outcome.Clear();
            feed.Calls.Clear();
            player.BeforeFrame(f * frame, feed, Vector2.Zero, outcome);
            log.Add($"{f}: {string.Join(", ", feed.Calls)}{(outcome.Quit ? " quit" : "")}");
        }
        // Frame 3 ends at 3/60 = 0.05 s, so both events due then go in together, in script order;
        // frame 6 ends at 0.1 s and quits.
        Assert.Equal(new[]
        {
            "1: key W down",
            "2: ",
            "3: key W up, key Space down",
            "4: ",
            "5: ",
            "6:  quit",
        }, log);
        Assert.True(player.Finished);
    }

    [Fact]
    public void A_click_releases_on_the_next_frame_and_a_drag_moves_from_the_centre_in_steps()
    {
        var player = new ScriptPlayer(Parse(out _, "0 click 100 50", "0.5 drag 60 -30"));
        var feed = new RecordingFeed();
        var outcome = new ScriptFrameOutcome();
        var centre = new Vector2(640, 360);
        player.BeforeFrame(0.01, feed, centre, outcome);
        Assert.Equal(new[] { "move 100 50", "button 0 down" }, feed.Calls);
        feed.Calls.Clear();
        // Nothing in the script falls due at 0.02 s. The release is left over from the click, so
        // the button stays down for one whole frame.
        player.BeforeFrame(0.02, feed, centre, outcome);
        Assert.Equal(new[] { "move 100 50", "button 0 up" }, feed.Calls);

        feed.Calls.Clear();
        player.BeforeFrame(0.5, feed, centre, outcome);
        // One frame for each step and one for the release. From (640, 360) by (60, -30), the first
        // step lands a sixth of the way along at (650, 355) and the last at (700, 330).
        for (var i = 0; i < ScriptPlayer.DragSteps + 1; i++) player.BeforeFrame(0.5 + 0.01 * (i + 1), feed, centre, outcome);
        Assert.Equal("move 640 360", feed.Calls[0]);
        Assert.Equal("button 0 down", feed.Calls[1]);
        Assert.Equal("move 650 355", feed.Calls[2]);
        Assert.Equal("move 700 330", feed.Calls[^2]);
        Assert.Equal("button 0 up", feed.Calls[^1]);
        Assert.Equal(2 + ScriptPlayer.DragSteps + 1, feed.Calls.Count);
        Assert.True(player.Finished);
    }
}
