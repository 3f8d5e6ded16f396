using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Humanoid;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// The rider of a bike: an object on the seat with the rider's animator, a humanoid model below it,
/// and a ragdoll of one rigid body on the rider with colliders on its bones (kinematic and switched
/// off while riding). The model is lowered so that its hips sit on the seat.
/// </summary>
public static class BikeRiderBuilder
{
    public const float RiderMass = 70f;

    public static (SceneObject Rider, Animator Animator, HumanoidModel Model) Build(Scene scene, Transform seat, HumanoidLook look, int layer)
    {
        var rider = scene.Create("Rider", seat.Parent);
        rider.Layer = layer;
        rider.Transform.LocalPosition = seat.LocalPosition;
        var model = HumanoidBuilder.Build(scene, "RiderModel", rider.Transform, look);
        SetLayer(model.Root, layer);
        var animator = rider.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Controller = BikeRiderAnimator.Controller;

        var body = rider.Add<RigidBody>();
        body.Mass = RiderMass;
        body.IsKinematic = true;
        body.AngularDrag = 1f;
        var scale = look.Height / HumanoidBuilder.ReferenceHeight;
        Box(model, HumanBone.Hips, new(0f, 0f, 0f), new Vector3(0.34f, 0.22f, 0.22f) * scale);
        Box(model, HumanBone.Chest, new(0f, 0.12f, 0f), new Vector3(0.4f, 0.42f, 0.24f) * scale);
        Ball(model, HumanBone.Head, new(0f, 0.12f, 0f), 0.13f * scale);
        foreach (var bone in new[] { HumanBone.UpperLegL, HumanBone.UpperLegR, HumanBone.LowerLegL, HumanBone.LowerLegR })
            Box(model, bone, new(0f, -0.22f, 0f), new Vector3(0.15f, 0.42f, 0.15f) * scale);
        foreach (var bone in new[] { HumanBone.UpperArmL, HumanBone.UpperArmR, HumanBone.LowerArmL, HumanBone.LowerArmR })
            Box(model, bone, new(0f, -0.14f, 0f), new Vector3(0.1f, 0.28f, 0.1f) * scale);
        return (rider, animator, model);
    }

    private static void Box(HumanoidModel model, string bone, Vector3 centre, Vector3 size)
    {
        var box = model.Bone(bone).Object.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.Enabled = false;
    }

    private static void Ball(HumanoidModel model, string bone, Vector3 centre, float radius)
    {
        var ball = model.Bone(bone).Object.Add<SphereCollider>();
        ball.Center = centre;
        ball.Radius = radius;
        ball.Enabled = false;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
