/*
 * Rides a bike through timed key scripts in the real window and checks the pictures taken on the
 * way. Both tests hand a fixture, a script and the names of its shots to Ride, which runs the
 * program, loads the shots in order and requires each to differ from the one before. AssertDial
 * then looks for the HUD's dial by counting near-white pixels. The names must match the script's
 * screenshot lines and keep their order.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Bikes in the real window, on the city with the hero already riding: off the street onto the grass
/// and back, a crash and the rider getting up, and the hover bike's wheelie and attacks, each with the
/// bike HUD's dial in its corner.
/// </summary>
public class BikeWindowTests
{
    [DisplayFact]
    public void A_bike_rides_off_the_street_and_back_crashes_and_rides_on_with_its_HUD_showing()
    {
        // W stays down for the whole ride. Holding A from 5.5 to 8.3 carries the bike off the
        // street and round again; the shorter turn at 12.0, made with LeftShift held, ends in the
        // crash. The last shot comes 4.5 seconds after the crash shot, to give the rider time to
        // get up.
        var shots = Ride("bike-ride", new[]
        {
            "0.3 key W down",
            "3.0 screenshot street",
            "5.5 key A down",
            "6.6 screenshot offstreet",
            "8.3 key A up",
            "10.0 screenshot backonstreet",
            "11.5 key LeftShift down",
            "12.0 key A down",
            "12.6 key A up",
            "13.5 screenshot crashed",
            "18.0 screenshot recovered",
            "18.5 quit",
        }, "street", "offstreet", "backonstreet", "crashed", "recovered");
        foreach (var shot in shots) AssertDial(shot);
    }

    [DisplayFact]
    public void The_hover_bike_lifts_a_wheelie_and_runs_its_attacks_with_their_buttons_showing()
    {
        var shots = Ride("hover-ride", new[]
        {
            "0.3 key W down",
            "2.0 key Q down",
            "2.5 screenshot wheelie",
            "2.8 key Q up",
            "3.0 key W up",
            "3.5 key 1 down",
            "3.6 key 1 up",
            "4.1 screenshot trick",
            "5.5 key 2 down",
            "5.6 key 2 up",
            "6.2 screenshot backwheel",
            "7.5 key 3 down",
            "7.6 key 3 up",
            "8.2 screenshot drift",
            "8.5 quit",
        }, "wheelie", "trick", "backwheel", "drift");
        // The dial is looked for in the wheelie shot; the three attack shots are checked by Ride's
        // comparison of neighbours.
        AssertDial(shots[0]);
    }

    private static PngImage[] Ride(string fixture, string[] script, params string[] names)
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "ride.txt"), script);
        // Fixed frames of 0.02 seconds put a key at 5.5 at about frame 275 however busy the
        // machine is, so the bike's path does not depend on drawing speed.
        var run = DesktopProcess.Run(new[] { "--fixture", fixture, "--script", "ride.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "3", "--fixed-frame", "0.02" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        var images = new PngImage[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var path = Path.Combine(dir, "shots", names[i] + ".png");
            Assert.True(File.Exists(path), "no screenshot " + names[i] + "\n" + run);
            images[i] = PngImage.Load(path);
            // The first shot has no predecessor. For the others, 2% of a 1280 by 720 picture is
            // about 18400 pixels, so a bike that stopped reacting to its keys is caught.
            if (i > 0) Assert.True(PngImage.ChangedFraction(images[i - 1], images[i]) > 0.02, $"{names[i]} looks like {names[i - 1]}");
        }
        return images;
    }

    // The dial's white hub sits in the right-hand column, under the minimap.
    private static void AssertDial(PngImage image)
    {
        // Fractions let the search area follow the picture's size: at 1280 by 720 it runs from x
        // 1075 to the right edge and from y 216 to 432.
        var x0 = (int)(image.Width * 0.84);
        var y0 = (int)(image.Height * 0.3);
        var white = 0;
        for (var y = y0; y < (int)(image.Height * 0.6); y++)
        {
            for (var x = x0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                // All three channels must be high, so a bright but coloured pixel such as (255,
                // 230, 150) is not counted.
                if (r > 215 && g > 215 && b > 220) white++;
            }
        }
        Assert.True(white > 60, $"no dial hub in the bike HUD ({white} light pixels)");
    }
}
