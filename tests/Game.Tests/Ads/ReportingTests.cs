/*
 * Checks what the ad service reports when an ad is shown or clicked, and what it sends when a
 * panel opens or closes. Each test builds an AdsWorld, drives ads through its Ads object and its
 * close and click helpers, then reads what reached the two recording services: Attribution, with
 * its impressions, clicks and custom events, and AppAnalytics, with its events. Placements are
 * told apart by a numeric ad type: 1 for the rewarded interstitial, 3 for the interstitial, 5 for
 * the banner and 10 for the medium rectangle.
 */
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;

namespace SkylineWarden.Game.Tests.Ads;

public class ReportingTests
{
    [Fact]
    public void A_paid_interstitial_impression_goes_to_both_analytics_services()
    {
        // The fill is queued in the setup callback so that it is waiting when the world makes its
        // first interstitial load.
        var w = new AdsWorld(setup: p => p.Mediation.QueueLoad(p.Settings.InterstitialUnitId, LoadOutcome.Fill(0.0025, "Net X")));
        w.RemoteArrives();
        w.Ads.ShowInterstitial();
        w.CloseAd();

        var s = w.Platform.Settings;
        // Banner 1 shows from the start and pays its own impressions; this test is about the interstitial's.
        var r = Assert.Single(w.Platform.Attribution.Impressions, i => i.ad_type == 3);
        // The attribution record carries the revenue times 1000, so 0.0025 becomes 2.5, while the
        // analytics event below keeps 0.0025 as it is.
        Assert.Equal(new AdImpressionRecord("Net X", s.MediationPlatformName, null, s.InterstitialUnitId, 3, 2.5, "USD", true, null, null), r);

        var e = Assert.Single(w.Platform.AppAnalytics.Events, ev => ev.Parameters.Contains(AnalyticsParameter.Of("ad_unit_name", s.InterstitialUnitId)));
        Assert.Equal("ad_impression", e.Name);
        // The sequences are compared in order, so a moved, missing or extra parameter fails the
        // test.
        Assert.Equal(
            new[]
            {
                AnalyticsParameter.Of("ad_platform", s.AdPlatformName),
                AnalyticsParameter.Of("ad_source", "Net X"),
                AnalyticsParameter.Of("ad_unit_name", s.InterstitialUnitId),
                AnalyticsParameter.Of("ad_format", "INTER"),
                AnalyticsParameter.Of("value", 0.0025),
                AnalyticsParameter.Of("currency", "USD"),
            },
            e.Parameters);
    }

    [Fact]
    public void A_medium_rectangle_click_sends_one_click_record_and_no_impression_event()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        var unit = w.Platform.Settings.MRecUnitId;
        w.Ads.ShowMediumBanner();
        w.Step();
        // Counted after the step that shows the rectangle, so events sent for showing it are
        // already included and an equal count at the end isolates the click.
        var events = w.Platform.AppAnalytics.Events.Count;
        w.Screen.ClickView(w.Screen.FindView(unit)!);
        w.Step();

        var c = Assert.Single(w.Platform.Attribution.Clicks);
        Assert.Equal(new AdClickRecord("FakeNetwork", 10, unit, w.Platform.Settings.MediationPlatformName, null, "123"), c);
        Assert.Equal(events, w.Platform.AppAnalytics.Events.Count);
    }

    [Fact]
    public void Missing_ad_information_or_an_empty_unit_sends_nothing()
    {
        var w = new AdsWorld();
        w.Step();
        var info = new AdInfo("unit", "INTER", "Net", 0.01);
        w.Ads.TrackAdClick("", info, 3, "Interstitial");
        w.Ads.TrackAdClick("unit", null, 3, "Interstitial");
        w.Ads.TrackAdImpression("unit", null, 3, "Interstitial");
        Assert.Empty(w.Platform.Attribution.Clicks);
        Assert.Empty(w.Platform.Attribution.Impressions);
        Assert.Empty(w.Platform.AppAnalytics.Events);

        // With ad information present, the impression path records the same unit text that stopped
        // the click above, and passes it on as ad_id.
        w.Ads.TrackAdImpression("", info, 3, "Interstitial");
        Assert.Equal("", Assert.Single(w.Platform.Attribution.Impressions).ad_id);
    }

    [Fact]
    public void A_rewarded_click_after_two_unclicked_interstitials_sends_three_click_records()
    {
        // A delay of 0 lets the second interstitial follow 1.5 s after the first closes; the check
        // inside the loop proves that both really came up.
        var w = new AdsWorld(setup: p => p.RemoteConfig.Values["InterDelay"] = "0");
        w.RemoteArrives();
        for (var i = 0; i < 2; i++)
        {
            w.Ads.ShowInterstitial();
            Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
            w.CloseAd();
            w.RunFor(1.5f);
        }
        w.Ads.ShowRewardedInterstitial(() => { });
        w.ClickAd();
        w.CloseAd();

        // One click gives three records: type 1 from the rewarded ad and type 3 from each
        // interstitial that was shown but not clicked, whose click reporting still answers. The
        // unit comes from the ad that was clicked, so all three name the rewarded unit.
        var types = w.Platform.Attribution.Clicks.Select(c => c.ad_type).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { 1, 3, 3 }, types);
        Assert.All(w.Platform.Attribution.Clicks, c => Assert.Equal(w.RewardedUnit, c.ad_id));
    }

    [Fact]
    public void Each_placement_reports_its_own_ad_type()
    {
        var w = new AdsWorld();
        w.Ads.isShowBanner = true;
        w.RemoteArrives();
        w.Ads.ShowMediumBanner();
        w.Step();
        w.Ads.ShowInterstitial();
        w.CloseAd();
        w.Ads.ShowRewardedInterstitial(() => { });
        w.CloseAd();

        var s = w.Platform.Settings;
        // ToDictionary throws on a repeated key, so this line also proves that no unit reported
        // two impressions.
        var byUnit = w.Platform.Attribution.Impressions.ToDictionary(i => i.ad_id, i => i.ad_type);
        Assert.Equal(5, byUnit[s.BannerUnitId]);
        Assert.Equal(10, byUnit[s.MRecUnitId]);
        Assert.Equal(3, byUnit[s.InterstitialUnitId]);
        Assert.Equal(1, byUnit[s.RewardedInterstitialUnitId]);
        Assert.Equal(4, w.Platform.AppAnalytics.Events.Count);
    }

    [Fact]
    public void Panel_interactions_are_sent_online_and_dropped_offline()
    {
        var w = new AdsWorld();
        w.Step();
        w.Ads.OnPanelOpened("Shop");
        // The close sent offline is dropped, not kept for later: three calls leave two events, and
        // the second event is the close made after the connection returned.
        w.Platform.Reachability.IsOnline = false;
        w.Ads.OnPanelClosed("Shop");
        w.Platform.Reachability.IsOnline = true;
        w.Ads.OnPanelClosed("Shop");

        Assert.Equal(2, w.Platform.Attribution.CustomEvents.Count);
        var (name, props) = w.Platform.Attribution.CustomEvents[0];
        Assert.Equal("panel_interaction", name);
        Assert.Equal(new[] { new KeyValuePair<string, string>("panel_name", "Shop"), new KeyValuePair<string, string>("action", "opened") }, props);
        Assert.Equal("closed", w.Platform.Attribution.CustomEvents[1].Properties[1].Value);
    }
}
