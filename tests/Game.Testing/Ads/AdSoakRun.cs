/*
 * Plays a scripted player against the game's ad handler and counts what happens. The screen's
 * events record which ad opened and draw the times of its click and close; the frame loop acts on
 * those times and also handles pauses, outages and new requests. Clicks, closes and outages go by
 * host time, because a full-screen ad holds the game, while requests go by game time. All draws
 * come from one seeded Random, so adding or reordering a draw changes the whole run for a given
 * seed.
 */
using System.Diagnostics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Testing.Diagnostics;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Game.Testing.Ads;

/// <summary>
/// A long headless run of the ad layer: the game asks for interstitials and rewarded ads every few
/// seconds against the simulated networks (fill rate, display failures, latency), a scripted player
/// watches, clicks and closes them on the host's clock, and the network drops out now and then.
/// Every reward is tracked by its request: none may be paid twice, and every one whose ad was shown
/// must be paid at that ad's close. Faults rethrow, so any exception ends the run.
/// </summary>
public static class AdSoakRun
{
    public static AdSoakResult Run(AdSoakOptions o)
    {
        var wall = Stopwatch.StartNew();
        var result = new AdSoakResult();
        var random = new Random(o.Seed);

        // Clears static game state before the run and again at its end, so that runs in one
        // process don't affect each other.
        GameProcessState.Reset();
        var loop = new EngineLoop(o.Seed) { RethrowExceptions = true };
        var log = new CountingLogSink();
        loop.Log.AddSink(log);

        var settings = new GameSettings();
        var t = settings.StandIns;
        t.FillRate = o.FillRate;
        t.DisplayFailureRate = o.DisplayFailureRate;
        t.LoadLatencyMin = 0.2f;
        t.LoadLatencyMax = 2f;
        t.Seed = o.Seed;
        var platform = new SimulatedPlatform(loop, settings);
        platform.RemoteConfig.Values["AppOpenUponClosingInter"] = "true";
        var reachability = platform.Reachability;
        var screen = platform.Screen;
        var mediation = platform.Mediation;
        var attribution = platform.Attribution;
        var lifecycle = platform.Lifecycle;
        var services = platform.Services;
        var host = new HostFrameRunner(loop, services);

        // The scene is empty: the kept services are the only game code the run needs.
        loop.Scenes.Register("Soak", _ => { });
        GameStartup.CreateKeptServices(loop, services);
        loop.Scenes.Load("Soak");
        // Can be read only after the kept services exist, so this comes after their creation and
        // the scene load.
        var ads = MediationHandler.Instance!;
        ads.isShowBanner = true;
        ads.isShowBanner2 = true;

        // Both lists are indexed by request id, which is the count of requests made before it. An
        // entry in paid is the number of times that request's callback ran.
        var paid = new List<int>();
        var shown = new List<bool>();
        // Id of the rewarded request whose call is running now, or -1. The next two hold the id of
        // the rewarded ad last shown and of the one whose payment is still to be checked, -1
        // meaning none.
        var requesting = -1;
        var shownId = -1;
        var awaitingPayment = -1;
        float closeAt = 0f, clickAt = -1f;
        var clicked = false;

        screen.FullScreenShown += ad =>
        {
            switch (ad.Kind)
            {
                case FullScreenAdKind.Rewarded:
                    result.RewardedShown++;
                    // An ad that opens within the request call belongs to that request. One that
                    // opens outside any call gets -1 and is left out of the payment check.
                    shownId = requesting;
                    if (shownId >= 0) shown[shownId] = true;
                    closeAt = U(random, 0.3f, 20f);
                    break;
                case FullScreenAdKind.Interstitial:
                    result.InterstitialsShown++;
                    // Waits at least until the ad may be closed, then up to 3 s more.
                    closeAt = ad.CloseAfter + U(random, 0f, 3f);
                    break;
                default:
                    result.AppOpensShown++;
                    closeAt = ad.CloseAfter + U(random, 0f, 2f);
                    break;
            }
            clicked = false;
            // Drawn between 0 and closeAt, so a click falls before the close; -1 means this ad is
            // not clicked.
            clickAt = random.NextDouble() < o.ClickRate ? U(random, 0f, closeAt) : -1f;
        };
        screen.FullScreenClosed += ad =>
        {
            // Only noted here. The loop checks the payment later, as the callback may not have run
            // yet.
            if (ad.Kind == FullScreenAdKind.Rewarded) awaitingPayment = shownId;
        };

        var hostSeconds = o.Minutes * 60.0;
        var hostNow = 0.0;
        var nextInter = U(random, o.MinRequestGap, o.MaxRequestGap);
        var nextRewarded = U(random, o.MinRequestGap, o.MaxRequestGap);
        var nextRect = 15f;
        var nextBannerClick = 40.0;
        var nextOutage = 200.0;
        var outageEnds = -1.0;
        var nextBackground = 90.0;
        var resumeAt = -1.0;

        while (hostNow < hostSeconds)
        {
            // False when the frame was held for a full-screen ad and the game did not advance.
            var ran = host.RunFrame(o.HostFrame);
            hostNow += o.HostFrame;
            result.HostFrames++;

            // Waits for the first frame the game really runs after the close, so the reward had
            // its chance to arrive. Both 0 and 2 payments count as a failure here.
            if (ran && awaitingPayment >= 0)
            {
                if (paid[awaitingPayment] != 1) result.ShownRewardsNotPaidAtClose++;
                awaitingPayment = -1;
            }

            if (screen.FullScreen is { } ad)
            {
                // The click comes before the close, so an ad due for both in one frame still gets
                // its click.
                if (clickAt >= 0f && !clicked && ad.Elapsed >= clickAt)
                {
                    screen.ClickFullScreen();
                    clicked = true;
                }
                if (ad.Elapsed >= closeAt) screen.CloseFullScreen();
            }
            else
            {
                // Banner clicks and trips to the background happen only with no full-screen ad up.
                // One that falls due during an ad waits until the ad is gone.
                if (hostNow >= nextBannerClick)
                {
                    nextBannerClick = hostNow + U(random, 20f, 60f);
                    ClickSomeView(screen, random);
                }
                // A pause is due to end within 5 s and the next starts at least 60 s after it
                // began. With the resume tested first, two pauses never follow each other without
                // a resume between them.
                if (resumeAt >= 0 && hostNow >= resumeAt)
                {
                    lifecycle.ReportResumed();
                    resumeAt = -1;
                }
                else if (hostNow >= nextBackground)
                {
                    lifecycle.ReportPaused();
                    resumeAt = hostNow + U(random, 0.5f, 5f);
                    nextBackground = hostNow + U(random, 60f, 120f);
                }
            }

            // An outage lasts 10 to 30 s and the next is due 160 to 240 s after its start, so on
            // average the network is down about a tenth of the time. Unlike clicks and pauses,
            // outages also start and end during an ad.
            if (outageEnds < 0 && hostNow >= nextOutage)
            {
                reachability.IsOnline = false;
                outageEnds = hostNow + U(random, 10f, 30f);
                nextOutage = hostNow + 200.0 * U(random, 0.8f, 1.2f);
            }
            else if (outageEnds >= 0 && hostNow >= outageEnds)
            {
                reachability.IsOnline = true;
                outageEnds = -1;
            }

            // Game time stands still in a held frame, so no new requests are made. The handler
            // sampling at the end of the loop is skipped too.
            if (!ran) continue;
            var now = loop.Time.Now;
            if (now >= nextInter)
            {
                nextInter = now + U(random, o.MinRequestGap, o.MaxRequestGap);
                result.InterstitialRequests++;
                ads.ShowInterstitial();
            }
            if (now >= nextRewarded)
            {
                nextRewarded = now + U(random, o.MinRequestGap, o.MaxRequestGap);
                var id = paid.Count;
                paid.Add(0);
                shown.Add(false);
                result.RewardedRequests++;
                // Set just for the length of the call, so that the shown event can tell which
                // request opened the ad.
                requesting = id;
                // The id is declared inside this block, so each callback keeps its own. A callback
                // that runs much later still counts for the request that made it.
                ads.ShowRewardedInterstitial(() => paid[id]++);
                requesting = -1;
            }
            if (now >= nextRect)
            {
                nextRect = now + U(random, 5f, 20f);
                if (random.Next(2) == 0) ads.ShowMediumBanner();
                else ads.HideMediumBanner();
            }
            // Every 30th host frame, half a second at 60 frames per second, unless that frame was
            // held.
            if (result.HostFrames % 30 == 0) SampleHandlers(result, mediation);
        }

        // One last sample, so that the maxima are not below the final counts.
        SampleHandlers(result, mediation);
        result.FinalInterstitialHandlers = mediation.InterstitialEvents.TotalHandlerCount;
        result.FinalBannerHandlers = mediation.BannerEvents.TotalHandlerCount;
        for (var i = 0; i < paid.Count; i++)
        {
            if (paid[i] > 1) result.RewardsPaidTwice++;
            if (paid[i] >= 1) result.RewardsPaid++;
            // Paid without an ad shown for this request: its callback was run by some other ad's
            // events.
            if (paid[i] >= 1 && !shown[i]) result.RewardsPaidByLeftoverHandlers++;
        }
        result.HostSeconds = hostNow;
        result.GameSeconds = loop.Time.NowPrecise;
        result.HeldFrames = host.HeldFrames;
        result.Clicks = attribution.Clicks.Count;
        result.Impressions = attribution.Impressions.Count;
        result.ErrorLines = log.Errors;
        result.UnexpectedErrors.AddRange(log.UnexpectedErrors);
        result.WallSeconds = wall.Elapsed.TotalSeconds;
        GameProcessState.Reset();
        return result;
    }

    /// <summary>
    /// Raises the maxima to the present handler counts. A maximum that grows with the length of the
    /// run points to handlers that are added and not taken off.
    /// </summary>
    private static void SampleHandlers(AdSoakResult r, IAdMediationSdk sdk)
    {
        r.MaxInterstitialHandlers = Math.Max(r.MaxInterstitialHandlers, sdk.InterstitialEvents.TotalHandlerCount);
        r.MaxBannerHandlers = Math.Max(r.MaxBannerHandlers, sdk.BannerEvents.TotalHandlerCount);
        r.MaxMRecHandlers = Math.Max(r.MaxMRecHandlers, sdk.MRecEvents.TotalHandlerCount);
    }

    private static void ClickSomeView(AdScreen screen, Random random)
    {
        var views = screen.Views;
        if (views.Count == 0) return;
        // Draws among all views, hidden ones too; a hidden pick means no click this time.
        var v = views[random.Next(views.Count)];
        if (v.IsVisible) screen.ClickView(v);
    }

    /// <summary>
    /// Uniform from min up to max.
    /// </summary>
    private static float U(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
