using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Hosting;

/// <summary>
/// Services for a run with no platform to talk to: the network is unreachable, so the ad networks
/// never fill, the remote configuration ends its fetch with no values, and analytics go nowhere.
/// </summary>
public static class OfflinePlatform
{
    public static PlatformServices Create(EngineLoop loop)
    {
        var settings = new GameSettings();
        var reachability = new ManualReachability(false);
        var screen = new AdScreen();
        var analytics = new UnsentAnalytics();
        return new PlatformServices(
            settings,
            reachability,
            screen,
            new SimulatedAdMediationSdk(loop.MainThread, screen, settings.StandIns, reachability, new[] { settings.RewardedInterstitialUnitId }),
            new SimulatedAppOpenAdSdk(loop.MainThread, screen, settings.StandIns, reachability),
            new OfflineRemoteConfigSdk(loop.MainThread),
            analytics,
            analytics,
            new AppLifecycle(loop.MainThread, screen));
    }
}
