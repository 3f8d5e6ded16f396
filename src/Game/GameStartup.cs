using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game;

/// <summary>
/// What runs before the first scene: the three services that live for the whole run (ad service,
/// app-open manager, remote configuration holder) are created on objects kept across scene loads,
/// so every scene, the first included, finds them.
/// </summary>
public static class GameStartup
{
    /// <summary>Creates the kept services, registers the build list and loads its first scene.</summary>
    public static void Start(EngineLoop loop, PlatformServices platform)
    {
        CreateKeptServices(loop, platform);
        if (loop.Scenes.Count == 0) GameScenes.Register(loop.Scenes, platform);
        if (loop.Scenes.Count > 0) loop.Scenes.Load(0);
        else loop.Log.Warning("The build list is empty; no scene is loaded.");
    }

    /// <summary>Creates the three kept services before the first scene; the state hash takes in the game's process-wide values from here on.</summary>
    public static void CreateKeptServices(EngineLoop loop, PlatformServices platform)
    {
        loop.ProcessStateHash = GameProcessState.HashState;
        var ads = CreateInactive(loop, "MediationHandler");
        var handler = ads.Add<MediationHandler>();
        handler.Configure(platform);
        // Banner 1 in every scene, top right, where no menu or play control sits; banner 2 only on request.
        handler.isShowBanner = true;
        handler._BannerPosition = BannerPosition.TopRight;
        handler.isShowBanner2 = platform.Settings.ShowBanner2;
        handler._BannerPosition2 = BannerPosition.BottomCenter;
        ads.SetActive(true);

        var appOpen = CreateInactive(loop, "AppOpenAdManager");
        appOpen.Add<AppOpenAdManager>().Configure(platform);
        appOpen.SetActive(true);

        var remote = CreateInactive(loop, "RemoteConfigHolder");
        remote.Add<RemoteConfigHolder>().Services = platform;
        remote.SetActive(true);
    }

    // Configured before activation, so the services have their platform when their creation step runs.
    private static SceneObject CreateInactive(EngineLoop loop, string name)
    {
        var obj = loop.Scene.Create(name);
        obj.KeepAcrossScenes = true;
        obj.SetActive(false);
        return obj;
    }
}
