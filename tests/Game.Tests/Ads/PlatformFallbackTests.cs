/*
 * Runs the three kept services on a bare engine loop, with no platform services assigned. Each
 * must log that it is offline, and calls on them must find no ad ready instead of failing. The
 * remote values still get one update.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class PlatformFallbackTests
{
    [Fact]
    public void Kept_services_created_without_a_platform_say_so_and_run_offline_with_default_values()
    {
        // The service instances and the update count are static, so they are cleared before the
        // test and again at its end; the expected count of 1 depends on it.
        GameProcessState.Reset();
        var loop = new EngineLoop(1) { RethrowExceptions = true };
        var logs = new CapturingLogSink();
        loop.Log.AddSink(logs);
        loop.Scenes.Register("First", scene =>
        {
            scene.Create("MediationHandler").Add<MediationHandler>();
            scene.Create("AppOpenAdManager").Add<AppOpenAdManager>();
            scene.Create("RemoteConfigHolder").Add<RemoteConfigHolder>();
        });
        loop.Scenes.Load("First");
        // 1280 frames of 1/64 s make 20 s of game time, past the 10 s before which no remote
        // update comes.
        for (var i = 0; i < 20 * 64; i++) loop.RunFrame(1f / 64f);

        foreach (var name in new[] { "MediationHandler", "AppOpenAdManager", "RemoteConfigHolder" })
        {
            Assert.True(logs.Contains($"'{name}' was created without platform services; it runs offline and serves no advertisements."), name);
        }
        var ads = MediationHandler.Instance!;
        ads.ShowInterstitial();
        loop.RunFrame(1f / 64f);
        Assert.False(ads.IsInterstitialAdReady());
        Assert.False(ads.IsRewardedInterstitialAdReady());
        Assert.False(ads.isBannerShowing);
        Assert.False(AppOpenAdManager.Instance!.IsAdAvailable());
        Assert.Equal(1, RemoteConfigHolder.UpdateCount);
        GameProcessState.Reset();
    }
}
