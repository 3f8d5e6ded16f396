using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// What the window tests photograph: sky above a ground plane, a lit box dead ahead of the camera
/// (the screen centre), and the interface pieces.
/// </summary>
public static class ShowcaseFixture
{
    public static void Build(Scene scene)
    {
        FixtureCamera.Create(scene, new Vector3(0, 1, -6));
        FixtureCamera.Shape(scene, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(10, 1, 10), FixtureColours.Ground);
        FixtureCamera.Shape(scene, "Box", PrimitiveShape.Box, new Vector3(0, 1, 0), new Vector3(1.6f), FixtureColours.Box);

        // A quiet hum keeps the sound path busy in window tests (a null device under CI).
        var hum = scene.Create("Hum").Add<AudioSource>();
        hum.Clip = AudioClip.Tone("hum", 220f, 0.25f, 0.2f);
        hum.Looping = true;
        hum.PlayOnLoad = true;
    }
}
