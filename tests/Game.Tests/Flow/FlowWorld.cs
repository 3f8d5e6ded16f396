using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>
/// The game's real build list on the scripted platform: faults rethrow, log lines and sounds are
/// recorded, frames are 1/64 s and go through the host runner (so a full-screen ad holds the game),
/// and every scene that loads is noted. A scripted player presses keys, taps buttons and closes ads.
/// </summary>
public sealed class FlowWorld
{
    public const float Frame = 1f / 64f;

    /// <summary>Safely after the first remote update (registered 10 s after the first frame).</summary>
    public const float AfterRemoteUpdate = 10.25f;

    public FlowWorld(string? startScene = null, Action<FakePlatform>? setup = null, bool online = true)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(1) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
        Loop.Audio.Output = Sounds;
        Platform = new FakePlatform(Loop);
        Platform.Reachability.IsOnline = online;
        setup?.Invoke(Platform);
        Host = new HostFrameRunner(Loop, Platform.Services);
        Loop.Scenes.Loaded += s => Visited.Add(s.Name);
        GameStartup.CreateKeptServices(Loop, Platform.Services);
        GameScenes.Register(Loop.Scenes, Platform.Services);
        if (startScene == null) Loop.Scenes.Load(0);
        else Assert.True(Loop.Scenes.Load(startScene), $"no scene '{startScene}'");
    }

    public EngineLoop Loop { get; }

    public CapturingLogSink Logs { get; } = new();

    public RecordingAudioOutput Sounds { get; } = new();

    public FakePlatform Platform { get; }

    public HostFrameRunner Host { get; }

    public List<string> Visited { get; } = new();

    public string Scene => Loop.Scenes.Active.Name;

    public StartGameLoader Loader => Find<StartGameLoader>();

    public float Now => Loop.Time.Now;

    public T Find<T>() where T : class => Loop.Scene.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in '{Scene}'");

    /// <summary>The active button whose object has this name.</summary>
    public Button Button(string name)
    {
        var buttons = new List<Button>();
        Loop.Scene.FindAll(buttons, includeInactive: true);
        foreach (var b in buttons)
        {
            if (b.Object.Name == name) return b;
        }
        throw new InvalidOperationException($"no button '{name}' in '{Scene}'");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(Frame);
    }

    /// <summary>Game time passes; a full-screen ad that comes up is closed by the player at once.</summary>
    public void RunFor(float seconds)
    {
        var end = Loop.Time.NowPrecise + seconds - 1e-9;
        var guard = 0;
        while (Loop.Time.NowPrecise < end)
        {
            if (!Host.RunFrame(Frame)) Platform.Screen.CloseFullScreen();
            if (++guard > 1_000_000) throw new InvalidOperationException("time does not pass");
        }
    }

    public void RemoteArrives() => RunFor(Math.Max(0f, AfterRemoteUpdate - Now));

    /// <summary>Sets the remote store: the listed keys hold "false", every other key its default.</summary>
    public static void RemoteWithOff(FakePlatform p, params string[] offKeys)
    {
        foreach (var k in offKeys) p.RemoteConfig.Values[k] = "false";
    }

    public static readonly string[] AllSceneFlags =
    {
        "Scene_ModeSelection", "Scene_EnvSelection", "Scene_EnemySelection", "Scene_AnimalSelection", "Scene_CageSelection",
        "Scene_CharacterSelection", "Scene_MusicSelection", "Scene_AvatarSelection", "Scene_BikeSelection",
    };

    /// <summary>A key goes down for one frame and comes up in the next.</summary>
    public void Press(Key key)
    {
        Loop.Input.SetKey(key, true);
        Step();
        Loop.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Runs until the named scene is active (closing ads on the way); fails after the time limit.</summary>
    public void RunUntilScene(string name, float limit = 30f)
    {
        var end = Now + limit;
        while (Scene != name)
        {
            if (Now > end) throw new InvalidOperationException($"still in '{Scene}' instead of '{name}'; visited {string.Join(" > ", Visited)}");
            RunFor(Frame);
        }
    }

    public int LogCount(string message)
    {
        var n = 0;
        foreach (var e in Logs.Entries)
        {
            if (e.Message == message) n++;
        }
        return n;
    }

    public bool Logged(LogLevel level, string contains)
    {
        foreach (var e in Logs.Entries)
        {
            if (e.Level == level && e.Message.Contains(contains, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public MediationHandler Ads => MediationHandler.Instance ?? throw new InvalidOperationException("no ad service");
}
