using System.Text.Json;

namespace SkylineWarden.Engine.Storage;

/// <summary>The store's contents and their JSON form: {"ints": {key: number}, "strings": {key: text}}.</summary>
internal sealed class StoreData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>Parses a file's bytes; a file that is not a store at all throws, a single bad entry is skipped and named in <paramref name="skipped"/>.</summary>
    public static StoreData Parse(byte[] utf8, List<string> skipped)
    {
        using var doc = JsonDocument.Parse(utf8);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        var data = new StoreData();
        if (root.TryGetProperty("ints", out var ints) && ints.ValueKind != JsonValueKind.Null)
        {
            if (ints.ValueKind != JsonValueKind.Object) throw new InvalidDataException("\"ints\" is not an object");
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var n)) data.Ints[p.Name] = n;
                else skipped.Add(p.Name);
            }
        }
        if (root.TryGetProperty("strings", out var strings) && strings.ValueKind != JsonValueKind.Null)
        {
            if (strings.ValueKind != JsonValueKind.Object) throw new InvalidDataException("\"strings\" is not an object");
            foreach (var p in strings.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) data.Strings[p.Name] = p.Value.GetString()!;
                else skipped.Add(p.Name);
            }
        }
        return data;
    }

    /// <summary>Writes the contents with keys in ordinal order, so the same contents always give the same file.</summary>
    public void WriteTo(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach (var key in SortedKeys(Ints.Keys)) writer.WriteNumber(key, Ints[key]);
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var key in SortedKeys(Strings.Keys)) writer.WriteString(key, Strings[key]);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static string[] SortedKeys(IEnumerable<string> keys)
    {
        var array = keys.ToArray();
        Array.Sort(array, StringComparer.Ordinal);
        return array;
    }
}
