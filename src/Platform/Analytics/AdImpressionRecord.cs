namespace SkylineWarden.Platform.Analytics;

/// <summary>A paid advertisement impression, as the attribution SDK takes it.</summary>
public sealed record AdImpressionRecord(
    string? ad_platform,
    string mediation_platform,
    string? ad_appid,
    string ad_id,
    int ad_type,
    double ad_ecpm,
    string currency_type,
    bool is_rendered,
    IReadOnlyDictionary<string, string>? customProperties,
    string? checkId);
