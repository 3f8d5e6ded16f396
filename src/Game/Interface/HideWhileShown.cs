using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Interface;

/// <summary>
/// Keeps the listed objects hidden while its own object is shown, so a panel that covers the screen
/// (the respawn panel) leaves no button behind it that a key or a tap could still press; when the panel
/// goes, the objects it hid come back.
/// </summary>
public sealed class HideWhileShown : Behaviour
{
    public SceneObject?[] hidden = Array.Empty<SceneObject?>();

    private bool[] _hid = Array.Empty<bool>();

    protected override void OnEnabled()
    {
        if (_hid.Length != hidden.Length) _hid = new bool[hidden.Length];
        Array.Clear(_hid);
        HideShown();
    }

    // Objects shown later (the tablet tabs, a new step's panel) are hidden again in the same frame.
    protected override void OnFrame() => HideShown();

    protected override void OnDisabled()
    {
        for (var i = 0; i < hidden.Length && i < _hid.Length; i++)
        {
            if (_hid[i] && Exists(hidden[i])) hidden[i]!.SetActive(true);
            _hid[i] = false;
        }
    }

    private void HideShown()
    {
        for (var i = 0; i < hidden.Length && i < _hid.Length; i++)
        {
            var o = hidden[i];
            if (!Exists(o) || !o!.ActiveSelf) continue;
            o.SetActive(false);
            _hid[i] = true;
        }
    }
}
