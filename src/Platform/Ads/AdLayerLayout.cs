/*
 * Turns a window size into pixel rectangles, origin top left, for banners, medium rectangles and
 * the parts of a full-screen ad. Views and the close button take their size from Scale, while the
 * full-screen body is a fraction of the window. Nothing is stored, so a resized window gets new
 * rectangles on the next call.
 */
namespace SkylineWarden.Platform.Ads;

/// <summary>
/// Where the ad layer puts things in a window of a given size. Sizes are given at the reference
/// size of 1280x720 and scale with the window; drawing and hit testing both use these rectangles.
/// </summary>
public static class AdLayerLayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public const float BannerWidth = 320f;
    public const float BannerHeight = 50f;
    public const float MRecWidth = 300f;
    public const float MRecHeight = 250f;
    public const float CloseButtonSize = 56f;
    public const float Margin = 16f;

    /// <summary>
    /// The smaller ratio wins so that content fits both ways: 1920x1080 gives 1.5, 640x720 gives
    /// 0.5. Below 320 wide or 180 high it stops at 0.25, and an empty window counts as 1.
    /// </summary>
    public static float Scale(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        return Math.Max(0.25f, Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));
    }

    /// <summary>
    /// A 320x50 banner at BottomCenter of a 1920x1080 window becomes 480x75 at x 720, y 1005.
    /// </summary>
    public static AdRect ViewRect(AdView view, int screenWidth, int screenHeight)
    {
        var s = Scale(screenWidth, screenHeight);
        var w = view.Width * s;
        var h = view.Height * s;
        return Anchor(view.Position, w, h, screenWidth, screenHeight);
    }

    /// <summary>
    /// Expects a size that is already scaled; a position not listed falls to the bottom right.
    /// </summary>
    public static AdRect Anchor(AdViewPosition position, float w, float h, int screenWidth, int screenHeight)
    {
        var left = 0f;
        var centreX = (screenWidth - w) * 0.5f;
        var right = screenWidth - w;
        var top = 0f;
        var centreY = (screenHeight - h) * 0.5f;
        var bottom = screenHeight - h;
        return position switch
        {
            AdViewPosition.TopLeft => new AdRect(left, top, w, h),
            AdViewPosition.TopCenter => new AdRect(centreX, top, w, h),
            AdViewPosition.TopRight => new AdRect(right, top, w, h),
            AdViewPosition.Centered => new AdRect(centreX, centreY, w, h),
            AdViewPosition.CenterLeft => new AdRect(left, centreY, w, h),
            AdViewPosition.CenterRight => new AdRect(right, centreY, w, h),
            AdViewPosition.BottomLeft => new AdRect(left, bottom, w, h),
            AdViewPosition.BottomCenter => new AdRect(centreX, bottom, w, h),
            _ => new AdRect(right, bottom, w, h),
        };
    }

    public static AdRect FullScreenPanel(int screenWidth, int screenHeight) => new(0f, 0f, screenWidth, screenHeight);

    /// <summary>The advertisement's body: clicking it raises a clicked event.</summary>
    public static AdRect FullScreenBody(int screenWidth, int screenHeight) =>
        new(screenWidth * 0.15f, screenHeight * 0.22f, screenWidth * 0.7f, screenHeight * 0.56f);

    /// <summary>
    /// At 1920x1080 the button is 84 wide with a margin of 24, so it starts at x 1812, y 24.
    /// </summary>
    public static AdRect CloseButton(int screenWidth, int screenHeight)
    {
        var s = Scale(screenWidth, screenHeight);
        var size = CloseButtonSize * s;
        var m = Margin * s;
        return new AdRect(screenWidth - size - m, m, size, size);
    }
}
