/*
 * Exercises MissionWiringCheck.Run, which inspects a mission manager, its scheduler and its
 * typewriter, logs what is wrong and returns a number that is 0 for a sound setup. The constructor
 * loads a scene that builds a MissionRig, and xUnit makes a new instance per test case, so a test
 * may spoil its rig freely. A test changes one part of the rig, runs the check, then compares the
 * returned number or the captured log lines.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Missions;

public sealed class MissionWiringCheckTests
{
    private readonly MissionWorld _world = new();
    /// <summary>
    /// Filled by the scene callback while the constructor's Load call runs, so it is set before a
    /// test body starts.
    /// </summary>
    private MissionRig _rig = null!;

    public MissionWiringCheckTests()
    {
        _world.Load(scene => _rig = new MissionRig(scene));
    }

    private int Run() => MissionWiringCheck.Run(_world.Loop.Log, _rig.Manager, _rig.Scheduler, _rig.TypeWriter);

    [Fact]
    public void The_scene_table_has_21_steps_that_fit_the_default_ranges()
    {
        // Without the city's mission objects every step is ended by hand; the scene's own check covers the objects.
        _rig.Manager.data = MissionTable.CreateListEndedByHand();
        // The count must match the scheduler's default ranges, whose last group ends at step 20:
        // 21 steps numbered 0 to 20.
        Assert.Equal(21, _rig.Manager.data.Count);
        Assert.Equal(0, Run());
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.All(_rig.Manager.data, d => Assert.True(d.isMannualMissionComplete && d.missionDescription.Length > 0));
        Assert.Equal(Enumerable.Range(0, 21), _rig.Manager.data.Select(d => d.missionID));
    }

    /// <summary>
    /// A row spoils the default ranges and names a fragment of the expected error. Some rows need
    /// more than one change: the one-step group also moves group 3's start to 15, so that steps 14
    /// and 15 stay adjacent and no gap arises.
    /// </summary>
    public static TheoryData<string, Action<MissionAssignPoint>, string> BadRanges => new()
    {
        { "one-step group", s => { s.mission2StartIndex = 14; s.mission2EndIndex = 14; s.mission3StartIndex = 15; }, "group 2 runs from step 14 to step 14" },
        { "group before the tutorial's end", s => s.mission1StartIndex = 9, "group 1 starts at step 9" },
        { "gap", s => s.mission2StartIndex = 15, "steps 14 to 14 belong to no range" },
        { "past the list", s => s.mission3EndIndex = 25, "group 3 ends at step 25, past the last step 20" },
        { "steps after the last group", s => s.mission3EndIndex = 19, "steps 20 to 20 lie after the last group" },
        { "backwards cooldown", s => s.maxCallTime = 100f, "cooldown range 180 to 100 s" },
    };

    [Theory]
    [MemberData(nameof(BadRanges))]
    public void Bad_scheduler_ranges_are_rejected_with_an_error_line(string name, Action<MissionAssignPoint> spoil, string fragment)
    {
        _ = name;
        spoil(_rig.Scheduler!);
        // Only a positive result is required, because one bad index may break more than one rule.
        Assert.True(Run() > 0);
        Assert.Contains(_world.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void A_step_with_no_way_to_complete_it_and_an_empty_briefing_are_reported()
    {
        _rig[4].isMannualMissionComplete = false;
        _rig[6].missionDescription = "";
        Assert.Equal(2, Run());
        Assert.True(_world.Logs.ContainsPart("step 4 cannot be completed"));
        Assert.True(_world.Logs.ContainsPart("step 6 has no briefing"));
    }

    [Fact]
    public void A_step_ended_by_a_mission_object_is_completable_without_the_button()
    {
        _rig[4].isMannualMissionComplete = false;
        // The object takes over from the button as the way to end step 4, so the cleared flag is
        // no longer a problem.
        _rig[4].MissionObject = _world.Scene.Create("Checkpoint");
        Assert.Equal(0, Run());
    }

    [Fact]
    public void A_missing_scheduler_is_reported()
    {
        Assert.Equal(1, MissionWiringCheck.Run(_world.Loop.Log, _rig.Manager, null, _rig.TypeWriter));
        Assert.True(_world.Logs.ContainsPart("no mission scheduler"));
    }

    [Fact]
    public void Missing_references_are_each_reported()
    {
        _rig.Manager.missionText = null;
        _rig.Manager.MissionNextButton = null;
        // The bound of 22 is one problem for the missing label plus one for each of the 21 steps
        // that are ended by hand without a Next button.
        Assert.True(Run() >= 22);
        Assert.True(_world.Logs.ContainsPart("has no briefing label"));
        Assert.True(_world.Logs.ContainsPart("step 0 is ended by hand but the scene has no Next button"));
    }
}
