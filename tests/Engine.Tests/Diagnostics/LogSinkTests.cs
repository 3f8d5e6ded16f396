/*
 * Checks two log sinks: RepeatCollapsingSink, which merges a run of equal lines before passing it
 * to an inner sink, and FileLogSink, which must survive failing writes.
 */
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Tests.Diagnostics;

public class LogSinkTests
{
    [Fact]
    public void Consecutive_identical_lines_collapse_into_one_line_with_a_repeat_count()
    {
        var inner = new CapturingLogSink();
        var sink = new RepeatCollapsingSink(inner);
        var log = new Log();
        log.AddSink(sink);
        log.Info("Skyline Warden starting");
        for (var i = 0; i < 40; i++) log.Info("FootStep Sound");
        // The same text at another level ends the run, so the Info line after it starts a new one
        // instead of joining the 40.
        log.Warning("FootStep Sound");
        log.Info("FootStep Sound");
        log.Info("Jump");
        log.Info("Jump");
        // Disposing ends the last run, so "Jump (x2)" reaches the inner sink before the
        // comparison.
        sink.Dispose();

        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Info, "Skyline Warden starting"),
                new LogEntry(LogLevel.Info, "FootStep Sound (x40)"),
                new LogEntry(LogLevel.Warning, "FootStep Sound"),
                new LogEntry(LogLevel.Info, "FootStep Sound"),
                new LogEntry(LogLevel.Info, "Jump (x2)"),
            },
            inner.Entries);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_neither_throws_when_written_nor_when_closed()
    {
        // /dev/full refuses every write with "no space left on device".
        if (!File.Exists("/dev/full")) return;
        var file = new FileLogSink("/dev/full");
        var sink = new RepeatCollapsingSink(file);
        for (var i = 0; i < 2000; i++) sink.Write(LogLevel.Info, "line " + i);
        // The outer sink goes first, while the file it may still write a held line to is open.
        sink.Dispose();
        file.Dispose();
    }
}
