namespace SkylineWarden.Engine.Input;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down since the last frame.</summary>
    Began,

    /// <summary>Held and moved since the last frame.</summary>
    Moved,

    /// <summary>Held without moving.</summary>
    Stationary,

    /// <summary>Lifted since the last frame; the touch is gone after this frame.</summary>
    Ended,

    /// <summary>Taken away by the system (not a release); interface presses end without a click.</summary>
    Canceled,
}
