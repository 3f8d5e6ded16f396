/*
 * Tags a FullScreenAd with the format that put it on screen.
 */
namespace SkylineWarden.Platform.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
