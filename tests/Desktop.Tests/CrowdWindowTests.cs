using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The "crowd" fixture in the real window: joined from the lobby like "GameScene", the hero at the
/// spawn point sees 50 more enemies in the crossing, the park and the west arm, the parked cars moved
/// there and a mission group's objects; against the plain scene at the same moment, those parts of the
/// picture change and the rest of the street stays put.
/// </summary>
public class CrowdWindowTests
{
    private static readonly string[] Join = { "15.6 key Enter down", "15.7 key Enter up", "17.0 screenshot standing", "17.1 quit" };

    // Where the crowd stands on screen from the play camera: the crossing ahead, the park on the
    // right, the cars and enemies of the west arm on the left, the bomb's ring by the hero.
    private static readonly (string Name, int X0, int Y0, int X1, int Y1, double Least)[] Regions =
    {
        ("crossing", 440, 235, 720, 330, 0.3),
        ("park", 740, 235, 980, 290, 0.15),
        ("west arm", 0, 250, 340, 320, 0.4),
        ("bomb", 340, 350, 580, 430, 0.4),
    };

    [DisplayFact]
    public void The_crowd_starts_draws_and_stands_where_the_plain_street_is_empty()
    {
        var plain = Standing(new[] { "--scene", "GameScene" });
        var crowd = Standing(new[] { "--fixture", "crowd" });
        foreach (var (name, x0, y0, x1, y1, least) in Regions)
        {
            var changed = PngImage.ChangedFraction(plain, crowd, x0, y0, x1, y1);
            Assert.True(changed >= least, $"the {name} differs from the plain scene in only {changed:P0} of its pixels");
        }
        // The pavement and road in front of the hero hold nothing of the crowd.
        var near = PngImage.ChangedFraction(plain, crowd, 700, 440, 860, 600);
        Assert.True(near < 0.05, $"the street at the hero's feet changed in {near:P0} of its pixels");
    }

    private static PngImage Standing(string[] start)
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "join.txt"), Join);
        var args = new List<string>(start) { "--script", "join.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "3" };
        var run = DesktopProcess.Run(args, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        var path = Path.Combine(dir, "shots", "standing.png");
        Assert.True(File.Exists(path), "no screenshot\n" + run);
        return PngImage.Load(path);
    }
}
