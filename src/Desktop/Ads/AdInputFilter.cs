using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Ads;

/// <summary>
/// Puts the ad layer in front of the game's input: a press on an advertisement goes to the ad layer
/// (its release too), and while a full-screen ad is up no press, key or wheel reaches the game.
/// Releases of what the game saw pressed always pass, so nothing stays held behind an ad.
/// Esc closes a full-screen ad once its close button is up, so keyboard players are never stuck.
/// </summary>
public sealed class AdInputFilter : IInputFeed
{
    private readonly InputStateFeed _inner;
    private readonly DesktopPlatform _platform;
    private readonly bool[] _taken = new bool[3];
    private float _x;
    private float _y;

    public AdInputFilter(InputStateFeed inner, DesktopPlatform platform)
    {
        _inner = inner;
        _platform = platform;
    }

    public const Key CloseKey = Engine.Input.Key.Escape;

    public void Key(Key key, bool down)
    {
        if (down && _platform.HoldsGame)
        {
            if (key == CloseKey) _platform.Screen.CloseFullScreen();
            return;
        }
        _inner.Key(key, down);
    }

    public void MouseMove(float x, float y)
    {
        _x = x;
        _y = y;
        _inner.MouseMove(x, y);
    }

    public void MouseButton(MouseButton button, bool down)
    {
        var b = (int)button;
        var known = b >= 0 && b < _taken.Length;
        if (down)
        {
            // The layer takes every left press while a full-screen ad is up, and one on a banner otherwise.
            var taken = button == Engine.Input.MouseButton.Left ? _platform.TakePress(_x, _y, _inner.Width, _inner.Height) : _platform.HoldsGame;
            if (known) _taken[b] = taken;
            if (taken) return;
        }
        else if (known && _taken[b])
        {
            _taken[b] = false;
            return;
        }
        _inner.MouseButton(button, down);
    }

    public void Wheel(float notches)
    {
        if (!_platform.HoldsGame) _inner.Wheel(notches);
    }
}
