using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Game.Testing.Diagnostics;

/// <summary>Counts log lines by level over a long run and keeps the unexpected error lines.</summary>
public sealed class CountingLogSink : ILogSink
{
    // Error-level lines the ad service writes by design on every banner report and at attribution start.
    private static readonly string[] ExpectedErrors =
    {
        "TrackAdClick BannerAd ", "TrackAdImpression BannerAd ", "This is not an EU User", "This is an EU User", "App Open Ad failed to",
    };

    public long Info { get; private set; }

    public long Warnings { get; private set; }

    public long Errors { get; private set; }

    public List<string> UnexpectedErrors { get; } = new();

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Error:
                Errors++;
                if (!IsExpected(message) && UnexpectedErrors.Count < 50) UnexpectedErrors.Add(message);
                break;
            case LogLevel.Warning:
                Warnings++;
                break;
            default:
                Info++;
                break;
        }
    }

    private static bool IsExpected(string message)
    {
        for (var i = 0; i < ExpectedErrors.Length; i++)
        {
            if (message.StartsWith(ExpectedErrors[i], StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
