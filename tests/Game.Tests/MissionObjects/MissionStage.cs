using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>
/// The real "GameScene" headless (the game's own builders), with sounds recorded, for the mission
/// objects: a test starts a step directly, puts the hero where it wants and steps the frames.
/// </summary>
public sealed class MissionStage : IDisposable
{
    public MissionStage(int seed = 3)
    {
        ResetStatics();
        World = new MissionWorld(seed);
        Audio = new RecordingAudioOutput(World.Loop.Time);
        World.Loop.Audio.Output = Audio;
        World.Loop.Input.SetWindowSize(1280, 720);
        World.Load(scene => (Refs, Play) = GameSceneBuilder.BuildAll(scene), SceneNames.GameScene);
        World.Step();
    }

    public MissionWorld World { get; }

    public RecordingAudioOutput Audio { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    public StartOfPlayRefs Play { get; private set; } = null!;

    public EngineLoop Loop => World.Loop;

    public SceneObject Hero => Refs.PlayerRig;

    public MissionObjectsHud Hud() => World.Scene.FindFirst<UiManager>(includeInactive: true) is { } ui
        ? new MissionObjectsHud(ui, ui.BuyGroceryButton!, Hero.Get<PlayerPickup>()!.pickupButton!, Refs.Canvas)
        : throw new InvalidOperationException("no HUD manager");

    public int Current => Play.MissionManager.currentMissionIndex;

    public static void ResetStatics() => GameProcessState.Reset();

    /// <summary>Waits for the lobby to fill, joins the game and waits for the first briefing, as a player does.</summary>
    public void JoinGame()
    {
        if (!World.RunUntil(() => Play.Lobby.JoinGamePanel.ActiveInHierarchy, 40f)) throw new InvalidOperationException("the lobby never filled");
        Press(Game.Scenes.GameScene.Lobby.LobbyBuilder.JoinKey);
        if (!World.RunUntil(() => Play.Hud.MissionPanel.ActiveSelf, 12f)) throw new InvalidOperationException("no briefing after joining");
    }

    /// <summary>Starts a step as the scheduler would at the start of its group.</summary>
    public SceneObject Start(int step, int frames = 1)
    {
        Play.MissionAssignPoint.missionGroupInProgress = true;
        Play.MissionAssignPoint.ResetMissionGroup(step);
        Play.MissionManager.initializeMission(step);
        if (frames > 0) World.Step(frames);
        return Play.MissionManager.data[step].MissionObject!;
    }

    public T In<T>(int step) where T : class => Play.MissionManager.data[step].MissionObject!.GetInChildren<T>(includeInactive: true)!;

    /// <summary>Puts the hero on the ground at a point, as a spawn does, and lets the contacts settle.</summary>
    public void Put(Vector3 at)
    {
        Hero.SetActive(false);
        Hero.Transform.Position = new Vector3(at.X, Math.Max(at.Y, 0.02f), at.Z);
        Hero.SetActive(true);
        World.Step(2);
    }

    /// <summary>A press and a release of a key, a frame each.</summary>
    public void Press(Key key)
    {
        Loop.Input.SetKey(key, true);
        World.Step();
        Loop.Input.SetKey(key, false);
        World.Step();
    }

    public int Played(AudioClip? clip)
    {
        var n = 0;
        foreach (var call in Audio.Calls)
        {
            if (call.Clip == clip && call.Kind == AudioCallKind.Start) n++;
        }
        return n;
    }

    public void Dispose() => ResetStatics();
}
