/*
 * Builds a full set of simulated platform services around one engine loop and keeps each under its
 * concrete type. The game gets them bundled as Services, while a run steers and reads the same
 * objects through the other properties, for instance to cut the network or count clicks.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Game.Testing.Ads;

/// <summary>
/// The simulated ad networks (tuned by the settings' stand-ins), a scripted remote configuration and
/// recording analytics, online until a run says otherwise; each reachable by its own type.
/// </summary>
public sealed class SimulatedPlatform
{
    /// <summary>
    /// Order matters: the reachability and the screen come first because the ad networks take them,
    /// and the bundle comes last because it takes all the others.
    /// </summary>
    public SimulatedPlatform(EngineLoop loop, GameSettings settings)
    {
        var t = settings.StandIns;
        Reachability = new ManualReachability(true);
        Screen = new AdScreen();
        // Both ad networks share one screen and one reachability, so going offline reaches both
        // and their full-screen ads appear in the same place.
        Mediation = new SimulatedAdMediationSdk(loop.MainThread, Screen, t, Reachability, new[] { settings.RewardedInterstitialUnitId });
        AppOpen = new SimulatedAppOpenAdSdk(loop.MainThread, Screen, t, Reachability);
        RemoteConfig = new FakeRemoteConfigSdk(loop.MainThread);
        Attribution = new RecordingAttributionSdk();
        AppAnalytics = new RecordingAppAnalyticsSdk();
        // Takes the same screen as the ad networks, not one of its own.
        Lifecycle = new AppLifecycle(loop.MainThread, Screen);
        Services = new PlatformServices(settings, Reachability, Screen, Mediation, AppOpen, RemoteConfig, Attribution, AppAnalytics, Lifecycle);
    }

    public ManualReachability Reachability { get; }

    public AdScreen Screen { get; }

    public SimulatedAdMediationSdk Mediation { get; }

    public SimulatedAppOpenAdSdk AppOpen { get; }

    public FakeRemoteConfigSdk RemoteConfig { get; }

    public RecordingAttributionSdk Attribution { get; }

    public RecordingAppAnalyticsSdk AppAnalytics { get; }

    public AppLifecycle Lifecycle { get; }

    public PlatformServices Services { get; }
}
