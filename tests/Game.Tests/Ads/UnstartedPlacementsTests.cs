/*
 * Starts two placements by hand, through InitializeRewardedAds and InitializeAppOpenAds, and
 * follows each from load to show, close and reload. The first test checks the opposite case, a
 * normal start that leaves both without loads or handlers. Loads are counted by the text of the
 * call in the SDK's log, unit id included. The rewarded video pays on the SDK's reward event, so
 * unlike the rewarded interstitial it depends on how long the ad was watched.
 */
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

/// <summary>The rewarded-video path and the mediation network's own app-open placement: nothing in the game starts them, but they work.</summary>
public class UnstartedPlacementsTests
{
    private static string VideoUnit(AdsWorld w) => w.Platform.Settings.RewardedVideoUnitId;

    private static string AppOpenUnit(AdsWorld w) => w.Platform.Settings.MediationAppOpenUnitId;

    [Fact]
    public void A_normal_run_never_loads_either_placement_or_attaches_their_handlers()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        Assert.Equal(0, w.Sdk.RewardedEvents.TotalHandlerCount);
        Assert.Equal(0, w.Sdk.AppOpenEvents.TotalHandlerCount);
        Assert.Equal(0, w.Sdk.CountCalls($"LoadRewardedAd({VideoUnit(w)})"));
        Assert.Equal(0, w.Sdk.CountCalls($"LoadAppOpenAd({AppOpenUnit(w)})"));
        // Regaining focus is what brings up the app-open ad once its placement is started, as the
        // last test shows; here it must do nothing.
        w.Ads.OnFocusChanged(true);
        Assert.False(w.Screen.IsFullScreenUp);
    }

    [Fact]
    public void A_rewarded_video_pays_on_the_reward_received_event_only_when_watched_to_its_end_and_reloads()
    {
        var w = new AdsWorld();
        w.Step(2);
        w.Ads.InitializeRewardedAds();
        // The second call must not attach the handlers again; two reward handlers could answer one
        // event.
        w.Ads.InitializeRewardedAds();
        w.Step(2);
        Assert.True(w.Ads.IsRewardedAdReady());
        Assert.Equal(1, w.Sdk.RewardedEvents.HandlerCount(AdEventKind.ReceivedReward));

        var paid = 0;
        w.Ads.ShowRewardedVideo(() => paid++);
        Assert.Equal(FullScreenAdKind.Rewarded, w.Screen.FullScreen?.Kind);
        // Closed before its end, the video pays nothing but still loads the next one. The total of
        // 1 after the second video also shows that the first callback was not paid late.
        w.CloseAd();
        Assert.Equal(0, paid);
        w.Step(2);
        Assert.True(w.Ads.IsRewardedAdReady());

        w.Ads.ShowRewardedVideo(() => paid++);
        w.HostFor(w.Sdk.Tuning.RewardedSeconds + 0.1f);
        w.CloseAd();
        w.Step();
        Assert.Equal(1, paid);
        Assert.Null(w.Screen.FullScreen);
    }

    [Fact]
    public void Failed_rewarded_video_loads_back_off_like_the_interstitials()
    {
        var w = new AdsWorld(setup: p => p.Mediation.QueueLoads(p.Settings.RewardedVideoUnitId, false, false, false));
        w.Step(2);
        w.Ads.InitializeRewardedAds();
        var load = $"LoadRewardedAd({VideoUnit(w)})";
        // Load times in seconds from the start: the waits double, 2, 4 and 8, which puts the
        // retries at 2, 6 and 14. The entry for 0 is the first load; it is already counted in
        // last, so the comparison below skips it.
        float[] expected = { 0f, 2f, 6f, 14f };
        var start = w.Now;
        var seen = new List<float>();
        var last = w.Sdk.CountCalls(load);
        while (w.Now < start + 15f)
        {
            w.Step();
            var n = w.Sdk.CountCalls(load);
            // Rounded to whole seconds, because a retry lands on the first step after its wait is
            // over.
            if (n > last) seen.Add(MathF.Round(w.Now - start));
            last = n;
        }
        Assert.Equal(4, last);
        Assert.True(expected[1..].SequenceEqual(seen), string.Join(",", seen));
        Assert.True(w.Ads.IsRewardedAdReady());
        var paid = 0;
        w.Ads.ShowRewardedVideo(() => paid++);
        Assert.True(w.Screen.IsFullScreenUp);
    }

    [Fact]
    public void The_mediation_app_open_placement_shows_its_own_ad_and_loads_the_next_after_the_close()
    {
        var w = new AdsWorld();
        w.Step(2);
        w.Ads.ShowAppOpenAdIfReady();
        Assert.False(w.Screen.IsFullScreenUp);
        w.Ads.InitializeAppOpenAds();
        w.Step(2);
        w.Ads.OnFocusChanged(true);
        Assert.Equal(FullScreenAdKind.AppOpen, w.Screen.FullScreen?.Kind);
        Assert.Equal(AppOpenUnit(w), w.Screen.FullScreen?.UnitId);
        // Counted while the ad is up, so the one extra load is the one that follows the close.
        var loads = w.Sdk.CountCalls($"LoadAppOpenAd({AppOpenUnit(w)})");
        w.HostFor(w.Sdk.Tuning.AppOpenSeconds + 0.1f);
        w.CloseAd();
        Assert.Equal(loads + 1, w.Sdk.CountCalls($"LoadAppOpenAd({AppOpenUnit(w)})"));
    }
}
