/*
 * Builds the objects that `GameManager` works on and exposes them to the tests. The constructor
 * does all the work: it creates the objects, switches off those the manager is expected to turn
 * on, and finally hands the references to `Manager`. It is meant to run inside a scene's load
 * callback, so that the wiring is complete before the first step.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>
/// A start-of-play scene by hand: the mission rig, a player rig with a child, a main camera, two spawn
/// points, the two tabs, a lobby canvas behaviour, an inactive spawner and the HUD navigation.
/// </summary>
public sealed class StartOfPlayRig
{
    /// <summary>
    /// The three points differ, so the rig's position alone tells whether it is where the scene put
    /// it, in the lobby or in the game.
    /// </summary>
    public static readonly Vector3 LobbyPoint = new(-30f, 0f, 5f);
    public static readonly Vector3 GamePoint = new(12f, 0f, 40f);
    public static readonly Vector3 RigStart = new(1f, 0f, 1f);

    public StartOfPlayRig(Scene scene, bool isMultiplayer = true)
    {
        CameraObject = scene.Create("Main Camera");
        CameraObject.Tag = "MainCamera";
        CameraObject.Add<Camera>();
        Player = scene.Create("PlayerRig");
        Player.Tag = "Player";
        Player.Transform.Position = RigStart;
        // A child of the player rig, because the HUD navigation is expected to follow the rig's
        // child and not the rig itself.
        Model = scene.Create("Hero", Player.Transform);
        // Counts the enables and disables that reach the child when its parent is switched. It
        // stands at one enable after the scene starts, so an off-and-on cycle reads as 1 disable
        // and 2 enables.
        Probe = Model.Add<LifecycleProbe>();
        Lobby = scene.Create("LobbySpawn").Transform;
        Lobby.Position = LobbyPoint;
        // Turned away from the default, so a test notices if the rig takes over the position but
        // not the rotation.
        Lobby.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        Game = scene.Create("GameSpawn").Transform;
        Game.Position = GamePoint;
        Navigator = scene.Create("CompassMinimap").Add<CompassHud>();

        Manager = scene.Create("GameManager").Add<GameManager>();
        Missions = new MissionRig(scene);
        var hud = Ui.Canvas(scene, "Tabs");
        TabVehicle = Ui.Button(hud, "TabVehicle", Placement.Centered(10f, 10f), "V");
        TabCharacter = Ui.Button(hud, "TabCharacter", Placement.Centered(10f, 10f), "C");
        // Both tabs start hidden, so `TabsShown` can become true only if something switches them
        // on.
        TabVehicle.Object.SetActive(false);
        TabCharacter.Object.SetActive(false);
        ConnectionObject = scene.Create("Connection_Panel");
        // Inactive while its `ConnectionPanel` is added and given its fields, so the panel does
        // not go live half wired. If it is active later, it has been opened since.
        ConnectionObject.SetActive(false);
        var lobbyCanvas = Ui.Canvas(scene, "Status");
        LobbyPanel = ConnectionObject.Add<ConnectionPanel>();
        LobbyPanel.panel = ConnectionObject;
        LobbyPanel.statusText = Ui.Text(lobbyCanvas, "LobbyStatus", Placement.Fill(), "");
        var gameObject = scene.Create("GamePath_Panel");
        gameObject.SetActive(false);
        GamePanel = gameObject.Add<ConnectionPanel>();
        GamePanel.isLobby = false;
        GamePanel.panel = gameObject;
        GamePanel.statusText = Ui.Text(lobbyCanvas, "GameStatus", Placement.Fill(), "");
        Canvas = scene.Create("LobbyCanvas").Add<MultiplayerCanavsManager>();
        Canvas.Connection_Panel = ConnectionObject;
        Spawner = scene.Create("Spawner").Add<AIManager>();
        // With no players to create, a test can watch the spawner being activated without any of
        // them appearing.
        Spawner.aiCount = 0;
        Spawner.Object.SetActive(false);

        // The manager was added before these fields were filled, so it must not act on them until
        // the constructor has finished.
        Manager.isMultiplayer = isMultiplayer;
        Manager.Player = Player;
        Manager.FakeMultiplayerManager = Spawner;
        Manager.MultiplayerUIManager = Canvas;
        Manager.LobbyPlayerSpownPoint = Lobby;
        Manager.InGameSpawnPoint = Game;
        Manager.TabVehicle = TabVehicle;
        Manager.TabCharacter = TabCharacter;
        Manager.HudNavigation = Navigator;
    }

    public GameManager Manager { get; }

    public MissionRig Missions { get; }

    public SceneObject CameraObject { get; }

    /// <summary>
    /// Looked up on each access. The result is not null as long as the camera added in the
    /// constructor stays on the object.
    /// </summary>
    public Camera MainCamera => CameraObject.Get<Camera>()!;

    public SceneObject Player { get; }

    public SceneObject Model { get; }

    public LifecycleProbe Probe { get; }

    public Transform Lobby { get; }

    public Transform Game { get; }

    public CompassHud Navigator { get; }

    public Button TabVehicle { get; }

    public Button TabCharacter { get; }

    public SceneObject ConnectionObject { get; }

    public ConnectionPanel LobbyPanel { get; }

    public ConnectionPanel GamePanel { get; }

    public MultiplayerCanavsManager Canvas { get; }

    public AIManager Spawner { get; }

    /// <summary>
    /// One visible tab is not enough: both must be active.
    /// </summary>
    public bool TabsShown => TabVehicle.Object.ActiveSelf && TabCharacter.Object.ActiveSelf;
}
