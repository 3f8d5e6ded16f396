/*
 * A click inverts the stored state through IsOn, which updates the check mark before listeners
 * hear the new value.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>An on/off switch: a click flips it; the check mark graphic is switched on while it is on.</summary>
public sealed class Toggle : Control
{
    private Listeners<bool> _changed = new();
    private bool _isOn;

    public Listeners<bool> ValueChanged => _changed;

    public bool Interactable { get; set; } = true;

    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // The state is stored before listeners run, so one that assigns the same value again
            // stops here instead of recursing.
            if (_isOn == value) return;
            SetWithoutNotify(value);
            _changed.Invoke(Loop, value);
        }
    }

    /// <summary>
    /// Applies even an unchanged value: Ui.Toggle may pass false to a new toggle, where IsOn would
    /// return early and leave the check mark untouched.
    /// </summary>
    public void SetWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark != null && Checkmark.IsAlive) Checkmark.Enabled = value;
    }

    internal override bool TakesPresses => true;

    internal override void HandleClick(in PointerEvent e)
    {
        // Interactable blocks clicks only; code can still set IsOn.
        if (Interactable && IsShown) IsOn = !_isOn;
    }

    internal override void CopyListeners(Func<Behaviour?, Behaviour?> mapOwner) => _changed = _changed.CloneFor(mapOwner);

    public override void HashState(ref StateHasher hasher) => hasher.Add(_isOn);
}
