using System.Diagnostics;
using System.Globalization;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// The "GameScene" frame from a fresh process on: mean time of each second of game time, with the wall time
/// run so far. It shows how long the runtime's tiered compiler takes to settle, so how long a timing must
/// warm up before its frames are the steady ones.
/// </summary>
public static class WarmUpRun
{
    private const int Seconds = 300;

    public static int Run(TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        var pilot = GameSceneFixture.Build();
        for (var second = 0; second < Seconds; second++)
        {
            var sw = Stopwatch.StartNew();
            pilot.RunFrames(60);
            var ms = sw.Elapsed.TotalMilliseconds / 60;
            if (second < 5 || second % 15 == 0 || second == Seconds - 1)
            {
                output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "game second {0,3} (frame {1,5}): {2:0.000} ms/frame, {3:0.00} s of wall time so far", second, (second + 1) * 60, ms, wall.Elapsed.TotalSeconds));
            }
        }
        return 0;
    }
}
