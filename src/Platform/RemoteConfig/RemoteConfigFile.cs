/*
 * Turns the remote configuration file into a dictionary of texts, collecting complaints in a list
 * instead of logging them. Read deals with the path and the disk, then passes the text to Parse,
 * which deals with the JSON. FileRemoteConfigSdk calls Read on a background task, so the code
 * touches no shared state and leaves logging to the main thread. A key missing from the result
 * makes GetValue return its caller's default.
 */
using System.Text.Json;

namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>
/// Reads <c>remote-config.json</c>: one object whose members are the remote keys with their values
/// as texts. Numbers and booleans are taken as the text they are written with.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>The values, or none with the reason in <paramref name="problems"/>; never throws.</summary>
    public static Dictionary<string, string> Read(string path, List<string> problems)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string text;
        try
        {
            // Tested first because File.Exists is false for a folder, which would then be reported
            // as a missing file.
            if (Directory.Exists(path))
            {
                problems.Add($"Remote configuration: '{path}' is a folder, not a file; every key reads its default.");
                return values;
            }
            if (!File.Exists(path))
            {
                problems.Add($"Remote configuration: no file at '{path}'; every key reads its default.");
                return values;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"Remote configuration: '{path}' could not be read ({e.Message}); every key reads its default.");
            return values;
        }
        return Parse(text, path, problems);
    }

    /// <summary>
    /// Keys are case-sensitive, and a repeated key keeps its last value. An empty text is stored as
    /// a value, so it replaces the reader's default.
    /// </summary>
    public static Dictionary<string, string> Parse(string json, string source, List<string> problems)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"Remote configuration: '{source}' is not a JSON object; every key reads its default.");
                return values;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[p.Name] = p.Value.GetString() ?? "";
                        break;
                    case JsonValueKind.Number:
                    case JsonValueKind.True:
                    case JsonValueKind.False:
                        // The raw text keeps the file's spelling: 1.50 stays "1.50" and true
                        // becomes "true", whatever the machine's culture.
                        values[p.Name] = p.Value.GetRawText();
                        break;
                    // Null, arrays and objects land here. Only that key is left out; the others
                    // are still read.
                    default:
                        problems.Add($"Remote configuration: '{p.Name}' in '{source}' is not a text; it reads its default.");
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            problems.Add($"Remote configuration: '{source}' is malformed ({e.Message}); every key reads its default.");
        }
        return values;
    }
}
