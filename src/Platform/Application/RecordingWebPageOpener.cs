namespace SkylineWarden.Platform.Application;

/// <summary>A browser for tests: remembers the pages it was asked to open.</summary>
public sealed class RecordingWebPageOpener : IWebPageOpener
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
