/*
 * Plays the fixture's scene through its pilot for a fixed span of game time, as fast as the
 * machine allows, and turns the errors logged on the way into the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Bench;

/// <summary>Ten minutes of game time headless, the hero walking circles and jumping: counts the log's errors and warnings and times the run.</summary>
public static class SoakRun
{
    public const float Minutes = 10f;

    public static int Run(TextWriter output)
    {
        var pilot = GameSceneFixture.Build();
        var loop = pilot.Loop;
        var log = new CapturingLogSink();
        // Attached only once the scene is built, so what was logged during loading is not counted.
        loop.Log.AddSink(log);
        // Game minutes to frames; the cast drops any fraction of a frame.
        var frames = (int)(Minutes * 60f / GameSceneFixture.FrameLength);
        var sw = Stopwatch.StartNew();
        pilot.RunFrames(frames);
        sw.Stop();
        var errors = log.Count(LogLevel.Error);
        var warnings = log.Count(LogLevel.Warning);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "GameScene soak: {0} frames ({1} min of game time) in {2:0.0} s, {3} errors, {4} warnings, hero at {5}, stored mission {6}",
            frames, Minutes, sw.Elapsed.TotalSeconds, errors, warnings, loop.Scene.FindWithTag("Player")!.Transform.Position,
            loop.Store.GetInt(MissionManager.MissionNumberKey)));
        // Errors alone fail the run; warnings are just printed.
        return errors == 0 ? 0 : 1;
    }
}
