using System.Numerics;
using SkylineWarden.Desktop.Rendering;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// A round part is drawn as finely as its width on screen needs, not its length, whichever way it is
/// turned; a sphere by its widest axis; and only parts under two pixels across are left out.
/// </summary>
public class PartDetailTests
{
    // At 10 m with a 60 degree view 720 pixels high, a unit covers about 62 pixels.
    private const float PixelsPerUnit = 62.35f;

    public static TheoryData<string, PrimitiveShape, Matrix4x4, MeshDetail> Parts => new()
    {
        // 0.1 m wide, 5 m tall: 6 pixels wide, though its length spans 300.
        { "lamp pole", PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.1f, 2.5f, 0.1f), MeshDetail.Speck },
        { "lamp pole lying down", PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.1f, 2.5f, 0.1f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f), MeshDetail.Speck },
        // 0.7 m across, 0.25 m wide on its side: 44 pixels across.
        { "wheel", PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.7f, 0.125f, 0.7f) * Matrix4x4.CreateRotationX(MathF.PI / 2f), MeshDetail.Low },
        { "limb", PrimitiveShape.Capsule, Matrix4x4.CreateScale(0.2f, 0.35f, 0.2f), MeshDetail.Tiny },
        { "flattened sphere", PrimitiveShape.Sphere, Matrix4x4.CreateScale(0.5f, 3f, 0.5f), MeshDetail.High },
        { "tree crown", PrimitiveShape.Sphere, Matrix4x4.CreateScale(2f), MeshDetail.Medium },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_round_part_is_drawn_as_finely_as_its_width_on_screen_asks(string part, PrimitiveShape shape, Matrix4x4 world, MeshDetail expected)
    {
        Assert.True(expected == PartDetail.For(shape, world, PixelsPerUnit), $"{part}: {PartDetail.For(shape, world, PixelsPerUnit)}, not {expected}");
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0.02f, false)]
    public void Only_parts_under_two_pixels_across_vanish(float boundsRadius, bool vanishes)
    {
        Assert.Equal(vanishes, PartDetail.Vanishes(boundsRadius, PixelsPerUnit));
    }
}
