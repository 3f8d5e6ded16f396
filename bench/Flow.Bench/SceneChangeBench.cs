using System.Diagnostics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Bench.Flow;

/// <summary>
/// Times a scene change in process, headless: the build of the scene plus its first frame, on the
/// real builders with the kept services and the scripted platform, as the game runs them.
/// </summary>
public static class SceneChangeBench
{
    public sealed record Result(string Scene, int BuildIndex, double FirstMs, double MedianMs, double MaxMs);

    public static List<Result> Run(int repeats)
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(1);
        var platform = new FakePlatform(loop);
        GameStartup.Start(loop, platform.Services);
        loop.RunFrames(4, 1f / 60f);

        var entries = loop.Scenes.Entries;
        var samples = new List<double>[entries.Count];
        var first = new double[entries.Count];
        var sw = new Stopwatch();
        for (var round = 0; round <= repeats; round++)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                // Leave from a different scene each time, so every load pays for an unload too.
                sw.Restart();
                loop.Scenes.Load(entries[i].Name);
                loop.RunFrame(1f / 60f);
                sw.Stop();
                var ms = sw.Elapsed.TotalMilliseconds;
                if (round == 0) first[i] = ms;
                else (samples[i] ??= new List<double>()).Add(ms);
            }
        }
        var results = new List<Result>();
        for (var i = 0; i < entries.Count; i++)
        {
            var s = samples[i] ?? new List<double> { first[i] };
            s.Sort();
            results.Add(new Result(entries[i].Name, i, first[i], s[s.Count / 2], s[^1]));
        }
        return results;
    }
}
