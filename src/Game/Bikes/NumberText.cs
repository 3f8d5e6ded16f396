using System.Globalization;

namespace SkylineWarden.Game.Bikes;

/// <summary>Decimal texts of small whole numbers made once, so readouts that change every frame allocate nothing.</summary>
public static class NumberText
{
    private const int Cached = 1000;
    private static readonly string[] Texts = Make();

    public static string Of(int value) =>
        value >= 0 && value < Cached ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
