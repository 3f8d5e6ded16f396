/*
 * Picks the data folder from the option, then XDG_DATA_HOME, then the home folder; it only works
 * out the path and creates nothing.
 */
namespace SkylineWarden.Desktop.Hosting;

/// <summary>Where the game keeps its files: --data-dir, else the user's data folder.</summary>
public static class DataFolder
{
    public const string AppFolder = "SkylineWarden";

    public static string Resolve(string? fromOptions)
    {
        if (!string.IsNullOrWhiteSpace(fromOptions)) return Path.GetFullPath(fromOptions);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, so the folder doesn't depend on where the game was
        // started.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
