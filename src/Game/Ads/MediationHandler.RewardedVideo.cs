using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Ads;

// The rewarded-video path: present and working, but no part of the game starts it. Its handlers are
// attached only by InitializeRewardedAds, which nothing calls; its reward runs on the SDK's
// reward-received event (a video watched to its end), not on close.
public sealed partial class MediationHandler
{
    private int _rewardedVideoRetryAttempt;
    private bool _rewardedVideoHandlersAttached;
    private RewardUserDelegate? _rewardedVideoReward;

    /// <summary>Attaches the rewarded video's handlers (once) and loads one. No caller in the game.</summary>
    public void InitializeRewardedAds()
    {
        if (!_rewardedVideoHandlersAttached)
        {
            _rewardedVideoHandlersAttached = true;
            var g = Sdk.RewardedEvents;
            g.Loaded += OnRewardedVideoLoaded;
            g.LoadFailed += OnRewardedVideoLoadFailed;
            g.DisplayFailed += OnRewardedVideoDisplayFailed;
            g.Hidden += OnRewardedVideoHidden;
            g.ReceivedReward += OnRewardedVideoReceivedReward;
        }
        LoadRewardedVideo();
    }

    /// <summary>Shows a rewarded video when one is loaded and keeps <paramref name="_delegate"/> for its reward; otherwise asks for a load. No caller in the game.</summary>
    public void ShowRewardedVideo(RewardUserDelegate _delegate)
    {
        if (!IsOnline) return;
        if (!IsRewardedAdReady())
        {
            LoadRewardedVideo();
            return;
        }
        _rewardedVideoReward = _delegate;
        Sdk.ShowRewardedAd(RewardedVideoUnitId);
    }

    public void LoadRewardedVideo()
    {
        if (!IsOnline) return;
        Sdk.LoadRewardedAd(RewardedVideoUnitId);
    }

    public bool IsRewardedAdReady() => Sdk.IsRewardedAdReady(RewardedVideoUnitId);

    private void OnRewardedVideoLoaded(string adUnitId, AdInfo adInfo) => _rewardedVideoRetryAttempt = 0;

    private void OnRewardedVideoLoadFailed(string adUnitId, AdError error)
    {
        if (IsCallPending(nameof(LoadRewardedVideo))) return;
        _rewardedVideoRetryAttempt++;
        CallLater(nameof(LoadRewardedVideo), BackOffSeconds(_rewardedVideoRetryAttempt));
    }

    private void OnRewardedVideoDisplayFailed(string adUnitId, AdError error, AdInfo adInfo) => LoadRewardedVideo();

    private void OnRewardedVideoHidden(string adUnitId, AdInfo adInfo) => LoadRewardedVideo();

    // Runs at most once per show; a reward that throws is logged and dropped.
    private void OnRewardedVideoReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        var pay = _rewardedVideoReward;
        _rewardedVideoReward = null;
        if (pay == null) return;
        try
        {
            pay();
        }
        catch (Exception e)
        {
            Log.Error("A reward failed and was skipped: {0}: {1}", e.GetType().Name, e.Message);
        }
    }
}
