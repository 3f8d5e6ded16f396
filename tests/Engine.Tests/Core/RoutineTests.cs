/*
 * Checks how a Behaviour's routines and delayed calls are timed against the frame loop. Host holds
 * the sample routines and a Notes list; a test starts them, steps a TestWorld and compares the
 * notes with the expected order. The notes carry a frame count or the game time where the exact
 * moment matters. A step without arguments advances 1/64 s, so 32 steps make up the 0.5 s waits
 * used here.
 */
using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Notes = new();

        public IEnumerator Frames()
        {
            Notes.Add("a" + Time.FrameCount);
            yield return null;
            Notes.Add("b" + Time.FrameCount);
            yield return null;
            Notes.Add("c" + Time.FrameCount);
        }

        public IEnumerator GameWait(float s)
        {
            yield return Wait.Seconds(s);
            Notes.Add("game");
        }

        public IEnumerator RealWait(float s)
        {
            yield return Wait.RealSeconds(s);
            Notes.Add("real");
        }

        public IEnumerator Outer()
        {
            Notes.Add("outer");
            yield return Inner();
            Notes.Add("after");
        }

        private IEnumerator Inner()
        {
            Notes.Add("inner");
            yield return null;
            Notes.Add("inner done");
        }

        public void Ping() => Notes.Add("ping@" + Time.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Routine_runs_at_once_to_its_first_wait_and_resumes_on_the_next_frames()
    {
        var w = new TestWorld().Empty();
        var h = w.Scene.Create("h").Add<Host>();
        w.Step();
        h.StartRoutine(h.Frames());
        Assert.Equal(new[] { "a1" }, h.Notes);
        // Frames 2 and 3 add the two remaining notes; the third step shows that a finished routine
        // adds nothing more.
        w.Step(3);
        Assert.Equal(new[] { "a1", "b2", "c3" }, h.Notes);
    }

    [Fact]
    public void Game_waits_stand_still_at_time_scale_zero_while_real_waits_go_on()
    {
        var w = new TestWorld().Empty();
        var h = w.Scene.Create("h").Add<Host>();
        h.StartRoutine(h.GameWait(0.5f));
        h.StartRoutine(h.RealWait(0.5f));
        w.Loop.Time.Scale = 0f;
        w.Step(64);
        Assert.Equal(new[] { "real" }, h.Notes);
        w.Loop.Time.Scale = 1f;
        // The game wait has counted none of the 64 frozen frames: 31/64 s is still short of 0.5 s,
        // and the 32nd step completes it.
        w.Step(31);
        Assert.Equal(new[] { "real" }, h.Notes);
        w.Step(1);
        Assert.Equal(new[] { "real", "game" }, h.Notes);
    }

    [Fact]
    public void Nested_routines_finish_before_the_outer_goes_on_and_hiding_ends_them()
    {
        var w = new TestWorld().Empty();
        var h = w.Scene.Create("h").Add<Host>();
        h.StartRoutine(h.Outer());
        w.Step(2);
        Assert.Equal(new[] { "outer", "inner", "inner done", "after" }, h.Notes);
        h.Notes.Clear();
        // StartRoutine adds the first note before it returns. Deactivating the object then ends
        // the routine for good, so reactivating it resumes nothing: IsDone is true and that one
        // note stays alone.
        var r = h.StartRoutine(h.Frames());
        h.Object.SetActive(false);
        h.Object.SetActive(true);
        w.Step(3);
        Assert.True(r.IsDone);
        Assert.Single(h.Notes);
    }

    [Fact]
    public void Delayed_calls_can_be_pending_twice_survive_disabling_and_are_cancelled_by_name()
    {
        var w = new TestWorld().Empty();
        var h = w.Scene.Create("h").Add<Host>();
        h.CallLater(nameof(Host.Ping), 0.25f);
        h.CallLater(nameof(Host.Ping), 0.5f);
        // Disabling the component stops neither call. After 0.25 s the first has run and the
        // second still waits, which leaves CancelCall one to remove.
        h.Enabled = false;
        Assert.True(h.IsCallPending(nameof(Host.Ping)));
        w.RunFor(0.25f);
        Assert.Equal(new[] { "ping@0.25" }, h.Notes);
        h.CancelCall(nameof(Host.Ping));
        Assert.False(h.IsCallPending(nameof(Host.Ping)));
        w.RunFor(1f);
        Assert.Single(h.Notes);
    }

    [Fact]
    public void Delayed_call_to_a_missing_method_is_logged_and_skipped()
    {
        var w = new TestWorld().Empty();
        var h = w.Scene.Create("h").Add<Host>();
        h.CallLater("Nope", 0f);
        w.Step();
        Assert.True(w.Logs.ContainsPart("Nope"));
    }
}
