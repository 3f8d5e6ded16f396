using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Bench;

/// <summary>
/// How the physics fixture's frame grows with its size. For each size: the plain frame (best of a few
/// rounds) and per behaviour; the same field without colliders (the behaviours alone); the same number of
/// behaviours split into worlds of 1,000 (the same work, but each world small enough to stay in the
/// processor's cache between the frame's passes); and the phase timer's split of the physics part.
/// </summary>
public static class ScalingRun
{
    private const int WorldOf = 1_000;
    private static readonly int[] Sizes = { 1_000, 2_000, 5_000, 10_000, 20_000 };

    public static int Run(TextWriter output)
    {
        output.WriteLine("  size   frame us  ns/behav | no colliders ns/behav | in worlds of 1,000 ns/behav | contact pairs  contact calls  simulate us (phase timer) | touching pairs/behav");
        double? first = null;
        foreach (var size in Sizes)
        {
            var loop = PhysicsFixture.Build(size);
            var plain = Best(new[] { loop });
            var bare = Best(new[] { PhysicsFixture.Build(size, colliders: false) });
            var worlds = new EngineLoop[size / WorldOf];
            for (var i = 0; i < worlds.Length; i++) worlds[i] = PhysicsFixture.Build(WorldOf);
            var split = Best(worlds);
            var timer = new FramePhaseTimer();
            loop.PhaseTimer = timer;
            loop.RunFrames(240, PhysicsFixture.FrameLength);
            loop.PhaseTimer = null;
            var f = timer.Frames / 1000.0;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,6} {1,10:0.0} {2,9:0.0} | {3,21:0.0} | {4,27:0.0} | {5,13:0.0}  {6,13:0.0}  {7,11:0.0} | {8,20:0.000}",
                size, plain * 1e6, plain * 1e9 / size, bare * 1e9 / size, split * 1e9 / size,
                timer.Milliseconds(FramePhase.ContactPairs) / f, timer.Milliseconds(FramePhase.ContactCalls) / f, timer.Milliseconds(FramePhase.PhysicsSimulate) / f,
                loop.Physics.ContactPairCount / (double)size));
            first ??= plain;
            if (size == 10_000) output.WriteLine(string.Format(CultureInfo.InvariantCulture, "10,000 / 1,000 ratio: {0:0.00}", plain / first.Value));
        }
        return 0;
    }

    /// <summary>Best time of one frame of all the loops, after a warm-up of wall time for the compiler.</summary>
    private static double Best(EngineLoop[] loops)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5) RunAll(loops, 10);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            RunAll(loops, 120);
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 120);
        }
        return best;
    }

    private static void RunAll(EngineLoop[] loops, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            for (var i = 0; i < loops.Length; i++) loops[i].RunFrame(PhysicsFixture.FrameLength);
        }
    }
}
