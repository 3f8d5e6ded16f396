using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Scenes.GameScene.City;

/// <summary>
/// The places of the city others use: the ground, the lobby plaza (its transform, and a trigger box over
/// its floor where lobby avatars may appear) with its spawn point, and the game spawn point.
/// </summary>
public sealed record CityRefs(SceneObject Ground, Transform LobbyArea, BoxCollider LobbyZone, Transform LobbySpawnPoint, Transform GameSpawnPoint);
