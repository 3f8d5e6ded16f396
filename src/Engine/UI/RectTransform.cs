using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Where an interface object sits inside its parent's rectangle. Canvas units, origin top-left, y down:
/// anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right; the pivot is a fraction of
/// the own rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the anchor reference
/// point (the anchors' corners blended by the pivot); <see cref="SizeDelta"/> is the size beyond the
/// anchors' span (the whole size when both anchors are equal). The transform's local scale (x, y) scales
/// the rectangle and its children about the pivot; its rotation about z only turns the drawing of a
/// plain image about its pivot (<see cref="DrawAngle"/>), for needles and pointers; layout and hit tests ignore rotation. The parent is the parent
/// object's rect transform; an object without one spans its canvas's whole screen.
/// Results are cached and recomputed only when this rectangle, the transform, a parent or the window changes.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private bool _clipsChildren;
    private int _version;

    private bool _cached;
    private int _cachedVersion;
    private int _cachedTransformVersion;
    private RectTransform? _cachedParent;
    private int _cachedParentStamp;
    private int _cachedWidth;
    private int _cachedHeight;
    private Vector2 _cachedReference;
    private int _stamp;

    private Rect _layout;
    private Vector2 _mapScale = Vector2.One;
    private Vector2 _mapOffset;
    private Rect _canvasRect;
    private float _screenScale = 1f;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Children are drawn and hit only inside this rectangle (a scroll view's viewport).</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set => _clipsChildren = value;
    }

    /// <summary>The rectangle in canvas units (reference pixels).</summary>
    public Rect CanvasRect
    {
        get { Validate(); return _canvasRect; }
    }

    /// <summary>The rectangle in window pixels.</summary>
    public Rect ScreenRect
    {
        get { Validate(); return _canvasRect.Scaled(_screenScale); }
    }

    /// <summary>Window pixels per canvas unit: window height / the canvas's reference height.</summary>
    public float ScreenScale
    {
        get { Validate(); return _screenScale; }
    }

    /// <summary>Canvas units per own layout unit (the product of the local scales above, this one included).</summary>
    public Vector2 LayoutScale
    {
        get { Validate(); return _mapScale; }
    }

    /// <summary>The parent's rect transform, or null at the root of an interface tree.</summary>
    public RectTransform? Parent => Transform.Parent?.Object.Get<RectTransform>();

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Sets both anchors, as one point or a span.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Sets the size along axes whose anchors meet (where the size delta is the whole size).</summary>
    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height);

    /// <summary>Degrees the transform's own rotation turns the drawing about the pivot, counter-clockwise on screen.</summary>
    public float DrawAngle
    {
        get
        {
            var q = Transform.LocalRotation;
            var degrees = 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
            return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
        }
    }

    /// <summary>The pivot's place on screen.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var r = ScreenRect;
            return new Vector2(r.X + r.Width * _pivot.X, r.Y + r.Height * _pivot.Y);
        }
    }

    /// <summary>The unscaled rectangle in the parent's layout units; children lay out inside it.</summary>
    internal Rect LayoutRect
    {
        get { Validate(); return _layout; }
    }

    internal int Stamp
    {
        get { Validate(); return _stamp; }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            if (IsAlive) Log.Warning("'{0}': a rect value of {1} is ignored.", Name, value);
            return;
        }
        field = value;
        _version++;
    }

    private void Validate()
    {
        var parent = Parent;
        parent?.Validate();
        var input = Loop.Input;
        var transformVersion = Transform.Version;
        if (_cached && _cachedVersion == _version && _cachedTransformVersion == transformVersion && ReferenceEquals(_cachedParent, parent))
        {
            if (parent != null)
            {
                if (_cachedParentStamp == parent._stamp) return;
            }
            else if (_cachedWidth == input.WindowWidth && _cachedHeight == input.WindowHeight && _cachedReference == ReferenceOf(Object))
            {
                return;
            }
        }
        Recompute(parent, input.WindowWidth, input.WindowHeight);
        _cached = true;
        _cachedVersion = _version;
        _cachedTransformVersion = transformVersion;
        _cachedParent = parent;
        _cachedParentStamp = parent?._stamp ?? 0;
        _cachedWidth = input.WindowWidth;
        _cachedHeight = input.WindowHeight;
        _cachedReference = parent == null ? ReferenceOf(Object) : Vector2.Zero;
        _stamp++;
    }

    private void Recompute(RectTransform? parent, int windowWidth, int windowHeight)
    {
        if (parent == null)
        {
            // The root spans the whole window. The reference always fits inside it: matched by height
            // on wide windows and by width on narrower or tall ones, the spare room added on the other axis.
            var reference = ReferenceOf(Object);
            _screenScale = Math.Min(windowWidth / reference.X, windowHeight / reference.Y);
            _layout = new Rect(0f, 0f, windowWidth / _screenScale, windowHeight / _screenScale);
            _mapScale = Vector2.One;
            _mapOffset = Vector2.Zero;
            _canvasRect = _layout;
            return;
        }
        _screenScale = parent._screenScale;
        var p = parent._layout;
        var aMin = new Vector2(p.X + _anchorMin.X * p.Width, p.Y + _anchorMin.Y * p.Height);
        var aMax = new Vector2(p.X + _anchorMax.X * p.Width, p.Y + _anchorMax.Y * p.Height);
        var size = aMax - aMin + _sizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        var min = pivotPoint - size * _pivot;
        _layout = new Rect(min.X, min.Y, size.X, size.Y);

        var scale = Transform.LocalScale;
        var s = new Vector2(scale.X, scale.Y);
        _mapScale = parent._mapScale * s;
        _mapOffset = parent._mapScale * pivotPoint * (Vector2.One - s) + parent._mapOffset;
        var c0 = _layout.Min * _mapScale + _mapOffset;
        var c1 = _layout.Max * _mapScale + _mapOffset;
        _canvasRect = Rect.FromMinMax(Vector2.Min(c0, c1), Vector2.Max(c0, c1));
    }

    private static Vector2 ReferenceOf(SceneObject obj)
    {
        var canvas = obj.Get<Canvas>();
        var r = canvas?.ReferenceResolution ?? new Vector2(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight);
        var w = r.X > 0f && float.IsFinite(r.X) ? r.X : Canvas.DefaultReferenceWidth;
        var h = r.Y > 0f && float.IsFinite(r.Y) ? r.Y : Canvas.DefaultReferenceHeight;
        return new Vector2(w, h);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(_anchoredPosition.X);
        hasher.Add(_anchoredPosition.Y);
        hasher.Add(_sizeDelta.X);
        hasher.Add(_sizeDelta.Y);
    }
}
