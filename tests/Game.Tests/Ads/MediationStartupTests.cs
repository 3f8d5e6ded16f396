/*
 * Follows the ad service from its first frame until its units are loading, along with the delayed
 * start of the attribution SDK. The first step counts the session, gives consent, sets the key and
 * starts the mediation SDK. Its ready event arrives a frame later and creates the banners and the
 * rectangle; attribution follows at about 2 s and the interstitial load at about 3 s. Anything a
 * test wants the start to see must therefore be set before the first step.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class MediationStartupTests
{
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 4, 5)]
    public void Each_launch_adds_one_to_the_session_count(bool stored, int before, int expected)
    {
        var w = new AdsWorld(setup: _ => { });
        // AdsWorld has already created the service, but the count is read only in the first step,
        // so a value stored here is still picked up: 4 becomes 5, and a missing key counts as 0
        // and becomes 1.
        if (stored) w.Loop.Store.SetInt("session_count", before);
        w.Step();
        Assert.Equal(expected, w.Ads.sessionCount);
        Assert.Equal(expected, w.Loop.Store.GetInt("session_count"));
    }

    [Fact]
    public void The_start_step_consents_sets_the_key_and_starts_the_sdk_then_the_banners_and_units_once_ready()
    {
        var w = new AdsWorld();
        w.Step();
        // Consent and key must precede InitializeSdk. The log holds the name SetSdkKey without the
        // value.
        Assert.Equal(new[] { "SetHasUserConsent(True)", "SetSdkKey", "InitializeSdk" }, w.Sdk.Calls.Take(3));
        Assert.Equal(60, w.Platform.Services.Application.TargetFrameRate);
        Assert.True(w.Platform.Services.Application.ScreenNeverSleeps);
        Assert.True(w.Sdk.HasSdkKey);

        w.Step();
        var s = w.Platform.Settings;
        // An exact list, so order and completeness both count. The rewarded interstitial unit goes
        // through LoadInterstitial too and is requested at once, unlike the plain interstitial
        // unit below.
        Assert.Equal(
            new[]
            {
                $"CreateBanner({s.BannerUnitId},TopRight)", $"SetBannerExtraParameter({s.BannerUnitId},adaptive,true)", $"SetBannerWidth({s.BannerUnitId},300)",
                $"CreateBanner({s.BannerUnitId2},BottomCenter)", $"SetBannerExtraParameter({s.BannerUnitId2},adaptive,true)", $"SetBannerWidth({s.BannerUnitId2},300)",
                $"CreateMRec({s.MRecUnitId},BottomLeft)", $"LoadInterstitial({s.RewardedInterstitialUnitId})",
            },
            w.Sdk.Calls.Skip(3));

        w.RunUntil(3f);
        Assert.Equal(0, w.Sdk.CountCalls($"LoadInterstitial({s.InterstitialUnitId})"));
        w.RunUntil(3.1f);
        Assert.Equal(1, w.Sdk.CountCalls($"LoadInterstitial({s.InterstitialUnitId})"));
    }

    /// <summary>
    /// The two worlds differ only in isTestMode. The list is set before the step because the start
    /// passes it to the SDK.
    /// </summary>
    [Fact]
    public void Test_devices_are_passed_only_in_test_mode()
    {
        var w = new AdsWorld();
        w.Ads.TestDevices = new List<string> { "device-a", "device-b" };
        w.Step();
        Assert.Empty(w.Sdk.TestDevices);

        var t = new AdsWorld();
        t.Ads.TestDevices = new List<string> { "device-a", "device-b" };
        t.Ads.isTestMode = true;
        t.Step();
        Assert.Equal(new[] { "device-a", "device-b" }, t.Sdk.TestDevices);
    }

    /// <summary>
    /// Unknown geography is treated like Other. Only Gdpr turns on the debug mode and the extra
    /// SetGdprArea call, which comes after Initialize although the config carries the same flag.
    /// </summary>
    [Theory]
    [InlineData(ConsentGeography.Other, false, "This is not an EU User  ---- Hide Consent Form")]
    [InlineData(ConsentGeography.Unknown, false, "This is not an EU User  ---- Hide Consent Form")]
    [InlineData(ConsentGeography.Gdpr, true, "This is an EU User ---- Show Consent Form")]
    public void The_attribution_sdk_starts_2_s_after_the_start_by_consent_geography(ConsentGeography geography, bool gdpr, string line)
    {
        var w = new AdsWorld(setup: p => p.Mediation.Geography = geography);
        w.RunUntil(2f);
        Assert.Empty(w.Platform.Attribution.Calls);
        w.RunUntil(2.05f);

        var a = w.Platform.Attribution;
        Assert.Equal(gdpr ? new[] { "PreInitialize", "Initialize", "SetGdprArea" } : new[] { "PreInitialize", "Initialize" }, a.Calls);
        Assert.Equal(w.Platform.Settings.AttributionAppKey, a.AppKey);
        Assert.Equal(gdpr, a.Config!.DebugMode);
        Assert.True(a.Config.Logging);
        Assert.Equal(gdpr, a.Config.GdprArea);
        // The consent line is written at Error level whichever way the decision goes.
        Assert.Contains(w.Logs.Entries, e => e.Level == LogLevel.Error && e.Message == line);
    }

    /// <summary>
    /// Geography is read once, when attribution starts, without waiting for the mediation SDK.
    /// While initialization is held, even a Gdpr setting gives a config with GdprArea false.
    /// </summary>
    [Fact]
    public void An_sdk_not_yet_ready_when_attribution_starts_counts_as_undetermined()
    {
        var w = new AdsWorld(setup: p =>
        {
            p.Mediation.Geography = ConsentGeography.Gdpr;
            p.Mediation.HoldInitialization = true;
        });
        w.RunUntil(2.05f);
        Assert.False(w.Platform.Attribution.Config!.GdprArea);
        Assert.True(w.Logs.Contains("This is not an EU User  ---- Hide Consent Form"));
    }

    [Fact]
    public void Keys_never_reach_the_log()
    {
        var w = new AdsWorld();
        // Runs past the start of both SDKs, which is when their keys are used, before searching
        // the logs.
        w.RemoteArrives();
        var s = w.Platform.Settings;
        Assert.DoesNotContain(w.Logs.Entries, e => e.Message.Contains(s.MediationSdkKey) || e.Message.Contains(s.AttributionAppKey));
        Assert.DoesNotContain(w.Sdk.Calls, c => c.Contains(s.MediationSdkKey));
    }

    /// <summary>
    /// The duplicate must go before it does any start-up work: the stored session count stays 1,
    /// the SDK sees no new call, and the cooldown of 5 read from the remote values remains on the
    /// first service.
    /// </summary>
    [Fact]
    public void A_second_service_in_a_later_scene_removes_itself_and_the_first_keeps_its_state()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        var first = w.Ads;
        var loads = w.Sdk.Calls.Count;
        w.Loop.Scenes.Register("With another service", s =>
        {
            var o = s.Create("Another MediationHandler");
            o.Add<MediationHandler>().Services = w.Platform.Services;
        });
        w.Loop.Scenes.Load("With another service");
        w.Step(3);

        Assert.Same(first, MediationHandler.Instance);
        Assert.Null(w.Loop.Scene.Find("Another MediationHandler"));
        Assert.Equal(1, w.Ads.sessionCount);
        Assert.Equal(1, w.Loop.Store.GetInt("session_count"));
        Assert.Equal(5, first.InterDelay);
        Assert.Equal(loads, w.Sdk.Calls.Count);
    }

    /// <summary>
    /// The connection is checked when the ready event arrives, and nothing checks it again later.
    /// Going online afterwards creates no banner or rectangle, so ShowMediumBanner has nothing to
    /// show.
    /// </summary>
    [Fact]
    public void Offline_when_the_sdk_becomes_ready_means_no_banner_or_rectangle_for_the_whole_run()
    {
        var w = new AdsWorld(online: false);
        w.Step(2);
        w.Platform.Reachability.IsOnline = true;
        w.RunFor(60f);
        Assert.DoesNotContain(w.Sdk.Calls, c => c.StartsWith("Create", StringComparison.Ordinal));
        w.Ads.ShowMediumBanner();
        Assert.DoesNotContain(w.Sdk.Calls, c => c.StartsWith("ShowMRec", StringComparison.Ordinal));
        Assert.Empty(w.Screen.Views);
    }
}
