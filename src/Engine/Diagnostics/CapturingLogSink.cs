/*
 * Stores entries in arrival order, repeats included, and answers queries by scanning the list from
 * the start. The list is not trimmed here, so counts cover everything written since it was last
 * cleared through Entries.
 */
namespace SkylineWarden.Engine.Diagnostics;

/// <summary>Keeps every line for tests to assert on.</summary>
public sealed class CapturingLogSink : ILogSink
{
    public List<LogEntry> Entries { get; } = new();

    public void Write(LogLevel level, string message) => Entries.Add(new LogEntry(level, message));

    /// <summary>
    /// Matches the whole message, case included; ContainsPart accepts a fragment.
    /// </summary>
    public bool Contains(string message)
    {
        foreach (var e in Entries)
        {
            if (e.Message == message) return true;
        }
        return false;
    }

    public bool ContainsPart(string fragment)
    {
        foreach (var e in Entries)
        {
            if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var e in Entries)
        {
            if (e.Level == level) n++;
        }
        return n;
    }
}
