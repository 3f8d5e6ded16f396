/*
 * Turns ad events and panel changes into analytics records. The click and revenue handlers of the
 * banners, the rectangle, the interstitial and the rewarded interstitial call TrackAdClick and
 * TrackAdImpression with their own ad type number. An impression is reported to the attribution
 * SDK first and then, through TrackAdRevenueInAppAnalytics, to app analytics. Panel changes come
 * in by OnPanelOpened and OnPanelClosed and go to attribution alone. The two array fields are
 * refilled for each event.
 */
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;

namespace SkylineWarden.Game.Ads;

// Every click and paid impression goes to the attribution SDK; paid impressions also to app analytics.
public sealed partial class MediationHandler
{
    private const string Currency = "USD";
    private const string ClickCheckId = "123";

    /// <summary>
    /// Allocated once and reused: all six slots are overwritten before LogEvent, so no value
    /// carries over from the previous ad.
    /// </summary>
    private readonly AnalyticsParameter[] _impressionParameters = new AnalyticsParameter[6];
    private readonly KeyValuePair<string, string>[] _panelProperties = new KeyValuePair<string, string>[2];

    public void TrackAdClick(string adUnitId, AdInfo? adInfo, int adtype, string AdName)
    {
        if (adInfo == null || string.IsNullOrEmpty(adUnitId)) return;
        Platform.Attribution.TrackAdClick(new AdClickRecord(
            ad_platform: adInfo.NetworkName,
            ad_type: adtype,
            ad_id: adUnitId,
            mediation_platform: Platform.Settings.MediationPlatformName,
            customProperties: null,
            checkId: ClickCheckId));
    }

    public void TrackAdImpression(string adUnitId, AdInfo? adInfo, int adtype, string AdName)
    {
        if (adInfo == null) return;
        // The eCPM is revenue per thousand impressions: a Revenue of 0.002 is sent here as 2.0,
        // while app analytics gets the plain 0.002.
        Platform.Attribution.TrackAdImpression(new AdImpressionRecord(
            ad_platform: adInfo.NetworkName,
            mediation_platform: Platform.Settings.MediationPlatformName,
            ad_appid: null,
            ad_id: adUnitId,
            ad_type: adtype,
            ad_ecpm: adInfo.Revenue * 1000.0,
            currency_type: Currency,
            is_rendered: true,
            customProperties: null,
            checkId: null));
        TrackAdRevenueInAppAnalytics(adInfo);
    }

    public void OnPanelOpened(string panelName) => SendPanelInteraction(panelName, "opened");

    public void OnPanelClosed(string panelName) => SendPanelInteraction(panelName, "closed");

    private void TrackAdRevenueInAppAnalytics(AdInfo adInfo)
    {
        var p = _impressionParameters;
        p[0] = AnalyticsParameter.Of("ad_platform", Platform.Settings.AdPlatformName);
        p[1] = AnalyticsParameter.Of("ad_source", adInfo.NetworkName);
        p[2] = AnalyticsParameter.Of("ad_unit_name", adInfo.AdUnitIdentifier);
        p[3] = AnalyticsParameter.Of("ad_format", adInfo.AdFormat);
        p[4] = AnalyticsParameter.Of("value", adInfo.Revenue);
        p[5] = AnalyticsParameter.Of("currency", Currency);
        Platform.AppAnalytics.LogEvent("ad_impression", p);
    }

    private void SendPanelInteraction(string panelName, string action)
    {
        // Offline panel events are dropped, not queued; the click and impression methods make no
        // such check.
        if (!IsOnline) return;
        _panelProperties[0] = new KeyValuePair<string, string>("panel_name", panelName);
        _panelProperties[1] = new KeyValuePair<string, string>("action", action);
        Platform.Attribution.TrackCustomEvent("panel_interaction", _panelProperties);
    }
}
