namespace SkylineWarden.Engine.Routines;

/// <summary>
/// What a routine yields to pause. A wait only describes the pause; the clock starts when it is
/// yielded, so one wait object can be kept in a field and yielded again and again.
/// </summary>
public sealed class Wait
{
    private static readonly Wait NextFrameWait = new(WaitKind.NextFrame, 0f);
    private static readonly Wait PhysicsStepWait = new(WaitKind.PhysicsStep, 0f);

    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    public WaitKind Kind { get; }

    public float Duration { get; }

    /// <summary>Game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait NextFrame => NextFrameWait;

    public static Wait PhysicsStep => PhysicsStepWait;
}
