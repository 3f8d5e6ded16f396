using SkylineWarden.Engine.Navigation;

namespace SkylineWarden.Game.Scenes.GameScene.Navigation;

/// <summary>The walkable surfaces of "GameScene": the whole city's, and the lobby plaza's own for the lobby avatars.</summary>
public sealed record NavigationRefs(NavSurface City, NavSurface Lobby);
