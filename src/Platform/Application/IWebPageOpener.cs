namespace SkylineWarden.Platform.Application;

/// <summary>Opens a web page in the system's browser. Callers pass only addresses that <see cref="WebAddress"/> accepted.</summary>
public interface IWebPageOpener
{
    /// <summary>False when the page could not be handed to the browser; the opener has logged why.</summary>
    bool Open(Uri address);
}
