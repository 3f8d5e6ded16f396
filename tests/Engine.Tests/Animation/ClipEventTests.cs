/*
 * Checks when clip events are raised, with which weight, and who receives them. Step makes a
 * silent clip with one footstep event, and Build puts an EventLog on the animator's own object,
 * where handlers are found by function name. The tests step the world and compare the logged
 * frames, at 64 to the second, with the time the event was given. Event times are fractions of the
 * clip, so 0.25 of a 1 s clip is reached in frame 16. Further tests cover blends, fades, loops,
 * reverse playback and a handler that throws.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class ClipEventTests
{
    private static AnimationClip Step(string name, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop, (_, _) => { }).AddEvent(0.25f, "OnFootstep");

    /// <summary>
    /// The log has to sit on the animator's object to be called without being registered as a
    /// receiver.
    /// </summary>
    private static (Animator, EventLog) Build(TestWorld w, AnimatorController c)
    {
        var a = Humanoid.Build(w.Scene, "hero", c);
        return (a, a.Object.Add<EventLog>());
    }

    [Fact]
    public void An_event_fires_once_per_pass_in_the_frame_that_reaches_its_time_also_across_loops()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddState("Walk", Step("walk"));
        var (_, log) = Build(w, c);
        // Frame 15 ends at 15/64, about 0.23, just short of the event.
        w.Step(15);
        Assert.Empty(log.Events);
        w.Step();
        Assert.Single(log.Events);
        // The clip plays alone, so its event carries the full weight of 1.
        Assert.Equal(("OnFootstep", "walk", 1f, 16L), log.Events[0]);
        w.Step(64 * 3);
        // 0.25 s, 1.25 s, 2.25 s and 3.25 s: frames 16, 80, 144 and 208.
        Assert.Equal(new long[] { 16, 80, 144, 208 }, log.Events.Select(e => e.Frame));
    }

    [Fact]
    public void Two_clips_of_a_blend_each_raise_their_event_with_their_own_weight()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Speed", 0.7f);
        // Both clips last 1 s, so they reach their events in the same frame whatever the blend.
        c.AddBlendTree("Move", "Speed", (0f, Step("walk")), (1f, Step("run")));
        var (_, log) = Build(w, c);
        w.Step(16);
        Assert.Equal(2, log.Events.Count);
        var walk = log.Events.Single(e => e.Clip == "walk");
        var run = log.Events.Single(e => e.Clip == "run");
        Assert.Equal(0.3f, walk.Weight, 5);
        Assert.Equal(0.7f, run.Weight, 5);
        Assert.Equal(16, walk.Frame);
        Assert.Equal(16, run.Frame);
    }

    [Fact]
    public void An_event_in_a_state_fading_in_carries_its_blend_weight_times_the_fade_weight()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Speed", 0.7f).AddBool("Go");
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f, true, (_, _) => { }));
        var move = c.AddBlendTree("Move", "Speed", (0f, Step("walk")), (1f, Step("run")));
        idle.AddTransition(move, 1f).WhenTrue("Go");
        var (a, log) = Build(w, c);
        // Three frames in Idle first, so the count of 16 below runs from the start of the fade and
        // not from the start of the world.
        w.Step(3);
        a.SetBool("Go", true);
        w.Step(16);
        // 16 frames into a 1 s fade: the tree has 0.25 of the pose, as its clips reach 0.25.
        Assert.Equal(2, log.Events.Count);
        Assert.Equal(0.3f * 0.25f, log.Events.Single(e => e.Clip == "walk").Weight, 5);
        Assert.Equal(0.7f * 0.25f, log.Events.Single(e => e.Clip == "run").Weight, 5);
    }

    [Fact]
    public void Events_at_the_start_and_end_fire_once_and_a_clip_that_ends_stops_raising()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        // The clip lasts 16 frames. The event at 0 is raised in the first frame played, the one at
        // 1 in the frame that reaches the end.
        var land = new AnimationClip("land", 0.25f, false, (_, _) => { }).AddEvent(0f, "OnLand").AddEvent(1f, "OnLand");
        c.AddState("Land", land);
        var (_, log) = Build(w, c);
        w.Step();
        Assert.Equal(new long[] { 1 }, log.Events.Select(e => e.Frame));
        // Well past the end: the clock of a clip that does not loop stops there, so the end event
        // is not repeated.
        w.Step(40);
        Assert.Equal(new long[] { 1, 16 }, log.Events.Select(e => e.Frame));
    }

    [Fact]
    public void An_event_at_the_start_of_a_loop_fires_on_entry_and_at_every_new_loop()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddState("Hop", new AnimationClip("hop", 0.5f, true, (_, _) => { }).AddEvent(0f, "OnLand"));
        var (_, log) = Build(w, c);
        // Two loops of 32 frames. The start is reported on entry in frame 1, then in the frames
        // that wrap, 32 and 64.
        w.Step(64);
        Assert.Equal(new long[] { 1, 32, 64 }, log.Events.Select(e => e.Frame));
    }

    [Fact]
    public void Handlers_may_take_the_record_an_int_argument_or_nothing_and_missing_ones_are_skipped()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        // The optional last argument is handed to a handler that takes an int. The log should
        // therefore hold 1 and then 0, in the order of the event times.
        var clip = new AnimationClip("attack", 1f, false, (_, _) => { })
            .AddEvent(0.1f, "HandleLeftBat", 1)
            .AddEvent(0.2f, "PlayStickSound")
            .AddEvent(0.3f, "NobodyListens")
            .AddEvent(0.4f, "HandleLeftBat", 0);
        c.AddState("Attack", clip);
        var (_, log) = Build(w, c);
        w.Step(64);
        Assert.Equal(new[] { 1, 0 }, log.Bats);
        Assert.Equal(1, log.Plain);
    }

    [Fact]
    public void Events_reach_every_behaviour_of_the_animator_object_and_added_receivers_only()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddState("Walk", Step("walk"));
        var (a, first) = Build(w, c);
        var second = a.Object.Add<EventLog>();
        // Being disabled does not keep a behaviour from receiving events; it still logs one below.
        second.Enabled = false;
        // This log sits on the model below the animator's object and is not registered, so it must
        // stay empty.
        var onModel = a.Avatar!.Root.Object.Add<EventLog>();
        var elsewhere = w.Scene.Create("bike").Add<EventLog>();
        // A behaviour on an unrelated object receives events once it has been added here.
        a.AddEventReceiver(elsewhere);
        w.Step(16);
        Assert.Single(first.Events);
        Assert.Single(second.Events);
        Assert.Single(elsewhere.Events);
        Assert.Empty(onModel.Events);
    }

    [Fact]
    public void Playing_backwards_raises_events_as_their_time_is_passed_the_other_way()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        // Negative speed runs the time below 0 from the start, and the loop still maps it back
        // onto the clip.
        c.AddState("Walk", Step("walk")).Speed = -1f;
        var (_, log) = Build(w, c);
        w.Step(64);
        // From 0 down to -1: 0.25 of the loop is passed at -0.75, frame 48.
        Assert.Equal(new long[] { 48 }, log.Events.Select(e => e.Frame));
    }

    /// <summary>
    /// Counts the call before throwing, so the test can tell a handler that ran and failed from one
    /// that was not reached.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int Calls;

        private void OnFootstep(AnimationEvent e)
        {
            _ = e;
            Calls++;
            throw new InvalidOperationException("step sound failed");
        }
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_switched_off_while_the_animator_goes_on()
    {
        var w = new TestWorld().Empty();
        // Turned off so that the handler's exception ends up in the log and does not come out of
        // Step.
        w.Loop.RethrowExceptions = false;
        var c = new AnimatorController();
        c.AddState("Walk", Step("walk"));
        var (a, log) = Build(w, c);
        var thrower = a.Object.Add<Thrower>();
        w.Step(16);
        Assert.Equal(1, thrower.Calls);
        // The behaviour that threw is disabled, while the animator and the other receiver carry
        // on.
        Assert.False(thrower.Enabled);
        Assert.Single(log.Events);
        Assert.True(a.Enabled);
        Assert.True(w.Logs.ContainsPart("step sound failed"));
    }
}
