using SkylineWarden.Engine.Core;

namespace SkylineWarden.Platform.Hosting;

/// <summary>
/// One host frame, the same for the game, the tests and the benches: the host clock advances, the
/// stand-ins tick in real time, then the game's frame runs, unless a full-screen advertisement is up.
/// Such an ad stands for another app's screen, so meanwhile the game neither steps nor hears
/// anything; what the SDKs report waits in the main-thread queue until it closes.
/// </summary>
public sealed class HostFrameRunner
{
    /// <param name="closeAdsByThemselves">With nobody to close them (headless without a script), full-screen ads close when their countdown ends.</param>
    public HostFrameRunner(EngineLoop loop, PlatformServices services, bool closeAdsByThemselves = false)
    {
        Loop = loop;
        Services = services;
        CloseAdsByThemselves = closeAdsByThemselves;
    }

    public EngineLoop Loop { get; }

    public PlatformServices Services { get; }

    public bool CloseAdsByThemselves { get; }

    /// <summary>Host frames in which the game's frame was held for a full-screen ad.</summary>
    public long HeldFrames { get; private set; }

    /// <summary>The sum of the frame lengths run so far, also of frames a full-screen ad held the game in.</summary>
    public double Clock { get; private set; }

    /// <summary>True while a full-screen ad holds the game: its frames do not run and no input reaches it.</summary>
    public bool HoldsGame => Services.AdScreen.IsFullScreenUp;

    /// <summary>A frame's real length as the host counts it: capped like the engine's, and 0 for nonsense.</summary>
    public static float Length(float realDelta) => float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, Time.MaxFrameLength) : 0f;

    /// <summary>Runs one host frame; false when the game's frame was held.</summary>
    public bool RunFrame(float realDelta)
    {
        var length = Length(realDelta);
        Clock += length;
        Services.Tick(length);
        var screen = Services.AdScreen;
        if (CloseAdsByThemselves && screen.FullScreen is { CanClose: true } ad && ad.Elapsed >= ad.Length) screen.CloseFullScreen();
        if (screen.IsFullScreenUp)
        {
            HeldFrames++;
            return false;
        }
        Loop.RunFrame(length);
        return true;
    }
}
