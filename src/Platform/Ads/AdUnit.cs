/*
 * Holds one ad unit's loading, readiness and refresh state for AdMediationSdkBase, which changes
 * it; the id and format are fixed at creation.
 */
namespace SkylineWarden.Platform.Ads;

/// <summary>What a stand-in SDK knows about one ad unit.</summary>
internal sealed class AdUnit
{
    public AdUnit(string unitId, AdUnitFormat format)
    {
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }

    public AdUnitFormat Format { get; }

    public AdView? View { get; set; }

    public bool Loading { get; set; }

    /// <summary>
    /// Seconds left, meaningful only while Loading is true; Tick counts it down.
    /// </summary>
    public float LoadRemaining { get; set; }

    public bool Ready { get; set; }

    public AdInfo? Info { get; set; }

    /// <summary>
    /// Reset by every filled load, so each load pays at most once.
    /// </summary>
    public bool ImpressionPaid { get; set; }

    public float RefreshRemaining { get; set; }

    public Dictionary<string, string> ExtraParameters { get; } = new();

    public string FormatName => Format switch
    {
        AdUnitFormat.Banner => "BANNER",
        AdUnitFormat.MRec => "MREC",
        AdUnitFormat.RewardedVideo => "REWARDED",
        AdUnitFormat.AppOpen => "APPOPEN",
        _ => "INTER",
    };
}
