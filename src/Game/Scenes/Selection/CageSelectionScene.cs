/*
 * Describes the cage screen as data and leaves its construction to PassThroughScreen, which gets
 * the caller's scene and context plus Info.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the cage screen (pass-through): a title, an info card, continue and back.</summary>
public static class CageSelectionScene
{
    /// <summary>
    /// A change here leaves the "CAGES" row of PassThroughScenes.All as it is.
    /// </summary>
    public static readonly ScreenInfo Info = new(
        "CAGES",
        "Where captured villains go",
        new Color(1f, 0.6f, 0.2f),
        "C",
        "Holding cells",
        new[]
        {
            "Defeated suspects are taken away",
            "The cells sit under the home base",
            "Nobody breaks out on your watch",
        },
        7);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
