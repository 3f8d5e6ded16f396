using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes.CharacterSelection;
using SkylineWarden.Game.Scenes.EnvSelection;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.Menu;
using SkylineWarden.Game.Scenes.MenuKit;
using SkylineWarden.Game.Scenes.Selection;
using SkylineWarden.Game.Scenes.Splash;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Scenes;

/// <summary>The build list of the game, in build order.</summary>
public static class GameScenes
{
    /// <param name="platform">Where the menus take their web addresses and the host application from; none in bare tests.</param>
    public static void Register(SceneManager scenes, PlatformServices? platform = null)
    {
        var flow = new FlowContext(platform);
        scenes.Register(SceneNames.Splash, s => SplashScene.Build(s, flow));
        scenes.Register(SceneNames.Menu, s => MenuScene.Build(s, flow));
        scenes.Register(SceneNames.ModeSelection, s => ModeSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.EnvSelection, s => EnvSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.EnemySelection, s => EnemySelectionScene.Build(s, flow));
        scenes.Register(SceneNames.AvatarSelection, s => AvatarSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.AnimalSelection, s => AnimalSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.CageSelection, s => CageSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.MusicSelection, s => MusicSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.CharacterSelection, s => CharacterSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.BikeSelection, s => BikeSelectionScene.Build(s, flow));
        scenes.Register(SceneNames.GameScene, GameSceneBuilder.Build);
    }
}
