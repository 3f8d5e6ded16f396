using System.Globalization;
using System.Text.RegularExpressions;
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The line a --bench-frames run prints: the older fields first, as readers of them expect, then the process's memory.</summary>
public class BenchLineTests
{
    private static readonly Regex Older = new(@"^bench .*: (\d+) frames, ([0-9.]+) ms/frame, [0-9.]+ frames/s, ([0-9.]+) bytes", RegexOptions.Multiline);
    private static readonly Regex Memory = new(@"bytes allocated/frame, ([0-9.]+) MB resident, ([0-9.]+) MB peak$", RegexOptions.Multiline);

    [Fact]
    public void A_bench_run_ends_with_the_older_fields_then_resident_and_peak_memory()
    {
        var run = DesktopProcess.Run(new[] { "--headless", "--fixture", "empty", "--bench-frames", "20", "--bench-warmup", "5", "--data-dir", "data" }, withDisplay: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        var older = Older.Match(run.Output);
        Assert.True(older.Success, run.Output);
        Assert.Equal("20", older.Groups[1].Value);
        var memory = Memory.Match(run.Output.Replace("\r", "", StringComparison.Ordinal));
        Assert.True(memory.Success, run.Output);
        var resident = double.Parse(memory.Groups[1].Value, CultureInfo.InvariantCulture);
        var peak = double.Parse(memory.Groups[2].Value, CultureInfo.InvariantCulture);
        // A .NET process with the game loaded holds tens of MB; the peak is never below the present.
        Assert.InRange(resident, 10, 4000);
        Assert.True(peak >= resident, $"peak {peak} MB under resident {resident} MB");
    }
}
