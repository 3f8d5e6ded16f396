
namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>
/// The staged lobby's scene values. A person waits a few seconds to connect rather than a minute, and
/// "JOINING GAME" still runs when the first briefing starts 10 s into play.
/// </summary>
public sealed record LobbyTimings
{
    public float ConnectDuration { get; init; } = 4f;

    public float GameSwitchDuration { get; init; } = 12f;

    public float DotInterval { get; init; } = 0.5f;

    public float StartDelay { get; init; } = 2f;

    public float SpawnDelay { get; init; } = 1.5f;
}
