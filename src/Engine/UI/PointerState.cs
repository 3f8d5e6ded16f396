using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>What the interface remembers about one pointer between frames: what it pressed, whether it drags.</summary>
internal sealed class PointerState
{
    public int Id;
    public bool InUse;
    public bool Seen;
    public bool Pressed;
    public Vector2 Position;
    public Vector2 PressPosition;
    public Vector2 LastPosition;
    public Control? PressTarget;
    public Control? DragTarget;
    public Control? Hover;
    public bool Dragging;
    public bool ClickEligible;

    /// <summary>The press began on an interface element; such a drag never turns the view.</summary>
    public bool OverControl;

    public void Reset(int id)
    {
        Id = id;
        InUse = true;
        Seen = false;
        Pressed = false;
        PressTarget = null;
        DragTarget = null;
        Hover = null;
        Dragging = false;
        ClickEligible = false;
        OverControl = false;
    }

    public void EndPress()
    {
        Pressed = false;
        PressTarget = null;
        DragTarget = null;
        Dragging = false;
        ClickEligible = false;
        OverControl = false;
    }
}
