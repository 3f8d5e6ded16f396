/*
 * Holds what the mode screen says and lets PassThroughScreen turn it into a scene, with the
 * caller's scene and context passed straight through.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the mode screen (pass-through): a title, an info card, continue and back.</summary>
public static class ModeSelectionScene
{
    /// <summary>
    /// Equal in content to the "GAME MODE" row of PassThroughScenes.All, but not shared with it.
    /// </summary>
    public static readonly ScreenInfo Info = new(
        "GAME MODE",
        "How the city's story unfolds",
        new Color(0.25f, 0.55f, 1f),
        "M",
        "Open-world campaign",
        new[]
        {
            "Missions come one after another",
            "Roam the streets between missions",
            "Your progress is kept as you play",
        },
        2);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
