namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>A test that needs an X display (run the tests under xvfb-run); skipped with a clear reason without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = "no DISPLAY: run the window tests under xvfb-run (see .ci/run)";
    }
}
