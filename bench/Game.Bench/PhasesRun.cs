using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// Where a "GameScene" frame in play spends its time: the plain frame first (best of a few rounds, as
/// --quick times it), then the same frames with the engine's phase timer, by phase and by behaviour type.
/// The timer reads the clock around each behaviour call, so its total runs a little above the plain frame.
/// </summary>
public static class PhasesRun
{
    private const int TimedFrames = 2400;

    public static int Run(TextWriter output)
    {
        var pilot = GameSceneFixture.Build();
        var loop = pilot.Loop;
        pilot.RunFrames(45 * 60);
        // Warm by wall time: tiered compilation reaches its final code only after a couple of seconds.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3) pilot.RunFrames(30);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            pilot.RunFrames(240);
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 240);
        }
        var timer = new FramePhaseTimer();
        loop.PhaseTimer = timer;
        pilot.RunFrames(600);
        timer.Clear();
        var timed = Stopwatch.StartNew();
        pilot.RunFrames(TimedFrames);
        var timedMs = timed.Elapsed.TotalMilliseconds / TimedFrames;
        loop.PhaseTimer = null;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "GameScene frame in play: {0:0.0} us plain, {1:0.0} us with the phase timer ({2} objects, {3} colliders, {4:0.00} physics steps a frame)",
            best * 1e6, timedMs * 1000, loop.Scene.Objects.Count, loop.Physics.ColliderCount, timer.PhysicsSteps / (double)timer.Frames));
        Report(timer, output);
        return 0;
    }

    /// <summary>Prints microseconds per frame by phase, then the behaviour types that cost most.</summary>
    public static void Report(FramePhaseTimer timer, TextWriter output, int types = 15)
    {
        var frames = Math.Max(1, timer.Frames);
        var total = 0.0;
        foreach (var phase in Enum.GetValues<FramePhase>()) total += timer.Milliseconds(phase);
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var ms = timer.Milliseconds(phase);
            if (ms * 1000 / frames < 0.05) continue;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-18} {1,7:0.0} us/frame {2,5:0.0}%", phase, ms * 1000 / frames, 100 * ms / total));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-18} {1,7:0.0} us/frame", "(sum)", total * 1000 / frames));
        var list = new List<KeyValuePair<Type, BehaviourTypeTime>>(timer.ByType);
        list.Sort((a, b) => b.Value.Ticks.CompareTo(a.Value.Ticks));
        output.WriteLine("  behaviour types by time in their input, physics-step, frame and late-frame calls:");
        for (var i = 0; i < list.Count && i < types; i++)
        {
            var t = list[i].Value;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "    {0,-34} {1,7:0.0} us/frame {2,7:0.0} calls/frame", list[i].Key.Name, t.Milliseconds * 1000 / frames, t.Calls / (double)frames));
        }
    }
}
