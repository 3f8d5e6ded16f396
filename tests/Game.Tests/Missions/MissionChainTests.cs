/*
 * Exercises the mission manager's chain of steps in a small hand-made scene. Starting a step shows
 * its object and panel and types its briefing; completing it marks it done, hides both, stores the
 * next index and starts that step half a second later. At the end of a group the manager hands
 * over to the scheduler instead, and past the end of the list it shows the after-missions object.
 * Most tests call Build first, then drive the manager and count frames of 1/64 s, so half a second
 * is 32 frames.
 */
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Tests.Missions;

public sealed class MissionChainTests
{
    private readonly MissionWorld _world = new();
    private MissionRig _rig = null!;

    /// <summary>
    /// The default of 21 steps covers indices 0 to 20, up to the end of the last group. The frame
    /// after loading lets the components start before a test touches them.
    /// </summary>
    private void Build(int steps = 21, bool withScheduler = true, bool withObjects = false, bool byHand = true)
    {
        _world.Load(scene => _rig = new MissionRig(scene, steps, withScheduler, withObjects, byHand));
        _world.Step();
    }

    /// <summary>
    /// The fallback of -99 cannot be a step index, so a number that was never written is not
    /// mistaken for step 0.
    /// </summary>
    private int Stored => _world.Loop.Store.GetInt(MissionManager.MissionNumberKey, -99);

    [Fact]
    public void Starting_a_step_shows_its_content_panel_button_and_types_the_briefing_with_the_talk_sound()
    {
        Build(withObjects: true);
        _rig.Manager.initializeMission(3);
        Assert.Equal(3, _rig.Manager.currentMissionIndex);
        Assert.True(_rig[3].MissionObject!.ActiveSelf);
        Assert.True(_rig.Panel.ActiveSelf);
        Assert.True(_rig.Next.Object.ActiveSelf);
        Assert.True(_rig.Talk.IsPlaying);
        // One frame types one letter. The six letters of "Step 3" are out well within the
        // following second, and the end of the typing stops the talk sound.
        _world.Step();
        Assert.Equal("S", _rig.Label.Value);
        _world.RunFor(1f);
        Assert.Equal("Step 3", _rig.Label.Value);
        Assert.False(_rig.Talk.IsPlaying);
    }

    [Fact]
    public void A_step_that_is_not_ended_by_hand_hides_the_next_button()
    {
        Build(byHand: false, withObjects: true);
        // The rig creates the button hidden, so it is shown first; otherwise the check below would
        // pass even if the manager did nothing.
        _rig.Next.Object.SetActive(true);
        _rig.Manager.initializeMission(0);
        Assert.False(_rig.Next.Object.ActiveSelf);
    }

    [Fact]
    public void Completing_a_step_stores_the_next_index_at_once_and_starts_it_half_a_second_later()
    {
        Build(withObjects: true);
        _rig.Manager.initializeMission(4);
        _world.Step();
        _rig.Manager.MoveToMextMission(4);
        Assert.Equal(5, Stored);
        Assert.True(_rig[4].isCompleted);
        Assert.False(_rig[4].MissionObject!.ActiveSelf);
        Assert.False(_rig.Panel.ActiveSelf);
        Assert.True(_world.Logged("Completed Mission Index: 4"));
        Assert.True(_world.Logged("Starting Next Sub-Mission: 5"));

        // Requests in the half second go to the completed step and are ignored.
        _rig.CompleteCurrent();
        // 31 frames are about 0.484 s, just short of the delay, and the next single frame reaches
        // 0.5 s. Until then the current index still names step 4, which is why the early request
        // lands on a step already completed.
        _world.Step(31);
        Assert.Equal(4, _rig.Manager.currentMissionIndex);
        Assert.False(_rig.Panel.ActiveSelf);
        _world.Step();
        Assert.Equal(5, _rig.Manager.currentMissionIndex);
        Assert.True(_rig.Panel.ActiveSelf);
        Assert.True(_rig[5].MissionObject!.ActiveSelf);
        Assert.Equal(1, _world.CountLogged("Completed Mission Index: 4"));
    }

    [Fact]
    public void The_chain_holds_while_the_game_is_paused()
    {
        Build();
        _rig.Manager.initializeMission(0);
        _rig.CompleteCurrent();
        _world.Loop.Time.Scale = 0f;
        // 200 frames would be over three seconds at normal scale, far past the delay. No frame ran
        // between the completion and the pause, so the full half second is still to come
        // afterwards.
        _world.Step(200);
        Assert.Equal(0, _rig.Manager.currentMissionIndex);
        _world.Loop.Time.Scale = 1f;
        _world.RunFor(0.5f);
        Assert.Equal(1, _rig.Manager.currentMissionIndex);
    }

    [Fact]
    public void The_next_button_completes_the_running_step()
    {
        Build();
        _rig.Manager.initializeMission(2);
        _world.Step();
        Assert.True(_rig.Next.Click());
        Assert.True(_rig[2].isCompleted);
        Assert.Equal(3, Stored);
    }

    [Fact]
    public void After_next_the_new_briefing_replaces_the_old_text_in_the_frame_its_panel_shows()
    {
        Build();
        _rig.Manager.initializeMission(2);
        _world.RunFor(1f);
        Assert.Equal("Step 2", _rig.Label.Value);
        Assert.True(_rig.Next.Click());
        var frames = 0;
        while (!_rig.Panel.ActiveSelf && frames++ < 200) _world.Step();
        Assert.Equal(3, _rig.Manager.currentMissionIndex);
        // The label must be empty in the very frame the panel appears; otherwise the old "Step 2"
        // would be visible for a moment.
        Assert.Equal("", _rig.Label.Value);
        _world.Step();
        Assert.Equal("S", _rig.Label.Value);
    }

    [Fact]
    public void The_last_step_of_a_group_hands_over_to_the_scheduler_without_storing()
    {
        Build();
        // A known number is stored beforehand so that a write would show: an ordinary completion
        // of step 13 would have stored 14.
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, 12);
        _rig.Scheduler!.tutorialDone = true;
        _rig.Manager.initializeMission(13);
        _rig.Manager.MoveToMextMission(13);
        Assert.Equal(-1, _rig.Manager.currentMissionIndex);
        Assert.Equal(12, Stored);
        Assert.True(_world.Logged("Last mission in group reached."));
        Assert.True(_world.Logged("Entire Mission Group Finished. Starting cooldown timer."));
        Assert.NotNull(_rig.Scheduler!.timerCoroutine);

        // Between groups the -1 index makes every completion request harmless.
        _rig.CompleteCurrent();
        // Two seconds are far less than the shortest cooldown of 180 s, so no new group can start
        // and change the index.
        _world.RunFor(2f);
        Assert.Equal(-1, _rig.Manager.currentMissionIndex);
    }

    [Fact]
    public void Without_a_scheduler_every_step_chains_and_the_gap_is_logged()
    {
        // Step 10 ends the tutorial and would normally stop the chain. With no scheduler to ask,
        // it leads on to step 11 like any other step.
        Build(withScheduler: false);
        _rig.Manager.initializeMission(10);
        _rig.Manager.MoveToMextMission(10);
        Assert.True(_world.Logs.ContainsPart("No mission scheduler in the scene"));
        Assert.Equal(11, Stored);
        _world.RunFor(0.5f);
        Assert.Equal(11, _rig.Manager.currentMissionIndex);
    }

    /// <summary>
    /// Covers both sides of the list: -1 is the index held between groups, 21 is the first one past
    /// the last step, and 500 is far beyond it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    [InlineData(500)]
    public void Completion_requests_outside_the_list_are_ignored(int index)
    {
        Build();
        _rig.Manager.initializeMission(0);
        _rig.Manager.MoveToMextMission(index);
        Assert.False(_world.Logs.ContainsPart("Completed Mission Index"));
        Assert.True(_rig.Panel.ActiveSelf);
        Assert.Equal(0, _rig.Manager.currentMissionIndex);
    }

    [Fact]
    public void Two_completions_in_one_frame_count_once()
    {
        Build();
        _rig.Manager.initializeMission(1);
        _rig.CompleteCurrent();
        _rig.CompleteCurrent();
        Assert.Equal(1, _world.CountLogged("Completed Mission Index: 1"));
        _world.RunFor(1f);
        Assert.Equal(2, _rig.Manager.currentMissionIndex);
        // Had the second request carried over to the next step, step 2 would be completed too.
        Assert.False(_rig[2].isCompleted);
    }

    [Fact]
    public void Before_any_step_a_completion_request_completes_step_zero()
    {
        Build();
        // The index begins at 0, not at the -1 used between groups, so an early request finds a
        // real step.
        Assert.Equal(0, _rig.Manager.currentMissionIndex);
        _rig.CompleteCurrent();
        Assert.True(_rig[0].isCompleted);
    }

    /// <summary>
    /// The index moves, but nothing is shown, and a completion request is then ignored because the
    /// flag is already set. A step that is to be played again must have its flag cleared first, as
    /// the scheduler does for a group.
    /// </summary>
    [Fact]
    public void Starting_a_completed_step_only_points_at_it()
    {
        Build(withObjects: true);
        _rig[6].isCompleted = true;
        _rig.Manager.initializeMission(6);
        Assert.Equal(6, _rig.Manager.currentMissionIndex);
        Assert.False(_rig.Panel.ActiveSelf);
        Assert.False(_rig[6].MissionObject!.ActiveSelf);
        _rig.CompleteCurrent();
        Assert.False(_world.Logs.ContainsPart("Completed Mission Index"));
    }

    [Fact]
    public void Starting_a_step_past_the_list_reports_the_end_and_shows_after_missions()
    {
        Build(steps: 3, withScheduler: false);
        _rig.Manager.initializeMission(1);
        // With three steps the last index is 2, so 3 is the first one past the list. The current
        // index stays on the step started before.
        _rig.Manager.initializeMission(3);
        Assert.True(_world.Logged("All missions completed"));
        Assert.True(_rig.After.ActiveSelf);
        Assert.Equal(1, _rig.Manager.currentMissionIndex);
    }

    [Fact]
    public void Completing_the_final_step_shows_after_missions_half_a_second_later()
    {
        Build(steps: 3, withScheduler: false);
        _rig.Manager.initializeMission(2);
        _rig.CompleteCurrent();
        // The stored number may equal the step count: the next index is written before it is known
        // to lead to the end of the list.
        Assert.Equal(3, Stored);
        _world.Step(31);
        Assert.False(_rig.After.ActiveSelf);
        _world.Step();
        Assert.True(_rig.After.ActiveSelf);
        Assert.True(_world.Logged("All missions completed"));
    }

    [Fact]
    public void Starting_one_step_twice_in_a_frame_types_one_briefing_from_the_start()
    {
        Build();
        _rig.Manager.initializeMission(0);
        _rig.Manager.initializeMission(0);
        // The second start replaces the first writer. Two of them would type into the same label
        // at once.
        Assert.Single(_rig.TypeWriter.typeWriterSingleList);
        _world.Step();
        Assert.Equal("S", _rig.Label.Value);
    }

    [Fact]
    public void Completing_during_typing_lets_the_hidden_typing_and_sound_run_on_until_replaced()
    {
        Build();
        // The text must be long enough to be still typing when the next step takes over half a
        // second later. It is set on all steps, so the second briefing is as long as the first.
        _rig.SetBriefings("A briefing that takes a couple of seconds to type out in full.");
        _rig.Manager.initializeMission(0);
        _world.Step(4);
        _rig.CompleteCurrent();
        _world.Step(4);
        Assert.False(_rig.Panel.ActiveSelf);
        Assert.True(_rig.Talk.IsPlaying);
        var hiddenText = _rig.Label.Value;
        Assert.True(hiddenText.Length > 1);

        // The next step's briefing replaces the writer: the first callback never runs, the sound starts over.
        _world.RunFor(0.5f);
        Assert.Equal(1, _rig.Manager.currentMissionIndex);
        Assert.Single(_rig.TypeWriter.typeWriterSingleList);
        // Stopping the sound belongs to the end of a typing. The replaced writer never gets there,
        // so the sound goes on until the second briefing is typed out.
        Assert.True(_rig.Talk.IsPlaying);
        _world.RunFor(4f);
        Assert.False(_rig.Talk.IsPlaying);
        Assert.Equal(_rig[1].missionDescription, _rig.Label.Value);
    }

    [Fact]
    public void An_empty_briefing_completes_its_typing_at_once_without_the_talk_sound()
    {
        Build();
        _rig[0].missionDescription = "";
        _rig.Manager.initializeMission(0);
        // Checked without running a frame: an empty text queues no writer, so no later frame would
        // stop a sound that had been started.
        Assert.False(_rig.Talk.IsPlaying);
        Assert.Empty(_rig.TypeWriter.typeWriterSingleList);
        Assert.Equal("", _rig.Label.Value);
    }

    [Fact]
    public void A_stored_mission_complete_key_hides_the_panel_and_shows_after_missions_at_start()
    {
        // The key is read as the scene starts, so it must be stored before loading; that is why
        // this test does not use Build. The panel is shown by hand because the rig hides it.
        _world.Loop.Store.SetInt(MissionManager.MissionCompleteKey, 1);
        _world.Load(scene =>
        {
            _rig = new MissionRig(scene);
            _rig.Panel.SetActive(true);
        });
        _world.Step();
        Assert.False(_rig.Panel.ActiveSelf);
        Assert.True(_rig.After.ActiveSelf);
    }

    [Fact]
    public void The_first_live_manager_stays_registered()
    {
        Build();
        var second = _world.Scene.Create("Second").Add<MissionManager>();
        Assert.NotSame(second, MissionManager.instance);
        Assert.Same(_rig.Manager, MissionManager.instance);
    }
}
