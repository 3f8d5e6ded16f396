using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Hosting;

/// <summary>Builds the desktop's simulated services from the settings files; keys go to the SDKs and nowhere else.</summary>
public static class SettingsPlatform
{
    /// <param name="userDataFolder">Where the user's copies of the settings files and the analytics journal live.</param>
    /// <param name="offline">The <c>--offline</c> option: no network whatever the machine says.</param>
    /// <param name="seed">When given, the seed of the simulated networks instead of the settings' one.</param>
    public static PlatformServices Create(EngineLoop loop, string userDataFolder, bool offline = false, int? seed = null, string? shippedSettingsFolder = null)
    {
        var shipped = shippedSettingsFolder ?? PlatformPaths.ShippedSettingsFolder;
        var problems = new List<string>();
        var settings = SettingsFile.Load(Path.Combine(shipped, GameSettings.FileName), Path.Combine(userDataFolder, GameSettings.FileName), problems);
        for (var i = 0; i < problems.Count; i++) loop.Log.Warning(problems[i]);
        if (seed.HasValue) settings.StandIns.Seed = seed.Value;

        IReachability reachability = offline || settings.Offline ? new ManualReachability(false) : new MachineReachability();
        if (offline || settings.Offline) loop.Log.Info("Offline: no advertisement is requested in this run.");
        var screen = new AdScreen();
        var mediation = new SimulatedAdMediationSdk(loop.MainThread, screen, settings.StandIns, reachability, new[] { settings.RewardedInterstitialUnitId });
        var appOpen = new SimulatedAppOpenAdSdk(loop.MainThread, screen, settings.StandIns, reachability);
        var remote = new FileRemoteConfigSdk(
            loop.MainThread,
            loop.Log,
            Path.Combine(shipped, RemoteConfigFile.FileName),
            Path.Combine(userDataFolder, RemoteConfigFile.FileName));
        var log = loop.Log;
        var mainThread = loop.MainThread;
        var journal = new AnalyticsJournal(Path.Combine(userDataFolder, AnalyticsJournal.FileName), message => mainThread.Post(() => log.Warning(message)));
        var services = new PlatformServices(
            settings,
            reachability,
            screen,
            mediation,
            appOpen,
            remote,
            new JournalAttributionSdk(journal, loop.Log),
            new JournalAppAnalyticsSdk(journal),
            new AppLifecycle(loop.MainThread, screen));
        services.Own(journal);
        if (reachability is IDisposable probe) services.Own(probe);
        return services;
    }
}
