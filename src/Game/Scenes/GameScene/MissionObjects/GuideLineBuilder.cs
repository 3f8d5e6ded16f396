using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// The guide line from the hero to a mission car: one hidden line in the scene, shown towards a car
/// when its step's content is shown and hidden again when the content goes.
/// </summary>
public static class GuideLineBuilder
{
    public static readonly Vector4 LineColour = new(1f, 0.35f, 0.25f, 0.8f);

    public static SetPlayerIndecateLIneRenderer Build(Scene scene)
    {
        var obj = scene.Create("PlayerIndicateLine");
        var line = obj.Add<LineRenderer>();
        line.Width = 0.1f;
        line.Colour = LineColour;
        var guide = obj.Add<SetPlayerIndecateLIneRenderer>();
        obj.SetActive(false);
        return guide;
    }

    /// <summary>Points the line at <paramref name="target"/> while <paramref name="content"/> is shown.</summary>
    public static void ShowWhile(SceneObject content, SetPlayerIndecateLIneRenderer guide, Transform target)
    {
        var relay = content.Add<OnEnableDisableGameObject>();
        relay.onEnableGameObject.AddSceneListener(guide, () => guide.InitializeLineRenderer(target));
        relay.onDisableGameObject.AddSceneListener(guide, guide.HideLine);
    }
}
