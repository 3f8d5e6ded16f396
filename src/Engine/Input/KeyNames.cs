namespace SkylineWarden.Engine.Input;

/// <summary>Short labels for keys, as the desktop prints them on key-bound buttons. Built once, so asking costs nothing.</summary>
public static class KeyNames
{
    private static readonly string[] Labels = Build();

    /// <summary>Number of values in <see cref="Key"/>; valid keys are 1 to Count - 1.</summary>
    public static int Count { get; } = Labels.Length;

    public static bool IsValid(Key key) => key > Key.None && (int)key < Labels.Length;

    /// <summary>"W", "1", "Space", "Esc", "F5"...; empty for <see cref="Key.None"/> and unknown values.</summary>
    public static string Label(Key key) => (int)key >= 0 && (int)key < Labels.Length ? Labels[(int)key] : "";

    private static string[] Build()
    {
        var max = 0;
        foreach (var k in Enum.GetValues<Key>()) max = Math.Max(max, (int)k);
        var labels = new string[max + 1];
        foreach (var k in Enum.GetValues<Key>()) labels[(int)k] = Describe(k);
        return labels;
    }

    private static string Describe(Key key)
    {
        if (key >= Key.Digit0 && key <= Key.Digit9) return ((char)('0' + (key - Key.Digit0))).ToString();
        return key switch
        {
            Key.None => "",
            Key.Escape => "Esc",
            Key.Backspace => "Bksp",
            Key.Delete => "Del",
            Key.Insert => "Ins",
            Key.PageUp => "PgUp",
            Key.PageDown => "PgDn",
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            Key.Up => "\u2191",
            Key.Down => "\u2193",
            Key.Left => "\u2190",
            Key.Right => "\u2192",
            Key.Minus => "-",
            Key.Equals => "=",
            Key.LeftBracket => "[",
            Key.RightBracket => "]",
            Key.Semicolon => ";",
            Key.Apostrophe => "'",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Backslash => "\\",
            Key.Grave => "`",
            _ => key.ToString(),
        };
    }
}
