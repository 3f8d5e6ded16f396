namespace SkylineWarden.Platform.Ads;

/// <summary>
/// Hit testing of the ad layer, done before the game's interface sees a press. A full-screen ad
/// takes every press; otherwise a press on a visible banner or medium rectangle is a click on it.
/// </summary>
public sealed class AdLayer
{
    public AdLayer(AdScreen screen) => Screen = screen;

    public AdScreen Screen { get; }

    /// <summary>While true no input reaches the game.</summary>
    public bool BlocksGameInput => Screen.IsFullScreenUp;

    public AdHit HitTest(float x, float y, int screenWidth, int screenHeight)
    {
        if (Screen.FullScreen is { } ad)
        {
            if (ad.CanClose && AdLayerLayout.CloseButton(screenWidth, screenHeight).Contains(x, y)) return new AdHit(AdHitKind.FullScreenClose, null);
            if (AdLayerLayout.FullScreenBody(screenWidth, screenHeight).Contains(x, y)) return new AdHit(AdHitKind.FullScreenBody, null);
            return new AdHit(AdHitKind.FullScreenPanel, null);
        }
        var views = Screen.Views;
        for (var i = views.Count - 1; i >= 0; i--)
        {
            var v = views[i];
            if (v.IsVisible && AdLayerLayout.ViewRect(v, screenWidth, screenHeight).Contains(x, y)) return new AdHit(AdHitKind.View, v);
        }
        return AdHit.Nothing;
    }

    /// <summary>Acts on a press (click or close) and tells whether the layer took it.</summary>
    public AdHit Press(float x, float y, int screenWidth, int screenHeight)
    {
        var hit = HitTest(x, y, screenWidth, screenHeight);
        switch (hit.Kind)
        {
            case AdHitKind.FullScreenClose:
                Screen.CloseFullScreen();
                break;
            case AdHitKind.FullScreenBody:
                Screen.ClickFullScreen();
                break;
            case AdHitKind.View when hit.View != null:
                Screen.ClickView(hit.View);
                break;
        }
        return hit;
    }
}
