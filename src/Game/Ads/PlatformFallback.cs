using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Ads;

/// <summary>For a kept service created without its platform (a wiring slip): it runs offline, with a log line saying so.</summary>
internal static class PlatformFallback
{
    public static PlatformServices For(Behaviour service)
    {
        service.Log.Error("'{0}' was created without platform services; it runs offline and serves no advertisements.", service.Object.Name);
        return OfflinePlatform.Create(service.Loop);
    }
}
