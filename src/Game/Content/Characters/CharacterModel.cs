using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>Builds the model of one roster character under a parent.</summary>
public static class CharacterModel
{
    public static SceneObject Build(Scene scene, CharacterLook look, Transform? parent)
    {
        var root = scene.Create(look.Name, parent);
        return root;
    }
}
