using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.Placeholders;

namespace SkylineWarden.Game.Scenes;

/// <summary>The build list of the game, in build order.</summary>
public static class GameScenes
{
    // Scenes of the flow before play; each stands in until its own builder exists.
    private static readonly string[] BeforePlay =
    {
        SceneNames.Splash, SceneNames.Menu, SceneNames.ModeSelection, SceneNames.EnvSelection,
        SceneNames.EnemySelection, SceneNames.AvatarSelection, SceneNames.AnimalSelection,
        SceneNames.CageSelection, SceneNames.MusicSelection, SceneNames.CharacterSelection,
        SceneNames.BikeSelection,
    };

    public static void Register(SceneManager scenes)
    {
        foreach (var name in BeforePlay) scenes.Register(name, s => PlaceholderScene.Build(s, name));
        scenes.Register(SceneNames.GameScene, GameSceneBuilder.Build);
    }
}
