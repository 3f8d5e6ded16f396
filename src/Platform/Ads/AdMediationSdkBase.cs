/*
 * Keeps one AdUnit per unit id and takes it through loading, ready and shown. A load request only
 * starts a countdown; Tick runs it down, and CompleteLoad then asks the subclass for the outcome,
 * so no load finishes without Tick. Banner and medium-rectangle units own an AdView on the
 * AdScreen. Full-screen units hand the screen a FullScreenAd, whose clicks and closing come back
 * through IAdOwner. Results leave through Post and PostTo, which pick the event group by format.
 */
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Ads;

/// <summary>
/// The ad units, ad layer and event delivery that the simulated and the scripted mediation SDK share;
/// they differ only in how a load or a show turns out. Events go through the main-thread queue, so
/// the game hears of them at its next frame and never inside the call that caused them.
/// </summary>
public abstract class AdMediationSdkBase : IAdMediationSdk, IAdOwner, IRealTimeStandIn
{
    private readonly MainThreadQueue _mainThread;
    /// <summary>
    /// Holds the same units as _unitList; GetOrAdd adds to both, and they must stay in step because
    /// lookups use this one and Tick walks the other.
    /// </summary>
    private readonly Dictionary<string, AdUnit> _units = new();
    private readonly List<AdUnit> _unitList = new();
    /// <summary>
    /// Ids that get a rewarded-kind ad even when they are loaded and shown through the interstitial
    /// calls.
    /// </summary>
    private readonly HashSet<string> _rewardedUnits;
    private readonly List<string> _testDevices = new();
    /// <summary>
    /// The ad this SDK has on the screen, set together with its info and format. Callbacks about
    /// another ad are ignored by comparing with it.
    /// </summary>
    private FullScreenAd? _shown;
    private AdInfo? _shownInfo;
    private AdUnitFormat _shownFormat;
    private string? _sdkKey;
    private bool _initRequested;

    protected AdMediationSdkBase(MainThreadQueue mainThread, AdScreen screen, AdStandInTuning tuning, IEnumerable<string> rewardedUnitIds)
    {
        _mainThread = mainThread;
        Screen = screen;
        Tuning = tuning;
        _rewardedUnits = new HashSet<string>(rewardedUnitIds, StringComparer.Ordinal);
    }

    public AdEventGroup BannerEvents { get; } = new("banner");

    public AdEventGroup MRecEvents { get; } = new("medium rectangle");

    public AdEventGroup InterstitialEvents { get; } = new("interstitial");

    public AdEventGroup RewardedEvents { get; } = new("rewarded video");

    public AdEventGroup AppOpenEvents { get; } = new("app open");

    public event Action<SdkConfiguration>? Initialized;

    public AdScreen Screen { get; }

    public AdStandInTuning Tuning { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Stays Unknown until FinishInitialization asks DecideGeography.
    /// </summary>
    public ConsentGeography ConsentGeography { get; private set; } = ConsentGeography.Unknown;

    public bool HasUserConsent { get; private set; }

    /// <summary>Whether a key was given; the key itself is never shown or written anywhere.</summary>
    public bool HasSdkKey => !string.IsNullOrEmpty(_sdkKey);

    public IReadOnlyList<string> TestDevices => _testDevices;

    /// <summary>Full-screen ads shown so far (display failures not counted).</summary>
    public int FullScreenShows { get; private set; }

    /// <summary>The scripted SDK keeps a list of calls for tests; null elsewhere.</summary>
    protected List<string>? CallLog { get; set; }

    /// <summary>
    /// Asked once per finished load, when the countdown ends and not when the load is requested. An
    /// unfilled outcome without an error is reported as NoFill.
    /// </summary>
    protected abstract LoadOutcome DecideLoad(string unitId);

    /// <summary>
    /// Asked only when a ready ad is about to go up on a free screen; true uses that ad up.
    /// </summary>
    protected abstract bool DecideDisplayFails(string unitId);

    /// <summary>
    /// Seconds until the load completes. Zero, negative and non-finite values all become 0, which
    /// completes at the next Tick that reaches the unit.
    /// </summary>
    protected abstract float LoadLatency(string unitId);

    protected virtual ConsentGeography DecideGeography() => Tuning.ConsentGeography;

    /// <summary>
    /// Zero turns refreshing off. Despite the name, it applies to visible medium rectangles as
    /// well.
    /// </summary>
    protected virtual float BannerRefreshSeconds => 0f;

    /// <summary>When false, <see cref="InitializeSdk"/> waits for <see cref="CompleteInitialization"/>.</summary>
    protected virtual bool InitializesOnItsOwn => true;

    public void SetHasUserConsent(bool hasConsent)
    {
        CallLog?.Add($"SetHasUserConsent({hasConsent})");
        HasUserConsent = hasConsent;
    }

    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers)
    {
        CallLog?.Add($"SetTestDeviceAdvertisingIdentifiers({identifiers.Count})");
        _testDevices.Clear();
        _testDevices.AddRange(identifiers);
    }

    public void SetSdkKey(string sdkKey)
    {
        CallLog?.Add("SetSdkKey");
        _sdkKey = sdkKey;
    }

    /// <summary>
    /// Only the first call has an effect. The latch is separate from IsInitialized, which turns
    /// true later, when the queued step runs.
    /// </summary>
    public void InitializeSdk()
    {
        CallLog?.Add("InitializeSdk");
        if (_initRequested) return;
        _initRequested = true;
        if (InitializesOnItsOwn) _mainThread.Post(FinishInitialization);
    }

    /// <summary>Reports the SDK ready (through the main-thread queue), for a scripted SDK that holds it back.</summary>
    protected void CompleteInitialization() => _mainThread.Post(FinishInitialization);

    /// <summary>
    /// May be queued more than once, so a second run stops at the check. The state is set before
    /// the event, so handlers already see IsInitialized and the geography.
    /// </summary>
    private void FinishInitialization()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        ConsentGeography = DecideGeography();
        Initialized?.Invoke(new SdkConfiguration(ConsentGeography));
    }

    /// <summary>
    /// The cast goes by numeric value, so the members of BannerPosition must line up with those of
    /// AdViewPosition.
    /// </summary>
    public void CreateBanner(string unitId, BannerPosition position) => CreateView(unitId, AdUnitFormat.Banner, (AdViewPosition)position);

    public void SetBannerExtraParameter(string unitId, string key, string value)
    {
        CallLog?.Add($"SetBannerExtraParameter({unitId},{key},{value})");
        if (_units.TryGetValue(unitId, out var u)) u.ExtraParameters[key] = value;
    }

    public void SetBannerWidth(string unitId, float width)
    {
        // The invariant culture keeps the logged number the same under any locale, with a point as
        // decimal sign.
        CallLog?.Add($"SetBannerWidth({unitId},{width.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
        // An unusable width leaves the old one in place. A width set before the banner is created
        // is dropped too, since there is no view to hold it.
        if (!float.IsFinite(width) || width <= 0f) return;
        if (_units.TryGetValue(unitId, out var u) && u.View != null) u.View.Width = width;
    }

    public void ShowBanner(string unitId) => ShowView(unitId, AdUnitFormat.Banner);

    public void HideBanner(string unitId) => HideView(unitId, AdUnitFormat.Banner);

    public void UpdateBannerPosition(string unitId, BannerPosition position) => MoveView(unitId, AdUnitFormat.Banner, (AdViewPosition)position);

    public void CreateMRec(string unitId, AdViewPosition position) => CreateView(unitId, AdUnitFormat.MRec, position);

    public void ShowMRec(string unitId) => ShowView(unitId, AdUnitFormat.MRec);

    public void HideMRec(string unitId) => HideView(unitId, AdUnitFormat.MRec);

    public void UpdateMRecPosition(string unitId, AdViewPosition position) => MoveView(unitId, AdUnitFormat.MRec, position);

    public void LoadInterstitial(string unitId) => LoadFullScreen(unitId, AdUnitFormat.Interstitial, "LoadInterstitial");

    public bool IsInterstitialReady(string unitId) => IsFullScreenReady(unitId, AdUnitFormat.Interstitial);

    public void ShowInterstitial(string unitId, string? placement = null, string? customData = null) =>
        ShowFullScreen(unitId, AdUnitFormat.Interstitial, "ShowInterstitial");

    public void LoadRewardedAd(string unitId) => LoadFullScreen(unitId, AdUnitFormat.RewardedVideo, "LoadRewardedAd");

    public bool IsRewardedAdReady(string unitId) => IsFullScreenReady(unitId, AdUnitFormat.RewardedVideo);

    public void ShowRewardedAd(string unitId, string? placement = null, string? customData = null) =>
        ShowFullScreen(unitId, AdUnitFormat.RewardedVideo, "ShowRewardedAd");

    public void LoadAppOpenAd(string unitId) => LoadFullScreen(unitId, AdUnitFormat.AppOpen, "LoadAppOpenAd");

    public bool IsAppOpenAdReady(string unitId) => IsFullScreenReady(unitId, AdUnitFormat.AppOpen);

    public void ShowAppOpenAd(string unitId, string? placement = null) => ShowFullScreen(unitId, AdUnitFormat.AppOpen, "ShowAppOpenAd");

    private void LoadFullScreen(string unitId, AdUnitFormat format, string call)
    {
        CallLog?.Add($"{call}({unitId})");
        var u = GetOrAdd(unitId, format);
        if (u.Format != format) return;
        if (u.Ready && u.Info != null)
        {
            // Already holding one: say so again rather than leave the caller waiting.
            Post(u, AdEventKind.Loaded, u.Info, null);
            return;
        }
        StartLoad(u);
    }

    private bool IsFullScreenReady(string unitId, AdUnitFormat format) =>
        _units.TryGetValue(unitId, out var u) && u.Format == format && u.Ready;

    /// <summary>
    /// Ends in either DisplayFailed, or Displayed followed by RevenuePaid. The checks run from not
    /// ready, through screen busy, to a display failure decided by the subclass.
    /// </summary>
    private void ShowFullScreen(string unitId, AdUnitFormat format, string call)
    {
        CallLog?.Add($"{call}({unitId})");
        if (!_units.TryGetValue(unitId, out var u) || u.Format != format || !u.Ready || u.Info == null)
        {
            // The unit may be unknown or of another format, so the event goes to the group of the
            // requested format with an empty AdInfo.
            PostTo(GroupOf(format), AdEventKind.DisplayFailed, unitId, AdInfo.None(unitId, FormatName(format)), AdError.NotReady);
            return;
        }
        var info = u.Info;
        if (Screen.IsFullScreenUp)
        {
            // Returns before Ready is cleared, so the loaded ad is kept and can be shown once the
            // screen is free.
            Post(u, AdEventKind.DisplayFailed, info, AdError.ScreenBusy);
            return;
        }
        // One load gives at most one show. Clearing this before the display decision means that a
        // failed display also needs a new load.
        u.Ready = false;
        if (DecideDisplayFails(unitId))
        {
            Post(u, AdEventKind.DisplayFailed, info, AdError.DisplayFailed);
            return;
        }
        // An interstitial unit listed in _rewardedUnits gets the rewarded kind and length, but its
        // format stays Interstitial: its events go to InterstitialEvents and closing it posts no
        // ReceivedReward.
        var ad = format switch
        {
            AdUnitFormat.RewardedVideo => new FullScreenAd(this, FullScreenAdKind.Rewarded, unitId, info.NetworkName, Tuning.RewardedSeconds, 0f),
            AdUnitFormat.AppOpen => new FullScreenAd(this, FullScreenAdKind.AppOpen, unitId, info.NetworkName, Tuning.AppOpenSeconds, Tuning.AppOpenCloseAfter),
            _ when _rewardedUnits.Contains(unitId) => new FullScreenAd(this, FullScreenAdKind.Rewarded, unitId, info.NetworkName, Tuning.RewardedSeconds, 0f),
            _ => new FullScreenAd(this, FullScreenAdKind.Interstitial, unitId, info.NetworkName, Tuning.InterstitialSeconds, Tuning.InterstitialCloseAfter),
        };
        // Set before TryShow, which raises FullScreenShown at once: a handler that clicks or
        // closes the ad there comes back into this class, and the callbacks accept only the ad
        // held in _shown.
        _shown = ad;
        _shownInfo = info;
        _shownFormat = format;
        Screen.TryShow(ad);
        FullScreenShows++;
        Post(u, AdEventKind.Displayed, info, null);
        Post(u, AdEventKind.RevenuePaid, info, null);
    }

    /// <summary>
    /// Advances loads and view refreshes. A load of 0.5 seconds ticked by 0.2 has 0.3, then 0.1,
    /// then less than nothing left, and completes on the third tick. A negative or non-finite delta
    /// counts as 0, which still completes a load with no time left.
    /// </summary>
    public void Tick(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        var refresh = BannerRefreshSeconds;
        // Indexing, unlike foreach, tolerates a unit being added to the list during the loop.
        for (var i = 0; i < _unitList.Count; i++)
        {
            var u = _unitList[i];
            if (u.Loading)
            {
                u.LoadRemaining -= realDelta;
                if (u.LoadRemaining <= 0f) CompleteLoad(u);
                // The refresh countdown rests while a load is running; a filled load sets it anew.
                continue;
            }
            if (refresh > 0f && u.View is { IsVisible: true })
            {
                u.RefreshRemaining -= realDelta;
                // The old ad stays visible during the refresh, because StartLoad leaves IsLoaded
                // alone.
                if (u.RefreshRemaining <= 0f) StartLoad(u);
            }
        }
    }

    /// <summary>Starts another load of a created banner or medium rectangle, as a refresh would.</summary>
    protected void Reload(string unitId)
    {
        if (_units.TryGetValue(unitId, out var u)) StartLoad(u);
    }

    void IAdOwner.OnViewClicked(AdView view)
    {
        if (!_units.TryGetValue(view.UnitId, out var u) || u.Info == null) return;
        Post(u, AdEventKind.Clicked, u.Info, null);
    }

    void IAdOwner.OnFullScreenClicked(FullScreenAd ad)
    {
        if (ad != _shown || _shownInfo == null) return;
        PostTo(GroupOf(_shownFormat), AdEventKind.Clicked, ad.UnitId, _shownInfo, null);
    }

    void IAdOwner.OnFullScreenClosed(FullScreenAd ad)
    {
        if (ad != _shown || _shownInfo == null) return;
        var info = _shownInfo;
        // Cleared before posting, so a repeated close of the same ad is ignored; the local copy
        // still supplies the info.
        _shown = null;
        _shownInfo = null;
        var group = GroupOf(_shownFormat);
        // A rewarded video pays only when it was watched to its end.
        if (_shownFormat == AdUnitFormat.RewardedVideo && ad.Elapsed >= ad.Length) PostTo(group, AdEventKind.ReceivedReward, ad.UnitId, info, null);
        // Posted after any reward, so the reward is queued ahead of the hiding.
        PostTo(group, AdEventKind.Hidden, ad.UnitId, info, null);
    }

    /// <summary>
    /// A repeated call for the same id keeps the existing view, moves it and starts another load. A
    /// new view is not shown until ShowView sets IsShown, even if its load has finished.
    /// </summary>
    private void CreateView(string unitId, AdUnitFormat format, AdViewPosition position)
    {
        CallLog?.Add($"Create{(format == AdUnitFormat.Banner ? "Banner" : "MRec")}({unitId},{position})");
        var u = GetOrAdd(unitId, format);
        if (u.Format != format) return;
        if (u.View == null)
        {
            u.View = new AdView(this, format == AdUnitFormat.Banner ? AdViewKind.Banner : AdViewKind.MediumRectangle, unitId, position);
            Screen.AddView(u.View);
        }
        u.View.Position = position;
        StartLoad(u);
    }

    private void ShowView(string unitId, AdUnitFormat format)
    {
        CallLog?.Add($"Show{(format == AdUnitFormat.Banner ? "Banner" : "MRec")}({unitId})");
        if (!_units.TryGetValue(unitId, out var u) || u.View == null || u.Format != format) return;
        // Restarts the countdown only when going from hidden to shown, so repeated show calls do
        // not put off a refresh.
        if (!u.View.IsShown) u.RefreshRemaining = BannerRefreshSeconds;
        u.View.IsShown = true;
        // Pays for an ad that was loaded while the view was hidden; showing it again pays nothing
        // more until another load fills.
        if (u.Ready && !u.ImpressionPaid) PayImpression(u);
    }

    private void HideView(string unitId, AdUnitFormat format)
    {
        CallLog?.Add($"Hide{(format == AdUnitFormat.Banner ? "Banner" : "MRec")}({unitId})");
        if (_units.TryGetValue(unitId, out var u) && u.View != null && u.Format == format) u.View.IsShown = false;
    }

    private void MoveView(string unitId, AdUnitFormat format, AdViewPosition position)
    {
        CallLog?.Add($"Move{(format == AdUnitFormat.Banner ? "Banner" : "MRec")}({unitId},{position})");
        if (_units.TryGetValue(unitId, out var u) && u.View != null && u.Format == format) u.View.Position = position;
    }

    /// <summary>
    /// The format counts only when the unit is created. An existing unit keeps its first format,
    /// which is why callers compare it afterwards.
    /// </summary>
    private AdUnit GetOrAdd(string unitId, AdUnitFormat format)
    {
        if (_units.TryGetValue(unitId, out var u)) return u;
        u = new AdUnit(unitId, format);
        _units.Add(unitId, u);
        _unitList.Add(u);
        return u;
    }

    /// <summary>
    /// A request during a running load joins it: the countdown is not restarted and one result
    /// answers both.
    /// </summary>
    private void StartLoad(AdUnit u)
    {
        if (u.Loading) return;
        u.Loading = true;
        var latency = LoadLatency(u.UnitId);
        u.LoadRemaining = float.IsFinite(latency) && latency > 0f ? latency : 0f;
    }

    /// <summary>
    /// Stores the outcome on the unit before posting the result, so Ready and Info are up to date
    /// when handlers run.
    /// </summary>
    private void CompleteLoad(AdUnit u)
    {
        u.Loading = false;
        var outcome = DecideLoad(u.UnitId);
        if (outcome.Filled)
        {
            u.Ready = true;
            u.Info = new AdInfo(u.UnitId, u.FormatName, outcome.NetworkName, outcome.Revenue);
            u.ImpressionPaid = false;
            u.RefreshRemaining = BannerRefreshSeconds;
            if (u.View != null)
            {
                u.View.IsLoaded = true;
                u.View.NetworkName = outcome.NetworkName;
            }
            Post(u, AdEventKind.Loaded, u.Info, null);
            // A view on show earns its impression at once; a hidden one waits for ShowView.
            if (u.View is { IsShown: true }) PayImpression(u);
            return;
        }
        u.Ready = false;
        // A failed refresh takes the view off the screen, since IsVisible needs IsLoaded. IsShown
        // is kept, so a later filled load brings it back without another show call.
        if (u.View != null) u.View.IsLoaded = false;
        Post(u, AdEventKind.LoadFailed, AdInfo.None(u.UnitId, u.FormatName), outcome.Error ?? AdError.NoFill);
    }

    private void PayImpression(AdUnit u)
    {
        if (u.Info == null) return;
        u.ImpressionPaid = true;
        Post(u, AdEventKind.RevenuePaid, u.Info, null);
    }

    private AdEventGroup GroupOf(AdUnit u) => GroupOf(u.Format);

    private AdEventGroup GroupOf(AdUnitFormat format) => format switch
    {
        AdUnitFormat.Banner => BannerEvents,
        AdUnitFormat.MRec => MRecEvents,
        AdUnitFormat.RewardedVideo => RewardedEvents,
        AdUnitFormat.AppOpen => AppOpenEvents,
        _ => InterstitialEvents,
    };

    /// <summary>
    /// Builds a throwaway unit so that the names are defined only in AdUnit.
    /// </summary>
    private static string FormatName(AdUnitFormat format) => new AdUnit("", format).FormatName;

    private void Post(AdUnit u, AdEventKind kind, AdInfo info, AdError? error) => PostTo(GroupOf(u), kind, u.UnitId, info, error);

    /// <summary>
    /// The event carries the AdInfo given here, so a later load that replaces the unit's Info does
    /// not change an event already queued.
    /// </summary>
    private void PostTo(AdEventGroup group, AdEventKind kind, string unitId, AdInfo info, AdError? error) =>
        _mainThread.Post(new PostedAdEvent(group, kind, unitId, info, error).Raise);
}
