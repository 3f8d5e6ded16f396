namespace SkylineWarden.Platform.Analytics;

/// <summary>The app analytics SDK: events with named parameters, in order.</summary>
public interface IAppAnalyticsSdk
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
