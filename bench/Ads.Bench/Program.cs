/*
 * Picks one of three modes from the first argument. "soak" runs the headless ad run and turns its
 * result into the exit code, "frames" times the ad layer's states with a stopwatch, and anything
 * else, no arguments included, goes to BenchmarkDotNet. The last two return 0 whatever they
 * measure.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using SkylineWarden.Game.Testing.Ads;

namespace SkylineWarden.Bench.Ads;

/// <summary>
/// <c>soak [--minutes N] [--seed N]</c>: the long headless ad run, non-zero exit on a broken invariant.
/// Anything else goes to BenchmarkDotNet (for example <c>--filter *AdLayerFrame*</c>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return Soak(args);
        if (args.Length > 0 && args[0] == "frames") return Frames();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    // A quick comparison without BenchmarkDotNet: the states run in turn, several rounds, best round kept.
    private static int Frames()
    {
        var states = new[] { AdLayerState.Off, AdLayerState.BannersAndRectangle, AdLayerState.FullScreen };
        var best = new double[states.Length];
        Array.Fill(best, double.MaxValue);
        // Each state keeps its own bench, and Setup is called by hand because no BenchmarkDotNet
        // runner is there to do it.
        var benches = new AdLayerFrameBenchmarks[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            benches[i] = new AdLayerFrameBenchmarks { Objects = 500, State = states[i] };
            benches[i].Setup();
        }
        const int frames = 20_000;
        for (var round = 0; round < 7; round++)
        {
            // States alternate within a round, so a slow spell of the machine doesn't fall on one
            // state alone.
            for (var i = 0; i < states.Length; i++)
            {
                var sw = System.Diagnostics.Stopwatch.StartNew();
                for (var f = 0; f < frames; f++) benches[i].HostFrameWithAdLayer();
                // Milliseconds to microseconds per frame: 50 ms over 20,000 frames is 2.5 us.
                best[i] = Math.Min(best[i], sw.Elapsed.TotalMilliseconds * 1000.0 / frames);
            }
        }
        for (var i = 0; i < states.Length; i++)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-20} {1,8:F2} us per host frame", states[i], best[i]));
        }
        // Indexes follow the order of states: 2.2 us against 2.0 us prints +10.0%.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "banners and rectangle up: {0:+0.0;-0.0}% over no ads", (best[1] / best[0] - 1.0) * 100.0));
        return 0;
    }

    private static int Soak(string[] args)
    {
        var options = new AdSoakOptions();
        // Reads flag and value pairs after "soak"; a last flag with no value is ignored.
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            // An unknown flag or a value that fails its check, such as "--minutes 0", leaves the
            // options as they were.
            options = args[i] switch
            {
                "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && double.IsFinite(m) && m > 0 => options with { Minutes = m },
                "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) => options with { Seed = s },
                _ => options,
            };
        }
        var result = AdSoakRun.Run(options);
        Console.WriteLine(result);
        Console.WriteLine(result.Passed ? "soak passed" : "soak FAILED");
        return result.Passed ? 0 : 1;
    }
}
