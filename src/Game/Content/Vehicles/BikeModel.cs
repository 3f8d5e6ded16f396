/*
 * Assembles a motorbike's body from primitive parts placed relative to one group object, with +Z
 * as the front and heights measured from the ground. Build makes the body without wheels; Tyre is
 * a separate call that puts a tyre on a wheel transform the caller already has. Neither keeps any
 * state, so each call adds new objects to the scene.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Vehicles;

/// <summary>A motorbike of primitive parts: frame, tank, seat, forks, bars and a lamp, on a root at the ground under the bike.</summary>
public static class BikeModel
{
    public static readonly Color[] Paints =
    {
        new(0.85f, 0.12f, 0.12f), new(0.1f, 0.4f, 0.85f), new(0.1f, 0.1f, 0.12f), new(0.95f, 0.6f, 0.1f),
    };

    private static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Seat = new(0.1f, 0.09f, 0.08f);

    public static SceneObject Build(Scene scene, Transform parent, Color paint)
    {
        var bike = scene.Create("BikeBody", parent);
        var t = bike.Transform;
        PrimitivePart.Create(scene, "Frame", t, PrimitiveShape.Box, new Vector3(0f, 0.62f, -0.05f), new Vector3(0.26f, 0.32f, 1.1f), paint);
        PrimitivePart.Create(scene, "Tank", t, PrimitiveShape.Box, new Vector3(0f, 0.86f, 0.22f), new Vector3(0.36f, 0.22f, 0.5f), paint);
        PrimitivePart.Create(scene, "Seat", t, PrimitiveShape.Box, new Vector3(0f, 0.9f, -0.32f), new Vector3(0.3f, 0.1f, 0.6f), Seat);
        // At 0.32 the engine is wider than the 0.26 frame, so it shows 0.03 on either side where
        // the two overlap.
        PrimitivePart.Create(scene, "Engine", t, PrimitiveShape.Box, new Vector3(0f, 0.46f, 0.05f), new Vector3(0.32f, 0.3f, 0.42f), Metal);
        // Turning by -0.35 radians (about 20 degrees) about X tips the top back and the foot
        // forward. The top ends near y 1.06, z 0.54, which is where the bars sit.
        PrimitivePart.Create(scene, "Fork", t, PrimitiveShape.Box, new Vector3(0f, 0.72f, 0.66f), new Vector3(0.1f, 0.72f, 0.08f), Metal).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        PrimitivePart.Create(scene, "Bars", t, PrimitiveShape.Box, new Vector3(0f, 1.08f, 0.56f), new Vector3(0.7f, 0.05f, 0.05f), Metal);
        PrimitivePart.Create(scene, "Lamp", t, PrimitiveShape.Sphere, new Vector3(0f, 0.98f, 0.76f), new Vector3(0.16f, 0.16f, 0.1f), new Color(1f, 0.96f, 0.82f));
        // A cylinder stands along Y; the quarter turn about X lays it along Z, so 0.32 becomes its
        // extent along the bike.
        PrimitivePart.Create(scene, "Exhaust", t, PrimitiveShape.Cylinder, new Vector3(0.2f, 0.36f, -0.45f), new Vector3(0.1f, 0.32f, 0.1f), Metal).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return bike;
    }

    /// <summary>A tyre around a wheel model's centre.</summary>
    public static void Tyre(Scene scene, Transform wheel, float radius)
    {
        // X and Z carry the diameter, hence twice the radius, and Y the width. The quarter turn
        // about Z then points the cylinder's axis sideways, along the axle.
        var tyre = PrimitivePart.Create(scene, "Tyre", wheel, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(radius * 2f, 0.12f, radius * 2f), new Color(0.08f, 0.08f, 0.09f));
        tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    }
}
