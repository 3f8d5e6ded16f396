/*
 * Tests the timed status panels that lead the player into the lobby and then into the game. Build
 * loads a StartOfPlayRig, applies a test's changes and attaches a recorder to each panel's status
 * text, so a test can check which texts appeared and when. The lobby path starts with the scene:
 * 60 s of connecting, 3 s of joining, then the lobby opens. The game path starts when a test
 * activates its panel. Many checks stop one frame before a switch and then take that frame.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Tests.Flow;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Lobby;

public sealed class ConnectionPanelTests
{
    /// <summary>
    /// Indexed with (i + 1) % 4, so a phase opens with one dot and every fourth text has none.
    /// </summary>
    private static readonly string[] Dots = { "", ".", "..", "..." };

    private readonly MissionWorld _world = new();
    private StartOfPlayRig _rig = null!;
    private TextTimeline _lobbyTexts = null!;
    private TextTimeline _gameTexts = null!;

    /// <summary>
    /// The tweak runs inside the load, before the first step, so the panels start with the changed
    /// values.
    /// </summary>
    private void Build(Action<StartOfPlayRig>? tweak = null)
    {
        _world.Load(scene =>
        {
            _rig = new StartOfPlayRig(scene);
            tweak?.Invoke(_rig);
            var watch = scene.Create("Watch");
            _lobbyTexts = watch.Add<TextTimeline>();
            _lobbyTexts.Target = _rig.LobbyPanel.statusText;
            _gameTexts = watch.Add<TextTimeline>();
            _gameTexts.Target = _rig.GamePanel.statusText;
        });
        _world.Step();
    }

    [Fact]
    public void The_lobby_path_shows_120_connecting_texts_and_6_joining_texts_on_the_half_second_then_opens_the_lobby()
    {
        Build();
        var shown = _lobbyTexts.Shown;
        // Times are measured from the first text shown, not from zero.
        var t0 = shown[0].Time;
        // 60 s and 3 s less one frame: nothing may have switched yet, and the step below must do
        // it all.
        _world.RunFor(63f - MissionWorld.Frame);
        Assert.False(_rig.Spawner.Object.ActiveSelf);
        Assert.True(_rig.ConnectionObject.ActiveSelf);
        _world.Step();
        Assert.True(_rig.Spawner.Object.ActiveSelf);
        Assert.False(_rig.ConnectionObject.ActiveSelf);
        Assert.Equal(StartOfPlayRig.LobbyPoint, _rig.Player.Transform.Position);
        Assert.Equal(t0 + 63.0, _world.Loop.Time.NowPrecise, 6);

        Assert.Equal(126, shown.Count);
        for (var i = 0; i < 120; i++)
        {
            // Text and time are compared together and without tolerance. For i = 0 the index is 1,
            // one dot; for i = 119 it is 120 % 4 = 0, no dots.
            Assert.Equal(("Connecting to Server" + Dots[(i + 1) % 4], t0 + 0.5 * i), (shown[i].Text, shown[i].Time));
        }
        for (var j = 0; j < 6; j++)
        {
            // The dots start over with the new phase: j = 0 gives one dot and j = 5 gives 6 % 4 =
            // 2.
            Assert.Equal(("Joining Lobby" + Dots[(j + 1) % 4], t0 + 60 + 0.5 * j), (shown[120 + j].Text, shown[120 + j].Time));
        }
        Assert.Equal("Connecting to Server", shown[119].Text);
        Assert.Equal("Joining Lobby..", shown[125].Text);
    }

    [Fact]
    public void The_game_path_starts_play_before_its_first_text_and_hides_after_its_duration()
    {
        Build(rig => rig.GamePanel.GameSwitchDuration = 2f);
        Assert.Null(_rig.Manager.RememberedPlayer);
        _rig.GamePanel.Object.SetActive(true);
        // Activating the panel runs its path up to the first wait, so the text is there without a
        // step.
        Assert.Equal("JOINING GAME.", _rig.GamePanel.statusText!.Value);
        _world.RunFor(2f - MissionWorld.Frame);
        Assert.True(_rig.GamePanel.Object.ActiveSelf);
        // At a text every half second, 2 s holds four: one, two and three dots, then none, which
        // is still up just before the end.
        Assert.Equal("JOINING GAME", _rig.GamePanel.statusText.Value);
        _world.Step();
        Assert.False(_rig.GamePanel.Object.ActiveSelf);
        Assert.Equal(4, _gameTexts.Shown.Count);

        // Play goes on after the panel is gone: tabs at 3 s, missions at 10 s.
        _world.RunFor(1f);
        Assert.True(_rig.TabsShown);
        _world.RunFor(7f);
        Assert.True(_rig.Missions.Panel.ActiveSelf);
    }

    [Fact]
    public void The_default_game_path_shows_the_tabs_and_the_missions_inside_its_joining_text()
    {
        Build();
        // Opens the lobby directly, so the test needn't wait out the 63 s of the lobby path.
        _rig.Manager.initializeLobby();
        _rig.GamePanel.Object.SetActive(true);
        Assert.Equal(StartOfPlayRig.GamePoint, _rig.Player.Transform.Position);
        _world.RunFor(10f);
        Assert.True(_rig.TabsShown);
        Assert.True(_rig.Missions.Panel.ActiveSelf);
        Assert.True(_rig.GamePanel.Object.ActiveSelf);
        Assert.StartsWith("JOINING GAME", _rig.GamePanel.statusText!.Value, StringComparison.Ordinal);
        // The default duration is left alone: the panel is still up at 10 s and must be gone by 60
        // s.
        _world.RunFor(50f);
        Assert.False(_rig.GamePanel.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_phase_of_no_length_shows_no_text_and_the_path_goes_on(float duration)
    {
        Build(rig => rig.LobbyPanel.connectDuration = duration);
        // A duration of zero or less skips the connecting phase altogether, so the first text
        // recorded is already the joining one.
        Assert.Equal("Joining Lobby.", _lobbyTexts.Shown[0].Text);
        _world.RunFor(3f);
        Assert.True(_rig.Spawner.Object.ActiveSelf);
    }

    [Fact]
    public void Each_enable_runs_the_path_from_the_start()
    {
        Build(rig => rig.GamePanel.GameSwitchDuration = 1f);
        var panel = _rig.GamePanel.Object;
        panel.SetActive(true);
        _world.RunFor(0.75f);
        // The first run had used 0.75 s of its 1 s. Had it gone on from there, the panel would
        // vanish 0.25 s later; still being up after another 0.75 s shows a fresh start.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("JOINING GAME.", _rig.GamePanel.statusText!.Value);
        _world.RunFor(0.75f);
        Assert.True(panel.ActiveSelf);
        _world.RunFor(0.25f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_dot_interval_of_zero_is_refused_with_a_log_line()
    {
        Build(rig =>
        {
            rig.LobbyPanel.dotInterval = 0f;
            rig.LobbyPanel.connectDuration = 1f;
        });
        Assert.True(_world.Logs.ContainsPart("dot interval 0 must be above 0"));
        // 1 s of connecting and 3 s of joining: the refused interval must not keep the path from
        // reaching the lobby.
        _world.RunFor(4f);
        Assert.True(_rig.Spawner.Object.ActiveSelf);
    }

    [Fact]
    public void Without_a_connection_panel_the_lobby_opens_only_through_the_public_entry()
    {
        Build(rig => rig.Canvas.Connection_Panel = null);
        // 70 s is longer than the full 63 s path, so a lobby opened by the timer would show by
        // now. The coarse 0.1 s step just saves frames.
        _world.RunFor(70f, 0.1f);
        Assert.False(_rig.Spawner.Object.ActiveSelf);
        _rig.Canvas.InitializeFakePlayerLobby();
        Assert.True(_rig.Spawner.Object.ActiveSelf);
        Assert.Equal(StartOfPlayRig.LobbyPoint, _rig.Player.Transform.Position);
    }
}
