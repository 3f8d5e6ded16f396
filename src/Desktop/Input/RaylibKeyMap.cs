using Raylib_cs;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Input;

/// <summary>The window library's key code for each engine key, built once.</summary>
public static class RaylibKeyMap
{
    private static readonly string[] DigitNames = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };

    /// <summary>Indexed by engine key; <see cref="KeyboardKey.Null"/> where there is no match.</summary>
    public static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[KeyNames.Count];
        foreach (var key in Enum.GetValues<Key>())
        {
            if (!KeyNames.IsValid(key)) continue;
            var name = key switch
            {
                >= Key.Digit0 and <= Key.Digit9 => DigitNames[key - Key.Digit0],
                Key.Equals => "Equal",
                _ => key.ToString(),
            };
            map[(int)key] = Enum.TryParse<KeyboardKey>(name, out var code) ? code : KeyboardKey.Null;
        }
        return map;
    }
}
