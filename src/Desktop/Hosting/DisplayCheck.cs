namespace SkylineWarden.Desktop.Hosting;

/// <summary>The window library crashes the process outright without an X display, so look before touching it.</summary>
public static class DisplayCheck
{
    public const string Message = "no display: run under xvfb-run, or pass --headless";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));
    }
}
