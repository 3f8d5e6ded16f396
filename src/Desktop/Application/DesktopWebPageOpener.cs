using System.ComponentModel;
using System.Diagnostics;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Platform.Application;

namespace SkylineWarden.Desktop.Application;

/// <summary>
/// Opens https pages in the system browser through the desktop's opener (xdg-open, open or explorer),
/// started directly with the address as its one argument: no shell ever reads the address.
/// </summary>
public sealed class DesktopWebPageOpener : IWebPageOpener
{
    private readonly Log _log;

    public DesktopWebPageOpener(Log log) => _log = log;

    public bool Open(Uri address)
    {
        if (!WebAddress.TryParseHttps(address?.OriginalString, out var page))
        {
            _log.Warning("'{0}' is not an https address; it is not opened.", address?.OriginalString);
            return false;
        }
        var start = StartInfo(page);
        try
        {
            using var opener = Process.Start(start);
            _log.Info("Opened {0} in the browser.", page.AbsoluteUri);
            return opener != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning("Could not open {0} with {1}: {2}", page.AbsoluteUri, start.FileName, e.Message);
            return false;
        }
    }

    /// <summary>How the opener is started for a page: the platform's opener, the address as its only argument, no shell.</summary>
    public static ProcessStartInfo StartInfo(Uri page)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(page.AbsoluteUri);
        return start;
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
