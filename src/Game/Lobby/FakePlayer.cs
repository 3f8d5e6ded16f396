using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Lobby;

/// <summary>The record of one made-up lobby player; kept by the spawner, never read back.</summary>
public sealed class FakePlayer
{
    public string playerName = "";

    /// <summary>The avatar; destroyed when the lobby fills, while this reference stays.</summary>
    public SceneObject? PlayerObj;

    /// <summary>0 to 499.</summary>
    public int playerScore;

    public bool isconnected;

    public List<AudioClip> PlayerVoice = new();
}
