using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Selection;

/// <summary>One row of the pass-through table: the scene's name in the build list and what its screen says.</summary>
public sealed record PassThroughScene(string SceneName, ScreenInfo Info);
