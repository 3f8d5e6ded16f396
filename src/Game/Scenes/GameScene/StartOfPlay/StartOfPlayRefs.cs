using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Missions;
using SkylineWarden.Platform.CompassMinimap;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.StartOfPlay;

/// <summary>The managers of the start of play, the missions and the lobby, and their interface.</summary>
public sealed record StartOfPlayRefs(
    GameManager GameManager,
    MissionManager MissionManager,
    MissionAssignPoint MissionAssignPoint,
    TypeWriter TypeWriter,
    AIManager AIManager,
    CompassHud Navigation,
    MissionHudRefs Hud,
    LobbyRefs Lobby,
    IReadOnlyList<SceneObject> AvatarTemplates);
