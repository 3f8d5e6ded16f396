using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Missions;
using SkylineWarden.Platform.CompassMinimap;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.StartOfPlay;

/// <summary>
/// Builds the start of play, the missions and the staged lobby into a gameplay scene: the managers,
/// the mission HUD, the lobby canvas, the fake-player spawner with its avatar templates and the HUD
/// navigation, wired together, then checks the mission wiring. The start-of-play manager is created
/// first so it is registered before any connection panel asks for it.
/// </summary>
public static class StartOfPlayBuilder
{
    public static readonly string[] LobbyNames =
    {
        "NightOwl", "SkyRunner", "IronPetal", "Comet_7", "QuietStorm", "BoltBaker", "Nova", "CaptainKite",
        "PixelFox", "RooftopRay", "MegaMoth", "LunaLark", "StreetSaint", "Blue_Falcon", "ZipZap",
    };

    public static StartOfPlayRefs Build(Scene scene, StartOfPlaySetup setup)
    {
        var gameManager = scene.Create("GameManager").Add<GameManager>();
        var scheduler = scene.Create("MissionAssignPoint").Add<MissionAssignPoint>();
        var typeWriter = scene.Create("TypeWriter").Add<TypeWriter>();
        var missions = scene.Create("MissionManager").Add<MissionManager>();

        var hud = MissionHudBuilder.Build(scene, setup.Hud);
        missions.missionText = hud.BriefingText;
        missions.MissionNextButton = hud.NextButton;
        missions.Mission_UI_Panel = hud.MissionPanel;
        missions.AfterMissions = hud.AfterMissions;
        missions.TalkAudioSource = setup.TalkSource ?? TalkSource(scene);
        missions.data = setup.Missions ?? MissionTable.CreateListEndedByHand();

        var lobby = LobbyBuilder.Build(scene, setup.Timings);
        var navigation = setup.Navigation ?? scene.Create("CompassMinimap").Add<CompassHud>();
        navigation.PlayerCamera ??= setup.MainCamera;
        if (navigation.PlayerTransform == null && setup.PlayerRig.Transform.ChildCount > 0)
        {
            navigation.PlayerTransform = setup.PlayerRig.Transform.GetChild(0);
        }

        var templates = setup.AvatarTemplates ?? LobbyAvatarBuilder.BuildTemplates(scene, setup.AiCount);
        var spawner = scene.Create("FakeMultiplayerManager").Add<AIManager>();
        spawner.Object.SetActive(false);
        spawner.spawnArea = setup.LobbyArea;
        spawner.aiPrefab = new List<SceneObject>(templates);
        spawner.aiCount = setup.AiCount;
        spawner.startDelay = setup.Timings.StartDelay;
        spawner.spawnDelay = setup.Timings.SpawnDelay;
        spawner.randomNames = new List<string>(LobbyNames);

        gameManager.isMultiplayer = setup.IsMultiplayer;
        gameManager.Player = setup.PlayerRig;
        gameManager.FakeMultiplayerManager = spawner;
        gameManager.MultiplayerUIManager = lobby.CanvasManager;
        gameManager.LobbyPlayerSpownPoint = setup.LobbySpawnPoint;
        gameManager.InGameSpawnPoint = setup.InGameSpawnPoint;
        gameManager.TabVehicle = hud.TabVehicle;
        gameManager.TabCharacter = hud.TabCharacter;
        gameManager.HudNavigation = navigation;

        if (!setup.IsMultiplayer)
        {
            // Straight to the game: no lobby room, and the game path runs from the scene's start.
            lobby.LobbyRoom.SetActive(false);
            lobby.GamePathPanel.Object.SetActive(true);
        }

        MissionWiringCheck.Run(scene.Loop.Log, missions, scheduler, typeWriter);
        return new StartOfPlayRefs(gameManager, missions, scheduler, typeWriter, spawner, navigation, hud, lobby, templates);
    }

    private static AudioSource TalkSource(Scene scene)
    {
        var source = scene.Create("MissionTalk").Add<AudioSource>();
        source.Clip = BriefingVoice.Create();
        source.Looping = true;
        source.Volume = 0.6f;
        return source;
    }
}
