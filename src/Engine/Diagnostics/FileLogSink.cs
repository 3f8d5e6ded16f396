namespace SkylineWarden.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file; a sink that cannot write (full disk, folder gone) stays quiet rather
/// than taking the game down, also when it is closed with lines it could not write.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("[warn] log file unavailable: " + e.Message);
        }
    }

    public void Write(LogLevel level, string message)
    {
        try
        {
            _writer?.WriteLine(LogFormat.Line(level, message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        if (writer == null) return;
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be written is lost; closing must not stop the game's exit.
        }
    }
}
