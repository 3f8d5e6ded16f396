/*
 * Gives the animal screen its fixed content and hands the layout to PassThroughScreen, so Build
 * only adds Info to the scene and context it receives. The "ANIMALS" row in PassThroughScenes
 * holds equal values in a separate object.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the animal screen (pass-through): a title, an info card, continue and back.</summary>
public static class AnimalSelectionScene
{
    public static readonly ScreenInfo Info = new(
        "ANIMALS",
        "The city's wild side",
        new Color(0.35f, 0.85f, 0.45f),
        "W",
        "Wildlife of the streets",
        new[]
        {
            "Strays roam the parks and alleys",
            "Keep them clear of the fighting",
            "They never block your way",
        },
        6);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
