/*
 * Checks that attaching a FramePhaseTimer to the loop leaves the simulation unchanged. Build makes
 * two identical worlds, each with a journal of its own; one runs plain and the other timed, for
 * the same 240 frames. Journals and state hashes must then match, and the timer's counters must
 * agree with the frames, physics steps and callbacks that took place.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Diagnostics;

public class FramePhaseTimerTests
{
    /// <summary>Walks back and forth through a trigger and notes what it meets, in the shared journal.</summary>
    private sealed class Walker : Recorder
    {
        protected override void OnPhysicsStep()
        {
            base.OnPhysicsStep();
            // The sine changes sign about every 1.05 s (pi / 3), so a walker turns back and can
            // both enter and leave the gate within the four-second run.
            Transform.Position += new Vector3(MathF.Sin(Time.Now * 3f) * 0.2f, 0f, 0f);
        }

        protected override void OnTriggerEntered(Collider other) => Journal?.Add(Label + ".enter " + other.Name);

        protected override void OnTriggerExited(Collider other) => Journal?.Add(Label + ".exit " + other.Name);
    }

    private static (TestWorld World, List<string> Journal) Build()
    {
        var journal = new List<string>();
        var w = new TestWorld().Load("Walk", scene =>
        {
            var gate = scene.Create("Gate");
            gate.Transform.Position = new Vector3(1f, 0f, 0f);
            gate.Add<BoxCollider>().IsTrigger = true;
            for (var i = 0; i < 3; i++)
            {
                var o = scene.Create("Walker" + i);
                o.Transform.Position = new Vector3(-0.5f * i, 0f, 0f);
                o.Add<SphereCollider>().Radius = 0.3f;
                var walker = o.Add<Walker>();
                walker.Journal = journal;
                walker.Label = "w" + i;
            }
        });
        return (w, journal);
    }

    [Fact]
    public void A_timed_run_makes_the_same_calls_in_the_same_order_and_ends_in_the_same_state()
    {
        var (plain, plainJournal) = Build();
        var (timed, timedJournal) = Build();
        var timer = new FramePhaseTimer();
        timed.Loop.PhaseTimer = timer;

        plain.Step(240, 1f / 60f);
        timed.Step(240, 1f / 60f);

        // Gives the comparison below its weight: two journals without any gate contact could be
        // equal and prove little about triggers.
        Assert.Contains(plainJournal, e => e.Contains(".enter Gate"));
        Assert.Equal(plainJournal, timedJournal);
        Assert.Equal(plain.Loop.StateHash(), timed.Loop.StateHash());
        Assert.Equal(240, timer.Frames);
        // 240 frames of 1/60 s are 4 s, which makes 200 physics steps of 0.02 s.
        Assert.Equal(200, timer.PhysicsSteps);
        var walkers = timer.ByType[typeof(Walker)];
        // Three walkers, each with a physics step per step and an input, frame and late frame per frame.
        Assert.Equal(3 * (200 + 3 * 240), walkers.Calls);
    }
}
