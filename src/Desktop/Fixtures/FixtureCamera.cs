/*
 * Gives the fixtures their shared camera and a short way to place a coloured primitive. A scene
 * built with Create has FixtureColours.Sky as its background.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Fixtures;

public static class FixtureCamera
{
    public static Camera Create(Scene scene, Vector3 position, float pitch = 0f, float yaw = 0f)
    {
        var o = scene.Create("Main Camera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = position;
        // Angles are in degrees, and a positive pitch looks down: PrimitivesFixture passes 34 to
        // see its field from above.
        o.Transform.Rotation = MathX.Euler(pitch, yaw, 0f);
        var cam = o.Add<Camera>();
        cam.ClearColor = FixtureColours.Sky;
        return cam;
    }

    public static MeshRenderer Shape(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        PrimitivePart.Create(scene, name, null, shape, position, scale, color);
}
