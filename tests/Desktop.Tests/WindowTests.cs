using SkylineWarden.Desktop.Fixtures;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The real window under Xvfb: what the screenshots of the fixture scenes show.</summary>
public class WindowTests
{
    private const int W = 1280;
    private const int H = 720;

    private static PngImage Shoot(string fixture, out DesktopRun run, int frames = 40, string at = "0.4")
    {
        run = DesktopProcess.Run(new[] { "--fixture", fixture, "--frames", frames.ToString(), "--screenshot-at", at, "--screenshot-dir", "shots", "--data-dir", "data" });
        Assert.True(run.ExitCode == 0, run.ToString());
        var path = Path.Combine(run.WorkDir, "shots", "shot-" + at + ".png");
        Assert.True(File.Exists(path), "no screenshot at " + path + "\n" + run);
        var image = PngImage.Load(path);
        Assert.Equal(W, image.Width);
        Assert.Equal(H, image.Height);
        return image;
    }

    private static (byte, byte, byte) Bytes(Colour c) => (c.R8, c.G8, c.B8);

    [DisplayFact]
    public void The_showcase_shows_the_sky_and_the_lit_box_where_the_camera_looks()
    {
        var image = Shoot("showcase", out var run);

        var sky = image.CountNear(0, 0, W, H / 4, Bytes(FixtureColours.Sky), 3);
        Assert.True(sky > W * H / 4 * 0.9, $"sky pixels in the top quarter: {sky}");

        // The box faces the camera; its front is lit by the sun on top of the ambient light.
        var settings = new RenderSettings();
        var lambert = MathF.Max(0f, System.Numerics.Vector3.Dot(-System.Numerics.Vector3.UnitZ, -settings.SunDirection));
        var box = FixtureColours.Box;
        var lit = new Colour(
            box.R * (settings.Ambient.R + settings.SunColour.R * lambert),
            box.G * (settings.Ambient.G + settings.SunColour.G * lambert),
            box.B * (settings.Ambient.B + settings.SunColour.B * lambert));
        var centre = image.CountNear(W / 2 - 20, H / 2 - 20, W / 2 + 20, H / 2 + 20, Bytes(lit), 6);
        Assert.True(centre == 40 * 40, $"lit box pixels at the centre: {centre} of 1600; centre pixel {image[W / 2, H / 2]}, expected {Bytes(lit)}");
        var unlit = new Colour(box.R * settings.Ambient.R, box.G * settings.Ambient.G, box.B * settings.Ambient.B);
        Assert.True(image[W / 2, H / 2].R > unlit.R8 + 40, "the box is no brighter than its ambient light alone");
        Assert.DoesNotContain("shader did not compile", run.All);
    }

    [DisplayFact]
    public void Right_in_the_world_is_right_on_screen_and_up_is_up()
    {
        var image = Shoot("sides", out _, frames: 10, at: "0.05");
        var right = Bytes(FixtureColours.Right);
        var left = Bytes(FixtureColours.Left);
        var above = Bytes(FixtureColours.Above);
        // The boxes sit 3 units right, left and above at 10 ahead: about 190 px right or left, 190 px up.
        Assert.True(image.CountNear(790, 330, 870, 390, right, 4) > 4000, "no red box right of centre");
        Assert.True(image.CountNear(410, 330, 490, 390, left, 4) > 4000, "no blue box left of centre");
        Assert.True(image.CountNear(610, 130, 670, 200, above, 4) > 3000, "no yellow box above the centre");
        Assert.Equal(0, image.CountNear(0, 0, W / 2, H, right, 4));
        Assert.Equal(0, image.CountNear(W / 2, 0, W, H, left, 4));
        Assert.Equal(0, image.CountNear(0, H / 2, W, H, above, 4));
    }

    [DisplayFact]
    public void Lines_particles_trails_and_labels_are_drawn()
    {
        var image = Shoot("effects", out _, frames: 50, at: "0.6");
        Assert.True(image.CountNear(380, 430, 900, 530, (26, 230, 230), 12) > 2000, "no cyan line");
        Assert.True(image.CountNear(440, 170, 840, 240, (255, 255, 255), 10) > 500, "no white label text");
        Assert.True(image.CountNear(700, 300, 900, 450, (255, 153, 26), 90) > 50, "no orange particles");
    }
}
