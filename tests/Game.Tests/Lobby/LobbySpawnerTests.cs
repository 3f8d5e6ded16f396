/*
 * Checks how the lobby fills with computer players: when they join, what each join adds, and what
 * happens once the room is full. Build loads a scene with the spawner switched off, and Open
 * switches it on and gives the time of its first frame. The tests then run game time forward and
 * read the result from the spawner's lists, the rows in the lobby and the recorded texts of the
 * counter. Build has to come before Open, because it fills the fields the other helpers use.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Tests.Flow;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Lobby;

public sealed class LobbySpawnerTests
{
    private const int Seed = 11;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with a fresh world
    /// whose random numbers begin at the same seed.
    /// </summary>
    private readonly MissionWorld _world = new(Seed);
    private LobbyRefs _lobby = null!;
    private AIManager _spawner = null!;
    private TextTimeline _counter = null!;
    private List<SceneObject> _templates = null!;

    /// <summary>
    /// Centre height 2 less half of height 4 puts the floor of the area at 0. Its footprint runs
    /// from -48 to -32 in x and from 0 to 12 in z.
    /// </summary>
    private static readonly Vector3 AreaCentre = new(-40f, 2f, 6f);
    private static readonly Vector3 AreaSize = new(16f, 4f, 12f);

    /// <summary>
    /// Passing null for names gives the three default names, while an empty array stays empty.
    /// Without withArea the spawner gets no spawn area from here, which is the case the logging
    /// test needs.
    /// </summary>
    private void Build(int aiCount = 5, int templates = 5, string[]? names = null, bool withArea = false)
    {
        _world.Load(scene =>
        {
            _lobby = LobbyBuilder.Build(scene, new LobbyTimings());
            _templates = new List<SceneObject>();
            for (var i = 0; i < templates; i++)
            {
                var t = scene.CreateTemplate("Avatar" + i);
                scene.Create("Body", t.Transform);
                _templates.Add(t);
            }
            _spawner = scene.Create("FakeMultiplayerManager").Add<AIManager>();
            // Switched off while the scene is still loading, so its join clock cannot start before
            // Open. Its settings below are therefore in place before its first frame.
            _spawner.Object.SetActive(false);
            _spawner.aiCount = aiCount;
            _spawner.aiPrefab = _templates;
            _spawner.randomNames = new List<string>(names ?? new[] { "Ann", "Bo", "Cy" });
            if (withArea)
            {
                var area = scene.Create("LobbyArea");
                area.Transform.Position = AreaCentre;
                // The box is turned a quarter about the vertical and its x and z sizes are swapped
                // to match. A local size of 12 by 16 thus covers 16 by 12 in the world, and a
                // spawner that ignored the rotation would place avatars outside the expected
                // range.
                area.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
                var box = area.Add<BoxCollider>();
                box.Size = new Vector3(AreaSize.Z, AreaSize.Y, AreaSize.X);
                box.IsTrigger = true;
                _spawner.spawnArea = box;
            }
            _counter = scene.Create("Watch").Add<TextTimeline>();
            // The recorder is attached before the first frame, so its list begins with the
            // counter's starting text and later gains one entry per change.
            _counter.Target = _lobby.Counter;
        });
        _world.Step();
    }

    /// <summary>Opens the spawner between frames; returns the time of its first frame.</summary>
    private double Open()
    {
        _spawner.Object.SetActive(true);
        _world.Step();
        return _world.Loop.Time.NowPrecise;
    }

    /// <summary>
    /// Reads the rows straight from the children of the row parent, in child order, which is also
    /// join order. Each child must carry the row component, or the tests fail on a null.
    /// </summary>
    private List<MultiplayerPlayerUIData> Rows()
    {
        var rows = new List<MultiplayerPlayerUIData>();
        var parent = _lobby.RowParent;
        for (var i = 0; i < parent.ChildCount; i++) rows.Add(parent.GetChild(i).Object.Get<MultiplayerPlayerUIData>()!);
        return rows;
    }

    /// <summary>
    /// Seconds after the first frame: join n comes at 2 + 1.5 × (n - 1), so the fifth comes at 8.0.
    /// </summary>
    private static readonly (int Count, double At)[] JoinTimes = { (1, 2.0), (2, 3.5), (3, 5.0), (4, 6.5), (5, 8.0) };

    [Fact]
    public void Players_join_two_seconds_after_the_first_frame_then_every_one_and_a_half()
    {
        Build();
        var first = Open();
        _world.RunFor(9f);
        var shown = _counter.Shown;
        Assert.Equal("0/5", shown[0].Text);
        // One entry for the starting "0/5" and one for each join. An extra entry would mean the
        // counter was written with some other text in between.
        Assert.Equal(JoinTimes.Length + 1, shown.Count);
        for (var i = 0; i < JoinTimes.Length; i++)
        {
            Assert.Equal(JoinTimes[i].Count + "/5", shown[i + 1].Text);
            Assert.Equal(first + JoinTimes[i].At, shown[i + 1].Time, 6);
        }
    }

    [Fact]
    public void Each_join_adds_a_row_with_a_name_from_the_pool_and_a_score_under_500()
    {
        Build(names: new[] { "Ann", "Bo", "Cy" });
        Open();
        _world.RunFor(2f);
        Assert.Equal("1/5", _lobby.Counter.Value);
        var rows = Rows();
        Assert.Single(rows);
        Assert.Contains(rows[0].PlayerNameText!.Value, new[] { "Ann", "Bo", "Cy" });
        Assert.InRange(int.Parse(rows[0].PlayerPointText!.Value), 0, 499);
        Assert.Single(_spawner.PlayerObj);
        Assert.Equal("Avatar0 (copy)", _spawner.PlayerObj[0].Name);
        var record = _spawner.players[0];
        Assert.True(record.isconnected);
        Assert.Same(_spawner.PlayerObj[0], record.PlayerObj);
        Assert.Equal(record.playerName, rows[0].PlayerNameText!.Value);
    }

    [Fact]
    public void Each_join_draws_x_z_name_and_score_in_that_order_and_stands_on_the_area_floor()
    {
        // Six players are expected but five joins are run, so the lobby is not yet full. With five
        // it would fill on the last join and the avatars to be measured would be removed.
        Build(withArea: true, aiCount: 6);
        Open();
        // A second generator with the world's seed repeats the spawner's draws. This works just as
        // long as nothing else draws from the world's generator before or between the joins, and
        // as long as the calls below keep the same order and the same ranges.
        var twin = new GameRandom(Seed);
        var min = AreaCentre - AreaSize * 0.5f;
        var max = AreaCentre + AreaSize * 0.5f;
        // 2 + 1.5 × 4 = 8 seconds, the moment of the fifth join.
        _world.RunFor(2f + 1.5f * 4);
        Assert.Equal(5, _spawner.PlayerObj.Count);
        for (var i = 0; i < 5; i++)
        {
            var avatar = _spawner.PlayerObj[i];
            var x = twin.Range(min.X, max.X);
            var z = twin.Range(min.Z, max.Z);
            var expected = new Vector3(x, min.Y, z);
            var name = new[] { "Ann", "Bo", "Cy" }[twin.Range(0, 3)];
            var score = twin.Range(0, 500);
            Assert.Equal((name, score), (_spawner.players[i].playerName, _spawner.players[i].playerScore));
            Assert.True(Vector3.Distance(expected, avatar.Transform.Position) < 1e-4f, $"{expected} vs {avatar.Transform.Position}");
            Assert.Equal(Quaternion.Identity, avatar.Transform.Rotation);
            Assert.Null(avatar.Transform.Parent);
        }
    }

    [Fact]
    public void Without_a_lobby_area_the_avatars_appear_at_the_spawner_and_it_is_logged()
    {
        Build();
        _spawner.Transform.Position = new Vector3(3f, 0f, 4f);
        Open();
        _world.RunFor(2f);
        Assert.Equal(new Vector3(3f, 0f, 4f), _spawner.PlayerObj[0].Transform.Position);
        Assert.True(_world.Logs.ContainsPart("has no lobby area"));
    }

    [Fact]
    public void A_full_lobby_shows_the_join_panel_and_removes_the_avatars_but_keeps_rows_and_counter()
    {
        Build();
        Open();
        // Four joins have happened by 6.5 seconds; the 1.5 seconds run further down bring the
        // fifth, which fills the lobby.
        _world.RunFor(6.5f);
        Assert.Equal(4, _spawner.PlayerObj.Count);
        Assert.False(_lobby.JoinGamePanel.ActiveSelf);
        // Copied because the spawner empties its own list when the lobby fills, and the avatars
        // that were in it must still be checked afterwards.
        var avatars = new List<SceneObject>(_spawner.PlayerObj);
        _world.RunFor(1.5f);
        Assert.True(_lobby.JoinGamePanel.ActiveSelf);
        Assert.Empty(_spawner.PlayerObj);
        Assert.All(avatars, a => Assert.False(a.IsAlive));
        Assert.All(_spawner.players, p => Assert.False(Objects.Exists(p.PlayerObj)));
        Assert.Equal(5, Rows().Count);
        Assert.Equal("5/5", _lobby.Counter.Value);
        Assert.Equal(5, _spawner.PlayerSpownNumber);
        // Long enough for six more joins at the same pace, so a spawner that kept going after
        // filling up would show here.
        _world.RunFor(10f);
        Assert.Equal(5, _spawner.players.Count);
    }

    [Fact]
    public void With_no_players_to_wait_for_nobody_joins_and_the_join_panel_never_shows()
    {
        Build(aiCount: 0);
        Open();
        _world.RunFor(20f);
        Assert.Empty(Rows());
        Assert.Empty(_spawner.players);
        Assert.False(_lobby.JoinGamePanel.ActiveSelf);
        Assert.Equal("0/5", _lobby.Counter.Value);
    }

    [Fact]
    public void The_counter_denominator_stays_five_whatever_the_count()
    {
        Build(aiCount: 7, templates: 3);
        Open();
        // Seven joins end at 2 + 1.5 × 6 = 11 seconds. The panel follows the real count of seven,
        // although the counter text divides by five, and three templates must still serve all
        // seven players.
        _world.RunFor(2f + 1.5f * 6);
        Assert.Equal("7/5", _lobby.Counter.Value);
        Assert.True(_lobby.JoinGamePanel.ActiveSelf);
        Assert.True(_world.Logs.ContainsPart("has 3 avatar templates for 7 players"));
    }

    [Fact]
    public void An_empty_name_pool_names_everyone_AI_Player()
    {
        Build(names: Array.Empty<string>());
        Open();
        // Joins at 2, 3.5 and 5 seconds give three rows to look at.
        _world.RunFor(5f);
        Assert.All(Rows(), r => Assert.Equal("AI_Player", r.PlayerNameText!.Value));
    }

    [Fact]
    public void The_join_button_hides_the_room_and_opens_the_game_path()
    {
        Build();
        Open();
        // The fifth join at 8 seconds opens the join panel, and the button is clicked after that.
        _world.RunFor(8f);
        Assert.True(_lobby.JoinGameButton.Click());
        Assert.False(_lobby.LobbyRoom.ActiveSelf);
        Assert.False(_lobby.JoinGamePanel.ActiveSelf);
        Assert.True(_lobby.GamePathPanel.Object.ActiveSelf);
        Assert.True(_world.Logs.ContainsPart("no start-of-play manager, so play cannot start"));
    }

    [Fact]
    public void Spawned_rows_are_laid_out_one_under_another()
    {
        Build();
        _world.Loop.Input.SetWindowSize(1920, 1080);
        Open();
        _world.RunFor(5f);
        var rows = Rows();
        Assert.Equal(3, rows.Count);
        var tops = rows.Select(r => r.Object.Get<RectTransform>()!.CanvasRect.Y).ToArray();
        Assert.True(tops[0] < tops[1] && tops[1] < tops[2]);
        // Canvas y grows downwards here, so a later row has the larger value. The step between
        // neighbours is one row height plus one gap.
        Assert.Equal(LobbyBuilder.RowHeight + LobbyBuilder.RowSpacing, tops[1] - tops[0], 3);
    }
}
