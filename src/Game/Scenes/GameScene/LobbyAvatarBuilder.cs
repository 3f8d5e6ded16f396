using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>The made-up lobby players' figures: plain humanoid shapes, one template per join, each in its own colour.</summary>
public static class LobbyAvatarBuilder
{
    public static IReadOnlyList<SceneObject> BuildTemplates(Scene scene, int count)
    {
        var templates = new List<SceneObject>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            var root = scene.CreateTemplate("LobbyAvatar" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            scene.Create("Body", root.Transform);
            templates.Add(root);
        }
        return templates;
    }
}
