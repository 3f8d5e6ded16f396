using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>
/// The start of play at the frame rates players have (30, 50, 60 and 144 frames per second), from the
/// menu on the real build list, pressing Enter once a second as a player waiting for the lobby would.
/// Each case runs after another run in the same process, as in a test suite or a bench.
/// </summary>
public sealed class FrameLengthTests : IDisposable
{
    public void Dispose() => GameProcessState.Reset();

    private sealed class Run
    {
        private readonly FlowWorld _w;
        private readonly float _frame;
        private double _clock;

        public Run(float frame)
        {
            _w = new FlowWorld(SceneNames.Menu);
            _frame = frame;
        }

        public double Clock => _clock;

        public Scene Scene => _w.Loop.Scene;

        public InputState Input => _w.Loop.Input;

        public void Frame()
        {
            if (!_w.Host.RunFrame(_frame)) _w.Platform.Screen.CloseFullScreen();
            _clock += _frame;
        }

        /// <summary>Runs frames until the condition holds, pressing Enter for one frame at each whole second if asked; the time it held, or null.</summary>
        public double? Until(Func<bool> condition, double limit, bool pressEnter = false)
        {
            var end = _clock + limit;
            var nextPress = Math.Floor(_clock) + 1.0;
            while (_clock < end)
            {
                var press = pressEnter && _clock >= nextPress - 1e-6;
                if (press) nextPress += 1.0;
                Input.SetKey(Key.Enter, press);
                Frame();
                if (condition()) return _clock;
            }
            Input.SetKey(Key.Enter, false);
            return null;
        }

        public bool Active(string name) => Scene.Find(name) is { } o && o.ActiveInHierarchy;

        public string Scene_ => _w.Scene;

        public SceneObject Hero => Scene.FindWithTag(GameTags.Player)!;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_lobby_fills_join_game_starts_play_the_first_briefing_types_and_the_hero_walks(float frame)
    {
        var before = new Run(frame);
        Assert.NotNull(before.Until(() => before.Scene_ == SceneNames.GameScene, 5.0, pressEnter: true));
        before.Until(() => false, 3.0);

        var run = new Run(frame);
        Assert.NotNull(run.Until(() => run.Scene_ == SceneNames.GameScene, 5.0, pressEnter: true));
        var full = run.Until(() => run.Active("JoinGame_Panel"), 30.0);
        Assert.True(full != null, $"the lobby never filled at {frame} s frames");
        Assert.Equal("5/5", run.Scene.Find("SpownNumbers")!.Get<Text>()!.Value);

        var start = run.Hero.Transform.Position;
        var joined = run.Until(() => run.Active("GamePath_Panel"), 2.0, pressEnter: true);
        Assert.True(joined != null, $"Join Game did not start play at {frame} s frames");
        Assert.NotEqual(start, run.Hero.Transform.Position);

        var briefing = MissionTable.Steps[0].Briefing;
        Assert.NotNull(run.Until(() => run.Active("MissionPanel"), 10.5));
        var text = run.Scene.Find("MissionText")!.Get<Text>()!;
        Assert.NotNull(run.Until(() => text.Value == briefing, briefing.Length * 0.05 + 0.5));

        var from = run.Hero.Transform.Position;
        run.Input.SetKey(Key.W, true);
        run.Until(() => false, 2.0);
        run.Input.SetKey(Key.W, false);
        var moved = run.Hero.Transform.Position - from;
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 2f, 6f);
    }
}
