/*
 * Runs the desktop program in a process of its own on the "ads" fixture and judges it from
 * outside, by its screenshots, printed output and analytics journal. Each run gets a fresh folder
 * whose settings fix the advertisements' timing, and the window tests add a timed input script
 * ending in quit. The places to click and to count pixels come from AdLayerLayout and the expected
 * colours from AdLayerPainter, so a test follows a change to either. The script times are tuned to
 * the fixture's timeline and must move with it.
 */
using Raylib_cs;
using SkylineWarden.Desktop.Ads;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The ad layer in the real window: every kind of advertisement appears, and a script closes each.</summary>
public class AdLayerTests
{
    /// <summary>
    /// AdLayerLayout works out its rectangles for this size, and they are then used as click
    /// positions and screenshot pixels, so it has to equal the size of the window the program
    /// opens.
    /// </summary>
    private const int W = 1280;
    private const int H = 720;

    // Every load fills at once and nothing fails, so the showcase's timeline is fixed.
    private const string ScriptedFill =
        "{ \"standIns\": { \"fillRate\": 1, \"displayFailureRate\": 0, \"loadLatencyMin\": 0.1, \"loadLatencyMax\": 0.2, " +
        "\"bannerRefreshSeconds\": 0, \"interstitialCloseAfter\": 2, \"appOpenCloseAfter\": 1 } }";

    /// <summary>
    /// Alpha is dropped because the pixel counts compare red, green and blue only.
    /// </summary>
    private static (byte, byte, byte) Bytes(Color c) => (c.R, c.G, c.B);

    /// <summary>
    /// The settings go under "data" because the runs pass "--data-dir data" with this folder as
    /// working directory. They must be written before the program starts.
    /// </summary>
    private static string Folder()
    {
        var dir = DesktopProcess.NewFolder();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "settings.json"), ScriptedFill);
        return dir;
    }

    [DisplayFact]
    public void Escape_closes_a_full_screen_advertisement_once_it_may_be_closed()
    {
        var dir = Folder();
        // Escape is pressed twice on purpose. With interstitialCloseAfter at 2 the press at 12.4
        // comes too soon and must be ignored, which "early" proves; the one at 14.5 must close the
        // advertisement before "closed" is taken.
        File.WriteAllLines(Path.Combine(dir, "ads.txt"), new[]
        {
            "12.4 key Escape down",
            "12.5 key Escape up",
            "13.0 screenshot early",
            "14.5 key Escape down",
            "14.6 key Escape up",
            "15.2 screenshot closed",
            "15.4 quit",
        });
        var run = DesktopProcess.Run(new[] { "--fixture", "ads", "--script", "ads.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "5" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        var body = AdLayerLayout.FullScreenBody(W, H);
        // A patch of the body set in from its edges by 300, 120, 40 and 80 pixels. The tests want
        // every pixel in it to have the body colour, so text or a button drawn inside it would
        // fail them.
        var (x0, y0, x1, y1) = ((int)body.X + 300, (int)body.Y + 120, (int)(body.X + body.Width) - 40, (int)(body.Y + body.Height) - 80);
        // Equality with this product holds only while CountNear leaves out the column x1 and the
        // row y1.
        var area = (x1 - x0) * (y1 - y0);
        int InterstitialPixels(string name) =>
            PngImage.Load(Path.Combine(dir, "shots", name + ".png")).CountNear(x0, y0, x1, y1, Bytes(AdLayerPainter.InterstitialBodyColour), 2);
        Assert.Equal(area, InterstitialPixels("early"));
        Assert.Equal(0, InterstitialPixels("closed"));
    }

    [DisplayFact]
    public void Each_kind_of_advertisement_shows_in_the_window_and_closes_on_its_close_button()
    {
        var dir = Folder();
        var close = AdLayerLayout.CloseButton(W, H);
        // The script takes whole pixels, so the centre is cut to integers. One point serves all
        // three full-screen advertisements, which therefore must share the close button's place.
        var cx = (int)(close.X + close.Width / 2);
        var cy = (int)(close.Y + close.Height / 2);
        // Each full-screen advertisement is photographed first and clicked away afterwards, and
        // the next one appears only once it is gone. A click that missed would leave the old
        // advertisement in the following shot and fail its colour count.
        File.WriteAllLines(Path.Combine(dir, "ads.txt"), new[]
        {
            "11.6 screenshot banners",
            "13.0 screenshot interstitial",
            $"14.5 click {cx} {cy}",
            "16.2 screenshot rewarded",
            $"16.8 click {cx} {cy}",
            "18.6 screenshot appopen",
            $"20.2 click {cx} {cy}",
            "20.8 screenshot after",
            "21.0 quit",
        });
        var run = DesktopProcess.Run(new[] { "--fixture", "ads", "--script", "ads.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "5" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        PngImage Shot(string name) => PngImage.Load(Path.Combine(dir, "shots", name + ".png"));

        var banners = Shot("banners");
        var top = AdLayerLayout.Anchor(AdViewPosition.TopCenter, 300, AdLayerLayout.BannerHeight, W, H);
        // The strip is 140 by 15 pixels, 2100 in all, so more than 1500 asks for about seven
        // tenths of it in the banner's colour and leaves room for lettering.
        Assert.True(banners.CountNear((int)top.X + 150, 30, (int)top.X + 290, 45, Bytes(AdLayerPainter.BannerColour), 4) > 1500, "no banner at the top centre");
        // Here the region is 280 by 190, 53200 pixels, and about three quarters must match.
        Assert.True(banners.CountNear(10, H - 200, 290, H - 10, Bytes(AdLayerPainter.MRecColour), 4) > 40000, "no medium rectangle at the bottom left");
        Assert.True(banners.CountNear(600, 300, 680, 380, Bytes(AdLayerPainter.BannerColour), 4) == 0, "a banner covers the middle");

        var body = AdLayerLayout.FullScreenBody(W, H);
        var (x0, y0, x1, y1) = ((int)body.X + 300, (int)body.Y + 120, (int)(body.X + body.Width) - 40, (int)(body.Y + body.Height) - 80);
        var area = (x1 - x0) * (y1 - y0);
        Assert.Equal(area, Shot("interstitial").CountNear(x0, y0, x1, y1, Bytes(AdLayerPainter.InterstitialBodyColour), 2));
        var rewarded = Shot("rewarded");
        Assert.Equal(area, rewarded.CountNear(x0, y0, x1, y1, Bytes(AdLayerPainter.RewardedBodyColour), 2));
        Assert.True(rewarded.CountNear((int)close.X, (int)close.Y, (int)(close.X + close.Width), (int)(close.Y + close.Height), Bytes(AdLayerPainter.CloseColour), 2) > 1000, "the rewarded ad has no close button");
        Assert.Equal(area, Shot("appopen").CountNear(x0, y0, x1, y1, Bytes(AdLayerPainter.AppOpenBodyColour), 2));

        var after = Shot("after");
        // No pixel of the full-screen panel may remain in this band after the third click, while
        // the banner, checked next with the same strip and limit as before, must have outlived all
        // three.
        Assert.Equal(0, after.CountNear(0, 100, W, 600, Bytes(AdLayerPainter.PanelColour), 2));
        Assert.True(after.CountNear((int)top.X + 150, 30, (int)top.X + 290, 45, Bytes(AdLayerPainter.BannerColour), 4) > 1500, "the banner went with the full-screen ads");

        Assert.Contains("Ad showcase: reward paid.", run.Output);
        Assert.Contains("App Open Ad closed.", run.Output);
        var journal = File.ReadAllText(Path.Combine(dir, "data", "analytics.jsonl"));
        Assert.Contains("\"ad_type\":3", journal);
        Assert.Contains("\"ad_type\":1", journal);
        Assert.DoesNotContain("PLACEHOLDER", journal);
        Assert.DoesNotContain("PLACEHOLDER", run.All);
    }

    [Fact]
    public void Headless_full_screen_ads_close_when_their_countdown_ends_and_offline_none_is_asked_for()
    {
        // No script is given, so nothing clicks or presses Escape and the advertisements have to
        // end by themselves. At the headless default of 60 frames a second, 2700 frames are 45
        // seconds of game time.
        var online = DesktopProcess.Run(new[] { "--headless", "--fixture", "ads", "--frames", "2700", "--data-dir", "data", "--seed", "5" }, withDisplay: false, workDir: Folder());
        Assert.True(online.ExitCode == 0, online.ToString());
        Assert.Contains("Ad showcase: reward paid.", online.Output);
        Assert.Contains("App Open Ad closed.", online.Output);

        // The same settings with a fill rate of 1 are used again, so a missing reward is due to
        // --offline and not to an unlucky load. The showcase still asks for its advertisement; it
        // just gets none.
        var offline = DesktopProcess.Run(new[] { "--headless", "--offline", "--fixture", "ads", "--frames", "2700", "--data-dir", "data", "--seed", "5" }, withDisplay: false, workDir: Folder());
        Assert.True(offline.ExitCode == 0, offline.ToString());
        Assert.Contains("Offline: no advertisement is requested in this run.", offline.Output);
        Assert.Contains("Ad showcase: rewarded interstitial asked for.", offline.Output);
        Assert.DoesNotContain("Ad showcase: reward paid.", offline.Output);
        Assert.Contains("App Open Ad failed to load", offline.All);
    }
}
