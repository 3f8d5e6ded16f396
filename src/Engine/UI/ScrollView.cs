using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A horizontal scroll view: <see cref="Content"/> slides inside <see cref="Viewport"/> under drags and
/// the mouse wheel. <see cref="HorizontalNormalizedPosition"/> is 0 with the content's left edge at the
/// viewport's left and 1 with its right edge at the viewport's right; while dragged past either end the
/// content follows with growing resistance (the position goes below 0 or above 1) and, once let go,
/// springs back in about <see cref="Elasticity"/> seconds. With <see cref="Inertia"/> a flick keeps
/// moving and slows down by <see cref="DecelerationRate"/>. The view owns the content's horizontal
/// position; its motion runs on real time, so it works while the game is paused.
/// </summary>
public sealed class ScrollView : Control
{
    private const float VelocitySmoothing = 10f;
    private const float StopSpeed = 1f;
    private const float SnapDistance = 0.05f;

    private float _scroll;
    private float _velocity;
    private float _scrollAtFrameStart;
    private bool _initialised;
    private int _dragPointer = int.MinValue;
    private float _dragStartScroll;
    private Vector2 _dragStartPosition;

    /// <summary>The rows; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; the view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Dragging past the ends stretches and springs back; when false the content stops at the ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Spring-back time in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Scroll speed in canvas units per second (positive moves towards the right end).</summary>
    public float Velocity => _velocity;

    public bool IsDragging => _dragPointer != int.MinValue;

    /// <summary>
    /// 0 at the left end, 1 at the right end, outside while overscrolled. Content no wider than the
    /// viewport reads 0, or 1 while pulled to the left. Setting it stops any coasting.
    /// </summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            EnsureInitialised();
            var range = Range;
            if (range <= 0f) return _scroll > SnapDistance ? 1f : 0f;
            return _scroll / range;
        }
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning("'{0}': scroll position {1} ignored.", Name, value);
                return;
            }
            EnsureInitialised();
            _scroll = value * MathF.Max(0f, Range);
            _velocity = 0f;
            ApplyToContent();
        }
    }

    private RectTransform View => Viewport != null && Viewport.IsAlive ? Viewport : RectTransform;

    private bool HasContent => Content != null && Content.IsAlive;

    /// <summary>How far the content can move: its width beyond the viewport's, in canvas units.</summary>
    private float Range => HasContent ? Content!.CanvasRect.Width - View.CanvasRect.Width : 0f;

    internal override bool TakesDrags => true;

    internal override void HandleBeginDrag(in PointerEvent e)
    {
        if (IsDragging || !HasContent) return;
        EnsureInitialised();
        _dragPointer = e.PointerId;
        _dragStartScroll = _scroll;
        _dragStartPosition = e.PressPosition;
        _scrollAtFrameStart = _scroll;
        _velocity = 0f;
    }

    internal override void HandleDrag(in PointerEvent e)
    {
        if (e.PointerId != _dragPointer || !HasContent) return;
        var scale = View.ScreenScale;
        if (scale <= 0f) return;
        // Content follows the finger: dragging right moves it right, towards the left end.
        var raw = _dragStartScroll - (e.Position.X - _dragStartPosition.X) / scale;
        var range = MathF.Max(0f, Range);
        var view = View.CanvasRect.Width;
        if (raw < 0f) _scroll = Elastic ? -RubberBand(-raw, view) : 0f;
        else if (raw > range) _scroll = Elastic ? range + RubberBand(raw - range, view) : range;
        else _scroll = raw;
        ApplyToContent();
    }

    internal override void HandleEndDrag(in PointerEvent e)
    {
        if (e.PointerId == _dragPointer) _dragPointer = int.MinValue;
    }

    internal override bool HandleScroll(float notches)
    {
        if (!HasContent || notches == 0f) return false;
        EnsureInitialised();
        _scroll -= notches * ScrollSensitivity;
        if (!Elastic) _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, Range));
        _velocity = 0f;
        ApplyToContent();
        return true;
    }

    internal override void Prepare()
    {
        if (!HasContent) return;
        EnsureInitialised();
        ApplyToContent();
    }

    internal override void FrameUpdate(float realDelta)
    {
        if (!HasContent) return;
        EnsureInitialised();
        if (realDelta <= 0f) return;
        var range = MathF.Max(0f, Range);
        if (IsDragging)
        {
            if (Inertia)
            {
                var measured = (_scroll - _scrollAtFrameStart) / realDelta;
                _velocity += (measured - _velocity) * MathF.Min(1f, realDelta * VelocitySmoothing);
            }
            _scrollAtFrameStart = _scroll;
            return;
        }
        var bound = Math.Clamp(_scroll, 0f, range);
        if (_scroll != bound)
        {
            if (Elastic)
            {
                _scroll = MathX.SmoothDamp(_scroll, bound, ref _velocity, Elasticity, realDelta);
                if (MathF.Abs(_scroll - bound) < SnapDistance)
                {
                    _scroll = bound;
                    _velocity = 0f;
                }
            }
            else
            {
                _scroll = bound;
                _velocity = 0f;
            }
        }
        else if (Inertia && _velocity != 0f)
        {
            _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), realDelta);
            if (MathF.Abs(_velocity) < StopSpeed) _velocity = 0f;
            _scroll += _velocity * realDelta;
            if (!Elastic) _scroll = Math.Clamp(_scroll, 0f, range);
        }
        else
        {
            _velocity = 0f;
        }
        _scrollAtFrameStart = _scroll;
        ApplyToContent();
    }

    internal override void Deactivated()
    {
        _dragPointer = int.MinValue;
        _velocity = 0f;
        base.Deactivated();
    }

    private void EnsureInitialised()
    {
        if (_initialised || !HasContent) return;
        _initialised = true;
        _scroll = View.CanvasRect.X - Content!.CanvasRect.X;
        _scrollAtFrameStart = _scroll;
    }

    /// <summary>Moves the content so that its left edge sits <see cref="_scroll"/> units left of the viewport's.</summary>
    private void ApplyToContent()
    {
        if (!HasContent) return;
        var content = Content!;
        var current = View.CanvasRect.X - content.CanvasRect.X;
        var error = current - _scroll;
        if (MathF.Abs(error) < 1e-4f) return;
        var parentScale = content.Parent?.LayoutScale.X ?? 1f;
        if (parentScale == 0f) return;
        var p = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(p.X + error / parentScale, p.Y);
    }

    /// <summary>Overscroll shown for a pull of <paramref name="pull"/> units: close to it for small pulls, never more than the view's width.</summary>
    private static float RubberBand(float pull, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (pull * 0.55f / viewSize + 1f)) * viewSize;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(_scroll);
        hasher.Add(_velocity);
    }
}
