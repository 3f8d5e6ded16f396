using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Merging the city's static parts at scene load is a drawing saving only: the same street view of
/// "GameScene", with the same seed and fixed frames, looks the same merged and drawn part by part.
/// </summary>
public class StaticBatchingWindowTests
{
    [DisplayFact]
    public void A_street_view_looks_the_same_with_the_city_merged_and_drawn_part_by_part()
    {
        var merged = Shot(batching: true);
        var separate = Shot(batching: false);
        Assert.Equal(separate.Width, merged.Width);
        Assert.Equal(separate.Height, merged.Height);
        var differing = 0;
        long total = 0;
        var pixels = 0;
        for (var y = 0; y < merged.Height; y++)
        {
            for (var x = 0; x < merged.Width; x++)
            {
                var (r1, g1, b1) = merged[x, y];
                var (r2, g2, b2) = separate[x, y];
                var d = Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
                total += d;
                if (d > 24) differing++;
                pixels++;
            }
        }
        var fraction = differing / (double)pixels;
        var mean = total / (double)pixels;
        // Rounding of merged vertices may move an edge by a pixel; nothing more.
        Assert.True(fraction < 0.005, $"{fraction:P2} of the pixels differ (mean difference {mean:F2})");
        Assert.True(mean < 1.0, $"mean difference {mean:F2} per pixel");
    }

    private static PngImage Shot(bool batching)
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "view.txt"), new[] { "1.0 screenshot view", "1.1 quit" });
        var args = new List<string> { "--fixture", "mission-0", "--script", "view.txt", "--fixed-frame", "0.02", "--seed", "5", "--offline",
            "--screenshot-dir", "shots", "--data-dir", "data" };
        if (!batching) args.Add("--no-static-batching");
        var run = DesktopProcess.Run(args, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        var path = Path.Combine(dir, "shots", "view.png");
        Assert.True(File.Exists(path), "no screenshot\n" + run);
        return PngImage.Load(path);
    }
}
