using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>What the window shows while the game has no scenes of its own: the title over a dusk sky.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0, 2, -10);
        cam.Add<Camera>().ClearColor = new Color(0.16f, 0.2f, 0.32f);
        var canvas = Ui.Canvas(scene, "Title Canvas");
        Ui.Text(canvas, "Title", Placement.Centered(1600, 200), GameSession.Title, 120f, new Color(0.95f, 0.93f, 0.85f));
    }
}
