using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>What the window shows while the game has no scenes of its own: a camera over a dusk sky.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0, 2, -10);
        cam.Add<Camera>().ClearColour = new Colour(0.16f, 0.2f, 0.32f);
    }
}
