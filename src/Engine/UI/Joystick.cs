using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A fixed on-screen stick. While a pointer holds it the direction follows that pointer (right and up
/// positive, clamped to the unit disc); on release it returns to zero. While no pointer holds it, the
/// "Horizontal" and "Vertical" input axes (WASD, arrows) drive it. The handle moves with the direction.
/// </summary>
public sealed class Joystick : Control
{
    private const int NoPointer = int.MinValue;

    private int _pointer = NoPointer;
    private Vector2 _direction;

    /// <summary>The knob; anchor it at the centre of the joystick.</summary>
    public RectTransform? Handle { get; set; }

    public Image? Background { get; set; }

    /// <summary>How far the handle travels, as a fraction of the joystick's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Directions shorter than this read as zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>Keyboard axes move the stick while no pointer holds it.</summary>
    public bool UseKeys { get; set; } = true;

    public Vector2 Direction => _direction;

    public float Horizontal => _direction.X;

    public float Vertical => _direction.Y;

    public bool IsHeld => _pointer != NoPointer;

    /// <summary>The pointer holding the stick, if any.</summary>
    public int HeldBy => _pointer == NoPointer ? -1 : _pointer;

    internal override bool TakesPresses => true;

    internal override bool TakesDrags => true;

    internal override void HandlePointerDown(in PointerEvent e)
    {
        if (IsHeld) return;
        _pointer = e.PointerId;
        Follow(e.Position);
    }

    internal override void HandlePointerHeld(in PointerEvent e)
    {
        if (e.PointerId == _pointer) Follow(e.Position);
    }

    internal override void HandlePointerUp(in PointerEvent e)
    {
        if (e.PointerId != _pointer) return;
        _pointer = NoPointer;
        SetDirection(Vector2.Zero);
    }

    internal override void FrameUpdate(float realDelta)
    {
        if (IsHeld || !UseKeys) return;
        var input = Loop.Input;
        SetDirection(ClampToDisc(new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"))));
    }

    internal override void Deactivated()
    {
        _pointer = NoPointer;
        SetDirection(Vector2.Zero);
        base.Deactivated();
    }

    private void Follow(Vector2 screenPoint)
    {
        var r = RectTransform.ScreenRect;
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        if (radius <= 0f) return;
        var d = (screenPoint - r.Center) / radius;
        SetDirection(ClampToDisc(new Vector2(d.X, -d.Y)));
    }

    private void SetDirection(Vector2 direction)
    {
        if (direction.Length() < DeadZone) direction = Vector2.Zero;
        _direction = direction;
        if (Handle == null || !Handle.IsAlive) return;
        var own = RectTransform.LayoutRect;
        var radius = MathF.Min(own.Width, own.Height) * 0.5f * HandleRange;
        Handle.AnchoredPosition = new Vector2(direction.X * radius, -direction.Y * radius);
    }

    private static Vector2 ClampToDisc(Vector2 v)
    {
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(_direction.X);
        hasher.Add(_direction.Y);
    }
}
