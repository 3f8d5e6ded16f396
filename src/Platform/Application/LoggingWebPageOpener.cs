using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Platform.Application;

/// <summary>
/// The browser of runs nobody watches (headless and scripted runs, tests): it only logs the address it
/// was asked to open, so no real browser window ever starts behind a test.
/// </summary>
public sealed class LoggingWebPageOpener : IWebPageOpener
{
    private readonly Log _log;

    public LoggingWebPageOpener(Log log) => _log = log;

    public bool Open(Uri address)
    {
        if (!WebAddress.TryParseHttps(address?.OriginalString, out var page))
        {
            _log.Warning("'{0}' is not an https address; it is not opened.", address?.OriginalString);
            return false;
        }
        _log.Info("Web page (not opened in this run): {0}", page.AbsoluteUri);
        return true;
    }
}
