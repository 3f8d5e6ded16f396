namespace SkylineWarden.Platform.Hosting;

/// <summary>Where settings are shipped and where the user's own copies and the analytics journal live.</summary>
public static class PlatformPaths
{
    public const string SettingsFolderName = "settings";

    /// <summary>The <c>settings</c> folder copied beside the executable.</summary>
    public static string ShippedSettingsFolder => Path.Combine(AppContext.BaseDirectory, SettingsFolderName);

    public static string DefaultUserDataFolder
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "skyline-warden-data");
            return Path.Combine(root, "SkylineWarden");
        }
    }
}
