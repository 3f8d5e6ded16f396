using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Bench;

/// <summary>A short Stopwatch timing of the same frames, for reports: best of a few rounds, in seconds per frame.</summary>
public static class QuickRun
{
    private static readonly int[] Sizes = { 100, 1_000, 10_000 };

    public static int Run(TextWriter output)
    {
        var perFrame = new double[Sizes.Length];
        for (var s = 0; s < Sizes.Length; s++)
        {
            var loop = PhysicsFixture.Build(Sizes[s]);
            // Warm for a while of wall time so the timed frames run fully compiled code.
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 1.5) loop.RunFrames(30, PhysicsFixture.FrameLength);
            var best = double.MaxValue;
            for (var round = 0; round < 5; round++) best = Math.Min(best, TimeFrames(loop, 120));
            perFrame[s] = best;
            var physics = loop.Physics;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,6} behaviours: {1:0.000000} s per frame ({2} colliders, {3} touching pairs)",
                Sizes[s], best, physics.ColliderCount, physics.ContactPairCount));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "10,000 / 1,000 ratio: {0:0.00}", perFrame[2] / perFrame[1]));
        return 0;
    }

    /// <summary>Mean time of one frame over a run of frames (60 Hz frames, so physics steps fall in five of six).</summary>
    private static double TimeFrames(EngineLoop loop, int frames)
    {
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) loop.RunFrame(PhysicsFixture.FrameLength);
        sw.Stop();
        return sw.Elapsed.TotalSeconds / frames;
    }
}
