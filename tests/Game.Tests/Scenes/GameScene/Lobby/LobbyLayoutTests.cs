using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Scenes.GameScene.Lobby;

/// <summary>
/// The lobby's panels, once it is full, beside what is on screen with them: banner 1 at the top right,
/// the weapon buttons, the move stick and the jump button. Nothing a player reads or presses is covered.
/// </summary>
public sealed class LobbyLayoutTests : IDisposable
{
    public void Dispose() => GameProcessState.Reset();

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void The_full_lobby_covers_no_control_and_banner_one_covers_none_of_it(int width, int height)
    {
        var world = new MissionWorld(seed: 5);
        world.Loop.Input.SetWindowSize(width, height);
        GameSceneRefs scene = null!;
        StartOfPlayRefs play = null!;
        world.Load(s => (scene, play) = GameSceneBuilder.BuildAll(s), SceneNames.GameScene);
        Assert.True(world.RunUntil(() => play.Lobby.JoinGamePanel.ActiveSelf, 30f));

        var s = AdLayerLayout.Scale(width, height);
        var banner = AdLayerLayout.Anchor(AdViewPosition.TopRight, AdLayerLayout.BannerWidth * s, AdLayerLayout.BannerHeight * s, width, height);
        var bannerRect = new Rect(banner.X, banner.Y, banner.Width, banner.Height);
        var room = Screen(play.Lobby.LobbyRoom);
        var join = Screen(play.Lobby.JoinGamePanel);
        Assert.False(Overlap(room, bannerRect), $"banner 1 {bannerRect} covers the lobby room {room} and its counter");

        var controls = new (string Name, Rect Rect)[]
        {
            ("laser", Screen(scene.Weapons.FireButton.Object)),
            ("shield", Screen(scene.Weapons.ShieldButton.Object)),
            ("hammer", Screen(scene.Weapons.HammerButton.Object)),
            ("jump", Screen(scene.Hud.JumpButton.Object)),
            ("stick", Screen(scene.Hud.Joystick.Object)),
        };
        foreach (var (name, rect) in controls)
        {
            Assert.False(Overlap(room, rect), $"the lobby room {room} covers the {name} button {rect}");
            Assert.False(Overlap(join, rect), $"the join panel {join} covers the {name} button {rect}");
        }
        Assert.True(room.Bottom <= height && room.X >= 0f, $"the lobby room {room} runs off a {width}x{height} window");

        // Joining: "JOINING GAME" runs while play starts, below the compass strip the window draws at the top centre.
        Assert.True(play.Lobby.JoinGameButton.Click());
        world.Step();
        var joining = Screen(play.Lobby.GamePathPanel.Object);
        Assert.True(play.Lobby.GamePathPanel.Object.ActiveSelf);
        var unit = height / 1080f;
        var compass = new Rect(width * 0.5f - 260f * unit, 20f * unit, 520f * unit, 46f * unit);
        // In a tall window the strip itself runs across the whole width; there is no room beside it.
        if (width >= height) Assert.False(Overlap(joining, compass), $"the joining panel {joining} covers the compass strip {compass}");
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var i = a.Intersect(b);
        return i.Width > 0.5f && i.Height > 0.5f;
    }

    private static Rect Screen(Engine.Core.SceneObject obj) => obj.Get<RectTransform>()!.ScreenRect;
}
