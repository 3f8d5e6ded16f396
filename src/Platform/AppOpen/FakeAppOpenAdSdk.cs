/*
 * Replaces chance with a script: each load that finishes its latency takes the next queued result,
 * and each show check uses up one pending failure.
 */
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.AppOpen;

/// <summary>An app-open SDK that tests script: queued load results, show failures and a latency. Unscripted loads fill.</summary>
public sealed class FakeAppOpenAdSdk : AppOpenAdSdkBase
{
    private readonly Queue<bool> _loads = new();
    private int _showFailures;

    public FakeAppOpenAdSdk(MainThreadQueue mainThread, AdScreen screen)
        : base(mainThread, screen, new AdStandInTuning { AppOpenSeconds = 4f, AppOpenCloseAfter = 0f })
    {
    }

    /// <summary>
    /// Read when a load is requested, so a change leaves loads already waiting as they are.
    /// </summary>
    public float Latency { get; set; }

    public void QueueLoads(params bool[] filled)
    {
        for (var i = 0; i < filled.Length; i++) _loads.Enqueue(filled[i]);
    }

    public void FailNextShows(int count = 1) => _showFailures += count;

    protected override bool DecideFill(string unitId, out AppOpenAdError? error)
    {
        // Taken at completion, not at request: after QueueLoads(false, true) the first load to
        // finish gets NoFill, the second fills, and a third fills because the queue is empty.
        var filled = _loads.Count == 0 || _loads.Dequeue();
        error = filled ? null : AppOpenAdError.NoFill;
        return filled;
    }

    protected override bool DecideShowFails(string unitId)
    {
        if (_showFailures <= 0) return false;
        _showFailures--;
        return true;
    }

    protected override float LoadLatency(string unitId) => Latency;
}
