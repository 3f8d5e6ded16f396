using System.Collections.Concurrent;

namespace SkylineWarden.Platform.Analytics;

/// <summary>
/// Appends JSON lines to <c>analytics.jsonl</c> from a background writer, so a report made inside a
/// frame never waits on the disk. A line that cannot be written is dropped with a message to the
/// problem callback; the game goes on.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly BlockingCollection<string> _lines = new(new ConcurrentQueue<string>());
    private readonly Thread _writer;
    private readonly Action<string>? _onProblem;
    private long _written;
    private long _pending;

    public AnalyticsJournal(string path, Action<string>? onProblem = null)
    {
        Path = path;
        _onProblem = onProblem;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics journal" };
        _writer.Start();
    }

    public string Path { get; }

    public long LinesWritten => Interlocked.Read(ref _written);

    public void Append(string jsonLine)
    {
        if (_lines.IsAddingCompleted) return;
        Interlocked.Increment(ref _pending);
        _lines.Add(jsonLine);
    }

    /// <summary>Waits until every line appended so far is on disk, or the timeout passes.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (Interlocked.Read(ref _pending) > 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        return Interlocked.Read(ref _pending) == 0;
    }

    public void Dispose()
    {
        _lines.CompleteAdding();
        _writer.Join(TimeSpan.FromSeconds(5));
    }

    private void WriteLoop()
    {
        StreamWriter? file = null;
        try
        {
            foreach (var line in _lines.GetConsumingEnumerable())
            {
                try
                {
                    if (file == null)
                    {
                        var dir = System.IO.Path.GetDirectoryName(Path);
                        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                        file = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read));
                    }
                    file.WriteLine(line);
                    if (_lines.Count == 0) file.Flush();
                    Interlocked.Increment(ref _written);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _onProblem?.Invoke($"Analytics: a line could not be written to '{Path}' ({e.Message}); it is dropped.");
                    file?.Dispose();
                    file = null;
                }
                finally
                {
                    Interlocked.Decrement(ref _pending);
                }
            }
        }
        finally
        {
            file?.Dispose();
        }
    }
}
