using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SkylineWarden.Desktop.Bench;

/// <summary>
/// Starts the real game on a fixture with --bench-frames and reads back its ms/frame line. Without a
/// DISPLAY the game is wrapped in xvfb-run with a 1280x720 screen, the window's own size. The game's
/// resident memory at the end of the run and its peak close the line (NaN from a game that does not print them).
/// </summary>
public static partial class GameRunner
{
    [GeneratedRegex(@"^bench .*: (\d+) frames, ([0-9.]+) ms/frame, [0-9.]+ frames/s, ([0-9.]+) bytes[^,\n]*(?:, ([0-9.]+) MB resident, ([0-9.]+) MB peak)?", RegexOptions.Multiline)]
    private static partial Regex BenchLinePattern();

    public static double Run(string fixture, int frames, bool capped = false)
    {
        var extra = new List<string> { "--fixture", fixture };
        if (capped) extra.Add("--bench-capped");
        return Run(fixture, frames, extra).Ms;
    }

    /// <summary>Runs the game with <paramref name="extra"/> options (what to start and how) and reads its bench line.</summary>
    public static BenchLine Run(string label, int frames, IReadOnlyList<string> extra)
    {
        var fixture = label;
        var dll = Path.Combine(AppContext.BaseDirectory, "SkylineWarden.dll");
        var data = Path.Combine(Path.GetTempPath(), "skyline-bench-" + Environment.ProcessId);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var gameArgs = new List<string> { dll, "--bench-frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--seed", "1" };
        gameArgs.AddRange(extra);
        ProcessStartInfo start;
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start = new ProcessStartInfo("xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Dotnet() }) start.ArgumentList.Add(a);
        }
        else
        {
            start = new ProcessStartInfo(Dotnet());
        }
        foreach (var a in gameArgs) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var home = Path.Combine(data, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["HOME"] = home;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var m = BenchLinePattern().Match(stdout);
        if (p.ExitCode != 0 || !m.Success)
        {
            throw new InvalidOperationException($"{fixture}: exit {p.ExitCode}\n{stdout}\n{stderr.Result}");
        }
        return new BenchLine(Number(m.Groups[2]), Number(m.Groups[3]), Number(m.Groups[4]), Number(m.Groups[5]));
    }

    private static double Number(Group g) => g.Success ? double.Parse(g.Value, CultureInfo.InvariantCulture) : double.NaN;

    private static string Dotnet()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
