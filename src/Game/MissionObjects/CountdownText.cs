using System.Globalization;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// The bomb label's texts, "{0:00}:{1:00}" of whole seconds and hundredths, made once and kept, so a
/// countdown that changes its label every frame allocates nothing after its first pass.
/// </summary>
public static class CountdownText
{
    private const int CachedSeconds = 100;

    private static readonly string[] Table = new string[CachedSeconds * 100];

    public static string Get(int seconds, int hundredths)
    {
        if (seconds < 0 || seconds >= CachedSeconds || hundredths < 0 || hundredths > 99) return Format(seconds, hundredths);
        var i = seconds * 100 + hundredths;
        return Table[i] ??= Format(seconds, hundredths);
    }

    /// <summary>The label before the countdown runs: whole seconds and ":00".</summary>
    public static string Whole(int seconds) => Get(seconds, 0);

    /// <summary>Makes every text up to the given number of seconds now, at scene build, rather than during play.</summary>
    public static void Prepare(float seconds)
    {
        var n = Math.Min(CachedSeconds, (int)MathF.Ceiling(seconds) + 1);
        for (var s = 0; s < n; s++)
        {
            for (var h = 0; h < 100; h++) Get(s, h);
        }
    }

    private static string Format(int seconds, int hundredths) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds, hundredths);
}
