using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Platform.RemoteConfig;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// The remote-values callback: on every update it reads the keys in order and stores each parsed
/// value at once. A value that does not parse ends the update there; earlier keys keep their new
/// values, that key and the later ones keep what they had.
/// </summary>
internal sealed class RemoteValuesReader
{
    private readonly IRemoteConfigSdk _sdk;
    private readonly Log _log;
    private readonly RemoteKey[] _keys;

    public RemoteValuesReader(IRemoteConfigSdk sdk, Log log)
    {
        _sdk = sdk;
        _log = log;
        _keys = RemoteKeys.Create(WriteInterDelay);
    }

    public int Updates { get; private set; }

    public void Apply()
    {
        Updates++;
        for (var i = 0; i < _keys.Length; i++)
        {
            var key = _keys[i];
            var text = _sdk.GetValue(key.Name, key.DefaultText);
            if (key.TryApply(text)) continue;
            _log.Error("Remote value {0} is not a valid {1}: \"{2}\". The update stops at this key.", key.Name, TypeName(key.Type), text);
            return;
        }
    }

    // The cooldown lives on the ad service; without one the value has nowhere to go, and the later keys still count.
    private void WriteInterDelay(int seconds)
    {
        var service = MediationHandler.Instance;
        if (!Objects.Exists(service))
        {
            _log.Warning("Remote value InterDelay arrived with no ad service to take it; it is skipped.");
            return;
        }
        service!.InterDelay = seconds;
    }

    private static string TypeName(RemoteValueType type) => type switch
    {
        RemoteValueType.Bool => "bool",
        RemoteValueType.Int => "int",
        _ => "float",
    };
}
