using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Merging the city's static parts at scene load, and the small moving parts (the hero, cars, trees,
/// lamps, a bike and its rider) every frame, are drawing savings only: the same street view of
/// "GameScene", with the same seed and fixed frames, looks the same merged and drawn part by part.
/// </summary>
public class MergedDrawingWindowTests
{
    [DisplayTheory]
    [InlineData("--no-static-batching")]
    [InlineData("--no-part-merging")]
    public void A_street_view_looks_the_same_merged_and_drawn_part_by_part(string separately)
    {
        var merged = Shot(null);
        var separate = Shot(separately);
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

    private static PngImage Shot(string? option)
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "view.txt"), new[] { "1.0 screenshot view", "1.1 quit" });
        var args = new List<string> { "--fixture", "mission-0", "--script", "view.txt", "--fixed-frame", "0.02", "--seed", "5", "--offline",
            "--screenshot-dir", "shots", "--data-dir", "data" };
        if (option != null) args.Add(option);
        var run = DesktopProcess.Run(args, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        var path = Path.Combine(dir, "shots", "view.png");
        Assert.True(File.Exists(path), "no screenshot\n" + run);
        return PngImage.Load(path);
    }
}
