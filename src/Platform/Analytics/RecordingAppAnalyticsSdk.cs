namespace SkylineWarden.Platform.Analytics;

/// <summary>An app analytics SDK for tests: keeps every event with its parameters.</summary>
public sealed class RecordingAppAnalyticsSdk : IAppAnalyticsSdk
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));
}
