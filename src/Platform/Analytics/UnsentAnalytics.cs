namespace SkylineWarden.Platform.Analytics;

/// <summary>Attribution and app analytics that keep nothing and send nothing: an offline run has nowhere to put them.</summary>
public sealed class UnsentAnalytics : IAttributionSdk, IAppAnalyticsSdk
{
    public void PreInitialize(string appKey)
    {
    }

    public void Initialize(string appKey, AttributionConfig config)
    {
    }

    public void SetGdprArea(bool isGdprArea)
    {
    }

    public void TrackAdClick(AdClickRecord record)
    {
    }

    public void TrackAdImpression(AdImpressionRecord record)
    {
    }

    public void TrackCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> properties)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
    }
}
