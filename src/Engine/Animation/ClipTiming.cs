namespace SkylineWarden.Engine.Animation;

/// <summary>When a point of a clip is passed by an advance of its normalised time, also across loops and backwards.</summary>
internal static class ClipTiming
{
    /// <summary>A frame that skips more loops than this (a tiny clip at a huge speed) raises each event at most this often.</summary>
    public const int MaxCrossingsPerPass = 8;

    private const double StartSlack = 1e-9;

    /// <summary>
    /// How often the normalised point <paramref name="at"/> lies in the span from <paramref name="previous"/>
    /// (excluded, unless the state was just entered) to <paramref name="time"/> (included).
    /// </summary>
    public static int Crossings(double previous, double time, float at, bool loop, bool fresh)
    {
        if (!loop)
        {
            var a = Math.Clamp(previous, 0.0, 1.0);
            var b = Math.Clamp(time, 0.0, 1.0);
            var atStart = fresh && at == a;
            if (b > a) return (at > a || atStart) && at <= b ? 1 : 0;
            if (b < a) return (at < a || atStart) && at >= b ? 1 : 0;
            return atStart ? 1 : 0;
        }
        double n;
        if (time >= previous)
        {
            var lo = fresh ? previous - StartSlack : previous;
            n = Math.Floor(time - at) - Math.Floor(lo - at);
        }
        else
        {
            var hi = fresh ? previous + StartSlack : previous;
            n = Math.Ceiling(hi - at) - Math.Ceiling(time - at);
        }
        return n <= 0 ? 0 : n >= MaxCrossingsPerPass ? MaxCrossingsPerPass : (int)n;
    }
}
