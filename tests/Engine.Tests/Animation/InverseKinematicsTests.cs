/*
 * Checks inverse kinematics at two levels: through an animator whose callback sets goals, and
 * directly on the two-bone solver with a bare three-joint limb. The animator tests attach a small
 * behaviour that writes goals or a look-at target in OnAnimatorIK, step the world, then measure
 * the bones. Targets must be set before the step that should use them. Solver tests need no
 * stepping, since Solve moves the transforms at once.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class InverseKinematicsTests
{
    /// <summary>Pins hands and feet like a rider on a bike while <see cref="Active"/> is set, and notes what it saw at the start of each pass.</summary>
    private sealed class Rider : Behaviour
    {
        public bool Active = true;
        public Vector3 LeftHandTarget;
        public Vector3 RightFootTarget;
        public Quaternion LeftHandRotation = Quaternion.Identity;
        /// <summary>
        /// One entry per callback, so its count also shows how many passes ran.
        /// </summary>
        public readonly List<(float Weight, Vector3 Goal)> Seen = new();
        public Animator? Animator;

        /// <summary>
        /// Nothing here calls this method and it overrides nothing, so its name and signature are
        /// what tie it to the animator. Renaming it would leave the goals unset.
        /// </summary>
        private void OnAnimatorIK(int layer)
        {
            _ = layer;
            var a = Animator!;
            // Read before any setter runs; otherwise the entry would show this pass's own goal
            // instead of the state the pass began with.
            Seen.Add((a.GetIKPositionWeight(IKGoal.LeftHand), a.GetIKPosition(IKGoal.LeftHand)));
            if (!Active) return;
            a.SetIKPositionWeight(IKGoal.LeftHand, 1f);
            a.SetIKRotationWeight(IKGoal.LeftHand, 1f);
            a.SetIKPosition(IKGoal.LeftHand, LeftHandTarget);
            a.SetIKRotation(IKGoal.LeftHand, LeftHandRotation);
            a.SetIKPositionWeight(IKGoal.RightFoot, 1f);
            a.SetIKPosition(IKGoal.RightFoot, RightFootTarget);
            // Full weight on a goal nobody moved keeps the animated pose, as a rider's foot put down.
            a.SetIKPositionWeight(IKGoal.LeftFoot, 1f);
            a.SetIKRotationWeight(IKGoal.LeftFoot, 1f);
        }
    }

    /// <summary>
    /// The rider stands away from the origin and is turned 30 degrees, so a mix-up of local and
    /// world space would show up in the measured positions.
    /// </summary>
    private static (Animator, Rider) Build(TestWorld w)
    {
        var c = new AnimatorController();
        c.AddState("Ride", Humanoid.Swing("ride", 1f, 25f));
        var a = Humanoid.Build(w.Scene, "rider", c, new Vector3(3f, 0f, -2f));
        a.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
        var r = a.Object.Add<Rider>();
        r.Animator = a;
        return (a, r);
    }

    [Fact]
    public void Goals_start_every_pass_at_the_animated_end_bone_with_weight_zero()
    {
        var w = new TestWorld().Empty();
        var (a, r) = Build(w);
        r.LeftHandTarget = a.GetBone(HumanBone.UpperArmL)!.Position + new Vector3(0.1f, -0.3f, 0.3f);
        w.Step(10);
        Assert.Equal(10, r.Seen.Count);
        Assert.All(r.Seen, s => Assert.Equal(0f, s.Weight));
        // What the callback sees is the animated hand, not last pass's goal.
        r.Active = false;
        w.Step();
        var hand = a.GetBone(HumanBone.HandL)!.Position;
        Assert.True(Vector3.Distance(hand, r.Seen[^1].Goal) < 1e-4f);
        Assert.True(Vector3.Distance(hand, r.LeftHandTarget) > 0.05f);
        Assert.Equal(0f, a.GetIKPositionWeight(IKGoal.LeftHand));
    }

    [Fact]
    public void The_animator_puts_hand_and_foot_on_reachable_targets_and_lets_go_when_the_weight_drops()
    {
        var w = new TestWorld().Empty();
        var (a, r) = Build(w);
        var shoulder = a.GetBone(HumanBone.UpperArmL)!.Position;
        var hip = a.GetBone(HumanBone.UpperLegR)!.Position;
        // Both targets lie within reach. The hand's is about 0.40 from the shoulder against an arm
        // of 0.3 + 0.25 = 0.55, and the foot's about 0.67 from the hip against a leg of 0.9.
        r.LeftHandTarget = shoulder + a.Transform.TransformDirection(new Vector3(0f, -0.2f, 0.35f));
        r.RightFootTarget = hip + a.Transform.TransformDirection(new Vector3(0f, -0.6f, 0.3f));
        r.LeftHandRotation = MathX.Euler(0f, 0f, 90f);
        // The twin shares the controller, place and rotation but has no Rider, so its left foot
        // gives the purely animated pose to compare with in every frame.
        var twin = Humanoid.Build(w.Scene, "twin", a.Controller!, a.Transform.Position);
        twin.Transform.Rotation = a.Transform.Rotation;
        for (var i = 0; i < 20; i++)
        {
            w.Step();
            Assert.True(Vector3.Distance(a.GetBone(HumanBone.FootL)!.Position, twin.GetBone(HumanBone.FootL)!.Position) < 1e-5f);
            // The absolute value is needed because q and -q are the same rotation, with dot
            // products of 1 and -1.
            Assert.True(MathF.Abs(Quaternion.Dot(a.GetBone(HumanBone.FootL)!.Rotation, twin.GetBone(HumanBone.FootL)!.Rotation)) > 0.99999f);
            Assert.True(Vector3.Distance(a.GetBone(HumanBone.HandL)!.Position, r.LeftHandTarget) < 1e-3f);
            Assert.True(Vector3.Distance(a.GetBone(HumanBone.FootR)!.Position, r.RightFootTarget) < 1e-3f);
            Assert.True(MathF.Abs(Quaternion.Dot(a.GetBone(HumanBone.HandL)!.Rotation, r.LeftHandRotation)) > 0.9999f);
        }
        // A pinned leg bends its knee forward.
        var knee = a.GetBone(HumanBone.LowerLegR)!.Position;
        // The midpoint of hip and foot target is where a straight leg's middle would be; the knee
        // must lie more than 0.05 in front of it.
        Assert.True(Vector3.Dot(knee - (hip + r.RightFootTarget) * 0.5f, a.Transform.Forward) > 0.05f);

        r.Active = false;
        w.Step();
        var restHand = a.GetBone(HumanBone.HandL)!;
        // Swing never turns the lower arm, so a pitch of zero shows that the solver's elbow bend
        // did not carry over into this frame.
        Assert.Equal(0f, Humanoid.Pitch(a.GetBone(HumanBone.LowerArmL)!.LocalRotation), 3);
        Assert.True(Vector3.Distance(restHand.Position, r.LeftHandTarget) > 0.05f);
    }

    /// <summary>
    /// A straight limb hanging from y = 1 with segments of 0.5 and 0.4. Its end can therefore reach
    /// distances from 0.1 to 0.9 from the upper joint.
    /// </summary>
    private static (Transform Upper, Transform Lower, Transform End) Leg(TestWorld w)
    {
        var upper = w.Scene.Create("upper").Transform;
        upper.Position = new Vector3(0f, 1f, 0f);
        var lower = w.Scene.Create("lower", upper).Transform;
        lower.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var end = w.Scene.Create("end", lower).Transform;
        end.LocalPosition = new Vector3(0f, -0.4f, 0f);
        return (upper, lower, end);
    }

    /// <summary>
    /// The four targets are about 0.85, 0.62, 0.11 and 0.69 from the upper joint, so they cover a
    /// nearly stretched limb, a tightly folded one and a target above the joint.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0.3f)]
    [InlineData(0.3f, 0.5f, -0.2f)]
    [InlineData(0f, 0.9f, 0.05f)]
    [InlineData(-0.4f, 1.4f, 0.4f)]
    public void Two_bone_solver_puts_the_end_on_a_reachable_target_from_a_straight_limb(float x, float y, float z)
    {
        var w = new TestWorld().Empty();
        var (upper, lower, end) = Leg(w);
        var target = new Vector3(x, y, z);
        TwoBoneIK.Solve(upper, lower, end, target, 1f, Vector3.UnitZ);
        Assert.True(Vector3.Distance(end.Position, target) < 1e-4f, $"end at {end.Position}");
        // Segment lengths are checked too, since an end placed by stretching a bone would pass the
        // distance test alone.
        Assert.Equal(0.5f, Vector3.Distance(upper.Position, lower.Position), 4);
        Assert.Equal(0.4f, Vector3.Distance(lower.Position, end.Position), 4);
    }

    [Fact]
    public void Two_bone_solver_stretches_towards_an_unreachable_target()
    {
        var w = new TestWorld().Empty();
        var (upper, lower, end) = Leg(w);
        var target = new Vector3(2f, 0f, 1f);
        TwoBoneIK.Solve(upper, lower, end, target, 1f, Vector3.UnitZ);
        var towards = Vector3.Normalize(target - upper.Position);
        Assert.True(Vector3.Dot(Vector3.Normalize(end.Position - upper.Position), towards) > 0.9999f);
        // 0.9 is 0.5 + 0.4, the limb fully straightened along the line to the target.
        Assert.Equal(0.9f, Vector3.Distance(upper.Position, end.Position), 3);
    }

    [Fact]
    public void Two_bone_solver_bends_towards_the_hint_and_goes_part_way_by_weight()
    {
        var w = new TestWorld().Empty();
        var (upper, lower, end) = Leg(w);
        var target = new Vector3(0f, 0.3f, 0f);
        // The hint lies far to the left, at right angles to the default forward bend. With the
        // target 0.7 away the middle joint sits about 0.28 off the straight line, so X below -0.2
        // means the hint won.
        TwoBoneIK.Solve(upper, lower, end, target, 1f, Vector3.UnitZ, new Vector3(-5f, 0.5f, 0f), 1f);
        Assert.True(Vector3.Distance(end.Position, target) < 1e-4f);
        Assert.True(lower.Position.X < -0.2f);

        var (u2, l2, e2) = Leg(w);
        var start = e2.Position;
        TwoBoneIK.Solve(u2, l2, e2, new Vector3(0f, 0.4f, 0.3f), 0.5f, Vector3.UnitZ);
        // Weight 0.5 moves the goal, not the joint angles: from (0, 0.1, 0) towards (0, 0.4, 0.3)
        // the end must land on (0, 0.25, 0.15).
        var halfway = Vector3.Lerp(start, new Vector3(0f, 0.4f, 0.3f), 0.5f);
        Assert.True(Vector3.Distance(e2.Position, halfway) < 1e-4f);
    }

    [Fact]
    public void Look_at_turns_the_head_towards_the_target_within_the_clamp()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        // The empty clip poses no bone, so the head's turn comes from the look-at alone.
        c.AddState("Idle", new AnimationClip("idle", 1f, true, (_, _) => { }));
        var a = Humanoid.Build(w.Scene, "a", c);
        var looker = a.Object.Add<Looker>();
        looker.Animator = a;
        var head = a.GetBone(HumanBone.Head)!;
        looker.Target = head.Position + new Vector3(1f, 0.2f, 1f);
        w.Step();
        var wanted = Vector3.Normalize(looker.Target - head.Position);
        Assert.True(Vector3.Dot(head.Forward, wanted) > 0.9999f);

        looker.Target = head.Position + new Vector3(0f, 0f, -1f);
        w.Step();
        // Straight behind is 180 degrees; the default clamp allows half of that.
        Assert.Equal(90f, MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, Vector3.UnitZ), -1f, 1f)) * MathX.Rad2Deg, 1);
    }

    /// <summary>
    /// Asks for a full-weight look at Target in every pass, so a test can move the target between
    /// steps.
    /// </summary>
    private sealed class Looker : Behaviour
    {
        public Animator? Animator;
        public Vector3 Target;

        private void OnAnimatorIK(int layer)
        {
            _ = layer;
            Animator!.SetLookAtPosition(Target);
            Animator.SetLookAtWeight(1f);
        }
    }
}
