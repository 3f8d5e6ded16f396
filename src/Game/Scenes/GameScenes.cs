using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Scenes;

/// <summary>The build list of the game, in build order.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        _ = scenes;
    }
}
