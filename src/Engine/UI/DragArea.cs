using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// An area that reports presses and drags with their pixel movement (a touch look area, a swipe pad).
/// Give it a raycast-target image, which may be fully transparent. With <see cref="FeedsLook"/> its
/// drags also add to the look axes ("Mouse X", "Mouse Y") the way a drag on empty screen does.
/// </summary>
public sealed class DragArea : Control
{
    private Listeners<PointerEvent> _down = new();
    private Listeners<PointerEvent> _up = new();
    private Listeners<PointerEvent> _beginDrag = new();
    private Listeners<PointerEvent> _drag = new();
    private Listeners<PointerEvent> _endDrag = new();

    public Listeners<PointerEvent> PointerDown => _down;

    public Listeners<PointerEvent> PointerUp => _up;

    public Listeners<PointerEvent> DragBegan => _beginDrag;

    /// <summary>Every drag movement, with the movement since the previous drag event in pixels.</summary>
    public Listeners<PointerEvent> Dragged => _drag;

    public Listeners<PointerEvent> DragEnded => _endDrag;

    public bool FeedsLook { get; set; }

    public bool IsDragging => _dragCount > 0;

    private int _dragCount;

    internal override bool TakesPresses => true;

    internal override bool TakesDrags => true;

    internal override void HandlePointerDown(in PointerEvent e) => _down.Invoke(Loop, e);

    internal override void HandlePointerUp(in PointerEvent e) => _up.Invoke(Loop, e);

    internal override void HandleBeginDrag(in PointerEvent e)
    {
        _dragCount++;
        _beginDrag.Invoke(Loop, e);
    }

    internal override void HandleDrag(in PointerEvent e)
    {
        if (FeedsLook)
        {
            var input = Loop.Input;
            input.AddLook(e.Delta.X * input.LookPerPixel, -e.Delta.Y * input.LookPerPixel);
        }
        _drag.Invoke(Loop, e);
    }

    internal override void HandleEndDrag(in PointerEvent e)
    {
        if (_dragCount > 0) _dragCount--;
        _endDrag.Invoke(Loop, e);
    }

    internal override void CopyListeners(Func<Behaviour?, Behaviour?> mapOwner)
    {
        _down = _down.CloneFor(mapOwner);
        _up = _up.CloneFor(mapOwner);
        _beginDrag = _beginDrag.CloneFor(mapOwner);
        _drag = _drag.CloneFor(mapOwner);
        _endDrag = _endDrag.CloneFor(mapOwner);
        _dragCount = 0;
    }
}
