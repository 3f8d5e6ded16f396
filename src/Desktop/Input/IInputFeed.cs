namespace SkylineWarden.Desktop.Input;

/// <summary>The one path device input takes into the engine; real devices and input scripts both write here.</summary>
public interface IInputFeed
{
    bool IsKnownKey(string name);

    void Key(string name, bool down);

    void MouseMove(float x, float y);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    void MouseButton(int button, bool down);

    void Wheel(float notches);
}
