using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;

namespace SkylineWarden.Game.Lobby;

/// <summary>
/// A status panel of the staged lobby. Each time it is switched on it runs its path from the start:
/// the lobby path connects, joins the lobby and opens it; the game path starts play at once and then
/// shows "JOINING GAME". The texts cycle through one to three dots and none, one every interval.
/// </summary>
public sealed class ConnectionPanel : Behaviour
{
    public const string ConnectingText = "Connecting to Server";
    public const string JoiningLobbyText = "Joining Lobby";
    public const string JoiningGameText = "JOINING GAME";
    public const float JoiningLobbyDuration = 3f;

    private static readonly string[] Dots = { "", ".", "..", "..." };

    public SceneObject? panel;
    public Text? statusText;
    public float connectDuration = 60f;
    public float GameSwitchDuration = 60f;
    public float dotInterval = 0.5f;
    public bool isLobby = true;

    protected override void OnEnabled()
    {
        StartRoutine(isLobby ? ConnectionFlow() : ConnectTOGame());
    }

    public IEnumerator PlayStatusWithDots(string baseText, float duration)
    {
        var interval = dotInterval;
        if (!(interval > 0f) || !float.IsFinite(interval))
        {
            Log.Warning("Connection panel '{0}': dot interval {1} must be above 0; using 0.5 s.", Name, dotInterval);
            interval = 0.5f;
        }
        var texts = new string[Dots.Length];
        for (var i = 0; i < texts.Length; i++) texts[i] = baseText + Dots[i];
        var wait = Wait.Seconds(interval);
        var timer = 0f;
        var dotCount = 0;
        while (timer < duration)
        {
            dotCount = (dotCount + 1) % 4;
            if (Exists(statusText)) statusText!.Value = texts[dotCount];
            yield return wait;
            timer += interval;
        }
    }

    public IEnumerator ConnectionFlow()
    {
        yield return PlayStatusWithDots(ConnectingText, connectDuration);
        yield return PlayStatusWithDots(JoiningLobbyText, JoiningLobbyDuration);
        var manager = GameManager.instance;
        if (Exists(manager)) manager!.initializeLobby();
        else Log.Warning("Connection panel '{0}': no start-of-play manager, so the lobby cannot open.", Name);
        if (Exists(panel)) panel!.SetActive(false);
    }

    public IEnumerator ConnectTOGame()
    {
        var manager = GameManager.instance;
        if (Exists(manager)) manager!.initialize_InGameData();
        else Log.Warning("Connection panel '{0}': no start-of-play manager, so play cannot start.", Name);
        yield return PlayStatusWithDots(JoiningGameText, GameSwitchDuration);
        if (Exists(panel)) panel!.SetActive(false);
    }
}
