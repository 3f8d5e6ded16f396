using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Canvases, hit testing and pointer event dispatch. At the start of each frame, from the input fed
/// before it, the mouse (pointer 0) and every touch (pointer = touch id) are hit-tested top-most first
/// (canvas sort order, then later siblings and deeper children over earlier ones); each pointer keeps
/// the control it pressed until it lifts, a click needs the press and the release on the same control,
/// and a pressed control that is hidden gets its release and no click. Drags that began on no element
/// turn the look axes. Then key-bound buttons are clicked and scroll views and joysticks move.
/// The desktop draws <see cref="DrawOrder"/>, which the frame leaves up to date.
/// </summary>
public sealed class InterfaceSystem
{
    public const int MousePointerId = 0;

    private const int MaxPointers = 1 + InputState.MaxTouches;

    private readonly EngineLoop _loop;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<Graphic> _drawOrder = new();
    private readonly List<Control> _controls = new();
    private readonly List<ListLayout> _layouts = new();
    private readonly List<Button> _keyHeld = new();
    private readonly PointerState[] _pointers = new PointerState[MaxPointers];
    private readonly bool[] _keyUsed = new bool[KeyNames.Count];
    private bool _dispatching;

    internal InterfaceSystem(EngineLoop loop)
    {
        _loop = loop;
        loop.Input.Log = loop.Log;
        for (var i = 0; i < _pointers.Length; i++) _pointers[i] = new PointerState();
    }

    internal EngineLoop Loop => _loop;

    /// <summary>Pixels a pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Every shown graphic in drawing order, back to front, as of the last <see cref="Prepare"/>.</summary>
    public IReadOnlyList<Graphic> DrawOrder => _drawOrder;

    /// <summary>The shown canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _sorted;

    /// <summary>
    /// Brings the interface up to date: drawing order, list layouts, scroll positions. The frame does
    /// this before its events and again at its end, so what it created is drawn at once and drawing
    /// changes nothing; calling it again is harmless (a second pass changes nothing).
    /// </summary>
    public void Prepare()
    {
        if (_dispatching) return;
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsAlive && c.IsActiveAndEnabled) InsertSorted(c);
        }
        _drawOrder.Clear();
        _controls.Clear();
        _layouts.Clear();
        for (var i = 0; i < _sorted.Count; i++) Visit(_sorted[i].Object, _sorted[i], isRoot: true);
        for (var i = 0; i < _layouts.Count; i++) _layouts[i].Apply();
        for (var i = 0; i < _controls.Count; i++) _controls[i].Prepare();
    }

    /// <summary>The top-most shown raycast-target graphic at a window pixel, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var g = _drawOrder[i];
            if (g.IsAlive && g.IsHitAt(screenPoint)) return g;
        }
        return null;
    }

    /// <summary>The control that a press at this window pixel would go to, or null.</summary>
    public Control? ControlAt(Vector2 screenPoint) => FindControl(HitTest(screenPoint), press: true);

    /// <summary>
    /// Whether a pointer is on the interface: for a held pointer, whether its press began on an element
    /// (so a drag begun on a button stays "on a control" wherever it goes); otherwise whether it is over one now.
    /// </summary>
    public bool IsPointerOverControl(int pointerId)
    {
        var p = FindPointer(pointerId);
        if (p != null && p.Pressed) return p.OverControl;
        var input = _loop.Input;
        if (pointerId == MousePointerId) return input.HasMouse && HitTest(input.MousePosition) != null;
        return input.TryGetTouchById(pointerId, out var t) && HitTest(t.Position) != null;
    }

    /// <summary>The control a held pointer pressed (null once it was hidden), or null.</summary>
    public Control? PressedControl(int pointerId)
    {
        var p = FindPointer(pointerId);
        return p != null && p.Pressed ? p.PressTarget : null;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The frame's last step: lay out what the frame changed, ready for drawing.</summary>
    internal void EndFrame() => Prepare();

    internal void ProcessInput()
    {
        Prepare();
        _dispatching = true;
        try
        {
            var input = _loop.Input;
            if (input.HasMouse)
            {
                var mouse = Pointer(MousePointerId);
                if (mouse != null)
                {
                    mouse.Seen = true;
                    Track(mouse, input.MousePosition, input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButton(MouseButton.Left),
                        input.GetMouseButtonUp(MouseButton.Left), canceled: false, isMouse: true);
                }
            }
            for (var i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                var p = Pointer(t.Id);
                if (p == null) continue;
                p.Seen = true;
                Track(p, t.Position, t.BeganThisFrame, !t.Ended, t.Ended, t.Phase == TouchPhase.Canceled, isMouse: false);
            }
            ForgetVanishedPointers();
            if (input.HasMouse && input.MouseWheel != 0f) Wheel(input.MousePosition, input.MouseWheel);
            BoundKeys(input);
            var dt = _loop.Time.RealDelta;
            for (var i = 0; i < _controls.Count; i++)
            {
                var c = _controls[i];
                if (c.IsAlive && c.IsShown) c.FrameUpdate(dt);
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private void Track(PointerState p, Vector2 position, bool down, bool held, bool up, bool canceled, bool isMouse)
    {
        if (p.Pressed) DropHiddenTargets(p, position);
        if (isMouse || held) Hover(p, position, FindControl(HitTest(position), press: true));
        if (down)
        {
            if (p.Pressed) Release(p, position, allowClick: false);
            Press(p, position);
        }
        if (p.Pressed) Move(p, position);
        if (p.Pressed && (up || !held)) Release(p, position, allowClick: !canceled);
        if (!isMouse && !held) Hover(p, position, null);
        p.Position = position;
    }

    private void Press(PointerState p, Vector2 position)
    {
        var hit = HitTest(position);
        p.Pressed = true;
        p.PressPosition = position;
        p.LastPosition = position;
        p.OverControl = hit != null;
        p.ClickEligible = true;
        p.Dragging = false;
        p.PressTarget = FindControl(hit, press: true);
        p.DragTarget = FindControl(hit, press: false);
        p.PressTarget?.HandlePointerDown(new PointerEvent(p.Id, position, Vector2.Zero, position));
    }

    private void Move(PointerState p, Vector2 position)
    {
        var delta = position - p.LastPosition;
        var drag = p.DragTarget;
        if (drag != null)
        {
            if (!p.Dragging)
            {
                var fromPress = position - p.PressPosition;
                if (fromPress.LengthSquared() >= DragThreshold * DragThreshold)
                {
                    p.Dragging = true;
                    if (!ReferenceEquals(drag, p.PressTarget)) p.ClickEligible = false;
                    var e = new PointerEvent(p.Id, position, fromPress, p.PressPosition);
                    drag.HandleBeginDrag(e);
                    if (drag.IsAlive) drag.HandleDrag(e);
                }
            }
            else if (delta != Vector2.Zero)
            {
                drag.HandleDrag(new PointerEvent(p.Id, position, delta, p.PressPosition));
            }
        }
        var press = p.PressTarget;
        if (press != null && Available(press)) press.HandlePointerHeld(new PointerEvent(p.Id, position, delta, p.PressPosition));
        if (!p.OverControl && delta != Vector2.Zero)
        {
            var input = _loop.Input;
            input.AddLook(delta.X * input.LookPerPixel, -delta.Y * input.LookPerPixel);
        }
        p.LastPosition = position;
    }

    private void Release(PointerState p, Vector2 position, bool allowClick)
    {
        var e = new PointerEvent(p.Id, position, position - p.LastPosition, p.PressPosition);
        var drag = p.Dragging ? p.DragTarget : null;
        var target = p.PressTarget;
        var click = allowClick && p.ClickEligible && target != null && Available(target)
            && ReferenceEquals(FindControl(HitTest(position), press: true), target);
        p.EndPress();
        if (drag != null && drag.IsAlive) drag.HandleEndDrag(e);
        if (target == null || !target.IsAlive) return;
        target.HandlePointerUp(e);
        if (click && target.IsAlive) target.HandleClick(e);
    }

    /// <summary>A pressed or dragged control that was hidden (or switched off) gets its release now and no click.</summary>
    private static void DropHiddenTargets(PointerState p, Vector2 position)
    {
        var e = new PointerEvent(p.Id, position, Vector2.Zero, p.PressPosition);
        var drag = p.DragTarget;
        if (drag != null && !Available(drag))
        {
            var wasDragging = p.Dragging;
            p.DragTarget = null;
            p.Dragging = false;
            if (wasDragging && drag.IsAlive) drag.HandleEndDrag(e);
        }
        var press = p.PressTarget;
        if (press != null && !Available(press))
        {
            p.PressTarget = null;
            p.ClickEligible = false;
            if (press.IsAlive) press.HandlePointerUp(e);
        }
    }

    private static void Hover(PointerState p, Vector2 position, Control? target)
    {
        if (ReferenceEquals(p.Hover, target)) return;
        var e = new PointerEvent(p.Id, position, Vector2.Zero, position);
        var old = p.Hover;
        p.Hover = target;
        if (old != null && old.IsAlive) old.HandlePointerExit(e);
        target?.HandlePointerEnter(e);
    }

    private void ForgetVanishedPointers()
    {
        for (var i = 0; i < _pointers.Length; i++)
        {
            var p = _pointers[i];
            if (!p.InUse) continue;
            if (p.Seen)
            {
                p.Seen = false;
                continue;
            }
            if (p.Pressed) Release(p, p.Position, allowClick: false);
            Hover(p, p.Position, null);
            p.InUse = false;
        }
    }

    private void Wheel(Vector2 position, float notches)
    {
        var hit = HitTest(position);
        for (var t = hit?.Transform; t != null && t.Object.Get<RectTransform>() != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Control c && c.IsAlive && c.Enabled && c.HandleScroll(notches)) return;
            }
        }
    }

    private void BoundKeys(InputState input)
    {
        for (var i = _keyHeld.Count - 1; i >= 0; i--)
        {
            var b = _keyHeld[i];
            if (b.IsAlive && b.KeyHeld && input.GetKey(b.BoundKey) && Available(b)) continue;
            _keyHeld.RemoveAt(i);
            if (b.IsAlive) b.KeyReleased();
        }
        Array.Clear(_keyUsed);
        for (var i = _controls.Count - 1; i >= 0; i--)
        {
            if (_controls[i] is not Button b || b.BoundKey == Key.None || !KeyNames.IsValid(b.BoundKey)) continue;
            var k = (int)b.BoundKey;
            if (_keyUsed[k] || !input.GetKeyDown(b.BoundKey) || !b.IsAlive || !b.CanClick) continue;
            _keyUsed[k] = true;
            b.KeyPressed();
            if (!b.KeyHeld) continue;
            if (input.GetKey(b.BoundKey) && b.IsAlive) _keyHeld.Add(b);
            else b.KeyReleased();
        }
    }

    private static bool Available(Control c) => c.IsAlive && c.IsShown;

    /// <summary>The first switched-on control at or above the graphic that takes presses (or drags).</summary>
    private static Control? FindControl(Graphic? hit, bool press)
    {
        for (var t = hit?.Transform; t != null && t.Object.Get<RectTransform>() != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Control c && c.IsAlive && c.Enabled && (press ? c.TakesPresses : c.TakesDrags)) return c;
            }
        }
        return null;
    }

    private PointerState? Pointer(int id)
    {
        var found = FindPointer(id);
        if (found != null) return found;
        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_pointers[i].InUse) continue;
            _pointers[i].Reset(id);
            return _pointers[i];
        }
        return null;
    }

    private PointerState? FindPointer(int id)
    {
        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_pointers[i].InUse && _pointers[i].Id == id) return _pointers[i];
        }
        return null;
    }

    private void InsertSorted(Canvas c)
    {
        var i = _sorted.Count;
        _sorted.Add(c);
        while (i > 0 && Before(c, _sorted[i - 1]))
        {
            _sorted[i] = _sorted[i - 1];
            i--;
        }
        _sorted[i] = c;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Object.Serial < b.Object.Serial;

    private void Visit(SceneObject obj, Canvas canvas, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        if (!isRoot)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas && components[i].IsAlive) return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not InterfaceElement element || !element.IsAlive) continue;
            element.Canvas = canvas;
            if (!element.Enabled) continue;
            if (element is Graphic g) _drawOrder.Add(g);
            else if (element is Control c) _controls.Add(c);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).Object, canvas, isRoot: false);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ListLayout layout && layout.IsAlive && layout.Enabled) _layouts.Add(layout);
        }
    }
}
