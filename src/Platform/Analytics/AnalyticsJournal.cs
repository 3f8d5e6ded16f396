using System.Collections.Concurrent;
using System.Text;

namespace SkylineWarden.Platform.Analytics;

/// <summary>
/// Appends JSON lines to <c>analytics.jsonl</c> from a background writer, so a report made inside a
/// frame never waits on the disk. When the file passes <see cref="MaxBytes"/> it becomes
/// <c>analytics.jsonl.1</c> (the one older file kept) and a new one starts. Lines that cannot be
/// written (full disk, read-only folder) are dropped; the problem callback hears once when dropping
/// starts, and the game goes on. Nothing here ever throws on the writer thread or at dispose.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly BlockingCollection<string> _lines = new(new ConcurrentQueue<string>());
    private readonly Thread _writer;
    private readonly Action<string>? _onProblem;
    private readonly long _maxBytes;
    private long _written;
    private long _dropped;
    private long _pending;
    private StreamWriter? _file;
    private long _fileBytes;
    private bool _failing;

    public AnalyticsJournal(string path, Action<string>? onProblem = null, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        _onProblem = onProblem;
        _maxBytes = maxBytes > 0 ? maxBytes : DefaultMaxBytes;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics journal" };
        _writer.Start();
    }

    public string Path { get; }

    /// <summary>The one older file kept when the journal rotates.</summary>
    public string OlderPath => Path + ".1";

    public long MaxBytes => _maxBytes;

    public long LinesWritten => Interlocked.Read(ref _written);

    public long LinesDropped => Interlocked.Read(ref _dropped);

    public void Append(string jsonLine)
    {
        if (_lines.IsAddingCompleted) return;
        Interlocked.Increment(ref _pending);
        try
        {
            _lines.Add(jsonLine);
        }
        catch (InvalidOperationException)
        {
            // Closed between the test and the add: the line goes with the run.
            Interlocked.Decrement(ref _pending);
        }
    }

    /// <summary>Waits until every line appended so far is written or dropped, or the timeout passes.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (Interlocked.Read(ref _pending) > 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        return Interlocked.Read(ref _pending) == 0;
    }

    public void Dispose()
    {
        if (!_lines.IsAddingCompleted) _lines.CompleteAdding();
        _writer.Join(TimeSpan.FromSeconds(5));
    }

    private void WriteLoop()
    {
        try
        {
            foreach (var line in _lines.GetConsumingEnumerable())
            {
                try
                {
                    Write(line);
                    Interlocked.Increment(ref _written);
                    if (_lines.Count == 0)
                    {
                        _file!.Flush();
                        // Only a flush proves the lines reached the disk.
                        _failing = false;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    Interlocked.Increment(ref _dropped);
                    CloseQuietly();
                    if (!_failing) _onProblem?.Invoke($"Analytics: lines cannot be written to '{Path}' ({e.Message}); they are dropped until writing works again.");
                    _failing = true;
                }
                finally
                {
                    Interlocked.Decrement(ref _pending);
                }
            }
        }
        finally
        {
            CloseQuietly();
        }
    }

    private void Write(string line)
    {
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (_file != null && _fileBytes > 0 && _fileBytes + bytes > _maxBytes) Rotate();
        if (_file == null) Open();
        _file!.WriteLine(line);
        _fileBytes += bytes;
    }

    private void Open()
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream, new UTF8Encoding(false));
        if (_fileBytes >= _maxBytes) Rotate();
    }

    private void Rotate()
    {
        _file!.Flush();
        _file.Dispose();
        _file = null;
        File.Move(Path, OlderPath, overwrite: true);
        _fileBytes = 0;
        Open();
    }

    // A writer whose buffer cannot reach a full disk throws again when closed; the lines are gone either way.
    private void CloseQuietly()
    {
        var file = _file;
        _file = null;
        if (file == null) return;
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }
    }
}
