using SkylineWarden.Engine.Core;

namespace SkylineWarden.Platform.Hosting;

/// <summary>
/// One host frame: the stand-ins tick in real time, then the game's frame runs, unless a full-screen
/// advertisement is up. Such an ad stands for another app's screen, so meanwhile the game neither
/// steps nor hears anything; what the SDKs report waits in the main-thread queue until it closes.
/// </summary>
public sealed class HostFrameRunner
{
    public HostFrameRunner(EngineLoop loop, PlatformServices services)
    {
        Loop = loop;
        Services = services;
    }

    public EngineLoop Loop { get; }

    public PlatformServices Services { get; }

    /// <summary>Host frames in which the game's frame was held for a full-screen ad.</summary>
    public long HeldFrames { get; private set; }

    /// <summary>Runs one host frame; false when the game's frame was held.</summary>
    public bool RunFrame(float realDelta)
    {
        Services.Tick(realDelta);
        if (Services.AdScreen.IsFullScreenUp)
        {
            HeldFrames++;
            return false;
        }
        Loop.RunFrame(realDelta);
        return true;
    }
}
