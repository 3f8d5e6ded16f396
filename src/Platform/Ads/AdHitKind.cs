namespace SkylineWarden.Platform.Ads;

public enum AdHitKind
{
    None,
    View,
    FullScreenBody,
    FullScreenClose,

    /// <summary>Elsewhere on a full-screen ad: swallowed, nothing happens.</summary>
    FullScreenPanel,
}
