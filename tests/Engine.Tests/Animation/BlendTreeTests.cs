/*
 * Checks how a one-dimensional blend tree turns a parameter value into clip weights, and how an
 * animator uses those weights for pose and playback length. The first test asks the tree directly;
 * the others go through a controller, a humanoid and stepped frames. The weights are linear
 * between neighbouring thresholds and stay on the end clip outside the range.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class BlendTreeTests
{
    /// <summary>
    /// These clips pose nothing, since their weights and lengths are what is tested. The lengths of
    /// 2, 1 and 0.5 s differ so that a blended length can be told from that of a single clip.
    /// </summary>
    private static readonly AnimationClip Idle = new("idle", 2f, true, (_, _) => { });
    private static readonly AnimationClip Walk = new("walk", 1f, true, (_, _) => { });
    private static readonly AnimationClip Run = new("run", 0.5f, true, (_, _) => { });

    /// <summary>
    /// Added out of order on purpose: GetWeights must report in rising threshold order, Idle, Walk,
    /// Run.
    /// </summary>
    private static BlendTree1D Locomotion() => new BlendTree1D("Speed").Add(5f, Run).Add(0f, Idle).Add(2f, Walk);

    /// <summary>
    /// Between 2 and 5, a value of 3.5 is half of the way, so Walk and Run get 0.5 each. Values
    /// beyond the ends are clamped, and NaN gives the lowest clip full weight.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.75f, 0.25f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(3.5f, 0f, 0.5f, 0.5f)]
    [InlineData(5f, 0f, 0f, 1f)]
    [InlineData(9f, 0f, 0f, 1f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Weights_are_whole_at_a_threshold_and_linear_between_neighbours(float value, float idle, float walk, float run)
    {
        var tree = Locomotion();
        // The caller supplies the buffer, with one slot for each clip in the tree.
        Span<float> weights = stackalloc float[3];
        tree.GetWeights(value, weights);
        Assert.Equal(idle, weights[0], 5);
        Assert.Equal(walk, weights[1], 5);
        Assert.Equal(run, weights[2], 5);
    }

    [Fact]
    public void An_animator_blends_the_tree_by_its_parameter_and_follows_changes()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Speed");
        c.AddBlendTree("Move", Locomotion());
        var a = Humanoid.Build(w.Scene, "a", c);
        a.SetFloat("Speed", 1f);
        w.Step();
        Assert.Equal(0.5f, a.GetClipWeight(Idle), 5);
        Assert.Equal(0.5f, a.GetClipWeight(Walk), 5);
        Assert.Equal(0f, a.GetClipWeight(Run));
        // (4.25 - 2) / (5 - 2) = 0.75 for Run, which leaves 0.25 for Walk and nothing for Idle.
        a.SetFloat("Speed", 4.25f);
        w.Step();
        Assert.Equal(0f, a.GetClipWeight(Idle));
        Assert.Equal(0.25f, a.GetClipWeight(Walk), 5);
        Assert.Equal(0.75f, a.GetClipWeight(Run), 5);
    }

    [Fact]
    public void A_blended_pose_lies_between_the_clips_by_weight()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Lean");
        // The first name is the state, the second the parameter that drives it.
        c.AddBlendTree("Lean", "Lean",
            (0f, Humanoid.Hold("left", HumanBone.Spine, -20f)),
            (1f, Humanoid.Hold("right", HumanBone.Spine, 20f)),
            (2f, new AnimationClip("still", 1f, true, (_, _) => { })));
        var a = Humanoid.Build(w.Scene, "a", c);
        var spine = a.GetBone(HumanBone.Spine)!;
        // Equal parts of -20 and 20 degrees cancel out.
        a.SetFloat("Lean", 0.5f);
        w.Step();
        Assert.Equal(0f, Humanoid.Pitch(spine.LocalRotation), 3);
        a.SetFloat("Lean", 1.5f);
        w.Step();
        // The clip that leaves the spine alone counts as its rest pose: half of 20 degrees.
        Assert.Equal(10f, Humanoid.Pitch(spine.LocalRotation), 3);
    }

    /// <summary>
    /// In the second row, 0.5 s * 0.5 * 2 * 1 gives 0.5. A parameter of 0 stops the clock
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void Playback_speed_multiplies_state_speed_a_parameter_and_the_animator_speed(float motionSpeed, float animatorSpeed, float expected)
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("MotionSpeed", 1f);
        var state = c.AddState("Walk", Walk);
        state.Speed = 0.5f;
        state.SpeedParameter = "MotionSpeed";
        var a = Humanoid.Build(w.Scene, "a", c);
        a.SetFloat("MotionSpeed", motionSpeed);
        a.Speed = animatorSpeed;
        w.Step(32);
        // Half a second of a 1 s clip at state speed 0.5 is a quarter, times the two multipliers.
        Assert.Equal(expected, a.NormalizedTime, 5);
    }

    [Fact]
    public void A_tree_runs_at_the_weighted_length_of_its_clips_so_they_stay_in_step()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        // The default of 3.5 puts the tree midway between Walk and Run: 0.5 * 1 s + 0.5 * 0.5 s =
        // 0.75 s, or 48 frames.
        c.AddFloat("Speed", 3.5f);
        c.AddBlendTree("Move", Locomotion());
        var a = Humanoid.Build(w.Scene, "a", c);
        w.Step(48);
        // Walk and run half each: 0.75 s a pass, so 0.75 s of play is one pass.
        Assert.Equal(1f, a.NormalizedTime, 5);
    }
}
