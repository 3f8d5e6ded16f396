/*
 * Builds the visible bike from primitives on top of an existing rig and returns the transforms and
 * effect objects that riders and boosts need. Dress places the bodywork, then chooses how to make
 * the wheels: Tyre dresses the rig's own wheel models, while Spinner creates new axles on a
 * separate chassis. Point then adds empty markers and Flame adds hidden effects. Positions are
 * local to the chosen body, with x to the right, y up and z forward.
 */
using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>
/// Dresses a bike's physics rig in primitives: tank, seat, engine, forks, handlebar, lights and
/// exhaust on the leaning main body, tyres with spokes on the wheel models; adds the rider's grips,
/// pegs and attack point, and the boost and nitro flames at the exhaust (hidden).
/// </summary>
public static class BikeModelBuilder
{
    /// <param name="body">Where the bodywork, the rider's points and the flames go: the main body, or a chassis on it that a stunt animator moves.</param>
    public static BikeModel Dress(Scene scene, MotorbikeRig rig, BikeLook look, Transform? body = null)
    {
        // The bodywork, markers and flames hang from this one transform, so they lean or perform
        // stunts together.
        var main = body ?? rig.MainBody;
        PrimitivePart.Create(scene, "Tank", main, PrimitiveShape.Box, new(0f, 1.02f, 0.28f), new(0.4f, 0.26f, 0.62f), look.Body);
        // The tank's top is at 1.02 + 0.13 = 1.15, and the stripe, 0.01 thick and centred at
        // 1.155, rests exactly on it. Move or resize the two together.
        PrimitivePart.Create(scene, "TankStripe", main, PrimitiveShape.Box, new(0f, 1.155f, 0.28f), new(0.14f, 0.01f, 0.6f), look.Trim);
        PrimitivePart.Create(scene, "Seat", main, PrimitiveShape.Box, new(0f, 0.95f, -0.32f), new(0.34f, 0.1f, 0.62f), look.Seat);
        PrimitivePart.Create(scene, "Tail", main, PrimitiveShape.Box, new(0f, 0.92f, -0.76f), new(0.3f, 0.16f, 0.36f), look.Body);
        PrimitivePart.Create(scene, "Engine", main, PrimitiveShape.Box, new(0f, 0.58f, 0.05f), new(0.34f, 0.34f, 0.52f), BikeLook.Metal);
        PrimitivePart.Create(scene, "Frame", main, PrimitiveShape.Box, new(0f, 0.8f, -0.05f), new(0.12f, 0.1f, 1.25f), look.Trim);
        var fork = PrimitivePart.Create(scene, "Fork", main, PrimitiveShape.Cylinder, new(0f, 0.72f, 0.69f), new(0.07f, 0.38f, 0.07f), BikeLook.Metal);
        fork.Transform.LocalRotation = MathX.Euler(-10f, 0f, 0f);
        var bar = PrimitivePart.Create(scene, "Handlebar", main, PrimitiveShape.Cylinder, new(0f, 1.15f, 0.47f), new(0.045f, 0.36f, 0.045f), BikeLook.Tyre);
        // A cylinder stands along its y axis, so a quarter turn of roll lays it across the bike.
        bar.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        var lamp = PrimitivePart.Create(scene, "Headlight", main, PrimitiveShape.Sphere, new(0f, 1.04f, 0.8f), new(0.2f, 0.2f, 0.12f), BikeLook.Light);
        // Unlit keeps the lamp at its full colour in shade and at night.
        lamp.Material.Unlit = true;
        var tail = PrimitivePart.Create(scene, "TailLight", main, PrimitiveShape.Box, new(0f, 0.96f, -0.95f), new(0.16f, 0.06f, 0.03f), new Color(0.9f, 0.1f, 0.1f));
        tail.Material.Unlit = true;
        var pipe = PrimitivePart.Create(scene, "Exhaust", main, PrimitiveShape.Cylinder, new(0.2f, 0.48f, -0.45f), new(0.09f, 0.3f, 0.09f), BikeLook.Metal);
        pipe.Transform.LocalRotation = MathX.Euler(80f, 0f, 0f);
        if (look.Hover)
        {
            var glow = PrimitivePart.Create(scene, "HoverGlow", main, PrimitiveShape.Box, new(0f, 0.42f, 0f), new(0.46f, 0.04f, 1.6f), BikeLook.HoverGlow);
            glow.Material.Unlit = true;
        }
        // The test is on the argument, not on main: passing the rig's main body explicitly would
        // still take the chassis branch and build new wheels.
        if (body == null)
        {
            // Both wheels of the rig must already have their Model when Dress is called without a
            // body.
            Tyre(scene, rig.Front.Model!, look);
            Tyre(scene, rig.Rear.Model!, look);
        }
        else
        {
            // On a stunt chassis the wheels move with it, spun about their axles by the body's speed.
            Spinner(scene, main, "WheelFrontSpin", MotorbikeBuilder.WheelBase * 0.5f, look);
            Spinner(scene, main, "WheelRearSpin", -MotorbikeBuilder.WheelBase * 0.5f, look);
        }

        // The hand points follow the handlebar's height of 1.15, so moving the bar means moving
        // them too. The attack point lies further out and higher than the right grip.
        var points = new IKPointsClass
        {
            leftHand = Point(scene, main, "GripL", new(-0.3f, 1.15f, 0.45f)),
            rightHand = Point(scene, main, "GripR", new(0.3f, 1.15f, 0.45f)),
            rightHandNewPos = Point(scene, main, "AttackHand", new(0.6f, 1.35f, 0.25f)),
            leftFoot = Point(scene, main, "PegL", new(-0.24f, 0.45f, -0.05f)),
            rightFoot = Point(scene, main, "PegR", new(0.24f, 0.45f, -0.05f)),
        };
        // This is where the rider object's origin goes, not the cushion, which is at 0.95.
        // BikeRiderBuilder copies the local position under the same parent, so the marker must
        // stay a direct child of the body.
        var seat = Point(scene, main, "RiderSeat", new(0f, 0.08f, -0.25f));
        var boost = Flame(scene, main, "Speed2xNitrous", new Color(0.35f, 0.85f, 1f), 1.1f);
        var nitro = Flame(scene, main, "NormalNitro", new Color(1f, 0.55f, 0.15f), 0.7f);
        // Flame returns the cone, but the object that is switched on and off is its parent, so the
        // model hands out the parents.
        return new BikeModel(points, boost.Transform.Parent!.Object, nitro.Transform.Parent!.Object, seat);
    }

    private static void Tyre(Scene scene, Transform wheel, BikeLook look)
    {
        // Despite its short name this is the diameter, since the shape's size spans its full
        // width.
        var r = MotorbikeBuilder.WheelRadius * 2f;
        var tyre = PrimitivePart.Create(scene, "Tyre", wheel, PrimitiveShape.Cylinder, Vector3.Zero, new(r, 0.07f, r), BikeLook.Tyre);
        tyre.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        // The rim is slightly thicker than the tyre (0.075 against 0.07), so it shows on both
        // faces and is not buried inside.
        var rim = PrimitivePart.Create(scene, "Rim", wheel, PrimitiveShape.Cylinder, Vector3.Zero, new(r * 0.62f, 0.075f, r * 0.62f), look.Hover ? BikeLook.HoverGlow : BikeLook.Metal);
        rim.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        // A plain disc looks still when it turns; the spoke makes the spin visible.
        PrimitivePart.Create(scene, "Spoke", wheel, PrimitiveShape.Box, Vector3.Zero, new(0.16f, r * 0.6f, 0.05f), look.Trim);
    }

    private static void Spinner(Scene scene, Transform body, string name, float z, BikeLook look)
    {
        var axle = scene.Create(name, body).Transform;
        // At one radius above the body's origin, the bottom of the tyre is at height 0.
        axle.LocalPosition = new Vector3(0f, MotorbikeBuilder.WheelRadius, z);
        // The axle itself is rolled here, so the parts below need no turn of their own and the
        // spoke's x and y sizes are swapped compared with Tyre. Any spin must therefore be about
        // the axle's local y.
        axle.LocalRotation = MathX.Euler(0f, 0f, 90f);
        var r = MotorbikeBuilder.WheelRadius * 2f;
        PrimitivePart.Create(scene, "Tyre", axle, PrimitiveShape.Cylinder, Vector3.Zero, new(r, 0.07f, r), BikeLook.Tyre);
        PrimitivePart.Create(scene, "Rim", axle, PrimitiveShape.Cylinder, Vector3.Zero, new(r * 0.62f, 0.075f, r * 0.62f), look.Hover ? BikeLook.HoverGlow : BikeLook.Metal);
        PrimitivePart.Create(scene, "Spoke", axle, PrimitiveShape.Box, Vector3.Zero, new(r * 0.6f, 0.16f, 0.05f), look.Trim);
    }

    /// <summary>A cone of flame out of the exhaust, pointing back; hidden until its effect shows.</summary>
    private static MeshRenderer Flame(Scene scene, Transform main, string name, Color colour, float length)
    {
        var holder = scene.Create(name, main);
        holder.Transform.LocalPosition = new Vector3(0.2f, 0.5f, -0.8f);
        // Setting the centre back by half the length keeps the base at the exhaust whatever the
        // length: for 1.1 the cone reaches from 0 to -1.1.
        var cone = PrimitivePart.Create(scene, "Flame", holder.Transform, PrimitiveShape.Cone, new(0f, 0f, -length * 0.5f), new(0.2f, length, 0.2f), colour);
        cone.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        cone.Material.Unlit = true;
        // Hiding the holder hides the cone with it, so showing the effect takes one SetActive on
        // the holder.
        holder.SetActive(false);
        return cone;
    }

    private static Transform Point(Scene scene, Transform main, string name, Vector3 at)
    {
        var t = scene.Create(name, main).Transform;
        t.LocalPosition = at;
        return t;
    }
}
