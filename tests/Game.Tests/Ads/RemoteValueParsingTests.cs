/*
 * Feeds RemoteValueParser tables of texts and checks both the success flag and the value it hands
 * out for bool, int and float. Each table repeats its rows under two culture names, one of them
 * German, so a parse that leaned on the current culture would fail in one of the two. The theories
 * run each parse inside InCulture, which switches the thread's culture for the call and puts it
 * back. Rows that must fail also expect the out value to be the type's default.
 */
using System.Globalization;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class RemoteValueParsingTests
{
    public static TheoryData<string, string, bool, bool> BoolCases()
    {
        var data = new TheoryData<string, string, bool, bool>();
        foreach (var culture in new[] { "", "de-DE" })
        {
            data.Add(culture, "TRUE", true, true);
            data.Add(culture, "False", true, false);
            data.Add(culture, "  false \t", true, false);
            data.Add(culture, "tRuE", true, true);
            // Only the two words count as a bool, so number and yes/no spellings must fail instead
            // of being read as true.
            data.Add(culture, "1", false, false);
            data.Add(culture, "yes", false, false);
            data.Add(culture, "", false, false);
            data.Add(culture, "true false", false, false);
        }
        return data;
    }

    public static TheoryData<string, string, bool, int> IntCases()
    {
        var data = new TheoryData<string, string, bool, int>();
        foreach (var culture in new[] { "", "de-DE" })
        {
            data.Add(culture, "5", true, 5);
            data.Add(culture, "  -12 ", true, -12);
            data.Add(culture, "+7", true, 7);
            // The largest int still parses; the next row is one higher and must fail with 0
            // instead of wrapping to a negative number.
            data.Add(culture, "2147483647", true, int.MaxValue);
            data.Add(culture, "2147483648", false, 0);
            data.Add(culture, "2.5", false, 0);
            // German uses the point to group thousands, so this could read as 1000 there. Failing
            // in both cultures shows that group separators are refused.
            data.Add(culture, "1.000", false, 0);
            data.Add(culture, "1e3", false, 0);
            data.Add(culture, "", false, 0);
            data.Add(culture, "five", false, 0);
        }
        return data;
    }

    public static TheoryData<string, string, bool, float> FloatCases()
    {
        var data = new TheoryData<string, string, bool, float>();
        foreach (var culture in new[] { "", "de-DE" })
        {
            data.Add(culture, "30", true, 30f);
            data.Add(culture, "45.5", true, 45.5f);
            data.Add(culture, "-0.25", true, -0.25f);
            data.Add(culture, "1.5e2", true, 150f);
            data.Add(culture, " 2.5 ", true, 2.5f);
            // In German this would be two and a half, and with comma grouping allowed it would be
            // 25; both readings are ruled out.
            data.Add(culture, "2,5", false, 0f);
            data.Add(culture, "1,000.5", false, 0f);
            // float.TryParse accepts these names as values, so refusing them takes a separate
            // check that the result is finite.
            data.Add(culture, "NaN", false, 0f);
            data.Add(culture, "Infinity", false, 0f);
            data.Add(culture, "-Infinity", false, 0f);
            // float.MaxValue is about 3.4e38, so this text lies beyond the range and counts as not
            // finite.
            data.Add(culture, "1e39", false, 0f);
            data.Add(culture, "", false, 0f);
            data.Add(culture, "abc", false, 0f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BoolCases))]
    public void Bool_texts_parse_in_any_case_with_blanks_and_nothing_else(string culture, string text, bool ok, bool expected)
    {
        InCulture(culture, () =>
        {
            Assert.Equal(ok, RemoteValueParser.TryParseBool(text, out var v));
            Assert.Equal(expected, v);
        });
    }

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Int_texts_are_signed_decimal_digits_within_32_bits(string culture, string text, bool ok, int expected)
    {
        InCulture(culture, () =>
        {
            Assert.Equal(ok, RemoteValueParser.TryParseInt(text, out var v));
            Assert.Equal(expected, v);
        });
    }

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void Float_texts_use_a_decimal_point_whatever_the_culture_and_must_be_finite(string culture, string text, bool ok, float expected)
    {
        InCulture(culture, () =>
        {
            Assert.Equal(ok, RemoteValueParser.TryParseFloat(text, out var v));
            Assert.Equal(expected, v);
        });
    }

    private static void InCulture(string name, Action body)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = name.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(name);
            body();
        }
        finally
        {
            // A failed assertion throws out of the body, so the culture is restored in the finally
            // block; otherwise it would leak into later tests on the same thread.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
