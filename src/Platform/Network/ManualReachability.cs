namespace SkylineWarden.Platform.Network;

/// <summary>Online or offline as set: tests, and the desktop's <c>--offline</c>.</summary>
public sealed class ManualReachability : IReachability
{
    public ManualReachability(bool isOnline = true) => IsOnline = isOnline;

    public bool IsOnline { get; set; }
}
