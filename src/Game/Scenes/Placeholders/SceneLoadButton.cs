using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Scenes.Placeholders;

/// <summary>Loads a scene by name when its button is clicked.</summary>
public sealed class SceneLoadButton : Behaviour
{
    public string SceneName = "";

    public void LoadScene() => Loop.Scenes.Load(SceneName);
}
