using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Lobby;

/// <summary>One row of the lobby: a player's name and points.</summary>
public sealed class MultiplayerPlayerUIData : Behaviour
{
    public Text? PlayerNameText;
    public Text? PlayerPointText;

    public void InitiaizePlayerUI(string PlayerText, string PlayerPoint)
    {
        if (Exists(PlayerNameText)) PlayerNameText!.Value = PlayerText;
        if (Exists(PlayerPointText)) PlayerPointText!.Value = PlayerPoint;
    }
}
