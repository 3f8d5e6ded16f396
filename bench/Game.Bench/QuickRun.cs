using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Game.Testing.Pilots;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// A short Stopwatch timing for reports: the best of a few rounds of "GameScene" frames in play, and
/// the bytes a frame allocates while the lobby connects and fills (spawns, first sounds), once it is
/// full and waiting, and in play. A steady frame (full lobby, play) should allocate nothing.
/// </summary>
public static class QuickRun
{
    public static int Run(TextWriter output)
    {
        var pilot = GameSceneFixture.Build();
        var loop = pilot.Loop;
        pilot.RunFrames(180);
        var filling = BytesPerFrame(pilot, 720);
        pilot.RunFrames(60);
        // Full from about 15 s; the pilot joins at 20 s, then walks, jumps and takes missions.
        var waiting = BytesPerFrame(pilot, 180);
        pilot.RunFrames(45 * 60 - 1140);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5) pilot.RunFrames(30);
        var playing = BytesPerFrame(pilot, 1200);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            pilot.RunFrames(240);
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 240);
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "GameScene frame in play: {0:0.000} ms ({1} objects, {2} colliders; hero at {3})", best * 1000, loop.Scene.Objects.Count, loop.Physics.ColliderCount, loop.Scene.FindWithTag("Player")!.Transform.Position));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Allocated per frame: {0:0.0} B while the lobby fills, {1:0.0} B in the full lobby, {2:0.0} B in play", filling, waiting, playing));
        MissionObjects(output);
        return waiting == 0 && playing == 0 ? 0 : 1;
    }

    private static double BytesPerFrame(BusyPilot pilot, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        pilot.RunFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>The frame with every mission object of the tutorial in play, and what it allocates once warm.</summary>
    private static void MissionObjects(TextWriter output)
    {
        var bench = new MissionObjectsFrameBenchmark();
        bench.Setup();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5) bench.Frame();
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < 240; i++) bench.Frame();
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 240);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) bench.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "GameScene frame with the tutorial's mission objects in play: {0:0.000} ms (goal under 0.2 ms), {1} B over 600 frames (goal 0)", best * 1000, bytes));
    }
}
