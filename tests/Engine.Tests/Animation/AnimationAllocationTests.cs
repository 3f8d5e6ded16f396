/*
 * Checks that a running crowd of animators allocates no memory. Each humanoid has a Driver that
 * sets the parameters every frame and answers the footstep, landing and IK calls. The test warms
 * the crowd up, measures the allocated bytes over further frames, then uses the drivers' counters
 * to prove that the animation really ran.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class AnimationAllocationTests
{
    /// <summary>Drives a humanoid through walk, run, jump and landing on a 256-frame cycle, with IK on the hands.</summary>
    private sealed class Driver : Behaviour
    {
        private static readonly int SpeedId = Animator.StringToHash("Speed");
        private static readonly int GroundedId = Animator.StringToHash("Grounded");
        private static readonly int JumpId = Animator.StringToHash("Jump");
        private static readonly int FreeFallId = Animator.StringToHash("FreeFall");

        public Animator? Anim;
        public int Offset;
        public int Steps;
        public int Landings;
        public int IKCalls;

        protected override void OnFrame()
        {
            var a = Anim!;
            // The offsets run from 0 to 245 in fives, so the fifty humanoids are at different
            // points of the cycle in any one frame.
            var phase = (int)((Time.FrameCount + Offset) % 256);
            // Climbs from 0 to 149 / 25 = 5.96, then drops to 0 ten frames before the jump begins.
            a.SetFloat(SpeedId, phase < 150 ? phase / 25f : 0f);
            a.SetFloat("FlySpeed", phase / 256f);
            a.SetFloat("Unknown", 1f);
            a.SetBool(JumpId, phase is >= 160 and < 170);
            // Off the ground from 165 to 219: the jump flag goes up five frames earlier, and free
            // fall covers the last forty, ending with the landing at 220.
            a.SetBool(GroundedId, phase is < 165 or >= 220);
            a.SetBool(FreeFallId, phase is >= 180 and < 220);
        }

        private void OnFootstep(AnimationEvent e)
        {
            // Events from a clip that carries half the weight or less are not counted.
            if (e.Weight > 0.5f) Steps++;
        }

        private void OnLand(AnimationEvent e)
        {
            if (e.Weight > 0.5f) Landings++;
        }

        private void OnAnimatorIK(int layer)
        {
            _ = layer;
            IKCalls++;
            var a = Anim!;
            var chest = a.GetBone(HumanBone.Chest)!;
            a.SetIKPositionWeight(IKGoal.LeftHand, 1f);
            a.SetIKPosition(IKGoal.LeftHand, chest.Position + chest.TransformDirection(new Vector3(-0.15f, -0.1f, 0.35f)));
            a.SetIKPositionWeight(IKGoal.RightHand, 0.5f);
            a.SetIKPosition(IKGoal.RightHand, chest.Position + chest.TransformDirection(new Vector3(0.15f, -0.1f, 0.35f)));
            a.SetLookAtWeight(0.5f, 0.2f);
            a.SetLookAtPosition(chest.Position + new Vector3(0f, 0.3f, 2f));
        }
    }

    [Fact]
    public void Fifty_animated_humanoids_allocate_nothing_per_frame()
    {
        var w = new TestWorld().Empty();
        var controller = HeroController.Build();
        var drivers = new List<Driver>();
        for (var i = 0; i < 50; i++)
        {
            var a = Humanoid.Build(w.Scene, "npc" + i, controller, new Vector3(i * 2f, 0f, 0f));
            var d = a.Object.Add<Driver>();
            d.Anim = a;
            d.Offset = i * 5;
            drivers.Add(d);
        }
        // One whole cycle first, so every state was entered and every handler looked up.
        w.Step(300);
        // The counter covers this thread only. The 512 frames measured are two more whole cycles.
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(512);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(50, w.Loop.Animation.Count);
        Assert.All(drivers, d => Assert.True(d.Steps > 0 && d.Landings > 0, $"steps {d.Steps}, landings {d.Landings}"));
        // 300 warm-up frames and 512 measured ones make 812, so the IK handler must be called once
        // in each.
        Assert.All(drivers, d => Assert.Equal(812, d.IKCalls));
    }
}
