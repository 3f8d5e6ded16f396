/*
 * Checks the simulated ad layer in three parts: where views are placed, how presses are routed
 * while a full-screen ad is up, and how loads succeed or fail. The Sdk helper joins an engine
 * loop, an AdScreen and the simulated SDK. Loads advance with sdk.Tick, a shown ad's timers with
 * screen.Tick, and the tests move both by hand so that the timing is exact.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Game.Tests.Platform;

public class AdLayerTests
{
    /// <summary>
    /// The expected positions follow from this size: 1280 − 300 leaves 980 across, so a centred box
    /// starts at 490, and 720 − 250 leaves 470 down, halved to 235.
    /// </summary>
    private const int W = 1280;
    private const int H = 720;

    [Theory]
    [InlineData(AdViewPosition.TopLeft, 0f, 0f)]
    [InlineData(AdViewPosition.TopCenter, 490f, 0f)]
    [InlineData(AdViewPosition.TopRight, 980f, 0f)]
    [InlineData(AdViewPosition.Centered, 490f, 235f)]
    [InlineData(AdViewPosition.CenterLeft, 0f, 235f)]
    [InlineData(AdViewPosition.CenterRight, 980f, 235f)]
    [InlineData(AdViewPosition.BottomLeft, 0f, 470f)]
    [InlineData(AdViewPosition.BottomCenter, 490f, 470f)]
    [InlineData(AdViewPosition.BottomRight, 980f, 470f)]
    public void The_medium_rectangle_sits_at_its_anchor_as_a_300_by_250_box(AdViewPosition position, float x, float y)
    {
        var r = AdLayerLayout.Anchor(position, AdLayerLayout.MRecWidth, AdLayerLayout.MRecHeight, W, H);
        Assert.Equal(new AdRect(x, y, 300f, 250f), r);
    }

    [Fact]
    public void A_full_screen_ad_takes_every_press_and_closes_only_once_its_close_button_is_up()
    {
        // Zero latency, a certain fill and no display failures take chance out of the test,
        // leaving the five-second close delay as the only wait.
        var (_, screen, sdk) = Sdk(new AdStandInTuning { LoadLatencyMin = 0f, LoadLatencyMax = 0f, FillRate = 1, DisplayFailureRate = 0, InterstitialCloseAfter = 5f });
        sdk.CreateBanner("b", BannerPosition.TopCenter);
        sdk.ShowBanner("b");
        sdk.LoadInterstitial("i");
        // The load completes in this tick; without it there would be no interstitial ready to
        // show.
        sdk.Tick(0.01f);
        sdk.ShowInterstitial("i");
        var layer = new AdLayer(screen);
        Assert.True(layer.BlocksGameInput);

        var bannerRect = AdLayerLayout.ViewRect(screen.FindView("b")!, W, H);
        Assert.Equal(AdHitKind.FullScreenBody, layer.HitTest(W / 2f, H / 2f, W, H).Kind);
        // This point lies inside the banner, yet the full-screen ad must win the hit while it is
        // up.
        Assert.Equal(AdHitKind.FullScreenPanel, layer.HitTest(bannerRect.X + 1, bannerRect.Y + 1, W, H).Kind);
        var close = AdLayerLayout.CloseButton(W, H);
        // The press lands where the close button will be, but the delay has not passed, so it
        // counts as a press on the panel and closes nothing.
        Assert.Equal(AdHitKind.FullScreenPanel, layer.Press(close.X + 2, close.Y + 2, W, H).Kind);
        Assert.True(screen.IsFullScreenUp);

        screen.Tick(5f);
        Assert.Equal(AdHitKind.FullScreenClose, layer.Press(close.X + 2, close.Y + 2, W, H).Kind);
        Assert.False(screen.IsFullScreenUp);
        // With the ad closed, the same point reaches the banner again, and the middle of the
        // screen belongs to no ad.
        Assert.Equal(AdHitKind.View, layer.HitTest(bannerRect.X + 1, bannerRect.Y + 1, W, H).Kind);
        Assert.Equal(AdHitKind.None, layer.HitTest(W / 2f, H / 2f, W, H).Kind);
    }

    [Fact]
    public void A_rewarded_ad_can_be_closed_at_once_and_counts_down_its_length()
    {
        var (_, screen, sdk) = Sdk(new AdStandInTuning { LoadLatencyMin = 0f, LoadLatencyMax = 0f, FillRate = 1, DisplayFailureRate = 0, RewardedSeconds = 15f });
        // The id "r" is in the list of rewarded ids that Sdk passes on, so the ordinary
        // interstitial calls bring up a rewarded ad.
        sdk.LoadInterstitial("r");
        sdk.Tick(0f);
        sdk.ShowInterstitial("r");
        Assert.Equal(FullScreenAdKind.Rewarded, screen.FullScreen!.Kind);
        Assert.True(screen.FullScreen.CanClose);
        screen.Tick(2.5f);
        // 15 − 2.5 leaves 12.5 seconds, and the countdown shows 13, not 12.
        Assert.Equal(13, screen.FullScreen.CountdownSeconds);
    }

    [Theory]
    [InlineData(1.0, true, true)]
    [InlineData(0.0, true, false)]
    [InlineData(1.0, false, false)]
    public void The_simulated_network_fills_by_its_fill_rate_and_never_offline(double fillRate, bool online, bool filled)
    {
        var (loop, _, sdk) = Sdk(new AdStandInTuning { LoadLatencyMin = 0.5f, LoadLatencyMax = 0.5f, FillRate = fillRate }, online);
        var loaded = 0;
        var failed = new List<AdError>();
        sdk.InterstitialEvents.Loaded += (_, _) => loaded++;
        sdk.InterstitialEvents.LoadFailed += (_, e) => failed.Add(e);
        sdk.LoadInterstitial("i");
        sdk.Tick(0.4f);
        // The SDK is given the loop's MainThread, so a frame runs after the tick before events are
        // counted. At 0.4 of the 0.5 seconds neither outcome may have arrived.
        loop.RunFrame(0.01f);
        Assert.Equal(0, loaded + failed.Count);
        sdk.Tick(0.2f);
        loop.RunFrame(0.01f);
        Assert.Equal(filled, sdk.IsInterstitialReady("i"));
        Assert.Equal(filled ? 1 : 0, loaded);
        // Being offline decides the error even with a fill rate of 1: NoNetwork is reported then,
        // and NoFill only when online.
        if (!filled) Assert.Equal(online ? AdError.NoFill : AdError.NoNetwork, Assert.Single(failed));
    }

    private static (EngineLoop, AdScreen, SimulatedAdMediationSdk) Sdk(AdStandInTuning tuning, bool online = true)
    {
        var loop = new EngineLoop { RethrowExceptions = true };
        var screen = new AdScreen();
        return (loop, screen, new SimulatedAdMediationSdk(loop.MainThread, screen, tuning, new ManualReachability(online), new[] { "r" }));
    }
}
