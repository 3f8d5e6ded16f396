using SkylineWarden.Engine.Threading;

namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>Remote values that tests set; by default they count as fetched as soon as the SDK is initialised.</summary>
public sealed class FakeRemoteConfigSdk : RemoteConfigSdkBase
{
    public FakeRemoteConfigSdk(MainThreadQueue mainThread)
        : base(mainThread)
    {
    }

    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public bool FetchOnInitialize { get; set; } = true;

    public int InitializeCalls { get; private set; }

    public override void Initialize()
    {
        InitializeCalls++;
        IsInitialized = true;
        if (FetchOnInitialize) Publish();
    }

    /// <summary>A fetch of the current <see cref="Values"/>: registered handlers hear of it at the next frame.</summary>
    public void Publish() => PublishValues(new Dictionary<string, string>(Values, StringComparer.Ordinal));
}
