/*
 * Turns a key name into an engine key by trying a single digit, then the aliases, then the
 * engine's own enum names. The result counts only when the method returns true.
 */
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Input;

/// <summary>Key names as input scripts write them: the engine's names in any case ("W", "space", "LeftShift"), digits, and a few common aliases.</summary>
public static class KeyNameParser
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = Key.Escape,
        ["Return"] = Key.Enter,
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
        ["ArrowUp"] = Key.Up,
        ["ArrowDown"] = Key.Down,
        ["ArrowLeft"] = Key.Left,
        ["ArrowRight"] = Key.Right,
    };

    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1 && name[0] >= '0' && name[0] <= '9')
        {
            // Relies on the digit keys being consecutive in the enum: "7" becomes Digit0 + 7.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        if (Aliases.TryGetValue(name, out key)) return true;
        // Enum.TryParse also accepts numbers, so without the letter test "12" would pass as
        // whatever key has that value.
        if (!char.IsLetter(name[0]) || !Enum.TryParse(name, ignoreCase: true, out key)) return false;
        // A name can parse and still not be a usable key, so the enum match alone is not enough.
        return KeyNames.IsValid(key);
    }
}
