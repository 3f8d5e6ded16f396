/*
 * Supplies the decisions behind a simulated ad network, while the base class runs the loads and
 * shows that ask for them. Fill, network, revenue, latency and display failure are all drawn from
 * one generator seeded by the tuning. Because they share it, adding, removing or reordering a draw
 * changes every later outcome for the same seed.
 */
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.Ads;

/// <summary>
/// The desktop's ad network: loads fill after a short latency at the configured fill rate (never
/// while offline), shows fail at the configured rate, and every impression pays a simulated revenue.
/// </summary>
public sealed class SimulatedAdMediationSdk : AdMediationSdkBase
{
    private static readonly string[] Networks = { "Simulated Network North", "Simulated Network South", "Simulated Network East" };

    private readonly IReachability _reachability;
    private readonly GameRandom _random;
    private readonly HashSet<string> _rewardedUnits;

    public SimulatedAdMediationSdk(MainThreadQueue mainThread, AdScreen screen, AdStandInTuning tuning, IReachability reachability, IEnumerable<string> rewardedUnitIds)
        : this(mainThread, screen, tuning, reachability, new HashSet<string>(rewardedUnitIds, StringComparer.Ordinal))
    {
    }

    /// <summary>
    /// Takes the set already built, so the base class and BaseRevenue share one instance and agree
    /// on which units are rewarded.
    /// </summary>
    private SimulatedAdMediationSdk(MainThreadQueue mainThread, AdScreen screen, AdStandInTuning tuning, IReachability reachability, HashSet<string> rewarded)
        : base(mainThread, screen, tuning, rewarded)
    {
        _reachability = reachability;
        _rewardedUnits = rewarded;
        _random = new GameRandom(tuning.Seed);
    }

    protected override float BannerRefreshSeconds => Tuning.BannerRefreshSeconds;

    protected override LoadOutcome DecideLoad(string unitId)
    {
        // Offline loads fail before any number is drawn, so they do not advance the generator
        // here.
        if (!_reachability.IsOnline) return LoadOutcome.Fail(AdError.NoNetwork);
        var roll = _random.Value;
        // With a fill rate of 0.8, a roll of 0.5 fills and 0.85 fails; a rate of 1 or more fills
        // whatever the roll.
        if (Tuning.FillRate < 1.0 && roll >= Tuning.FillRate) return LoadOutcome.Fail(AdError.NoFill);
        var network = Networks[_random.Range(0, Networks.Length)];
        // The unit's base revenue is scaled by a factor from 0.5 to 1.5, so a base of 0.01 pays
        // about 0.005 to 0.015.
        return LoadOutcome.Fill(BaseRevenue(unitId) * _random.Range(0.5f, 1.5f), network);
    }

    /// <summary>
    /// A rate of zero or less skips the draw altogether and leaves the random sequence untouched.
    /// </summary>
    protected override bool DecideDisplayFails(string unitId) => Tuning.DisplayFailureRate > 0.0 && _random.Value < Tuning.DisplayFailureRate;

    protected override float LoadLatency(string unitId)
    {
        // Negative latencies become zero and the maximum is raised to the minimum, so a configured
        // 2 to 1 is drawn from 2 to 2 and never from a reversed range.
        var min = Math.Max(0f, Tuning.LoadLatencyMin);
        var max = Math.Max(min, Tuning.LoadLatencyMax);
        return _random.Range(min, max);
    }

    private double BaseRevenue(string unitId)
    {
        // A unit that has a view on the screen is priced by the view's kind; any other unit counts
        // as full-screen, rewarded if listed and interstitial if not.
        var view = Screen.FindView(unitId);
        if (view != null) return view.Kind == AdViewKind.MediumRectangle ? Tuning.MRecRevenue : Tuning.BannerRevenue;
        return _rewardedUnits.Contains(unitId) ? Tuning.RewardedRevenue : Tuning.InterstitialRevenue;
    }
}
