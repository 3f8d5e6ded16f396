namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>
/// The analytics SDK's remote configuration: values are texts, read by key with a default text.
/// <see cref="ConfigUpdated"/> is raised on the main thread whenever values have arrived, and once
/// for a handler attached after they did.
/// </summary>
public interface IRemoteConfigSdk
{
    bool IsInitialized { get; }

    event Action? ConfigUpdated;

    void Initialize();

    string GetValue(string key, string defaultText);
}
