using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class AppOpenAdManagerTests
{
    /// <summary>
    /// Written for each request that finds no ad ready or one already showing; counting it counts
    /// the refusals.
    /// </summary>
    private const string Refused = "No App Open Ad available to show at this moment.";

    [Fact]
    public void The_manager_starts_the_sdk_and_loads_one_ad()
    {
        var w = new AdsWorld();
        w.Step(2);
        Assert.True(w.AppOpen.IsAdAvailable());
        // The filter drops other services' lines, and the comparison then fixes the order: start,
        // request, loaded.
        var lines = w.Logs.Entries.Select(e => e.Message).Where(m => m.Contains("App Open", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "App Open Ad SDK initialized.", "Requesting App Open Ad...", "App Open Ad loaded successfully." }, lines);
        Assert.Equal(w.Platform.Settings.AppOpenUnitId, w.AppOpen._adUnitId);
    }

    [Fact]
    public void Coming_back_to_the_app_shows_the_loaded_ad_and_its_close_loads_the_next()
    {
        var w = new AdsWorld();
        w.Step(3);
        // Pausing alone must show nothing; the ad comes with the resume.
        w.Platform.Lifecycle.ReportPaused();
        w.Step();
        Assert.False(w.Screen.IsFullScreenUp);
        w.Platform.Lifecycle.ReportResumed();
        w.Step();

        Assert.True(w.Logs.Contains("App resumed from background"));
        Assert.Equal(FullScreenAdKind.AppOpen, w.Screen.FullScreen?.Kind);
        Assert.True(w.AppOpen.IsShowingAd);

        w.CloseAd();
        Assert.True(w.Logs.Contains("App Open Ad closed."));
        Assert.False(w.AppOpen.IsShowingAd);
        // The second request is already logged when the close returns, before another frame; the
        // ad itself needs one more step.
        Assert.Equal(2, w.LogCount("Requesting App Open Ad..."));
        w.Step();
        Assert.True(w.AppOpen.IsAdAvailable());
    }

    [Fact]
    public void A_second_request_while_the_ad_is_on_screen_only_writes_the_refusal()
    {
        var w = new AdsWorld();
        w.Step(3);
        w.AppOpen.ShowAdIfAvailable();
        // No frame lies between the two calls, so the first must mark the ad as showing at once.
        w.AppOpen.ShowAdIfAvailable();
        Assert.Equal(1, w.LogCount("Showing App Open Ad..."));
        Assert.Equal(1, w.LogCount(Refused));
        Assert.Equal(1, w.Platform.AppOpen.Shows);
    }

    [Fact]
    public void Nothing_is_reported_to_the_game_while_a_full_screen_ad_is_up()
    {
        var w = new AdsWorld();
        w.Step(3);
        w.AppOpen.ShowAdIfAvailable();
        w.Platform.Lifecycle.ReportPaused();
        w.Platform.Lifecycle.ReportResumed();
        w.CloseAd();
        // The extra frame after the close would bring out a resume that was only held back.
        w.Step();
        Assert.False(w.Logs.Contains("App resumed from background"));
    }

    [Fact]
    public void A_failed_first_load_is_not_retried_and_every_later_request_is_refused()
    {
        var w = new AdsWorld(setup: p => p.AppOpen.QueueLoads(false));
        w.Step(3);
        Assert.True(w.Logs.Contains("App Open Ad failed to load: No fill"));
        w.AppOpen.ShowAdIfAvailable();
        w.Platform.Lifecycle.ReportPaused();
        w.Platform.Lifecycle.ReportResumed();
        w.RunFor(30f);
        // One refusal is from the direct call, the other from the resume. The 30 seconds give a
        // retry time to appear, yet the load count stays at one.
        Assert.Equal(2, w.LogCount(Refused));
        Assert.Equal(1, w.Platform.AppOpen.LoadRequests);
    }

    [Fact]
    public void A_failed_show_drops_the_ad_and_loads_another()
    {
        var w = new AdsWorld();
        w.Step(3);
        w.Platform.AppOpen.FailNextShows();
        w.AppOpen.ShowAdIfAvailable();
        w.Step();
        Assert.True(w.Logs.Contains("App Open Ad failed to show: The ad failed to display"));
        Assert.False(w.AppOpen.IsShowingAd);
        // The first load plus the one the failed show sets off; its ad is ready a frame later.
        Assert.Equal(2, w.Platform.AppOpen.LoadRequests);
        w.Step();
        Assert.True(w.AppOpen.IsAdAvailable());
    }

    [Fact]
    public void A_request_before_the_first_load_ends_is_refused_and_a_later_one_shows()
    {
        var w = new AdsWorld(setup: p => p.AppOpen.Latency = 1f);
        // Two frames in, the one second load is still under way; the 1.5 seconds below carry it
        // past its end.
        w.Step(2);
        w.AppOpen.ShowAdIfAvailable();
        Assert.Equal(1, w.LogCount(Refused));
        w.RunFor(1.5f);
        w.AppOpen.ShowAdIfAvailable();
        Assert.Equal(FullScreenAdKind.AppOpen, w.Screen.FullScreen?.Kind);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_ad()
    {
        var w = new AdsWorld();
        w.Step(3);
        var first = w.AppOpen;
        var other = w.Loop.Scene.Create("Another AppOpenAdManager");
        // With the same services in hand the second manager could load as well, so a load count of
        // one shows that it went without asking for an ad.
        other.Add<AppOpenAdManager>().Services = w.Platform.Services;
        w.Step(3);
        Assert.Same(first, AppOpenAdManager.Instance);
        Assert.False(other.IsAlive);
        Assert.True(first.IsAdAvailable());
        Assert.Equal(1, w.Platform.AppOpen.LoadRequests);
    }
}
