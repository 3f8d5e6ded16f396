/*
 * Assembles a helmet from primitives under the head bone, choosing the parts by helmet kind. A
 * root object is placed at the centre of the head, and part sizes are multiples of the scaled head
 * radius, so they follow the figure's height. Front parts are pushed along +Z, the way the figure
 * faces.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>Helmets: primitives on the head bone around the humanoid's head, sized for a 1.8 m figure and scaled with it.</summary>
internal static class CharacterGear
{
    // Where the humanoid's head sphere sits above the head bone, and about how big it is, on the 1.8 m figure.
    private const float HeadCentre = 0.12f;
    /// <summary>
    /// These two must follow the head sphere in HumanoidBody, which sits 0.12 above the bone and
    /// measures 0.22 by 0.26 by 0.24. A radius of 0.125 is close to half of that.
    /// </summary>
    private const float HeadRadius = 0.125f;

    private static readonly Color VisorGlass = new(0.08f, 0.1f, 0.14f);

    /// <summary>
    /// The scale argument carries the figure's height only. CharacterModel puts the head size on
    /// the bone itself, and the helmet inherits it as a child, so multiplying it in here would
    /// apply it twice. HelmetKind.None has no case and would leave an empty root, so the caller
    /// checks for it first.
    /// </summary>
    public static void AddHelmet(Scene scene, Transform head, CharacterLook look, float scale)
    {
        var root = scene.Create("Helmet", head).Transform;
        root.LocalPosition = new Vector3(0f, HeadCentre, 0f) * scale;
        var r = HeadRadius * scale;
        var shell = look.HelmetColor;
        switch (look.Helmet)
        {
            case HelmetKind.Visor:
                PrimitivePart.Create(scene, "Band", root, PrimitiveShape.Box, new Vector3(0f, 0.02f * scale, 0.06f * scale), new Vector3(2.2f * r, 0.5f * r, 1.5f * r), shell);
                // At scale 1 the band's front face is at 0.06 + 0.094 = 0.154 and the glass
                // reaches 0.15 + 0.019 = 0.169, so the glass shows in front of the band.
                PrimitivePart.Create(scene, "Glass", root, PrimitiveShape.Box, new Vector3(0f, 0.02f * scale, 0.15f * scale), new Vector3(1.7f * r, 0.3f * r, 0.3f * r), VisorGlass);
                break;
            case HelmetKind.Full:
                // 2.35 radii is about 0.294 across, enough to enclose the head's tallest measure
                // of 0.26.
                PrimitivePart.Create(scene, "Dome", root, PrimitiveShape.Sphere, new Vector3(0f, 0.01f * scale, 0f), new Vector3(2.35f * r), shell);
                PrimitivePart.Create(scene, "Glass", root, PrimitiveShape.Box, new Vector3(0f, 0.01f * scale, 0.14f * scale), new Vector3(1.7f * r, 0.45f * r, 0.3f * r), look.Trim);
                break;
            case HelmetKind.Crested:
                // An open helmet: the cap stops above the eyes.
                PrimitivePart.Create(scene, "Cap", root, PrimitiveShape.Sphere, new Vector3(0f, 0.085f * scale, -0.01f * scale), new Vector3(2.25f * r, 1.3f * r, 2.3f * r), shell);
                PrimitivePart.Create(scene, "Crest", root, PrimitiveShape.Box, new Vector3(0f, 0.17f * scale, -0.02f * scale), new Vector3(0.35f * r, 0.9f * r, 2.6f * r), look.Trim);
                PrimitivePart.Create(scene, "CheekL", root, PrimitiveShape.Box, new Vector3(-0.11f * scale, -0.04f * scale, 0.04f * scale), new Vector3(0.3f * r, 0.9f * r, 0.8f * r), shell);
                PrimitivePart.Create(scene, "CheekR", root, PrimitiveShape.Box, new Vector3(0.11f * scale, -0.04f * scale, 0.04f * scale), new Vector3(0.3f * r, 0.9f * r, 0.8f * r), shell);
                break;
            case HelmetKind.Horned:
                PrimitivePart.Create(scene, "Dome", root, PrimitiveShape.Sphere, new Vector3(0f, 0.01f * scale, 0f), new Vector3(2.3f * r), shell);
                PrimitivePart.Create(scene, "Slit", root, PrimitiveShape.Box, new Vector3(0f, 0.02f * scale, 0.14f * scale), new Vector3(1.5f * r, 0.25f * r, 0.3f * r), VisorGlass);
                Horn(scene, root, -1f, r, look.Trim);
                Horn(scene, root, 1f, r, look.Trim);
                break;
        }
    }

    private static void Horn(Scene scene, Transform root, float side, float r, Color color)
    {
        var horn = PrimitivePart.Create(scene, side < 0f ? "HornL" : "HornR", root, PrimitiveShape.Cone, new Vector3(side * 1.05f * r, 0.85f * r, 0f), new Vector3(0.45f * r, 1.3f * r, 0.45f * r), color);
        // The side is -1 for left and 1 for right, giving rolls of 35 and -35 degrees, so the
        // horns mirror each other.
        horn.Transform.LocalRotation = MathX.Euler(0f, 0f, -side * 35f);
    }
}
