/*
 * Carries one load from request to answer: the SDK base lowers Remaining each tick and invokes
 * Callback through the queue once it runs out.
 */
namespace SkylineWarden.Platform.AppOpen;

/// <summary>An app-open load waiting out its simulated latency.</summary>
internal sealed class PendingAppOpenLoad
{
    public PendingAppOpenLoad(string unitId, Action<IAppOpenAd?, AppOpenAdError?> callback, float remaining)
    {
        UnitId = unitId;
        Callback = callback;
        Remaining = remaining;
    }

    public string UnitId { get; }

    public Action<IAppOpenAd?, AppOpenAdError?> Callback { get; }

    public float Remaining { get; set; }
}
