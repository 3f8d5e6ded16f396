using Raylib_cs;

namespace SkylineWarden.Desktop.Input;

/// <summary>Reads the keyboard and mouse once per frame and passes changes on to the input feed.</summary>
public sealed class RaylibInputReader
{
    private float _lastX = float.NaN;
    private float _lastY = float.NaN;

    public void Read(IInputFeed feed)
    {
        var mouse = Raylib.GetMousePosition();
        if (mouse.X != _lastX || mouse.Y != _lastY)
        {
            _lastX = mouse.X;
            _lastY = mouse.Y;
            feed.MouseMove(mouse.X, mouse.Y);
        }
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) feed.MouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(button)) feed.MouseButton(b, false);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) feed.Wheel(wheel);
    }
}
