/*
 * Pairs a numeric code with a message for a failed load or show; as records, two errors with the
 * same code and message compare equal.
 */
namespace SkylineWarden.Platform.Ads;

public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(204, "No fill");
    public static readonly AdError NoNetwork = new(-1009, "No network connection");
    public static readonly AdError NotReady = new(-24, "The ad is not ready");
    public static readonly AdError ScreenBusy = new(-23, "Another full-screen ad is showing");
    public static readonly AdError DisplayFailed = new(-1, "The ad failed to display");
}
