using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A pressable control. A click is a press and a release on the same button by one pointer, or its
/// <see cref="BoundKey"/> going down (which also raises pointer down, and pointer up when the key is
/// let go, so hold buttons work from the keyboard). A button that is not interactable still takes the
/// pointer, so nothing behind it is hit, but runs no listeners. A pressed button that gets hidden or
/// switched off receives its release and no click.
/// </summary>
public sealed class Button : Control
{
    /// <summary>The pointer id of events raised by the bound key.</summary>
    public const int KeyPointerId = -1;

    private Listeners _clicked = new();
    private Listeners<PointerEvent> _pressed = new();
    private Listeners<PointerEvent> _released = new();
    private Listeners<PointerEvent> _entered = new();
    private Listeners<PointerEvent> _exited = new();
    private int _pressCount;
    private int _hoverCount;
    private bool _keyHeld;

    public Listeners Clicked => _clicked;

    /// <summary>A pointer (or the bound key) went down on the button.</summary>
    public Listeners<PointerEvent> PointerDown => _pressed;

    /// <summary>A pointer that went down on the button was lifted (anywhere), or the button was hidden while pressed.</summary>
    public Listeners<PointerEvent> PointerUp => _released;

    public Listeners<PointerEvent> PointerEntered => _entered;

    public Listeners<PointerEvent> PointerExited => _exited;

    public bool Interactable { get; set; } = true;

    /// <summary>A key that clicks the button; the desktop prints its label on the button.</summary>
    public Key BoundKey { get; set; } = Key.None;

    /// <summary>The button's caption, when it has one (the desktop adds the key label beside it).</summary>
    public Text? Label { get; set; }

    /// <summary>The image the desktop tints while the button is pressed, hovered or not interactable.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed => (_pressCount > 0 || _keyHeld) && CanClick;

    public bool IsHovered => _hoverCount > 0 && CanClick;

    /// <summary>Shown, switched on and interactable.</summary>
    public bool CanClick => Interactable && IsShown;

    /// <summary>Clicks the button from code, as a tap would; false (and nothing runs) when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!CanClick) return false;
        _clicked.Invoke(Loop);
        return true;
    }

    internal override bool TakesPresses => true;

    internal override void HandlePointerDown(in PointerEvent e)
    {
        _pressCount++;
        if (CanClick) _pressed.Invoke(Loop, e);
    }

    internal override void HandlePointerUp(in PointerEvent e)
    {
        if (_pressCount > 0) _pressCount--;
        if (Interactable && IsAlive) _released.Invoke(Loop, e);
    }

    internal override void HandleClick(in PointerEvent e) => Click();

    internal override void HandlePointerEnter(in PointerEvent e)
    {
        _hoverCount++;
        if (CanClick) _entered.Invoke(Loop, e);
    }

    internal override void HandlePointerExit(in PointerEvent e)
    {
        if (_hoverCount > 0) _hoverCount--;
        if (Interactable) _exited.Invoke(Loop, e);
    }

    internal bool KeyHeld => _keyHeld;

    internal void KeyPressed()
    {
        if (!CanClick) return;
        _keyHeld = true;
        var at = RectTransform.ScreenRect.Center;
        _pressed.Invoke(Loop, new PointerEvent(KeyPointerId, at, Vector2.Zero, at));
        Click();
    }

    internal void KeyReleased()
    {
        if (!_keyHeld) return;
        _keyHeld = false;
        var at = IsAlive ? RectTransform.ScreenRect.Center : Vector2.Zero;
        if (Interactable) _released.Invoke(Loop, new PointerEvent(KeyPointerId, at, Vector2.Zero, at));
    }

    internal override void CopyListeners(Func<Behaviour?, Behaviour?> mapOwner)
    {
        _clicked = _clicked.CloneFor(mapOwner);
        _pressed = _pressed.CloneFor(mapOwner);
        _released = _released.CloneFor(mapOwner);
        _entered = _entered.CloneFor(mapOwner);
        _exited = _exited.CloneFor(mapOwner);
        _pressCount = 0;
        _hoverCount = 0;
        _keyHeld = false;
    }
}
