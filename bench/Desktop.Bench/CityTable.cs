using System.Globalization;

namespace SkylineWarden.Desktop.Bench;

/// <summary>
/// The figure the renderer steers by: in one run, interleaved round by round, the empty window, the
/// city's static geometry merged (the lower bound, same camera) and "GameScene" in play (joined from
/// the lobby, the hero walking, the briefing up). Frames have a fixed length so the script reaches play
/// on the same frame every run; drawing still runs uncapped. Then play with the city drawn part by part,
/// for comparison, and play with a crowd in view ("crowd" fixture: 50 more enemies, the 20 parked cars and
/// a mission group's objects ahead of the hero, who joins and stands), after the same play without the
/// crowd, standing, that it adds to. Each row also shows the game's resident memory at the end of its
/// runs and the peak.
/// </summary>
public static class CityTable
{
    // Join at 15.6 s, walk from 16.6 s; the briefing of the first mission is up by then.
    private const double FrameSeconds = 1.0 / 60.0;
    private const int WarmupFrames = 1020;

    private static readonly string[] PlayScript =
    {
        "15.6 key Enter down",
        "15.7 key Enter up",
        "16.6 key W down",
    };

    // The same join, but the hero stays at the spawn point so the crowd stays in front of the camera.
    private static readonly string[] CrowdScript =
    {
        "15.6 key Enter down",
        "15.7 key Enter up",
    };

    private const double PlayBoundGoal = 1.3;
    private const double PlayEmptyGoal = 3.5;
    private const double CrowdBoundGoal = 1.5;
    private const double ResidentGoalMb = 200;

    public static int Run(int frames, int rounds)
    {
        var script = Path.Combine(Path.GetTempPath(), "skyline-bench-play-" + Environment.ProcessId + ".txt");
        File.WriteAllLines(script, PlayScript);
        var crowdScript = Path.Combine(Path.GetTempPath(), "skyline-bench-crowd-" + Environment.ProcessId + ".txt");
        File.WriteAllLines(crowdScript, CrowdScript);
        var fixedFrame = FrameSeconds.ToString("R", CultureInfo.InvariantCulture);
        var warmup = WarmupFrames.ToString(CultureInfo.InvariantCulture);
        var cases = new (string Label, string[] Args, List<BenchLine> Runs)[]
        {
            ("empty window", new[] { "--fixture", "empty" }, new()),
            ("city merged (lower bound)", new[] { "--fixture", "city-static" }, new()),
            ("GameScene in play", new[] { "--scene", "GameScene", "--script", script, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", warmup }, new()),
            ("GameScene, city not merged", new[] { "--scene", "GameScene", "--script", script, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", warmup, "--no-static-batching" }, new()),
            ("in play, standing", new[] { "--scene", "GameScene", "--script", crowdScript, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", warmup }, new()),
            ("in play with crowd in view", new[] { "--fixture", "crowd", "--script", crowdScript, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", warmup }, new()),
        };
        for (var round = 0; round < rounds; round++)
        {
            foreach (var c in cases) c.Runs.Add(GameRunner.Run(c.Label, frames, c.Args));
        }
        File.Delete(script);
        File.Delete(crowdScript);
        var empty = Median(cases[0].Runs, r => r.Ms);
        var bound = Median(cases[1].Runs, r => r.Ms);
        Console.WriteLine($"{frames} frames per run, {rounds} rounds interleaved; min / median ms per frame; resident MB at the end of a run and peak, medians.");
        Console.WriteLine($"{"scene",-27} {"min",8} {"median",8} {"vs empty",9} {"vs bound",9} {"B/frame",8} {"RSS MB",7} {"peak MB",7}");
        foreach (var c in cases)
        {
            var med = Median(c.Runs, r => r.Ms);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-27} {1,8:F3} {2,8:F3} {3,9:F2} {4,9:F2} {5,8:F1} {6,7:F1} {7,7:F1}",
                c.Label, c.Runs.Min(r => r.Ms), med, med / empty, med / bound, Median(c.Runs, r => r.Bytes),
                Median(c.Runs, r => r.ResidentMb), Median(c.Runs, r => r.PeakMb)));
        }
        var play = Median(cases[2].Runs, r => r.Ms);
        var playMet = play <= PlayBoundGoal * bound && play <= PlayEmptyGoal * empty;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "\"GameScene\" in play: {0:F2}x the lower bound (goal at most {1}), {2:F2}x the empty window (goal at most {3}): {4}",
            play / bound, PlayBoundGoal, play / empty, PlayEmptyGoal, playMet ? "met" : "missed"));
        var crowd = Median(cases[5].Runs, r => r.Ms);
        var standing = Median(cases[4].Runs, r => r.Ms);
        var crowdMet = crowd < CrowdBoundGoal * bound;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "In play with 50 enemies, 20 parked cars and a mission group in view: {0:F2}x the lower bound (goal under {1}), {2:F2}x play standing without them: {3}",
            crowd / bound, CrowdBoundGoal, crowd / standing, crowdMet ? "met" : "missed"));
        var playRss = Median(cases[2].Runs, r => r.ResidentMb);
        var crowdRss = Median(cases[5].Runs, r => r.ResidentMb);
        var memoryMet = playRss < ResidentGoalMb;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Resident memory at the end: in play {0:F1} MB (peak {1:F1}; goal under {4} MB), with the crowd {2:F1} MB (peak {3:F1}): {5}",
            playRss, Median(cases[2].Runs, r => r.PeakMb), crowdRss, Median(cases[5].Runs, r => r.PeakMb), ResidentGoalMb, memoryMet ? "met" : "missed"));
        return playMet && crowdMet && memoryMet ? 0 : 1;
    }

    private static double Median(List<BenchLine> runs, Func<BenchLine, double> value)
    {
        var sorted = runs.Select(value).OrderBy(x => x).ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
