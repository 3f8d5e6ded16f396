using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Platform.Application;

/// <summary>
/// The app going to and coming back from the background. The host reports it (on the desktop: the
/// window minimised and restored; a focus change is neither); the game hears it at its next frame.
/// A full-screen advertisement stands for another app, so nothing is reported while one is up.
/// </summary>
public sealed class AppLifecycle
{
    private readonly MainThreadQueue _mainThread;
    private readonly AdScreen? _adScreen;

    public AppLifecycle(MainThreadQueue mainThread, AdScreen? adScreen = null)
    {
        _mainThread = mainThread;
        _adScreen = adScreen;
    }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    public bool IsPaused { get; private set; }

    public void ReportPaused() => Report(true);

    public void ReportResumed() => Report(false);

    private void Report(bool paused)
    {
        if (IsPaused == paused || (_adScreen != null && _adScreen.IsFullScreenUp)) return;
        IsPaused = paused;
        _mainThread.Post(paused ? RaisePaused : RaiseResumed);
    }

    private void RaisePaused() => PauseChanged?.Invoke(true);

    private void RaiseResumed() => PauseChanged?.Invoke(false);
}
