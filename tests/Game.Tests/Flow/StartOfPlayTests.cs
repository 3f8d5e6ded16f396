/*
 * Exercises the two entry points of `GameManager`, `initializeLobby` and `initialize_InGameData`,
 * and the delayed starts that follow the second. `Build` loads a `StartOfPlayRig` into `_world`
 * and steps once, so stored progress has to be written before it and scene changes passed in
 * through `tweak`. The tests then call the manager directly and advance time to the marks at three
 * seconds, when the tabs appear, and ten seconds, when the missions begin.
 */
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Flow;

public sealed class StartOfPlayTests
{
    private readonly MissionWorld _world = new();
    private StartOfPlayRig _rig = null!;

    /// <summary>
    /// `tweak` runs inside the load callback, after the rig is wired and before the first step, so
    /// objects it adds or destroys are settled when the scene starts. `_rig` is null until this has
    /// been called.
    /// </summary>
    private void Build(bool isMultiplayer = true, Action<StartOfPlayRig>? tweak = null)
    {
        _world.Load(scene =>
        {
            _rig = new StartOfPlayRig(scene, isMultiplayer);
            tweak?.Invoke(_rig);
        });
        _world.Step();
    }

    private MissionManager Missions => _rig.Missions.Manager;

    /// <summary>
    /// Both checks expect the flag itself: true enables the canvas and opens the connection panel,
    /// false disables the canvas and leaves the panel closed as the rig made it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_canvas_follows_the_mode_and_only_lobby_mode_opens_the_connection_panel(bool isMultiplayer)
    {
        Build(isMultiplayer);
        Assert.Same(_rig.Manager, GameManager.instance);
        Assert.Equal(isMultiplayer, _rig.Canvas.Enabled);
        Assert.Equal(isMultiplayer, _rig.ConnectionObject.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_neither_registers_nor_switches_the_canvas()
    {
        Build(isMultiplayer: true, tweak: rig =>
        {
            var second = rig.Player.Scene.Create("SecondManager").Add<GameManager>();
            // Set to the opposite mode on the same canvas, so the canvas would end up disabled if
            // this second manager acted on it.
            second.isMultiplayer = false;
            second.MultiplayerUIManager = rig.Canvas;
        });
        Assert.NotEqual("SecondManager", GameManager.instance!.Name);
        Assert.True(_rig.Canvas.Enabled);
    }

    [Fact]
    public void The_lobby_moves_the_rig_opens_the_spawner_and_points_the_hud_at_the_player()
    {
        Build();
        _rig.Manager.initializeLobby();
        Assert.Equal(StartOfPlayRig.LobbyPoint, _rig.Player.Transform.Position);
        Assert.Equal(_rig.Lobby.Rotation, _rig.Player.Transform.Rotation);
        // The enable at scene start plus one off-and-on cycle gives 1 disable and 2 enables. The
        // second call below adds another cycle, giving 2 and 3.
        Assert.Equal((1, 2), (_rig.Probe.Disables, _rig.Probe.Enables));
        Assert.True(_rig.Spawner.Object.ActiveSelf);
        Assert.Same(_rig.MainCamera, _rig.Navigator.PlayerCamera);
        Assert.Same(_rig.Model.Transform, _rig.Navigator.PlayerTransform);
        Assert.Same(_rig.Player, _rig.Manager.RememberedPlayer);

        // Again: back to the lobby point; the spawner was already active, so nothing starts twice.
        _rig.Player.Transform.Position = StartOfPlayRig.GamePoint;
        _rig.Manager.initializeLobby();
        Assert.Equal(StartOfPlayRig.LobbyPoint, _rig.Player.Transform.Position);
        Assert.Equal((2, 3), (_rig.Probe.Disables, _rig.Probe.Enables));
    }

    [Fact]
    public void Play_shows_the_tabs_after_three_seconds_and_starts_the_missions_after_ten()
    {
        Build();
        _rig.Manager.initializeLobby();
        _rig.Manager.initialize_InGameData();
        Assert.Equal(StartOfPlayRig.GamePoint, _rig.Player.Transform.Position);

        // Stops one frame short of three seconds, and the single step after it must show the tabs,
        // which pins the delay to the frame.
        _world.RunFor(3f - MissionWorld.Frame);
        Assert.False(_rig.TabsShown);
        _world.Step();
        Assert.True(_rig.TabsShown);

        // Counted on from the three-second mark: 3 + 7 = 10 seconds after the call, again stopping
        // one frame early.
        _world.RunFor(7f - MissionWorld.Frame);
        Assert.False(_rig.Missions.Panel.ActiveSelf);
        Assert.False(_rig.Missions.Scheduler!.missionGroupInProgress);
        _world.Step();
        Assert.True(_rig.Missions.Scheduler.missionGroupInProgress);
        Assert.Equal(0, Missions.currentMissionIndex);
        Assert.True(_rig.Missions.Panel.ActiveSelf);
        // One entry means the briefing was started once.
        Assert.Single(_rig.Missions.TypeWriter.typeWriterSingleList);
    }

    [Fact]
    public void A_paused_game_holds_the_delayed_start()
    {
        Build();
        _rig.Manager.initialize_InGameData();
        _world.RunFor(2f);
        _world.Loop.Time.Scale = 0f;
        // Twenty seconds' worth of frames at 64 a second, twice the longest delay. With the time
        // scale at zero none of it counts, so the tabs need the one second still missing from
        // their three.
        _world.Step(64 * 20);
        Assert.False(_rig.TabsShown);
        _world.Loop.Time.Scale = 1f;
        _world.RunFor(1f);
        Assert.True(_rig.TabsShown);
        _world.Loop.Time.Scale = 0f;
        _world.Step(64 * 20);
        Assert.False(_rig.Missions.Panel.ActiveSelf);
        _world.Loop.Time.Scale = 1f;
        _world.RunFor(7f);
        Assert.True(_rig.Missions.Panel.ActiveSelf);
    }

    [Fact]
    public void Without_the_lobby_the_game_path_leaves_the_rig_where_the_scene_put_it()
    {
        Build(isMultiplayer: false);
        _rig.Manager.initialize_InGameData();
        Assert.Equal(StartOfPlayRig.RigStart, _rig.Player.Transform.Position);
        // The single enable comes from the scene start, so the rig was neither switched off nor
        // moved.
        Assert.Equal((0, 1), (_rig.Probe.Disables, _rig.Probe.Enables));
        Assert.Null(_rig.Navigator.PlayerCamera);
    }

    [Fact]
    public void The_mission_list_starts_at_the_stored_number_after_the_scheduler()
    {
        // Both values must be in the store before `Build`. With the tutorial marked as done, 13
        // lies beyond its steps 0 to 10.
        _world.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 1);
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, 13);
        Build();
        _rig.Manager.initialize_InGameData();
        _world.RunFor(10f);
        Assert.Equal(13, Missions.currentMissionIndex);
        Assert.True(_rig.Missions.Panel.ActiveSelf);
        Assert.NotNull(_rig.Missions.Scheduler!.timerCoroutine);
        // The scheduler's timer is still running while step 13 is on offer, so showing the stored
        // step does not end it.
        Assert.False(_rig.Missions.Scheduler.timerCoroutine!.IsDone);
    }

    [Fact]
    public void Without_a_scheduler_the_mission_list_still_starts()
    {
        _world.Loop.Store.SetInt(MissionManager.MissionNumberKey, 4);
        // Destroyed through `tweak`, before the first step, so the manager has no scheduler when
        // the delayed start comes.
        Build(tweak: rig => rig.Player.Scene.Destroy(rig.Missions.Scheduler!.Object));
        _rig.Manager.initialize_InGameData();
        _world.RunFor(10f);
        Assert.Equal(4, Missions.currentMissionIndex);
    }

    [Fact]
    public void Called_twice_the_game_path_starts_the_mission_system_twice_ten_seconds_after_each_call()
    {
        Build();
        _rig.Manager.initialize_InGameData();
        // The calls lie four seconds apart, so their starts fall at 10 and 14 seconds. The run of
        // 6 seconds below reaches the first.
        _world.RunFor(4f);
        _rig.Manager.initialize_InGameData();
        _world.RunFor(6f);
        Assert.Equal(0, Missions.currentMissionIndex);
        Assert.True(_rig.Missions.Scheduler!.missionGroupInProgress);

        // The first start's step is completed before the second start comes and offers the stored step again.
        _rig.Missions.CompleteCurrent();
        _world.RunFor(0.5f);
        Assert.Equal(1, Missions.currentMissionIndex);
        // 10 + 0.5 + 3.5 = 14 seconds, when the second start arrives. It offers stored step 1,
        // which is already showing, so the index stays at 1 and there is still a single typewriter
        // entry.
        _world.RunFor(3.5f);
        Assert.Equal(1, Missions.currentMissionIndex);
        Assert.Single(_rig.Missions.TypeWriter.typeWriterSingleList);
        Assert.Equal(1, _world.CountLogged("Completed Mission Index: 0"));
    }
}
