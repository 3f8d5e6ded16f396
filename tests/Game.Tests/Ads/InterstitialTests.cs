/*
 * Covers the life of an interstitial: when a call may show one, how failed loads back off, and
 * what closing it sets in motion. A show needs remote values, a connection, a loaded ad and a
 * cooldown that has run out. Tests count entries in the SDK's call log and compare them with game
 * time. Load and show requests leave handlers on shared events, so several tests check that
 * repeated requests do not multiply the reloads. Timing checks depend on events arriving one frame
 * after their cause.
 */
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class InterstitialTests
{
    /// <summary>
    /// Must match the text the simulated SDK writes to its call log, since the tests count loads by
    /// exact comparison.
    /// </summary>
    private static string Load(AdsWorld w) => $"LoadInterstitial({w.InterUnit})";

    private static string Show(AdsWorld w) => $"ShowInterstitial({w.InterUnit})";

    [Fact]
    public void Before_the_remote_values_arrive_nothing_happens_not_even_a_load()
    {
        var w = new AdsWorld();
        // At 5 s the start-up load, made at about 3 s, is already in the log and the remote values
        // are still to come, so a new entry could only come from the call below.
        w.RunUntil(5f);
        var calls = w.Sdk.Calls.Count;
        w.Ads.ShowInterstitial();
        Assert.Equal(calls, w.Sdk.Calls.Count);
    }

    [Fact]
    public void Offline_the_call_does_nothing()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        w.Platform.Reachability.IsOnline = false;
        var calls = w.Sdk.Calls.Count;
        w.Ads.ShowInterstitial();
        Assert.Equal(calls, w.Sdk.Calls.Count);
        Assert.False(w.Screen.IsFullScreenUp);
    }

    [Fact]
    public void The_first_interstitial_of_a_run_is_never_held_back_by_the_cooldown()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        // The starting value lies so far in the past that any cooldown has run out: at 10 s the
        // time since the last close reads as 10009 s.
        Assert.Equal(-9999f, w.Ads.lastInterstitialCloseTime);
        w.Ads.ShowInterstitial();
        Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
    }

    [Fact]
    public void The_cooldown_refuses_at_104_9_and_allows_at_105_0_after_a_close_at_100()
    {
        var w = new AdsWorld();
        // Stops one frame short because CloseAd steps once, which puts the close at exactly 100 s.
        w.RunUntil(100f - AdsWorld.Frame);
        w.Ads.ShowInterstitial();
        Assert.True(w.Screen.IsFullScreenUp);
        w.CloseAd();
        Assert.Equal(100f, w.Ads.lastInterstitialCloseTime);
        // The reload starts 1 s after the close. Waiting until it is ready means the refusal below
        // can come only from the cooldown.
        w.RunUntil(101.5f);
        Assert.True(w.Sdk.IsInterstitialReady(w.InterUnit));

        // With the default cooldown of 5 s, 4.90625 s have passed here, so the call is refused,
        // and it asks for no load either. At 105 s the difference is exactly 5 and the show is
        // allowed, so the limit is inclusive.
        w.RunUntil(104.90625f);
        var loads = w.Sdk.CountCalls(Load(w));
        Assert.False(w.Ads.IsInterstitialAdReady());
        w.Ads.ShowInterstitial();
        Assert.False(w.Screen.IsFullScreenUp);
        Assert.Equal(loads, w.Sdk.CountCalls(Load(w)));

        w.RunUntil(105f);
        Assert.Equal(105f, w.Now);
        w.Ads.ShowInterstitial();
        Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
    }

    [Fact]
    public void With_none_loaded_each_call_asks_for_a_load_and_attaches_another_set_of_load_handlers()
    {
        // With a latency of 30 s, the load requested at about 3 s is still unanswered when the
        // remote values arrive.
        var w = new AdsWorld(setup: p => p.Mediation.Latency = 30f);
        w.RemoteArrives();
        Assert.False(w.Ads.IsInterstitialAdReady());
        var before = w.Sdk.CountCalls(Load(w));
        var loadedHandlers = w.Handlers(AdEventKind.Loaded);

        w.Ads.ShowInterstitial();
        w.Ads.ShowInterstitial();

        Assert.Equal(before + 2, w.Sdk.CountCalls(Load(w)));
        Assert.Equal(loadedHandlers + 2, w.Handlers(AdEventKind.Loaded));
        Assert.Equal(0, w.Sdk.CountCalls(Show(w)));
    }

    [Fact]
    public void Failed_loads_back_off_2_4_8_16_32_64_64_s_and_one_success_resets_the_count()
    {
        // Seven failures, then the success that resets the count, then one failure for the reload
        // after the failed display.
        var w = new AdsWorld(setup: p => p.Mediation.QueueLoads(p.Settings.InterstitialUnitId, false, false, false, false, false, false, false, true, false));
        var loadTimes = new List<float>();
        // Steps frame by frame and notes the time at which each new load shows up in the log. The
        // 400 s limit ends the loop if retries stop; the eight loads need about 3 + 190 s.
        void StepUntilLoads(int count)
        {
            var seen = w.Sdk.CountCalls(Load(w));
            while (loadTimes.Count < count && w.Now < 400f)
            {
                w.Step();
                var n = w.Sdk.CountCalls(Load(w));
                if (n > seen) loadTimes.Add(w.Now);
                seen = n;
            }
        }

        StepUntilLoads(8);
        // The eighth load has only been requested so far; this frame delivers its success.
        w.Step();
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, Gaps(loadTimes));
        Assert.Equal(0, w.Ads.interstitialRetryAttempt);
        Assert.True(w.Ads.IsInterstitialAdReady());

        // A display failure reloads at once (once, though eight load requests left their handlers);
        // that load fails, and the back-off starts again from 2 s.
        loadTimes.Clear();
        w.Sdk.FailNextDisplays();
        w.Ads.ShowInterstitial();
        StepUntilLoads(2);
        Assert.Equal(new[] { 2f }, Gaps(loadTimes));
    }

    /// <summary>
    /// Four calls with nothing loaded add four handler sets to that of the start-up load. One
    /// display failure must still cause one reload, and that reload's failure one pending retry.
    /// </summary>
    [Fact]
    public void One_failure_retries_once_however_many_load_requests_left_their_handlers()
    {
        var w = new AdsWorld(setup: p => p.Mediation.Latency = 30f);
        w.RemoteArrives();
        for (var i = 0; i < 4; i++) w.Ads.ShowInterstitial();
        Assert.Equal(6, w.Handlers(AdEventKind.DisplayFailed)); // five interstitial requests and the rewarded start-up load
        w.HostFor(31f);
        w.Step();
        Assert.True(w.Ads.IsInterstitialAdReady());

        // With no latency, the result of the reload is ready for the very next frame, and it is
        // queued to fail.
        w.Sdk.Latency = 0f;
        w.Sdk.QueueLoads(w.InterUnit, false);
        w.Sdk.FailNextDisplays();
        var loads = w.Sdk.CountCalls(Load(w));
        w.Ads.ShowInterstitial();
        w.Step();
        Assert.Equal(loads + 1, w.Sdk.CountCalls(Load(w)));
        Assert.Equal(1, w.Handlers(AdEventKind.DisplayFailed));

        // Delivers the failed load: the attempt count rises to 1, not once per attached handler.
        w.Step();
        Assert.Equal(1, w.Ads.interstitialRetryAttempt);
        Assert.True(w.Ads.IsCallPending(nameof(MediationHandler.LoadInterstitialAds)));
        Assert.Equal(0, w.Handlers(AdEventKind.LoadFailed));
    }

    /// <summary>
    /// Gives the waits between neighbouring loads, so n times yield n - 1 gaps and fewer than two
    /// yield none. One frame is taken off each gap because a failure reaches the game a frame after
    /// the request, and the delay starts only then: a 2 s back-off is seen as 2 s plus one frame.
    /// </summary>
    private static float[] Gaps(List<float> times)
    {
        var gaps = new float[Math.Max(0, times.Count - 1)];
        for (var i = 1; i < times.Count; i++) gaps[i - 1] = times[i] - times[i - 1] - AdsWorld.Frame;
        return gaps;
    }

    [Fact]
    public void A_display_failure_reloads_the_interstitial_at_once()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        w.Sdk.FailNextDisplays();
        var loads = w.Sdk.CountCalls(Load(w));
        w.Ads.ShowInterstitial();
        Assert.False(w.Screen.IsFullScreenUp);
        w.Step();
        Assert.Equal(loads + 1, w.Sdk.CountCalls(Load(w)));
    }

    [Fact]
    public void Closing_sets_the_cooldown_reloads_1_s_later_and_leaves_the_time_scale_alone()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        // Moved away from 1 so that a close that reset the scale to 1 would be noticed.
        w.Loop.Time.Scale = 0.5f;
        w.Ads.ShowInterstitial();
        w.CloseAd();
        var closedAt = w.Now;
        Assert.Equal(closedAt, w.Ads.lastInterstitialCloseTime);
        Assert.Equal(0.5f, w.Loop.Time.Scale);
        var loads = w.Sdk.CountCalls(Load(w));

        w.RunUntil(closedAt + 0.98f);
        Assert.Equal(loads, w.Sdk.CountCalls(Load(w)));
        w.RunUntil(closedAt + 1.02f);
        Assert.Equal(loads + 1, w.Sdk.CountCalls(Load(w)));
        Assert.Equal(0, w.Handlers(AdEventKind.Hidden));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void A_closed_interstitial_offers_the_app_open_ad_when_the_remote_switch_says_so(string remote, bool expectAppOpen)
    {
        var w = new AdsWorld(setup: p => p.RemoteConfig.Values["AppOpenUponClosingInter"] = remote);
        w.RemoteArrives();
        // Makes sure an app open ad is ready in both rows, so that its absence in the false row is
        // down to the remote switch.
        Assert.True(w.AppOpen.IsAdAvailable());
        w.Ads.ShowInterstitial();
        w.CloseAd();

        Assert.Equal(expectAppOpen, w.Screen.FullScreen?.Kind == FullScreenAdKind.AppOpen);
        Assert.Equal(expectAppOpen, w.Logs.Contains("Showing App Open Ad..."));
    }
}
