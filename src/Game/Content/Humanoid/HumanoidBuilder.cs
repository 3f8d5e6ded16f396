using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Content.Humanoid;

/// <summary>
/// Builds a humanoid from primitives: a root with the standard bones (<see cref="HumanBone"/>) in a
/// T-free rest pose (arms hanging), the visible body parts on the bones, and the sockets. Feet rest at
/// the root's origin; the figure faces +Z and its right hand is on +X.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>Bone offsets from their parent for a 1.8 m figure of bulk 1, in rest pose.</summary>
    private static readonly Dictionary<string, Vector3> Offsets = new()
    {
        [HumanBone.Hips] = new(0f, 0.94f, 0f),
        [HumanBone.Spine] = new(0f, 0.1f, 0f),
        [HumanBone.Chest] = new(0f, 0.2f, 0f),
        [HumanBone.Neck] = new(0f, 0.25f, 0f),
        [HumanBone.Head] = new(0f, 0.07f, 0f),
        [HumanBone.UpperArmL] = new(-0.22f, 0.21f, 0f),
        [HumanBone.LowerArmL] = new(0f, -0.29f, 0f),
        [HumanBone.HandL] = new(0f, -0.26f, 0f),
        [HumanBone.UpperArmR] = new(0.22f, 0.21f, 0f),
        [HumanBone.LowerArmR] = new(0f, -0.29f, 0f),
        [HumanBone.HandR] = new(0f, -0.26f, 0f),
        [HumanBone.UpperLegL] = new(-0.1f, -0.04f, 0f),
        [HumanBone.LowerLegL] = new(0f, -0.44f, 0f),
        [HumanBone.FootL] = new(0f, -0.44f, 0f),
        [HumanBone.UpperLegR] = new(0.1f, -0.04f, 0f),
        [HumanBone.LowerLegR] = new(0f, -0.44f, 0f),
        [HumanBone.FootR] = new(0f, -0.44f, 0f),
    };

    public const float ReferenceHeight = 1.8f;

    /// <summary>Builds a model named <paramref name="name"/> under <paramref name="parent"/> (or at the root).</summary>
    public static HumanoidModel Build(Scene scene, string name, Transform? parent, HumanoidLook? look = null) =>
        Build(scene, name, parent, look, template: false);

    /// <summary>Builds a model template: it never runs or draws, and <see cref="Scene.Spawn(SceneObject, Transform?)"/> copies it.</summary>
    public static HumanoidModel BuildTemplate(Scene scene, string name, HumanoidLook? look = null) =>
        Build(scene, name, null, look, template: true);

    private static HumanoidModel Build(Scene scene, string name, Transform? parent, HumanoidLook? look, bool template)
    {
        look ??= HumanoidLook.Hero;
        var root = (template ? scene.CreateTemplate(name) : scene.Create(name, parent)).Transform;
        var scale = look.Height / ReferenceHeight;
        var bones = new Dictionary<string, Transform>();
        foreach (var bone in HumanBone.All)
        {
            var p = HumanBone.ParentOf(bone);
            var t = scene.Create(bone, p == null ? root : bones[p]).Transform;
            var o = Offsets[bone] * scale;
            if (IsShoulderOrHip(bone)) o.X *= look.Bulk;
            t.LocalPosition = o;
            bones[bone] = t;
        }
        var shield = Socket(scene, HumanoidModel.ShieldSocketName, bones[HumanBone.HandR], new Vector3(0.05f, -0.06f, 0f) * scale);
        var hammer = Socket(scene, HumanoidModel.HammerSocketName, bones[HumanBone.HandL], new Vector3(0f, -0.07f, 0f) * scale);
        var carry = Socket(scene, HumanoidModel.CarryPointName, bones[HumanBone.Chest], new Vector3(0f, 0.12f, 0.38f) * scale);
        HumanoidBody.Dress(scene, bones, look, scale);
        return new HumanoidModel(root, Avatar.FromModel(root), shield, hammer, carry, look);
    }

    private static bool IsShoulderOrHip(string bone) =>
        bone is HumanBone.UpperArmL or HumanBone.UpperArmR or HumanBone.UpperLegL or HumanBone.UpperLegR;

    private static Transform Socket(Scene scene, string name, Transform bone, Vector3 offset)
    {
        var t = scene.Create(name, bone).Transform;
        t.LocalPosition = offset;
        return t;
    }
}
