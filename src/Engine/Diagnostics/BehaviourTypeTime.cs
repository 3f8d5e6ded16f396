using System.Diagnostics;

namespace SkylineWarden.Engine.Diagnostics;

/// <summary>What one behaviour type's per-frame calls cost, as <see cref="FramePhaseTimer"/> counts it.</summary>
public sealed class BehaviourTypeTime
{
    public long Ticks;

    public long Calls;

    public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;
}
