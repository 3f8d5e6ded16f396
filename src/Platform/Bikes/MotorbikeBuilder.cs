using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Platform.Bikes;

/// <summary>
/// Builds a bike's physics: a root with the rigid body and the controller (switched off until
/// ridden), a leaning main body with the frame's collider held clear of kerbs, and two wheels, each
/// a suspension at its mount point and a model with a plain collider that is off while the
/// suspension carries the bike. The root's origin is the ground under the bike at rest.
/// </summary>
public static class MotorbikeBuilder
{
    public const float WheelRadius = 0.34f;
    public const float Travel = 0.3f;
    public const float WheelBase = 1.5f;
    public const float Mass = 180f;
    public const float Stiffness = 220f;

    /// <summary>How far the two springs sink under the bike's weight; the mounts sit that much lower so the root rests on the ground.</summary>
    public const float RestSag = 9.81f / (2f * Stiffness);

    public static MotorbikeRig Build(Scene scene, string name, Vector3 position, Quaternion rotation, int layer, LayerMask groundMask) =>
        Build<MotorbikeController>(scene, name, position, rotation, layer, groundMask);

    public static MotorbikeRig Build<TController>(Scene scene, string name, Vector3 position, Quaternion rotation, int layer, LayerMask groundMask)
        where TController : MotorbikeController, new()
    {
        var root = scene.Create(name);
        root.Transform.SetPositionAndRotation(position, rotation);
        return Build<TController>(scene, root, layer, groundMask);
    }

    /// <summary>Adds the bike's physics to an object the caller made (and may already have given children of its own).</summary>
    public static MotorbikeRig Build<TController>(Scene scene, SceneObject root, int layer, LayerMask groundMask)
        where TController : MotorbikeController, new()
    {
        root.Layer = layer;
        var body = root.Add<RigidBody>();
        body.Mass = Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.5f;

        var main = scene.Create("MainBody", root.Transform);
        main.Layer = layer;
        var frame = main.Add<BoxCollider>();
        frame.Size = new Vector3(0.5f, 0.55f, 1.9f);
        frame.Center = new Vector3(0f, 0.85f, 0f);
        frame.Friction = 0.3f;

        var front = Wheel(scene, root.Transform, main.Transform, body, "Front", WheelBase * 0.5f, layer, groundMask);
        var rear = Wheel(scene, root.Transform, main.Transform, body, "Rear", -WheelBase * 0.5f, layer, groundMask);

        var controller = root.Add<TController>();
        controller.Body = body;
        controller.MainBody = main.Transform;
        controller.Wheels = new[] { front, rear };
        controller.Enabled = false;
        return new MotorbikeRig(root, controller, body, main.Transform, frame, front, rear);
    }

    private static MotorbikeWheel Wheel(Scene scene, Transform root, Transform frame, RigidBody body, string which, float z, int layer, LayerMask groundMask)
    {
        var mount = scene.Create("Wheel" + which, root);
        mount.Layer = layer;
        mount.Transform.LocalPosition = new Vector3(0f, WheelRadius + Travel - RestSag, z);
        var model = scene.Create("Wheel" + which + "Model", root);
        model.Layer = layer;
        model.Transform.LocalPosition = new Vector3(0f, WheelRadius, z);
        var solid = model.Add<SphereCollider>();
        solid.Radius = WheelRadius;
        solid.Enabled = false;

        var suspension = mount.Add<SuspensionWheel>();
        suspension.Radius = WheelRadius;
        suspension.Travel = Travel;
        suspension.Stiffness = Stiffness;
        suspension.Body = body;
        suspension.Frame = frame;
        suspension.Model = model.Transform;
        suspension.GroundMask = groundMask;
        return new MotorbikeWheel { Collider = suspension, Model = model.Transform };
    }
}
