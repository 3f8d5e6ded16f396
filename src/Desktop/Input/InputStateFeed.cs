/*
 * Forwards key, mouse and window changes straight to one InputState, which it shares with the
 * engine and does not copy. It keeps no state of its own, so the size and centre it reports follow
 * the last size written.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Input;

/// <summary>Writes device input into the engine's input state between frames; the next frame reads it.</summary>
public sealed class InputStateFeed : IInputFeed
{
    private readonly InputState _input;

    public InputStateFeed(InputState input) => _input = input;

    public int Width => _input.WindowWidth;

    public int Height => _input.WindowHeight;

    /// <summary>
    /// Window centre in pixels: a 1280x720 window gives (640, 360).
    /// </summary>
    public Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    public void Key(Key key, bool down) => _input.SetKey(key, down);

    public void MouseMove(float x, float y) => _input.SetMousePosition(x, y);

    public void MouseButton(MouseButton button, bool down) => _input.SetMouseButton(button, down);

    public void Wheel(float notches) => _input.AddMouseWheel(notches);

    public void WindowSize(int width, int height)
    {
        // The window loop calls this each frame, so an unchanged size is filtered out here.
        if (width != _input.WindowWidth || height != _input.WindowHeight) _input.SetWindowSize(width, height);
    }
}
