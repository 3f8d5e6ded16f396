/*
 * Runs the program on named fixture scenes and judges the saved screenshots by counting pixels
 * near an expected colour inside a rectangle. Shoot does one run with one shot; the interface test
 * writes its own script instead, because it needs shots before and during a mouse press. Expected
 * colours and places come from FixtureColours and FixtureLayout or are worked out from the render
 * settings, while the sides and effects scenes are checked in fixed pixel boxes that fit a
 * 1280x720 window.
 */
using SkylineWarden.Desktop.Fixtures;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The real window under Xvfb: what the screenshots of the fixture scenes show.</summary>
public class WindowTests
{
    private const int W = 1280;
    private const int H = 720;

    /// <summary>
    /// The moment goes into the file name as text, so for "0.05" the picture is looked for as
    /// shot-0.05.png, and the run must still be going then. Exit code, file and size are checked
    /// here, because the callers' fixed pixel boxes mean nothing at another size.
    /// </summary>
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

    private static (byte, byte, byte) Bytes(Color c) => (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));

    [DisplayFact]
    public void The_showcase_shows_the_sky_and_the_lit_box_where_the_camera_looks()
    {
        var image = Shoot("showcase", out var run);

        // The band between the briefing and the box is all sky.
        var sky = image.CountNear(0, 170, W, 250, Bytes(FixtureColours.Sky), 3);
        // The band is 1280 by 80 pixels, 102,400 in all, and up to 3 percent of them may be
        // something else.
        Assert.True(sky > W * 80 * 0.97, $"sky pixels between the interface and the box: {sky}");

        // The box faces the camera; its front is lit by the sun on top of the ambient light.
        var settings = new RenderSettings();
        // The front faces -Z, so this comes to the Z part of the sun's direction, held at zero
        // when the sun is behind the face.
        var lambert = MathF.Max(0f, System.Numerics.Vector3.Dot(-System.Numerics.Vector3.UnitZ, -settings.SunDirection));
        var box = FixtureColours.Box;
        var lit = new Color(
            box.R * (settings.Ambient.R + settings.SunColor.R * lambert),
            box.G * (settings.Ambient.G + settings.SunColor.G * lambert),
            box.B * (settings.Ambient.B + settings.SunColor.B * lambert));
        var centre = image.CountNear(W / 2 - 20, H / 2 - 20, W / 2 + 20, H / 2 + 20, Bytes(lit), 6);
        // No pixel in this square may miss, so the whole 40 by 40 patch has to lie on the box's
        // front.
        Assert.True(centre == 40 * 40, $"lit box pixels at the centre: {centre} of 1600; centre pixel {image[W / 2, H / 2]}, expected {Bytes(lit)}");
        var unlit = new Color(box.R * settings.Ambient.R, box.G * settings.Ambient.G, box.B * settings.Ambient.B);
        // If the sun gave the face nothing, lit and unlit would be the same colour and the count
        // above would still pass; the margin of 40 in red rules that out.
        Assert.True(image[W / 2, H / 2].R > Color.ToByte(unlit.R) + 40, "the box is no brighter than its ambient light alone");
        Assert.DoesNotContain("shader did not compile", run.All);

        // The ground wears a tiled two-colour checker: both colours show, lit by the sun from above.
        var up = MathF.Max(0f, -settings.SunDirection.Y);
        // The ground's normal points up, so the sun's share is the downward part of its direction,
        // not the Z part used for the box.
        Color Lit(Color c) => new(c.R * (settings.Ambient.R + settings.SunColor.R * up), c.G * (settings.Ambient.G + settings.SunColor.G * up), c.B * (settings.Ambient.B + settings.SunColor.B * up));
        var ground = (0, 560, W, H);
        var light = image.CountNear(ground.Item1, ground.Item2, ground.Item3, ground.Item4, Bytes(Lit(FixtureColours.Ground)), 6);
        var dark = image.CountNear(ground.Item1, ground.Item2, ground.Item3, ground.Item4, Bytes(Lit(FixtureColours.GroundDark)), 6);
        Assert.True(light > 5000 && dark > 5000, $"checker pixels on the ground: {light} light, {dark} dark");
    }

    [DisplayFact]
    public void The_interface_shows_a_half_filled_bar_a_quarter_dial_coloured_text_and_a_button_with_its_key()
    {
        var dir = DesktopProcess.NewFolder();
        // The shot at 0.45 falls between the press at 0.3 and the release at 0.5, and the point
        // pressed has to lie on the Jump button, or nothing darkens.
        File.WriteAllLines(Path.Combine(dir, "press.txt"), new[]
        {
            "0.2 screenshot idle",
            "0.3 mousedown 1120 660",
            "0.45 screenshot held",
            "0.5 mouseup 1120 660",
            "0.6 quit",
        });
        var run = DesktopProcess.Run(new[] { "--fixture", "showcase", "--script", "press.txt", "--screenshot-dir", "shots", "--data-dir", "data" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        var idle = PngImage.Load(Path.Combine(dir, "shots", "idle.png"));
        var held = PngImage.Load(Path.Combine(dir, "shots", "held.png"));

        var bar = FixtureLayout.ScreenRect("showcase", "Bar Fill");
        var fill = Bytes(FixtureColours.Fill);
        var track = Bytes(FixtureColours.Track);
        // Two pixels are dropped at each edge, and again on both sides of the middle below, so
        // that blended edge pixels do not count against the 98 percent.
        var (x0, y0, x1, y1) = ((int)bar.X + 2, (int)bar.Y + 2, (int)bar.Right - 2, (int)bar.Bottom - 2);
        var mid = (int)(bar.X + bar.Width / 2);
        var half = (mid - 2 - x0) * (y1 - y0);
        Assert.True(idle.CountNear(x0, y0, mid - 2, y1, fill, 3) > half * 0.98, "the left half of the bar is not filled");
        Assert.True(idle.CountNear(mid + 2, y0, x1, y1, track, 3) > half * 0.98, "the right half of the bar is not empty");
        Assert.Equal(0, idle.CountNear(mid + 2, y0, x1, y1, fill, 3));

        var dial = FixtureLayout.ScreenRect("showcase", "Dial");
        var c = dial.Center;
        // A quarter of the width is half the radius, so a point this far out both across and down
        // is about 0.71 of the radius from the centre, well inside the disc.
        var r = (int)(dial.Width * 0.25f);
        var magenta = Bytes(FixtureColours.Dial);
        // The sample square is 10 by 10 pixels, as the upper bounds are not counted, and all 100
        // must be magenta.
        Assert.True(idle.CountNear((int)c.X + r - 5, (int)c.Y - r - 5, (int)c.X + r + 5, (int)c.Y - r + 5, magenta, 3) == 100, "the top-right quarter of the dial is not filled");
        // The other three quarters, in screen directions where positive y is down; a magenta pixel
        // in one of them means a wrong start, direction or amount of fill.
        foreach (var (dx, dy) in new[] { (-1, -1), (-1, 1), (1, 1) })
        {
            var px = (int)c.X + dx * r;
            var py = (int)c.Y + dy * r;
            Assert.Equal(0, idle.CountNear(px - 5, py - 5, px + 5, py + 5, magenta, 3));
        }

        var briefing = FixtureLayout.ScreenRect("showcase", "Briefing");
        var (bx0, by0, bx1, by1) = ((int)briefing.X, (int)briefing.Y, (int)briefing.Right, (int)briefing.Bottom);
        Assert.True(idle.CountNear(bx0, by0, bx1, by1, Bytes(FixtureColours.Gold), 12) > 150, "no gold word in the briefing");
        Assert.True(idle.CountNear(bx0, by0, bx1, by1, Bytes(FixtureColours.Ink), 12) > 600, "no dark letters in the briefing");

        var button = FixtureLayout.ScreenRect("showcase", "Jump");
        var (ux0, uy0, ux1, uy1) = ((int)button.X, (int)button.Y, (int)button.Right, (int)button.Bottom);
        var face = Bytes(FixtureColours.ButtonFace);
        var area = (ux1 - ux0) * (uy1 - uy0);
        Assert.True(idle.CountNear(ux0, uy0, ux1, uy1, face, 3) > area * 0.7, "the button face is missing");
        Assert.True(idle.CountNear(ux0, uy0, ux1, uy1, (255, 255, 255), 8) > 400, "no caption or key label on the button");
        // The count over the whole button cannot tell the caption from the key label, so the top
        // right corner, 35 percent of each side, is counted alone.
        var badge = idle.CountNear((int)(button.Right - button.Width * 0.35f), uy0, ux1, (int)(button.Y + button.Height * 0.35f), (255, 255, 255), 8);
        Assert.True(badge > 60, "no key label in the button's corner");

        // Pressed by the scripted mouse, the face darkens; the rest of the screen stays as it was.
        var pressed = (FixtureColours.ButtonFace.R * 0.7f, FixtureColours.ButtonFace.G * 0.7f, FixtureColours.ButtonFace.B * 0.7f);
        var pressedBytes = (Color.ToByte(pressed.Item1), Color.ToByte(pressed.Item2), Color.ToByte(pressed.Item3));
        Assert.True(held.CountNear(ux0, uy0, ux1, uy1, pressedBytes, 3) > area * 0.7, $"the held button is not darker: {held[ux0 + 10, uy1 - 10]}");
        Assert.Equal(0, held.CountNear(ux0, uy0, ux1, uy1, face, 3));
        // The bar stands for the rest of the screen: a press that dimmed everything would fail
        // here.
        Assert.True(held.CountNear(x0, y0, mid - 2, y1, fill, 3) > half * 0.98);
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
        // These columns are centred on 450, which is 640 less 190, as the red box's are on 830.
        Assert.True(image.CountNear(410, 330, 490, 390, left, 4) > 4000, "no blue box left of centre");
        Assert.True(image.CountNear(610, 130, 670, 200, above, 4) > 3000, "no yellow box above the centre");
        // A mirrored picture would put red on the left and blue on the right, and one turned
        // upside down would put yellow in the lower half, so those halves must hold none.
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
        // The tolerance of 90 is far wider than for the line and the label, so particles well off
        // the pure orange still count.
        Assert.True(image.CountNear(700, 300, 900, 450, (255, 153, 26), 90) > 50, "no orange particles");
    }
}
