/*
 * Turns each analytics event into one JSON object and appends it to the journal. Parameters go
 * into an array of name and value objects, which keeps their order and allows repeated names.
 */
namespace SkylineWarden.Platform.Analytics;

/// <summary>The desktop's app analytics SDK: each event becomes a line of the analytics journal, its parameters in order.</summary>
public sealed class JournalAppAnalyticsSdk : IAppAnalyticsSdk
{
    private readonly AnalyticsJournal _journal;

    public JournalAppAnalyticsSdk(AnalyticsJournal journal) => _journal = journal;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var line = new JsonLine("app_analytics", "event");
        line.Text("event", name);
        var w = line.Writer;
        w.WriteStartArray("parameters");
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            w.WriteStartObject();
            w.WriteString("name", p.Name);
            if (p.IsNumber)
            {
                // JSON has no NaN or infinity and the writer throws on them, so such a number is
                // written as null and the event is still logged.
                if (double.IsFinite(p.Number)) w.WriteNumber("value", p.Number);
                else w.WriteNull("value");
            }
            else
            {
                w.WriteString("value", p.Text);
            }
            w.WriteEndObject();
        }
        // The array must be closed before Finish, which closes only the outermost object.
        w.WriteEndArray();
        _journal.Append(line.Finish());
    }
}
