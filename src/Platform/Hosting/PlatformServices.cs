/*
 * Holds the outside services of one run and drives those that need a clock. The constructor stores
 * what it is given and picks out the ad services that want real time; the host then calls Tick,
 * which advances them and the ad screen. Resources handed to Own live as long as this object and
 * end with Dispose. SettingsPlatform.Create builds it and hands over the journal and, when it is
 * disposable, the reachability probe.
 */
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Hosting;

/// <summary>The outside services of one run, as the game reaches them. The host ticks them in real time.</summary>
public sealed class PlatformServices : IDisposable
{
    private readonly List<IRealTimeStandIn> _standIns = new();
    private readonly List<IDisposable> _owned = new();

    public PlatformServices(
        GameSettings settings,
        IReachability reachability,
        AdScreen adScreen,
        IAdMediationSdk mediation,
        IAppOpenAdSdk appOpen,
        IRemoteConfigSdk remoteConfig,
        IAttributionSdk attribution,
        IAppAnalyticsSdk appAnalytics,
        AppLifecycle lifecycle)
    {
        Settings = settings;
        Reachability = reachability;
        AdScreen = adScreen;
        Mediation = mediation;
        AppOpen = appOpen;
        RemoteConfig = remoteConfig;
        Attribution = attribution;
        AppAnalytics = appAnalytics;
        Lifecycle = lifecycle;
        AddStandIn(mediation);
        AddStandIn(appOpen);
    }

    public GameSettings Settings { get; }

    public IReachability Reachability { get; }

    public AdScreen AdScreen { get; }

    public IAdMediationSdk Mediation { get; }

    public IAppOpenAdSdk AppOpen { get; }

    public IRemoteConfigSdk RemoteConfig { get; }

    public IAttributionSdk Attribution { get; }

    public IAppAnalyticsSdk AppAnalytics { get; }

    public AppLifecycle Lifecycle { get; }

    /// <summary>
    /// Created here rather than passed in, so each PlatformServices has its own.
    /// </summary>
    public ApplicationServices Application { get; } = new();

    /// <summary>Advances the stand-ins' latencies and the ad layer's countdown by real time.</summary>
    public void Tick(float realDelta)
    {
        for (var i = 0; i < _standIns.Count; i++) _standIns[i].Tick(realDelta);
        AdScreen.Tick(realDelta);
    }

    /// <summary>Something to dispose with the services (the analytics journal).</summary>
    public void Own(IDisposable resource) => _owned.Add(resource);

    /// <summary>
    /// Disposes only what was given to Own, newest first, so something that relies on an earlier
    /// resource ends before it. Clearing the list makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        for (var i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _owned.Clear();
    }

    /// <summary>
    /// A service that does not implement IRealTimeStandIn is skipped without complaint and gets no
    /// ticks from here.
    /// </summary>
    private void AddStandIn(object service)
    {
        if (service is IRealTimeStandIn s) _standIns.Add(s);
    }
}
