using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Desktop.Ads;

/// <summary>
/// Asks for each kind of advertisement in turn, on game time: the banners from the start, the medium
/// rectangle once the remote values are in, then an interstitial, a rewarded interstitial and an
/// app-open ad, each a second after the one before was closed (game time stands still meanwhile).
/// </summary>
public sealed class AdShowcase : Behaviour
{
    public float FirstRequestAt = 11f;
    public float Gap = 1f;

    /// <summary>Off: only the banners and the medium rectangle, for timing frames with the ad layer up.</summary>
    public bool AskForFullScreenAds = true;

    public int RewardsPaid { get; private set; }

    protected override void OnStart() => StartRoutine(Sequence());

    private IEnumerator Sequence()
    {
        yield return Wait.Seconds(FirstRequestAt);
        var ads = MediationHandler.Instance;
        if (!Exists(ads))
        {
            Log.Warning("Ad showcase: no ad service.");
            yield break;
        }
        ads!.ShowMediumBanner();
        Log.Info("Ad showcase: medium rectangle asked for.");
        if (!AskForFullScreenAds) yield break;
        yield return Wait.Seconds(Gap);
        ads.HideMediumBanner();
        ads.ShowInterstitial();
        Log.Info("Ad showcase: interstitial asked for.");
        yield return Wait.Seconds(Gap);
        ads.ShowRewardedInterstitial(RewardGuard.For(this, PayReward));
        Log.Info("Ad showcase: rewarded interstitial asked for.");
        yield return Wait.Seconds(Gap);
        if (Exists(AppOpenAdManager.Instance)) AppOpenAdManager.Instance!.ShowAdIfAvailable();
        Log.Info("Ad showcase: app-open ad asked for.");
    }

    private void PayReward()
    {
        RewardsPaid++;
        Log.Info("Ad showcase: reward paid.");
    }
}
