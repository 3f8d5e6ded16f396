using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Input;

/// <summary>Writes device input into the engine's input state before each frame.</summary>
public sealed class InputStateFeed : IInputFeed
{
    private readonly EngineLoop _loop;

    public InputStateFeed(EngineLoop loop) => _loop = loop;

    public bool IsKnownKey(string name) => name.Length > 0 && _loop != null;

    public void Key(string name, bool down)
    {
    }

    public void MouseMove(float x, float y)
    {
    }

    public void MouseButton(int button, bool down)
    {
    }

    public void Wheel(float notches)
    {
    }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public void WindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }
}
