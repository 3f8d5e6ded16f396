namespace SkylineWarden.Platform.Application;

/// <summary>What the game asks of the host application; the desktop applies it each frame.</summary>
public sealed class ApplicationServices
{
    /// <summary>Frames per second the host aims for; 0 or less leaves the host's own choice.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The screen is never to dim or sleep while the game runs.</summary>
    public bool ScreenNeverSleeps { get; set; }
}
