using System.Diagnostics;

namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>
/// Runs the real game executable, built beside the tests through the project reference. Each run gets
/// its own folder (data, screenshots) and a home with a null sound device, so nothing leaks between runs.
/// A window run gets frames of one fixed length (the headless one) unless the test names its own: the
/// simulation, the script and the screenshots all run on the engine's clock, so a busy machine only makes
/// the run slower, never different.
/// </summary>
public static class DesktopProcess
{
    // Only a guard against a hung game: a loaded machine may draw a long script at a few frames a second.
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(6);

    /// <summary>The headless frame length, written so that it parses back to the same float.</summary>
    public static readonly string StandardFrame = (1f / 60f).ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "SkylineWarden.dll");

    public static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when runs can get a virtual screen of their own (see the screen parameter of <see cref="Run"/>).</summary>
    public static bool HasVirtualScreens => FindOnPath("xvfb-run") != null;

    /// <param name="screen">A virtual screen of its own for this run, e.g. "1920x1080", for windows larger than the shared display.</param>
    /// <param name="realFrames">Run the window at the real frame time, for a test about the frame clock itself.</param>
    public static DesktopRun Run(IEnumerable<string> args, bool withDisplay = true, string? workDir = null, string? screen = null, bool realFrames = false)
    {
        var list = new List<string>(args);
        if (withDisplay && !realFrames && NeedsFixedFrames(list))
        {
            list.Add("--fixed-frame");
            list.Add(StandardFrame);
        }
        args = list;
        workDir ??= NewFolder();
        var home = Path.Combine(workDir, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var xvfb = screen != null ? FindOnPath("xvfb-run") : null;
        var start = new ProcessStartInfo(xvfb ?? DotnetHost())
        {
            WorkingDirectory = workDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (xvfb != null)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 " + screen + "x24");
            start.ArgumentList.Add(DotnetHost());
        }
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(workDir, "xdg");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new DesktopRun(p.ExitCode, stdout.Result, stderr.Result, workDir);
    }

    private static bool NeedsFixedFrames(List<string> args)
    {
        foreach (var a in args)
        {
            if (a is "--headless" or "--help" or "-h" or "--bench-frames") return false;
            if (a.StartsWith("--fixed-frame", StringComparison.Ordinal) || a.StartsWith("--bench-frames=", StringComparison.Ordinal)) return false;
        }
        return true;
    }

    private static readonly string Root = Path.Combine(Path.GetTempPath(), "skyline-desktop-tests");
    private static readonly Lazy<bool> OldRunsCleared = new(ClearOldRuns);

    /// <summary>A new folder for one run; folders of runs over an hour old are removed first, this run's stay for a look.</summary>
    public static string NewFolder()
    {
        _ = OldRunsCleared.Value;
        var dir = Path.Combine(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    // Other test runs on this machine may be using their folders right now: only folders untouched
    // for an hour are old enough to remove.
    private static bool ClearOldRuns()
    {
        try
        {
            if (!Directory.Exists(Root)) return true;
            var cutoff = DateTime.UtcNow - TimeSpan.FromHours(1);
            foreach (var dir in Directory.GetDirectories(Root))
            {
                try
                {
                    if (Directory.GetLastWriteTimeUtc(dir) < cutoff) Directory.Delete(dir, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Leftovers only cost disk space; a run never fails over them.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return true;
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var root = Environment.GetEnvironmentVariable("DOTNET_ROOT");
        if (!string.IsNullOrEmpty(root) && File.Exists(Path.Combine(root, "dotnet"))) return Path.Combine(root, "dotnet");
        return "dotnet";
    }
}
