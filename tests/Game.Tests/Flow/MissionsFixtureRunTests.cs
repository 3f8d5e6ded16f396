/*
 * Plays the missions fixture scene from its load to the end of the last mission group. The
 * constructor builds the scene in a world seeded with 3 and steps it once, so a test begins with
 * `_refs` filled and the lobby connecting. The tests then drive the world with keys or button
 * clicks, wait with `RunUntil` under a time limit, and read panels, stored progress and log
 * counts. The allocation test measures quiet stretches of the same scene, while the repeatability
 * test leaves `_world` alone and compares two worlds of its own.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Testing.Scenes;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Flow;

public sealed class MissionsFixtureRunTests
{
    private readonly MissionWorld _world = new(seed: 3);
    /// <summary>
    /// Assigned by the load callback in the constructor, so it is null until `Load` has run that
    /// callback. `Status` and the tests read through it.
    /// </summary>
    private StartOfPlayRefs _refs = null!;

    public MissionsFixtureRunTests()
    {
        _world.Loop.Input.SetWindowSize(1280, 720);
        _world.Load(scene => _refs = MissionsFixture.Build(scene), MissionsFixture.Name);
        _world.Step();
    }

    private string Status => _refs.Lobby.LobbyPathPanel.statusText!.Value;

    /// <summary>
    /// Holds the key for one step and releases it for another, so a later press of the same key
    /// counts as a new one. A call therefore moves the world on by two steps.
    /// </summary>
    private void Press(Key key)
    {
        _world.Loop.Input.SetKey(key, true);
        _world.Step();
        _world.Loop.Input.SetKey(key, false);
        _world.Step();
    }

    [Fact]
    public void From_scene_load_through_the_lobby_to_the_first_typed_briefing()
    {
        Assert.Equal("Connecting to Server.", Status);
        Assert.True(_world.RunUntil(() => Status.StartsWith("Joining Lobby", StringComparison.Ordinal), 4.1f));
        Assert.True(_world.RunUntil(() => _refs.AIManager.Object.ActiveSelf, 3.1f));
        var rig = _refs.GameManager.Player!;
        Assert.Equal(_refs.GameManager.LobbyPlayerSpownPoint!.Position, rig.Transform.Position);
        Assert.False(_refs.Lobby.LobbyPathPanel.Object.ActiveSelf);
        Assert.Same(rig.Transform.GetChild(0), _refs.Navigation.PlayerTransform);

        // The limit works out as 2 + 1.5 × 4 + 0.1 = 8.1 seconds. The counter and the row count
        // below confirm that all five players are in by then.
        Assert.True(_world.RunUntil(() => _refs.Lobby.JoinGamePanel.ActiveSelf, 2f + 1.5f * 4 + 0.1f));
        Assert.Equal("5/5", _refs.Lobby.Counter.Value);
        Assert.Equal(5, _refs.Lobby.RowParent.ChildCount);
        Assert.Empty(_refs.AIManager.PlayerObj);
        // The list is already empty, but the player objects are checked a step later, so they need
        // not be gone on the very frame the join panel opens.
        _world.Step();
        Assert.All(_refs.AIManager.players, p => Assert.False(p.PlayerObj!.IsAlive));

        Press(LobbyBuilder.JoinKey);
        Assert.Equal(_refs.GameManager.InGameSpawnPoint!.Position, rig.Transform.Position);
        Assert.StartsWith("JOINING GAME", _refs.Lobby.GamePathPanel.statusText!.Value, StringComparison.Ordinal);
        Assert.False(_refs.Lobby.LobbyRoom.ActiveSelf);
        // Taken after `Press` has run both its steps, so it lies slightly later than the key
        // press. The elapsed times below are compared to one decimal place, which absorbs that
        // offset.
        var joined = _world.Now;

        Assert.True(_world.RunUntil(() => _refs.Hud.TabVehicle.Object.ActiveSelf, 3.1f));
        Assert.Equal(3f, _world.Now - joined, 1);
        // This limit runs from the moment the tabs appeared, not from the join: 3 + 7 seconds
        // gives the 10 checked on the next line.
        Assert.True(_world.RunUntil(() => _refs.Hud.MissionPanel.ActiveSelf, 7.1f));
        Assert.Equal(10f, _world.Now - joined, 1);
        Assert.True(_refs.Hud.NextButton.Object.ActiveInHierarchy);
        Assert.True(_refs.MissionManager.TalkAudioSource!.IsPlaying);
        Assert.True(_refs.Lobby.GamePathPanel.Object.ActiveSelf);

        var briefing = MissionTable.Steps[0].Briefing;
        _world.Step();
        Assert.Equal(briefing[..1], _refs.Hud.BriefingText.Value);
        // Typing is allowed 0.05 seconds a character plus a margin, so a briefing of 40 characters
        // would get 40 × 0.05 + 0.1 = 2.1 seconds.
        Assert.True(_world.RunUntil(() => _refs.Hud.BriefingText.Value == briefing, briefing.Length * 0.05f + 0.1f));
        // The talk audio is checked one step after the full text is seen, so it may stop on the
        // following frame.
        _world.Step();
        Assert.False(_refs.MissionManager.TalkAudioSource.IsPlaying);

        Press(MissionHudBuilder.NextKey);
        // The store holds 1 before mission 1 has opened its panel, so progress is saved on
        // completion and not when the next step begins.
        Assert.Equal(1, _world.Loop.Store.GetInt(MissionManager.MissionNumberKey));
        Assert.True(_world.RunUntil(() => _refs.MissionManager.currentMissionIndex == 1 && _refs.Hud.MissionPanel.ActiveSelf, 0.6f));
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Every_step_completed_by_hand_runs_the_tutorial_and_the_three_groups_to_the_end()
    {
        Assert.True(_world.RunUntil(() => _refs.Lobby.JoinGamePanel.ActiveSelf, 20f, 0.1f));
        Assert.True(_refs.Lobby.JoinGameButton.Click());
        var completed = new List<int>();
        var next = _refs.Hud.NextButton;
        // The condition also plays the game: whenever it is evaluated it looks for the final log
        // line, otherwise clicks Next if a briefing is showing, and returns false to keep the
        // world running.
        var finished = _world.RunUntil(() =>
        {
            if (_world.Logged("All missions done")) return true;
            if (next.CanClick && _refs.MissionManager.currentMissionIndex >= 0 && !_refs.Hud.BriefingText.Value.Equals("", StringComparison.Ordinal))
            {
                // Recorded before the click, because the click is what completes this step and
                // sets the move to the next one going.
                completed.Add(_refs.MissionManager.currentMissionIndex);
                next.Click();
            }
            return false;
        }, 30 * 60f, 0.1f);
        Assert.True(finished);
        // Expects 0 to 20 in order, so a skipped step or a second click on the same step would
        // fail here.
        Assert.Equal(Enumerable.Range(0, 21), completed);
        // The stored number stays at the last index, 20, and does not move on to 21.
        Assert.Equal(20, _world.Loop.Store.GetInt(MissionManager.MissionNumberKey));
        Assert.True(_world.Loop.Store.HasKey(MissionAssignPoint.TutorialDoneKey));
        Assert.Equal(1, _world.CountLogged("Tutorial Finished. Starting cooldown timer."));
        Assert.Equal(3, _world.CountLogged("Entire Mission Group Finished. Starting cooldown timer."));
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_running_scene_allocates_nothing_on_frames_where_no_text_changes()
    {
        // Connecting: the dots cycle on prepared texts.
        _world.Step(20);
        // The counter covers the current thread, so the check relies on the world stepping on the
        // test's own thread. Whatever the first twenty steps allocate falls outside the measured
        // window.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(150);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Play: the first briefing typed out, the cooldown-free tutorial waiting for the Next button.
        Assert.True(_world.RunUntil(() => _refs.Lobby.JoinGamePanel.ActiveSelf, 20f));
        _refs.Lobby.JoinGameButton.Click();
        // The panel opens about ten seconds after the join. The remaining time lets the briefing
        // finish typing, because text that is still growing would allocate.
        _world.RunFor(30f);
        Assert.True(_refs.Hud.MissionPanel.ActiveSelf);
        before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_same_seed_and_presses_give_the_same_run()
    {
        // Being static, it cannot reach `_world` or `_refs`. A call plays a fresh world with seed
        // 5 for 60 seconds and takes one state hash per second.
        static List<ulong> Hashes()
        {
            var world = new MissionWorld(seed: 5);
            StartOfPlayRefs refs = null!;
            world.Load(scene => refs = MissionsFixture.Build(scene), MissionsFixture.Name);
            var hashes = new List<ulong>();
            for (var second = 0; second < 60; second++)
            {
                world.RunFor(1f);
                if (refs.Lobby.JoinGameButton.CanClick) refs.Lobby.JoinGameButton.Click();
                // Next is tried at seconds 0, 7, 14 and so on up to 56, which ties the presses to
                // game time and makes them identical in both runs.
                if (second % 7 == 0 && refs.Hud.NextButton.CanClick) refs.Hud.NextButton.Click();
                hashes.Add(world.Loop.StateHash());
            }
            return hashes;
        }

        var first = Hashes();
        // The lists are compared element by element, so the first differing entry shows the second
        // in which two runs part.
        Assert.Equal(first, Hashes());
    }
}
