/*
 * Plays the real executable with a timed script and checks that its four screens give pictures
 * that are neither nearly blank nor alike. That test writes the settings and the script into a new
 * folder, runs the process to its end, then loads the pictures and compares them in pairs through
 * two sampling helpers. A second test checks how a web address is handed to the browser, looking
 * only at the start information and at refused addresses, so no page is opened.
 */
using SkylineWarden.Desktop.Application;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The real executable walked from the splash through the menu into the gameplay scene by a script.</summary>
public class MenuChainWindowTests
{
    /// <summary>
    /// These must match the names after "screenshot" in the script, since each one is looked up as
    /// a .png file under shots.
    /// </summary>
    private static readonly string[] Shots = { "splash", "menu", "loading", "game" };

    [DisplayFact]
    public void A_scripted_player_goes_from_the_splash_through_the_menu_to_the_game_and_every_screen_shows_its_own_picture()
    {
        var dir = DesktopProcess.NewFolder();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // No advertisement fills, so nothing covers the screens; the remote values come only after 10 s.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "standIns": { "fillRate": 0 } }""");
        File.WriteAllLines(Path.Combine(dir, "walk.txt"), new[]
        {
            "1.2 screenshot splash",
            "3.4 screenshot menu",
            "3.6 key Enter down",
            "3.7 key Enter up",
            "4.1 screenshot loading",
            "5.2 screenshot game",
            "5.4 quit",
        });
        // The script and the shots folder are given as relative paths and resolve against workDir.
        var run = DesktopProcess.Run(new[] { "--script", "walk.txt", "--screenshot-dir", "shots", "--data-dir", data, "--seed", "3" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Loading allowed scene: GameScene", run.All);

        var images = new PngImage[Shots.Length];
        for (var i = 0; i < Shots.Length; i++)
        {
            var path = Path.Combine(dir, "shots", Shots[i] + ".png");
            Assert.True(File.Exists(path), "no screenshot " + path + "\n" + run);
            images[i] = PngImage.Load(path);
            Assert.True(DistinctColours(images[i]) >= 12, $"the {Shots[i]} screenshot is nearly blank");
        }
        for (var i = 0; i < images.Length; i++)
        {
            // Starting at i + 1 compares each pair once, which makes six pairs for four pictures.
            for (var j = i + 1; j < images.Length; j++)
            {
                var differ = DifferingShare(images[i], images[j]);
                Assert.True(differ > 0.02, $"{Shots[i]} and {Shots[j]} look alike: {differ:P1} of the pixels differ");
            }
        }
    }

    [Fact]
    public void The_browser_is_started_without_a_shell_with_the_address_as_its_one_argument_and_only_for_https()
    {
        // A shell would act on the & and the $(...). As the one entry in ArgumentList, with
        // Arguments left empty, the address is passed on unchanged.
        var start = DesktopWebPageOpener.StartInfo(new Uri("https://example.invalid/rate?x=1&y=$(reboot)"));
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { "https://example.invalid/rate?x=1&y=$(reboot)" }, start.ArgumentList);
        Assert.Equal("", start.Arguments);

        var log = new Log();
        var lines = new CapturingLogSink();
        log.AddSink(lines);
        var opener = new DesktopWebPageOpener(log);
        Assert.False(opener.Open(new Uri("http://example.invalid/rate")));
        Assert.False(opener.Open(new Uri("file:///etc/passwd")));
        Assert.Equal(2, lines.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("not an https address", StringComparison.Ordinal)));
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                // Keeps the top five bits of each channel, so close shades count as one: 200 and
                // 207 both become 25. Faint noise therefore adds little to the count.
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        }
        return seen.Count;
    }

    private static double DifferingShare(PngImage a, PngImage b)
    {
        var differ = 0;
        var total = 0;
        // Walks the size of a and reads b at the same places, so b must be at least as large.
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                var p = a[x, y];
                var q = b[x, y];
                total++;
                // The gaps of the three channels are added up: 10 on each gives 30 and still
                // counts as alike.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) differ++;
            }
        }
        return differ / (double)total;
    }
}
