using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A grocery stand: while the hero stands at it the HUD's shared buy button shows, and a click buys
/// here (at every stand the hero stands at): the purchase sound, and the stand is gone. Nothing is paid or kept.
/// </summary>
public sealed class GroceryBuy : Behaviour
{
    public const string PlayerTag = "Player";

    private bool _playerInside;

    /// <summary>The hero stands inside this stand's volume.</summary>
    public bool PlayerInside => _playerInside;

    protected override void OnStart()
    {
        var ui = UiManager.instance;
        if (Exists(ui) && Exists(ui!.BuyGroceryButton)) ui.BuyGroceryButton!.Clicked.AddListener(this, OnBuyClicked);
        else Log.Warning("Grocery stand '{0}': no HUD manager with a buy button in the scene.", Name);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        _playerInside = true;
        ShowButton(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        _playerInside = false;
        ShowButton(false);
    }

    public void Buy()
    {
        EventsManager.PurchaseSoundPlay();
        Destroy(Object);
        ShowButton(false);
    }

    private void OnBuyClicked()
    {
        if (_playerInside && IsAlive && Object.ActiveInHierarchy) Buy();
    }

    private static void ShowButton(bool shown)
    {
        var ui = UiManager.instance;
        if (Exists(ui) && Exists(ui!.BuyGroceryButton)) ui.BuyGroceryButton!.Object.SetActive(shown);
    }
}
