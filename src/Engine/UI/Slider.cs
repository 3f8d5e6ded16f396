using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A left-to-right value from 0 to 1, set by pressing or dragging along it. The fill image's fill
/// amount follows the value; an optional handle sits at the value along the slider's width.
/// </summary>
public sealed class Slider : Control
{
    private Listeners<float> _changed = new();
    private float _value;

    public Listeners<float> ValueChanged => _changed;

    public bool Interactable { get; set; } = true;

    public Image? Fill { get; set; }

    public RectTransform? Handle { get; set; }

    /// <summary>0 to 1, clamped; NaN is refused with a log line. Listeners hear every change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning("'{0}': slider value NaN ignored; it stays {1}.", Name, _value);
                return;
            }
            value = Math.Clamp(value, 0f, 1f);
            if (value == _value) return;
            SetWithoutNotify(value);
            _changed.Invoke(Loop, value);
        }
    }

    public void SetWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? _value : Math.Clamp(value, 0f, 1f);
        Apply();
    }

    internal override bool TakesPresses => true;

    internal override bool TakesDrags => true;

    internal override void HandlePointerDown(in PointerEvent e) => Follow(e.Position);

    internal override void HandlePointerHeld(in PointerEvent e) => Follow(e.Position);

    internal override void Prepare() => Apply();

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable || !IsShown) return;
        var r = RectTransform.ScreenRect;
        if (r.Width <= 0f) return;
        Value = (screenPoint.X - r.X) / r.Width;
    }

    private void Apply()
    {
        if (Fill != null && Fill.IsAlive) Fill.FillAmount = _value;
        if (Handle != null && Handle.IsAlive)
        {
            var a = new Vector2(_value, Handle.AnchorMin.Y);
            Handle.AnchorMin = a;
            Handle.AnchorMax = new Vector2(_value, Handle.AnchorMax.Y);
        }
    }

    internal override void CopyListeners(Func<Behaviour?, Behaviour?> mapOwner) => _changed = _changed.CloneFor(mapOwner);

    public override void HashState(ref StateHasher hasher) => hasher.Add(_value);
}
