using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Ads;

// The interstitial: a remote master switch, a cooldown after each close, and a load back-off.
// No handler here looks at the event's unit, so each also runs for the rewarded unit's events.
public sealed partial class MediationHandler
{
    private const int InterstitialAdType = 3;
    private const int MaxBackOffExponent = 6;
    private const float ReloadAfterClose = 1f;

    private long _interstitialReloadFrame = -1;

    /// <summary>Shows an interstitial unless the remote switch, the network, the cooldown or readiness says no; the caller is never told which.</summary>
    public void ShowInterstitial()
    {
        if (!RemoteConfigHolder.ShowInterstitialInGame) return;
        if (!IsOnline) return;
        if (Time.Now - lastInterstitialCloseTime < (float)InterDelay) return;
        if (!IsInterstitialAdReady())
        {
            LoadInterstitialAds();
            return;
        }
        var g = Sdk.InterstitialEvents;
        g.Displayed += OnInterstitialDisplayed;
        g.Clicked += OnInterstitialClicked;
        g.RevenuePaid += OnInterstitialRevenuePaid;
        g.Hidden += OnInterstitialHidden;
        Sdk.ShowInterstitial(InterstitialUnitId);
    }

    /// <summary>False inside the cooldown, else whether the SDK holds a loaded interstitial.</summary>
    public bool IsInterstitialAdReady()
    {
        if (Time.Now - lastInterstitialCloseTime < (float)InterDelay) return false;
        return Sdk.IsInterstitialReady(InterstitialUnitId);
    }

    public void LoadInterstitialAds()
    {
        if (!IsOnline) return;
        if (IsInterstitialAdReady()) return;
        var g = Sdk.InterstitialEvents;
        g.Loaded += OnInterstitialLoaded;
        g.LoadFailed += OnInterstitialLoadFailed;
        g.DisplayFailed += OnInterstitialDisplayFailed;
        Sdk.LoadInterstitial(InterstitialUnitId);
    }

    private void InitializeInterstitialAds() => LoadInterstitialAds();

    private static float BackOffSeconds(int attempts) => MathF.Pow(2f, Math.Min(MaxBackOffExponent, attempts));

    private void OnInterstitialLoaded(string adUnitId, AdInfo adInfo)
    {
        interstitialRetryAttempt = 0;
        Sdk.InterstitialEvents.Loaded -= OnInterstitialLoaded;
    }

    // Every load request attaches its own copy, and all copies run for one failure; one retry is
    // enough. Letting each copy retry (each retry attaching more copies) multiplies the handlers
    // and the loads without bound after a few failures.
    private void OnInterstitialLoadFailed(string adUnitId, AdError error)
    {
        Sdk.InterstitialEvents.LoadFailed -= OnInterstitialLoadFailed;
        if (IsCallPending(nameof(LoadInterstitialAds))) return;
        interstitialRetryAttempt++;
        CallLater(nameof(LoadInterstitialAds), BackOffSeconds(interstitialRetryAttempt));
    }

    private void OnInterstitialDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        Sdk.InterstitialEvents.DisplayFailed -= OnInterstitialDisplayFailed;
        if (_interstitialReloadFrame == Time.FrameCount) return;
        _interstitialReloadFrame = Time.FrameCount;
        LoadInterstitialAds();
    }

    private void OnInterstitialDisplayed(string adUnitId, AdInfo adInfo) => Sdk.InterstitialEvents.Displayed -= OnInterstitialDisplayed;

    private void OnInterstitialClicked(string adUnitId, AdInfo adInfo)
    {
        TrackAdClick(adUnitId, adInfo, InterstitialAdType, "Interstitial");
        Sdk.InterstitialEvents.Clicked -= OnInterstitialClicked;
    }

    private void OnInterstitialRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        TrackAdImpression(adUnitId, adInfo, InterstitialAdType, "Interstitial");
        Sdk.InterstitialEvents.RevenuePaid -= OnInterstitialRevenuePaid;
    }

    // The time scale is left alone here; only a rewarded close resets it.
    private void OnInterstitialHidden(string adUnitId, AdInfo adInfo)
    {
        lastInterstitialCloseTime = Time.Now;
        CallLater(nameof(LoadInterstitialAds), ReloadAfterClose);
        Sdk.InterstitialEvents.Hidden -= OnInterstitialHidden;
        if (RemoteConfigHolder.AppOpenUponClosingInter && Exists(AppOpenAdManager.Instance)) AppOpenAdManager.Instance!.ShowAdIfAvailable();
    }
}
