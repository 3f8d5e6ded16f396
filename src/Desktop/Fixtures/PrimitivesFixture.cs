/*
 * Lays count props out on a centred grid above a ground plane and looks down on them from behind.
 * Shape, colour and turn all follow from the prop's index, so equal counts give equal scenes and
 * timings can be compared.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>A field of mixed primitives in many colours, all in view: the renderer benchmark's load.</summary>
public static class PrimitivesFixture
{
    private static readonly PrimitiveShape[] Shapes =
    {
        PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone,
    };

    private static readonly Color[] Palette =
    {
        new(0.9f, 0.2f, 0.15f), new(0.2f, 0.6f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.3f, 0.8f, 0.35f),
        new(0.7f, 0.35f, 0.85f), new(0.95f, 0.55f, 0.2f), new(0.85f, 0.85f, 0.85f), new(0.35f, 0.35f, 0.4f),
    };

    public static void Build(Scene scene, int count)
    {
        FixtureCamera.Create(scene, new Vector3(0, 55, -78), pitch: 34f);
        FixtureCamera.Shape(scene, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(12, 1, 10), new Color(0.3f, 0.33f, 0.3f));
        // Makes the grid wider than deep: 200 props give 16 columns and 13 rows, 2000 give 50 and
        // 40. The count must be at least 1, as zero columns would make the next division throw.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.25f));
        const float spacing = 2f;
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Centres the grid on the origin: 16 columns run from x = -15 to 15.
            var x = (col - (columns - 1) * 0.5f) * spacing;
            var z = (row - (rows - 1) * 0.5f) * spacing;
            var shape = Shapes[i % Shapes.Length];
            // Adding row shifts the colours from row to row; with 16 columns each row would
            // otherwise start on the same one.
            var colour = Palette[(i * 7 + row) % Palette.Length];
            var r = FixtureCamera.Shape(scene, "Prop " + i, shape, new Vector3(x, 0.6f, z), new Vector3(0.8f), colour);
            r.Transform.Rotation = MathX.Euler(0f, i * 37 % 360, 0f);
        }
    }
}
