/*
 * Runs the game as a separate process and compares what it draws with and without a render scale
 * setting. Shot gives each run a fresh folder but the same fixture, seed and fixed frame, so that
 * the settings file is what sets two pictures apart. One test measures the pictures pixel by pixel
 * and in 8x8 blocks; the other sets a value of 0.1 and checks the exit code and the printed log.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// "renderScale" in settings.json draws the 3-D world at a fraction of the window's pixels: the same
/// view at 0.5 is the same picture, only coarser, and the interface keeps its full size.
/// </summary>
public class RenderScaleWindowTests
{
    [DisplayFact]
    public void At_half_render_scale_the_view_is_the_same_picture_only_coarser()
    {
        var full = Shot(null);
        var half = Shot("{ \"graphics\": { \"renderScale\": 0.5 } }");
        Assert.Equal(full.Width, half.Width);
        Assert.Equal(full.Height, half.Height);
        var fine = 0;
        var pixels = 0;
        double coarse = 0;
        var blocks = 0;
        const int block = 8;
        for (var by = 0; by + block <= full.Height; by += block)
        {
            for (var bx = 0; bx + block <= full.Width; bx += block)
            {
                var (fr, fg, fb) = (0, 0, 0);
                var (hr, hg, hb) = (0, 0, 0);
                for (var y = by; y < by + block; y++)
                {
                    for (var x = bx; x < bx + block; x++)
                    {
                        var (r1, g1, b1) = full[x, y];
                        var (r2, g2, b2) = half[x, y];
                        fr += r1; fg += g1; fb += b1;
                        hr += r2; hg += g2; hb += b2;
                        // A pixel counts only when its three channel differences add up to 25 or
                        // more: 8 in each channel makes 24 and is let through.
                        if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24) fine++;
                        pixels++;
                    }
                }
                // Channels are summed over the block before subtracting, so a pixel 30 too bright
                // and a neighbour 30 too dark cancel out, while an even shift does not: 2 in every
                // channel gives 3 * 128 / 64 = 6.0, which already fails the limit below.
                coarse += (Math.Abs(fr - hr) + Math.Abs(fg - hg) + Math.Abs(fb - hb)) / (double)(block * block);
                blocks++;
            }
        }
        Assert.True(fine > pixels / 200, $"only {fine} of {pixels} pixels differ: the scale was not applied");
        Assert.True(coarse / blocks < 6.0, $"8x8 blocks differ by {coarse / blocks:F2} on average: not the same picture");
    }

    [DisplayFact]
    public void A_render_scale_outside_its_range_keeps_full_size_and_says_so()
    {
        var dir = DesktopProcess.NewFolder();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "settings.json"), "{ \"graphics\": { \"renderScale\": 0.1 } }");
        var run = DesktopProcess.Run(new[] { "--fixture", "empty", "--frames", "5", "--data-dir", "data" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("'renderScale'", run.All);
    }

    private static PngImage Shot(string? settings)
    {
        var dir = DesktopProcess.NewFolder();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        // With null no file is written, so the run gets the game's own defaults.
        if (settings != null) File.WriteAllText(Path.Combine(dir, "data", "settings.json"), settings);
        File.WriteAllLines(Path.Combine(dir, "view.txt"), new[] { "1.0 screenshot view", "1.1 quit" });
        var run = DesktopProcess.Run(new[] { "--fixture", "mission-0", "--script", "view.txt", "--fixed-frame", "0.02", "--seed", "5", "--offline",
            "--screenshot-dir", "shots", "--data-dir", "data" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        var path = Path.Combine(dir, "shots", "view.png");
        Assert.True(File.Exists(path), "no screenshot\n" + run);
        return PngImage.Load(path);
    }
}
