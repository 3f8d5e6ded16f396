using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Ads;

// The rewarded interstitial: no remote switch, no cooldown. Its reward sits in the one static slot
// and is paid when a rewarded closed handler runs, however much of the ad was watched.
public sealed partial class MediationHandler
{
    private const int RewardedAdType = 1;

    private long _rewardedReloadFrame = -1;

    /// <summary>
    /// Shows a rewarded interstitial and keeps <paramref name="_delegate"/> to run once when it closes.
    /// Offline, or with nothing loaded (a load is then asked for), the reward is dropped silently.
    /// </summary>
    public void ShowRewardedInterstitial(RewardUserDelegate _delegate)
    {
        if (!IsOnline) return;
        if (!IsRewardedInterstitialAdReady())
        {
            LoadRewardedInterstitial();
            return;
        }
        NotifyReward = _delegate;
        RewardedinterReward = true;
        var g = Sdk.InterstitialEvents;
        g.Displayed += OnRewardedDisplayed;
        g.RevenuePaid += OnRewardedRevenuePaid;
        g.Clicked += OnRewardedClicked;
        g.Hidden += OnRewardedHidden;
        Sdk.ShowInterstitial(RewardedInterstitialUnitId);
    }

    public bool IsRewardedInterstitialAdReady() => Sdk.IsInterstitialReady(RewardedInterstitialUnitId);

    public void LoadRewardedInterstitial()
    {
        if (!IsOnline) return;
        if (IsRewardedInterstitialAdReady()) return;
        var g = Sdk.InterstitialEvents;
        g.Loaded += OnRewardedLoaded;
        g.LoadFailed += OnRewardedLoadFailed;
        g.DisplayFailed += OnRewardedDisplayFailed;
        Sdk.LoadInterstitial(RewardedInterstitialUnitId);
    }

    private void InitializeRewardedInterstitialAds() => LoadRewardedInterstitial();

    private void OnRewardedLoaded(string adUnitId, AdInfo adInfo)
    {
        RewardedinterstitialRetryAttempt = 0;
        Sdk.InterstitialEvents.Loaded -= OnRewardedLoaded;
    }

    // One retry per failure, however many copies run for it (see the interstitial's handlers).
    private void OnRewardedLoadFailed(string adUnitId, AdError error)
    {
        Sdk.InterstitialEvents.LoadFailed -= OnRewardedLoadFailed;
        if (IsCallPending(nameof(LoadRewardedInterstitial))) return;
        RewardedinterstitialRetryAttempt++;
        CallLater(nameof(LoadRewardedInterstitial), BackOffSeconds(RewardedinterstitialRetryAttempt));
    }

    // The pending reward and the show's four handlers stay: they run at the next close of either unit.
    private void OnRewardedDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        Sdk.InterstitialEvents.DisplayFailed -= OnRewardedDisplayFailed;
        if (_rewardedReloadFrame == Time.FrameCount) return;
        _rewardedReloadFrame = Time.FrameCount;
        LoadRewardedInterstitial();
    }

    private void OnRewardedDisplayed(string adUnitId, AdInfo adInfo) => Sdk.InterstitialEvents.Displayed -= OnRewardedDisplayed;

    private void OnRewardedClicked(string adUnitId, AdInfo adInfo)
    {
        TrackAdClick(adUnitId, adInfo, RewardedAdType, "RewardedInterstitial");
        Sdk.InterstitialEvents.Clicked -= OnRewardedClicked;
    }

    private void OnRewardedRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        TrackAdImpression(adUnitId, adInfo, RewardedAdType, "RewardedInterstitial");
        Sdk.InterstitialEvents.RevenuePaid -= OnRewardedRevenuePaid;
    }

    private void OnRewardedHidden(string adUnitId, AdInfo adInfo)
    {
        PayReward();
        Time.Scale = 1f;
        Sdk.InterstitialEvents.Hidden -= OnRewardedHidden;
        if (!Sdk.IsInterstitialReady(RewardedInterstitialUnitId)) LoadRewardedInterstitial();
    }

    // The flag is cleared before the reward runs, so a second closed handler of the same close pays nothing.
    // A reward that throws is logged and the close goes on (the time scale is still reset).
    private void PayReward()
    {
        if (!RewardedinterReward || NotifyReward == null) return;
        RewardedinterReward = false;
        try
        {
            NotifyReward();
        }
        catch (Exception e)
        {
            Log.Error("A reward failed and was skipped: {0}: {1}", e.GetType().Name, e.Message);
        }
        NotifyReward = null;
    }
}
