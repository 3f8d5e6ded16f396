namespace SkylineWarden.Engine.UI;

/// <summary>
/// An element that takes pointer events. The interface system hit-tests graphics and hands the events
/// to the first control at or above the hit graphic that wants them: presses and clicks to one that
/// <see cref="TakesPresses"/>, drags to one that <see cref="TakesDrags"/> (they may differ: a button
/// inside a scroll view). A switched-off control is passed over.
/// </summary>
public abstract class Control : InterfaceElement
{
    internal virtual bool TakesPresses => false;

    internal virtual bool TakesDrags => false;

    internal virtual void HandlePointerDown(in PointerEvent e)
    {
    }

    /// <summary>Every frame while a pointer that pressed this control is held, after its drag events.</summary>
    internal virtual void HandlePointerHeld(in PointerEvent e)
    {
    }

    internal virtual void HandlePointerUp(in PointerEvent e)
    {
    }

    internal virtual void HandleClick(in PointerEvent e)
    {
    }

    internal virtual void HandlePointerEnter(in PointerEvent e)
    {
    }

    internal virtual void HandlePointerExit(in PointerEvent e)
    {
    }

    internal virtual void HandleBeginDrag(in PointerEvent e)
    {
    }

    internal virtual void HandleDrag(in PointerEvent e)
    {
    }

    internal virtual void HandleEndDrag(in PointerEvent e)
    {
    }

    /// <summary>Mouse wheel notches while the mouse is over this control; true if it used them.</summary>
    internal virtual bool HandleScroll(float notches) => false;

    /// <summary>Once per interface pass, before drawing and before events: lay out, apply positions.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Once per frame after pointer events, with the frame's real (unscaled) length.</summary>
    internal virtual void FrameUpdate(float realDelta)
    {
    }
}
