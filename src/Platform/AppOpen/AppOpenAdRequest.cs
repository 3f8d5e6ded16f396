namespace SkylineWarden.Platform.AppOpen;

/// <summary>A load request; the game sends an empty one.</summary>
public sealed class AppOpenAdRequest
{
}
