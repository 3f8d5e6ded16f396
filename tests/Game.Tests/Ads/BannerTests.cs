/*
 * Checks when banners and the medium rectangle are created, shown, moved and retried, and what
 * their clicks and impressions report. Each test builds a fresh AdsWorld, steps it until the
 * start-up loads have been answered, then drives the ad service or the simulated screen. Results
 * are read from three places: the SDK's call log, the views on the screen and the attribution
 * records. Clicks and load results reach the game on a later frame, so a step has to come between
 * an action and its assertion.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// Sets the show flags and runs the hook before the first step, because the first frames create
    /// the banners; a load result queued later would miss the start-up loads. Four frames cover the
    /// start, the SDK becoming ready, the creation of the units and the delivery of their load
    /// results.
    /// </summary>
    private static AdsWorld Started(bool show1, bool show2, Action<AdsWorld>? before = null)
    {
        var w = new AdsWorld();
        w.Ads.isShowBanner = show1;
        w.Ads.isShowBanner2 = show2;
        before?.Invoke(w);
        w.Step(4);
        return w;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_shows_banner_1_clear_of_the_controls_and_banner_2_only_when_the_settings_ask(bool settingsShowBanner2)
    {
        // The banner 2 choice goes in through the platform settings here, not through the
        // service's own field as in Started, so the path from settings to service is covered too.
        var w = new AdsWorld(setup: p => p.Settings.ShowBanner2 = settingsShowBanner2);
        w.Step(4);
        var s = w.Platform.Settings;
        var banner1 = w.Screen.FindView(s.BannerUnitId)!;
        Assert.True(banner1.IsVisible);
        Assert.Equal(AdViewPosition.TopRight, banner1.Position);
        Assert.Equal(settingsShowBanner2, w.Screen.FindView(s.BannerUnitId2)!.IsVisible);
        // Both banners report under ad_type 5, so the unit id is what tells them apart.
        Assert.Contains(w.Platform.Attribution.Impressions, r => r.ad_type == 5 && r.ad_id == s.BannerUnitId);

        Assert.True(w.Screen.ClickView(banner1));
        w.Step();
        Assert.Contains(w.Platform.Attribution.Clicks, r => r.ad_type == 5 && r.ad_id == s.BannerUnitId);
    }

    [Fact]
    public void A_banner_not_set_to_show_loads_and_stays_hidden_with_no_report_handlers()
    {
        var w = Started(show1: false, show2: false);
        // The flag turns true when the banner loads, even though no view is visible, so it can't
        // serve as a test of visibility.
        Assert.True(w.Ads.isBannerShowing);
        Assert.True(w.Ads.isBannerShowing2);
        Assert.DoesNotContain(w.Sdk.Calls, c => c.StartsWith("ShowBanner", StringComparison.Ordinal));
        Assert.Equal(0, w.Sdk.BannerEvents.HandlerCount(AdEventKind.Clicked));
        Assert.Equal(0, w.Sdk.BannerEvents.HandlerCount(AdEventKind.RevenuePaid));
        Assert.Equal(0, w.Screen.VisibleViewCount);
    }

    /// <summary>
    /// Each successful load attaches one more click handler and removes none: the start-up load
    /// plus two reloads gives three. One click then runs all three, and they detach themselves, so
    /// the count falls to zero until another load.
    /// </summary>
    [Fact]
    public void Three_loads_attach_three_click_handlers_and_one_click_reports_three_times()
    {
        var w = Started(show1: true, show2: false);
        var unit = w.Platform.Settings.BannerUnitId;
        w.Sdk.ReloadView(unit);
        w.Step(2);
        w.Sdk.ReloadView(unit);
        w.Step(2);
        Assert.Equal(3, w.Sdk.BannerEvents.HandlerCount(AdEventKind.Clicked));

        Assert.True(w.Screen.ClickView(w.Screen.FindView(unit)!));
        w.Step();
        Assert.Equal(3, w.Platform.Attribution.Clicks.Count);
        Assert.All(w.Platform.Attribution.Clicks, c => Assert.Equal((5, unit), (c.ad_type, c.ad_id)));
        Assert.Equal(3, w.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "TrackAdClick BannerAd 1 "));
        Assert.Equal(0, w.Sdk.BannerEvents.HandlerCount(AdEventKind.Clicked));
    }

    /// <summary>
    /// Both banners listen to the same Clicked event without filtering by unit. With one load each,
    /// a click on banner 2 runs two handlers. Both reports carry banner 2's id, which comes from
    /// the event, while the log lines name one banner each.
    /// </summary>
    [Fact]
    public void A_click_on_banner_2_also_runs_the_click_handlers_of_banner_1()
    {
        var w = Started(show1: true, show2: true);
        var unit2 = w.Platform.Settings.BannerUnitId2;
        w.Screen.ClickView(w.Screen.FindView(unit2)!);
        w.Step();

        Assert.Equal(2, w.Platform.Attribution.Clicks.Count);
        Assert.All(w.Platform.Attribution.Clicks, c => Assert.Equal((5, unit2), (c.ad_type, c.ad_id)));
        Assert.True(w.Logs.Contains("TrackAdClick BannerAd 1 "));
        Assert.True(w.Logs.Contains("TrackAdClick BannerAd 2 "));
    }

    [Fact]
    public void A_shown_banner_reports_its_paid_impression_once_per_attached_handler()
    {
        var w = Started(show1: true, show2: false);
        Assert.Single(w.Platform.Attribution.Impressions);
        Assert.Equal(5, w.Platform.Attribution.Impressions[0].ad_type);
        Assert.True(w.Logs.Contains("TrackAdImpression BannerAd 1 "));
        // The paid-impression handler is gone after its first report, so a further report needs
        // another load to attach a new one.
        Assert.Equal(0, w.Sdk.BannerEvents.HandlerCount(AdEventKind.RevenuePaid));
        Assert.Equal(1, w.Screen.VisibleViewCount);
    }

    [Fact]
    public void A_failure_of_either_banner_creates_both_again_2_s_later()
    {
        // Only banner 2 is made to fail, yet the flags of both banners end up false and both are
        // created again.
        var w = Started(show1: true, show2: false, before: x => x.Sdk.QueueLoads(x.Platform.Settings.BannerUnitId2, false));
        var s = w.Platform.Settings;
        Assert.False(w.Ads.isBannerShowing);
        Assert.False(w.Ads.isBannerShowing2);
        // Read after Started's four frames, so the failure itself may lie a frame or so earlier.
        // The checks at 1.95 s and 2.05 s leave room for that around the 2 s delay.
        var failedAt = w.Now;

        w.RunUntil(failedAt + 1.95f);
        Assert.Equal(1, w.Sdk.CountCalls($"CreateBanner({s.BannerUnitId},{w.Ads._BannerPosition})"));
        w.RunUntil(failedAt + 2.05f);
        Assert.Equal(2, w.Sdk.CountCalls($"CreateBanner({s.BannerUnitId},{w.Ads._BannerPosition})"));
        Assert.Equal(2, w.Sdk.CountCalls($"CreateBanner({s.BannerUnitId2},{w.Ads._BannerPosition2})"));
        // Only one failure was queued, so the second attempt succeeds; the extra frames let its
        // results reach the game.
        w.Step(2);
        Assert.True(w.Ads.isBannerShowing);
        Assert.True(w.Ads.isBannerShowing2);
    }

    /// <summary>
    /// Opens the conditions one at a time: no remote values yet, then remote values but offline,
    /// then both in place. Only the last call may add a ShowMRec to the log.
    /// </summary>
    [Fact]
    public void The_medium_rectangle_shows_only_with_the_remote_switch_online_and_loaded()
    {
        var w = Started(show1: false, show2: false);
        var unit = w.Platform.Settings.MRecUnitId;
        var show = $"ShowMRec({unit})";
        Assert.True(w.Ads.isMRecShowing);

        w.Ads.ShowMediumBanner();
        Assert.Equal(0, w.Sdk.CountCalls(show));

        w.RemoteArrives();
        w.Platform.Reachability.IsOnline = false;
        w.Ads.ShowMediumBanner();
        Assert.Equal(0, w.Sdk.CountCalls(show));

        w.Platform.Reachability.IsOnline = true;
        w.Ads.ShowMediumBanner();
        Assert.Equal(1, w.Sdk.CountCalls(show));
        Assert.True(w.Screen.FindView(unit)!.IsVisible);

        w.Ads.HideMediumBanner();
        Assert.False(w.Screen.FindView(unit)!.IsVisible);
        // Hiding leaves the flag set, since it follows the load and not visibility; the rectangle
        // can be shown again without a new load.
        Assert.True(w.Ads.isMRecShowing);
    }

    /// <summary>
    /// The remote values arrive no earlier than 10 s, well past the 2 s after which a failed banner
    /// is created again, so a single CreateMRec shows that the rectangle has no such retry. Show
    /// and hide both check the loaded flag before they call the SDK.
    /// </summary>
    [Fact]
    public void A_failed_medium_rectangle_is_not_retried_and_is_never_shown_or_hidden()
    {
        var w = Started(show1: false, show2: false, before: x => x.Sdk.QueueLoads(x.Platform.Settings.MRecUnitId, false));
        var unit = w.Platform.Settings.MRecUnitId;
        w.RemoteArrives();
        w.Ads.ShowMediumBanner();
        w.Ads.HideMediumBanner();
        Assert.False(w.Ads.isMRecShowing);
        Assert.Equal(1, w.Sdk.CountCalls($"CreateMRec({unit},BottomLeft)"));
        Assert.Equal(0, w.Sdk.CountCalls($"ShowMRec({unit})"));
        Assert.Equal(0, w.Sdk.CountCalls($"HideMRec({unit})"));
    }

    [Fact]
    public void Moving_a_placement_hides_moves_and_shows_it_again()
    {
        var w = Started(show1: true, show2: false);
        var unit = w.Platform.Settings.BannerUnitId;
        w.Ads.ResetBannerPos(BannerPosition.BottomRight);
        // The order matters as well as the calls: the view is hidden before it moves and shown
        // only at its new place.
        Assert.Equal(new[] { $"HideBanner({unit})", $"MoveBanner({unit},BottomRight)", $"ShowBanner({unit})" }, w.Sdk.Calls.TakeLast(3));
        Assert.Equal(AdViewPosition.BottomRight, w.Screen.FindView(unit)!.Position);
    }
}
