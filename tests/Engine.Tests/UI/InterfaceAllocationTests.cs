/*
 * Checks that a busy interface allocates no managed memory on the test's thread once it is warmed
 * up. The test builds one of many kinds of control, then drives them through a repeating 40-frame
 * script of mouse, touch, wheel and key input. It runs 200 frames first, then measures 400 more.
 * The final counters show that the input did reach the controls, since an idle interface could
 * pass without proving anything.
 */
using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class InterfaceAllocationTests
{
    [Fact]
    public void A_running_interface_with_pointers_touches_and_keys_allocates_nothing_per_frame()
    {
        var ui = new UiWorld(1280, 720);
        var hud = ui.Canvas;
        var clicks = 0;
        var drags = 0f;
        var stick = Ui.Joystick(hud, "Stick", Placement.At(Alignment.BottomLeft, 60, 60, 300, 300));
        var jump = Ui.Button(hud, "Jump", Placement.At(Alignment.BottomRight, 60, 60, 200, 200), "Jump", key: Key.Space);
        // The listeners only do arithmetic on captured locals, so they add no allocations of their
        // own to the measurement.
        jump.Clicked.AddListener(null, () => clicks++);
        jump.PointerDown.AddListener(null, e => clicks++);
        var look = Ui.DragArea(hud, "Look", Placement.Span(new Vector2(0.5f, 0f), new Vector2(1f, 0.6f)), feedsLook: true);
        look.Dragged.AddListener(null, e => drags += e.Delta.X);
        var view = Ui.ScrollView(hud, "Rows", Placement.At(Alignment.Top, 0, 20, 1200, 200));
        for (var i = 0; i < 12; i++)
        {
            var row = Ui.Button(view.Content!, "Row" + i, Placement.Rect(0, 0, 250, 0), "Row " + i);
            row.Clicked.AddListener(null, () => clicks++);
        }
        var bar = Ui.FillImage(hud, "Health", Placement.At(Alignment.TopLeft, 20, 20, 400, 40), Color.Red, FillMethod.Horizontal, 0.5f);
        var label = Ui.Text(hud, "Briefing", Placement.At(Alignment.Top, 0, 300, 1200, 200), "Reach <color=#FFCC00>the roof</color>");
        var slider = Ui.Slider(hud, "Volume", Placement.At(Alignment.Right, 40, 0, 400, 60), 0.5f);
        var overlay = Ui.Canvas(ui.Scene, "Overlay", sortOrder: 2);
        Ui.Panel(overlay, "Corner", Placement.At(Alignment.TopRight, 0, 0, 100, 100), Color.Black);
        var input = ui.Input;
        var stickCentre = Vector2.Zero;

        void Frame(int f)
        {
            // In each cycle the mouse is held for phases 0 to 19 and drags the look area, touch 1
            // holds the stick from 0 to 30, and `D` moves it from 32, after the touch has let go.
            var phase = f % 40;
            input.SetMousePosition(900 + phase * 4, 200 + phase);
            input.SetMouseButton(MouseButton.Left, phase < 20);
            if (phase == 0) input.SetTouch(1, stickCentre, TouchPhase.Began);
            else if (phase < 30) input.SetTouch(1, stickCentre + new Vector2(phase * 3, -phase * 2), TouchPhase.Moved);
            else if (phase == 30) input.SetTouch(1, stickCentre, TouchPhase.Ended);
            if (phase == 5) input.AddMouseWheel(1f);
            input.SetKey(Key.Space, phase is >= 10 and < 14);
            input.SetKey(Key.D, phase >= 32);
            bar.FillAmount = phase / 40f;
            label.VisibleCharacters = phase % 16;
            slider.Value = phase / 40f;
            ui.Step();
            // Called on top of the step so that getting ready to draw is part of the measurement.
            ui.Interface.Prepare();
        }

        ui.Step();
        // The centre can be read only after layout, and must be set before the first `Frame` call,
        // which starts the touch there.
        stickCentre = stick.RectTransform.ScreenRect.Center;
        // 200 frames are five whole cycles, so every phase has run, and one-time allocations are
        // done, before counting starts.
        for (var f = 0; f < 200; f++) Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 200; f < 600; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(clicks > 0);
        Assert.True(drags != 0f);
    }
}
