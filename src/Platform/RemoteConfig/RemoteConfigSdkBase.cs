using SkylineWarden.Engine.Threading;

namespace SkylineWarden.Platform.RemoteConfig;

/// <summary>Keeps the fetched values and hands the update notification to the main thread.</summary>
public abstract class RemoteConfigSdkBase : IRemoteConfigSdk
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    private readonly MainThreadQueue _mainThread;
    private IReadOnlyDictionary<string, string> _values = NoValues;
    private Action? _updated;

    protected RemoteConfigSdkBase(MainThreadQueue mainThread) => _mainThread = mainThread;

    public bool IsInitialized { get; protected set; }

    /// <summary>True once a fetch has ended, even one that found no values.</summary>
    public bool HasFetched { get; private set; }

    public int HandlerCount => _updated?.GetInvocationList().Length ?? 0;

    public event Action? ConfigUpdated
    {
        add
        {
            if (value == null) return;
            _updated += value;
            if (HasFetched) _mainThread.Post(Notify);
        }
        remove => _updated -= value;
    }

    public abstract void Initialize();

    public string GetValue(string key, string defaultText) => _values.TryGetValue(key, out var v) ? v : defaultText;

    /// <summary>Takes a fetch's values (on the main thread) and tells the registered handlers at the next frame.</summary>
    protected void PublishValues(IReadOnlyDictionary<string, string> values)
    {
        _values = values;
        HasFetched = true;
        if (_updated != null) _mainThread.Post(Notify);
    }

    private void Notify() => _updated?.Invoke();
}
