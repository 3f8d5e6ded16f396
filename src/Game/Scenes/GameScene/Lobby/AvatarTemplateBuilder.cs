using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;

namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>
/// Templates of the lobby's made-up players: plain humanoids in everyday clothes, each with an
/// animator on the hero's controller (they idle until a later behaviour walks them about).
/// </summary>
public static class AvatarTemplateBuilder
{
    private static readonly HumanoidLook[] Looks =
    {
        HumanoidLook.Civilian(new Color(0.85f, 0.3f, 0.25f), new Color(0.2f, 0.25f, 0.4f), new Color(0.93f, 0.76f, 0.62f), new Color(0.15f, 0.1f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.25f, 0.6f, 0.4f), new Color(0.3f, 0.28f, 0.25f), new Color(0.55f, 0.38f, 0.26f), new Color(0.08f, 0.06f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.95f, 0.8f, 0.3f), new Color(0.15f, 0.15f, 0.18f), new Color(0.8f, 0.6f, 0.45f), new Color(0.6f, 0.35f, 0.15f)),
        HumanoidLook.Civilian(new Color(0.45f, 0.35f, 0.75f), new Color(0.35f, 0.35f, 0.4f), new Color(0.38f, 0.26f, 0.18f), new Color(0.05f, 0.05f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.9f, 0.9f, 0.92f), new Color(0.45f, 0.3f, 0.2f), new Color(0.96f, 0.82f, 0.7f), new Color(0.85f, 0.75f, 0.45f)),
    };

    public static List<SceneObject> Build(Scene scene, int count)
    {
        var templates = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            var template = scene.CreateTemplate("LobbyAvatar " + (i + 1));
            var model = HumanoidBuilder.Build(scene, "Model", template.Transform, Looks[i % Looks.Length]);
            var animator = template.Add<Animator>();
            animator.Avatar = model.Avatar;
            animator.Controller = HeroAnimator.Controller;
            templates.Add(template);
        }
        return templates;
    }
}
