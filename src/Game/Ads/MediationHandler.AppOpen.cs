using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Ads;

// The mediation network's own app-open placement. Nothing starts it (app-open ads come from the
// app-open ad manager), so the service's focus handling, which serves only this placement, does nothing.
public sealed partial class MediationHandler
{
    /// <summary>The mediation network's app-open unit (a setting).</summary>
    public string AppOpenAdUnitId = "";

    private bool _appOpenStarted;

    /// <summary>Attaches the placement's handlers (once) and loads its ad. No caller in the game.</summary>
    public void InitializeAppOpenAds()
    {
        if (!_appOpenStarted)
        {
            _appOpenStarted = true;
            var g = Sdk.AppOpenEvents;
            g.Hidden += OnMediationAppOpenHidden;
            g.DisplayFailed += OnMediationAppOpenDisplayFailed;
        }
        LoadAppOpenAd();
    }

    public void LoadAppOpenAd()
    {
        if (!IsOnline) return;
        Sdk.LoadAppOpenAd(AppOpenAdUnitId);
    }

    /// <summary>Shows the placement's ad when one is loaded, else asks for one.</summary>
    public void ShowAppOpenAdIfReady()
    {
        if (!IsOnline) return;
        if (Sdk.IsAppOpenAdReady(AppOpenAdUnitId)) Sdk.ShowAppOpenAd(AppOpenAdUnitId);
        else LoadAppOpenAd();
    }

    /// <summary>The app gained or lost focus: only the placement above would act, and only once started.</summary>
    public void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _appOpenStarted) ShowAppOpenAdIfReady();
    }

    private void OnMediationAppOpenHidden(string adUnitId, AdInfo adInfo) => LoadAppOpenAd();

    private void OnMediationAppOpenDisplayFailed(string adUnitId, AdError error, AdInfo adInfo) => LoadAppOpenAd();
}
