namespace SkylineWarden.Platform.Ads;

/// <summary>Where a banner is anchored; the same nine points, in the same order, as <see cref="AdViewPosition"/>.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
