namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>A table of cases that needs an X display; skipped with a clear reason without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = "no DISPLAY: run the window tests under xvfb-run (see .ci/run)";
    }
}
