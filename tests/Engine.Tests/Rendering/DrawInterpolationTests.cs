/*
 * Checks that drawn positions move smoothly although physics advances in fixed steps of 0.02 s
 * that don't line up with frames. World.Step runs whole frames of a given length, and the loop's
 * interpolation then answers where an object is to be drawn, apart from its simulated position.
 * The tests cover steady motion, sudden warps, reparenting, scene loads and a camera following a
 * body. Several limits use 30 m/s * 0.02 s = 0.6 m, the most a body moves in one step and so the
 * furthest its drawn place may trail.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Rendering;

public class DrawInterpolationTests
{
    /// <summary>Warps its object inside one chosen physics step, as a respawn in step code would.</summary>
    private sealed class StepWarper : Behaviour
    {
        /// <summary>
        /// Counts from zero, so 3 means the fourth step. The default of -1 matches no step.
        /// </summary>
        public int AtStep = -1;
        public Vector3 Target;
        public bool Mark = true;
        private int _steps;

        protected override void OnPhysicsStep()
        {
            // The count rises on every call, so the warp happens once and later steps leave the
            // object alone.
            if (_steps++ != AtStep) return;
            Transform.Position = Target;
            if (Mark) Transform.MarkTeleport();
        }
    }

    /// <summary>
    /// Gravity and drag are off so the speed stays exactly as given. The renderer sits on a child
    /// half a metre up and has no body, so it must take its drawn motion from the parent.
    /// </summary>
    private static (TestWorld World, RigidBody Body, MeshRenderer Visual) MovingBody(Vector3 velocity)
    {
        var w = new TestWorld().Empty();
        var car = w.Scene.Create("Car");
        var body = car.Add<RigidBody>();
        body.UseGravity = false;
        body.Drag = 0f;
        body.Velocity = velocity;
        var visual = w.Scene.Create("Body", car.Transform).Add<MeshRenderer>();
        visual.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return (w, body, visual);
    }

    private static Vector3 Drawn(TestWorld w, Component c) => w.Loop.Render.Interpolation.DrawMatrix(c.Transform).Translation;

    /// <summary>
    /// None of these frame lengths is a multiple of 0.02 s. At 1/60 s a frame holds no step or one,
    /// so the simulated body moves 0 or 0.6 m, while the drawn one must move 0.5 m each time,
    /// within 5 percent.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.03f)]
    public void A_body_at_constant_speed_is_drawn_advancing_by_equal_steps_per_frame_while_its_steps_advance_unevenly(float frame)
    {
        var (w, body, visual) = MovingBody(new Vector3(30f, 0f, 0f));
        w.Step(5, frame);
        var expected = 30f * frame;
        var last = Drawn(w, visual).X;
        var lastSimulated = body.Position.X;
        var uneven = false;
        for (var i = 0; i < 60; i++)
        {
            w.Step(1, frame);
            var drawn = Drawn(w, visual);
            var advance = drawn.X - last;
            Assert.True(MathF.Abs(advance - expected) <= 0.05f * expected, $"frame {i}: drawn advance {advance}, expected {expected}");
            // The child's height offset must survive interpolation unchanged.
            Assert.Equal(0.5f, drawn.Y, 4);
            if (MathF.Abs(body.Position.X - lastSimulated - expected) > 0.05f * expected) uneven = true;
            last = drawn.X;
            lastSimulated = body.Position.X;
        }
        Assert.True(uneven, "at these frame lengths the steps themselves advance unevenly per frame");
    }

    [Fact]
    public void Drawing_leaves_the_simulation_and_its_hash_alone()
    {
        var (a, bodyA, _) = MovingBody(new Vector3(3f, 0f, 1f));
        // A twin world with the same input; only this one is asked for drawn positions, so any
        // difference in the end comes from drawing.
        var (b, bodyB, visualB) = MovingBody(new Vector3(3f, 0f, 1f));
        for (var i = 0; i < 50; i++)
        {
            a.Step(1, 1f / 60f);
            b.Step(1, 1f / 60f);
            _ = Drawn(b, visualB);
        }
        Assert.Equal(a.Loop.StateHash(), b.Loop.StateHash());
        Assert.Equal(bodyA.Position, bodyB.Position);
        // Shows that interpolation was at work: 50 frames are about 41.7 steps, so the drawn place
        // lies off the last simulated one.
        Assert.NotEqual(bodyB.Position, b.Loop.Render.Interpolation.DrawPosition(bodyB.Transform));
    }

    [Fact]
    public void A_warp_between_frames_is_drawn_at_its_target_in_the_next_frame_and_moves_on_from_there()
    {
        var (w, body, visual) = MovingBody(new Vector3(30f, 0f, 0f));
        w.Step(10, 1f / 60f);
        var target = new Vector3(-500f, 2f, 40f);
        // Written between frames and without MarkTeleport, the warp must still snap. A blend from
        // the old place would draw the body far from the target.
        body.Transform.Position = target;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        w.Step(1, 1f / 60f);
        var drawn = w.Loop.Render.Interpolation.DrawPosition(body.Transform);
        Assert.True(Vector3.Distance(drawn, target) <= 30f * 0.02f + 1e-3f, $"drawn at {drawn}, warped to {target}");
        // The rotation comes back out of a matrix, which may flip the quaternion's sign and round
        // it, hence the tolerant comparer.
        Assert.Equal(body.Transform.Rotation, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(w.Loop.Render.Interpolation.DrawMatrix(body.Transform))), new QuaternionTolerance());

        w.Step(1, 1f / 60f);
        Assert.True(w.Loop.Render.Interpolation.DrawPosition(body.Transform).X > drawn.X);
        // The turn is about Y, so it leaves the child's upward offset as it was.
        Assert.True(Vector3.Distance(Drawn(w, visual), w.Loop.Render.Interpolation.DrawPosition(body.Transform) + new Vector3(0f, 0.5f, 0f)) < 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warp_inside_a_step_snaps_when_marked_and_slides_from_the_old_place_when_not(bool mark)
    {
        var (w, body, _) = MovingBody(Vector3.Zero);
        var warper = body.Object.Add<StepWarper>();
        warper.Target = new Vector3(100f, 0f, 0f);
        warper.Mark = mark;
        warper.AtStep = 3;
        // 0.03 s frames: one or two steps each, with a leftover in between.
        while (body.Position.X == 0f) w.Step(1, 0.03f);

        var drawn = w.Loop.Render.Interpolation.DrawPosition(body.Transform);
        if (mark) Assert.Equal(warper.Target, drawn);
        else Assert.True(drawn.X < 100f, $"drawn at {drawn}");
    }

    [Fact]
    public void Reparenting_and_a_scene_load_snap_and_a_destroyed_body_is_no_longer_tracked()
    {
        var (w, body, _) = MovingBody(new Vector3(30f, 0f, 0f));
        var interpolation = w.Loop.Render.Interpolation;
        w.Step(3, 1f / 60f);
        // Only the body's object is tracked; the renderer on its child adds no entry.
        Assert.Equal(1, interpolation.TrackedCount);
        var carrier = w.Scene.Create("Carrier");
        carrier.Transform.Position = new Vector3(0f, 10f, 0f);
        body.Transform.SetParent(carrier.Transform);
        w.Step(1, 1f / 60f);
        // The new parent stands elsewhere, so a blend across the change could stray. The drawn
        // place must stay within one step's travel of the simulated one.
        Assert.True(Vector3.Distance(interpolation.DrawPosition(body.Transform), body.Position) <= 30f * 0.02f + 1e-3f);

        w.Scene.Destroy(body.Object);
        w.Step(1, 1f / 60f);
        Assert.Equal(0, interpolation.TrackedCount);

        var kept = w.Scene.Create("Kept");
        // Lets the object outlive the load below, after which it must still be tracked exactly
        // once.
        kept.KeepAcrossScenes = true;
        var keptBody = kept.Add<RigidBody>();
        keptBody.UseGravity = false;
        keptBody.Velocity = new Vector3(0f, 0f, 30f);
        w.Step(3, 1f / 60f);
        w.Load("Next", _ => { });
        w.Step(1, 1f / 60f);
        Assert.Equal(1, interpolation.TrackedCount);
    }

    /// <summary>Sits a fixed way behind its target after all else in the frame, as the game's follow cameras do.</summary>
    private sealed class Follower : Behaviour
    {
        public Transform Target = null!;

        /// <summary>
        /// Places the camera from the target's simulated position, which advances unevenly.
        /// DrawnWith ties its drawn pose to the target's, so both are shifted alike.
        /// </summary>
        protected override void OnLateFrame()
        {
            Transform.Position = Target.Position + new Vector3(-6f, 3f, 0f);
            Get<Camera>()!.DrawnWith = Target;
        }
    }

    [Fact]
    public void A_camera_drawn_with_what_it_follows_keeps_it_steady_in_view_and_moves_evenly_itself()
    {
        var (w, body, visual) = MovingBody(new Vector3(30f, 0f, 0f));
        var cameraObject = w.Scene.Create("Camera");
        var camera = cameraObject.Add<Camera>();
        // A quarter turn about Y points the view from +Z to +X, the direction of travel, with the
        // camera 6 m behind.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        cameraObject.Add<Follower>().Target = body.Transform;
        var interpolation = w.Loop.Render.Interpolation;
        w.Step(5, 1f / 60f);

        Vector3? inView = null;
        var lastEye = Vector3.Zero;
        for (var i = 0; i < 40; i++)
        {
            w.Step(1, 1f / 60f);
            interpolation.CameraPose(camera, out var eye, out _);
            var seen = Vector3.Transform(Drawn(w, visual), interpolation.CameraView(camera));
            // The first frame sets the reference, and each later one must show the car at the same
            // spot in view space within 1 mm.
            inView ??= seen;
            Assert.True(Vector3.Distance(inView.Value, seen) < 1e-3f, $"frame {i}: the car moved in view from {inView} to {seen}");
            // 30 m/s over 1/60 s is 0.5 m per frame, give or take 5 percent. The first round has
            // no earlier eye position to compare with.
            if (i > 0) Assert.InRange(eye.X - lastEye.X, 0.475f, 0.525f);
            lastEye = eye;
        }
    }

    private sealed class QuaternionTolerance : IEqualityComparer<Quaternion>
    {
        /// <summary>
        /// A quaternion and its negative are the same rotation, so the sign of the dot product is
        /// dropped. The limit accepts differences up to about 1.6 degrees.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

        /// <summary>
        /// One hash for all values, since two that count as equal here could otherwise hash apart.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }
}
