using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Driving in the real window: the hero, at the door of a parked car in the city, gets in behind the
/// black fade, drives off round a corner, asks for the home base and answers yes, and stands on the
/// home base's pad. The minimap shows the home base's marker.
/// </summary>
public class VehicleWindowTests
{
    private const int W = 1280;
    private const int H = 720;

    [DisplayFact]
    public void The_hero_gets_in_behind_the_fade_drives_and_goes_home_from_the_panel()
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "drive.txt"), new[]
        {
            "1.5 screenshot near",
            "1.7 key E down",
            "1.8 key E up",
            "2.5 screenshot fade",
            "5.2 key W down",
            "7.2 key A down",
            "7.8 key A up",
            "8.7 screenshot driving",
            "9.2 key W up",
            "9.7 key H down",
            "9.8 key H up",
            "10.3 screenshot home",
            "10.7 key Enter down",
            "10.8 key Enter up",
            "14.2 screenshot athome",
            "14.4 quit",
        });
        var run = DesktopProcess.Run(new[] { "--fixture", "drive", "--script", "drive.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "7" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        PngImage Shot(string name)
        {
            var path = Path.Combine(dir, "shots", name + ".png");
            Assert.True(File.Exists(path), "no screenshot " + name + "\n" + run);
            return PngImage.Load(path);
        }
        var near = Shot("near");
        var fade = Shot("fade");
        var driving = Shot("driving");
        var home = Shot("home");
        var athome = Shot("athome");

        // The get-in button (bottom right, beside the jump button) and the home base's marker on the minimap.
        Assert.True(near.CountNear(840, 550, 1020, 615, (31, 92, 158), 30) > 3000, "no get-in button by the car");
        Assert.True(near.CountNear(1080, 64, 1253, 238, (89, 166, 255), 12) > 5, "no home-base marker on the minimap");
        Assert.True(Brightness(fade) < 0.75 * Brightness(near), "the entry does not fade to black");
        // Driving: the get-out button at the top right and the jump button gone.
        Assert.True(driving.CountNear(905, 76, 1050, 138, (44, 101, 161), 30) > 3000, "no get-out button while driving");
        Assert.True(home.CountNear(410, 406, 615, 474, (40, 127, 74), 25) > 5000, "no home-base question");
        Assert.Equal(0, athome.CountNear(410, 406, 615, 474, (40, 127, 74), 25));
        Assert.True(Brightness(athome) > 0.75 * Brightness(near), "the screen stays dark after the home-base exit");
    }

    private static double Brightness(PngImage image)
    {
        double sum = 0;
        var n = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                sum += r + g + b;
                n++;
            }
        }
        return sum / (3.0 * n);
    }
}
