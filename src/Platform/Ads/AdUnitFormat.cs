/*
 * Decides which event group and format name an ad unit uses.
 */
namespace SkylineWarden.Platform.Ads;

internal enum AdUnitFormat
{
    Banner,
    MRec,
    Interstitial,
    RewardedVideo,
    AppOpen,
}
