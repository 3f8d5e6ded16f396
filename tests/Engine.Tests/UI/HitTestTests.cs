/*
 * Checks where elements end up on a canvas and which of them a pointer at a given window pixel
 * meets. Rectangles are compared in canvas units (`CanvasRect`) and in window pixels
 * (`ScreenRect`), which differ by the canvas scale, while hit tests take pixels. The tests read
 * both straight after a change, without stepping a frame. With the default 1920x1080 window the
 * scale is 1, so both kinds of number coincide.
 */
using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Compares to three decimals, since scales such as 2/3 leave rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// Each expected rectangle follows from the 1920x1080 canvas. The corner inset starts at x =
    /// 1920 - 100 - 400 = 1420 and y = 1080 - 50 - 200 = 830; the centred one at (1920 - 300) / 2 +
    /// 60 = 870. The span runs from 480 to 1440 and loses 10 on each side, giving x = 490 and width
    /// 940.
    /// </summary>
    public static TheoryData<string, Placement, Rect> Placements => new()
    {
        // Canvas units on a 1280x720 window (scale 2/3); the canvas is 1920x1080 units.
        { "corner inset", Placement.At(Alignment.BottomRight, 100, 50, 400, 200), new Rect(1420, 830, 400, 200) },
        { "top-left inset", Placement.At(Alignment.TopLeft, 30, 60, 300, 90), new Rect(30, 60, 300, 90) },
        { "centred", Placement.Centered(300, 150, 60, -30), new Rect(870, 435, 300, 150) },
        { "pivot at its top-left, anchored at the centre", new Placement(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(200, 100)), new Rect(960, 540, 200, 100) },
        { "stretched span with inset", Placement.Span(new Vector2(0.25f, 0f), new Vector2(0.75f, 0.5f), 10), new Rect(490, 10, 940, 520) },
        { "bottom strip", Placement.Bottom(120, 20), new Rect(0, 940, 1920, 120) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rectangles_follow_anchors_and_pivots_on_a_canvas_scaled_to_the_window_height(string why, Placement placement, Rect canvasRect)
    {
        // The label only tells the cases apart in the test results, so the body discards it.
        _ = why;
        var ui = new UiWorld(1280, 720);
        var image = Ui.Image(ui.Canvas, "I", placement, Color.White);
        var scale = 720f / 1080f;

        AssertRect(canvasRect, image.RectTransform.CanvasRect);
        AssertRect(canvasRect.Scaled(scale), image.RectTransform.ScreenRect);
        var inside = canvasRect.Center * scale;
        Assert.Same(image, ui.HitTest(inside.X, inside.Y));
        // One pixel beyond the left or bottom edge must meet nothing, as the bare canvas does not
        // catch pointers. This would fail if hit testing used canvas units instead of pixels.
        Assert.Null(ui.HitTest(canvasRect.X * scale - 1, inside.Y));
        Assert.Null(ui.HitTest(inside.X, canvasRect.Bottom * scale + 1));
    }

    [Fact]
    public void A_wider_window_widens_the_canvas_and_right_anchored_elements_follow_the_edge()
    {
        var ui = new UiWorld(1280, 720);
        var image = Ui.Image(ui.Canvas, "I", Placement.At(Alignment.TopRight, 0, 0, 100, 100), Color.White);
        // 1920 - 100 = 1820 canvas units. At 2560x1080 the height still gives scale 1, so the
        // canvas becomes 2560 wide and the element moves to 2560 - 100 = 2460.
        Assert.Equal(1820f, image.RectTransform.CanvasRect.X, 3);

        ui.Input.SetWindowSize(2560, 1080);
        Assert.Equal(2560f, ui.Canvas.Size.X, 3);
        AssertRect(new Rect(2460, 0, 100, 100), image.RectTransform.ScreenRect);
    }

    /// <summary>
    /// The expected sizes come from the smaller of width / 1920 and height / 1080. For 800x600 that
    /// is 800 / 1920 = 0.41667 rather than 0.55556, so the canvas is 1920 wide and 600 / 0.41667 =
    /// 1440 high.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 1920, 1440)]
    [InlineData(600, 1000, 1920, 3200)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void A_narrower_or_taller_window_keeps_the_whole_reference_width_on_screen(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiWorld(width, height);
        var right = Ui.Image(ui.Canvas, "R", Placement.At(Alignment.TopRight, 0, 0, 400, 100), Color.White);
        var bottom = Ui.Image(ui.Canvas, "B", Placement.At(Alignment.Bottom, 0, 0, 1920, 100), Color.White);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 2);
        var r = right.RectTransform.ScreenRect;
        Assert.Equal(width, r.Right, 2);
        Assert.True(r.X >= 0f);
        var b = bottom.RectTransform.ScreenRect;
        Assert.Equal(height, b.Bottom, 2);
        // The strip is as wide as the reference width, so touching both window edges shows that
        // nothing is cut off at the sides.
        Assert.Equal(0f, b.X, 2);
        Assert.Equal(width, b.Right, 2);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_follow_its_local_scale()
    {
        var ui = new UiWorld();
        var parent = Ui.Panel(ui.Canvas, "P", Placement.Rect(100, 100, 400, 200), Color.Black);
        var child = Ui.Image(parent, "C", Placement.At(Alignment.BottomRight, 0, 0, 100, 50), Color.White);
        // The parent's bottom-right corner is at (500, 300); taking off the child's 100x50 size
        // gives (400, 250).
        AssertRect(new Rect(400, 250, 100, 50), child.RectTransform.CanvasRect);

        parent.AnchoredPositionMoveBy(50, 0);
        AssertRect(new Rect(450, 250, 100, 50), child.RectTransform.CanvasRect);

        // Scaled by 2 about the parent's pivot (its top-left corner here).
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(150, 100, 800, 400), parent.RectTransform.CanvasRect);
        // The child lies (300, 150) from the parent's corner. Doubled, that is (600, 300), added
        // to (150, 100) gives (750, 400), and its size doubles as well.
        AssertRect(new Rect(750, 400, 200, 100), child.RectTransform.CanvasRect);
    }

    [Fact]
    public void The_top_most_element_wins_later_siblings_and_children_over_earlier_and_higher_canvases_over_lower()
    {
        var ui = new UiWorld();
        var back = Ui.Panel(ui.Canvas, "Back", Placement.Centered(600, 600), Color.Black);
        var child = Ui.Image(back, "Child", Placement.Centered(200, 200), Color.White);
        var sibling = Ui.Image(ui.Canvas, "Sibling", Placement.Centered(100, 100, 300, 0), Color.White);

        // Back covers x 660 to 1260 and y 240 to 840, and Child covers 860 to 1060 by 440 to 640.
        // The window centre is therefore inside both, while (960, 300) is inside Back alone.
        Assert.Same(child, ui.HitTest(960, 540));
        Assert.Same(back, ui.HitTest(960, 300));
        Assert.Same(sibling, ui.HitTest(1260, 540));

        // A canvas created later but sorted lower stays underneath.
        var under = Ui.Canvas(ui.Scene, "Under", sortOrder: -1);
        Ui.Panel(under, "Cover", Placement.Fill(), Color.Black);
        Assert.Same(child, ui.HitTest(960, 540));

        var over = Ui.Canvas(ui.Scene, "Over", sortOrder: 5);
        var cover = Ui.Panel(over, "Cover", Placement.Fill(), Color.Black);
        Assert.Same(cover, ui.HitTest(960, 540));

        // A disabled canvas drops out of hit testing with everything on it, so the lower canvas
        // answers again.
        over.Enabled = false;
        Assert.Same(child, ui.HitTest(960, 540));
    }

    [Fact]
    public void Hidden_switched_off_and_non_raycast_elements_let_pointers_through()
    {
        var ui = new UiWorld();
        var back = Ui.Panel(ui.Canvas, "Back", Placement.Fill(), Color.Black);
        var front = Ui.Image(ui.Canvas, "Front", Placement.Centered(400, 400), Color.White);
        Assert.Same(front, ui.HitTest(960, 540));

        // Each way of hiding Front is undone before the next is tried, so every assertion tests a
        // single switch.
        front.RaycastTarget = false;
        Assert.Same(back, ui.HitTest(960, 540));
        front.RaycastTarget = true;

        front.Enabled = false;
        Assert.Same(back, ui.HitTest(960, 540));
        front.Enabled = true;

        front.Object.SetActive(false);
        Assert.Same(back, ui.HitTest(960, 540));

        // Hidden between two passes: the stale drawing order still refuses it.
        front.Object.SetActive(true);
        // `Prepare` runs while Front is active and is not called again after the hiding, so the
        // query itself has to notice that Front is gone.
        ui.Interface.Prepare();
        front.Object.SetActive(false);
        Assert.Same(back, ui.Interface.HitTest(new Vector2(960, 540)));

        // The label is created last and fills the canvas, so it would cover Back if texts caught
        // pointers by default.
        var label = Ui.Text(ui.Canvas, "Label", Placement.Fill(), "texts do not catch pointers");
        Assert.False(label.RaycastTarget);
        Assert.Same(back, ui.HitTest(960, 540));
    }

    [Fact]
    public void Clipping_parents_hide_the_parts_of_children_outside_them()
    {
        var ui = new UiWorld();
        var view = Ui.Create(ui.Canvas, "View", Placement.Rect(0, 0, 500, 500));
        view.ClipsChildren = true;
        var row = Ui.Image(view, "Row", Placement.Rect(400, 0, 300, 100), Color.White);

        // The row spans x 400 to 700 but the view ends at 500: 450 lies in both, 550 only in the
        // cut-off part.
        Assert.Same(row, ui.HitTest(450, 50));
        Assert.Null(ui.HitTest(550, 50));
        Assert.True(row.TryGetClipRect(out var clip));
        Assert.Equal(new Rect(0, 0, 500, 500), clip);
    }
}

internal static class PlacementTestExtensions
{
    /// <summary>
    /// Adds to the current position, so repeated calls accumulate. Positive x moves right and
    /// positive y moves down.
    /// </summary>
    public static void AnchoredPositionMoveBy(this Graphic g, float x, float y) =>
        g.RectTransform.AnchoredPosition += new Vector2(x, y);
}
