/*
 * Records attribution calls as journal lines. Each method builds a JsonLine, adds its fields,
 * appends the finished text and disposes the builder. The setup methods also keep the app key and
 * the GDPR state in memory, but tracking does not check them, so clicks, impressions and custom
 * events are journaled even before Initialize.
 */
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Platform.Analytics;

/// <summary>The desktop's attribution SDK: every call becomes a line of the analytics journal. The app key is kept, never written.</summary>
public sealed class JournalAttributionSdk : IAttributionSdk
{
    private const string Sdk = "attribution";

    private readonly AnalyticsJournal _journal;
    private readonly Log _log;
    private string? _appKey;

    public JournalAttributionSdk(AnalyticsJournal journal, Log log)
    {
        _journal = journal;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    public bool IsGdprArea { get; private set; }

    public void PreInitialize(string appKey)
    {
        _appKey = appKey;
        using var line = new JsonLine(Sdk, "pre_initialize");
        // Only whether a key is present is written: false for a null or empty key, true otherwise.
        _journal.Append(line.Flag("app_key_set", !string.IsNullOrEmpty(_appKey)).Finish());
    }

    public void Initialize(string appKey, AttributionConfig config)
    {
        // Replaces the key from PreInitialize, and nothing requires that call to have come first.
        _appKey = appKey;
        IsInitialized = true;
        IsGdprArea = config.GdprArea;
        using var line = new JsonLine(Sdk, "initialize");
        line.Flag("app_key_set", !string.IsNullOrEmpty(_appKey)).Flag("debug_mode", config.DebugMode).Flag("logging", config.Logging).Flag("gdpr_area", config.GdprArea);
        _journal.Append(line.Finish());
        // The logging option governs only this message; the journal line is written either way.
        if (config.Logging) _log.Info("Attribution SDK started (debug {0}, GDPR area {1}).", config.DebugMode, config.GdprArea);
    }

    public void SetGdprArea(bool isGdprArea)
    {
        // Overrides the value taken from the configuration, so the latest of Initialize and
        // SetGdprArea decides.
        IsGdprArea = isGdprArea;
        using var line = new JsonLine(Sdk, "set_gdpr_area");
        _journal.Append(line.Flag("gdpr_area", isGdprArea).Finish());
    }

    public void TrackAdClick(AdClickRecord r)
    {
        using var line = new JsonLine(Sdk, "ad_click");
        // Field names match the record's own member names, so renaming one here changes the
        // journal's format. Null texts and null properties are written as JSON null, which keeps
        // every field present on each line.
        line.Text("ad_platform", r.ad_platform).Number("ad_type", r.ad_type).Text("ad_id", r.ad_id).Text("mediation_platform", r.mediation_platform)
            .Properties("customProperties", r.customProperties).Text("checkId", r.checkId);
        _journal.Append(line.Finish());
    }

    public void TrackAdImpression(AdImpressionRecord r)
    {
        using var line = new JsonLine(Sdk, "ad_impression");
        // The revenue figure goes through Number, so a NaN or infinite ad_ecpm becomes null
        // instead of making the call throw.
        line.Text("ad_platform", r.ad_platform).Text("mediation_platform", r.mediation_platform).Text("ad_appid", r.ad_appid).Text("ad_id", r.ad_id)
            .Number("ad_type", r.ad_type).Number("ad_ecpm", r.ad_ecpm).Text("currency_type", r.currency_type).Flag("is_rendered", r.is_rendered)
            .Properties("customProperties", r.customProperties).Text("checkId", r.checkId);
        _journal.Append(line.Finish());
    }

    public void TrackCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> properties)
    {
        using var line = new JsonLine(Sdk, "custom_event");
        line.Text("event", eventName);
        line.Writer.WriteStartObject("properties");
        // Pairs are written in list order without a check for duplicates, so a key given twice
        // appears twice in the object.
        for (var i = 0; i < properties.Count; i++) line.Writer.WriteString(properties[i].Key, properties[i].Value);
        line.Writer.WriteEndObject();
        _journal.Append(line.Finish());
    }
}
