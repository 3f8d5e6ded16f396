using System.Globalization;
using System.Text.RegularExpressions;
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// "GameScene" in play in the real window allocates nothing frame after frame: joined from the lobby,
/// the hero walking through the city with footsteps sounding, the second briefing typing letter by letter.
/// The count is the game's own bench line over frames of a fixed length, so it is the same on a busy machine.
/// </summary>
public class PlayAllocationWindowTests
{
    private static readonly Regex BenchLine = new(@"^bench .*: (\d+) frames, [0-9.]+ ms/frame, [0-9.]+ frames/s, ([0-9.]+) bytes allocated/frame", RegexOptions.Multiline);

    [DisplayFact]
    public void Walking_while_a_briefing_types_allocates_nothing_per_frame()
    {
        var dir = DesktopProcess.NewFolder();
        // The first mission starts at 25.6 s with the hero already on its marker, so the second briefing
        // types from 26.1 s for about 4.6 s. The two pictures of it come before the measured frames (27 to
        // 31 s), far enough ahead that their log lines are written out before them.
        File.WriteAllLines(Path.Combine(dir, "play.txt"), new[]
        {
            "15.6 key Enter down",
            "15.7 key Enter up",
            "16.6 key W down",
            "26.0 screenshot typing-early",
            "26.4 screenshot typing-late",
        });
        var run = DesktopProcess.Run(new[]
        {
            "--scene", "GameScene", "--script", "play.txt", "--offline", "--fixed-frame", DesktopProcess.StandardFrame,
            "--bench-warmup", "1620", "--bench-frames", "240", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "1",
        }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());

        var early = PngImage.Load(Path.Combine(dir, "shots", "typing-early.png"));
        var late = PngImage.Load(Path.Combine(dir, "shots", "typing-late.png"));
        // The briefing's lines in the mission panel at the top left: letters came between the two pictures.
        var typed = PngImage.ChangedPixels(early, late, 40, 100, 500, 200);
        Assert.True(typed > 40, $"the briefing did not grow between 26.0 s and 26.4 s ({typed} pixels changed)\n{run}");

        var bench = BenchLine.Match(run.Output);
        Assert.True(bench.Success, run.ToString());
        Assert.Equal("240", bench.Groups[1].Value);
        Assert.Equal(0.0, double.Parse(bench.Groups[2].Value, CultureInfo.InvariantCulture));
    }
}
