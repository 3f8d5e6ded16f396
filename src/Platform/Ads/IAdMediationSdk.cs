namespace SkylineWarden.Platform.Ads;

/// <summary>
/// The ad mediation network as the game calls it. Calls return at once; every outcome comes later as
/// an event on the main thread, never inside the call that caused it.
/// </summary>
public interface IAdMediationSdk
{
    AdEventGroup BannerEvents { get; }

    AdEventGroup MRecEvents { get; }

    /// <summary>Both interstitials and rewarded interstitials report here.</summary>
    AdEventGroup InterstitialEvents { get; }

    /// <summary>Rewarded videos (their own format, with a reward-received event).</summary>
    AdEventGroup RewardedEvents { get; }

    /// <summary>The mediation network's own app-open placement.</summary>
    AdEventGroup AppOpenEvents { get; }

    /// <summary>Raised once the SDK is ready.</summary>
    event Action<SdkConfiguration>? Initialized;

    bool IsInitialized { get; }

    /// <summary>Undetermined until the SDK is ready.</summary>
    ConsentGeography ConsentGeography { get; }

    void SetHasUserConsent(bool hasConsent);

    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers);

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void CreateBanner(string unitId, BannerPosition position);

    void SetBannerExtraParameter(string unitId, string key, string value);

    void SetBannerWidth(string unitId, float width);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void UpdateBannerPosition(string unitId, BannerPosition position);

    void CreateMRec(string unitId, AdViewPosition position);

    void ShowMRec(string unitId);

    void HideMRec(string unitId);

    void UpdateMRecPosition(string unitId, AdViewPosition position);

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string unitId);

    bool IsRewardedAdReady(string unitId);

    void ShowRewardedAd(string unitId, string? placement = null, string? customData = null);

    void LoadAppOpenAd(string unitId);

    bool IsAppOpenAdReady(string unitId);

    void ShowAppOpenAd(string unitId, string? placement = null);
}
