/*
 * Keeps the content of the pass-through screens in one table and registers them with the scene
 * manager by name. Register looks the name up through Find, then hands the manager a callback that
 * builds the screen from the row found. The table is created once and shared, so repeated builds
 * of a scene use the same ScreenInfo.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>
/// The selection scenes with nothing to choose, as data: each is built by <see cref="PassThroughScreen"/>
/// (a title, an info card, continue and back, and the chain's loader). Their places in the build list
/// stay in <see cref="GameScenes"/>.
/// </summary>
public static class PassThroughScenes
{
    /// <summary>
    /// Rows are found by name, so their order here does not set the build index; the order of
    /// Register calls does. Scene names should stay unique, because a second row with the same name
    /// would never be reached.
    /// </summary>
    public static readonly PassThroughScene[] All =
    {
        new(SceneNames.ModeSelection, new ScreenInfo(
            "GAME MODE", "How the city's story unfolds", new Color(0.25f, 0.55f, 1f), "M", "Open-world campaign",
            new[] { "Missions come one after another", "Roam the streets between missions", "Your progress is kept as you play" },
            2)),
        new(SceneNames.EnemySelection, new ScreenInfo(
            "ENEMIES", "Know who you are up against", new Color(0.95f, 0.3f, 0.3f), "E", "Threats of the skyline",
            new[] { "Suspects hide among the crowds", "Patrols fire homing missiles", "Every hit you land draws a chase" },
            4)),
        new(SceneNames.AvatarSelection, new ScreenInfo(
            "AVATAR", "How other wardens see you", new Color(0.7f, 0.45f, 1f), "A", "Your lobby look",
            new[] { "Shown to players in the lobby", "Names and scores join one by one", "Pick your hero a few screens on" },
            5)),
        new(SceneNames.AnimalSelection, new ScreenInfo(
            "ANIMALS", "The city's wild side", new Color(0.35f, 0.85f, 0.45f), "W", "Wildlife of the streets",
            new[] { "Strays roam the parks and alleys", "Keep them clear of the fighting", "They never block your way" },
            6)),
        new(SceneNames.CageSelection, new ScreenInfo(
            "CAGES", "Where captured villains go", new Color(1f, 0.6f, 0.2f), "C", "Holding cells",
            new[] { "Defeated suspects are taken away", "The cells sit under the home base", "Nobody breaks out on your watch" },
            7)),
        new(SceneNames.MusicSelection, new ScreenInfo(
            "MUSIC", "The soundtrack of the night", new Color(1f, 0.4f, 0.75f), "FM", "City radio",
            new[] { "Synth beats for the rooftops", "Drums kick in when a chase starts", "Turn it down in your system mixer" },
            8)),
        new(SceneNames.BikeSelection, new ScreenInfo(
            "BIKES", "Wheels waiting in the city", new Color(0.2f, 0.85f, 0.85f), "B", "Street and hover-bikes",
            new[] { "Ride any bike you find parked", "Some bikes wait behind an ad", "Stunts and boosts on the open road" },
            10)),
    };

    /// <summary>Registers the pass-through scene of that name at the next build index.</summary>
    public static void Register(SceneManager scenes, string sceneName, FlowContext context)
    {
        // The lookup runs before anything is registered, so a name without a row, such as
        // "EnvSelection", throws here and takes up no build index.
        var info = Find(sceneName) ?? throw new ArgumentException($"'{sceneName}' is not a pass-through scene.", nameof(sceneName));
        // The callback captures context and info, so building the scene later needs no second
        // lookup.
        scenes.Register(sceneName, scene => PassThroughScreen.Build(scene, context, info));
    }

    /// <summary>
    /// Compares names exactly: "Enemy Selection" finds its row, while "EnemySelection" gives null.
    /// </summary>
    public static ScreenInfo? Find(string sceneName)
    {
        // Scans from the top and stops at the first match; "Music Selection" is found at i = 5.
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i].SceneName == sceneName) return All[i].Info;
        }
        // Null means no row matched, which Register turns into an exception; other callers must
        // check for it.
        return null;
    }
}
