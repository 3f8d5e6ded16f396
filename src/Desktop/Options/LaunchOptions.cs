namespace SkylineWarden.Desktop.Options;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }

    public bool Headless { get; set; }

    /// <summary>Frames to run before quitting; null runs until the window closes (or forever headless).</summary>
    public int? Frames { get; set; }

    /// <summary>Times on the engine's unscaled clock, in seconds, with the text each was given as (used in the file name).</summary>
    public List<ScreenshotTime> ScreenshotAt { get; } = new();

    public string ScreenshotDir { get; set; } = "screenshots";

    public string? ScriptPath { get; set; }

    /// <summary>Length of every frame in seconds, in the window too; null: the window measures its frames, headless runs 1/60 s.</summary>
    public float? FixedFrame { get; set; }

    public int? Seed { get; set; }

    public bool Offline { get; set; }

    /// <summary>Draw every static part on its own instead of merged (to compare pictures and times).</summary>
    public bool NoStaticBatching { get; set; }

    /// <summary>Draw every small moving part as an instance instead of merged on the CPU (to compare pictures and times).</summary>
    public bool NoPartMerging { get; set; }

    public string? Scene { get; set; }

    public string? Fixture { get; set; }

    /// <summary>Frames to time after a warm-up, printing milliseconds per frame; the window runs uncapped.</summary>
    public int? BenchFrames { get; set; }

    /// <summary>Frames run before the timed ones (default 60), e.g. to time play after the lobby.</summary>
    public int? BenchWarmup { get; set; }

    /// <summary>Keeps the 60 frames per second target while benchmarking, to see whether a scene holds it.</summary>
    public bool BenchCapped { get; set; }

    /// <summary>The window's size in pixels at start (the default 1280x720); the window stays resizable.</summary>
    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    public bool Help { get; set; }
}
