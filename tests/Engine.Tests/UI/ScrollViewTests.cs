/*
 * Checks how a horizontal scroll view lays out its rows and how its normalized position answers to
 * setting, dragging, flicking and the wheel. Each test builds a fresh world through Setup, feeds
 * input by the UiWorld short-hands, each of which runs a frame, and then reads the position and
 * velocity. Position 0 is the left end and 1 the right end, so one unit of drag is worth 1/2200.
 * Values below 0 or above 1 mean the content is pulled past an end.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 1000-unit viewport over ten 300-unit rows, 20 apart with 10 of padding: content 3200 wide, range 2200.</summary>
    private static (UiWorld ui, ScrollView view) Setup()
    {
        // Content width is 10 * 300 + 9 * 20 + 2 * 10 = 3200, and 3200 - 1000 leaves a range of
        // 2200. The tests' expected numbers rest on these sizes.
        var ui = new UiWorld();
        var view = Ui.ScrollView(ui.Canvas, "Rows", Placement.Rect(0, 0, 1000, 300));
        // Rows ask for a height of 0; the layout gives them the view's 300 less 10 of padding
        // above and below, so 280.
        for (var i = 0; i < 10; i++) Ui.Panel(view.Content!, "Row" + i, Placement.Rect(0, 0, 300, 0), Color.White);
        ui.Step();
        return (ui, view);
    }

    [Fact]
    public void Generated_rows_are_laid_out_left_to_right_and_size_the_content()
    {
        var (ui, view) = Setup();
        var content = view.Content!;
        Assert.Equal(3200f, content.CanvasRect.Width, 3);
        Assert.Equal(10f, content.Object.Transform.GetChild(0).Object.Get<RectTransform>()!.CanvasRect.X, 3);
        // The second row starts after the padding, one row and one gap: 10 + 300 + 20 = 330.
        Assert.Equal(330f, content.Object.Transform.GetChild(1).Object.Get<RectTransform>()!.CanvasRect.X, 3);
        Assert.Equal(280f, content.Object.Transform.GetChild(1).Object.Get<RectTransform>()!.CanvasRect.Height, 3);

        view.HorizontalNormalizedPosition = 0.5f;
        // Half of the 2200 range, negative because the content moves left as the view scrolls
        // right.
        Assert.Equal(-1100f, content.CanvasRect.X, 3);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 5);

        // A row added at run time lengthens the content; the rows in view stay where they are.
        Ui.Panel(content, "Late", Placement.Rect(0, 0, 300, 0), Color.White);
        ui.Step();
        // One more row and its gap: 3200 + 300 + 20 = 3520. The offset in units is kept, so the
        // normalized position drops to 1100 / 2520.
        Assert.Equal(3520f, content.CanvasRect.Width, 3);
        Assert.Equal(-1100f, content.CanvasRect.X, 3);
    }

    [Fact]
    public void Dragging_past_the_right_end_overscrolls_with_resistance_and_springs_back_to_exactly_one()
    {
        var (ui, view) = Setup();
        // Without inertia only the spring moves the content after release.
        view.Inertia = false;
        view.HorizontalNormalizedPosition = 1f;
        ui.MouseDown(500, 150);
        ui.MouseMove(300, 150);
        ui.MouseMove(100, 150);
        var overscrolled = view.HorizontalNormalizedPosition;
        Assert.True(overscrolled > 1f);
        // A pull of 400 units without resistance would read 1 + 400 / 2200, about 1.18.
        Assert.True(overscrolled < 1f + 400f / 2200f, "the pull is damped");

        ui.MouseUp(100, 150);
        ui.Step();
        var easing = view.HorizontalNormalizedPosition;
        Assert.InRange(easing, 1f, overscrolled);
        ui.Step(64);
        // Compared without a tolerance: the spring has to land on the end itself, not just come
        // near it.
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
        Assert.Equal(0f, view.Velocity);
    }

    [Fact]
    public void Dragging_past_the_left_end_goes_below_zero_and_returns_to_exactly_zero()
    {
        var (ui, view) = Setup();
        // The view starts at 0, so a drag of 200 to the right pulls the content past its left end
        // at once.
        ui.MouseDown(300, 150);
        ui.MouseMove(500, 150);
        Assert.True(view.HorizontalNormalizedPosition < 0f);
        ui.MouseUp(500, 150);
        ui.Step(64);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Without_elasticity_the_content_stops_at_the_ends()
    {
        var (ui, view) = Setup();
        view.Elastic = false;
        ui.MouseDown(300, 150);
        ui.MouseMove(500, 150);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void With_inertia_a_flick_coasts_and_slows_down_and_without_it_stops_at_release()
    {
        var (ui, view) = Setup();
        view.HorizontalNormalizedPosition = 0.2f;
        ui.MouseDown(800, 150);
        ui.MouseMove(760, 150);
        ui.MouseMove(720, 150);
        ui.MouseUp(680, 150);
        // MouseUp has already run a frame, so this is the position after the release was handled.
        var atRelease = view.HorizontalNormalizedPosition;
        ui.Step();
        var speed1 = view.Velocity;
        Assert.True(speed1 > 0f);
        ui.Step(10);
        Assert.True(view.HorizontalNormalizedPosition > atRelease);
        // The speed may only fall and must not change sign while coasting.
        Assert.InRange(view.Velocity, 0f, speed1);
        ui.Step(640);
        Assert.Equal(0f, view.Velocity);

        view.Inertia = false;
        view.HorizontalNormalizedPosition = 0.2f;
        ui.MouseDown(800, 150);
        ui.MouseMove(760, 150);
        ui.MouseUp(720, 150);
        var stopped = view.HorizontalNormalizedPosition;
        ui.Step(10);
        // Exact equality, as even a tiny leftover movement after release would count as coasting.
        Assert.Equal(stopped, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void The_mouse_wheel_over_the_view_scrolls_it()
    {
        var (ui, view) = Setup();
        view.Elastic = false;
        // Pointer and wheel are both set before the one step, so the same frame sees the wheel
        // turn over the view.
        ui.Input.SetMousePosition(500, 150);
        ui.Input.AddMouseWheel(-2f);
        ui.Step();
        // A wheel value of -2 moves the content by two sensitivity steps to the right end, here as
        // a share of the 2200 range.
        Assert.Equal(2 * view.ScrollSensitivity / 2200f, view.HorizontalNormalizedPosition, 5);
    }

    [Fact]
    public void The_spring_back_runs_on_real_time_while_the_game_is_paused()
    {
        var (ui, view) = Setup();
        ui.Loop.Time.Scale = 0f;
        // 0.05 of the range is 110 units past the right end, with game time standing still.
        view.HorizontalNormalizedPosition = 1.05f;
        ui.Step(64);
        // The view's own spring runs on real time, so it still settles at the end.
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
    }
}
