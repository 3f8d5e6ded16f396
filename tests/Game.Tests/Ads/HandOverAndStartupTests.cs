/*
 * Checks how events and values cross from the SDKs into the game loop, and that the kept services
 * survive scene changes. SDK callbacks and remote values are queued and take effect when the loop
 * next steps, so each test looks at the state once before a step and once after it. Game time
 * stands still while a full-screen ad is up, though the ad's own clock runs on.
 */
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.RemoteConfig;

namespace SkylineWarden.Game.Tests.Ads;

public class HandOverAndStartupTests
{
    [Fact]
    public void Sdk_events_reach_the_game_at_its_next_frame_never_inside_the_call()
    {
        var w = new AdsWorld();
        w.Ads.isShowBanner = false;
        w.RemoteArrives();
        w.Ads.ShowInterstitial();
        Assert.Equal(1, w.Handlers(AdEventKind.Displayed));
        Assert.Empty(w.Platform.Attribution.Impressions);

        w.Screen.CloseFullScreen();
        // Closing has only queued the event, so the close time still holds its starting value; the
        // next step writes the current game time.
        Assert.Equal(-9999f, w.Ads.lastInterstitialCloseTime);
        w.Step();
        Assert.Equal(0, w.Handlers(AdEventKind.Displayed));
        Assert.Single(w.Platform.Attribution.Impressions);
        Assert.Equal(w.Now, w.Ads.lastInterstitialCloseTime);
    }

    [Fact]
    public void The_game_does_not_step_while_a_full_screen_ad_is_up()
    {
        var w = new AdsWorld();
        w.Step(4);
        w.Ads.ShowRewardedInterstitial(() => { });
        var frames = w.Loop.Time.FrameCount;
        var now = w.Now;
        w.HostFor(3f);
        Assert.Equal(frames, w.Loop.Time.FrameCount);
        Assert.Equal(now, w.Now);
        Assert.Equal(3f, w.Screen.FullScreen!.Elapsed, 3);
        w.CloseAd();
        // CloseAd closes the ad and then runs exactly one game frame.
        Assert.Equal(frames + 1, w.Loop.Time.FrameCount);
    }

    [Fact]
    public async Task Values_read_off_the_main_thread_are_handed_to_it()
    {
        var w = new AdsWorld();
        var dir = Directory.CreateTempSubdirectory("remote-").FullName;
        try
        {
            var path = Path.Combine(dir, "remote-config.json");
            File.WriteAllText(path, "{ \"InterDelay\": \"9\" }");
            var sdk = new FileRemoteConfigSdk(w.Loop.MainThread, w.Loop.Log, path, null);
            var heardOn = -1;
            sdk.ConfigUpdated += () => heardOn = Environment.CurrentManagedThreadId;
            sdk.Initialize();
            // Waiting for the read to finish makes the next checks meaningful: the value is there,
            // yet no callback has run and GetValue still returns the caller's default.
            await sdk.PendingFetch!.WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Equal(-1, heardOn);
            Assert.Equal("5", sdk.GetValue("InterDelay", "5"));
            // Taken after the await, which may resume on another thread; the thread that steps the
            // loop from here on is the one that must run the callback.
            var mainThread = Environment.CurrentManagedThreadId;
            w.Step(2);
            Assert.Equal(mainThread, heardOn);
            Assert.Equal("9", sdk.GetValue("InterDelay", "5"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_kept_services_exist_before_the_first_scene_and_outlive_scene_loads()
    {
        var w = new AdsWorld();
        Assert.NotNull(MediationHandler.Instance);
        Assert.NotNull(AppOpenAdManager.Instance);
        Assert.NotNull(RemoteConfigHolder.Instance);
        w.RunFor(1f);
        w.Loop.Scenes.Load("Second");
        // The values arrive after the scene change, so the holder must still be alive and
        // subscribed to receive them.
        w.RemoteArrives();

        Assert.True(w.Ads.IsAlive && w.AppOpen.IsAlive && RemoteConfigHolder.Instance!.IsAlive);
        Assert.True(RemoteConfigHolder.ShowInterstitialInGame);
    }
}
