/*
 * Gives SettingsFile one typed read per kind of value, each taking the fallback to return. An
 * absent member yields the fallback silently, while a present but unusable one also adds a line to
 * the problems list shared with the caller. TryObject comes first: the typed reads expect an
 * element that is a JSON object, because TryGetProperty throws on other kinds.
 */
using System.Globalization;
using System.Text.Json;

namespace SkylineWarden.Platform.Settings;

/// <summary>
/// Reads typed values out of a settings object. A value of the wrong type is reported and the
/// default kept; numbers written as texts are read with the invariant culture, and NaN or infinity is refused.
/// </summary>
internal sealed class JsonSettingsReader
{
    private readonly List<string> _problems;
    private readonly string _source;

    public JsonSettingsReader(string source, List<string> problems)
    {
        _source = source;
        _problems = problems;
    }

    /// <summary>
    /// False covers both an absent section and one of the wrong type, but only the latter is
    /// reported. A JSON null counts as the wrong type.
    /// </summary>
    public bool TryObject(JsonElement parent, string name, out JsonElement obj)
    {
        obj = default;
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind == JsonValueKind.Object)
        {
            obj = v;
            return true;
        }
        Complain(name, "an object");
        return false;
    }

    public string Text(JsonElement obj, string name, string fallback)
    {
        if (!obj.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? fallback;
        Complain(name, "a text");
        return fallback;
    }

    /// <summary>
    /// Accepts a JSON boolean or a text such as " True ", since the text is trimmed and
    /// bool.TryParse ignores case. Numbers are refused, so 1 keeps the fallback.
    /// </summary>
    public bool Flag(JsonElement obj, string name, bool fallback)
    {
        if (!obj.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.True) return true;
        if (v.ValueKind == JsonValueKind.False) return false;
        if (v.ValueKind == JsonValueKind.String && bool.TryParse(v.GetString()?.Trim(), out var b)) return b;
        Complain(name, "true or false");
        return fallback;
    }

    /// <summary>
    /// Both bounds are inclusive. A value outside them is not clamped: with a range of 0 to 1, 1.2
    /// gives the fallback, not 1.
    /// </summary>
    public double Number(JsonElement obj, string name, double fallback, double min = double.MinValue, double max = double.MaxValue)
    {
        if (!obj.TryGetProperty(name, out var v)) return fallback;
        double d;
        if (v.ValueKind == JsonValueKind.Number) d = v.GetDouble();
        else if (v.ValueKind != JsonValueKind.String || !double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d)) d = double.NaN;
        if (!double.IsFinite(d))
        {
            Complain(name, "a finite number");
            return fallback;
        }
        if (d < min || d > max)
        {
            _problems.Add($"Settings: '{name}' in '{_source}' is {d.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; the default is kept.");
            return fallback;
        }
        return d;
    }

    public int Integer(JsonElement obj, string name, int fallback)
    {
        // The int bounds keep the cast below from overflowing. An int fallback passes through
        // double exactly, so an absent member returns it unchanged. 7.0 is accepted as 7, and 7.5
        // is reported.
        var d = Number(obj, name, fallback, int.MinValue, int.MaxValue);
        if (d == Math.Floor(d)) return (int)d;
        Complain(name, "a whole number");
        return fallback;
    }

    /// <summary>
    /// For checks made by the caller after a successful read, such as an unknown enum name, so that
    /// they are worded like the reader's own.
    /// </summary>
    public void Problem(string name, string expected) => Complain(name, expected);

    private void Complain(string name, string expected) =>
        _problems.Add($"Settings: '{name}' in '{_source}' should be {expected}; the default is kept.");
}
