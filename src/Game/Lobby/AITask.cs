namespace SkylineWarden.Game.Lobby;

/// <summary>What a lobby avatar does next: walk somewhere near, hop, talk, throw a punch, or stand.</summary>
public enum AITask
{
    Move = 0,
    Jump = 1,
    Talk = 2,
    Attack = 3,
    Wait = 4,
}
