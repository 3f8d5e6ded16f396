using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>The lobby canvas and its parts.</summary>
public sealed record LobbyRefs(
    Canvas Canvas,
    MultiplayerCanavsManager CanvasManager,
    ConnectionPanel LobbyPathPanel,
    ConnectionPanel GamePathPanel,
    SceneObject LobbyRoom,
    Transform RowParent,
    SceneObject RowTemplate,
    Text Counter,
    SceneObject JoinGamePanel,
    Button JoinGameButton);
