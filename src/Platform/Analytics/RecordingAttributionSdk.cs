/*
 * Captures attribution calls in memory so that a test can inspect them afterwards. Setup calls
 * overwrite the latest key, configuration or GDPR value and add their name to Calls, while
 * tracking calls go to a separate list for each type. The order between setup and tracking calls
 * is therefore not recorded.
 */
namespace SkylineWarden.Platform.Analytics;

/// <summary>An attribution SDK for tests: keeps every call.</summary>
public sealed class RecordingAttributionSdk : IAttributionSdk
{
    /// <summary>
    /// Holds the names of setup calls only; clicks, impressions and custom events are not listed
    /// here.
    /// </summary>
    public List<string> Calls { get; } = new();

    public List<AdClickRecord> Clicks { get; } = new();

    public List<AdImpressionRecord> Impressions { get; } = new();

    public List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Properties)> CustomEvents { get; } = new();

    public string? AppKey { get; private set; }

    public AttributionConfig? Config { get; private set; }

    /// <summary>
    /// Null until SetGdprArea is called; the flag inside the configuration given to Initialize is
    /// not copied here.
    /// </summary>
    public bool? GdprArea { get; private set; }

    public void PreInitialize(string appKey)
    {
        AppKey = appKey;
        Calls.Add("PreInitialize");
    }

    public void Initialize(string appKey, AttributionConfig config)
    {
        AppKey = appKey;
        Config = config;
        Calls.Add("Initialize");
    }

    public void SetGdprArea(bool isGdprArea)
    {
        GdprArea = isGdprArea;
        Calls.Add("SetGdprArea");
    }

    public void TrackAdClick(AdClickRecord record) => Clicks.Add(record);

    public void TrackAdImpression(AdImpressionRecord record) => Impressions.Add(record);

    /// <summary>
    /// The array copy keeps the recorded event unchanged if the caller later reuses its list.
    /// </summary>
    public void TrackCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> properties) =>
        CustomEvents.Add((eventName, properties.ToArray()));
}
