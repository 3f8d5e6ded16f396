/*
 * Feeds keys, touches and mouse movement to an InputState and checks what is read back. Key edges,
 * mouse movement and the wheel last for one frame and are reset by stepping the world, so the
 * order in these tests matters: feed, read, then Step. The axis test needs no frames and uses a
 * bare InputState.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Opposite directions cancel, and two keys for one direction count once: A, D and Right
    /// together give 0, where adding up the keys would give 1.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.A }, -1f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.Up, Key.Down }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.D, Key.Right }, 0f, 0f)]
    public void Horizontal_and_vertical_axes_come_from_letters_and_arrows(Key[] held, float horizontal, float vertical)
    {
        var input = new InputState();
        foreach (var k in held) input.SetKey(k, true);
        Assert.Equal(horizontal, input.GetAxis("Horizontal"));
        Assert.Equal(vertical, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Key_presses_and_releases_last_one_frame_and_holds_last_until_released()
    {
        var w = new TestWorld();
        w.Empty();
        var input = w.Loop.Input;
        input.SetKey(Key.E, true);
        Assert.True(input.GetKeyDown(Key.E));
        Assert.True(input.GetKey(Key.E));
        w.Step();
        Assert.False(input.GetKeyDown(Key.E));
        Assert.True(input.GetKey(Key.E));

        // Three changes within one frame leave the key up, but both edges are kept, so a quick tap
        // between two frames is not lost.
        input.SetKey(Key.E, false);
        input.SetKey(Key.E, true);
        input.SetKey(Key.E, false);
        Assert.True(input.GetKeyDown(Key.E));
        Assert.True(input.GetKeyUp(Key.E));
        Assert.False(input.GetKey(Key.E));
        w.Step();
        Assert.False(input.GetKeyUp(Key.E));
        // Key.None and a value as far out as 9999 read as not held instead of throwing.
        Assert.False(input.GetKey(Key.None));
        Assert.False(input.GetKey((Key)9999));
    }

    [Fact]
    public void Touches_go_through_their_phases_and_leave_after_the_frame_they_end_in()
    {
        var w = new TestWorld();
        w.Empty();
        var input = w.Loop.Input;
        // The touch with id 2 sits at index 0: GetTouch takes a place in the list, TryGetTouchById
        // the id. Without a new feed it turns from Began to Stationary on the next frame.
        input.SetTouch(2, new Vector2(10, 10), TouchPhase.Began);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        w.Step();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        input.SetTouch(2, new Vector2(15, 10), TouchPhase.Moved);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5, 0), input.GetTouch(0).Delta);
        w.Step();
        input.SetTouch(2, new Vector2(15, 10), TouchPhase.Ended);
        Assert.True(input.TryGetTouchById(2, out var ended));
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        w.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Bad_feeds_are_logged_and_ignored()
    {
        var w = new TestWorld();
        w.Empty();
        var input = w.Loop.Input;
        input.SetTouch(0, Vector2.Zero, TouchPhase.Began);
        input.SetWindowSize(0, 720);
        // Four bad calls leave three log entries, since asking for the same unknown axis again
        // adds none.
        Assert.Equal(0f, input.GetAxis("Jump"));
        Assert.Equal(0f, input.GetAxis("Jump"));
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(InputState.DefaultWindowWidth, input.WindowWidth);
        Assert.Equal(3, w.Logs.Entries.Count);
    }

    [Fact]
    public void Mouse_delta_and_wheel_belong_to_one_frame()
    {
        var w = new TestWorld();
        w.Empty();
        var input = w.Loop.Input;
        input.SetMousePosition(100, 100);
        // The first position has nothing to be measured against, so no leap from (0, 0) to (100,
        // 100) is reported.
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        w.Step();
        input.SetMousePosition(110, 95);
        input.AddMouseWheel(1f);
        Assert.Equal(new Vector2(10, -5), input.MouseDelta);
        Assert.Equal(1f, input.GetAxis("Mouse ScrollWheel"));
        w.Step();
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(0f, input.MouseWheel);
    }
}
