/*
 * Keeps the enemy screen's content in one static ScreenInfo and forwards each Build call to
 * PassThroughScreen with it. The "ENEMIES" row of PassThroughScenes.All carries the same values as
 * an object of its own.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the enemy screen (pass-through): a title, an info card, continue and back.</summary>
public static class EnemySelectionScene
{
    public static readonly ScreenInfo Info = new(
        "ENEMIES",
        "Know who you are up against",
        new Color(0.95f, 0.3f, 0.3f),
        "E",
        "Threats of the skyline",
        new[]
        {
            "Suspects hide among the crowds",
            "Patrols fire homing missiles",
            "Every hit you land draws a chase",
        },
        4);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
