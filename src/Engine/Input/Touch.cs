using System.Numerics;

namespace SkylineWarden.Engine.Input;

/// <summary>One finger on the screen during the current frame, in window pixels (origin top-left, y down).</summary>
public struct Touch
{
    /// <summary>The touch's own id, 1 or more; it is also its interface pointer id (the mouse is pointer 0).</summary>
    public int Id { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public readonly Vector2 Delta => Position - PreviousPosition;

    public readonly TouchPhase Phase
    {
        get
        {
            if (Ended) return EndPhase;
            if (BeganThisFrame) return TouchPhase.Began;
            return Position != PreviousPosition ? TouchPhase.Moved : TouchPhase.Stationary;
        }
    }

    /// <summary>Went down this frame (it may also have ended this frame: a quick tap).</summary>
    public bool BeganThisFrame { get; internal set; }

    /// <summary>Lifted or cancelled this frame.</summary>
    public bool Ended { get; internal set; }

    internal Vector2 PreviousPosition { get; set; }

    internal TouchPhase EndPhase { get; set; }
}
