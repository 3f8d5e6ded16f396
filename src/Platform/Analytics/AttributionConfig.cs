namespace SkylineWarden.Platform.Analytics;

/// <summary>The attribution SDK's start options; every option not named here is off or empty.</summary>
public sealed record AttributionConfig(bool DebugMode, bool Logging, bool GdprArea);
