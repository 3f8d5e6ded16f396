using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Game.Testing.Diagnostics;

/// <summary>
/// Error-level lines the game writes by design: the ad service's banner reports and consent geography,
/// a missing app-open fill, and the chosen character at the start of play. Anything else at error
/// level is a fault.
/// </summary>
public static class DesignedErrors
{
    private static readonly string[] Starts =
    {
        "TrackAdClick BannerAd ", "TrackAdImpression BannerAd ", "This is not an EU User", "This is an EU User", "App Open Ad failed to",
        "The Value of Prefab in GP is ",
    };

    public static bool Is(string message)
    {
        for (var i = 0; i < Starts.Length; i++)
        {
            if (message.StartsWith(Starts[i], StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Error-level lines that are not by design.</summary>
    public static int UnexpectedErrors(this CapturingLogSink logs)
    {
        var n = 0;
        foreach (var e in logs.Entries)
        {
            if (e.Level == LogLevel.Error && !Is(e.Message)) n++;
        }
        return n;
    }
}
