namespace SkylineWarden.Platform.Ads;

/// <summary>Where an ad view other than a banner (the medium rectangle) is anchored.</summary>
public enum AdViewPosition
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
