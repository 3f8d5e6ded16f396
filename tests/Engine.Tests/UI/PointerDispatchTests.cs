/*
 * Checks which control hears about a pointer and in what order its events arrive, from press to
 * release. A press ties the pointer to one button; moves do not change that, and a click follows
 * only if the release finds the same button still eligible. Most tests record calls in a `Journal`
 * and compare the whole list, so an extra, missing or misplaced event fails them. Others cover
 * hovering, two touches at once and listeners on spawned copies.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class PointerDispatchTests
{
    private sealed class Journal
    {
        public readonly List<string> Lines = new();

        /// <summary>
        /// Adds a line for each event in the order it is raised, so buttons watched by the same
        /// journal share one sequence.
        /// </summary>
        public void Watch(Button b)
        {
            var n = b.Name;
            b.PointerDown.AddListener(null, e => Lines.Add(n + ".down"));
            b.PointerUp.AddListener(null, e => Lines.Add(n + ".up"));
            b.Clicked.AddListener(null, () => Lines.Add(n + ".click"));
        }
    }

    /// <summary>Two buttons side by side on a 1280x720 window: A left of centre, B right of it.</summary>
    private static (UiWorld ui, Button a, Button b, Journal journal) TwoButtons()
    {
        var ui = new UiWorld(1280, 720);
        // The centre is at canvas x 960 - 300 = 660, which is pixel 440 at scale 2/3. The button
        // is 200x100 pixels there, so it covers x 340 to 540 and y 310 to 410.
        var a = Ui.Button(ui.Canvas, "A", Placement.Centered(300, 150, -300, 0), "A");
        var b = Ui.Button(ui.Canvas, "B", Placement.Centered(300, 150, 300, 0), "B");
        var journal = new Journal();
        journal.Watch(a);
        journal.Watch(b);
        ui.Step();
        return (ui, a, b, journal);
    }

    // Window pixels of the two button centres at scale 2/3.
    private const float AX = 440, BX = 840, Y = 360;

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var (ui, _, _, journal) = TwoButtons();
        ui.MouseDown(AX, Y);
        // Released 20 pixels right and 10 down of the centre, still inside A.
        ui.MouseUp(AX + 20, Y + 10);
        Assert.Equal(new[] { "A.down", "A.up", "A.click" }, journal.Lines);

        journal.Lines.Clear();
        ui.MouseDown(AX, Y);
        ui.MouseMove(BX, Y);
        // A gets the release although the pointer is over B, and B hears nothing because it was
        // never pressed.
        ui.MouseUp(BX, Y);
        Assert.Equal(new[] { "A.down", "A.up" }, journal.Lines);

        journal.Lines.Clear();
        // The corner is empty, so this press belongs to no button and the release over A counts
        // for nothing.
        ui.MouseDown(10, 10);
        ui.MouseUp(AX, Y);
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        var (ui, _, _, journal) = TwoButtons();
        ui.MouseDown(AX, Y);
        // Leaving the button adds no line: the press stays with A, and only the place of the
        // release decides the click.
        ui.MouseMove(10, 10);
        ui.MouseMove(AX, Y);
        ui.MouseUp(AX, Y);
        Assert.Equal(new[] { "A.down", "A.up", "A.click" }, journal.Lines);
    }

    [Fact]
    public void A_pressed_button_that_is_hidden_gets_its_release_and_no_click()
    {
        var (ui, a, _, journal) = TwoButtons();
        ui.MouseDown(AX, Y);
        a.Object.SetActive(false);
        // The step lets the interface notice the hidden button and send its release.
        ui.Step();
        Assert.Equal(new[] { "A.down", "A.up" }, journal.Lines);
        Assert.Null(ui.Interface.PressedControl(InterfaceSystem.MousePointerId));

        // Shown again under the same pointer, A must not take up the old press, so the real
        // release adds neither "up" nor "click".
        a.Object.SetActive(true);
        ui.MouseUp(AX, Y);
        Assert.Equal(new[] { "A.down", "A.up" }, journal.Lines);
    }

    [Fact]
    public void A_pressed_button_whose_canvas_is_switched_off_gets_its_release_and_no_click()
    {
        var (ui, _, _, journal) = TwoButtons();
        ui.MouseDown(AX, Y);
        // Switching off the canvas ends the press just as hiding the button does, even though the
        // button itself stays active.
        ui.Canvas.Enabled = false;
        ui.Step();
        ui.Canvas.Enabled = true;
        ui.MouseUp(AX, Y);
        Assert.Equal(new[] { "A.down", "A.up" }, journal.Lines);
    }

    [Fact]
    public void A_pressed_button_that_is_destroyed_hears_nothing_more()
    {
        var (ui, a, _, journal) = TwoButtons();
        ui.MouseDown(AX, Y);
        // Unlike a hidden button, a destroyed one does not even get "up".
        ui.Scene.Destroy(a.Object);
        ui.Step();
        ui.MouseUp(AX, Y);
        Assert.Equal(new[] { "A.down" }, journal.Lines);
    }

    [Fact]
    public void A_button_that_is_not_interactable_runs_nothing_and_blocks_what_is_behind_it()
    {
        var ui = new UiWorld();
        var behind = Ui.Button(ui.Canvas, "Behind", Placement.Fill(), "");
        var front = Ui.Button(ui.Canvas, "Front", Placement.Centered(200, 200), "");
        var journal = new Journal();
        journal.Watch(behind);
        journal.Watch(front);
        front.Interactable = false;
        ui.Step();
        // The centre is inside both buttons. Front takes the tap and drops it, so Behind stays
        // silent; (100, 100) is outside Front and reaches Behind.
        ui.Tap(960, 540);
        Assert.Empty(journal.Lines);
        ui.Tap(100, 100);
        Assert.Equal(new[] { "Behind.down", "Behind.up", "Behind.click" }, journal.Lines);
    }

    [Fact]
    public void Clicks_reach_the_button_from_its_caption_and_other_children()
    {
        var ui = new UiWorld();
        var button = Ui.Button(ui.Canvas, "B", Placement.Centered(400, 200), "");
        var icon = Ui.Image(button, "Icon", Placement.Centered(100, 100), Color.White);
        var clicks = 0;
        button.Clicked.AddListener(null, () => clicks++);
        ui.Step();
        // The hit test returns the icon, not the button, so the click has to be passed up to the
        // parent.
        Assert.Same(icon, ui.HitTest(960, 540));
        ui.Tap(960, 540);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Two_pointers_at_once_a_joystick_held_while_a_button_is_clicked()
    {
        var ui = new UiWorld();
        var stick = Ui.Joystick(ui.Canvas, "Stick", Placement.At(Alignment.BottomLeft, 100, 100, 300, 300));
        var fire = Ui.Button(ui.Canvas, "Fire", Placement.At(Alignment.BottomRight, 100, 100, 200, 200), "Fire");
        var clicks = 0;
        fire.Clicked.AddListener(null, () => clicks++);
        ui.Step();
        var centre = stick.RectTransform.ScreenRect.Center;

        ui.Touch(1, centre.X, centre.Y, TouchPhase.Began);
        ui.Touch(1, centre.X + 75, centre.Y, TouchPhase.Moved);
        // 75 pixels of the 150-pixel radius gives 0.5. The same value is checked again after the
        // second touch to show that the two do not disturb each other.
        Assert.Equal(0.5f, stick.Horizontal, 4);

        var button = fire.RectTransform.ScreenRect.Center;
        ui.Touch(2, button.X, button.Y, TouchPhase.Began);
        Assert.True(fire.IsPressed);
        ui.Touch(2, button.X, button.Y, TouchPhase.Ended);
        Assert.Equal(1, clicks);
        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.True(stick.IsHeld);
        Assert.Equal(1, stick.HeldBy);

        ui.Touch(1, centre.X + 75, centre.Y, TouchPhase.Ended);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void A_cancelled_touch_releases_without_a_click()
    {
        var (ui, _, _, journal) = TwoButtons();
        ui.Touch(3, AX, Y, TouchPhase.Began);
        // The touch ends over the same button, which would click on a normal release, but a
        // cancelled one only sends "up".
        ui.Touch(3, AX, Y, TouchPhase.Canceled);
        Assert.Equal(new[] { "A.down", "A.up" }, journal.Lines);
    }

    [Fact]
    public void Hovering_the_mouse_enters_and_leaves_buttons()
    {
        var (ui, a, _, _) = TwoButtons();
        var lines = new List<string>();
        a.PointerEntered.AddListener(null, e => lines.Add("enter"));
        a.PointerExited.AddListener(null, e => lines.Add("exit"));
        ui.MouseMove(AX, Y);
        Assert.True(a.IsHovered);
        // A move inside the button must not raise a second "enter".
        ui.MouseMove(AX + 5, Y);
        ui.MouseMove(10, 10);
        Assert.Equal(new[] { "enter", "exit" }, lines);
        Assert.False(a.IsHovered);
    }

    [Fact]
    public void A_spawned_copy_of_a_template_button_calls_the_copy_of_its_scene_bound_owner()
    {
        var ui = new UiWorld();
        var template = ui.Scene.CreateTemplate("Row");
        template.Add<RectTransform>();
        var owner = template.Add<Counter>();
        var button = Ui.Button(template.Get<RectTransform>()!, "Press", Placement.Fill(), "Go");
        // Binds the listener to a component of the template, so that a spawned copy calls its own
        // `Counter` instead of the template's.
        button.Clicked.AddSceneListener(owner, owner.Hit);

        var row = ui.Scene.Spawn(template, ui.Canvas.Transform);
        var rowRect = row.Get<RectTransform>()!;
        // The row's size sets the tap area, since the button inside fills it.
        Placement.Centered(300, 100).ApplyTo(rowRect);
        ui.Step();
        ui.Tap(960, 540);

        Assert.Equal(1, row.Get<Counter>()!.Calls);
        Assert.Equal(0, owner.Calls);
        // Spawning must leave the template's own list of listeners at one.
        Assert.Equal(1, button.Clicked.SceneCount);
    }
}
