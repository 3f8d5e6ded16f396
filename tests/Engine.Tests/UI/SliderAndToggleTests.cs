/*
 * Drives a slider and a toggle with the simulated mouse and checks the value, the visuals and the
 * change events together. The listeners collect what they hear in a list, so a missing or surplus
 * event fails the test as well as a wrong value.
 */
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class SliderAndToggleTests
{
    [Fact]
    public void A_slider_takes_its_value_from_where_it_is_pressed_and_dragged_and_its_fill_follows()
    {
        var ui = new UiWorld();
        var slider = Ui.Slider(ui.Canvas, "Volume", Placement.Rect(100, 100, 400, 50), 0.5f);
        var heard = new List<float>();
        slider.ValueChanged.AddListener(null, v => heard.Add(v));
        ui.Step();

        // The slider spans x 100 to 500, so a press at 200 gives (200 - 100) / 400 = 0.25.
        ui.MouseDown(200, 125);
        Assert.Equal(0.25f, slider.Value, 5);
        // 900 lies beyond the right end, so the value stops at 1.
        ui.MouseMove(900, 125);
        Assert.Equal(1f, slider.Value);
        ui.MouseUp(900, 125);
        Assert.Equal(1f, slider.Fill!.FillAmount);
        // The release at the same spot changes nothing and so raises no third event.
        Assert.Equal(new[] { 0.25f, 1f }, heard);

        // NaN is refused: the old value stays and a log line mentions it.
        slider.Value = float.NaN;
        Assert.Equal(1f, slider.Value);
        Assert.True(ui.World.Logs.ContainsPart("NaN"));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        var ui = new UiWorld();
        var toggle = Ui.Toggle(ui.Canvas, "Music", Placement.Centered(80, 80), isOn: false, label: "Music");
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(null, v => heard.Add(v));
        ui.Step();
        Assert.False(toggle.Checkmark!.Enabled);

        // The centre of the 1920 by 1080 window, where the toggle sits. Press and release reach it
        // in a single frame.
        ui.Tap(960, 540);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        ui.Tap(960, 540);
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, heard);
    }
}
