using SkylineWarden.Desktop.Ads;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>
/// The desktop platform of a run: the simulated services built from the settings files, the ad layer,
/// the kept game services created before the first scene, presses taken by the ad layer before the game
/// sees them, and the window minimised and restored reported as the app going to the background and
/// coming back (a mere focus change is neither).
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private bool _background;

    public DesktopPlatform(EngineLoop loop, string dataDir, bool offline, int seed)
    {
        Services = SettingsPlatform.Create(loop, dataDir, offline, seed);
        Layer = new AdLayer(Services.AdScreen);
        Painter = new AdLayerPainter(Services.AdScreen);
    }

    public PlatformServices Services { get; }

    public AdLayer Layer { get; }

    public AdLayerPainter Painter { get; }

    public AdScreen Screen => Services.AdScreen;

    /// <summary>While true the game's frames do not run and no input reaches it.</summary>
    public bool HoldsGame => Services.AdScreen.IsFullScreenUp;

    /// <summary>What the game asked for (0: leave the host's own choice).</summary>
    public int TargetFrameRate => Services.Application.TargetFrameRate;

    /// <summary>Creates the ad service, the app-open manager and the remote configuration holder; call before the first scene loads.</summary>
    public void CreateKeptServices(EngineLoop loop) => GameStartup.CreateKeptServices(loop, Services);

    /// <summary>A press at window pixels; true when the ad layer took it (the game must not see it).</summary>
    public bool TakePress(float x, float y, int width, int height) => Layer.Press(x, y, width, height).Consumed;

    /// <summary>The window's state this frame; minimising is the app pausing, restoring it the app resuming.</summary>
    public void WindowState(bool minimised)
    {
        var background = minimised;
        if (background == _background) return;
        _background = background;
        if (background) Services.Lifecycle.ReportPaused();
        else Services.Lifecycle.ReportResumed();
    }

    public void Dispose() => Services.Dispose();
}
