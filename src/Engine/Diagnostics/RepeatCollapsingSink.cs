using System.Globalization;

namespace SkylineWarden.Engine.Diagnostics;

/// <summary>
/// Collapses consecutive identical lines into one line with a repeat count, so a sound played every
/// step does not bury the rest of the log. A line is held until a different one arrives or the sink
/// is flushed; then it goes out once, followed by " (xN)" when it came N times.
/// </summary>
public sealed class RepeatCollapsingSink : ILogSink, IDisposable
{
    private readonly ILogSink _inner;
    private LogLevel _level;
    private string? _message;
    private int _count;

    public RepeatCollapsingSink(ILogSink inner) => _inner = inner;

    public void Write(LogLevel level, string message)
    {
        if (_message != null && level == _level && string.Equals(message, _message, StringComparison.Ordinal))
        {
            _count++;
            return;
        }
        Flush();
        _level = level;
        _message = message;
        _count = 1;
    }

    /// <summary>Writes the held line, if any.</summary>
    public void Flush()
    {
        if (_message == null) return;
        var message = _count > 1 ? _message + " (x" + _count.ToString(CultureInfo.InvariantCulture) + ")" : _message;
        _message = null;
        _count = 0;
        _inner.Write(_level, message);
    }

    public void Dispose()
    {
        Flush();
        if (_inner is IDisposable d) d.Dispose();
    }
}
