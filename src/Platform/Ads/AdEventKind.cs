/*
 * Names the ad events; AdEventGroup totals handlers by looping from Loaded to ReceivedReward, so
 * these stay first and last.
 */
namespace SkylineWarden.Platform.Ads;

public enum AdEventKind
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    Hidden,
    RevenuePaid,
    ReceivedReward,
}
