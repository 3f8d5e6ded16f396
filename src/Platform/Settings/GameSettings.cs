namespace SkylineWarden.Platform.Settings;

/// <summary>
/// What <c>settings.json</c> holds: the SDK keys and ad unit identifiers (placeholders in the
/// repository), the names sent in reports, web addresses and the stand-ins' tuning.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public string MediationSdkKey { get; set; } = "PLACEHOLDER_MEDIATION_SDK_KEY";

    public string BannerUnitId { get; set; } = "banner-1-placeholder";

    public string BannerUnitId2 { get; set; } = "banner-2-placeholder";

    public string MRecUnitId { get; set; } = "mrec-placeholder";

    public string InterstitialUnitId { get; set; } = "interstitial-placeholder";

    public string RewardedInterstitialUnitId { get; set; } = "rewarded-interstitial-placeholder";

    public string RewardedVideoUnitId { get; set; } = "rewarded-video-placeholder";

    /// <summary>The mediation SDK's own app-open unit, which nothing starts.</summary>
    public string MediationAppOpenUnitId { get; set; } = "mediation-app-open-placeholder";

    public string AttributionAppKey { get; set; } = "PLACEHOLDER_ATTRIBUTION_APP_KEY";

    /// <summary>The unit of the app-open ad SDK.</summary>
    public string AppOpenUnitId { get; set; } = "app-open-placeholder";

    /// <summary>Sent as <c>mediation_platform</c> in the attribution records.</summary>
    public string MediationPlatformName { get; set; } = "desktop_mediation";

    /// <summary>Sent as "ad_platform" in the "ad_impression" event: the mediation platform's maker.</summary>
    public string AdPlatformName { get; set; } = "desktop_mediation_maker";

    /// <summary>Treat the machine as offline whatever its network says.</summary>
    public bool Offline { get; set; }

    /// <summary>Banner 2 is shown too; off unless the settings say otherwise.</summary>
    public bool ShowBanner2 { get; set; }

    public string RatingPageUrl { get; set; } = "https://example.invalid/rate";

    public string DeveloperPageUrl { get; set; } = "https://example.invalid/developer";

    public string PrivacyPageUrl { get; set; } = "https://example.invalid/privacy";

    public AdStandInTuning StandIns { get; set; } = new();

    public const float MinRenderScale = 0.25f;

    /// <summary>The 3-D world is drawn at this fraction of the window's pixels and scaled up (the interface stays sharp); below 1 for slow machines.</summary>
    public float RenderScale { get; set; } = 1f;
}
