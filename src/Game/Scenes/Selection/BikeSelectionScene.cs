/*
 * Pairs the bike screen's fixed texts with the shared PassThroughScreen builder; Build has no
 * logic beyond that call.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the bike screen (pass-through): a title, an info card, continue and back.</summary>
public static class BikeSelectionScene
{
    /// <summary>
    /// Created once and reused by each Build call; the "BIKES" row of PassThroughScenes.All repeats
    /// the values in its own object.
    /// </summary>
    public static readonly ScreenInfo Info = new(
        "BIKES",
        "Wheels waiting in the city",
        new Color(0.2f, 0.85f, 0.85f),
        "B",
        "Street and hover-bikes",
        new[]
        {
            "Ride any bike you find parked",
            "Some bikes wait behind an ad",
            "Stunts and boosts on the open road",
        },
        10);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
