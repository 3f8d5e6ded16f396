using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Bench;

/// <summary>
/// How the physics fixture's frame grows with its size: the plain frame (best of a few rounds), then the
/// same frames with the phase timer, split into behaviours, physics and contacts, and per behaviour.
/// A field with no colliders at all gives the behaviours alone.
/// </summary>
public static class ScalingRun
{
    private static readonly int[] Sizes = { 1_000, 2_000, 5_000, 10_000, 20_000 };

    public static int Run(TextWriter output)
    {
        output.WriteLine("  size   frame us  ns/behaviour | behaviours  physics  pairs  calls  other (us, phase timer) | no colliders us | touching pairs");
        double? first = null;
        foreach (var size in Sizes)
        {
            var loop = PhysicsFixture.Build(size);
            var plain = Best(loop);
            var timer = new FramePhaseTimer();
            loop.PhaseTimer = timer;
            loop.RunFrames(240, PhysicsFixture.FrameLength);
            loop.PhaseTimer = null;
            var bare = Best(PhysicsFixture.Build(size, colliders: false));
            var f = (double)timer.Frames;
            var behaviours = (timer.Milliseconds(FramePhase.FrameBehaviours) + timer.Milliseconds(FramePhase.PhysicsBehaviours)) * 1000 / f;
            var physics = timer.Milliseconds(FramePhase.PhysicsSimulate) * 1000 / f;
            var pairs = timer.Milliseconds(FramePhase.ContactPairs) * 1000 / f;
            var calls = timer.Milliseconds(FramePhase.ContactCalls) * 1000 / f;
            var all = 0.0;
            foreach (var phase in Enum.GetValues<FramePhase>()) all += timer.Milliseconds(phase) * 1000 / f;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,6} {1,10:0.0} {2,13:0.0} | {3,10:0.0} {4,8:0.0} {5,6:0.0} {6,6:0.0} {7,6:0.0} | {8,15:0.0} | {9}",
                size, plain * 1e6, plain * 1e9 / size, behaviours, physics, pairs, calls, all - behaviours - physics - pairs - calls, bare * 1e6, loop.Physics.ContactPairCount));
            first ??= plain;
        }
        return 0;
    }

    private static double Best(EngineLoop loop)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5) loop.RunFrames(30, PhysicsFixture.FrameLength);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < 120; i++) loop.RunFrame(PhysicsFixture.FrameLength);
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 120);
        }
        return best;
    }
}
