namespace SkylineWarden.Platform.Ads;

/// <summary>
/// The events of one kind of advertisement (banner, medium rectangle or interstitial-type), shared by
/// every unit of that kind. Plain C# events: a handler attached twice runs twice, removing it takes
/// off one copy, and handlers run in the order they were attached. Raised only on the main thread.
/// </summary>
public sealed class AdEventGroup
{
    public AdEventGroup(string kind) => Kind = kind;

    public string Kind { get; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Rewarded videos only: the player watched far enough to earn the reward.</summary>
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    /// <summary>How many handlers are attached to one event (copies counted).</summary>
    public int HandlerCount(AdEventKind kind) => kind switch
    {
        AdEventKind.Loaded => Count(Loaded),
        AdEventKind.LoadFailed => Count(LoadFailed),
        AdEventKind.DisplayFailed => Count(DisplayFailed),
        AdEventKind.Displayed => Count(Displayed),
        AdEventKind.Clicked => Count(Clicked),
        AdEventKind.Hidden => Count(Hidden),
        AdEventKind.RevenuePaid => Count(RevenuePaid),
        AdEventKind.ReceivedReward => Count(ReceivedReward),
        _ => 0,
    };

    public int TotalHandlerCount
    {
        get
        {
            var n = 0;
            for (var k = AdEventKind.Loaded; k <= AdEventKind.ReceivedReward; k++) n += HandlerCount(k);
            return n;
        }
    }

    internal void RaiseLoaded(string unitId, AdInfo info) => Loaded?.Invoke(unitId, info);

    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);

    internal void RaiseDisplayFailed(string unitId, AdError error, AdInfo info) => DisplayFailed?.Invoke(unitId, error, info);

    internal void RaiseDisplayed(string unitId, AdInfo info) => Displayed?.Invoke(unitId, info);

    internal void RaiseClicked(string unitId, AdInfo info) => Clicked?.Invoke(unitId, info);

    internal void RaiseHidden(string unitId, AdInfo info) => Hidden?.Invoke(unitId, info);

    internal void RaiseRevenuePaid(string unitId, AdInfo info) => RevenuePaid?.Invoke(unitId, info);

    internal void RaiseReceivedReward(string unitId, AdReward reward, AdInfo info) => ReceivedReward?.Invoke(unitId, reward, info);

    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
