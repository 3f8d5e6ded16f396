/*
 * Checks how pointer movement turns into drag events, look axes or scrolling. Each test builds its
 * own `UiWorld`, adds controls, then sends presses, moves and releases; those calls run a frame
 * themselves, so results can be asserted straight after them. Where a press lands settles its use
 * until release: a button keeps it, while empty screen or an area with `feedsLook` turns the view.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class DragAndLookTests
{
    /// <summary>Reads the look axes during the frame, as a camera rig would.</summary>
    private sealed class LookReader : Behaviour
    {
        /// <summary>
        /// Keeps the values of the last late frame, because the input's own axes read zero again
        /// once the frame is over.
        /// </summary>
        public float X;
        public float Y;

        protected override void OnLateFrame()
        {
            X = Loop.Input.GetAxis("Mouse X");
            Y = Loop.Input.GetAxis("Mouse Y");
        }
    }

    [Fact]
    public void Drag_events_carry_pixel_movement_that_adds_up_to_the_whole_drag()
    {
        var ui = new UiWorld(1280, 720);
        var area = Ui.DragArea(ui.Canvas, "Pad", Placement.Fill());
        var lines = new List<string>();
        var deltas = new List<Vector2>();
        area.PointerDown.AddListener(null, e => lines.Add("down"));
        area.DragBegan.AddListener(null, e => lines.Add("begin " + e.Delta));
        area.Dragged.AddListener(null, e => deltas.Add(e.Delta));
        area.DragEnded.AddListener(null, e => lines.Add("end"));
        area.PointerUp.AddListener(null, e => lines.Add("up"));
        ui.Step();

        ui.MouseDown(100, 100);
        ui.MouseMove(105, 100);
        Assert.Empty(deltas);
        // The 5-pixel move was too short to start a drag. This one starts it, and both `DragBegan`
        // and the first `Dragged` carry the full 30 pixels from the press, so nothing is lost to
        // the threshold.
        ui.MouseMove(130, 100);
        ui.MouseMove(130, 80);
        // A move to the same position must add no delta, which is why only two are expected.
        ui.MouseMove(130, 80);
        ui.MouseUp(130, 80);

        Assert.Equal(new[] { new Vector2(30, 0), new Vector2(0, -20) }, deltas);
        Assert.Equal(new[] { "down", "begin " + new Vector2(30, 0), "end", "up" }, lines);
    }

    [Fact]
    public void A_mouse_drag_on_no_control_turns_the_look_axes_for_that_frame_only()
    {
        var ui = new UiWorld();
        var reader = ui.Scene.Create("rig").Add<LookReader>();
        ui.MouseDown(500, 500);
        ui.MouseMove(540, 470);
        // The pointer went 40 pixels right and 30 up. Window y grows downwards, so 500 to 470
        // gives a positive look value.
        Assert.Equal(40 * ui.Input.LookPerPixel, reader.X, 4);
        Assert.Equal(30 * ui.Input.LookPerPixel, reader.Y, 4);
        Assert.Equal(0f, ui.Input.GetAxis("Mouse X"));

        ui.Step();
        Assert.Equal(0f, reader.X);

        ui.MouseUp(540, 470);
        ui.MouseMove(600, 470);
        Assert.Equal(0f, reader.X);
    }

    [Fact]
    public void A_drag_that_begins_on_a_control_never_turns_the_view_even_when_it_leaves_it()
    {
        var ui = new UiWorld();
        var reader = ui.Scene.Create("rig").Add<LookReader>();
        Ui.Button(ui.Canvas, "B", Placement.Rect(0, 0, 200, 200), "");
        ui.Step();

        ui.MouseDown(100, 100);
        Assert.True(ui.Interface.IsPointerOverControl(InterfaceSystem.MousePointerId));
        // The pointer is now far outside the 200x200 button, yet still counts as over a control
        // until it is released.
        ui.MouseMove(600, 600);
        Assert.Equal(0f, reader.X);
        Assert.True(ui.Interface.IsPointerOverControl(InterfaceSystem.MousePointerId));
        ui.MouseUp(600, 600);
        Assert.False(ui.Interface.IsPointerOverControl(InterfaceSystem.MousePointerId));
    }

    [Fact]
    public void Touch_drags_on_empty_screen_and_look_areas_feed_the_look_axes()
    {
        var ui = new UiWorld();
        var reader = ui.Scene.Create("rig").Add<LookReader>();
        ui.Touch(1, 1500, 500, TouchPhase.Began);
        ui.Touch(1, 1480, 500, TouchPhase.Moved);
        Assert.Equal(-20 * ui.Input.LookPerPixel, reader.X, 4);
        ui.Touch(1, 1480, 500, TouchPhase.Ended);

        Ui.DragArea(ui.Canvas, "Look", Placement.Span(new Vector2(0.5f, 0f), Vector2.One), feedsLook: true);
        ui.Step();
        ui.Touch(2, 1500, 500, TouchPhase.Began);
        ui.Touch(2, 1500, 540, TouchPhase.Moved);
        Assert.Equal(-40 * ui.Input.LookPerPixel, reader.Y, 4);

        // `AddLook` takes axis units, not pixels: 2 arrives as 2, without `LookPerPixel`. Touch 2
        // is still down but has not moved, so it adds nothing.
        ui.Input.AddLook(2f, 0f);
        ui.Step();
        Assert.Equal(2f, reader.X);
    }

    [Fact]
    public void A_button_inside_a_scroll_view_is_not_clicked_when_the_press_turns_into_a_scroll()
    {
        var ui = new UiWorld();
        var view = Ui.ScrollView(ui.Canvas, "Rows", Placement.Rect(0, 0, 1000, 300));
        // Without inertia the content stays put after the release, so the later tap meets a row at
        // rest.
        view.Inertia = false;
        var clicks = 0;
        for (var i = 0; i < 6; i++)
        {
            var row = Ui.Button(view.Content!, "Row" + i, Placement.Rect(0, 0, 400, 0), "Row");
            row.Clicked.AddListener(null, () => clicks++);
        }
        ui.Step();

        // The press lands on a row and moves 200 pixels left, so the scroll takes it over and the
        // row loses its click.
        ui.MouseDown(500, 150);
        ui.MouseMove(300, 150);
        ui.MouseUp(300, 150);
        Assert.Equal(0, clicks);
        Assert.True(view.HorizontalNormalizedPosition > 0f);

        ui.Tap(300, 150);
        Assert.Equal(1, clicks);
    }
}
