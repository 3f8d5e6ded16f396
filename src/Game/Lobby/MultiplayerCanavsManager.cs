using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;

namespace SkylineWarden.Game.Lobby;

/// <summary>
/// The lobby canvas. In lobby mode its first frame opens the connection panel; the spawner adds one
/// row per joining player through it and shows its join-game panel when the lobby is full.
/// </summary>
public sealed class MultiplayerCanavsManager : Behaviour
{
    public static MultiplayerCanavsManager? instance;

    public SceneObject? Connection_Panel;
    public SceneObject? JoinGame_Panel;
    public Transform? PlayerJoinUIPoint;
    public SceneObject? UIPrefeb;
    public Text? SpownNumbers;

    protected override void OnLoad()
    {
        if (!Exists(instance)) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (Exists(Connection_Panel)) Connection_Panel!.SetActive(true);
    }

    public void SpownUIData(string name, string point)
    {
        if (!Exists(UIPrefeb))
        {
            Log.Warning("Lobby canvas '{0}' has no row template: '{1}' joins without a row.", Name, name);
            return;
        }
        var parent = Exists(PlayerJoinUIPoint) ? PlayerJoinUIPoint : Transform;
        var row = Scene.Spawn(UIPrefeb!, parent);
        var data = row.Get<MultiplayerPlayerUIData>();
        if (data == null)
        {
            Log.Warning("Lobby row template '{0}' carries no MultiplayerPlayerUIData; the row stays blank.", UIPrefeb!.Name);
            return;
        }
        data.InitiaizePlayerUI(name, point);
    }

    public void InitializeFakePlayerLobby()
    {
        var manager = GameManager.instance;
        if (Exists(manager)) manager!.initializeLobby();
        else Log.Warning("No start-of-play manager in the scene: the lobby cannot open.");
    }
}
