/*
 * Drives a game session in process, without a window, on a fresh data folder for each test. Both
 * tests build the session through one helper and check that Start returns 0 before they reach into
 * Platform. They then look at what the session leaves behind: a journal file on disk in one, log
 * lines caught by an added sink in the other.
 */
using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Options;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.Application;

namespace SkylineWarden.Desktop.Tests.Hosting;

/// <summary>A run's session without a window: what it sets up for unwatched runs and what it does at exit.</summary>
public class GameSessionTests
{
    private static GameSession Headless(string data, bool headless = true) =>
        new(new LaunchOptions { Headless = headless, DataDir = data, Seed = 1, Scene = "Menu" });

    [Fact]
    public void A_report_still_queued_when_the_window_closes_reaches_the_journal()
    {
        var data = Path.Combine(DesktopProcess.NewFolder(), "data");
        var session = Headless(data);
        Assert.Equal(0, session.Start());
        session.RunFrame(1f / 60f);
        // What a full-screen ad's revenue report looks like while the ad holds the game's frames.
        var attribution = session.Platform!.Services.Attribution;
        // No RunFrame follows this post, so Shutdown is the last chance to run it. The line
        // reaches the journal only if Shutdown empties the main-thread queue while the journal can
        // still be written.
        session.Loop.MainThread.Post(() => attribution.TrackAdImpression(
            new AdImpressionRecord("Net", "med", null, "held-unit", 3, 2.5, "USD", true, null, null)));
        session.Shutdown();

        var lines = File.ReadAllLines(Path.Combine(data, AnalyticsJournal.FileName));
        Assert.Contains(lines, l => l.Contains("\"ad_impression\"", StringComparison.Ordinal) && l.Contains("held-unit", StringComparison.Ordinal));
    }

    [Fact]
    public void Unwatched_runs_only_log_the_web_pages_they_would_open()
    {
        var data = Path.Combine(DesktopProcess.NewFolder(), "data");
        using var session = Headless(data);
        Assert.Equal(0, session.Start());
        var opener = session.Platform!.Services.Application.WebPages;
        Assert.IsType<LoggingWebPageOpener>(opener);

        // Added after Start, so nothing logged during startup can satisfy the checks below.
        var lines = new CapturingLogSink();
        session.Log.AddSink(lines);
        Assert.True(opener!.Open(new Uri("https://example.invalid/privacy")));
        // A plain http address answers false and is logged with the reason, while the https one
        // above answers true though it is only logged.
        Assert.False(opener.Open(new Uri("http://example.invalid/privacy")));
        Assert.True(lines.ContainsPart("https://example.invalid/privacy"));
        Assert.True(lines.ContainsPart("not an https address"));
    }
}
