/*
 * Builds one set of scripted services around a single engine loop and hands the same instances to
 * the game through `Services`, so what a test scripts on a typed property is what the game meets.
 * Both ad SDKs and the lifecycle share one `AdScreen`, and they take the loop's main-thread object
 * too. Construction order matters: settings and screen must exist before the services that receive
 * them.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Hosting;

/// <summary>The scripted services of a test, reachable by their own types, and the <see cref="PlatformServices"/> the game gets.</summary>
public sealed class FakePlatform
{
    public FakePlatform(EngineLoop loop, GameSettings? settings = null)
    {
        Settings = settings ?? new GameSettings();
        Screen = new AdScreen();
        Reachability = new ManualReachability(true);
        // Reads the unit id from `Settings` here, so a test wanting another id passes its settings
        // to the constructor.
        Mediation = new FakeAdMediationSdk(loop.MainThread, Screen, new[] { Settings.RewardedInterstitialUnitId });
        AppOpen = new FakeAppOpenAdSdk(loop.MainThread, Screen);
        RemoteConfig = new FakeRemoteConfigSdk(loop.MainThread);
        Attribution = new RecordingAttributionSdk();
        AppAnalytics = new RecordingAppAnalyticsSdk();
        Lifecycle = new AppLifecycle(loop.MainThread, Screen);
        Services = new PlatformServices(Settings, Reachability, Screen, Mediation, AppOpen, RemoteConfig, Attribution, AppAnalytics, Lifecycle);
        // `WebPages` is already set, because property initialisers run before the constructor
        // body.
        Services.Application.WebPages = WebPages;
    }

    public GameSettings Settings { get; }

    public AdScreen Screen { get; }

    public ManualReachability Reachability { get; }

    public FakeAdMediationSdk Mediation { get; }

    public FakeAppOpenAdSdk AppOpen { get; }

    public FakeRemoteConfigSdk RemoteConfig { get; }

    public RecordingAttributionSdk Attribution { get; }

    public RecordingAppAnalyticsSdk AppAnalytics { get; }

    public AppLifecycle Lifecycle { get; }

    public RecordingWebPageOpener WebPages { get; } = new();

    public PlatformServices Services { get; }
}
