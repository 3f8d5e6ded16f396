/*
 * Takes the player rig from the lobby into play through two public calls that must come in order.
 * initializeLobby stores Player in TempPlayer, moves it, activates the spawner and binds the HUD;
 * initialize_InGameData then moves whatever TempPlayer holds and starts the timed routine for tabs
 * and missions. Loading makes neither call: it only claims the static instance and switches the
 * lobby canvas on or off. Missing scene references are logged or skipped, so a partly wired scene
 * still runs its remaining steps.
 */
using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Missions;
using SkylineWarden.Platform.CompassMinimap;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// Starts play in the gameplay scene. At load it decides whether the staged lobby runs; the lobby path
/// puts the player rig at the lobby point and opens the spawner; the game path puts the rig at the game
/// spawn point, shows the tablet tabs 3 s later and starts the mission system 10 s later.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const float TabsDelay = 3f;
    /// <summary>
    /// Counted from the moment the tabs appear, not from the start of the routine: 3 + 7 = 10
    /// seconds in all.
    /// </summary>
    public const float MissionsDelay = 7f;

    private static readonly Wait TabsWait = Wait.Seconds(TabsDelay);
    private static readonly Wait MissionsWait = Wait.Seconds(MissionsDelay);

    public static GameManager? instance;

    public bool isMultiplayer;
    public SceneObject? Player;
    public AIManager? FakeMultiplayerManager;
    public MultiplayerCanavsManager? MultiplayerUIManager;
    public Transform? LobbyPlayerSpownPoint;
    public Button? TabVehicle;
    public Button? TabCharacter;
    public Transform? InGameSpawnPoint;

    /// <summary>The HUD's compass and minimap, pointed at the player when the lobby opens.</summary>
    public CompassHud? HudNavigation;

    private SceneObject? TempPlayer;

    /// <summary>The rig as the lobby path remembered it; none until the lobby has opened.</summary>
    public SceneObject? RememberedPlayer => TempPlayer;

    protected override void OnLoad()
    {
        // The first live manager keeps the slot; a later one leaves here before it can touch the
        // lobby canvas.
        if (Exists(instance)) return;
        instance = this;
        if (Exists(MultiplayerUIManager)) MultiplayerUIManager!.Enabled = isMultiplayer;
        else if (isMultiplayer) Log.Warning("GameManager on '{0}' has no lobby canvas: the lobby cannot open.", Name);
    }

    protected override void OnDestroyed()
    {
        // Only the holder clears the slot, so destroying a duplicate leaves the registered manager
        // in place.
        if (instance == this) instance = null;
    }

    public void initializeLobby()
    {
        TempPlayer = Player;
        ChangeObjLocation(Player, LobbyPlayerSpownPoint);
        if (Exists(FakeMultiplayerManager)) FakeMultiplayerManager!.Object.SetActive(true);
        else Log.Warning("GameManager on '{0}' has no fake-player spawner: nobody joins the lobby.", Name);
        PointHudAtPlayer();
    }

    public void initialize_InGameData()
    {
        // Reads TempPlayer, not Player, so initializeLobby must have run first: otherwise the move
        // is skipped without a warning, yet the routine below still starts.
        ChangeObjLocation(TempPlayer, InGameSpawnPoint);
        StartRoutine(DelayMissionStart());
    }

    private void ChangeObjLocation(SceneObject? Obj, Transform? point)
    {
        if (!Exists(Obj)) return;
        if (point == null || !point.Object.IsAlive)
        {
            Log.Warning("GameManager on '{0}': no spawn point to move '{1}' to; it stays where it is.", Name, Obj!.Name);
            return;
        }
        // The rig is inactive while its position and rotation change, and it ends active even if
        // it was inactive before.
        Obj!.SetActive(false);
        Obj.Transform.Position = point.Position;
        Obj.Transform.Rotation = point.Rotation;
        Obj.SetActive(true);
    }

    private void PointHudAtPlayer()
    {
        // The wired HUD wins; the scene search is a fallback and includes inactive objects, so a
        // hidden HUD is found too.
        var hud = Exists(HudNavigation) ? HudNavigation : Scene.FindFirst<CompassHud>(includeInactive: true);
        if (hud == null)
        {
            Log.Warning("GameManager on '{0}': no HUD navigation in the scene to point at the player.", Name);
            return;
        }
        var camera = Scene.FindWithTag(Camera.MainCameraTag)?.Get<Camera>();
        if (camera == null) Log.Warning("GameManager on '{0}': no camera tagged MainCamera for the HUD navigation.", Name);
        Transform? follow = null;
        if (Exists(TempPlayer) && TempPlayer!.Transform.ChildCount > 0) follow = TempPlayer.Transform.GetChild(0);
        else Log.Warning("GameManager on '{0}': the player rig has no child for the HUD navigation to follow.", Name);
        // A missing camera or child has only logged a warning by now; the HUD still gets the call,
        // with null in that place.
        hud.SetPlayer(camera, follow);
    }

    private IEnumerator DelayMissionStart()
    {
        yield return TabsWait;
        ShowTab(TabVehicle);
        ShowTab(TabCharacter);
        yield return MissionsWait;
        var scheduler = MissionAssignPoint.instance;
        if (Exists(scheduler)) scheduler!.InitializeMissionSystem();
        var missions = MissionManager.instance;
        if (!Exists(missions))
        {
            Log.Warning("No mission manager in the scene: play starts without missions.");
            yield break;
        }
        // Mission 0 is used when the store holds no number under this key.
        missions!.initializeMission(Loop.Store.GetInt(MissionManager.MissionNumberKey, 0));
    }

    private static void ShowTab(Button? tab)
    {
        if (Exists(tab)) tab!.Object.SetActive(true);
    }
}
