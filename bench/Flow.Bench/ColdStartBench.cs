/*
 * Launches the game once per run in a fresh process, with its own data directory and home, and
 * collects wall times in milliseconds. Run returns them in launch order, which Describe relies on
 * to report the first launch apart from the median and worst. A failed launch throws and ends the
 * series.
 */
using System.Diagnostics;
using System.Globalization;

namespace SkylineWarden.Bench.Flow;

/// <summary>
/// Times the whole executable from process start until it has drawn its first frame (the splash) and
/// exited (<c>--frames 1</c>): an upper bound of the time to the first drawn frame. Needs a display.
/// </summary>
public static class ColdStartBench
{
    public static List<double> Run(int runs)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SkylineWarden.dll");
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "skyline-flow-bench-" + Environment.ProcessId + "-" + i);
            var home = Path.Combine(data, "home");
            Directory.CreateDirectory(home);
            // Gives ALSA a null output, so a run needs no sound device; it is found through HOME,
            // set below.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            var start = new ProcessStartInfo(Dotnet())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { dll, "--frames", "1", "--data-dir", data, "--seed", "1" }) start.ArgumentList.Add(a);
            start.Environment["HOME"] = home;
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
            // Stderr is drained in the background while stdout is read to its end; otherwise a
            // full stderr pipe could block the game and this read forever.
            var stderr = p.StandardError.ReadToEndAsync();
            var stdout = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            sw.Stop();
            if (p.ExitCode != 0) throw new InvalidOperationException($"exit {p.ExitCode}\n{stdout}\n{stderr.Result}");
            times.Add(sw.Elapsed.TotalMilliseconds);
            // A directory that can't be deleted for an I/O reason is left behind rather than
            // losing the timings.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return times;
    }

    public static string Describe(List<double> times)
    {
        var sorted = new List<double>(times);
        sorted.Sort();
        // Needs at least one time. An even count takes the upper middle: of four runs, the third
        // smallest.
        return string.Format(CultureInfo.InvariantCulture, "first {0:F0} ms, median {1:F0} ms, worst {2:F0} ms over {3} runs", times[0], sorted[sorted.Count / 2], sorted[^1], times.Count);
    }

    private static string Dotnet()
    {
        // Prefers the host named by the environment if that file exists, else whatever "dotnet"
        // the PATH finds.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
