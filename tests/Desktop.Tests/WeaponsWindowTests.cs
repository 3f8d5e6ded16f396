using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The hero's weapons in the real window, on their keys after joining the game: the laser's red beam
/// from the eyes, the shield out in front with its trail, and the hammer on its way back.
/// </summary>
public class WeaponsWindowTests
{
    // The strip of the street ahead of the hero's head, where the beam and the outgoing weapons show.
    private const int X0 = 560, Y0 = 200, X1 = 720, Y1 = 370;

    [DisplayFact]
    public void The_beam_the_shield_in_flight_and_the_hammer_coming_back_are_drawn_in_front_of_the_hero()
    {
        var dir = DesktopProcess.NewFolder();
        // Enter again in case the lobby fills late on a busy machine; once in the game it does nothing.
        File.WriteAllLines(Path.Combine(dir, "weapons.txt"), new[]
        {
            "15.6 key Enter down",
            "15.7 key Enter up",
            "16.4 key Enter down",
            "16.5 key Enter up",
            "17.2 key Enter down",
            "17.3 key Enter up",
            "18.2 screenshot standing",
            "18.4 key R down",
            "18.7 screenshot laser",
            "18.9 key R up",
            "19.3 key G down",
            "19.52 screenshot shield",
            "19.6 key G up",
            "20.3 key Q down",
            "20.4 key Q up",
            "20.8 screenshot hammer",
            "21.1 quit",
        });
        var run = DesktopProcess.Run(new[] { "--scene", "GameScene", "--script", "weapons.txt", "--screenshot-dir", "shots", "--data-dir", "data",
            "--seed", "7" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        Assert.Contains("Laser hit: ", run.All);

        var standing = Shot(dir, "standing", run);
        var laser = Shot(dir, "laser", run);
        var beamRed = (R: (byte)255, G: (byte)46, B: (byte)31);
        var redBefore = standing.CountNear(X0, Y0, X1, Y1, beamRed, 60);
        var redFiring = laser.CountNear(X0, Y0, X1, Y1, beamRed, 60);
        Assert.True(redFiring > redBefore + 150, $"the beam adds only {redFiring - redBefore} red pixels ahead of the hero");

        foreach (var name in new[] { "shield", "hammer" })
        {
            var changed = Changed(standing, Shot(dir, name, run));
            Assert.True(changed > 300, $"{name}: only {changed} pixels ahead of the hero differ from the standing shot");
        }
    }

    private static PngImage Shot(string dir, string name, DesktopRun run)
    {
        var path = Path.Combine(dir, "shots", name + ".png");
        Assert.True(File.Exists(path), "no screenshot " + name + "\n" + run);
        return PngImage.Load(path);
    }

    private static int Changed(PngImage a, PngImage b) => PngImage.ChangedPixels(a, b, X0, Y0, X1, Y1);
}
