/*
 * Keeps only counters and a short list instead of every line, so a long run doesn't fill memory
 * with its log.
 */
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Game.Testing.Diagnostics;

/// <summary>Counts log lines by level over a long run and keeps the unexpected error lines.</summary>
public sealed class CountingLogSink : ILogSink
{
    public long Info { get; private set; }

    public long Warnings { get; private set; }

    public long Errors { get; private set; }

    public List<string> UnexpectedErrors { get; } = new();

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Error:
                Errors++;
                // Errors that DesignedErrors knows are counted but not kept. After 50 kept lines
                // further ones only raise the Errors count.
                if (!DesignedErrors.Is(message) && UnexpectedErrors.Count < 50) UnexpectedErrors.Add(message);
                break;
            case LogLevel.Warning:
                Warnings++;
                break;
            default:
                Info++;
                break;
        }
    }
}
