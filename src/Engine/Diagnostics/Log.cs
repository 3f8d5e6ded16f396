using System.Globalization;

namespace SkylineWarden.Engine.Diagnostics;

/// <summary>
/// The engine's log. One per engine loop so that tests running side by side keep their lines apart.
/// Placeholders ({0}, {1}) are formatted with the invariant culture.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    public void Write(LogLevel level, string message)
    {
        for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(level, message);
    }

    private static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
