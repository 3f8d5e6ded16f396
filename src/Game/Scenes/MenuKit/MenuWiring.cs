/*
 * Inspects finished menu behaviours and writes a warning, led by the scene name, for each gap it
 * finds. There is one overload per kind of behaviour: the chain's loader, the mode picker and the
 * character selection. They change nothing and return nothing, so a builder must call them after
 * its last assignment and the scene is still built when something is missing.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>The check every menu builder ends with: each reference its behaviours need, logged when missing.</summary>
public static class MenuWiring
{
    /// <summary>
    /// The two flags are off by default because pass-through screens have neither a main menu group
    /// nor an exit panel. The startButton and sceneOrder arrays must not be null; empty ones are
    /// reported.
    /// </summary>
    public static void Check(Scene scene, StartGameLoader loader, bool needsMainMenu = false, bool needsExitPanel = false)
    {
        var log = scene.Loop.Log;
        var where = scene.Name;
        if (loader.startButton.Length == 0) log.Warning("{0}: the loader has no start button.", where);
        for (var i = 0; i < loader.startButton.Length; i++)
        {
            if (loader.startButton[i] == null) log.Warning("{0}: start button {1} is not set.", where, i);
        }
        if (loader.loadingBar == null) log.Warning("{0}: the loader has no loading bar.", where);
        if (loader.loadingParent == null) log.Warning("{0}: the loader has no loading bar holder.", where);
        if (loader.uiAudioSource == null || loader.tapSound == null) log.Warning("{0}: the loader has no tap sound.", where);
        if (loader.sceneOrder.Length == 0) log.Warning("{0}: the loader's scene order is empty.", where);
        if (needsMainMenu && loader.MainMenu == null) log.Warning("{0}: the loader has no main menu group.", where);
        if (needsExitPanel && loader.ExitPanel == null) log.Warning("{0}: the loader has no exit panel.", where);
    }

    public static void Check(Scene scene, EnvLoader picker)
    {
        var log = scene.Loop.Log;
        var set = 0;
        // Stops at the shorter of the array and the expected count, so missing slots count as
        // unset and extra ones are ignored.
        for (var i = 0; i < picker.ModeBtns.Length && i < EnvLoader.ModeButtonCount; i++)
        {
            if (picker.ModeBtns[i] != null) set++;
        }
        if (set < EnvLoader.ModeButtonCount) log.Warning("{0}: the mode picker has {1} of its {2} mode buttons.", scene.Name, set, EnvLoader.ModeButtonCount);
        if (picker.BackBtns == null) log.Warning("{0}: the mode picker has no back button.", scene.Name);
        if (picker.loadingBar == null || picker.loadingParent == null) log.Warning("{0}: the mode picker has no loading bar.", scene.Name);
    }

    public static void Check(Scene scene, CharacterSystem selection, int rosterCount)
    {
        var log = scene.Loop.Log;
        // Only lengths are compared with the roster: a null entry inside either array goes
        // unreported.
        if (selection.characters.Length != rosterCount) log.Warning("{0}: {1} display models for a roster of {2}.", scene.Name, selection.characters.Length, rosterCount);
        if (selection.lockIcons.Length != rosterCount) log.Warning("{0}: {1} lock icons for a roster of {2}.", scene.Name, selection.lockIcons.Length, rosterCount);
        if (selection.character == null) log.Warning("{0}: the character display is not set.", scene.Name);
        if (selection.Botttttom == null) log.Warning("{0}: the bottom bar is not set.", scene.Name);
    }
}
