/*
 * Feeds window states by hand to a DesktopPlatform and checks that its lifecycle service reports
 * changes only, not repeats.
 */
using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Tests.Hosting;

public class DesktopPlatformTests
{
    [Fact]
    public void Only_minimising_and_restoring_the_window_leave_and_return_to_the_app()
    {
        var loop = new EngineLoop(1);
        using var platform = new DesktopPlatform(loop, Path.Combine(DesktopProcess.NewFolder(), "data"), offline: true, seed: 1);
        var heard = new List<bool>();
        platform.Services.Lifecycle.PauseChanged += paused => heard.Add(paused);

        // A focus change reaches the platform as no change at all: the window is still not minimised.
        platform.WindowState(minimised: false);
        platform.WindowState(minimised: true);
        platform.WindowState(minimised: true);
        platform.WindowState(minimised: false);
        platform.WindowState(minimised: false);
        // The reports are heard once the main thread's queue is drained, so this must come before
        // the check. Rethrowing makes an error in a queued action fail the test. Five states give
        // two reports: paused, then resumed.
        loop.MainThread.Drain(e => throw e);

        Assert.Equal(new[] { true, false }, heard);
    }
}
