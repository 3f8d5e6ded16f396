/*
 * Hangs coloured primitives on the bones of an existing skeleton to give a humanoid its visible
 * body. Dress walks from the hips up to the head, then runs one loop for the limbs of both sides,
 * and sends each piece through Part, which applies the figure's scale. Measurements are written
 * for the 1.8 m figure, with +Z as the front. The emblem and cape are optional and are left out
 * when their colour is almost transparent.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Humanoid;

/// <summary>
/// The visible parts of a humanoid, each a primitive on its bone: a suited torso with a belt and a
/// chest emblem, a head with hair and eyes (so the facing reads from afar), limbs, gloves and boots.
/// </summary>
internal static class HumanoidBody
{
    /// <summary>
    /// All parts share this name, so a search by name cannot tell them apart; the parent bone does.
    /// </summary>
    public const string PartName = "Mesh";

    /// <summary>
    /// The dictionary must hold every bone used here, as a missing key throws. Bulk widens the
    /// torso in X only and the limbs in X and Z, leaving lengths alone so that parts still meet at
    /// the joints.
    /// </summary>
    public static void Dress(Scene scene, Dictionary<string, Transform> bones, HumanoidLook look, float scale)
    {
        var b = look.Bulk;
        var suitDark = Darker(look.Suit, 0.8f);
        Part(scene, bones[HumanBone.Hips], PrimitiveShape.Box, new(0f, 0.01f, 0f), new(0.34f * b, 0.2f, 0.21f), suitDark, scale);
        // The belt is 0.01 larger than the hips in width and depth, so it stands out instead of
        // sharing their surfaces.
        Part(scene, bones[HumanBone.Hips], PrimitiveShape.Box, new(0f, 0.1f, 0f), new(0.35f * b, 0.06f, 0.22f), look.Trim, scale);
        Part(scene, bones[HumanBone.Spine], PrimitiveShape.Box, new(0f, 0.1f, 0f), new(0.31f * b, 0.22f, 0.19f), look.Suit, scale);
        Part(scene, bones[HumanBone.Chest], PrimitiveShape.Box, new(0f, 0.12f, 0f), new(0.44f * b, 0.28f, 0.23f), look.Suit, scale);
        // The shoulder's offset grows with bulk but its size does not, which keeps it at the edge
        // of the widened chest.
        Part(scene, bones[HumanBone.Chest], PrimitiveShape.Sphere, new(-0.2f * b, 0.21f, 0f), new(0.17f, 0.15f, 0.17f), look.Suit, scale);
        Part(scene, bones[HumanBone.Chest], PrimitiveShape.Sphere, new(0.2f * b, 0.21f, 0f), new(0.17f, 0.15f, 0.17f), look.Suit, scale);
        if (look.Emblem.A > 0.01f)
        {
            // The chest's front face is at 0.23 / 2 = 0.115. Centred at 0.116 and 0.02 thick, the
            // emblem reaches 0.126 and shows in front of it.
            Part(scene, bones[HumanBone.Chest], PrimitiveShape.Box, new(0f, 0.14f, 0.116f), new(0.15f, 0.12f, 0.02f), look.Emblem, scale);
        }
        if (look.Cape.A > 0.01f) Cape(scene, bones[HumanBone.Chest], look, scale);
        Part(scene, bones[HumanBone.Neck], PrimitiveShape.Cylinder, new(0f, 0.03f, 0f), new(0.1f, 0.05f, 0.1f), look.Skin, scale);
        var head = bones[HumanBone.Head];
        Part(scene, head, PrimitiveShape.Sphere, new(0f, 0.12f, 0f), new(0.22f, 0.26f, 0.24f), look.Skin, scale);
        // Set higher and further back than the head: the hair's front is at 0.095 against the
        // head's 0.12, so the face stays uncovered.
        Part(scene, head, PrimitiveShape.Sphere, new(0f, 0.17f, -0.025f), new(0.235f, 0.21f, 0.24f), look.Hair, scale);
        Part(scene, head, PrimitiveShape.Sphere, new(-0.045f, 0.13f, 0.105f), new(0.035f, 0.04f, 0.02f), new Color(0.08f, 0.08f, 0.1f), scale);
        Part(scene, head, PrimitiveShape.Sphere, new(0.045f, 0.13f, 0.105f), new(0.035f, 0.04f, 0.02f), new Color(0.08f, 0.08f, 0.1f), scale);
        foreach (var side in Sides)
        {
            Part(scene, bones[side.UpperArm], PrimitiveShape.Capsule, new(0f, -0.14f, 0f), new(0.12f * b, 0.16f, 0.12f * b), look.Suit, scale);
            Part(scene, bones[side.LowerArm], PrimitiveShape.Capsule, new(0f, -0.13f, 0f), new(0.105f * b, 0.14f, 0.105f * b), look.Suit, scale);
            // A cuff wider than the forearm, 0.12 against 0.105, so it is not buried inside it.
            Part(scene, bones[side.LowerArm], PrimitiveShape.Cylinder, new(0f, -0.2f, 0f), new(0.12f * b, 0.05f, 0.12f * b), look.Trim, scale);
            Part(scene, bones[side.Hand], PrimitiveShape.Sphere, new(0f, -0.045f, 0.01f), new(0.1f, 0.12f, 0.1f), look.Trim, scale);
            Part(scene, bones[side.UpperLeg], PrimitiveShape.Capsule, new(0f, -0.22f, 0f), new(0.16f * b, 0.25f, 0.16f * b), look.Suit, scale);
            Part(scene, bones[side.LowerLeg], PrimitiveShape.Capsule, new(0f, -0.15f, 0f), new(0.13f * b, 0.17f, 0.13f * b), suitDark, scale);
            Part(scene, bones[side.LowerLeg], PrimitiveShape.Capsule, new(0f, -0.31f, 0f), new(0.135f * b, 0.11f, 0.135f * b), look.Boots, scale);
            Part(scene, bones[side.Foot], PrimitiveShape.Box, new(0f, -0.035f, 0.05f), new(0.12f * b, 0.08f, 0.25f), look.Boots, scale);
        }
    }

    /// <summary>
    /// One row per side, so a change to a limb in the loop reaches left and right alike.
    /// </summary>
    private static readonly (string UpperArm, string LowerArm, string Hand, string UpperLeg, string LowerLeg, string Foot)[] Sides =
    {
        (HumanBone.UpperArmL, HumanBone.LowerArmL, HumanBone.HandL, HumanBone.UpperLegL, HumanBone.LowerLegL, HumanBone.FootL),
        (HumanBone.UpperArmR, HumanBone.LowerArmR, HumanBone.HandR, HumanBone.UpperLegR, HumanBone.LowerLegR, HumanBone.FootR),
    };

    /// <summary>Adds one visible primitive under a bone; offsets and sizes are for a 1.8 m figure.</summary>
    public static MeshRenderer Part(Scene scene, Transform bone, PrimitiveShape shape, Vector3 offset, Vector3 size, Color color, float scale) =>
        PrimitivePart.Create(scene, PartName, bone, shape, offset * scale, size * scale, color);

    // Hangs from a pivot at the shoulders, tilted back so it clears the body.
    private static void Cape(Scene scene, Transform chest, HumanoidLook look, float scale)
    {
        // The pivot takes its name from HeroClips because the clips swing the cape through it; a
        // different name here would break that link.
        var pivot = scene.Create(Animation.HeroClips.CapeBone, chest).Transform;
        // Scaled by hand, since the pivot is not made through Part.
        pivot.LocalPosition = new Vector3(0f, 0.24f, -0.12f) * scale;
        pivot.LocalRotation = Engine.Mathematics.MathX.Euler(9f, 0f, 0f);
        // The panel's centre is 0.42 below the pivot and its half height is 0.43, so its top edge
        // lies at the pivot and the cape swings from the shoulders.
        Part(scene, pivot, PrimitiveShape.Box, new(0f, -0.42f, -0.02f), new(0.5f * look.Bulk, 0.86f, 0.03f), look.Cape, scale);
        Part(scene, pivot, PrimitiveShape.Box, new(0f, 0f, 0.02f), new(0.4f * look.Bulk, 0.06f, 0.06f), look.Trim, scale);
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a darker shade is no more transparent.
    /// </summary>
    private static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
