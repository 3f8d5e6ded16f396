using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Input;

/// <summary>The one path device input takes into the engine; real devices and input scripts both write here.</summary>
public interface IInputFeed
{
    void Key(Key key, bool down);

    void MouseMove(float x, float y);

    void MouseButton(MouseButton button, bool down);

    void Wheel(float notches);
}
