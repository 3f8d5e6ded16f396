/*
 * Polls raylib's per-frame state and turns it into change events on the feed. Read has to run once
 * in each frame, before the session's frame, because raylib reports a press or release for a
 * single frame and a skipped call would lose it.
 */
using Raylib_cs;
using SkylineWarden.Engine.Input;
using EngineMouseButton = SkylineWarden.Engine.Input.MouseButton;

namespace SkylineWarden.Desktop.Input;

/// <summary>Reads the keyboard and mouse once per frame and passes only the changes on, so an input script can share the feed.</summary>
public sealed class RaylibInputReader
{
    /// <summary>
    /// The index is the engine key's number, which is why the loop can cast k back to Key.
    /// </summary>
    private readonly KeyboardKey[] _keys = RaylibKeyMap.Build();
    /// <summary>
    /// NaN differs from every number, so the first Read sends the mouse position even if it is (0,
    /// 0).
    /// </summary>
    private float _lastX = float.NaN;
    private float _lastY = float.NaN;

    public void Read(IInputFeed feed)
    {
        for (var k = 1; k < _keys.Length; k++)
        {
            var code = _keys[k];
            // Null marks an engine key that raylib has no code for.
            if (code == KeyboardKey.Null) continue;
            if (Raylib.IsKeyPressed(code)) feed.Key((Key)k, true);
            if (Raylib.IsKeyReleased(code)) feed.Key((Key)k, false);
        }
        var mouse = Raylib.GetMousePosition();
        if (mouse.X != _lastX || mouse.Y != _lastY)
        {
            _lastX = mouse.X;
            _lastY = mouse.Y;
            feed.MouseMove(mouse.X, mouse.Y);
        }
        for (var b = 0; b < 3; b++)
        {
            // The same number is cast to both enums, so they must agree on buttons 0 to 2.
            var button = (Raylib_cs.MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) feed.MouseButton((EngineMouseButton)b, true);
            if (Raylib.IsMouseButtonReleased(button)) feed.MouseButton((EngineMouseButton)b, false);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) feed.Wheel(wheel);
    }
}
