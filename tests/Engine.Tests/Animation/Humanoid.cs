using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tests.Animation;

/// <summary>A primitive humanoid for tests: an owner object with a child "Model" holding the standard bones.</summary>
internal static class Humanoid
{
    public const float UpperLegLength = 0.45f;
    public const float LowerLegLength = 0.45f;

    public static readonly Dictionary<string, Vector3> Offsets = new()
    {
        [HumanBone.Hips] = new Vector3(0f, 1f, 0f),
        [HumanBone.Spine] = new Vector3(0f, 0.1f, 0f),
        [HumanBone.Chest] = new Vector3(0f, 0.2f, 0f),
        [HumanBone.Neck] = new Vector3(0f, 0.2f, 0f),
        [HumanBone.Head] = new Vector3(0f, 0.1f, 0f),
        [HumanBone.UpperArmL] = new Vector3(-0.2f, 0.15f, 0f),
        [HumanBone.LowerArmL] = new Vector3(0f, -0.3f, 0f),
        [HumanBone.HandL] = new Vector3(0f, -0.25f, 0f),
        [HumanBone.UpperArmR] = new Vector3(0.2f, 0.15f, 0f),
        [HumanBone.LowerArmR] = new Vector3(0f, -0.3f, 0f),
        [HumanBone.HandR] = new Vector3(0f, -0.25f, 0f),
        [HumanBone.UpperLegL] = new Vector3(-0.1f, 0f, 0f),
        [HumanBone.LowerLegL] = new Vector3(0f, -UpperLegLength, 0f),
        [HumanBone.FootL] = new Vector3(0f, -LowerLegLength, 0f),
        [HumanBone.UpperLegR] = new Vector3(0.1f, 0f, 0f),
        [HumanBone.LowerLegR] = new Vector3(0f, -UpperLegLength, 0f),
        [HumanBone.FootR] = new Vector3(0f, -LowerLegLength, 0f),
    };

    /// <summary>The model alone: a root named <paramref name="name"/> with the bones below it.</summary>
    public static Transform BuildModel(Scene scene, string name, Transform? parent = null)
    {
        var root = scene.Create(name, parent).Transform;
        var made = new Dictionary<string, Transform>();
        foreach (var bone in HumanBone.All)
        {
            var p = HumanBone.ParentOf(bone);
            var t = scene.Create(bone, p == null ? root : made[p]).Transform;
            t.LocalPosition = Offsets[bone];
            made[bone] = t;
        }
        return root;
    }

    /// <summary>An owner with an animator and a child model, the avatar set from the model.</summary>
    public static Animator Build(Scene scene, string name, AnimatorController controller, Vector3 position = default)
    {
        var owner = scene.Create(name);
        owner.Transform.Position = position;
        var model = BuildModel(scene, "Model", owner.Transform);
        var animator = owner.Add<Animator>();
        animator.Avatar = Avatar.FromModel(model);
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A clip that swings the upper legs and arms by a sine of time, and bobs the hips.</summary>
    public static AnimationClip Swing(string name, float length, float degrees) => new(name, length, true, (t, pose) =>
    {
        var s = MathF.Sin(t * MathF.Tau) * degrees;
        pose.Rotate(HumanBone.UpperLegL, s, 0f, 0f);
        pose.Rotate(HumanBone.UpperLegR, -s, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmL, -s, 0f, 0f);
        pose.Rotate(HumanBone.UpperArmR, s, 0f, 0f);
        pose.MoveHips(new Vector3(0f, 0.02f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0f));
    });

    /// <summary>A clip that holds one bone at a fixed pitch.</summary>
    public static AnimationClip Hold(string name, string bone, float pitch, float length = 1f, bool loop = true) =>
        new(name, length, loop, (_, pose) => pose.Rotate(bone, pitch, 0f, 0f));

    public static float Pitch(Quaternion q)
    {
        var e = SkylineWarden.Engine.Mathematics.MathX.ToEuler(q);
        return e.X > 180f ? e.X - 360f : e.X;
    }
}
