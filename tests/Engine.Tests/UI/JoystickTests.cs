/*
 * Checks how an on-screen joystick turns a held pointer or keys into a direction inside the unit
 * disc, and how it returns to zero. `Setup` gives each test a fresh, laid-out stick. Window y
 * grows downwards while the direction's y grows upwards, so vertical signs flip between the two.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>A 300x300 stick centred at (400, 600) on a 1920x1080 window: radius 150 pixels.</summary>
    private static (UiWorld ui, Joystick stick) Setup()
    {
        var ui = new UiWorld();
        var stick = Ui.Joystick(ui.Canvas, "Stick", Placement.Rect(250, 450, 300, 300));
        ui.Step();
        return (ui, stick);
    }

    /// <summary>
    /// The direction is the offset divided by the 150-pixel radius, cut to length 1. So (75, 0)
    /// gives 0.5, (0, 600) gives -1 instead of -4, and (300, -300) gives (2, 2), shortened to
    /// 0.70711 each.
    /// </summary>
    public static TheoryData<float, float, float, float> Pulls => new()
    {
        // pointer offset from the centre in pixels (y down) -> direction (y up)
        { 75, 0, 0.5f, 0f },
        { 0, -150, 0f, 1f },
        { 0, 600, 0f, -1f },
        { 300, -300, 0.70711f, 0.70711f },
        { -30, 40, -0.2f, -0.26667f },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void The_stick_follows_the_held_pointer_inside_the_unit_disc(float dx, float dy, float h, float v)
    {
        var (ui, stick) = Setup();
        ui.MouseDown(400, 600);
        ui.MouseMove(400 + dx, 600 + dy);
        Assert.Equal(h, stick.Horizontal, 4);
        Assert.Equal(v, stick.Vertical, 4);
        Assert.True(stick.Direction.Length() <= 1.00001f);

        var handle = stick.Handle!.AnchoredPosition;
        var reach = 150f * stick.HandleRange;
        // The handle moves in canvas space with y down, hence the minus sign on `v`.
        Assert.Equal(h * reach, handle.X, 2);
        Assert.Equal(-v * reach, handle.Y, 2);
    }

    [Fact]
    public void Releasing_or_hiding_the_stick_returns_it_to_zero()
    {
        var (ui, stick) = Setup();
        ui.MouseDown(500, 600);
        Assert.True(stick.Horizontal > 0f);
        ui.MouseUp(500, 600);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);

        ui.Touch(1, 400, 500, TouchPhase.Began);
        Assert.True(stick.Vertical > 0f);
        // Hiding must zero the direction at once, before another frame runs.
        stick.Object.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.Step();
        stick.Object.SetActive(true);
        // The same touch is still down, but hiding ended its hold. If it still counted, this
        // position would push the stick fully up.
        ui.Touch(1, 400, 450, TouchPhase.Moved);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    public void Keys_move_the_stick_while_no_pointer_holds_it(Key key, float h, float v)
    {
        var (ui, stick) = Setup();
        ui.Input.SetKey(key, true);
        ui.Step();
        Assert.Equal(new Vector2(h, v), stick.Direction);
        ui.Input.SetKey(key, false);
        ui.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Diagonal_keys_stay_in_the_disc_and_a_held_pointer_wins_over_keys()
    {
        var (ui, stick) = Setup();
        ui.Input.SetKey(Key.W, true);
        ui.Input.SetKey(Key.D, true);
        ui.Step();
        // Two keys would give (1, 1) with length 1.41; the result is shortened to length 1 with
        // equal parts.
        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(stick.Horizontal, stick.Vertical, 5);

        // Both keys stay down here, yet only the pointer counts: (325 - 400) / 150 = -0.5.
        ui.MouseDown(325, 600);
        Assert.Equal(-0.5f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);
    }
}
