using System.Globalization;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A bomb's label texts, "{0:00}:{1:00}" of whole seconds and hundredths, all made when its countdown
/// starts, so a label that changes every frame allocates nothing while it runs.
/// </summary>
public sealed class CountdownText
{
    private readonly string[] _table;

    public CountdownText(float seconds)
    {
        var whole = float.IsFinite(seconds) ? Math.Clamp((int)MathF.Floor(seconds), 0, 999) : 0;
        _table = new string[(whole + 1) * 100];
        for (var i = 0; i < _table.Length; i++) _table[i] = Format(i / 100, i % 100);
    }

    public string Get(int seconds, int hundredths)
    {
        var i = seconds * 100 + hundredths;
        return hundredths >= 0 && hundredths < 100 && i >= 0 && i < _table.Length ? _table[i] : Format(seconds, hundredths);
    }

    private static string Format(int seconds, int hundredths) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds, hundredths);
}
