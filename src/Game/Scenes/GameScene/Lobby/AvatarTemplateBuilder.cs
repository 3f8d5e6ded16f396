/*
 * Builds inactive-in-play patterns for wandering lobby characters, one per requested index. Build
 * runs one loop that makes the humanoid model first, then adds collision, navigation, animation
 * and decision-making to the template root. The look and the task list come from two static
 * tables, each indexed by the loop counter modulo its own length, so any count can be served. All
 * templates of one call share the same navigation surface.
 */
using SkylineWarden.Engine.Animation;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>
/// Templates of the lobby's made-up players: plain humanoids in everyday clothes, each with a character
/// controller, a navigation agent on the lobby plaza's own surface, the avatar animator and the
/// behaviour that walks, hops, talks, punches and waits by weighted chance.
/// </summary>
public static class AvatarTemplateBuilder
{
    /// <summary>
    /// Picked by index modulo 5, while the task lists repeat every 3, so a look and list pair first
    /// recurs after 15 templates. Index 7, for example, takes look 2 and task list 1.
    /// </summary>
    private static readonly HumanoidLook[] Looks =
    {
        HumanoidLook.Civilian(new Color(0.85f, 0.3f, 0.25f), new Color(0.2f, 0.25f, 0.4f), new Color(0.93f, 0.76f, 0.62f), new Color(0.15f, 0.1f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.25f, 0.6f, 0.4f), new Color(0.3f, 0.28f, 0.25f), new Color(0.55f, 0.38f, 0.26f), new Color(0.08f, 0.06f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.95f, 0.8f, 0.3f), new Color(0.15f, 0.15f, 0.18f), new Color(0.8f, 0.6f, 0.45f), new Color(0.6f, 0.35f, 0.15f)),
        HumanoidLook.Civilian(new Color(0.45f, 0.35f, 0.75f), new Color(0.35f, 0.35f, 0.4f), new Color(0.38f, 0.26f, 0.18f), new Color(0.05f, 0.05f, 0.05f)),
        HumanoidLook.Civilian(new Color(0.9f, 0.9f, 0.92f), new Color(0.45f, 0.3f, 0.2f), new Color(0.96f, 0.82f, 0.7f), new Color(0.85f, 0.75f, 0.45f)),
    };

    /// <summary>Each template's task list: walks most, then talks, waits, hops and punches.</summary>
    private static readonly (AITask Task, int Weight)[][] Weights =
    {
        new[] { (AITask.Move, 4), (AITask.Jump, 1), (AITask.Talk, 2), (AITask.Attack, 1), (AITask.Wait, 2) },
        new[] { (AITask.Move, 3), (AITask.Jump, 2), (AITask.Talk, 1), (AITask.Attack, 2), (AITask.Wait, 1) },
        new[] { (AITask.Move, 5), (AITask.Talk, 3), (AITask.Wait, 2) },
    };

    /// <summary>
    /// Returns the templates in index order. A count of zero gives an empty list; a negative one
    /// throws when the list is created. A null surface is handed to the agents as it is.
    /// </summary>
    public static List<SceneObject> Build(Scene scene, int count, NavSurface? surface = null)
    {
        var templates = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            var template = scene.CreateTemplate("LobbyAvatar " + (i + 1));
            var model = HumanoidBuilder.Build(scene, "Model", template.Transform, Looks[i % Looks.Length]);
            template.Layer = GameLayers.Avatars;
            var controller = template.Add<CharacterController>();
            controller.Height = 1.75f;
            controller.Radius = 0.3f;
            // Half of the 1.75 height, which puts the bottom of the capsule at the root's origin,
            // where the feet are. Change both values together, or the figure floats or sinks.
            controller.Center = new Vector3(0f, 0.875f, 0f);
            var agent = template.Add<NavAgent>();
            agent.Surface = surface;
            agent.Speed = 1.6f;
            agent.Acceleration = 6f;
            agent.AngularSpeed = 300f;
            agent.StoppingDistance = 0.3f;
            var animator = template.Add<Animator>();
            // The avatar comes from the model built above, so the model has to exist before this
            // step.
            animator.Avatar = model.Avatar;
            animator.Controller = AvatarAnimator.Controller;
            var ai = template.Add<AIController>();
            ai.wanderRadius = 10f;
            ai.waitAtPointTime = 2f;
            ai.decisionInterval = 2f;
            // Weights count relative to their own list's sum: Move holds 4 of 10, 3 of 9 and 5 of
            // 10. The third list has no Jump or Attack entry, so templates using it are given
            // neither task.
            foreach (var (task, weight) in Weights[i % Weights.Length]) ai.taskWeights.Add(new AITaskWeight(task, weight));
            templates.Add(template);
        }
        return templates;
    }
}
