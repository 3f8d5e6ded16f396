using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Ads;

/// <summary>
/// A mediation SDK that tests script: queued load outcomes per unit, a latency, display failures
/// and revenue values; the player's clicks and closes go through <see cref="AdMediationSdkBase.Screen"/>
/// (every full-screen ad can be closed at once).
/// Unscripted loads fill with <see cref="DefaultRevenue"/>.
/// </summary>
public sealed class FakeAdMediationSdk : AdMediationSdkBase
{
    private readonly Dictionary<string, Queue<LoadOutcome>> _outcomes = new(StringComparer.Ordinal);
    private readonly List<string> _loads = new();
    private int _displayFailures;

    public FakeAdMediationSdk(MainThreadQueue mainThread, AdScreen screen, IEnumerable<string> rewardedUnitIds)
        : base(mainThread, screen, new AdStandInTuning { InterstitialCloseAfter = 0f }, rewardedUnitIds)
    {
        CallLog = new List<string>();
    }

    /// <summary>Every call made on the SDK, in order (keys left out).</summary>
    public IReadOnlyList<string> Calls => CallLog!;

    /// <summary>The units whose loads completed, in order.</summary>
    public IReadOnlyList<string> CompletedLoads => _loads;

    /// <summary>Host seconds from a load request to its outcome; 0 means the next tick.</summary>
    public float Latency { get; set; }

    public double DefaultRevenue { get; set; } = 0.001;

    public string NetworkName { get; set; } = "FakeNetwork";

    public ConsentGeography Geography { get; set; } = ConsentGeography.Other;

    /// <summary>When set, the SDK reports ready only on <see cref="FinishInitialization"/>.</summary>
    public bool HoldInitialization { get; set; }

    protected override bool InitializesOnItsOwn => !HoldInitialization;

    public void FinishInitialization() => CompleteInitialization();

    public void QueueLoads(string unitId, params bool[] filled)
    {
        for (var i = 0; i < filled.Length; i++)
        {
            QueueLoad(unitId, filled[i] ? LoadOutcome.Fill(DefaultRevenue, NetworkName) : LoadOutcome.Fail(AdError.NoFill));
        }
    }

    public void QueueLoad(string unitId, LoadOutcome outcome)
    {
        if (!_outcomes.TryGetValue(unitId, out var q)) _outcomes[unitId] = q = new Queue<LoadOutcome>();
        q.Enqueue(outcome);
    }

    /// <summary>The next shows fail to display (whatever their unit).</summary>
    public void FailNextDisplays(int count = 1) => _displayFailures += count;

    /// <summary>The banner or medium rectangle loads again, as on a refresh.</summary>
    public void ReloadView(string unitId) => Reload(unitId);

    public int CountCalls(string call)
    {
        var n = 0;
        for (var i = 0; i < CallLog!.Count; i++)
        {
            if (CallLog[i] == call) n++;
        }
        return n;
    }

    protected override LoadOutcome DecideLoad(string unitId)
    {
        _loads.Add(unitId);
        if (_outcomes.TryGetValue(unitId, out var q) && q.Count > 0) return q.Dequeue();
        return LoadOutcome.Fill(DefaultRevenue, NetworkName);
    }

    protected override bool DecideDisplayFails(string unitId)
    {
        if (_displayFailures <= 0) return false;
        _displayFailures--;
        return true;
    }

    protected override float LoadLatency(string unitId) => Latency;

    protected override ConsentGeography DecideGeography() => Geography;
}
