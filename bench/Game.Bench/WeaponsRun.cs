using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Testing.Weapons;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// The laser's figures: a minute of game time holding fire against 20 enemies (bytes allocated per
/// steady frame, which must be 0), and the target search over 100 candidates in the detection sphere
/// (time per search, which must stay under 0.05 ms).
/// </summary>
public static class WeaponsRun
{
    public const double SearchBudgetMs = 0.05;

    public static int Run(TextWriter output)
    {
        var range = new LaserRange(targets: 20, radius: 4.5f);
        range.HoldFire(true);
        range.Run(2f);
        var frames = (int)(60f / LaserRange.FrameLength);
        var ticksBefore = range.Refs.Weapons.Laser.TickCount;
        var bytes = range.AllocatedOver(frames);
        var ticks = range.Refs.Weapons.Laser.TickCount - ticksBefore;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Laser held for 60 s of game time against 20 enemies: {0} frames, {1} ticks, {2} B allocated ({3:0.##} B per frame)",
            frames, ticks, bytes, bytes / (double)frames));

        var search = TargetSearch.Build(100);
        var perCall = TimeSearch(search);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Target search over {0} candidates: {1:0.0000} ms per search (budget {2} ms)", search.Candidates, perCall, SearchBudgetMs));
        return bytes == 0 && perCall < SearchBudgetMs ? 0 : 1;
    }

    // Best of a few rounds, after a warm-up.
    private static double TimeSearch(TargetSearch search)
    {
        const int Calls = 20000;
        for (var i = 0; i < 2000; i++) search.Find();
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < Calls; i++) search.Find();
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds / Calls);
        }
        return best;
    }
}
