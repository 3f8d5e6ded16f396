using SkylineWarden.Engine.Storage;

namespace SkylineWarden.Platform.Hosting;

/// <summary>Where settings are shipped and where the user's own copies and the analytics journal live.</summary>
public static class PlatformPaths
{
    public const string SettingsFolderName = "settings";

    /// <summary>The <c>settings</c> folder copied beside the executable.</summary>
    public static string ShippedSettingsFolder => Path.Combine(AppContext.BaseDirectory, SettingsFolderName);

    /// <summary>The engine's data folder (what <c>--data-dir</c> replaces).</summary>
    public static string DefaultUserDataFolder => DataFolder.Default();
}
