/*
 * Starts the executable as a child process without a display and judges it from outside, by its
 * exit code, its two output streams and the files it leaves in the data folder. The codes checked
 * are 0 for a run that ends normally, 2 for options, scenes or fixtures it cannot use, and 3 for a
 * missing display. Tests that need files in place first create the folder themselves and pass it
 * as workDir, against which relative script and data paths resolve.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The executable's contract with its caller: exit codes, messages and logs, with and without a display.</summary>
public class ProcessTests
{
    [Fact]
    public void Headless_runs_its_frames_and_exits_0_without_a_display()
    {
        // Thirty frames of 1/60 s last 0.5 s. The picture at 0.2 s falls due with no window to
        // take it from, and the one at 9 s is never reached, so both complaints are expected while
        // the exit code stays 0.
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "30", "--data-dir", "data", "--seed", "7", "--screenshot-at", "0.2,9" }, withDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Screenshots need a window", run.Errors);
        Assert.Contains("before the screenshot due at 9 s", run.Errors);
        Assert.Contains("stopped after 30 frames", run.Output);
        Assert.Contains("seed 7", run.Output);
        Assert.True(File.Exists(Path.Combine(run.WorkDir, "data", "logs", "last-run.log")));
    }

    [Fact]
    public void Without_a_display_and_without_headless_it_says_so_and_exits_3()
    {
        var run = DesktopProcess.Run(new[] { "--frames", "5" }, withDisplay: false);
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("no display: run under xvfb-run, or pass --headless", run.Errors);
    }

    /// <summary>
    /// The cases are a value out of range, a missing value, an unknown option and a value that
    /// cannot be read, which all must end the same way.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--teleport")]
    [InlineData("--screenshot-at", "soon")]
    public void Bad_options_print_the_usage_and_exit_2(params string[] args)
    {
        var run = DesktopProcess.Run(args, withDisplay: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Errors);
        // Finding an option's own entry shows that the list was printed and not just the heading.
        Assert.Contains("--fixture NAME", run.Errors);
    }

    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--fixture", "nowhere")]
    public void An_unknown_scene_or_fixture_is_refused_with_exit_2(string option, string name)
    {
        // Passing --headless keeps the missing display from being the reason for the refusal,
        // which would give exit code 3.
        var run = DesktopProcess.Run(new[] { "--headless", option, name, "--frames", "5", "--data-dir", "data" }, withDisplay: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(name, run.Errors);
    }

    [Fact]
    public void Script_lines_that_do_not_read_are_logged_with_their_line_number_and_the_rest_plays()
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "input.txt"), new[]
        {
            "# walk forward, then stop",
            "0.1 key W down",
            "banana",
            "0.2 key W sideways",
            "0.25 click 640 360",
            "0.5 quit",
        });
        var run = DesktopProcess.Run(new[] { "--headless", "--fixture", "showcase", "--script", "input.txt", "--frames", "600", "--data-dir", "data" }, withDisplay: false, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("input.txt:3: skipped 'banana'", run.Errors);
        Assert.Contains("input.txt:4: skipped '0.2 key W sideways'", run.Errors);
        Assert.Contains("3 events", run.Output);
        // The quit at 0.5 s ends the run at frame 30 of 1/60 s, long before --frames.
        Assert.Contains("stopped after 30 frames", run.Output);
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_state_and_other_input_another()
    {
        // Plays a script in a new folder and returns the state hash the run prints. The separate
        // folder keeps data saved by one run out of the next, and 90 frames last 1.5 s, so the
        // click at 1.0 s still has time to act.
        string HashOf(params string[] script)
        {
            var dir = DesktopProcess.NewFolder();
            File.WriteAllLines(Path.Combine(dir, "input.txt"), script);
            var run = DesktopProcess.Run(new[] { "--headless", "--fixture", "showcase", "--seed", "11", "--script", "input.txt", "--frames", "90", "--data-dir", "data" }, withDisplay: false, workDir: dir);
            Assert.True(run.ExitCode == 0, run.ToString());
            var m = System.Text.RegularExpressions.Regex.Match(run.Output, "state hash ([0-9A-F]{16})");
            Assert.True(m.Success, run.ToString());
            return m.Groups[1].Value;
        }

        var walk = new[] { "0.2 key D down", "0.9 key D up", "1.0 click 1120 640" };
        var first = HashOf(walk);
        Assert.Equal(first, HashOf(walk));
        // Only the key differs, A instead of D, with the same times and click, so a different hash
        // must come from the input.
        Assert.NotEqual(first, HashOf("0.2 key A down", "0.9 key A up", "1.0 click 1120 640"));
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = DesktopProcess.Run(new[] { "--help" }, withDisplay: false);
        Assert.Equal(0, run.ExitCode);
        // This list is kept by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--headless", "--frames", "--screenshot-at", "--screenshot-dir", "--script", "--seed", "--offline", "--scene", "--fixture", "--bench-frames", "--bench-warmup", "--fixed-frame", "--window" })
        {
            Assert.Contains(option, run.Output);
        }
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_never_stops_the_game_and_each_failure_is_told_once()
    {
        var dir = DesktopProcess.NewFolder();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // As root no folder is read-only, so refuse writes the way a full disk does: the store's
        // temporary file cannot be made, and the analytics journal writes into /dev/full.
        Directory.CreateDirectory(Path.Combine(data, "store.json.tmp"));
        // Every write to /dev/full fails for lack of space. Where the device does not exist this
        // half is left out, and the matching check below has the same condition.
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(Path.Combine(data, "analytics.jsonl"), "/dev/full");
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "900", "--data-dir", data, "--seed", "5" }, withDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("stopped after 900 frames (", run.Output);
        // Exactly one line is wanted: none would mean the failure went unreported, and two that it
        // was told again.
        Assert.Single(Lines(run.All, "Store: saving"));
        if (File.Exists("/dev/full")) Assert.Single(Lines(run.All, "Analytics: lines cannot be written"));
        // The missing file shows that saving really failed, so the message above reports a true
        // failure.
        Assert.False(File.Exists(Path.Combine(data, "store.json")));
    }

    [Fact]
    public void Repeated_log_lines_collapse_in_the_console_and_the_log_file()
    {
        var run = DesktopProcess.Run(new[] { "--headless", "--scene", "GameScene", "--frames", "120", "--data-dir", "data", "--seed", "2" }, withDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        var file = File.ReadAllText(Path.Combine(run.WorkDir, "data", "logs", "last-run.log"));
        foreach (var text in new[] { run.Output, file })
        {
            var lines = text.Split('\n');
            // Starts at 1 because each line is compared with the one before. Empty lines may
            // repeat, among them the last entry that Split leaves after a final newline.
            for (var i = 1; i < lines.Length; i++) Assert.True(lines[i].Length == 0 || lines[i] != lines[i - 1], "a line repeats: " + lines[i]);
        }
        Assert.Contains("stopped after 120 frames (120 game frames)", file);
    }

    /// <summary>
    /// Gives one entry for each matching line, upper and lower case kept apart, so that
    /// Assert.Single can prove a message was logged exactly once.
    /// </summary>
    private static List<string> Lines(string output, string containing)
    {
        var found = new List<string>();
        foreach (var line in output.Split('\n'))
        {
            if (line.Contains(containing, StringComparison.Ordinal)) found.Add(line);
        }
        return found;
    }
}
