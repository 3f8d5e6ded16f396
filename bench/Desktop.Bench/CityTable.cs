using System.Globalization;

namespace SkylineWarden.Desktop.Bench;

/// <summary>
/// The figure the renderer steers by: in one run, interleaved round by round, the empty window, the
/// city's static geometry merged (the lower bound, same camera) and "GameScene" in play (joined from
/// the lobby, the hero walking, the briefing up). Frames have a fixed length so the script reaches play
/// on the same frame every run; drawing still runs uncapped. The last row is play with the city drawn
/// part by part, for comparison.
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

    public static int Run(int frames, int rounds)
    {
        var script = Path.Combine(Path.GetTempPath(), "skyline-bench-play-" + Environment.ProcessId + ".txt");
        File.WriteAllLines(script, PlayScript);
        var fixedFrame = FrameSeconds.ToString("R", CultureInfo.InvariantCulture);
        var cases = new (string Label, string[] Args, List<double> Ms, List<double> Bytes)[]
        {
            ("empty window", new[] { "--fixture", "empty" }, new(), new()),
            ("city merged (lower bound)", new[] { "--fixture", "city-static" }, new(), new()),
            ("GameScene in play", new[] { "--scene", "GameScene", "--script", script, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", WarmupFrames.ToString(CultureInfo.InvariantCulture) }, new(), new()),
            ("GameScene, city not merged", new[] { "--scene", "GameScene", "--script", script, "--fixed-frame", fixedFrame, "--offline",
                "--bench-warmup", WarmupFrames.ToString(CultureInfo.InvariantCulture), "--no-static-batching" }, new(), new()),
        };
        for (var round = 0; round < rounds; round++)
        {
            foreach (var c in cases)
            {
                var (ms, bytes) = GameRunner.Run(c.Label, frames, c.Args);
                c.Ms.Add(ms);
                c.Bytes.Add(bytes);
            }
        }
        File.Delete(script);
        var empty = Median(cases[0].Ms);
        var bound = Median(cases[1].Ms);
        Console.WriteLine($"{frames} frames per run, {rounds} rounds interleaved; min / median ms per frame.");
        Console.WriteLine($"{"scene",-27} {"min",8} {"median",8} {"vs empty",9} {"vs bound",9} {"B/frame",8}");
        foreach (var c in cases)
        {
            var med = Median(c.Ms);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-27} {1,8:F3} {2,8:F3} {3,9:F2} {4,9:F2} {5,8:F1}",
                c.Label, c.Ms.Min(), med, med / empty, med / bound, Median(c.Bytes)));
        }
        var play = Median(cases[2].Ms);
        var met = play <= 1.3 * bound && play <= 3.5 * empty;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "\"GameScene\" in play: {0:F2}x the lower bound (goal at most 1.3), {1:F2}x the empty window (goal at most 3.5): {2}",
            play / bound, play / empty, met ? "met" : "missed"));
        return met ? 0 : 1;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(x => x).ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
