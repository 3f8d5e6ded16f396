/*
 * Fills the SceneManager with one build callback per scene name, so a scene's content is made in
 * code when its callback runs. Seven of the selection names go through PassThroughScenes; the
 * others name their own builder. A single FlowContext, created first, is handed to each
 * registration but the gameplay one, so the menus share one source of addresses and host
 * application.
 */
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
        // A null platform is accepted: ConfigureLinks then takes the addresses from default
        // settings and leaves the loader's Application null.
        var flow = new FlowContext(platform);
        scenes.Register(SceneNames.Splash, s => SplashScene.Build(s, flow));
        scenes.Register(SceneNames.Menu, s => MenuScene.Build(s, flow));
        PassThroughScenes.Register(scenes, SceneNames.ModeSelection, flow);
        scenes.Register(SceneNames.EnvSelection, s => EnvSelectionScene.Build(s, flow));
        PassThroughScenes.Register(scenes, SceneNames.EnemySelection, flow);
        PassThroughScenes.Register(scenes, SceneNames.AvatarSelection, flow);
        PassThroughScenes.Register(scenes, SceneNames.AnimalSelection, flow);
        PassThroughScenes.Register(scenes, SceneNames.CageSelection, flow);
        PassThroughScenes.Register(scenes, SceneNames.MusicSelection, flow);
        scenes.Register(SceneNames.CharacterSelection, s => CharacterSelectionScene.Build(s, flow));
        PassThroughScenes.Register(scenes, SceneNames.BikeSelection, flow);
        scenes.Register(SceneNames.GameScene, GameSceneBuilder.Build);
    }
}
