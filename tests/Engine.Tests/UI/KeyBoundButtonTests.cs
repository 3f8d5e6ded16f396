/*
 * Checks buttons that can be pressed with a bound key as well as a pointer. Key changes are set on
 * the input and take effect at the next `Step`, which picks the button that receives them and
 * raises the same events a pointer would.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class KeyBoundButtonTests
{
    [Fact]
    public void The_bound_key_clicks_once_per_press_and_reports_the_hold_as_down_and_up()
    {
        var ui = new UiWorld();
        var jump = Ui.Button(ui.Canvas, "Jump", Placement.Centered(200, 200), "Jump", key: Key.Space);
        var lines = new List<string>();
        jump.PointerDown.AddListener(null, e => lines.Add("down " + e.PointerId));
        jump.PointerUp.AddListener(null, e => lines.Add("up"));
        jump.Clicked.AddListener(null, () => lines.Add("click"));
        ui.Step();

        ui.Input.SetKey(Key.Space, true);
        // The key stays down for three frames but clicks once. The click comes with the press,
        // before "up", whereas a mouse click follows the release.
        ui.Step(3);
        Assert.True(jump.IsPressed);
        ui.Input.SetKey(Key.Space, false);
        ui.Step();
        Assert.Equal(new[] { "down -1", "click", "up" }, lines);

        lines.Clear();
        // Press and release both fall between two frames, and the full sequence must still be
        // reported.
        ui.Input.SetKey(Key.Space, true);
        ui.Input.SetKey(Key.Space, false);
        ui.Step();
        Assert.Equal(new[] { "down -1", "click", "up" }, lines);
        Assert.Equal("Space", KeyNames.Label(jump.BoundKey));
    }

    [Fact]
    public void Hidden_or_non_interactable_buttons_ignore_their_key_and_the_top_most_of_two_takes_it()
    {
        var ui = new UiWorld();
        var start = Ui.Button(ui.Canvas, "Start", Placement.Centered(200, 100), "Start", key: Key.Enter);
        var dialog = Ui.Panel(ui.Canvas, "Dialog", Placement.Fill(), Color.Black);
        var yes = Ui.Button(dialog, "Yes", Placement.Centered(200, 100), "Yes", key: Key.Enter);
        var startClicks = 0;
        var yesClicks = 0;
        start.Clicked.AddListener(null, () => startClicks++);
        yes.Clicked.AddListener(null, () => yesClicks++);

        // Both buttons are bound to Enter; Yes is drawn above Start, so it alone gets the click.
        Press(ui, Key.Enter);
        Assert.Equal((0, 1), (startClicks, yesClicks));

        // A button that is not interactable passes its key on to the next one, although it would
        // block a pointer.
        yes.Interactable = false;
        Press(ui, Key.Enter);
        Assert.Equal((1, 1), (startClicks, yesClicks));

        dialog.Object.SetActive(false);
        start.Object.SetActive(false);
        Press(ui, Key.Enter);
        Assert.Equal((1, 1), (startClicks, yesClicks));
    }

    [Fact]
    public void Hiding_a_button_while_its_key_is_held_releases_it()
    {
        var ui = new UiWorld();
        var fire = Ui.Button(ui.Canvas, "Fire", Placement.Centered(200, 200), "Fire", key: Key.F);
        var ups = 0;
        fire.PointerUp.AddListener(null, e => ups++);
        ui.Input.SetKey(Key.F, true);
        ui.Step();
        // Hiding the button ends the hold at the next step. The real key release later must not
        // raise a second `PointerUp`.
        fire.Object.SetActive(false);
        ui.Step();
        Assert.Equal(1, ups);
        ui.Input.SetKey(Key.F, false);
        ui.Step();
        Assert.Equal(1, ups);
    }

    /// <summary>
    /// Presses and releases before a single step, so the whole key press happens within one frame.
    /// </summary>
    private static void Press(UiWorld ui, Key key)
    {
        ui.Input.SetKey(key, true);
        ui.Input.SetKey(key, false);
        ui.Step();
    }
}
