using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// A camera at the origin looking down +Z with a box to its right (+X), one to its left and one above:
/// a screenshot shows whether the game's right is the screen's right.
/// </summary>
public static class SidesFixture
{
    public static readonly Vector3 RightBox = new(3, 0, 10);
    public static readonly Vector3 LeftBox = new(-3, 0, 10);
    public static readonly Vector3 AboveBox = new(0, 3, 10);

    public static void Build(Scene scene)
    {
        FixtureCamera.Create(scene, Vector3.Zero);
        var size = new Vector3(1.5f);
        FixtureCamera.Shape(scene, "Right", PrimitiveShape.Box, RightBox, size, FixtureColours.Right).Material.Unlit = true;
        FixtureCamera.Shape(scene, "Left", PrimitiveShape.Box, LeftBox, size, FixtureColours.Left).Material.Unlit = true;
        FixtureCamera.Shape(scene, "Above", PrimitiveShape.Box, AboveBox, size, FixtureColours.Above).Material.Unlit = true;
    }
}
