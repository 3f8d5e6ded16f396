/*
 * Builds one JSON object in memory and returns it as text for the journal. The constructor opens
 * the object and writes the common fields, the chained methods or Writer add more, and Finish
 * closes it. Line breaks inside values are escaped and the output is not indented, so the result
 * stays on a single line.
 */
using System.Text;
using System.Text.Json;

namespace SkylineWarden.Platform.Analytics;

/// <summary>Builds one journal line: the time, the SDK that took the call, and the call's fields.</summary>
internal sealed class JsonLine : IDisposable
{
    private readonly MemoryStream _buffer = new();
    private readonly Utf8JsonWriter _writer;

    public JsonLine(string sdk, string call)
    {
        _writer = new Utf8JsonWriter(_buffer);
        _writer.WriteStartObject();
        _writer.WriteString("time", DateTime.UtcNow);
        _writer.WriteString("sdk", sdk);
        _writer.WriteString("call", call);
    }

    /// <summary>
    /// For nested content the helpers do not cover; whatever a caller opens here it must close
    /// before the next helper or Finish.
    /// </summary>
    public Utf8JsonWriter Writer => _writer;

    public JsonLine Text(string name, string? value)
    {
        if (value == null) _writer.WriteNull(name);
        else _writer.WriteString(name, value);
        return this;
    }

    public JsonLine Number(string name, double value)
    {
        // The writer throws on NaN and infinity, so these become null.
        if (double.IsFinite(value)) _writer.WriteNumber(name, value);
        else _writer.WriteNull(name);
        return this;
    }

    public JsonLine Flag(string name, bool value)
    {
        _writer.WriteBoolean(name, value);
        return this;
    }

    public JsonLine Properties(string name, IReadOnlyDictionary<string, string>? properties)
    {
        if (properties == null)
        {
            _writer.WriteNull(name);
            return this;
        }
        _writer.WriteStartObject(name);
        foreach (var kv in properties) _writer.WriteString(kv.Key, kv.Value);
        _writer.WriteEndObject();
        return this;
    }

    /// <summary>
    /// Call once and last: the object is closed here, and a second call would make the writer
    /// throw.
    /// </summary>
    public string Finish()
    {
        _writer.WriteEndObject();
        // The writer holds its output back until flushed, so reading the stream earlier would miss
        // text.
        _writer.Flush();
        // GetBuffer returns the whole backing array, usually longer than its content, so the
        // length limits what is decoded.
        return Encoding.UTF8.GetString(_buffer.GetBuffer(), 0, (int)_buffer.Length);
    }

    public void Dispose()
    {
        _writer.Dispose();
        _buffer.Dispose();
    }
}
