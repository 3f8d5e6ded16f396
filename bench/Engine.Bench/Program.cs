/*
 * Runs the quick or the scaling timing if its flag stands anywhere among the arguments, "--quick"
 * winning over "--scaling". Otherwise BenchmarkDotNet runs, and PrintRatio boils its summaries
 * down to seconds per frame.
 */
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using SkylineWarden.Engine.Bench;

if (Array.IndexOf(args, "--quick") >= 0) return QuickRun.Run(Console.Out);
if (Array.IndexOf(args, "--scaling") >= 0) return ScalingRun.Run(Console.Out);

// Short runs keep the whole sweep to a few minutes; the quick mode is for reports.
var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithId("Short"));
var summaries = BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args, config);
PrintRatio(summaries);
return 0;

static void PrintRatio(IEnumerable<Summary> summaries)
{
    // Stays null for a size that a filter left out, and then no ratio is printed.
    double? thousand = null, tenThousand = null;
    foreach (var summary in summaries)
    {
        foreach (var report in summary.Reports)
        {
            if (report.ResultStatistics == null) continue;
            var size = report.BenchmarkCase.Parameters["Behaviours"];
            // BenchmarkDotNet's means are in nanoseconds.
            var seconds = report.ResultStatistics.Mean / 1e9;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,6} behaviours: {1:0.000000} s per frame", size, seconds));
            // The parameter is a boxed object, so the pattern tests its type and value together.
            if (size is 1_000) thousand = seconds;
            if (size is 10_000) tenThousand = seconds;
        }
    }
    if (thousand is > 0 && tenThousand is { } t)
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "10,000 / 1,000 ratio: {0:0.00}", t / thousand.Value));
}
