using System.Globalization;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// Parses remote value texts. Numbers use the invariant culture whatever the machine's format, so
/// "2.5" means two and a half everywhere; NaN and infinity are refused like any other bad text.
/// </summary>
public static class RemoteValueParser
{
    /// <summary>"true" or "false" in any letter case, blanks around allowed.</summary>
    public static bool TryParseBool(string? text, out bool value)
    {
        value = false;
        if (text == null) return false;
        var t = text.AsSpan().Trim();
        if (t.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            value = true;
            return true;
        }
        return t.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Blanks, an optional sign, decimal digits, blanks; within the 32-bit range.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A decimal number with an optional point, fraction and exponent; finite.</summary>
    public static bool TryParseFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }
}
