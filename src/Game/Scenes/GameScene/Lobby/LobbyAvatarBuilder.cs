/*
 * Assembles simple standing figures out of coloured boxes and a sphere, without animation,
 * collision or behaviour. BuildTemplates creates one template root per index and passes it to
 * Figure, which attaches the body parts in that index's outfit colour. Skin and trousers are the
 * same for all figures.
 */
using System.Globalization;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>
/// The made-up lobby players' figures: plain humanoid shapes from primitives (legs, body, arms, head),
/// one template per join, each in its own outfit colour. The feet stand at the root's origin.
/// </summary>
public static class LobbyAvatarBuilder
{
    /// <summary>
    /// Chosen by index modulo 8, so the ninth figure wears the first colour again.
    /// </summary>
    private static readonly Color[] Outfits =
    {
        new(0.86f, 0.3f, 0.26f), new(0.25f, 0.55f, 0.9f), new(0.3f, 0.74f, 0.42f), new(0.93f, 0.7f, 0.22f),
        new(0.62f, 0.38f, 0.82f), new(0.2f, 0.75f, 0.78f), new(0.92f, 0.5f, 0.7f), new(0.55f, 0.55f, 0.6f),
    };

    private static readonly Color Skin = new(0.93f, 0.76f, 0.62f);
    private static readonly Color Trousers = new(0.2f, 0.22f, 0.3f);

    /// <summary>
    /// A count of zero or less yields an empty list, since the capacity is clamped to zero and the
    /// loop does not run.
    /// </summary>
    public static IReadOnlyList<SceneObject> BuildTemplates(Scene scene, int count)
    {
        var templates = new List<SceneObject>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            var root = scene.CreateTemplate("LobbyAvatar" + (i + 1).ToString(CultureInfo.InvariantCulture));
            Figure(scene, root.Transform, Outfits[i % Outfits.Length]);
            templates.Add(root);
        }
        return templates;
    }

    /// <summary>
    /// Offsets are part centres above the root, followed by full sizes, so the heights must be kept
    /// in step. Legs span 0 to 0.9, the body 0.89 to 1.51, overlapping slightly to hide the seam,
    /// and the head 1.52 to 1.82. Moving or resizing one part means adjusting its neighbours.
    /// </summary>
    private static void Figure(Scene scene, Transform root, Color outfit)
    {
        PrimitivePart.Create(scene, "LegL", root, PrimitiveShape.Box, new Vector3(-0.11f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.18f), Trousers);
        PrimitivePart.Create(scene, "LegR", root, PrimitiveShape.Box, new Vector3(0.11f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.18f), Trousers);
        PrimitivePart.Create(scene, "Body", root, PrimitiveShape.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.62f, 0.26f), outfit);
        // The arm's inner side lies at 0.31 - 0.06 = 0.25, just outside the body's half width of
        // 0.23, so the two boxes of the same colour stay apart.
        PrimitivePart.Create(scene, "ArmL", root, PrimitiveShape.Box, new Vector3(-0.31f, 1.16f, 0f), new Vector3(0.12f, 0.62f, 0.14f), outfit);
        PrimitivePart.Create(scene, "ArmR", root, PrimitiveShape.Box, new Vector3(0.31f, 1.16f, 0f), new Vector3(0.12f, 0.62f, 0.14f), outfit);
        PrimitivePart.Create(scene, "Head", root, PrimitiveShape.Sphere, new Vector3(0f, 1.67f, 0f), new Vector3(0.3f), Skin);
    }
}
