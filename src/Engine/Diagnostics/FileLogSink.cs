namespace SkylineWarden.Engine.Diagnostics;

/// <summary>Appends log lines to a file; a sink that cannot write stays quiet rather than taking the game down.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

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
        catch (IOException)
        {
        }
    }

    public void Dispose() => _writer?.Dispose();
}
