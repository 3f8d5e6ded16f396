namespace SkylineWarden.Platform.Analytics;

/// <summary>An advertisement click, as the attribution SDK takes it.</summary>
public sealed record AdClickRecord(
    string? ad_platform,
    int ad_type,
    string ad_id,
    string mediation_platform,
    IReadOnlyDictionary<string, string>? customProperties,
    string? checkId);
