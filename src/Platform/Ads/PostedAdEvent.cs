/*
 * Holds one ad event with its payload, so that it can be raised later from the main-thread queue
 * rather than inside the SDK call that caused it. The constructor only stores values, and Raise
 * picks the group's method from the stored kind.
 */
namespace SkylineWarden.Platform.Ads;

/// <summary>One SDK event waiting in the main-thread queue.</summary>
internal sealed class PostedAdEvent
{
    private readonly AdEventGroup _group;
    private readonly AdEventKind _kind;
    private readonly string _unitId;
    private readonly AdInfo _info;
    private readonly AdError? _error;

    public PostedAdEvent(AdEventGroup group, AdEventKind kind, string unitId, AdInfo info, AdError? error)
    {
        _group = group;
        _kind = kind;
        _unitId = unitId;
        _info = info;
        _error = error;
    }

    /// <summary>The reward that a rewarded video's reward-received event carries.</summary>
    public static readonly AdReward Reward = new("coins", 1);

    /// <summary>
    /// A kind without a case raises nothing and throws nothing, so a new AdEventKind needs its own
    /// line here.
    /// </summary>
    public void Raise()
    {
        switch (_kind)
        {
            case AdEventKind.Loaded: _group.RaiseLoaded(_unitId, _info); break;
            // Listeners get an error even when none was posted: NoFill here, DisplayFailed for a
            // failed display.
            case AdEventKind.LoadFailed: _group.RaiseLoadFailed(_unitId, _error ?? AdError.NoFill); break;
            case AdEventKind.DisplayFailed: _group.RaiseDisplayFailed(_unitId, _error ?? AdError.DisplayFailed, _info); break;
            case AdEventKind.Displayed: _group.RaiseDisplayed(_unitId, _info); break;
            case AdEventKind.Clicked: _group.RaiseClicked(_unitId, _info); break;
            case AdEventKind.Hidden: _group.RaiseHidden(_unitId, _info); break;
            case AdEventKind.RevenuePaid: _group.RaiseRevenuePaid(_unitId, _info); break;
            case AdEventKind.ReceivedReward: _group.RaiseReceivedReward(_unitId, Reward, _info); break;
        }
    }
}
