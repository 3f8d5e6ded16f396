using Raylib_cs;
using SkylineWarden.Desktop.Rendering;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Desktop.Ads;

/// <summary>
/// Draws the ad layer over everything else, in window pixels: banners as bars at their anchors, the
/// medium rectangle as a box, and a full-screen ad as a panel with its body, its countdown and, once
/// it may be closed, a close button. Each kind has its own colour, so screenshots can tell them apart.
/// The rectangles are the ones the ad layer hit-tests.
/// </summary>
public sealed class AdLayerPainter : IOverlayLayer
{
    public static readonly Color BannerColour = new(38, 92, 168, 255);
    public static readonly Color MRecColour = new(128, 64, 160, 255);
    public static readonly Color PanelColour = new(14, 14, 22, 255);
    public static readonly Color InterstitialBodyColour = new(214, 128, 32, 255);
    public static readonly Color RewardedBodyColour = new(36, 160, 84, 255);
    public static readonly Color AppOpenBodyColour = new(60, 112, 212, 255);
    public static readonly Color CloseColour = new(236, 236, 236, 255);

    private const int CountdownTexts = 100;

    // Made with the painter at start, not when the first ad is drawn in play.
    private readonly string[] _closeIn = Numbered("Close in {0}");
    private readonly string[] _rewardIn = Numbered("Reward in {0} s");
    private readonly AdScreen _screen;

    public AdLayerPainter(AdScreen screen) => _screen = screen;

    /// <summary>The interface font, so ads read like the rest of the screen; raylib's own font until the window sets it.</summary>
    public FontLibrary? Fonts { get; set; }

    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var views = _screen.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].IsVisible) DrawView(views[i], width, height);
        }
        if (_screen.FullScreen is { } ad) DrawFullScreen(ad, width, height);
    }

    private void DrawView(AdView view, int width, int height)
    {
        var r = AdLayerLayout.ViewRect(view, width, height);
        var s = AdLayerLayout.Scale(width, height);
        var banner = view.Kind == AdViewKind.Banner;
        Raylib.DrawRectangleRec(ToRectangle(r), banner ? BannerColour : MRecColour);
        Raylib.DrawRectangleLinesEx(ToRectangle(r), Math.Max(1f, 2f * s), Color.White);
        var size = Math.Max(10, (int)(16 * s));
        Label(banner ? "AD  banner" : "AD  medium rectangle", (int)(r.X + 8 * s), (int)(r.Y + 6 * s), size, Color.White);
        if (view.NetworkName.Length > 0) Label(view.NetworkName, (int)(r.X + 8 * s), (int)(r.Y + 6 * s) + size + 2, Math.Max(8, size - 4), Color.LightGray);
    }

    private void DrawFullScreen(FullScreenAd ad, int width, int height)
    {
        var s = AdLayerLayout.Scale(width, height);
        Raylib.DrawRectangle(0, 0, width, height, PanelColour);
        var body = AdLayerLayout.FullScreenBody(width, height);
        var (colour, title) = ad.Kind switch
        {
            FullScreenAdKind.Rewarded => (RewardedBodyColour, "Rewarded advertisement"),
            FullScreenAdKind.AppOpen => (AppOpenBodyColour, "App-open advertisement"),
            _ => (InterstitialBodyColour, "Advertisement"),
        };
        Raylib.DrawRectangleRec(ToRectangle(body), colour);
        var titleSize = Math.Max(14, (int)(40 * s));
        Label(title, (int)(body.X + 24 * s), (int)(body.Y + 24 * s), titleSize, Color.White);
        if (ad.NetworkName.Length > 0) Label(ad.NetworkName, (int)(body.X + 24 * s), (int)(body.Y + 24 * s) + titleSize + 8, Math.Max(10, titleSize / 2), Color.White);
        Label("Click here to visit (nothing opens)", (int)(body.X + 24 * s), (int)(body.Y + body.Height - 48 * s), Math.Max(10, (int)(20 * s)), Color.White);

        var left = ad.CountdownSeconds;
        var countdown = ad.Kind switch
        {
            FullScreenAdKind.Rewarded => left > 0 ? Text(_rewardIn, left) : "Reward earned",
            // Once the close button is up, a bare number in the corner only puzzles: say nothing.
            _ => ad.CanClose ? "" : Text(_closeIn, (int)MathF.Ceiling(ad.CloseAfter - ad.Elapsed)),
        };
        if (countdown.Length > 0) Label(countdown, (int)(24 * s), (int)(24 * s), Math.Max(12, (int)(28 * s)), Color.White);

        if (!ad.CanClose) return;
        var close = AdLayerLayout.CloseButton(width, height);
        Raylib.DrawRectangleRec(ToRectangle(close), CloseColour);
        var pad = close.Width * 0.28f;
        var thick = Math.Max(2f, close.Width * 0.08f);
        Raylib.DrawLineEx(new System.Numerics.Vector2(close.X + pad, close.Y + pad), new System.Numerics.Vector2(close.X + close.Width - pad, close.Y + close.Height - pad), thick, PanelColour);
        Raylib.DrawLineEx(new System.Numerics.Vector2(close.X + close.Width - pad, close.Y + pad), new System.Numerics.Vector2(close.X + pad, close.Y + close.Height - pad), thick, PanelColour);
        Label("Esc", (int)(close.X - 52 * s), (int)(close.Y + close.Height * 0.3f), Math.Max(10, (int)(20 * s)), CloseColour);
    }

    private void Label(string text, int x, int y, int size, Color colour)
    {
        if (Fonts is not { IsTrueType: true } fonts)
        {
            Raylib.DrawText(text, x, y, size, colour);
            return;
        }
        Raylib.DrawTextEx(fonts.Regular, text, new System.Numerics.Vector2(x, y), size, size / 16f, colour);
    }

    private static Rectangle ToRectangle(AdRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static string Text(string[] texts, int n) => texts[Math.Clamp(n, 0, CountdownTexts - 1)];

    private static string[] Numbered(string format)
    {
        var texts = new string[CountdownTexts];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
