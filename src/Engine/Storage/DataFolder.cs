namespace SkylineWarden.Engine.Storage;

/// <summary>Where the game keeps what it saves when no --data-dir is given.</summary>
public static class DataFolder
{
    public const string AppFolderName = "SkylineWarden";

    /// <summary>$XDG_DATA_HOME/SkylineWarden, else ~/.local/share/SkylineWarden.</summary>
    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));

    /// <summary>The same rule with the environment passed in. A relative XDG_DATA_HOME is ignored, as the XDG rules ask.</summary>
    public static string Resolve(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
