namespace SkylineWarden.Platform.AppOpen;

/// <summary>The app-open ad SDK. Callbacks come on the main thread, never inside the call that caused them.</summary>
public interface IAppOpenAdSdk
{
    void Initialize(Action onInitialized);

    /// <summary>Calls back with the ad, or with no ad and an error.</summary>
    void Load(string unitId, AppOpenAdRequest request, Action<IAppOpenAd?, AppOpenAdError?> onLoaded);
}
