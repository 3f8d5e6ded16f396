using System.Globalization;
using System.Text.RegularExpressions;
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The hero in the real window after joining the game: sits on the bench by the game spawn, stands up,
/// waves from the emote panel, flies north over the park, west over the shops, and lands on a shop roof.
/// </summary>
public class FlightWindowTests
{
    private static readonly string[] Shots = { "seated", "emote", "flying", "over-roof", "landed" };

    [DisplayFact]
    public void The_hero_sits_waves_flies_across_the_city_and_lands_on_a_roof()
    {
        var dir = DesktopProcess.NewFolder();
        // Fixed frames: where the flight ends must not depend on how busy the machine is.
        File.WriteAllLines(Path.Combine(dir, "fly.txt"), new[]
        {
            "15.6 key Enter down",
            "15.7 key Enter up",
            "16.0 key Enter down",
            "16.1 key Enter up",
            "16.6 key S down",
            "17.9 key S up",
            "18.0 key D down",
            "20.8 key D up",
            "22.0 screenshot seated",
            "22.1 key Space down",
            "22.2 key Space up",
            "22.6 key T down",
            "22.7 key T up",
            "22.9 key 5 down",
            "23.0 key 5 up",
            "23.9 screenshot emote",
            "24.0 key T down",
            "24.1 key T up",
            "25.0 key F down",
            "25.1 key F up",
            // Well after the lift, which lasts fifty frames whatever their length.
            "27.2 key W down",
            "29.0 screenshot flying",
            "30.95 key W up",
            "30.95 key A down",
            "32.3 key A up",
            "32.75 screenshot over-roof",
            "32.85 key F down",
            "32.95 key F up",
            "34.75 screenshot landed",
            "35.25 quit",
        });
        var run = DesktopProcess.Run(new[] { "--scene", "GameScene", "--script", "fly.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "7",
            "--fixed-frame", "0.02" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));

        foreach (var step in new[] { "Walking -> Seated", "Seated -> Walking", "Walking -> Emoting", "Emoting -> Lifting", "Lifting -> Flying", "Flying -> Descending" })
        {
            Assert.True(run.All.Contains("Hero mode: " + step), $"no '{step}'\n{run}");
        }
        var landing = Regex.Match(run.All, @"Hero mode: Descending -> Walking at \((-?[\d.]+), (-?[\d.]+), (-?[\d.]+)\)");
        Assert.True(landing.Success, run.ToString());
        var height = float.Parse(landing.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(height > 6f, $"landed at height {height}, not on a roof\n{run}");

        foreach (var shot in Shots)
        {
            var path = Path.Combine(dir, "shots", shot + ".png");
            Assert.True(File.Exists(path), "no screenshot " + shot + "\n" + run);
        }
    }
}
