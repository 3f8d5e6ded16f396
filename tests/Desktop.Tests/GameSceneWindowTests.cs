/*
 * Takes the player from the connecting lobby into the street in the real window and checks that
 * each stage draws something rich and new. One script gives the keys and takes six screenshots.
 * After the run each picture must hold many colours, which rules out a blank window, and must
 * differ from the one before, which rules out a frozen one.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The gameplay scene in the real window: the staged lobby connects and fills, the player joins the
/// game, then the hero stands, walks, jumps and the camera turns.
/// </summary>
public class GameSceneWindowTests
{
    /// <summary>
    /// Listed in the order the script takes them, because neighbours are compared; each name needs
    /// its screenshot line in the script.
    /// </summary>
    private static readonly string[] Shots = { "connecting", "lobby", "standing", "walking", "jumping", "turned" };

    [DisplayFact]
    public void The_lobby_fills_and_the_hero_walks_jumps_and_turns_with_a_picture_that_changes_each_time()
    {
        var dir = DesktopProcess.NewFolder();
        // Enter joins only after the lobby shot. W is let go before the jump, and the jump is
        // photographed 0.3 seconds after Space goes down, while the hero is still in the air.
        File.WriteAllLines(Path.Combine(dir, "walk.txt"), new[]
        {
            "0.8 screenshot connecting",
            "15.4 screenshot lobby",
            "15.6 key Enter down",
            "15.7 key Enter up",
            "16.5 screenshot standing",
            "16.6 key W down",
            "18.3 screenshot walking",
            "18.4 key W up",
            "18.5 key Space down",
            "18.6 key Space up",
            "18.8 screenshot jumping",
            "19.0 drag 300 0",
            "19.5 screenshot turned",
            "19.7 quit",
        });
        var run = DesktopProcess.Run(new[] { "--scene", "GameScene", "--script", "walk.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "7" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));

        var images = new PngImage[Shots.Length];
        for (var i = 0; i < Shots.Length; i++)
        {
            var path = Path.Combine(dir, "shots", Shots[i] + ".png");
            Assert.True(File.Exists(path), "no screenshot " + Shots[i] + "\n" + run);
            images[i] = PngImage.Load(path);
            var colours = DistinctColours(images[i]);
            Assert.True(colours > 200, $"{Shots[i]} shows only {colours} colours: blank or flat");
        }
        // Starts at 1, as the first picture has nothing before it.
        for (var i = 1; i < images.Length; i++)
        {
            var changed = PngImage.ChangedFraction(images[i - 1], images[i]);
            Assert.True(changed > 0.02, $"{Shots[i]} differs from {Shots[i - 1]} in only {changed:P1} of its pixels");
        }
    }

    /// <summary>
    /// Looks at every third pixel each way, which is 427 by 240 samples in a 1280 by 720 picture:
    /// plenty to pass 200 colours at a ninth of the work.
    /// </summary>
    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                var (r, g, b) = image[x, y];
                // Each channel gets its own eight bits, so different colours never share a key:
                // (1, 2, 3) becomes 66051.
                seen.Add(r << 16 | g << 8 | b);
            }
        }
        return seen.Count;
    }
}
