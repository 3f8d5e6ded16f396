/*
 * Creates, shows, hides and moves two small banners and a medium rectangle, and reports their
 * clicks and paid impressions. The SDK-ready step calls the three Initialize methods, which attach
 * load handlers before asking for the ad. A Loaded event raises that ad's flag, and the Show
 * methods do nothing until it is up. A small banner then appears by itself if its isShowBanner
 * setting is on, while the rectangle waits for a ShowMediumBanner call. A failed load lowers the
 * flag, and the small banners try again after a delay.
 */
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Ads;

// Banners 1 and 2 are twins on the one banner event group; the medium rectangle has its own group.
public sealed partial class MediationHandler
{
    private const int BannerAdType = 5;
    private const int MRecAdType = 10;
    private const float BannerRetryDelay = 2f;
    private const float BannerWidth = 300f;

    public void ShowSmallBanner()
    {
        // Despite its name the flag means loaded: hiding leaves it up, so a hidden banner can be
        // shown again without a new load.
        if (!IsOnline || !isBannerShowing) return;
        Sdk.ShowBanner(BannerUnitId);
        // Each call attaches one more copy of both handlers, and a copy detaches itself when it
        // runs, so a call adds at most one click report and one revenue report.
        Sdk.BannerEvents.Clicked += OnBanner1Clicked;
        Sdk.BannerEvents.RevenuePaid += OnBanner1RevenuePaid;
    }

    public void ShowSmallBanner2()
    {
        if (!IsOnline || !isBannerShowing2) return;
        Sdk.ShowBanner(BannerUnitId2);
        Sdk.BannerEvents.Clicked += OnBanner2Clicked;
        Sdk.BannerEvents.RevenuePaid += OnBanner2RevenuePaid;
    }

    public void HideSmallBanner() => Sdk.HideBanner(BannerUnitId);

    public void HideSmallBanner2() => Sdk.HideBanner(BannerUnitId2);

    public void ShowMediumBanner()
    {
        // The remote switch is read on each call, so turning it off stops later shows but does not
        // hide a rectangle already on screen.
        if (!RemoteConfigHolder.ShowingRectAD || !IsOnline || !isMRecShowing) return;
        Sdk.ShowMRec(MRecUnitId);
    }

    public void HideMediumBanner()
    {
        if (isMRecShowing) Sdk.HideMRec(MRecUnitId);
    }

    public bool IsMediumBannerReady() => isMRecShowing;

    public void ResetBannerPos(BannerPosition position) => MoveBanner(BannerUnitId, position);

    public void ResetBannerPos2(BannerPosition position) => MoveBanner(BannerUnitId2, position);

    public void ResetMediumBannerPos(AdViewPosition position)
    {
        Sdk.HideMRec(MRecUnitId);
        Sdk.UpdateMRecPosition(MRecUnitId, position);
        Sdk.ShowMRec(MRecUnitId);
    }

    private void InitializeSmallBanner()
    {
        // Attached here and not in LoadSmallBanner, because retries go through that method and
        // would otherwise stack up handlers.
        Sdk.BannerEvents.Loaded += OnBanner1Loaded;
        Sdk.BannerEvents.LoadFailed += OnBanner1LoadFailed;
        LoadSmallBanner();
    }

    private void InitializeSmallBanner2()
    {
        Sdk.BannerEvents.Loaded += OnBanner2Loaded;
        Sdk.BannerEvents.LoadFailed += OnBanner2LoadFailed;
        LoadSmallBanner2();
    }

    private void LoadSmallBanner() => CreateSmallBanner(BannerUnitId, _BannerPosition);

    private void LoadSmallBanner2() => CreateSmallBanner(BannerUnitId2, _BannerPosition2);

    /// <summary>
    /// Shows through the SDK directly, not through ShowSmallBanner, so a move attaches no further
    /// click or revenue handlers.
    /// </summary>
    private void MoveBanner(string unitId, BannerPosition position)
    {
        Sdk.HideBanner(unitId);
        Sdk.UpdateBannerPosition(unitId, position);
        Sdk.ShowBanner(unitId);
    }

    private void CreateSmallBanner(string unitId, BannerPosition position)
    {
        Sdk.CreateBanner(unitId, position);
        Sdk.SetBannerExtraParameter(unitId, "adaptive", "true");
        Sdk.SetBannerWidth(unitId, BannerWidth);
    }

    private void OnBanner1Loaded(string adUnitId, AdInfo adInfo)
    {
        // Both banners raise this same event, so without the unit check one banner's load would
        // mark the other as loaded.
        if (adUnitId != BannerUnitId) return;
        isBannerShowing = true;
        if (isShowBanner) ShowSmallBanner();
    }

    private void OnBanner2Loaded(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != BannerUnitId2) return;
        isBannerShowing2 = true;
        if (isShowBanner2) ShowSmallBanner2();
    }

    // Neither failed handler looks at the unit: a failure of either banner creates both again.
    private void OnBanner1LoadFailed(string adUnitId, AdError error)
    {
        isBannerShowing = false;
        // Creates the banner again 2 s later; until a Loaded event raises the flag,
        // ShowSmallBanner returns early.
        CallLater(nameof(LoadSmallBanner), BannerRetryDelay);
    }

    private void OnBanner2LoadFailed(string adUnitId, AdError error)
    {
        isBannerShowing2 = false;
        CallLater(nameof(LoadSmallBanner2), BannerRetryDelay);
    }

    private void OnBanner1Clicked(string adUnitId, AdInfo adInfo)
    {
        TrackAdClick(adUnitId, adInfo, BannerAdType, "Banner");
        Log.Error("TrackAdClick BannerAd 1 ");
        Sdk.BannerEvents.Clicked -= OnBanner1Clicked;
    }

    private void OnBanner1RevenuePaid(string adUnitId, AdInfo adInfo)
    {
        TrackAdImpression(adUnitId, adInfo, BannerAdType, "Banner");
        Log.Error("TrackAdImpression BannerAd 1 ");
        Sdk.BannerEvents.RevenuePaid -= OnBanner1RevenuePaid;
    }

    private void OnBanner2Clicked(string adUnitId, AdInfo adInfo)
    {
        TrackAdClick(adUnitId, adInfo, BannerAdType, "Banner");
        Log.Error("TrackAdClick BannerAd 2 ");
        Sdk.BannerEvents.Clicked -= OnBanner2Clicked;
    }

    private void OnBanner2RevenuePaid(string adUnitId, AdInfo adInfo)
    {
        TrackAdImpression(adUnitId, adInfo, BannerAdType, "Banner");
        Log.Error("TrackAdImpression BannerAd 2 ");
        Sdk.BannerEvents.RevenuePaid -= OnBanner2RevenuePaid;
    }

    private void InitializeMediumBanner()
    {
        var g = Sdk.MRecEvents;
        g.Loaded += OnMRecLoaded;
        g.LoadFailed += OnMRecLoadFailed;
        // Unlike the small banners' handlers, these two stay attached after they run, so later
        // clicks and paid impressions are reported without another show.
        g.Clicked += OnMRecClicked;
        g.RevenuePaid += OnMRecRevenuePaid;
        LoadMediumBanner();
    }

    private void LoadMediumBanner() => Sdk.CreateMRec(MRecUnitId, _MRecPosition);

    private void OnMRecLoaded(string adUnitId, AdInfo adInfo) => isMRecShowing = true;

    private void OnMRecLoadFailed(string adUnitId, AdError error) => isMRecShowing = false;

    private void OnMRecClicked(string adUnitId, AdInfo adInfo) => TrackAdClick(adUnitId, adInfo, MRecAdType, "MRec");

    private void OnMRecRevenuePaid(string adUnitId, AdInfo adInfo) => TrackAdImpression(adUnitId, adInfo, MRecAdType, "MRec");
}
