/*
 * Starts one game process per menu scene plus one that plays GameScene from lobby to city, then
 * checks the PNGs they leave. The runs go through a parallel loop that fills results and dirs by
 * index. Checks start only after that loop has finished: first the exit code and log of each run,
 * then each picture's size, edge strips and number of colours. BlackShare and Colours sample every
 * third pixel in both directions, so they give estimates, not full counts.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Every menu scene, the lobby and the city in real windows of 800x600 and 1920x1080, each on a
/// virtual screen of that size. The pictures stay in the run folders (shots-WxH) for a person to look at.
/// </summary>
public class ScreenSizeWindowTests
{
    private static readonly string[] MenuScenes =
    {
        "Splash", "Menu", "ModeSelection", "EnvSelection", "Enemy Selection", "Avatar Selection", "Animal Selection",
        "Cage Selection", "Music Selection", "Character Selection", "Bike Selection",
    };

    [DisplayTheory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_screen_is_drawn_at_the_window_size_from_edge_to_edge(int width, int height)
    {
        var size = $"{width}x{height}";
        // Without xvfb-run the screen is null and the run opens its window on the display the
        // tests already use.
        var screen = DesktopProcess.HasVirtualScreens ? size : null;
        var shots = new List<(string Name, string Path)>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = 3 };
        // The extra last slot, index 11 after the eleven menu scenes, belongs to the GameScene
        // run.
        var results = new DesktopRun[MenuScenes.Length + 1];
        var dirs = new string[MenuScenes.Length + 1];
        // Each pass writes only its own index of the two arrays, so no lock is needed, and
        // Parallel.For returns only when the passes are done.
        Parallel.For(0, results.Length, options, i =>
        {
            var dir = dirs[i] = DesktopProcess.NewFolder();
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            // No advertisement fills, so nothing covers the screens.
            File.WriteAllText(Path.Combine(data, "settings.json"), """{ "standIns": { "fillRate": 0 } }""");
            if (i < MenuScenes.Length)
            {
                File.WriteAllLines(Path.Combine(dir, "shot.txt"), new[] { "1.2 screenshot screen", "1.3 quit" });
                results[i] = DesktopProcess.Run(new[] { "--window", size, "--scene", MenuScenes[i], "--script", "shot.txt", "--screenshot-dir", "shots-" + size, "--data-dir", data, "--seed", "3" }, workDir: dir, screen: screen);
                return;
            }
            // Order matters: the lobby is shot before Enter is pressed at 15.6, and the city more
            // than eleven seconds after its release at 15.7.
            File.WriteAllLines(Path.Combine(dir, "play.txt"), new[]
            {
                "15.4 screenshot lobby",
                "15.6 key Enter down",
                "15.7 key Enter up",
                "27.0 screenshot city",
                "27.2 quit",
            });
            results[i] = DesktopProcess.Run(new[] { "--window", size, "--scene", "GameScene", "--script", "play.txt", "--screenshot-dir", "shots-" + size, "--data-dir", data, "--seed", "7" }, workDir: dir, screen: screen);
        });

        for (var i = 0; i < results.Length; i++)
        {
            var run = results[i];
            // Exit code and log are checked before the pictures, so a crashed run fails with its
            // full output, not with a missing file.
            Assert.True(run.ExitCode == 0, run.ToString());
            // With nothing filling, the app-open ad's failed load is the one error line expected.
            Assert.DoesNotContain(LogLines.UnexpectedErrors(run.All), l => !l.Contains("App Open Ad failed to load", StringComparison.Ordinal));
            var names = i < MenuScenes.Length ? new[] { "screen" } : new[] { "lobby", "city" };
            foreach (var n in names) shots.Add((i < MenuScenes.Length ? MenuScenes[i] : n, Path.Combine(dirs[i], "shots-" + size, n + ".png")));
        }
        foreach (var (name, path) in shots)
        {
            Assert.True(File.Exists(path), $"no screenshot of {name} at {size}");
            var image = PngImage.Load(path);
            Assert.Equal((width, height), (image.Width, image.Height));
            // Drawn to every edge: no border strip is left black, as the part of a window off its screen would be.
            Assert.True(BlackShare(image, 0, 0, width, height / 12) < 0.5, $"{name} at {size}: the top strip is black");
            Assert.True(BlackShare(image, 0, height - height / 12, width, height) < 0.5, $"{name} at {size}: the bottom strip is black");
            Assert.True(BlackShare(image, 0, 0, width / 12, height) < 0.5, $"{name} at {size}: the left strip is black");
            Assert.True(BlackShare(image, width - width / 12, 0, width, height) < 0.5, $"{name} at {size}: the right strip is black");
            Assert.True(Colours(image, 0, 0, width, height) > 40, $"{name} at {size} is nearly blank");
        }
    }

    /// <summary>
    /// Only exact black counts, so (1, 0, 0) is not black. The upper bounds are excluded, and an
    /// empty region gives 0 because the divisor is at least 1.
    /// </summary>
    private static double BlackShare(PngImage image, int x0, int y0, int x1, int y1)
    {
        var black = 0;
        var total = 0;
        for (var y = y0; y < y1; y += 3)
        {
            for (var x = x0; x < x1; x += 3)
            {
                var (r, g, b) = image[x, y];
                if (r + g + b == 0) black++;
                total++;
            }
        }
        return black / (double)Math.Max(1, total);
    }

    private static int Colours(PngImage image, int x0, int y0, int x1, int y1)
    {
        var seen = new HashSet<int>();
        for (var y = y0; y < y1; y += 3)
        {
            for (var x = x0; x < x1; x += 3)
            {
                var (r, g, b) = image[x, y];
                // Five bits per channel are kept, packed into 15 bits, so shades within the same
                // step of 8 count once: (255, 128, 7) becomes 31, 16, 0 and the key 32256.
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        }
        return seen.Count;
    }
}
