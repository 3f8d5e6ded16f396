using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Characters;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>The 3-D part of character selection: one model per roster entry on a turning stand.</summary>
public sealed class CharacterDisplay
{
    private CharacterDisplay(SceneObject root, SceneObject?[] models)
    {
        Root = root;
        Models = models;
    }

    /// <summary>The whole display; the menu chain shows and hides it.</summary>
    public SceneObject Root { get; }

    public SceneObject?[] Models { get; }

    public static CharacterDisplay Build(Scene scene, IReadOnlyList<CharacterLook> roster)
    {
        var root = scene.Create("CharacterDisplay");
        var stand = scene.Create("Turntable", root.Transform);
        stand.Add<Turntable>();
        var models = new SceneObject?[roster.Count];
        for (var i = 0; i < roster.Count; i++) models[i] = CharacterModel.Build(scene, roster[i], stand.Transform);
        return new CharacterDisplay(root, models);
    }
}
