using System.Globalization;
using SkylineWarden.Desktop.Bench;

// Whole-process frame times of the desktop renderer: an empty window against 200 and 2,000 primitives,
// same 1280x720 window. Goal: 2,000 primitives at no less than half the empty window's frame rate,
// measured uncapped; the capped table shows whether each holds the game's 60 frames per second.
// With --city first: the city table instead (see CityTable), the figure the renderer steers by.
if (args.Length > 0 && args[0] == "--city")
{
    args = args[1..];
    var cityFrames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cf) && cf > 0 ? cf : 600;
    var cityRounds = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cr) && cr > 0 ? cr : 3;
    return CityTable.Run(cityFrames, cityRounds);
}

var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f > 0 ? f : 600;
var rounds = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 3;

double Table(string title, bool capped, int count)
{
    var cases = new[]
    {
        new BenchCase("empty", "empty window"),
        new BenchCase("primitives-200", "200 primitives"),
        new BenchCase("primitives-2000", "2,000 primitives"),
    };
    for (var round = 0; round < rounds; round++)
    {
        foreach (var c in cases) c.MsPerFrame.Add(GameRunner.Run(c.Fixture, count, capped));
    }
    var empty = cases[0].Median;
    Console.WriteLine();
    Console.WriteLine(title);
    Console.WriteLine($"{"scene",-18} {"ms/frame",10} {"frames/s",10} {"vs empty",10}");
    foreach (var c in cases)
    {
        var ms = c.Median;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-18} {1,10:F3} {2,10:F1} {3,10:F2}", c.Label, ms, 1000.0 / ms, empty / ms));
    }
    return empty / cases[2].Median;
}

Console.WriteLine($"{frames} frames per run after 60 warm-up frames, median of {rounds} rounds.");
var ratio = Table("Uncapped:", capped: false, frames);
Table("At the 60 frames/s target:", capped: true, Math.Min(frames, 180));
Console.WriteLine();
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "Uncapped, 2,000 primitives run at {0:P0} of the empty window's frame rate (goal: at least 50%): {1}", ratio, ratio >= 0.5 ? "met" : "missed"));
return ratio >= 0.5 ? 0 : 1;
