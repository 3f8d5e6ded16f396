namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>Reading a run's printed log.</summary>
public static class LogLines
{
    // Written at error level by design: the consent geography at start, every banner report and the chosen character at the start of play.
    private static readonly string[] DesignedErrors =
    {
        "[error] This is not an EU User", "[error] This is an EU User", "[error] TrackAdClick BannerAd", "[error] TrackAdImpression BannerAd",
        "[error] The Value of Prefab in GP is ",
    };

    /// <summary>The error lines of a run, leaving out those the ad service writes on every run.</summary>
    public static string[] UnexpectedErrors(string output)
    {
        var found = new List<string>();
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith("[error]", StringComparison.Ordinal)) continue;
            var designed = false;
            foreach (var d in DesignedErrors) designed |= line.StartsWith(d, StringComparison.Ordinal);
            if (!designed) found.Add(line);
        }
        return found.ToArray();
    }
}
