/*
 * Turns each load request into a countdown that Tick drains, then asks the derived type whether it
 * fills and posts the answer to the main-thread queue. Initialize posts its callback too, so a
 * caller hears back only when that queue runs. Loads wait in one list and finish only while the
 * host keeps calling Tick. A filled load passes this SDK to the new ad.
 */
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Platform.AppOpen;

/// <summary>Loads with a latency on the host's clock and app-open panels on the ad layer, shared by the simulated and the scripted SDK.</summary>
public abstract class AppOpenAdSdkBase : IAppOpenAdSdk, IRealTimeStandIn
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<PendingAppOpenLoad> _pending = new();

    protected AppOpenAdSdkBase(MainThreadQueue mainThread, AdScreen screen, AdStandInTuning tuning)
    {
        _mainThread = mainThread;
        Screen = screen;
        Tuning = tuning;
    }

    public AdScreen Screen { get; }

    public AdStandInTuning Tuning { get; }

    public bool IsInitialized { get; private set; }

    public int LoadRequests { get; private set; }

    public int Shows { get; private set; }

    protected abstract bool DecideFill(string unitId, out AppOpenAdError? error);

    protected abstract bool DecideShowFails(string unitId);

    protected abstract float LoadLatency(string unitId);

    protected virtual string NetworkName => "Simulated App-Open Network";

    public void Initialize(Action onInitialized)
    {
        _mainThread.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void Load(string unitId, AppOpenAdRequest request, Action<IAppOpenAd?, AppOpenAdError?> onLoaded)
    {
        LoadRequests++;
        var latency = LoadLatency(unitId);
        // A negative, NaN or infinite latency becomes 0, so the load completes at the next Tick
        // and not inside this call.
        _pending.Add(new PendingAppOpenLoad(unitId, onLoaded, float.IsFinite(latency) && latency > 0f ? latency : 0f));
    }

    public void Tick(float realDelta)
    {
        // A NaN delta would make Remaining NaN, which fails the test below and would complete
        // every waiting load at once.
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            p.Remaining -= realDelta;
            if (p.Remaining > 0f) continue;
            // Stepping back keeps the entry that slides into this slot from being skipped; loads
            // due in the same tick complete in request order.
            _pending.RemoveAt(i--);
            Complete(p);
        }
    }

    internal bool ShowFails(string unitId) => DecideShowFails(unitId);

    internal void CountShow() => Shows++;

    private void Complete(PendingAppOpenLoad p)
    {
        if (DecideFill(p.UnitId, out var error))
        {
            var ad = new AppOpenAd(this, _mainThread, p.UnitId, NetworkName);
            _mainThread.Post(() => p.Callback(ad, null));
        }
        else
        {
            // A refusal that names no error becomes NoFill, so a callback without an ad still gets
            // a reason.
            var e = error ?? AppOpenAdError.NoFill;
            _mainThread.Post(() => p.Callback(null, e));
        }
    }
}
