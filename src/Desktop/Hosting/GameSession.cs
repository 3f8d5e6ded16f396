using SkylineWarden.Desktop.Ads;
using SkylineWarden.Desktop.Application;
using SkylineWarden.Desktop.Fixtures;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Desktop.Options;
using SkylineWarden.Desktop.Scripting;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Storage;
using SkylineWarden.Game;
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>
/// One run of the game, shared by the window and headless hosts: the engine loop with its logs, store
/// and scenes, and the input script. The hosts only decide frame lengths and what gets drawn.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string FallbackSceneName = "Title";
    public const string Title = "Skyline Warden";

    private readonly LaunchOptions _options;
    private FileLogSink? _fileLog;
    private ScriptPlayer? _script;
    private volatile bool _quit;
    private bool _shutDown;
    private double _hostClock;

    public GameSession(LaunchOptions options)
    {
        _options = options;
        DataDir = options.DataDir != null ? Path.GetFullPath(options.DataDir) : DataFolder.Default();
        Seed = options.Seed ?? (Environment.TickCount & 0x7FFFFFFF);
        Loop = new EngineLoop(Seed);
        Loop.Log.AddSink(new ConsoleLogSink());
        Feed = new InputStateFeed(Loop.Input);
        Input = Feed;
        Screenshots = new ScreenshotSchedule(options.ScreenshotAt, options.ScreenshotDir);
    }

    public EngineLoop Loop { get; }

    public Log Log => Loop.Log;

    public InputStateFeed Feed { get; }

    /// <summary>Where devices and scripts write: the ad layer takes its presses first, then the game's input.</summary>
    public IInputFeed Input { get; private set; }

    /// <summary>The advertisements' host side, from <see cref="Start"/> on.</summary>
    public DesktopPlatform? Platform { get; private set; }

    public string DataDir { get; }

    public int Seed { get; }

    public bool Offline => _options.Offline;

    public ScreenshotSchedule Screenshots { get; }

    /// <summary>What the script asked for in the frame that just ran.</summary>
    public ScriptFrameOutcome ScriptOutcome { get; } = new();

    public bool QuitRequested => _quit;

    /// <summary>The host's clock: the sum of the frame lengths run so far, also of frames a full-screen ad held the game in.</summary>
    public double Clock => _hostClock;

    public void RequestQuit() => _quit = true;

    /// <summary>Opens the log file, reads the script and loads the first scene. Returns an exit code; anything but Ok means stop.</summary>
    public int Start()
    {
        OpenFileLog();
        Log.Info("Skyline Warden starting: seed {0}, data in {1}{2}", Seed, DataDir, Offline ? ", offline" : "");
        Loop.Store = new KeyValueStore(DataDir, Log);
        GameProcessState.Reset();
        Platform = new DesktopPlatform(Loop, DataDir, Offline, Seed, closeByThemselves: _options.Headless && _options.ScriptPath == null);
        Platform.Services.Application.WebPages = new DesktopWebPageOpener(Log);
        Platform.CreateKeptServices(Loop);
        Input = new AdInputFilter(Feed, Platform);
        if (_options.ScriptPath != null && !LoadScript(_options.ScriptPath)) return ExitCodes.BadArguments;
        Feed.WindowSize(DefaultWidth, DefaultHeight);
        return LoadFirstScene();
    }

    private void OpenFileLog()
    {
        try
        {
            var logs = Path.Combine(DataDir, "logs");
            Directory.CreateDirectory(logs);
            var path = Path.Combine(logs, "last-run.log");
            if (File.Exists(path)) File.Delete(path);
            _fileLog = new FileLogSink(path);
            Loop.Log.AddSink(_fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("No log file in {0}: {1}", DataDir, e.Message);
        }
    }

    private bool LoadScript(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot read the input script {0}: {1}", path, e.Message);
            return false;
        }
        var events = InputScriptParser.Parse(lines,
            (line, text, problem) => Log.Warning("{0}:{1}: skipped '{2}': {3}", path, line, text, problem));
        _script = new ScriptPlayer(events);
        Log.Info("Input script {0}: {1} events", path, events.Count);
        return true;
    }

    private int LoadFirstScene()
    {
        var scenes = Loop.Scenes;
        if (_options.Fixture != null)
        {
            if (!FixtureCatalog.TryGet(_options.Fixture, out var build))
            {
                Log.Error("Unknown fixture '{0}'; the fixtures are: {1}", _options.Fixture, string.Join(", ", FixtureCatalog.Names));
                return ExitCodes.BadArguments;
            }
            scenes.Register(_options.Fixture, build);
            scenes.Load(_options.Fixture);
            return ExitCodes.Ok;
        }
        GameScenes.Register(scenes, Platform?.Services);
        if (_options.Scene != null)
        {
            if (scenes.Load(_options.Scene)) return ExitCodes.Ok;
            Log.Error("Cannot start in scene '{0}': it is not in the build list.", _options.Scene);
            return ExitCodes.BadArguments;
        }
        if (scenes.Count > 0)
        {
            scenes.Load(0);
            return ExitCodes.Ok;
        }
        scenes.Register(FallbackSceneName, TitleScene.Build);
        scenes.Load(FallbackSceneName);
        return ExitCodes.Ok;
    }

    /// <summary>Feeds the script's input for this frame and runs it. Screenshots and quit asked by the script land in <see cref="ScriptOutcome"/>.</summary>
    public void RunFrame(float realDelta)
    {
        ScriptOutcome.Clear();
        var length = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, Time.MaxFrameLength) : 0f;
        _script?.BeforeFrame(Clock + length, Input, Feed.Centre, ScriptOutcome);
        _hostClock += length;
        Platform?.Tick(length);
        // A full-screen ad stands for another app's screen: meanwhile the game's frames do not run.
        if (Platform == null || !Platform.HoldsGame) Loop.RunFrame(realDelta);
        if (ScriptOutcome.Quit || (Platform != null && Platform.Services.Application.QuitRequested)) RequestQuit();
    }

    /// <summary>Flushes the store and closes the log; safe to call twice.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        if (Screenshots.HasPending) Log.Warning("The run ended at {0:F3} s, before the screenshot due at {1} s.", Clock, Screenshots.NextTime);
        try
        {
            Loop.Store.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The store could not be saved on exit: {0}", e.Message);
        }
        Log.Info("Skyline Warden stopped after {0} frames, state hash {1:X16}.", Loop.Time.FrameCount, Loop.StateHash());
        Platform?.Dispose();
        if (_fileLog != null)
        {
            Loop.Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
            _fileLog = null;
        }
    }

    public void Dispose() => Shutdown();
}
