using System.Diagnostics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Diagnostics;

/// <summary>
/// Adds up where frames spend their time, by phase and by behaviour type, for a bench report. Set it on
/// <see cref="EngineLoop.PhaseTimer"/> only while measuring: it reads the clock around every behaviour call,
/// which costs a little itself, so its total runs somewhat above an untimed frame.
/// </summary>
public sealed class FramePhaseTimer
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly long[] _ticks = new long[PhaseCount];
    private readonly Dictionary<Type, BehaviourTypeTime> _byType = new();
    private long _mark;

    public int Frames { get; private set; }

    public int PhysicsSteps { get; private set; }

    /// <summary>Milliseconds spent in a phase, summed over the frames counted.</summary>
    public double Milliseconds(FramePhase phase) => _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    /// <summary>Time per behaviour type in its input, physics-step, frame and late-frame calls.</summary>
    public IReadOnlyDictionary<Type, BehaviourTypeTime> ByType => _byType;

    public void Clear()
    {
        Array.Clear(_ticks);
        _byType.Clear();
        Frames = 0;
        PhysicsSteps = 0;
    }

    internal void BeginFrame()
    {
        Frames++;
        _mark = Stopwatch.GetTimestamp();
    }

    internal void BeginPhysicsStep() => PhysicsSteps++;

    /// <summary>Charges the time since the last mark to the phase.</summary>
    internal void Mark(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _mark;
        _mark = now;
    }

    internal void AddBehaviour(Behaviour b, long start, long end)
    {
        var type = b.GetType();
        if (!_byType.TryGetValue(type, out var time))
        {
            time = new BehaviourTypeTime();
            _byType.Add(type, time);
        }
        time.Ticks += end - start;
        time.Calls++;
    }
}
