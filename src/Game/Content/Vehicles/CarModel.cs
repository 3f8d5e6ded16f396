/*
 * Assembles a car from primitive parts, with +Z as the front and heights measured from the wheel
 * centres. Build makes the painted body, glass, wheels and unlit-by-default lamps under a new
 * group object and returns it. Lights adds glowing plates straight under a transform of the
 * caller's choosing, which lets them be shown or hidden apart from the body. The two share no
 * state but rely on matching offsets, so a lamp moved in one must be moved in the other.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Vehicles;

/// <summary>
/// A small car of primitive parts, under a root whose origin sits at the wheels' centres: the body,
/// the cabin with its glass, four wheels, bumpers and lamps. The headlight beams are made apart, for
/// the caller to hang where it likes (they glow only while the car is driven).
/// </summary>
public static class CarModel
{
    /// <summary>
    /// With the origin at the wheel centres, the root must stand this far above the ground for the
    /// tyres to touch it.
    /// </summary>
    public const float WheelRadius = 0.36f;
    /// <summary>
    /// Full extents, not half: centred at height 0.48, the body spans 0.105 to 0.855 in Y and
    /// reaches 2.15 to the front and rear.
    /// </summary>
    public static readonly Vector3 BodySize = new(1.9f, 0.75f, 4.3f);

    public static readonly Color[] Paints =
    {
        new(0.78f, 0.16f, 0.14f), new(0.16f, 0.36f, 0.72f), new(0.92f, 0.92f, 0.9f), new(0.95f, 0.72f, 0.12f),
        new(0.2f, 0.22f, 0.25f), new(0.2f, 0.55f, 0.35f), new(0.55f, 0.58f, 0.62f), new(0.9f, 0.45f, 0.12f),
    };

    private static readonly Color Glass = new(0.22f, 0.3f, 0.38f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Rim = new(0.7f, 0.72f, 0.75f);
    private static readonly Color Trim = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Lamp = new(1f, 0.96f, 0.82f);
    private static readonly Color Tail = new(0.75f, 0.06f, 0.06f);

    /// <summary>The visible car under <paramref name="parent"/>, in its own group object.</summary>
    public static SceneObject Build(Scene scene, Transform parent, Color paint)
    {
        var car = scene.Create("CarBody", parent);
        var t = car.Transform;
        PrimitivePart.Create(scene, "Body", t, PrimitiveShape.Box, new Vector3(0f, 0.48f, 0f), BodySize, paint);
        // The cabin's underside is at 0.83, slightly below the body's top at 0.855, so no gap
        // shows between them.
        PrimitivePart.Create(scene, "Cabin", t, PrimitiveShape.Box, new Vector3(0f, 1.12f, -0.25f), new Vector3(1.7f, 0.58f, 2.2f), paint);
        // The cabin's front face is at z 0.85 and this pane spans 0.845 to 0.895, so it is seated
        // in the cabin yet stands clear of the paint. The rear window does the same at the back.
        PrimitivePart.Create(scene, "Windscreen", t, PrimitiveShape.Box, new Vector3(0f, 1.1f, 0.87f), new Vector3(1.6f, 0.5f, 0.05f), Glass);
        PrimitivePart.Create(scene, "RearWindow", t, PrimitiveShape.Box, new Vector3(0f, 1.1f, -1.37f), new Vector3(1.6f, 0.48f, 0.05f), Glass);
        // One box serves both sides: at 1.72 wide it stands out 0.01 beyond each side of the 1.7
        // cabin, while its shorter height and length keep the rest hidden inside.
        PrimitivePart.Create(scene, "SideWindows", t, PrimitiveShape.Box, new Vector3(0f, 1.13f, -0.25f), new Vector3(1.72f, 0.42f, 1.9f), Glass);
        PrimitivePart.Create(scene, "FrontBumper", t, PrimitiveShape.Box, new Vector3(0f, 0.22f, 2.17f), new Vector3(1.95f, 0.25f, 0.12f), Trim);
        PrimitivePart.Create(scene, "RearBumper", t, PrimitiveShape.Box, new Vector3(0f, 0.22f, -2.17f), new Vector3(1.95f, 0.25f, 0.12f), Trim);
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            PrimitivePart.Create(scene, "Headlamp", t, PrimitiveShape.Box, new Vector3(x, 0.6f, 2.16f), new Vector3(0.34f, 0.16f, 0.04f), Lamp);
            PrimitivePart.Create(scene, "TailLamp", t, PrimitiveShape.Box, new Vector3(x, 0.62f, -2.16f), new Vector3(0.3f, 0.14f, 0.04f), Tail);
        }
        foreach (var (x, z) in new[] { (-0.86f, 1.35f), (0.86f, 1.35f), (-0.86f, -1.35f), (0.86f, -1.35f) })
        {
            // The cylinder's axis is Y, so X and Z hold the diameter; the quarter turn about Z
            // lays that axis across the car.
            var wheel = PrimitivePart.Create(scene, "Wheel", t, PrimitiveShape.Cylinder, new Vector3(x, 0f, z), new Vector3(WheelRadius * 2f, 0.13f, WheelRadius * 2f), Tyre);
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            // The factor 1.04 moves the hub outwards from 0.86 to about 0.894 on either side, as x
            // keeps its sign, so the rim shows outside the tyre.
            var hub = PrimitivePart.Create(scene, "Hub", t, PrimitiveShape.Cylinder, new Vector3(x * 1.04f, 0f, z), new Vector3(0.36f, 0.14f, 0.36f), Rim);
            hub.Transform.LocalRotation = wheel.Transform.LocalRotation;
        }
        return car;
    }

    /// <summary>The glowing headlight beams and tail lights, shown while the car is driven.</summary>
    public static void Lights(Scene scene, Transform parent)
    {
        // The plates are slightly smaller than the lamps from Build and sit further out: a beam's
        // face is at z 2.225, a headlamp's at 2.18. They line up only if parent shares the car
        // body's origin and orientation.
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            // Unlit makes the plate show its own colour whatever the scene's lighting, so it looks
            // lit in the dark; it casts no light itself.
            PrimitivePart.Create(scene, "Beam", parent, PrimitiveShape.Box, new Vector3(x, 0.6f, 2.2f), new Vector3(0.3f, 0.13f, 0.05f), new Color(1f, 1f, 0.9f)).Material.Unlit = true;
            PrimitivePart.Create(scene, "Brake", parent, PrimitiveShape.Box, new Vector3(x, 0.62f, -2.2f), new Vector3(0.26f, 0.11f, 0.05f), new Color(1f, 0.15f, 0.1f)).Material.Unlit = true;
        }
    }
}
