/*
 * Runs the built gameplay scene frame by frame and checks the path from lobby to play, the first
 * mission step, walking, the hero's fall and a long busy run. The constructor loads the scene and
 * keeps the two reference sets that BuildAll returns, through which the tests read panels, spawn
 * points and the mission manager. Most tests then share one order: wait for the join panel, press
 * the join key, and only then look at play. xUnit makes a new instance per test, so each gets its
 * own world, and Dispose resets the process-wide game state afterwards.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Testing.Pilots;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>The real gameplay scene, from its load through the lobby to play and the first briefing.</summary>
public sealed class GameSceneRunTests : IDisposable
{
    private readonly MissionWorld _world = new(seed: 5);
    /// <summary>
    /// Both fields are filled by the load callback in the constructor, so no test sees the null
    /// placeholder.
    /// </summary>
    private GameSceneRefs _scene = null!;
    private StartOfPlayRefs _play = null!;

    public GameSceneRunTests()
    {
        _world.Loop.Input.SetWindowSize(1280, 720);
        _world.Load(scene => (_scene, _play) = GameSceneBuilder.BuildAll(scene), SceneNames.GameScene);
        // One frame runs before any test acts, so the scene has been stepped once when the first
        // key or log check comes.
        _world.Step();
    }

    public void Dispose() => GameProcessState.Reset();

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second press of the same key
    /// counts as a new one. Two frames of game time pass in each call.
    /// </summary>
    private void Press(Key key)
    {
        _world.Loop.Input.SetKey(key, true);
        _world.Step();
        _world.Loop.Input.SetKey(key, false);
        _world.Step();
    }

    // The hero settles onto the ground under a spawn point, so only the ground position is compared.
    private void AssertOnSpot(System.Numerics.Vector3 spot)
    {
        var p = _scene.PlayerRig.Transform.Position;
        // The last argument is a number of decimal places, so X and Z must agree to three
        // decimals.
        Assert.Equal(spot.X, p.X, 3);
        Assert.Equal(spot.Z, p.Z, 3);
    }

    [Fact]
    public void Lobby_fills_play_starts_at_the_game_spawn_point_and_the_first_briefing_types()
    {
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.True(_world.RunUntil(() => _play.Lobby.JoinGamePanel.ActiveSelf, 30f));
        Assert.Equal("5/5", _play.Lobby.Counter.Value);
        AssertOnSpot(_scene.LobbySpawnPoint.Position);

        Press(LobbyBuilder.JoinKey);
        // Only the two frames of the press have passed, so the move to the game spawn point has to
        // happen at once, not after a delay.
        AssertOnSpot(_scene.GameSpawnPoint.Position);
        Assert.True(_world.RunUntil(() => _play.Hud.MissionPanel.ActiveSelf, 10.1f));
        var briefing = MissionTable.Steps[0].Briefing;
        // Typing is allowed 0.05 s per character plus 0.1 s of slack: a briefing of 100 characters
        // must be complete within 5.1 s.
        Assert.True(_world.RunUntil(() => _play.Hud.BriefingText.Value == briefing, briefing.Length * 0.05f + 0.1f));

        // The first step's marker lies straight ahead on the main street.
        _world.Loop.Input.SetKey(Key.W, true);
        Assert.True(_world.RunUntil(() => _play.MissionManager.data[0].isCompleted, 12f));
        _world.Loop.Input.SetKey(Key.W, false);
        // The store holds 1 after the first step, so finishing a step also saves the progress.
        Assert.Equal(1, _world.Loop.Store.GetInt(MissionManager.MissionNumberKey));
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Hero_walks_from_the_game_spawn_point_once_play_has_started()
    {
        Assert.True(_world.RunUntil(() => _play.Lobby.JoinGamePanel.ActiveSelf, 30f));
        Press(LobbyBuilder.JoinKey);
        // Taken after joining, so the jump from the lobby to the game spawn point is not counted
        // as walking.
        var start = _scene.PlayerRig.Transform.Position;
        _world.Loop.Input.SetKey(Key.W, true);
        _world.RunFor(2f);
        _world.Loop.Input.SetKey(Key.W, false);
        var moved = _scene.PlayerRig.Transform.Position - start;
        // Height is left out. Covering 2 to 6 units in 2 s means an average of 1 to 3 units per
        // second.
        Assert.InRange(new System.Numerics.Vector2(moved.X, moved.Z).Length(), 2f, 6f);
    }

    [Fact]
    public void Once_the_hero_is_down_only_the_respawn_panel_takes_keys_and_the_controls_behind_it_are_hidden()
    {
        Assert.True(_world.RunUntil(() => _play.Lobby.JoinGamePanel.ActiveSelf, 30f));
        Press(LobbyBuilder.JoinKey);
        // The tab must be seen showing first, otherwise the check below that it is hidden could
        // pass without the hero's fall having hidden it.
        Assert.True(_world.RunUntil(() => _play.Hud.TabCharacter.Object.ActiveSelf, 3.1f));
        _scene.PlayerRig.Get<SkylineWarden.Game.Combat.HealthSystem>()!.takedamage(1000f);
        Assert.True(_world.RunUntil(() => _scene.Hud.RespawnPanel.ActiveSelf, 2.1f));

        foreach (var key in new[] { Key.J, Key.K, Key.T, Key.F, Key.N }) Press(key);
        // Eight more seconds give a delayed panel or a timed return of the controls the chance to
        // show up before the checks.
        _world.RunFor(8f);
        Assert.False(_scene.Tablets!.Characters.characterPanel!.ActiveSelf);
        Assert.False(_scene.Tablets.Vehicles.tabletPanel!.ActiveSelf);
        Assert.False(_scene.Hud.OnFootControls.ActiveInHierarchy);
        Assert.False(_play.Hud.TabCharacter.Object.ActiveSelf);
        Assert.False(_play.Hud.TabVehicle.Object.ActiveSelf);
        Assert.True(_scene.Hud.RespawnButton.CanClick);
    }

    [Fact]
    public void Two_busy_minutes_of_play_run_without_an_error_or_warning()
    {
        // 2 * 60 * 60 is 7200 frames, which is two minutes at 60 frames per second.
        new BusyPilot(_world.Loop).RunFrames(2 * 60 * 60);
        Assert.InRange(_play.MissionManager.currentMissionIndex, 0, 10);
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }
}
