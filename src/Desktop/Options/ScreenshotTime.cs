namespace SkylineWarden.Desktop.Options;

/// <summary>A screenshot asked for on the command line: when, and the label its file is named after.</summary>
public readonly record struct ScreenshotTime(double Seconds, string Label)
{
    public string FileName => "shot-" + Label + ".png";
}
