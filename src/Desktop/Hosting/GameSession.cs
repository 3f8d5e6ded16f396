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
using SkylineWarden.Platform.Application;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>
/// One run of the game, shared by the window and headless hosts: the engine loop with its logs, store
/// and scenes, and the input script. The hosts only decide frame lengths and what gets drawn.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string FallbackSceneName = "Title";
    public const string Title = "Skyline Warden";

    private readonly LaunchOptions _options;
    private RepeatCollapsingSink? _fileLog;
    private readonly RepeatCollapsingSink _consoleLog;
    private long _hostFrames;
    private ScriptPlayer? _script;
    private volatile bool _quit;
    private bool _shutDown;
    private double _clockBeforeStart;

    public GameSession(LaunchOptions options)
    {
        _options = options;
        DataDir = options.DataDir != null ? Path.GetFullPath(options.DataDir) : DataFolder.Default();
        Seed = options.Seed ?? (Environment.TickCount & 0x7FFFFFFF);
        Loop = new EngineLoop(Seed);
        _consoleLog = new RepeatCollapsingSink(new ConsoleLogSink());
        Loop.Log.AddSink(_consoleLog);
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

    /// <summary>Host frames run so far (what --frames counts), also those a full-screen ad held the game in.</summary>
    public long HostFrames => _hostFrames;

    /// <summary>The window's size at start, from --window.</summary>
    public int WindowWidth => _options.WindowWidth;

    public int WindowHeight => _options.WindowHeight;

    /// <summary>The host frame the tests and benches run too, from <see cref="Start"/> on.</summary>
    public HostFrameRunner? Host { get; private set; }

    /// <summary>The host's clock: the sum of the frame lengths run so far, also of frames a full-screen ad held the game in.</summary>
    public double Clock => Host?.Clock ?? _clockBeforeStart;

    public void RequestQuit() => _quit = true;

    /// <summary>Opens the log file, reads the script and loads the first scene. Returns an exit code; anything but Ok means stop.</summary>
    public int Start()
    {
        OpenFileLog();
        Log.Info("Skyline Warden starting: seed {0}, data in {1}{2}", Seed, DataDir, Offline ? ", offline" : "");
        Loop.Store = new KeyValueStore(DataDir, Log);
        GameProcessState.Reset();
        Platform = new DesktopPlatform(Loop, DataDir, Offline, Seed);
        Host = new HostFrameRunner(Loop, Platform.Services, closeAdsByThemselves: _options.Headless && _options.ScriptPath == null);
        // Runs that nobody watches (headless, scripted, tests) only log the pages they would open.
        Platform.Services.Application.WebPages = _options.Headless || _options.ScriptPath != null
            ? new LoggingWebPageOpener(Log)
            : new DesktopWebPageOpener(Log);
        Platform.CreateKeptServices(Loop);
        Input = new AdInputFilter(Feed, Platform);
        if (_options.ScriptPath != null && !LoadScript(_options.ScriptPath)) return ExitCodes.BadArguments;
        Feed.WindowSize(_options.WindowWidth, _options.WindowHeight);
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
            _fileLog = new RepeatCollapsingSink(new FileLogSink(path));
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
            // Beside the game's build list, so a fixture's scene changes (a respawn) go where the game's would.
            GameScenes.Register(scenes, Platform?.Services);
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
        var length = HostFrameRunner.Length(realDelta);
        _script?.BeforeFrame(Clock + length, Input, Feed.Centre, ScriptOutcome);
        _hostFrames++;
        if (Host != null) Host.RunFrame(length);
        else
        {
            _clockBeforeStart += length;
            Loop.RunFrame(length);
        }
        if (ScriptOutcome.Quit || (Platform != null && Platform.Services.Application.QuitRequested)) RequestQuit();
    }

    /// <summary>Flushes the store and closes the log; safe to call twice.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        if (Screenshots.HasPending) Log.Warning("The run ended at {0:F3} s, before the screenshot due at {1} s.", Clock, Screenshots.NextTime);
        DeliverQueuedReports();
        try
        {
            Loop.Store.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The store could not be saved on exit: {0}", e.Message);
        }
        Log.Info("Skyline Warden stopped after {0} frames ({1} game frames), state hash {2:X16}.", _hostFrames, Loop.Time.FrameCount, Loop.StateHash());
        Platform?.Dispose();
        if (_fileLog != null)
        {
            Loop.Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
            _fileLog = null;
        }
        _consoleLog.Flush();
    }

    // A full-screen ad holds the game's frames, so what the SDKs reported meanwhile (its revenue
    // among it) still waits in the main-thread queue; hand it over before the journal closes.
    private void DeliverQueuedReports()
    {
        for (var round = 0; round < 4 && Loop.MainThread.Pending > 0; round++)
        {
            Loop.MainThread.Drain(e => Log.Error("A report at exit failed: {0}: {1}", e.GetType().Name, e.Message));
        }
    }

    public void Dispose() => Shutdown();
}
