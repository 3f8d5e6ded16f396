using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// The game's one advertisement service, kept for the whole run and reached through
/// <see cref="Instance"/>. It starts the mediation SDK and, 2 s later, the attribution SDK; once the
/// SDK is ready and the device online it creates the banners and the medium rectangle and loads the
/// interstitial units. Handlers are attached to the SDK's shared event groups per request and each
/// takes one copy of itself off when it runs, so one attached twice runs twice.
/// </summary>
public sealed partial class MediationHandler : Behaviour
{
    public delegate void RewardUserDelegate();

    public static MediationHandler? Instance;

    /// <summary>The single reward slot: at most one pending reward, run at most once, when a rewarded ad closes.</summary>
    public static RewardUserDelegate? NotifyReward;

    public static bool RewardedinterReward;

    private const string SessionCountKey = "session_count";
    private const int TargetFrameRate = 60;
    private const float AttributionDelay = 2f;

    public List<string>? TestDevices;
    public bool isTestMode;
    public bool isShowBanner;
    public bool isShowBanner2;
    public BannerPosition _BannerPosition = BannerPosition.TopCenter;
    public BannerPosition _BannerPosition2 = BannerPosition.TopCenter;
    public AdViewPosition _MRecPosition = AdViewPosition.BottomLeft;
    public string MediationSdkKey = "";
    public string BannerUnitId = "";
    public string BannerUnitId2 = "";
    public string MRecUnitId = "";
    public string InterstitialUnitId = "";
    public string RewardedInterstitialUnitId = "";
    public string RewardedVideoUnitId = "";
    public string AppKey = "";
    public bool isBannerShowing;
    public bool isBannerShowing2;
    public bool isMRecShowing;
    public int interstitialRetryAttempt;
    public int RewardedinterstitialRetryAttempt;
    public int InterDelay;
    public float lastInterstitialCloseTime = -9999f;
    public int sessionCount;

    /// <summary>The platform this service talks to; set by whoever creates it.</summary>
    public PlatformServices? Services;

    private PlatformServices Platform => Services ??= PlatformFallback.For(this);

    private IAdMediationSdk Sdk => Platform.Mediation;

    private bool IsOnline => Platform.Reachability.IsOnline;

    /// <summary>Takes the SDK key, the ad units and the app key from the platform's settings.</summary>
    public void Configure(PlatformServices services)
    {
        Services = services;
        var s = services.Settings;
        MediationSdkKey = s.MediationSdkKey;
        BannerUnitId = s.BannerUnitId;
        BannerUnitId2 = s.BannerUnitId2;
        MRecUnitId = s.MRecUnitId;
        InterstitialUnitId = s.InterstitialUnitId;
        RewardedInterstitialUnitId = s.RewardedInterstitialUnitId;
        RewardedVideoUnitId = s.RewardedVideoUnitId;
        AppOpenAdUnitId = s.MediationAppOpenUnitId;
        AppKey = s.AttributionAppKey;
    }

    protected override void OnLoad()
    {
        if (Exists(Instance) && Instance != this)
        {
            // The first service of a run wins; this copy goes without starting anything.
            Enabled = false;
            Destroy(Object);
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes = true;
    }

    protected override void OnStart()
    {
        var store = Loop.Store;
        sessionCount = store.GetInt(SessionCountKey, 0) + 1;
        store.SetInt(SessionCountKey, sessionCount);
        Platform.Application.TargetFrameRate = TargetFrameRate;
        InitializeMediationSdk();
        CallLater(nameof(InitializeAttributionSdk), AttributionDelay);
        Platform.Application.ScreenNeverSleeps = true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    private void InitializeMediationSdk()
    {
        var sdk = Sdk;
        sdk.SetHasUserConsent(true);
        sdk.Initialized += OnSdkInitialized;
        if (isTestMode && TestDevices != null) sdk.SetTestDeviceAdvertisingIdentifiers(TestDevices);
        sdk.SetSdkKey(MediationSdkKey);
        sdk.InitializeSdk();
    }

    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        if (!IsOnline) return;
        InitializeSmallBanner();
        InitializeSmallBanner2();
        InitializeMediumBanner();
        CallLater(nameof(InitializeInterstitialAds), 3f);
        LoadRewardedInterstitial();
    }

    private void InitializeAttributionSdk()
    {
        var attribution = Platform.Attribution;
        attribution.PreInitialize(AppKey);
        if (Sdk.ConsentGeography == ConsentGeography.Gdpr)
        {
            attribution.Initialize(AppKey, new AttributionConfig(DebugMode: true, Logging: true, GdprArea: true));
            attribution.SetGdprArea(true);
            Log.Error("This is an EU User ---- Show Consent Form");
            return;
        }
        attribution.Initialize(AppKey, new AttributionConfig(DebugMode: false, Logging: true, GdprArea: false));
        Log.Error("This is not an EU User  ---- Hide Consent Form");
    }

    /// <summary>Back to process-start state; <see cref="GameProcessState.Reset"/> calls it.</summary>
    internal static void ResetForNewRun()
    {
        Instance = null;
        NotifyReward = null;
        RewardedinterReward = false;
    }
}
