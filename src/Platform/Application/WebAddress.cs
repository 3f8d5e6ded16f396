namespace SkylineWarden.Platform.Application;

/// <summary>The one rule for addresses handed to the browser: absolute https, nothing else.</summary>
public static class WebAddress
{
    public static bool TryParseHttps(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}
