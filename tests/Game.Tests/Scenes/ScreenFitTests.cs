/*
 * Opens the game's screens at several window sizes and tests their laid-out rectangles for fit,
 * overlap and legibility. Each test makes a FlowWorld, sets the window size, then steps a few
 * frames so that the layout is done before any rectangle is read. AssertFits holds the checks
 * shared by the menus, the lobby and the start of play. The other tests look at caption contrast,
 * the hero on the selection stand, and texts beneath the ad and the loading tip.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.MenuKit;
using SkylineWarden.Game.Tests.Flow;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Scenes;

/// <summary>
/// Every screen at the window sizes players use: each shown control and text lies inside the window,
/// no two controls or panels cover each other, and none sits under banner 1.
/// </summary>
public class ScreenFitTests
{
    /// <summary>
    /// Pairs each of the 11 scenes with each of the 4 window sizes, which gives 44 cases. The last
    /// size is taller than it is wide.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        string[] scenes =
        {
            SceneNames.Splash, SceneNames.Menu, SceneNames.ModeSelection, SceneNames.EnvSelection, SceneNames.EnemySelection,
            SceneNames.AvatarSelection, SceneNames.AnimalSelection, SceneNames.CageSelection, SceneNames.MusicSelection,
            SceneNames.CharacterSelection, SceneNames.BikeSelection,
        };
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080), (600, 1000) })
        {
            foreach (var s in scenes) data.Add(s, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_menu_screen_fits_the_window_without_overlaps(string scene, int width, int height)
    {
        var w = new FlowWorld(scene);
        w.Loop.Input.SetWindowSize(width, height);
        // Rectangles are only worth reading after the new size has gone through some frames.
        w.Step(4);
        AssertFits(w, width, height);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(600, 1000)]
    public void The_lobby_and_the_start_of_play_fit_the_window_without_overlaps(int width, int height)
    {
        var w = new FlowWorld(SceneNames.GameScene);
        w.Loop.Input.SetWindowSize(width, height);
        // The lobby fills over time; the assertion below reports it separately if these 16 seconds
        // were too short.
        w.RunFor(16f);
        Assert.True(w.Loop.Scene.Find("JoinGame_Panel")!.ActiveInHierarchy, "the lobby did not fill");
        AssertFits(w, width, height);

        // Enter leaves the full lobby, and 11 seconds later the path and mission panels must both
        // be up before the layout is checked again.
        w.Press(Key.Enter);
        w.RunFor(11f);
        Assert.True(w.Loop.Scene.Find("GamePath_Panel")!.ActiveInHierarchy);
        Assert.True(w.Loop.Scene.Find("MissionPanel")!.ActiveInHierarchy);
        AssertFits(w, width, height);
    }

    [Fact]
    public void Every_menu_button_caption_stands_out_from_its_button()
    {
        string[] scenes =
        {
            SceneNames.Menu, SceneNames.ModeSelection, SceneNames.EnvSelection, SceneNames.EnemySelection, SceneNames.AvatarSelection,
            SceneNames.AnimalSelection, SceneNames.CageSelection, SceneNames.MusicSelection, SceneNames.CharacterSelection, SceneNames.BikeSelection,
        };
        foreach (var scene in scenes)
        {
            var w = new FlowWorld(scene);
            w.Step(2);
            var buttons = new List<Button>();
            w.Loop.Scene.FindAll(buttons);
            foreach (var b in buttons)
            {
                // Buttons without a caption, with an empty one, or with something other than an
                // image behind them have no pair of colours to compare.
                if (b.Label == null || b.TargetGraphic is not Image back || b.Label.Value.Length == 0) continue;
                // Large captions: at least 3 to 1.
                var ratio = MenuTheme.Contrast(b.Label.Color, back.Color);
                Assert.True(ratio >= 3f, $"'{b.Label.Value}' in '{scene}' stands out from its button by only {ratio:0.0} to 1");
            }
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_hero_on_the_selection_stand_stays_in_the_window_left_of_the_nameplate(int width, int height)
    {
        var w = new FlowWorld(SceneNames.CharacterSelection);
        w.Loop.Input.SetWindowSize(width, height);
        w.Step(3);
        var camera = w.Find<Camera>();
        var stand = w.Loop.Scene.Find("CharacterDisplay")!.Transform.Position;
        var plate = w.Loop.Scene.Find("Nameplate")!.Get<RectTransform>()!.ScreenRect;
        // The hero is reduced to two points, the stand's position for the feet and 2 above it for
        // the head.
        foreach (var (part, point) in new[] { ("feet", stand), ("head", stand + new System.Numerics.Vector3(0f, 2f, 0f)) })
        {
            // The projection fails for a point behind the camera, and p would then mean nothing,
            // so this is checked before the bounds.
            Assert.True(camera.WorldToScreen(point, width, height, out var p), $"the hero's {part} are behind the camera");
            // The right limit is the nameplate's left edge and not the window's, since the hero
            // must not reach behind the plate.
            Assert.True(p.X >= 0f && p.X <= plate.X && p.Y >= 0f && p.Y <= height,
                $"the hero's {part} at {p} leave the {width}x{height} window or reach the nameplate at {plate.X}");
        }
    }

    [Theory]
    [InlineData(SceneNames.Menu, Key.Enter, 800, 600)]
    [InlineData(SceneNames.ModeSelection, Key.Enter, 1280, 720)]
    [InlineData(SceneNames.EnvSelection, Key.Digit1, 1920, 1080)]
    [InlineData(SceneNames.MusicSelection, Key.Enter, 600, 1000)]
    [InlineData(SceneNames.CharacterSelection, Key.Enter, 800, 600)]
    public void While_a_bar_fills_no_text_lies_under_the_medium_rectangle_or_the_loading_tip(string scene, Key start, int width, int height)
    {
        // Every case opens on the menu, whatever scene it tests, so that RemoteArrives has run
        // before the tested scene is loaded.
        var w = new FlowWorld(SceneNames.Menu);
        w.Loop.Input.SetWindowSize(width, height);
        w.RemoteArrives();
        w.Loop.Scenes.Load(scene);
        w.Step(2);
        w.Press(start);
        // The key press may bring up a full-screen ad; it is closed so that the frames after it
        // show the filling bar.
        w.Platform.Screen.CloseFullScreen();
        w.Step(4);
        // The bar must still be filling: had the next scene loaded already, the checks below would
        // look at the wrong screen.
        Assert.Equal(scene, w.Scene);

        var view = w.Platform.Screen.FindView(w.Ads.MRecUnitId);
        // The pattern also fails when there is no view at all, so a missing ad gives this message
        // and not a null reference.
        Assert.True(view is { IsVisible: true }, "the medium rectangle is not up while the bar fills");
        var m = AdLayerLayout.ViewRect(view!, width, height);
        // The ad's rectangle is copied into the UI's own type so that Intersect can be used on it.
        var mrec = new Rect(m.X, m.Y, m.Width, m.Height);
        var tip = w.Loop.Scene.Find("TipPanel")!.Get<Image>()!;
        Assert.True(tip.Object.ActiveInHierarchy);
        var loading = w.Loop.Scene.Find("Loading")!.Transform;

        var texts = new List<Text>();
        w.Loop.Scene.FindAll(texts);
        foreach (var t in texts)
        {
            // Hidden, disabled and empty texts draw nothing, and texts anchored to the world have
            // no fixed place.
            if (!Laid(t) || t.Value.Length == 0) continue;
            var r = t.RectTransform.ScreenRect;
            var underAd = r.Intersect(mrec);
            // Two rectangles count as overlapping only when they share more than 1 pixel in both
            // directions. A shared strip 40 wide and 0.5 high passes, so rounding at touching
            // edges does no harm.
            Assert.True(underAd.Width <= 1f || underAd.Height <= 1f, $"'{t.Value}' {r} lies under the medium rectangle {mrec} in the {width}x{height} window");
            // Texts of the loading display are measured against the ad but not against the tip,
            // which may hold them itself.
            if (t.Transform.IsChildOf(loading)) continue;
            var underTip = r.Intersect(tip.RectTransform.ScreenRect);
            Assert.True(underTip.Width <= 1f || underTip.Height <= 1f, $"'{t.Value}' {r} lies under the loading tip in the {width}x{height} window");
        }
    }

    // Shown and laid out on the screen; bars that follow things in the world go where those are.
    private static bool Laid(Graphic g) => g.Object.ActiveInHierarchy && g.Enabled && g.Object.GetInParent<WorldAnchor>() == null;

    /// <summary>
    /// Checks the current layout in three passes: shown elements against the window, controls and
    /// panels against each other, and the same controls against the banner. The caller must have
    /// stepped the world since the last change of size.
    /// </summary>
    private static void AssertFits(FlowWorld w, int width, int height)
    {
        var graphics = new List<Graphic>();
        w.Loop.Scene.FindAll(graphics);
        foreach (var g in graphics)
        {
            if (!Laid(g)) continue;
            var r = g.RectTransform.ScreenRect;
            // Only texts, buttons and panels have to lie inside; a plain image, such as a
            // backdrop, may reach past the window.
            if (g is Text || g.Object.Get<Button>() != null || g is Panel)
            {
                Assert.True(r.X >= -1f && r.Y >= -1f && r.Right <= width + 1f && r.Bottom <= height + 1f,
                    $"'{g.Object.Name}' at {r} is outside the {width}x{height} window");
            }
        }
        var controls = new List<(string Name, Rect Rect, Transform Transform)>();
        foreach (var g in graphics)
        {
            if (!Laid(g)) continue;
            var isControl = g.Object.Get<Button>() != null || g.Object.Get<Joystick>() != null;
            // Joysticks join the buttons and panels here, although the window check above does not
            // ask for them. The names are kept for the failure messages.
            if (isControl || g is Panel) controls.Add((g.Object.Name, g.RectTransform.ScreenRect, g.Transform));
        }
        for (var i = 0; i < controls.Count; i++)
        {
            // Starting at i + 1 compares each pair once and nothing with itself, so 4 controls
            // give 6 comparisons.
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                // A child is meant to lie on its parent. The equal-transform case arises when one
                // object carries two graphics and so stands in the list twice.
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform) || a.Transform == b.Transform) continue;
                var overlap = a.Rect.Intersect(b.Rect);
                Assert.True(overlap.Width <= 1f || overlap.Height <= 1f, $"'{a.Name}' {a.Rect} and '{b.Name}' {b.Rect} overlap in the {width}x{height} window");
            }
        }
        // The banner pass is skipped when there is no ad handler, when it shows no banner, or when
        // the view is not visible.
        if (MediationHandler.Instance is { isShowBanner: true } ads)
        {
            var view = w.Platform.Screen.FindView(ads.BannerUnitId);
            if (view is { IsVisible: true })
            {
                var banner = AdLayerLayout.ViewRect(view, width, height);
                var rect = new Rect(banner.X, banner.Y, banner.Width, banner.Height);
                foreach (var c in controls)
                {
                    var overlap = c.Rect.Intersect(rect);
                    Assert.True(overlap.Width <= 1f || overlap.Height <= 1f, $"banner 1 {rect} covers '{c.Name}' {c.Rect} in the {width}x{height} window");
                }
            }
        }
    }
}
