using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Humanoid;

/// <summary>
/// One built humanoid: the model root (feet at its origin, facing +Z), its bone map and the sockets
/// that weapons and carried things bind to.
/// </summary>
public sealed class HumanoidModel
{
    public const string ShieldSocketName = "ShieldSocket";
    public const string HammerSocketName = "HammerSocket";
    public const string CarryPointName = "CarryPoint";

    internal HumanoidModel(Transform root, Avatar avatar, Transform shield, Transform hammer, Transform carry, HumanoidLook look)
    {
        Root = root;
        Avatar = avatar;
        ShieldSocket = shield;
        HammerSocket = hammer;
        CarryPoint = carry;
        Look = look;
    }

    public Transform Root { get; }

    public SceneObject Object => Root.Object;

    public Avatar Avatar { get; }

    /// <summary>On the right hand: where the thrown shield rests.</summary>
    public Transform ShieldSocket { get; }

    /// <summary>On the left hand: where the thrown hammer rests.</summary>
    public Transform HammerSocket { get; }

    /// <summary>In front of the chest: where a carried civilian is held.</summary>
    public Transform CarryPoint { get; }

    public HumanoidLook Look { get; }

    /// <summary>
    /// Adds a visible primitive (a helmet, a mask, shoulder pads...) on a bone or socket, placed and sized
    /// as for a 1.8 m figure and scaled with this one. Sizes are the shape's extents (a capsule's full height).
    /// </summary>
    public MeshRenderer AddPart(string boneOrSocket, PrimitiveShape shape, Vector3 offset, Vector3 size, Color color)
    {
        var at = Root.FindDeep(boneOrSocket) ?? throw new ArgumentException($"The model has no bone or socket '{boneOrSocket}'.", nameof(boneOrSocket));
        if (shape is PrimitiveShape.Capsule or PrimitiveShape.Cylinder) size.Y *= 0.5f;
        return HumanoidBody.Part(Root.Object.Scene, at, shape, offset, size, color, Look.Height / HumanoidBuilder.ReferenceHeight);
    }

    /// <summary>A bone by its <see cref="HumanBone"/> name.</summary>
    public Transform Bone(string name) =>
        Avatar.GetBone(name) ?? throw new ArgumentException($"The model has no bone '{name}'.", nameof(name));
}
