/*
 * Ties one remote key name to the parser and setter for its type, so RemoteValuesReader can run
 * through mixed keys in one loop. The static factories build the keys, and TryApply switches on
 * Type, parses with RemoteValueParser and calls the matching setter. A refused text never reaches
 * a setter, so the target keeps its previous value.
 */
namespace SkylineWarden.Game.Ads;

/// <summary>One remote key: its type, the default text asked for, and where its parsed value goes.</summary>
internal sealed class RemoteKey
{
    private readonly Action<bool>? _setBool;
    private readonly Action<int>? _setInt;
    private readonly Action<float>? _setFloat;

    /// <summary>
    /// Private so that keys come from the factories, which pair each type with its one non-null
    /// setter; TryApply's null-forgiving calls rely on that pairing.
    /// </summary>
    private RemoteKey(string name, RemoteValueType type, string defaultText, Action<bool>? setBool, Action<int>? setInt, Action<float>? setFloat)
    {
        Name = name;
        Type = type;
        DefaultText = defaultText;
        _setBool = setBool;
        _setInt = setInt;
        _setFloat = setFloat;
    }

    public string Name { get; }

    public RemoteValueType Type { get; }

    public string DefaultText { get; }

    public static RemoteKey Bool(string name, string defaultText, Action<bool> set) => new(name, RemoteValueType.Bool, defaultText, set, null, null);

    public static RemoteKey Int(string name, string defaultText, Action<int> set) => new(name, RemoteValueType.Int, defaultText, null, set, null);

    public static RemoteKey Float(string name, string defaultText, Action<float> set) => new(name, RemoteValueType.Float, defaultText, null, null, set);

    /// <summary>Parses the text by the key's type and stores it; false (nothing stored) when it does not parse.</summary>
    public bool TryApply(string text)
    {
        switch (Type)
        {
            case RemoteValueType.Bool:
                if (!RemoteValueParser.TryParseBool(text, out var b)) return false;
                _setBool!(b);
                return true;
            case RemoteValueType.Int:
                if (!RemoteValueParser.TryParseInt(text, out var i)) return false;
                _setInt!(i);
                return true;
            // Float lands here as the default case. A new enum member would too, with a null
            // _setFloat, so it needs its own case and factory.
            default:
                if (!RemoteValueParser.TryParseFloat(text, out var f)) return false;
                _setFloat!(f);
                return true;
        }
    }
}
