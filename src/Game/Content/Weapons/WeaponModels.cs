using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Content.Weapons;

/// <summary>
/// The throwable weapons of a character model: a round shield on the right hand and a hammer on the
/// left, each a direct child of its hand bone with a trail, a damage trigger (a sphere, off at rest)
/// and its <see cref="PlayerAttackObjDetection"/>; and the model's <see cref="RigPass"/> naming them.
/// In flight a weapon's rotation starts from none and it spins about its own up axis, so the shield
/// is a flat disc in its own XZ plane and the hammer's handle lies along its own X axis.
/// </summary>
public static class WeaponModels
{
    public const string ShieldName = "Shield";
    public const string HammerName = "Hammer";
    public const float ColliderRadius = 0.45f;

    private static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    private static readonly Color Rim = new(0.92f, 0.72f, 0.22f);
    private static readonly Color Boss = new(0.2f, 0.24f, 0.32f);
    private static readonly Color HammerHead = new(0.42f, 0.45f, 0.5f);
    private static readonly Color Grip = new(0.36f, 0.22f, 0.12f);

    private static readonly Vector4 ShieldTrail = new(0.85f, 0.93f, 1f, 0.85f);
    private static readonly Vector4 HammerTrail = new(0.55f, 0.7f, 1f, 0.85f);

    /// <summary>Adds both weapons and the sockets' <see cref="RigPass"/> to the model; the weapons go on <paramref name="layer"/>.</summary>
    public static RigPass Equip(Scene scene, HumanoidModel model, int layer)
    {
        var scale = model.Look.Height / HumanoidBuilder.ReferenceHeight;
        var rightHand = model.Bone(HumanBone.HandR);
        var leftHand = model.Bone(HumanBone.HandL);
        var shield = Shield(scene, rightHand, model.ShieldSocket.LocalPosition, scale, layer);
        var hammer = Hammer(scene, leftHand, model.HammerSocket.LocalPosition, scale, layer);
        var rig = model.Object.Add<RigPass>();
        rig.RightHand = rightHand.Object;
        rig.RightHandShield = shield.Object;
        rig.Shield = shield;
        rig.LeftHand = leftHand.Object;
        rig.LeftHandShield = hammer.Object;
        rig.Hammer = hammer;
        rig.CarryPoint = model.CarryPoint.Object;
        return rig;
    }

    // Flat against the outside of the right forearm at rest.
    private static Collider Shield(Scene scene, Transform hand, Vector3 socket, float scale, int layer)
    {
        var weapon = Weapon(scene, ShieldName, hand, socket + new Vector3(0.07f, 0.08f, 0f) * scale, MathX.Euler(0f, 0f, 90f), layer);
        PrimitivePart.Create(scene, "Disc", weapon, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.025f, 0.62f) * scale, Rim);
        PrimitivePart.Create(scene, "Face", weapon, PrimitiveShape.Cylinder, new Vector3(0f, 0.004f, 0f) * scale, new Vector3(0.5f, 0.028f, 0.5f) * scale, Steel);
        PrimitivePart.Create(scene, "Boss", weapon, PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0f) * scale, new Vector3(0.16f, 0.06f, 0.16f) * scale, Boss);
        return Finish(weapon, Vector3.Zero, scale, ShieldTrail, 0.16f);
    }

    // Hanging from the left hand at rest, head down; the grip is the weapon's origin.
    private static Collider Hammer(Scene scene, Transform hand, Vector3 socket, float scale, int layer)
    {
        var weapon = Weapon(scene, HammerName, hand, socket, MathX.Euler(0f, 0f, -90f), layer);
        var handle = PrimitivePart.Create(scene, "Handle", weapon, PrimitiveShape.Cylinder, new Vector3(0.17f, 0f, 0f) * scale, new Vector3(0.05f, 0.2f, 0.05f) * scale, Grip);
        handle.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        PrimitivePart.Create(scene, "Head", weapon, PrimitiveShape.Box, new Vector3(0.38f, 0f, 0f) * scale, new Vector3(0.14f, 0.3f, 0.18f) * scale, HammerHead);
        return Finish(weapon, new Vector3(0.25f, 0f, 0f), scale, HammerTrail, 0.12f);
    }

    private static Transform Weapon(Scene scene, string name, Transform hand, Vector3 position, Quaternion rotation, int layer)
    {
        var weapon = scene.Create(name, hand);
        weapon.Layer = layer;
        weapon.Transform.LocalPosition = position;
        weapon.Transform.LocalRotation = rotation;
        return weapon.Transform;
    }

    private static Collider Finish(Transform weapon, Vector3 centre, float scale, Vector4 trailColour, float trailWidth)
    {
        var obj = weapon.Object;
        var trail = obj.Add<TrailRenderer>();
        trail.Lifetime = 0.3f;
        trail.Width = trailWidth * scale;
        trail.Colour = trailColour;
        trail.EndColour = new Vector4(trailColour.X, trailColour.Y, trailColour.Z, 0f);
        trail.MinVertexDistance = 0.08f;
        trail.Visible = false;
        var sphere = obj.Add<SphereCollider>();
        sphere.Radius = ColliderRadius * scale;
        sphere.Center = centre * scale;
        sphere.IsTrigger = true;
        sphere.Enabled = false;
        obj.Add<PlayerAttackObjDetection>().trailRenderer = trail;
        return sphere;
    }
}
