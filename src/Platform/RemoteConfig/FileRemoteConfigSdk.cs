using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Threading;

namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>
/// The desktop's remote configuration: the values of <c>remote-config.json</c>, the user's copy if
/// there is one, else the one shipped beside the game. The file is read off the main thread; the
/// values and any complaint about the file are handed to the main thread.
/// </summary>
public sealed class FileRemoteConfigSdk : RemoteConfigSdkBase
{
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;
    private readonly string _shippedPath;
    private readonly string? _userPath;
    private bool _fetchStarted;

    public FileRemoteConfigSdk(MainThreadQueue mainThread, Log log, string shippedPath, string? userPath)
        : base(mainThread)
    {
        _mainThread = mainThread;
        _log = log;
        _shippedPath = shippedPath;
        _userPath = userPath;
    }

    /// <summary>The background read, once started; the values reach the main thread after it ends.</summary>
    public Task? PendingFetch { get; private set; }

    /// <summary>Where the values came from, once fetched.</summary>
    public string? SourcePath { get; private set; }

    public override void Initialize()
    {
        IsInitialized = true;
        if (_fetchStarted) return;
        _fetchStarted = true;
        PendingFetch = Task.Run(Fetch);
    }

    private void Fetch()
    {
        var problems = new List<string>();
        if (_userPath != null && Directory.Exists(_userPath)) problems.Add($"Remote configuration: '{_userPath}' is a folder, not a file; it is left alone and the shipped values are used.");
        var path = _userPath != null && File.Exists(_userPath) ? _userPath : _shippedPath;
        var values = RemoteConfigFile.Read(path, problems);
        _mainThread.Post(() =>
        {
            for (var i = 0; i < problems.Count; i++) _log.Warning(problems[i]);
            SourcePath = path;
            PublishValues(values);
        });
    }
}
