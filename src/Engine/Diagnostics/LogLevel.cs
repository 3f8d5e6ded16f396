/*
 * Ranks log lines; ConsoleLogSink picks its output stream by it.
 */
namespace SkylineWarden.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
