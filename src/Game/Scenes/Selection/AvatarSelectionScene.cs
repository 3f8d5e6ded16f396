/*
 * Supplies the avatar screen's wording and accent colour, while PassThroughScreen does the
 * building. Build passes on the caller's scene and context unchanged.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the avatar screen (pass-through): a title, an info card, continue and back.</summary>
public static class AvatarSelectionScene
{
    /// <summary>
    /// Separate from the "AVATAR" row of PassThroughScenes.All, so an edit here does not reach that
    /// row.
    /// </summary>
    public static readonly ScreenInfo Info = new(
        "AVATAR",
        "How other wardens see you",
        new Color(0.7f, 0.45f, 1f),
        "A",
        "Your lobby look",
        new[]
        {
            "Shown to players in the lobby",
            "Names and scores join one by one",
            "Pick your hero a few screens on",
        },
        5);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
