/*
 * Checks when an animator leaves a state and how the fade to the next one looks. The tests wire
 * transitions onto a fresh controller, build a humanoid from it, set parameters and step the world
 * by whole frames of 1/64 s. The clips hold the head at known pitches, so a bone angle shows the
 * blend weight as well as GetClipWeight does. Frame counts are exact: a transition looks at the
 * time reached by the previous frame, and the frame that starts a fade already moves it on.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The clips are shared statics because GetClipWeight is asked about them by instance. Pitches
    /// of 10 and 30 degrees make an even blend read 20.
    /// </summary>
    private static readonly AnimationClip IdleClip = Humanoid.Hold("idle", HumanBone.Head, 10f);
    private static readonly AnimationClip MoveClip = Humanoid.Hold("move", HumanBone.Head, 30f);

    private static (AnimatorController, AnimatorState Idle, AnimatorState Move) TwoStates()
    {
        var c = new AnimatorController();
        c.AddFloat("F").AddInt("I").AddBool("B").AddTrigger("T");
        // Idle is added first and is the state an animator starts in; the tests rely on this
        // order.
        var idle = c.AddState("Idle", IdleClip);
        var move = c.AddState("Move", MoveClip);
        return (c, idle, move);
    }

    /// <summary>
    /// In each row the first action leaves the condition unmet and the second meets it. The number
    /// rows for Greater and Less hold exactly at the threshold, which shows that the comparison is
    /// strict: 0.5 does not pass Greater 0.5, but 0.51 does.
    /// </summary>
    public static TheoryData<string, ConditionKind, float, Action<Animator>, Action<Animator>> Conditions => new()
    {
        { "F", ConditionKind.Greater, 0.5f, a => a.SetFloat("F", 0.5f), a => a.SetFloat("F", 0.51f) },
        { "F", ConditionKind.Less, -1f, a => a.SetFloat("F", -1f), a => a.SetFloat("F", -1.5f) },
        { "B", ConditionKind.IsTrue, 0f, a => a.SetBool("B", false), a => a.SetBool("B", true) },
        { "B", ConditionKind.IsFalse, 0f, a => a.SetBool("B", true), a => a.SetBool("B", false) },
        { "I", ConditionKind.Equals, 3f, a => a.SetInteger("I", 2), a => a.SetInteger("I", 3) },
        { "I", ConditionKind.NotEquals, 0f, a => a.SetInteger("I", 0), a => a.SetInteger("I", 1) },
        { "I", ConditionKind.Greater, 3f, a => a.SetInteger("I", 3), a => a.SetInteger("I", 4) },
        { "I", ConditionKind.Less, 0f, a => a.SetInteger("I", 0), a => a.SetInteger("I", -1) },
        { "T", ConditionKind.IsTrue, 0f, a => a.ResetTrigger("T"), a => a.SetTrigger("T") },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Transition_fires_only_once_its_condition_holds_and_cross_fades_over_its_duration(
        string parameter, ConditionKind kind, float threshold, Action<Animator> hold, Action<Animator> release)
    {
        var w = new TestWorld().Empty();
        var (c, idle, _) = TwoStates();
        var move = c.States[1];
        idle.AddTransition(move, 0.25f).When(parameter, kind, threshold);
        var a = Humanoid.Build(w.Scene, "a", c);
        // Must come before the first step: B starts false, so the IsFalse row would leave Idle at
        // once without it.
        hold(a);
        w.Step(10);
        Assert.True(a.IsInState("Idle"));
        Assert.False(a.IsInTransition);

        release(a);
        w.Step();
        Assert.True(a.IsInTransition);
        Assert.Same(move, a.NextState);
        // 0.25 s is 16 frames of 1/64 s: the weight moves by 1/16 a frame.
        Assert.Equal(1f / 16f, a.TransitionProgress, 5);
        Assert.Equal(1f / 16f, a.GetClipWeight(MoveClip), 5);
        Assert.Equal(15f / 16f, a.GetClipWeight(IdleClip), 5);
        // One frame plus seven makes 8 of 16, so the weight is 0.5 and the pitch is 10 + 0.5 * 20
        // = 20.
        w.Step(7);
        Assert.Equal(0.5f, a.GetClipWeight(MoveClip), 5);
        Assert.Equal(20f, Humanoid.Pitch(a.GetBone(HumanBone.Head)!.LocalRotation), 2);
        // The sixteenth frame completes the fade, and Move becomes the current state within that
        // same frame.
        w.Step(8);
        Assert.False(a.IsInTransition);
        Assert.True(a.IsInState("Move"));
        Assert.Equal(1f, a.GetClipWeight(MoveClip), 5);
        Assert.Equal(30f, Humanoid.Pitch(a.GetBone(HumanBone.Head)!.LocalRotation), 3);
        // The destination's clock ran from the start of the fade: 16 frames of a 1 s clip.
        Assert.Equal(0.25f, a.NormalizedTime, 5);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_uses_it()
    {
        var w = new TestWorld().Empty();
        var (c, idle, move) = TwoStates();
        // With a duration of 0 the switch is complete in the frame that takes it, so one step is
        // enough to see the new state.
        idle.AddTransition(move, 0f).WhenTrigger("T");
        move.AddTransition(idle, 0f).WhenFalse("B");
        var a = Humanoid.Build(w.Scene, "a", c);
        // B keeps the way back closed, so the test can look at Move and at the cleared trigger
        // before going on.
        a.SetBool("B", true);
        a.SetTrigger("T");
        w.Step();
        Assert.True(a.IsInState("Move"));
        Assert.False(a.GetBool("T"));
        a.SetBool("B", false);
        w.Step();
        Assert.True(a.IsInState("Idle"));
        // The trigger was used up on the way out. Were it still set, Idle would leave for Move
        // again during these frames.
        w.Step(5);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_no_transition_tests_stays_set_until_reset()
    {
        var w = new TestWorld().Empty();
        var (c, idle, move) = TwoStates();
        // The trigger is tested on the way out of Move, so nothing looks at it while the animator
        // stands in Idle.
        move.AddTransition(idle, 0f).WhenTrigger("T");
        var a = Humanoid.Build(w.Scene, "a", c);
        a.SetTrigger("T");
        w.Step(5);
        Assert.True(a.GetBool("T"));
        // Play does not clear the waiting trigger, so the first frame in Move takes the transition
        // and consumes it.
        a.Play("Move");
        w.Step();
        Assert.True(a.IsInState("Idle"));
        Assert.False(a.GetBool("T"));
    }

    [Fact]
    public void Exit_time_waits_for_the_point_in_the_clip_and_then_the_conditions()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddBool("Go", true);
        var land = c.AddState("Land", new AnimationClip("land", 0.5f, false, (_, _) => { }));
        var idle = c.AddState("Idle", IdleClip);
        land.AddTransition(idle, 0f, exitTime: 0.75f).WhenTrue("Go");
        var a = Humanoid.Build(w.Scene, "a", c);
        // 0.75 of 0.5 s is 24 frames; transitions look at the time the last frame reached.
        w.Step(24);
        Assert.True(a.IsInState("Land"));
        // The check in frame 24 still saw 23/32, about 0.72; frame 25 sees 0.75 and leaves.
        w.Step();
        Assert.True(a.IsInState("Idle"));

        a.SetBool("Go", false);
        a.Play("Land");
        // 40 frames are 0.625 s, longer than the 0.5 s clip. A clip that does not loop stays past
        // its exit time, so the condition alone decides from here on.
        w.Step(40);
        Assert.True(a.IsInState("Land"));
        a.SetBool("Go", true);
        w.Step();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Exit_time_on_a_looping_state_fires_only_in_the_frame_that_passes_it()
    {
        var w = new TestWorld().Empty();
        var (c, idle, move) = TwoStates();
        idle.AddTransition(move, 0f, exitTime: 0.5f).WhenTrue("B");
        var a = Humanoid.Build(w.Scene, "a", c);
        // 40 frames take the loop to 0.625, past the exit point while B is still false, so this
        // pass is missed.
        w.Step(40);
        a.SetBool("B", true);
        // At frame 60 the first loop is not over. B has been true for 20 frames, but the exit
        // point does not pass again until the next loop.
        w.Step(20);
        Assert.True(a.IsInState("Idle"));
        // The second loop passes 0.5 at frame 96; the check sees it one frame later.
        w.Step(36);
        Assert.True(a.IsInState("Idle"));
        w.Step();
        Assert.True(a.IsInState("Move"));
    }

    [Fact]
    public void Any_state_transition_fires_from_every_state_but_does_not_restart_its_own()
    {
        var w = new TestWorld().Empty();
        var (c, idle, move) = TwoStates();
        var die = c.AddState("Die", Humanoid.Hold("die", HumanBone.Head, 80f, loop: false));
        c.AddAnyStateTransition(die, 0.125f).WhenTrue("B");
        // Moves the animator out of its entry state, so the any-state transition is seen to fire
        // from a state that has no transition of its own to Die.
        idle.AddTransition(move, 0f).WhenGreater("F", 1f);
        var a = Humanoid.Build(w.Scene, "a", c);
        a.SetFloat("F", 2f);
        w.Step();
        Assert.True(a.IsInState("Move"));
        a.SetBool("B", true);
        // 0.125 s is 8 frames, exactly the length of the fade. B stays true afterwards, so the
        // condition still holds while Die plays.
        w.Step(8);
        Assert.True(a.IsInState("Die"));
        var t = a.NormalizedTime;
        // Die has played 8 frames, or 0.125 of its clip. A restart within the next four would
        // leave the time at 4/64 = 0.0625 at most, and the comparison below would fail.
        w.Step(4);
        Assert.True(a.IsInState("Die"));
        Assert.True(a.NormalizedTime > t);
    }

    [Fact]
    public void An_any_state_transition_interrupts_a_fade_smoothly_from_the_pose_it_had()
    {
        var w = new TestWorld().Empty();
        var (c, idle, move) = TwoStates();
        var die = c.AddState("Die", Humanoid.Hold("die", HumanBone.Head, 90f));
        idle.AddTransition(move, 0.5f).WhenTrue("B");
        c.AddAnyStateTransition(die, 0.25f).WhenTrigger("T");
        var a = Humanoid.Build(w.Scene, "a", c);
        a.SetBool("B", true);
        // Halfway through the 32 frame fade, the head is at 20 degrees, between the 10 of Idle and
        // the 30 of Move.
        w.Step(16);
        var head = a.GetBone(HumanBone.Head)!;
        Assert.Equal(20f, Humanoid.Pitch(head.LocalRotation), 2);
        a.SetTrigger("T");
        // From 20 degrees the first of 16 frames gives 20 + 70/16, about 24.4. Starting from the
        // Idle clip would give 15, and from the Move clip 33.75, both outside the range.
        w.Step();
        Assert.Same(die, a.NextState);
        // A sixteenth of the way from the held 20 degrees to 90, not a jump back to either clip.
        Assert.InRange(Humanoid.Pitch(head.LocalRotation), 23.9f, 24.5f);
        w.Step(15);
        Assert.True(a.IsInState("Die"));
        Assert.Equal(90f, Humanoid.Pitch(head.LocalRotation), 2);
    }

    [Fact]
    public void Play_switches_at_once_and_CrossFade_blends_into_a_named_state()
    {
        var w = new TestWorld().Empty();
        var (c, _, _) = TwoStates();
        var a = Humanoid.Build(w.Scene, "a", c);
        w.Step(3);
        // The second argument is the normalized time to start at. State and time are changed
        // before any step is run.
        a.Play("Move", 0.5f);
        Assert.True(a.IsInState("Move"));
        Assert.False(a.IsInTransition);
        Assert.Equal(0.5f, a.NormalizedTime);
        w.Step();
        Assert.Equal(30f, Humanoid.Pitch(a.GetBone(HumanBone.Head)!.LocalRotation), 3);
        a.CrossFade("Idle", 0.5f);
        // 16 of the fade's 32 frames, so both clips weigh half.
        w.Step(16);
        Assert.Equal(0.5f, a.GetClipWeight(IdleClip), 5);
        Assert.Equal(20f, Humanoid.Pitch(a.GetBone(HumanBone.Head)!.LocalRotation), 2);
    }
}
