using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// The hero's pick-up: touching an injured civilian who is not carried yet shows the pick-up button;
/// the button picks up the civilian the hero came near last and carries them at <see cref="CarryPoint"/>.
/// </summary>
public sealed class PlayerPickup : Behaviour
{
    public Transform? CarryPoint;
    public Button? pickupButton;
    public InjuredCivilian? nearByCivilian;

    protected override void OnTriggerEntered(Collider other)
    {
        var civilian = other.Object.Get<InjuredCivilian>();
        if (civilian == null || civilian.isPicked) return;
        nearByCivilian = civilian;
        ShowButton(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        var civilian = other.Object.Get<InjuredCivilian>();
        if (civilian == null || civilian != nearByCivilian) return;
        nearByCivilian = null;
        ShowButton(false);
    }

    /// <summary>The pick-up button's click.</summary>
    public void PickupButton()
    {
        if (!Exists(nearByCivilian)) return;
        nearByCivilian!.PickUp(CarryPoint);
        ShowButton(false);
    }

    private void ShowButton(bool shown)
    {
        if (Exists(pickupButton)) pickupButton!.Object.SetActive(shown);
    }
}
