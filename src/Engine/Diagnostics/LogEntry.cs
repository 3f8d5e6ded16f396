/*
 * Pairs a level with its message; entries compare by value.
 */
namespace SkylineWarden.Engine.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message);
