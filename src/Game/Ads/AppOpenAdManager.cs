using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.AppOpen;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// Keeps at most one loaded app-open advertisement, shows it when asked and whenever the app comes
/// back from the background, and loads the next one after each close or failed show. A failed load
/// is not retried: the manager then stays empty for the rest of the run.
/// </summary>
public sealed class AppOpenAdManager : Behaviour
{
    public static AppOpenAdManager? Instance;

    public string _adUnitId = "";

    /// <summary>The platform this manager talks to; set by whoever creates it.</summary>
    public PlatformServices? Services;

    private IAppOpenAd? _appOpenAd;
    private bool _isShowingAd;
    private bool _listening;

    private PlatformServices Platform => Services ??= PlatformFallback.For(this);

    public bool IsShowingAd => _isShowingAd;

    /// <summary>Takes the app-open unit from the platform's settings.</summary>
    public void Configure(PlatformServices services)
    {
        Services = services;
        _adUnitId = services.Settings.AppOpenUnitId;
    }

    protected override void OnLoad()
    {
        if (Exists(Instance) && Instance != this)
        {
            Enabled = false;
            Destroy(Object);
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes = true;
        Platform.Lifecycle.PauseChanged += OnApplicationPause;
        _listening = true;
        Platform.AppOpen.Initialize(OnSdkInitialized);
    }

    protected override void OnDestroyed()
    {
        if (_listening) Platform.Lifecycle.PauseChanged -= OnApplicationPause;
        if (Instance == this) Instance = null;
    }

    public void LoadAd()
    {
        Log.Info("Requesting App Open Ad...");
        Platform.AppOpen.Load(_adUnitId, new AppOpenAdRequest(), OnAdLoadCompleted);
    }

    public void ShowAdIfAvailable()
    {
        if (_appOpenAd == null || _isShowingAd)
        {
            Log.Info("No App Open Ad available to show at this moment.");
            return;
        }
        Log.Info("Showing App Open Ad...");
        _isShowingAd = true;
        _appOpenAd.Show();
    }

    public bool IsAdAvailable() => _appOpenAd != null;

    private void OnSdkInitialized()
    {
        Log.Info("App Open Ad SDK initialized.");
        LoadAd();
    }

    private void OnAdLoadCompleted(IAppOpenAd? ad, AppOpenAdError? error)
    {
        if (error != null || ad == null)
        {
            Log.Error("App Open Ad failed to load: {0}", error?.Message ?? "no advertisement");
            return;
        }
        Log.Info("App Open Ad loaded successfully.");
        _appOpenAd = ad;
        ad.Closed += OnAdClosed;
        ad.FailedToShow += OnAdFailedToShow;
    }

    private void OnAdClosed()
    {
        Log.Info("App Open Ad closed.");
        _appOpenAd = null;
        _isShowingAd = false;
        LoadAd();
    }

    private void OnAdFailedToShow(AppOpenAdError error)
    {
        Log.Error("App Open Ad failed to show: {0}", error.Message);
        _appOpenAd = null;
        _isShowingAd = false;
        LoadAd();
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) return;
        Log.Info("App resumed from background");
        ShowAdIfAvailable();
    }

    /// <summary>Back to process-start state; <see cref="GameProcessState.Reset"/> calls it.</summary>
    internal static void ResetForNewRun() => Instance = null;
}
