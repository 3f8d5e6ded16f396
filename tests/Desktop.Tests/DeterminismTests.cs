/*
 * Plays one script with one seed in several ways and compares the hash of the final state. Process
 * starts the program and reads the hash from its output, while InProcess builds the session here
 * and asks the loop for it directly. Both take their arguments from Args, so only the way of
 * running and the extra options differ. A single differing object, timer or random draw should
 * show as another hash.
 */
using System.Text.RegularExpressions;
using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Options;
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// "GameScene" with one seed and one input script ends in one state (objects, timers, the random
/// source and the game's process-wide values), whether run in two processes, twice in one process,
/// or in the window with fixed frame lengths.
/// </summary>
public class DeterminismTests
{
    // Waits in the lobby pressing Enter, joins once it is full, then walks, turns and jumps.
    private static readonly string[] Script = BuildScript();

    /// <summary>
    /// Enter is tapped once a second from 1 to 18, so the join does not hang on the exact moment
    /// the lobby fills. The quit at 23.0 ends each run at the same game time.
    /// </summary>
    private static string[] BuildScript()
    {
        var lines = new List<string>();
        for (var s = 1; s <= 18; s++)
        {
            lines.Add($"{s}.0 key Enter down");
            lines.Add($"{s}.05 key Enter up");
        }
        lines.AddRange(new[]
        {
            "19.0 key W down", "19.5 drag 240 0", "20.0 key Space down", "20.1 key Space up",
            "21.0 key D down", "21.6 key D up", "22.5 key W up", "23.0 quit",
        });
        return lines.ToArray();
    }

    /// <summary>
    /// Writes the script as well as listing the arguments. The paths include the folder because an
    /// in-process run has no working directory of its own.
    /// </summary>
    private static string[] Args(string dir, params string[] more)
    {
        File.WriteAllLines(Path.Combine(dir, "play.txt"), Script);
        var args = new List<string> { "--scene", "GameScene", "--seed", "23", "--offline", "--script", Path.Combine(dir, "play.txt"), "--data-dir", Path.Combine(dir, "data") };
        args.AddRange(more);
        return args.ToArray();
    }

    /// <summary>
    /// The printed hash is 16 upper-case hex digits, the form "X16" gives in InProcess, leading
    /// zeros included, so the two compare as plain text.
    /// </summary>
    private static string HashOf(DesktopRun run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        var m = Regex.Match(run.Output, "state hash ([0-9A-F]{16})");
        Assert.True(m.Success, run.ToString());
        return m.Groups[1].Value;
    }

    private static string InProcess(params string[] more)
    {
        var dir = DesktopProcess.NewFolder();
        Assert.True(OptionParser.TryParse(Args(dir, more), out var options, out var error), error);
        using var signal = new QuitSignal();
        using var session = new GameSession(options);
        Assert.Equal(ExitCodes.Ok, session.Start());
        Assert.Equal(ExitCodes.Ok, HeadlessHost.Run(session, options, signal));
        // Guards against comparing two runs that both stopped early. The 23 seconds make about
        // 1380 frames at a sixtieth and 1150 at 0.02, but only 575 at 0.04, so frames that long
        // cannot go through this method.
        Assert.True(session.Loop.Time.FrameCount > 1000, "the script's quit should end the run, well after the lobby");
        return session.Loop.StateHash().ToString("X16");
    }

    /// <summary>
    /// A call without arguments picks this overload. The other adds nothing itself, so its callers
    /// must pass "--headless".
    /// </summary>
    private static string InProcess() => InProcess("--headless");

    private static string Process(bool window, params string[] more)
    {
        var dir = DesktopProcess.NewFolder();
        var args = Args(dir, more);
        if (!window) args = args.Append("--headless").ToArray();
        return HashOf(DesktopProcess.Run(args, withDisplay: window, workDir: dir));
    }

    [Fact]
    public void Two_headless_runs_end_with_the_same_hash_in_two_processes_and_one_after_the_other_in_one()
    {
        var first = Process(window: false);
        Assert.Equal(first, Process(window: false));
        Assert.Equal(first, InProcess());
        // The second run in this process would show any static value the first left changed.
        Assert.Equal(first, InProcess());
    }

    [Fact]
    public void Fixed_frames_of_one_sixtieth_are_the_headless_default_and_another_length_is_another_run()
    {
        var standard = InProcess();
        // "R" writes the float so that it parses back to exactly the same value; a rounded 0.0167
        // would be a different frame length.
        Assert.Equal(standard, InProcess("--headless", "--fixed-frame", (1f / 60f).ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        // Shows that the hash does react to a change, without which the equalities would prove
        // little.
        Assert.NotEqual(standard, InProcess("--headless", "--fixed-frame", "0.02"));
    }

    [DisplayFact]
    public void A_window_run_with_fixed_frames_ends_with_the_hash_of_a_headless_run()
    {
        var headless = Process(window: false, "--fixed-frame", "0.04");
        Assert.Equal(headless, Process(window: true, "--fixed-frame", "0.04"));
    }
}
