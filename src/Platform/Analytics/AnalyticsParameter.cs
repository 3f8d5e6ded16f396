namespace SkylineWarden.Platform.Analytics;

/// <summary>One named parameter of an app analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public bool IsNumber => Text == null;

    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0.0);

    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}
