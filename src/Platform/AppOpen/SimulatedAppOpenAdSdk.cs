/*
 * Decides latency, fill and show failure from the tuning's rates and one seeded random generator.
 * The three share that generator, so an extra draw in one shifts the results of the others.
 * Reachability is checked when a load completes, not when it is requested.
 */
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Network;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.AppOpen;

/// <summary>The desktop's app-open network, with the same fill rate, latency and failures as the mediation stand-in.</summary>
public sealed class SimulatedAppOpenAdSdk : AppOpenAdSdkBase
{
    private readonly IReachability _reachability;
    private readonly GameRandom _random;

    public SimulatedAppOpenAdSdk(MainThreadQueue mainThread, AdScreen screen, AdStandInTuning tuning, IReachability reachability)
        : base(mainThread, screen, tuning)
    {
        _reachability = reachability;
        _random = new GameRandom(tuning.Seed + 1);
    }

    protected override bool DecideFill(string unitId, out AppOpenAdError? error)
    {
        error = null;
        if (!_reachability.IsOnline)
        {
            error = AppOpenAdError.NoNetwork;
            return false;
        }
        // At a rate of 0.8 a draw of 0.85 gives NoFill and 0.5 fills; at 1 or more nothing is
        // drawn.
        if (Tuning.FillRate < 1.0 && _random.Value >= Tuning.FillRate)
        {
            error = AppOpenAdError.NoFill;
            return false;
        }
        return true;
    }

    protected override bool DecideShowFails(string unitId) => Tuning.DisplayFailureRate > 0.0 && _random.Value < Tuning.DisplayFailureRate;

    protected override float LoadLatency(string unitId)
    {
        var min = Math.Max(0f, Tuning.LoadLatencyMin);
        // The upper bound is raised to the lower one, so a minimum of 2 with a maximum of 1 asks
        // for the range 2 to 2.
        return _random.Range(min, Math.Max(min, Tuning.LoadLatencyMax));
    }
}
