/*
 * Feeds the music screen's texts, colour and badge letters to PassThroughScreen, which does the
 * actual building for Build's caller.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>Builds the music screen (pass-through): a title, an info card, continue and back.</summary>
public static class MusicSelectionScene
{
    /// <summary>
    /// The "MUSIC" row of PassThroughScenes.All is a second copy, so edits do not carry over.
    /// </summary>
    public static readonly ScreenInfo Info = new(
        "MUSIC",
        "The soundtrack of the night",
        new Color(1f, 0.4f, 0.75f),
        "FM",
        "City radio",
        new[]
        {
            "Synth beats for the rooftops",
            "Drums kick in when a chase starts",
            "Turn it down in your system mixer",
        },
        8);

    public static void Build(Scene scene, FlowContext context) => PassThroughScreen.Build(scene, context, Info);
}
