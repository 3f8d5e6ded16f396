namespace SkylineWarden.Engine.Animation;

/// <summary>A state being played and where it is: unwrapped normalised time, before and after the last advance.</summary>
internal struct StateSlot
{
    public AnimatorState? State;
    public double Time;
    public double PreviousTime;

    /// <summary>Entered since the last pass: the first advance includes its starting point, so events there fire.</summary>
    public bool Fresh;

    /// <summary>Left mid-fade by an interruption: it stands still as the pose it had, and raises no events.</summary>
    public bool Frozen;

    public static StateSlot Enter(AnimatorState? state, double time) => new()
    {
        State = state,
        Time = time,
        PreviousTime = time,
        Fresh = true,
    };
}
