using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// What the window tests photograph: sky above a ground plane, a lit box dead ahead of the camera
/// (the screen centre), and an interface around it: a bar filled to half (top left), a radial fill at a
/// quarter (top right), a line of text with a coloured word (top), a button bound to Space (bottom
/// right) and a joystick (bottom left). Positions are canvas units of the 1920x1080 reference. The box
/// slides sideways with the "Horizontal" axis, so scripted keys change the state.
/// </summary>
public static class ShowcaseFixture
{
    public static readonly Placement BarPlace = Placement.At(Alignment.TopLeft, 40, 40, 600, 60);
    public static readonly Placement DialPlace = Placement.At(Alignment.TopRight, 40, 40, 200, 200);
    public static readonly Placement ButtonPlace = Placement.At(Alignment.BottomRight, 60, 60, 360, 160);
    public static readonly Placement BriefingPlace = Placement.At(Alignment.Top, 0, 110, 1200, 90);

    public static void Build(Scene scene)
    {
        FixtureCamera.Create(scene, new Vector3(0, 1, -6));
        var ground = FixtureCamera.Shape(scene, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(10, 1, 10), Color.White);
        ground.Material.Texture = Checker(FixtureColours.Ground, FixtureColours.GroundDark);
        ground.Material.TextureTiling = new Vector2(25f, 25f);
        FixtureCamera.Shape(scene, "Box", PrimitiveShape.Box, new Vector3(0, 1, 0), new Vector3(1.6f), FixtureColours.Box).Object.Add<AxisMover>();

        var hud = Ui.Canvas(scene, "HUD");
        Ui.Panel(hud, "Bar", BarPlace, FixtureColours.Track);
        Ui.FillImage(hud, "Bar Fill", BarPlace, FixtureColours.Fill, FillMethod.Horizontal, 0.5f);
        var dial = Ui.FillImage(hud, "Dial", DialPlace, FixtureColours.Dial, FillMethod.Radial360, 0.25f, sprite: new Sprite("circle"));
        dial.RaycastTarget = false;
        Ui.Text(hud, "Briefing", BriefingPlace, "Find the <color=#FFD700>bomb</color> before dawn", 56f, FixtureColours.Ink);
        Ui.Button(hud, "Jump", ButtonPlace, "JUMP", FixtureColours.ButtonFace, Key.Space, 64f);
        Ui.Joystick(hud, "Stick", Placement.At(Alignment.BottomLeft, 60, 60, 300, 300));

        // A quiet hum keeps the sound path busy in window tests (a null device under CI).
        var hum = scene.Create("Hum").Add<AudioSource>();
        hum.Clip = AudioClip.Tone("hum", 220f, 0.25f, 0.2f);
        hum.Looping = true;
        hum.PlayOnLoad = true;
    }

    /// <summary>Two colours in 4x4 blocks over 8x8 pixels: tiled on the ground it shows the texture path works.</summary>
    private static Texture Checker(Color a, Color b)
    {
        var t = new Texture(8, 8, "checker");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++) t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? a : b);
        }
        return t;
    }
}
