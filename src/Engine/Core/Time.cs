namespace SkylineWarden.Engine.Core;

/// <summary>
/// The clock of one engine loop. Frame code reads <see cref="Delta"/> (scaled); inside a physics step
/// <see cref="Delta"/> is the step length. Game time stands still while <see cref="Scale"/> is 0.
/// </summary>
public sealed class Time
{
    /// <summary>Real frames longer than this are cut short so a stall never turns into a physics burst.</summary>
    public const float MaxFrameLength = 0.1f;

    private double _now;
    private double _realNow;
    private float _scale = 1f;

    public float Delta { get; private set; }

    public float PhysicsDelta { get; } = 0.02f;

    public float RealDelta { get; private set; }

    public float Now => (float)_now;

    public double NowPrecise => _now;

    public float RealNow => (float)_realNow;

    public double RealNowPrecise => _realNow;

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value >= 0f ? value : _scale;
    }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaxFrameLength) realDelta = MaxFrameLength;
        RealDelta = realDelta;
        _realNow += realDelta;
        Delta = realDelta * _scale;
        _now += Delta;
        FrameCount++;
    }

    internal float EnterPhysicsStep()
    {
        var frameDelta = Delta;
        Delta = PhysicsDelta;
        InPhysicsStep = true;
        return frameDelta;
    }

    internal void LeavePhysicsStep(float frameDelta)
    {
        Delta = frameDelta;
        InPhysicsStep = false;
    }
}
