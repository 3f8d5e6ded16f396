/*
 * Checks the mission objects against the fully built game scene and the static step table. xUnit
 * makes a new instance for each test case, so each one builds its own stage and may damage the
 * layout freely; disposal then resets the process-wide state. The tests read steps through the
 * mission manager's list, where a position in the list is the step's number. The fault cases break
 * one thing in the layout, run the layout check on it and look for the expected words in the log.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>The mission objects as the real scene lays them out, and the build's check of them.</summary>
public sealed class MissionSceneTests : IDisposable
{
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Gathers what the layout check reads. The contents are copied out of the step list by
    /// position, so Contents[n] is step n's object, and it stays that object even if a fault later
    /// points the step at something else.
    /// </summary>
    private MissionObjectsRefs Refs()
    {
        var data = _stage.Play.MissionManager.data;
        var contents = new Engine.Core.SceneObject[data.Count];
        for (var i = 0; i < data.Count; i++) contents[i] = data[i].MissionObject!;
        return new MissionObjectsRefs(data, contents, _stage.Hud(), _stage.Hero.Get<PlayerPickup>()!, _stage.World.Scene.FindFirst<SetPlayerIndecateLIneRenderer>(true)!);
    }

    [Fact]
    public void The_scene_builds_clean_with_one_hidden_object_per_step_and_only_the_purchase_ended_by_hand()
    {
        // Building may log at warning level or above only when DesignedErrors recognises the
        // message; anything else fails here with its text.
        foreach (var e in _stage.World.Logs.Entries) Assert.True(e.Level < LogLevel.Warning || DesignedErrors.Is(e.Message), e.Message);
        var data = _stage.Play.MissionManager.data;
        Assert.Equal(MissionTable.Steps.Count, data.Count);
        Assert.Equal(data.Count, data.Select(d => d.MissionObject).Distinct().Count());
        Assert.All(data, d => Assert.False(d.MissionObject!.ActiveSelf));
        // Ties the flag to the briefing's wording, case included: a step that says "press N" must
        // be ended by hand, and a step that does not must not be. Rewording a briefing can
        // therefore break this.
        Assert.All(data, d => Assert.Equal(d.missionDescription.Contains("press N", StringComparison.Ordinal), d.isMannualMissionComplete));
    }

    [Fact]
    public void The_tutorial_shows_every_kind_with_those_needing_no_weapon_first_and_each_group_mixes_kinds()
    {
        var tutorial = MissionTable.Steps.Take(11).ToList();
        // Compares with the size of the enum, so a newly added kind needs a tutorial step too.
        Assert.Equal(Enum.GetValues<MissionKind>().Length, tutorial.Select(s => s.Kind).Distinct().Count());
        var firstArmed = tutorial.FindIndex(s => s.NeedsWeapon);
        Assert.All(tutorial.Take(firstArmed), s => Assert.False(s.NeedsWeapon));
        // The unbroken run of armed steps from the first one must hold as many as the whole
        // tutorial has. An unarmed step in between would cut the run short and leave the counts
        // unequal.
        Assert.True(tutorial.Skip(firstArmed).TakeWhile(s => s.NeedsWeapon).Count() == tutorial.Count(s => s.NeedsWeapon));
        // Both bounds are inclusive. Steps 11 to 13 are three steps and must all differ in kind,
        // while 17 to 20 are four and may repeat one.
        foreach (var (start, end) in new[] { (11, 13), (14, 16), (17, 20) })
        {
            var kinds = MissionTable.Steps.Skip(start).Take(end - start + 1).Select(s => s.Kind).Distinct().Count();
            Assert.True(kinds >= 3, $"group {start}-{end} has {kinds} kinds");
        }
    }

    [Fact]
    public void The_compass_shows_the_running_steps_marks_and_a_finished_steps_marks_go_away()
    {
        var compass = _stage.Refs.OpenWorld!.Compass;
        var before = compass.Markers.Count;
        var content = _stage.Start(2);
        var marks = new List<SkylineWarden.Platform.CompassMinimap.CompassMarker>();
        content.GetAllInChildren(marks);
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.Contains(m, compass.Markers));

        _stage.Play.MissionManager.MoveToMextMission(2);
        _stage.World.Step();
        Assert.All(marks, m => Assert.DoesNotContain(m, compass.Markers));
        // The next step starts half a second after a completion, so 0.6 s is just past it. Step
        // 2's marks are already gone, so a count above the first one comes from new marks.
        _stage.World.RunFor(0.6f);
        Assert.True(compass.Markers.Count > before);
        Assert.Contains(compass.Markers, m => m.Transform.IsChildOf(_stage.Play.MissionManager.data[3].MissionObject!.Transform));
    }

    /// <summary>
    /// Each row holds a label for the test's name, a change that breaks the layout and a part of
    /// the message it must cause. The indices are step numbers, and the message parts repeat object
    /// names and counts from the layout, so changes there must be followed here.
    /// </summary>
    public static TheoryData<string, Action<MissionObjectsRefs>, string> Faults => new()
    {
        { "shown at load", r => r.Contents[0].SetActive(true), "step 0's object 'Mission 0 Checkpoint' is shown at load" },
        { "counter total", r => r.Contents[6].GetInChildren<SuspectCounter>(true)!.totalSuspects = 4, "step 6's counter needs 4 of its 3 suspects" },
        { "shared object", r => r.Missions[1].MissionObject = r.Contents[0], "step 1 shares its object" },
        { "in a building", r => r.Contents[9].GetInChildren<MissionTriggerPoint>(true)!.Transform.Position = new(15f, 0.15f, -29f), "stands inside a building" },
        { "in the air", r => r.Contents[5].GetInChildren<BombScript>(true)!.Transform.Position = new(45f, 6f, 45f), "is not on the ground" },
        { "guard opens nothing", r => r.Contents[7].GetInChildren<MissionEnemy>(true)!.EnemyCollider = null, "step 7 has no guard whose end opens its checkpoint" },
        { "no hand-over", r => r.Contents[3].GetInChildren<MissionTriggerPoint>(true)!.injuredCivilian = null, "step 3's checkpoint does not take over the civilian of step 2" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_each_fault_in_the_layout(string _, Action<MissionObjectsRefs> breakIt, string expected)
    {
        var refs = Refs();
        breakIt(refs);
        // Asks for at least one finding, not exactly one, so a change that upsets several rules
        // still passes if the expected message is among them.
        Assert.True(MissionObjectsCheck.Run(_stage.World.Scene, refs, _stage.Loop.Log) > 0);
        Assert.True(_stage.World.Logs.ContainsPart(expected), expected);
    }
}
