/*
 * Checks which reward callback ShowRewardedInterstitial pays, when it pays, and what the close of
 * the ad does besides. The waiting callback lives in static state on MediationHandler,
 * NotifyReward and RewardedinterReward, so it can outlast the request that set it. The usual path
 * is to step until an ad is loaded, show it, close it, and then look at the payment, the time
 * scale and the next load. A display that fails leaves its close handler attached and its reward
 * waiting, and the next full-screen ad to close settles both; several tests follow that path.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class RewardedInterstitialTests
{
    /// <summary>
    /// The rewarded interstitial is loaded by the same SDK call as the plain one, so only the unit
    /// id in the logged call tells them apart.
    /// </summary>
    private static string LoadRewarded(AdsWorld w) => $"LoadInterstitial({w.RewardedUnit})";

    [Fact]
    public void Offline_the_reward_never_runs_and_nothing_is_loaded()
    {
        var w = new AdsWorld();
        w.RunFor(1f);
        w.Platform.Reachability.IsOnline = false;
        var paid = 0;
        // Counted before the request, so an equal count 5 s later shows that the offline request
        // started no load.
        var loads = w.Sdk.CountCalls(LoadRewarded(w));
        w.Ads.ShowRewardedInterstitial(() => paid++);
        w.RunFor(5f);
        Assert.Equal(0, paid);
        Assert.False(MediationHandler.RewardedinterReward);
        Assert.Equal(loads, w.Sdk.CountCalls(LoadRewarded(w)));
    }

    [Fact]
    public void With_none_loaded_the_reward_is_dropped_a_load_starts_and_a_later_request_succeeds()
    {
        // The first load is made to fail, so the first request finds no ad. It must leave
        // NotifyReward empty, or the later close would pay the dropped callback; the final (0, 1)
        // confirms it did not.
        var w = new AdsWorld(setup: p => p.Mediation.QueueLoads(p.Settings.RewardedInterstitialUnitId, false));
        w.Step(4);
        Assert.False(w.Ads.IsRewardedInterstitialAdReady());
        var dropped = 0;
        w.Ads.ShowRewardedInterstitial(() => dropped++);
        Assert.False(w.Screen.IsFullScreenUp);
        Assert.Null(MediationHandler.NotifyReward);
        w.Step(2);
        Assert.True(w.Ads.IsRewardedInterstitialAdReady());

        var paid = 0;
        w.Ads.ShowRewardedInterstitial(() => paid++);
        w.CloseAd();
        Assert.Equal((0, 1), (dropped, paid));
    }

    /// <summary>
    /// Payment hangs on the close, not on the time watched, so 0 s pays just as 2 s does. The time
    /// scale starts at 0 to show that the close sets it back to 1.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_reward_is_paid_once_on_close_however_short_and_the_game_is_unpaused(float watched)
    {
        var w = new AdsWorld();
        w.Step(4);
        w.Loop.Time.Scale = 0f;
        var paid = 0;
        w.Ads.ShowRewardedInterstitial(() => paid++);
        Assert.Equal(FullScreenAdKind.Rewarded, w.Screen.FullScreen?.Kind);
        Assert.True(MediationHandler.RewardedinterReward);
        w.HostFor(watched);
        Assert.Equal(0, paid);

        w.CloseAd();
        Assert.Equal(1, paid);
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.False(MediationHandler.RewardedinterReward);
        Assert.Null(MediationHandler.NotifyReward);

        // Enough time for a second payment to show up, and for the next ad to load.
        w.RunFor(3f);
        Assert.Equal(1, paid);
        Assert.True(w.Ads.IsRewardedInterstitialAdReady());
    }

    [Fact]
    public void A_newer_request_replaces_one_whose_display_failed_and_only_it_is_paid()
    {
        var w = new AdsWorld();
        w.Step(4);
        var a = 0;
        var b = 0;
        // The failed display leaves the first callback waiting with its flag set. The second
        // request overwrites it, so one close pays b once and a not at all.
        w.Sdk.FailNextDisplays();
        w.Ads.ShowRewardedInterstitial(() => a++);
        w.Step(3);
        Assert.True(MediationHandler.RewardedinterReward);
        Assert.True(w.Ads.IsRewardedInterstitialAdReady());

        w.Ads.ShowRewardedInterstitial(() => b++);
        w.CloseAd();
        w.RunFor(2f);
        Assert.Equal((0, 1), (a, b));
    }

    [Fact]
    public void A_reward_left_by_a_failed_display_is_paid_when_the_next_interstitial_closes()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        var paid = 0;
        w.Sdk.FailNextDisplays();
        w.Ads.ShowRewardedInterstitial(() => paid++);
        w.Step(2);
        // The handler of the failed display is still attached. The interstitial's close runs it as
        // well, which pays the reward, and afterwards no close handler is left.
        Assert.Equal(1, w.Handlers(AdEventKind.Hidden));

        w.Loop.Time.Scale = 0f;
        w.Ads.ShowInterstitial();
        Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
        w.CloseAd();
        Assert.Equal(1, paid);
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.Equal(0, w.Handlers(AdEventKind.Hidden));
    }

    [Fact]
    public void A_leftover_interstitial_close_handler_sets_the_cooldown_when_a_rewarded_ad_closes()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        w.Sdk.FailNextDisplays();
        w.Ads.ShowInterstitial();
        w.Step(2);
        // The failed display records no close time. The rewarded ad's close then sets it to the
        // current time, because the interstitial's leftover handler answers that close too.
        Assert.Equal(-9999f, w.Ads.lastInterstitialCloseTime);

        w.Ads.ShowRewardedInterstitial(() => { });
        w.CloseAd();
        Assert.Equal(w.Now, w.Ads.lastInterstitialCloseTime);
    }

    [Fact]
    public void A_reward_that_throws_is_logged_and_the_close_still_unpauses_and_reloads()
    {
        var w = new AdsWorld();
        w.Step(4);
        w.Loop.Time.Scale = 0f;
        w.Ads.ShowRewardedInterstitial(() => throw new InvalidOperationException("the vehicle is gone"));
        // Counted after the ad is up, so the one extra load at the end is the reload made by the
        // close, which must happen although the reward threw.
        var loads = w.Sdk.CountCalls(LoadRewarded(w));
        w.CloseAd();

        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.Null(MediationHandler.NotifyReward);
        Assert.Contains(w.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("the vehicle is gone"));
        Assert.Equal(loads + 1, w.Sdk.CountCalls(LoadRewarded(w)));
    }

    [Fact]
    public void A_guarded_reward_whose_scene_is_gone_is_dropped_when_a_leftover_handler_runs_it()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        var tablet = w.Loop.Scene.Create("Tablet").Add<Marker>();
        var paid = 0;
        w.Sdk.FailNextDisplays();
        w.Ads.ShowRewardedInterstitial(RewardGuard.For(tablet, () => paid++));
        w.Step(2);
        // Loading another scene destroys the tablet. The guard looks at it when the reward is run,
        // not when it is wrapped, so the callback is skipped and logged while the waiting flag is
        // still cleared.
        w.Loop.Scenes.Load("Second");
        Assert.False(tablet.IsAlive);

        w.Ads.ShowInterstitial();
        w.CloseAd();
        Assert.Equal(0, paid);
        Assert.False(MediationHandler.RewardedinterReward);
        Assert.True(w.Logs.Contains("A reward for 'Tablet' arrived after it was gone; it is dropped."));
    }

    /// <summary>
    /// An empty behaviour that gives the guard an owner whose life ends with its scene.
    /// </summary>
    private sealed class Marker : SkylineWarden.Engine.Core.Behaviour
    {
    }
}
