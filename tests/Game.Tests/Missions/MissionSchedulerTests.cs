/*
 * Exercises the scheduler that strings groups of steps together: the tutorial of steps 0 to 10,
 * then 11 to 13, 14 to 16 and 17 to 20. Initialising starts the tutorial on a first run, or a
 * cooldown if the tutorial is already done; when a cooldown ends, the stored step number picks the
 * next group. The manager runs the steps inside a group and reports its end, which starts the next
 * cooldown. Cooldown lengths come from the world's seeded random, so the tests compute the same
 * draws to know when a group is due.
 */
using System.Globalization;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Tests.Missions;

public sealed class MissionSchedulerTests
{
    /// <summary>
    /// Seeds both the world and the helper that predicts cooldowns; the two must stay the same.
    /// </summary>
    private const int Seed = 7;

    private readonly MissionWorld _world = new(Seed);
    private MissionRig _rig = null!;

    /// <summary>
    /// Loads the scene with nothing stored. Tests can still write to the store afterwards, because
    /// the scheduler reads it when it is initialised or asked for a group.
    /// </summary>
    public MissionSchedulerTests()
    {
        _world.Load(scene => _rig = new MissionRig(scene));
        _world.Step();
    }

    private MissionAssignPoint Scheduler => _rig.Scheduler!;

    private MissionManager Manager => _rig.Manager;

    private int Stored => _world.Loop.Store.GetInt(MissionManager.MissionNumberKey, -99);

    /// <summary>
    /// Completes an inclusive range, waiting half a second between steps for the next one to start.
    /// There is no wait after the last one: a group's end starts the cooldown at once, and callers
    /// time it from that moment.
    /// </summary>
    private void CompleteSteps(int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            Assert.Equal(i, Manager.currentMissionIndex);
            _rig.CompleteCurrent();
            if (i < to) _world.RunFor(0.5f);
        }
    }

    /// <summary>The cooldown that the n-th draw of the seeded random gives, as the scheduler draws it.</summary>
    private static float Cooldown(int draw)
    {
        var random = new GameRandom(Seed);
        var t = 0f;
        // Earlier draws are repeated because each one moves the generator on. The range must match
        // the scheduler's, and any other use of the world's random before a cooldown would shift
        // the prediction.
        for (var i = 0; i < draw; i++) t = random.Range(180f, 300f);
        return t;
    }

    [Fact]
    public void A_first_run_plays_the_tutorial_then_group_one_after_the_drawn_cooldown()
    {
        Scheduler.InitializeMissionSystem();
        Assert.True(Scheduler.missionGroupInProgress);
        CompleteSteps(0, 10);
        // Completing step 9 stored 10; the end step itself stores nothing.
        Assert.Equal(10, Stored);
        Assert.Equal(1, _world.Loop.Store.GetInt(MissionAssignPoint.TutorialDoneKey));
        Assert.True(_world.Logged("Tutorial Finished. Starting cooldown timer."));
        Assert.False(Scheduler.missionGroupInProgress);

        var t = Cooldown(1);
        Assert.InRange(t, 180f, 300f);
        Assert.True(_world.Logged(string.Format(CultureInfo.InvariantCulture, "Next mission in {0} seconds...", t)));
        var started = _world.Now;
        // Stops 0.05 s short of the cooldown, then runs 0.1 s across its end, so a group that
        // starts too early or too late fails.
        _world.RunFor(t - 0.05f);
        Assert.Equal(-1, Manager.currentMissionIndex);
        _world.RunFor(0.1f);
        Assert.Equal(11, Manager.currentMissionIndex);
        Assert.True(Scheduler.missionGroupInProgress);
        Assert.True(_world.Now - started >= t);
        Assert.True(_rig.Panel.ActiveSelf);
        // Starting a group writes nothing: the stored number still names the tutorial's last step.
        Assert.Equal(10, Stored);
    }

    [Fact]
    public void The_groups_follow_one_another_to_the_end_of_the_missions()
    {
        _world.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 1);
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, 10);
        Scheduler.InitializeMissionSystem();
        var draw = 1;
        foreach (var (start, end) in new[] { (11, 13), (14, 16), (17, 20) })
        {
            // Each group takes one draw, in order. The extra 0.05 s leaves room for the cooldown
            // ending on a whole frame.
            _world.RunFor(Cooldown(draw++) + 0.05f);
            Assert.Equal(start, Manager.currentMissionIndex);
            CompleteSteps(start, end);
            Assert.Equal(end, Stored);
            Assert.Equal(-1, Manager.currentMissionIndex);
        }
        // A fourth cooldown follows the last group too. Only when it runs out does the scheduler
        // find no group left.
        _world.RunFor(Cooldown(draw) + 0.05f);
        Assert.True(_world.Logged("All missions done"));
        Assert.Equal(-1, Manager.currentMissionIndex);
        // No cooldown follows the end: the scheduler stays idle.
        var finished = _world.Logs.Entries.FindIndex(x => x.Message == "All missions done");
        Assert.DoesNotContain(_world.Logs.Entries.Skip(finished), e => e.Message.StartsWith("Next mission in", StringComparison.Ordinal));
        Assert.True(Scheduler.timerCoroutine!.IsDone);
    }

    /// <summary>
    /// The group taken is the first whose start is greater than the stored number. With 10 stored
    /// that is 11; with 11 stored, 11 is not greater, so it is 14, even though the first group was
    /// only begun. From 17 on there is no such group.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(10, 11)]
    [InlineData(11, 14)]
    [InlineData(13, 14)]
    [InlineData(14, 17)]
    [InlineData(16, 17)]
    [InlineData(17, -1)]
    [InlineData(20, -1)]
    [InlineData(40, -1)]
    public void The_stored_number_picks_the_first_group_beyond_it(int stored, int expectedStart)
    {
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, stored);
        // The index starts at 0, so it is set to -1 here to let the cases without a group show
        // that it was left alone.
        Manager.currentMissionIndex = -1;
        Scheduler.AssignRandomMission();
        if (expectedStart < 0)
        {
            Assert.True(_world.Logged("All missions done"));
            Assert.False(Scheduler.missionGroupInProgress);
            Assert.Equal(-1, Manager.currentMissionIndex);
        }
        else
        {
            Assert.Equal(expectedStart, Manager.currentMissionIndex);
            Assert.True(Scheduler.missionGroupInProgress);
        }
    }

    [Fact]
    public void A_group_in_progress_is_not_interrupted()
    {
        // With nothing stored, the call would otherwise start step 11; the flag alone holds it
        // back.
        Scheduler.missionGroupInProgress = true;
        Manager.currentMissionIndex = 5;
        Scheduler.AssignRandomMission();
        Assert.Equal(5, Manager.currentMissionIndex);
    }

    [Fact]
    public void Starting_a_group_clears_the_flags_of_its_whole_range_only()
    {
        foreach (var d in Manager.data) d.isCompleted = true;
        // A stored 13 selects steps 14 to 16, so the flags of 13 and 17, just outside, must
        // survive. The panel shows only because step 14's flag was cleared before it was started.
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, 13);
        Scheduler.AssignRandomMission();
        for (var i = 0; i < Manager.data.Count; i++)
        {
            Assert.Equal(i is < 14 or > 16, Manager.data[i].isCompleted);
        }
        Assert.True(_rig.Panel.ActiveSelf);
    }

    [Fact]
    public void The_cooldown_stands_still_while_the_game_is_paused()
    {
        _world.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 1);
        Scheduler.InitializeMissionSystem();
        _world.Loop.Time.Scale = 0f;
        // These are 25,600 frames of 0.1 s, or 2,560 s, far beyond the longest cooldown of 300 s.
        // The index stays at its initial 0 because no step has been started.
        _world.Step(64 * 400, 0.1f);
        Assert.Equal(0, Manager.currentMissionIndex);
        Assert.False(_rig.Panel.ActiveSelf);
        _world.Loop.Time.Scale = 1f;
        _world.RunFor(Cooldown(1) + 0.05f, 0.1f);
        Assert.Equal(11, Manager.currentMissionIndex);
    }

    [Fact]
    public void A_tutorial_end_on_a_later_run_counts_as_a_group_end_and_writes_nothing()
    {
        // Any value but zero stands for a finished tutorial here. Using 7 instead of 1 makes a
        // rewrite of the key visible.
        _world.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 7);
        Scheduler.InitializeMissionSystem();
        Manager.initializeMission(10);
        _rig.CompleteCurrent();
        Assert.True(_world.Logged("Entire Mission Group Finished. Starting cooldown timer."));
        Assert.False(_world.Logged("Tutorial Finished. Starting cooldown timer."));
        Assert.Equal(7, _world.Loop.Store.GetInt(MissionAssignPoint.TutorialDoneKey));
    }

    [Fact]
    public void An_end_step_completed_again_restarts_the_cooldown_with_a_new_draw()
    {
        _world.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 1);
        Scheduler.InitializeMissionSystem();
        var first = Scheduler.timerCoroutine!;
        // 100 s is less than the shortest possible cooldown, so the first timer is still running
        // when the end step is completed again.
        _world.RunFor(100f, 0.1f);
        Manager.data[13].isCompleted = false;
        Manager.initializeMission(13);
        _rig.CompleteCurrent();
        Assert.True(first.IsDone);
        Assert.NotSame(first, Scheduler.timerCoroutine);
        // The restart takes the second draw and counts from zero; the 100 s already waited do not
        // shorten it. Nothing was stored on the way, so the group that follows is still the first.
        var second = Cooldown(2);
        _world.RunFor(second - 0.1f, 0.1f);
        Assert.Equal(-1, Manager.currentMissionIndex);
        _world.RunFor(0.2f, 0.1f);
        Assert.Equal(11, Manager.currentMissionIndex);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(13, true)]
    [InlineData(16, true)]
    [InlineData(20, true)]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(19, false)]
    public void Only_the_four_end_indices_end_a_group(int index, bool last)
    {
        Assert.Equal(last, Scheduler.IsLastInGroup(index));
    }

    /// <summary>
    /// The end is looked up by a group's exact start. Both 0 and 5 match none of the three later
    /// starts and so give the tutorial's end, 10.
    /// </summary>
    [Theory]
    [InlineData(11, 13)]
    [InlineData(14, 16)]
    [InlineData(17, 20)]
    [InlineData(0, 10)]
    [InlineData(5, 10)]
    public void Each_start_maps_to_its_end_and_any_other_to_the_tutorial(int start, int end)
    {
        Assert.Equal(end, Scheduler.GetGroupEndIndex(start));
    }
}
