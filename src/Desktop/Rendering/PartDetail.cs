using System.Numerics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// How finely a primitive is drawn, from how many pixels a unit at its distance covers. Round parts
/// get as many sides as the width of their round cross-section on screen asks for, however long they
/// are: a limb, a pole or a wheel is far narrower than its length. A moving part under two pixels
/// across is not drawn at all: it would cover a pixel or two at the cost of all its triangles.
/// </summary>
public static class PartDetail
{
    private const float HighDetailPixels = 150f;
    private const float MediumDetailPixels = 50f;
    private const float LowDetailPixels = 16f;
    private const float TinyDetailPixels = 10f;
    private const float VanishPixels = 2f;

    /// <summary>True when a part of this bounding radius (world units) is too small to draw.</summary>
    public static bool Vanishes(float boundsRadius, float pixelsPerUnit) => 2f * boundsRadius * pixelsPerUnit < VanishPixels;

    public static MeshDetail For(PrimitiveShape shape, in Matrix4x4 world, float pixelsPerUnit) => For(RoundWidth(shape, world) * pixelsPerUnit);

    public static MeshDetail For(float pixels) =>
        pixels >= HighDetailPixels ? MeshDetail.High
        : pixels >= MediumDetailPixels ? MeshDetail.Medium
        : pixels >= LowDetailPixels ? MeshDetail.Low
        : pixels >= TinyDetailPixels ? MeshDetail.Tiny
        : MeshDetail.Speck;

    // Every round primitive is one unit across about its upright axis; a sphere is round every way.
    private static float RoundWidth(PrimitiveShape shape, in Matrix4x4 m) =>
        shape == PrimitiveShape.Sphere ? WorldSpace.MaxScale(m) : WorldSpace.CrossScale(m);
}
