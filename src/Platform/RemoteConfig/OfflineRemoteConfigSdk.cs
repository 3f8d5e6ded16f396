using SkylineWarden.Engine.Threading;

namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>Remote values with no server: the fetch ends at once and finds none, so every reader keeps its default.</summary>
public sealed class OfflineRemoteConfigSdk : RemoteConfigSdkBase
{
    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    public OfflineRemoteConfigSdk(MainThreadQueue mainThread)
        : base(mainThread)
    {
    }

    public override void Initialize()
    {
        IsInitialized = true;
        PublishValues(None);
    }
}
