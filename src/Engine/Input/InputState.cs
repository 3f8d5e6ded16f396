using System.Numerics;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Input;

/// <summary>
/// Keys, axes, mouse, touches and window size of the current frame. The desktop (or a test, which is
/// the simulated source) calls the feed methods between frames, before <c>RunFrame</c>; the frame reads
/// them; the loop's end of frame clears what belongs to one frame (presses, releases, wheel, look).
/// Positions are window pixels with the origin at the top-left and y growing downward.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    /// <summary>Window size assumed until the desktop reports one: the interface's reference size, scale 1.</summary>
    public const int DefaultWindowWidth = 1920;
    public const int DefaultWindowHeight = 1080;

    private const int MouseButtonCount = 3;

    private readonly bool[] _held = new bool[KeyNames.Count];
    private readonly bool[] _pressed = new bool[KeyNames.Count];
    private readonly bool[] _released = new bool[KeyNames.Count];
    private readonly bool[] _mouseHeld = new bool[MouseButtonCount];
    private readonly bool[] _mousePressed = new bool[MouseButtonCount];
    private readonly bool[] _mouseReleased = new bool[MouseButtonCount];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private int _touchCount;
    private Vector2 _mouse;
    private Vector2 _mouseAtFrameStart;
    private float _wheel;
    private float _lookX;
    private float _lookY;
    private HashSet<string>? _reportedAxes;

    /// <summary>Where bad feeds and unknown axis names are reported; the interface system attaches the loop's log.</summary>
    internal Log? Log { get; set; }

    /// <summary>Look-axis units per pixel of drag ("Mouse X"/"Mouse Y"); with 3 degrees per unit a 100 px drag turns 30 degrees.</summary>
    public float LookPerPixel { get; set; } = 0.1f;

    public int WindowWidth { get; private set; } = DefaultWindowWidth;

    public int WindowHeight { get; private set; } = DefaultWindowHeight;

    /// <summary>False until the first mouse position is fed; without a mouse there is no pointer 0.</summary>
    public bool HasMouse { get; private set; }

    public Vector2 MousePosition => _mouse;

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta => _mouse - _mouseAtFrameStart;

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float MouseWheel => _wheel;

    public int TouchCount => _touchCount;

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log?.Warning("Window size {0}x{1} ignored; keeping {2}x{3}.", width, height, WindowWidth, WindowHeight);
            return;
        }
        WindowWidth = width;
        WindowHeight = height;
    }

    public void SetKey(Key key, bool down)
    {
        if (!KeyNames.IsValid(key)) return;
        var i = (int)key;
        if (down == _held[i]) return;
        _held[i] = down;
        if (down) _pressed[i] = true;
        else _released[i] = true;
    }

    public void SetMousePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        if (!HasMouse)
        {
            HasMouse = true;
            _mouseAtFrameStart = position;
        }
        _mouse = position;
    }

    public void SetMousePosition(float x, float y) => SetMousePosition(new Vector2(x, y));

    public void SetMouseButton(MouseButton button, bool down)
    {
        var i = (int)button;
        if (i < 0 || i >= MouseButtonCount || down == _mouseHeld[i]) return;
        _mouseHeld[i] = down;
        if (down) _mousePressed[i] = true;
        else _mouseReleased[i] = true;
    }

    public void AddMouseWheel(float notches)
    {
        if (float.IsFinite(notches)) _wheel += notches;
    }

    /// <summary>
    /// Reports a touch. Ids are 1 or more (0 is the mouse). Began adds a finger, Moved or Stationary
    /// moves it (an unknown id counts as a new finger), Ended or Canceled lifts it; a lifted touch is
    /// still listed for the rest of the frame.
    /// </summary>
    public void SetTouch(int id, Vector2 position, TouchPhase phase)
    {
        if (id <= 0)
        {
            Log?.Warning("Touch id {0} ignored: touch ids start at 1, pointer 0 is the mouse.", id);
            return;
        }
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        var index = IndexOfTouch(id);
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            if (index < 0) return;
            ref var t = ref _touches[index];
            t.Position = position;
            t.Ended = true;
            t.EndPhase = phase;
            return;
        }
        if (index >= 0 && !(phase == TouchPhase.Began && _touches[index].Ended))
        {
            if (!_touches[index].Ended) _touches[index].Position = position;
            return;
        }
        if (index < 0)
        {
            if (_touchCount == MaxTouches)
            {
                Log?.Warning("More than {0} touches; touch {1} ignored.", MaxTouches, id);
                return;
            }
            index = _touchCount++;
        }
        _touches[index] = new Touch
        {
            Id = id,
            Position = position,
            PreviousPosition = position,
            BeganThisFrame = true,
        };
    }

    /// <summary>Adds to this frame's look axes ("Mouse X", "Mouse Y"): drags on no control, touch look areas and tests feed it.</summary>
    public void AddLook(float x, float y)
    {
        if (float.IsFinite(x)) _lookX += x;
        if (float.IsFinite(y)) _lookY += y;
    }

    /// <summary>Held now.</summary>
    public bool GetKey(Key key) => KeyNames.IsValid(key) && _held[(int)key];

    /// <summary>Went down since the last frame.</summary>
    public bool GetKeyDown(Key key) => KeyNames.IsValid(key) && _pressed[(int)key];

    /// <summary>Went up since the last frame.</summary>
    public bool GetKeyUp(Key key) => KeyNames.IsValid(key) && _released[(int)key];

    public bool GetMouseButton(MouseButton button) => (uint)button < MouseButtonCount && _mouseHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => (uint)button < MouseButtonCount && _mousePressed[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => (uint)button < MouseButtonCount && _mouseReleased[(int)button];

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _touches[index];
    }

    public bool TryGetTouchById(int id, out Touch touch)
    {
        var i = IndexOfTouch(id);
        touch = i >= 0 ? _touches[i] : default;
        return i >= 0;
    }

    /// <summary>
    /// "Horizontal" (A/D, Left/Right) and "Vertical" (S/W, Down/Up) are -1, 0 or 1; "Mouse X" and
    /// "Mouse Y" are this frame's look movement (right and up positive); "Mouse ScrollWheel" is the wheel.
    /// An unknown name is logged once and reads 0.
    /// </summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Horizontal":
                return Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left);
            case "Vertical":
                return Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down);
            case "Mouse X":
                return _lookX;
            case "Mouse Y":
                return _lookY;
            case "Mouse ScrollWheel":
                return _wheel;
            default:
                _reportedAxes ??= new HashSet<string>();
                if (_reportedAxes.Add(name ?? "")) Log?.Warning("Unknown input axis '{0}'; it reads 0.", name);
                return 0f;
        }
    }

    /// <summary>Drops what belonged to the frame that just ran: presses, releases, wheel, look, lifted touches.</summary>
    internal void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_mousePressed);
        Array.Clear(_mouseReleased);
        _wheel = 0f;
        _lookX = 0f;
        _lookY = 0f;
        _mouseAtFrameStart = _mouse;
        var write = 0;
        for (var read = 0; read < _touchCount; read++)
        {
            var t = _touches[read];
            if (t.Ended) continue;
            t.BeganThisFrame = false;
            t.PreviousPosition = t.Position;
            _touches[write++] = t;
        }
        for (var i = write; i < _touchCount; i++) _touches[i] = default;
        _touchCount = write;
    }

    private float Pair(Key a, Key b) => _held[(int)a] || _held[(int)b] ? 1f : 0f;

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < _touchCount; i++)
        {
            if (_touches[i].Id == id) return i;
        }
        return -1;
    }
}
