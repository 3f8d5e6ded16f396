/*
 * Follows a touch or mouse drag from the screen area to the free-look camera. BuildArea loads a
 * canvas with a full-size drag area whose TouchDragInput divides the pointer movement by xValue
 * and yValue and passes the result to its listeners. One test drives this through simulated mouse
 * input; the others call OnDrag directly with a chosen delta. Listeners and last values are static
 * on TouchDragInput, so tests share them unless they are reset.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Platform.Cameras;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Cameras;

public sealed class TouchLookTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    /// <summary>
    /// xUnit makes a new instance of this class per test, so the reset runs before each test builds
    /// its area.
    /// </summary>
    public TouchLookTests() => GameProcessState.Reset();

    public void Dispose()
    {
        _world.Dispose();
    }

    private TouchDragInput BuildArea(float xValue = 4f, float yValue = 2f)
    {
        TouchDragInput? drag = null;
        _world.Load("Look", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            var area = Ui.DragArea(canvas, "LookArea", Placement.Fill());
            drag = area.Object.Add<TouchDragInput>();
            drag.xValue = xValue;
            drag.yValue = yValue;
        });
        _world.Loop.Input.SetWindowSize(1920, 1080);
        // One frame runs after the window size is set, so the tests start from an area that has
        // already been through a frame.
        _world.Frames();
        return drag!;
    }

    private static FreeLookCamera FreeLook(Scene scene)
    {
        var obj = scene.Create("FreeLook");
        var camera = obj.Add<FreeLookCamera>();
        obj.Add<MobileFreeLookInput>();
        return camera;
    }

    [Fact]
    public void A_mouse_drag_over_the_area_sends_divided_values_and_dragging_up_gives_a_negative_vertical_value()
    {
        BuildArea(xValue: 4f, yValue: 2f);
        var received = new List<(float Y, float X)>();
        TouchDragInput.ActiveFreeLookCamera += (y, x) => received.Add((y, x));
        var input = _world.Loop.Input;
        input.SetMousePosition(900, 500);
        input.SetMouseButton(MouseButton.Left, true);
        _world.Frames();
        input.SetMousePosition(940, 500);
        _world.Frames();
        input.SetMousePosition(940, 470);
        _world.Frames();

        // Tuples are (Y, X). Moving 900 to 940 gives 40 / 4 = 10 horizontally, then 500 to 470
        // gives -30 / 2 = -15 vertically. The press itself, with no movement, sends nothing.
        Assert.Equal(new[] { (0f, 10f), (-15f, 0f) }, received);
        Assert.Equal(-15f, TouchDragInput.YAxisValue);
        Assert.Equal(0f, TouchDragInput.XAxisValue);
    }

    [Fact]
    public void Free_look_adds_the_values_only_while_its_object_is_active_and_skips_destroyed_listeners()
    {
        var drag = BuildArea(xValue: 1f, yValue: 100f);
        var camera = FreeLook(_world.Scene);
        var gone = FreeLook(_world.Scene);
        _world.Frames();
        Assert.Equal(2, TouchDragInput.ListenerCount);
        var startH = camera.HorizontalAxisValue;
        var startV = camera.VerticalAxisValue;

        // The delta (30, -20) with divisors 1 and 100 adds 30 to the horizontal axis and -0.2 to
        // the vertical one.
        drag.OnDrag(new PointerEvent(0, Vector2.Zero, new Vector2(30f, -20f), Vector2.Zero));
        Assert.Equal(startH + 30f, camera.HorizontalAxisValue, 4);
        Assert.Equal(startV - 0.2f, camera.VerticalAxisValue, 4);

        _world.Scene.Destroy(gone.Object);
        camera.Object.SetActive(false);
        _world.Frames();
        drag.OnDrag(new PointerEvent(0, Vector2.Zero, new Vector2(30f, -20f), Vector2.Zero));
        Assert.Equal(startH + 30f, camera.HorizontalAxisValue, 4);
        // Destroying one camera object and switching off the other leaves both listeners counted,
        // so the skipping happens when a drag is delivered, not by unsubscribing.
        Assert.Equal(2, TouchDragInput.ListenerCount);
    }

    [Fact]
    public void A_zero_divisor_is_reported_once_and_drags_are_ignored()
    {
        var drag = BuildArea(xValue: 0f);
        var calls = 0;
        TouchDragInput.BindInput((_, _) => calls++);
        drag.OnDrag(new PointerEvent(0, Vector2.Zero, new Vector2(5f, 5f), Vector2.Zero));
        drag.OnDrag(new PointerEvent(0, Vector2.Zero, new Vector2(5f, 5f), Vector2.Zero));

        // Two drags with a divisor of 0 reach no listener, and the second adds no further warning.
        Assert.Equal(0, calls);
        Assert.Equal(1, _world.Logs.Count(Engine.Diagnostics.LogLevel.Warning));
    }
}
