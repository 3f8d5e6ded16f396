/*
 * Runs rigid bodies through whole simulated scenes and checks where they end up, how fast they
 * move and what contacts they report. Each test builds its own world with PhysicsScene.World, adds
 * ground, boxes or balls, attaches a RigidBody, advances a fixed number of steps and then reads
 * the result, so no state passes between tests. A step lasts 0.02 s, which turns step counts into
 * seconds: 50 steps are one second. Settings such as mass, constraints and starting velocity are
 * written before the first step, because they shape the motion from there on.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Adds the body to the object that already carries the box collider, so the size given here is
    /// also the collision shape. Mass, gravity and constraints keep their defaults until a test
    /// changes them.
    /// </summary>
    private static RigidBody Crate(TestWorld w, string name, Vector3 at, Vector3 size)
    {
        var box = w.Box(name, at, size);
        return box.Object.Add<RigidBody>();
    }

    [Fact]
    public void A_dropped_box_falls_and_comes_to_rest_flat_on_the_box_below()
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("table", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var crate = Crate(w, "crate", new Vector3(0.3f, 4f, -0.2f), new Vector3(1f, 1f, 1f));
        // Ten steps are 0.2 s, so free fall gives about 9.81 * 0.2 = 1.96 m/s downwards, clear of
        // the 1.5 limit while the crate is still in the air.
        w.Steps(10);
        Assert.True(crate.Velocity.Y < -1.5f, "it falls under gravity");
        w.Steps(240);
        var p = crate.Transform.Position;
        // The table top is at y = 1 and half the crate is 0.5, so it rests at 1.5. The band allows
        // 2 cm of sinking in but only 1 cm of hovering.
        Assert.InRange(p.Y, 1.5f - 0.02f, 1.5f + 0.01f);
        Assert.InRange(p.X, 0.25f, 0.35f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.05f);
        Assert.True(Quaternion.Dot(crate.Transform.Rotation, Quaternion.Identity) > 0.999f);
        Assert.True(crate.IsSleeping);
    }

    [Fact]
    public void A_ball_rolls_off_an_edge_and_lands_on_the_ground()
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("table", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        // The ball starts in touch with the table: top at 1 plus radius 0.5 gives y = 1.5. The
        // edge is at x = 1, which 2 m/s reaches in about half a second of the four simulated.
        var ball = w.Ball("ball", new Vector3(0f, 1.5f, 0f), 0.5f).Object.Add<RigidBody>();
        ball.Velocity = new Vector3(2f, 0f, 0f);
        w.Steps(200);
        var p = ball.Transform.Position;
        Assert.InRange(p.Y, 0.5f - 0.02f, 0.5f + 0.01f);
        Assert.True(p.X > 1.5f, $"ball at x = {p.X}");
    }

    [Fact]
    public void Bounce_returns_speed_and_friction_stops_a_sliding_box()
    {
        var w = PhysicsScene.World();
        w.Ground().Bounciness = 0.8f;
        var ball = w.Ball("ball", new Vector3(0f, 3f, 0f), 0.25f).Object.Add<RigidBody>();
        var peak = 0f;
        var landed = false;
        for (var i = 0; i < 100; i++)
        {
            w.Steps(1);
            // The peak counts only after an upward speed shows that the ball has bounced. Without
            // this gate the starting height of 3 would be taken as the peak and break the 2.5
            // limit.
            if (ball.Velocity.Y > 0.5f) landed = true;
            if (landed) peak = MathF.Max(peak, ball.Transform.Position.Y);
        }
        Assert.True(landed);
        // The ball's centre falls 2.75 m and hits at about 7.3 m/s. Returning 0.8 of that lifts it
        // about 1.76 m above 0.25, so a peak near 2.0 is expected.
        Assert.InRange(peak, 1.2f, 2.5f);

        var w2 = PhysicsScene.World();
        w2.Ground();
        var slider = Crate(w2, "slider", new Vector3(0f, 0.5f, 0f), Vector3.One);
        // With rotation frozen the box can only slide, so friction alone decides the stopping
        // distance and no tipping disturbs it.
        slider.Constraints = RigidBodyConstraints.FreezeRotation;
        slider.Velocity = new Vector3(4f, 0f, 0f);
        w2.Steps(150);
        Assert.InRange(slider.Velocity.Length(), 0f, 0.05f);
        // v² / (2 μ g) = 16 / 9.81 with friction 0.5.
        Assert.InRange(slider.Transform.Position.X, 1.3f, 2f);
    }

    /// <summary>
    /// Mass 2 and a push of 10 give each mode its own answer: Force 10 / 2 * 0.02 = 0.1,
    /// Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 = 5, VelocityChange 10. With mass 1 the modes
    /// would agree in pairs.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_change_velocity_by_mode(ForceMode mode, float expected)
    {
        var w = PhysicsScene.World();
        var body = w.Ball("probe", new Vector3(0f, 10f, 0f), 0.5f).Object.Add<RigidBody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        w.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_follows_move_position_and_pushes_a_dynamic_one()
    {
        var w = PhysicsScene.World();
        w.Ground();
        var pusher = Crate(w, "pusher", new Vector3(0f, 0.5f, 0f), Vector3.One);
        pusher.IsKinematic = true;
        var crate = Crate(w, "crate", new Vector3(1.2f, 0.5f, 0f), Vector3.One);
        w.Steps(20);
        for (var i = 0; i < 50; i++)
        {
            // The target is built from the current position, and one step follows each call, so
            // the pusher advances 0.04 m per step, or 2 m/s. Fifty rounds give exactly 2 m.
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0f, 0f));
            w.Steps(1);
        }
        Assert.Equal(2f, pusher.Position.X, 3);
        // The pusher's front face ends at x = 2.5, so a crate pushed ahead of it has its centre
        // near 3.0 or beyond. The limit of 2.9 leaves room for slight overlap.
        Assert.True(crate.Position.X > 2.9f, $"crate at {crate.Position.X}");
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Writing_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        var w = PhysicsScene.World();
        var body = w.Ball("probe", Vector3.Zero, 0.5f).Object.Add<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        w.Steps(5);
        body.Transform.Position = new Vector3(100f, 0f, 0f);
        w.Steps(5);
        // Five steps at 1 m/s add 0.1 m to the written position. The jump of about 100 m must not
        // be read as speed, which the next check confirms.
        Assert.Equal(100.1f, body.Position.X, 3);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_hit_off_centre()
    {
        var w = PhysicsScene.World();
        var free = w.Box("free", Vector3.Zero, Vector3.One).Object.Add<RigidBody>();
        var frozen = w.Box("frozen", new Vector3(5f, 0f, 0f), Vector3.One).Object.Add<RigidBody>();
        free.UseGravity = frozen.UseGravity = false;
        frozen.Constraints = RigidBodyConstraints.FreezeRotation;
        // Both boxes get the same impulse at the same offset (0.5, 0.5, 0) from their own centre.
        // For the free one this is a turning impulse of (2.5, -2.5, 0), so it must spin.
        free.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.5f, 0.5f, 0f), ForceMode.Impulse);
        frozen.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(5.5f, 0.5f, 0f), ForceMode.Impulse);
        w.Steps(10);
        Assert.True(free.AngularVelocity.Length() > 1f);
        // Exact equality is intended: a frozen axis takes no spin at all, while the full push of 5
        // still goes into linear velocity.
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.Equal(5f, frozen.Velocity.Z, 3);
    }

    [Fact]
    public void A_landing_body_reports_one_collision_with_its_impact_velocity_on_both_sides()
    {
        var w = PhysicsScene.World();
        var ground = w.Ground();
        var groundLog = ground.Object.Add<ContactLog>();
        var crate = Crate(w, "crate", new Vector3(0f, 2.5f, 0f), Vector3.One);
        var log = crate.Object.Add<ContactLog>();
        w.Steps(120);
        // The crate lands after about 32 of the 120 steps and stays in contact, yet the log holds
        // a single entry: lasting contact is not reported again.
        Assert.Equal(new[] { "hit:ground" }, log.Calls);
        Assert.Equal(new[] { "hit:crate" }, groundLog.Calls);
        var hit = log.Hits[0];
        Assert.Null(hit.OtherBody);
        Assert.True(hit.Normal.Y > 0.99f);
        // The crate's underside falls 2 m, which gives about 6.3 m/s at impact. The speed is the
        // one before the contact was solved, and its sign flips when seen from the ground.
        Assert.InRange(hit.RelativeVelocity.Y, -7f, -5f);
        Assert.Same(crate, groundLog.Hits[0].OtherBody);
        Assert.InRange(groundLog.Hits[0].RelativeVelocity.Y, 5f, 7f);
    }

    [Fact]
    public void Bodies_of_one_tree_never_collide_and_hidden_bodies_stop()
    {
        var w = PhysicsScene.World();
        w.Ground();
        // The hips reach down to 1.8 and the thigh capsule starts overlapping them. If bodies of
        // one tree collided, this overlap would drive them apart.
        var hips = Crate(w, "hips", new Vector3(0f, 2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        var thigh = w.Scene.Create("thigh", hips.Transform);
        thigh.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        thigh.Add<CapsuleCollider>().Radius = 0.15f;
        thigh.Get<CapsuleCollider>()!.Height = 0.6f;
        var thighBody = thigh.Add<RigidBody>();
        w.Steps(150);
        Assert.True(hips.Position.Y < 0.6f && thighBody.Position.Y < 0.6f, "both parts fall to the ground");
        Assert.True(hips.Position.Y > 0.15f && thighBody.Position.Y > 0.1f, "and stay above it");
        hips.Object.SetActive(false);
        // The height is read after hiding and compared exactly, so even a tiny movement of the
        // hidden body fails the test.
        var y = hips.Position.Y;
        w.Steps(20);
        Assert.Equal(y, hips.Position.Y);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("move")]
    [InlineData("disable")]
    public void A_sleeping_body_falls_again_when_its_support_goes_away(string how)
    {
        var w = PhysicsScene.World();
        w.Ground();
        var shelf = w.Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.2f, 2f));
        var crate = Crate(w, "crate", new Vector3(0f, 2.7f, 0f), Vector3.One);
        w.Steps(150);
        // The crate must really be asleep here, otherwise the rest would only show an awake body
        // falling and not that losing its support wakes it.
        Assert.True(crate.IsSleeping);
        switch (how)
        {
            case "destroy":
                w.Scene.Destroy(shelf.Object);
                break;
            case "move":
                shelf.Transform.Position = new Vector3(10f, 2f, 0f);
                break;
            default:
                // Only the shelf's collider is switched off; its object stays in the scene.
                shelf.Enabled = false;
                break;
        }
        w.Steps(100);
        Assert.InRange(crate.Position.Y, 0.49f, 0.51f);
    }

    [Fact]
    public void Dynamic_boxes_stack_and_a_thrown_ball_stops_at_a_wall()
    {
        var w = PhysicsScene.World();
        w.Ground();
        var bottom = Crate(w, "bottom", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var top = Crate(w, "top", new Vector3(0.2f, 2f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
        w.Box("wall", new Vector3(5f, 1f, 0f), new Vector3(0.2f, 2f, 6f));
        var ball = w.Ball("ball", new Vector3(2f, 1f, 0f), 0.2f).Object.Add<RigidBody>();
        // At 15 m/s the ball covers 0.3 m per step, more than the wall's thickness of 0.2 m. It
        // reaches the wall at a height of about 1.2 m, below the wall's top at 2.
        ball.Velocity = new Vector3(15f, 2f, 0f);
        w.Steps(250);
        Assert.InRange(bottom.Position.Y, 0.48f, 0.51f);
        // The lower box ends at y = 1 and half the upper one is 0.4, which gives 1.4.
        Assert.InRange(top.Position.Y, 1.38f, 1.41f);
        Assert.InRange(top.Position.X, 0.15f, 0.25f);
        // The wall's near face is at 4.9, so the ball's centre may come no closer than its radius
        // of 0.2, plus 1 cm of tolerance.
        Assert.InRange(ball.Position.X, 2f, 4.9f - 0.2f + 0.01f);
        Assert.InRange(ball.Position.Y, 0.19f, 0.21f);
    }
}
