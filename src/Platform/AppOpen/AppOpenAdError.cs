/*
 * Pairs a code with a message to explain why an app-open ad failed to load or show.
 */
namespace SkylineWarden.Platform.AppOpen;

/// <summary>
/// As a record it compares by code and message, so an equal pair built elsewhere matches these
/// shared instances.
/// </summary>
public sealed record AppOpenAdError(int Code, string Message)
{
    public static readonly AppOpenAdError NoFill = new(3, "No fill");
    public static readonly AppOpenAdError NoNetwork = new(2, "No network connection");
    public static readonly AppOpenAdError AlreadyUsed = new(1, "The ad was already shown");
    public static readonly AppOpenAdError ScreenBusy = new(4, "Another full-screen ad is showing");
    public static readonly AppOpenAdError DisplayFailed = new(5, "The ad failed to display");
}
