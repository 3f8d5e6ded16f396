namespace SkylineWarden.Platform.Application;

/// <summary>What the game asks of the host application; the desktop applies it each frame.</summary>
public sealed class ApplicationServices
{
    /// <summary>Frames per second the host aims for; 0 or less leaves the host's own choice.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The screen is never to dim or sleep while the game runs.</summary>
    public bool ScreenNeverSleeps { get; set; }

    /// <summary>The system browser; none where the host has no way to open pages.</summary>
    public IWebPageOpener? WebPages { get; set; }

    /// <summary>The game asked to quit; the host ends the run after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
