using SkylineWarden.Desktop.Fixtures;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Desktop.Ads;

/// <summary>A scene that shows every kind of advertisement in turn, for looking at the ad layer and for the window test.</summary>
public static class AdShowcaseFixture
{
    public const string Name = "ads";

    /// <summary>Banners and the medium rectangle only, for the frame benchmark.</summary>
    public const string BannersName = "ads-banners";

    public static void Build(Scene scene) => Build(scene, fullScreenAds: true);

    public static void BuildBanners(Scene scene) => Build(scene, fullScreenAds: false);

    private static void Build(Scene scene, bool fullScreenAds)
    {
        // The banners show as soon as they load, which happens a frame or two after the first one.
        if (MediationHandler.Instance is { } ads)
        {
            ads.isShowBanner = true;
            ads.isShowBanner2 = true;
            ads._BannerPosition = Platform.Ads.BannerPosition.TopCenter;
            ads._BannerPosition2 = Platform.Ads.BannerPosition.BottomCenter;
        }
        EmptyFixture.Build(scene);
        scene.Create("Ad showcase").Add<AdShowcase>().AskForFullScreenAds = fullScreenAds;
    }
}
