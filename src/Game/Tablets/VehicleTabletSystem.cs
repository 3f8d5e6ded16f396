using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Tablets;

/// <summary>
/// The in-game vehicle tablet: one button per vehicle of the scene; every pick costs a rewarded
/// interstitial and, once it is closed, places that vehicle a few metres in front of the player,
/// facing the player's way (the vehicle placed before is hidden). While the hero drives, the tablet
/// and its tab are hidden, so it never hides the vehicle the hero sits in.
/// </summary>
public sealed class VehicleTabletSystem : Behaviour
{
    public SceneObject? tabletPanel;
    public SceneObject?[] vehicles = Array.Empty<SceneObject?>();
    public Transform? contentParent;
    public SceneObject? vehicleButtonPrefab;
    public Sprite?[] vehicleIcons = Array.Empty<Sprite?>();
    public SceneObject? currentVehicle;
    public Transform? player;
    public float spawnDistance = 6f;

    /// <summary>The tab that opens the tablet; hidden while the hero drives.</summary>
    public SceneObject? tabButton;

    /// <summary>Whose driving hides the tablet.</summary>
    public HeroMovementController? hero;

    private bool _hidTab;

    protected override void OnStart() => GenerateButtons();

    // The start of play shows the tab at its own moment, so the driving test runs every frame.
    protected override void OnFrame()
    {
        var driving = hero != null && hero.Modes.Current == HeroMode.Driving;
        if (driving)
        {
            if (Exists(tabletPanel) && tabletPanel!.ActiveSelf) tabletPanel.SetActive(false);
            if (Exists(tabButton) && tabButton!.ActiveSelf)
            {
                tabButton.SetActive(false);
                _hidTab = true;
            }
        }
        else if (_hidTab)
        {
            _hidTab = false;
            if (Exists(tabButton)) tabButton!.SetActive(true);
        }
    }

    public void OpenTablet()
    {
        if (hero != null && hero.Modes.Current == HeroMode.Driving) return;
        if (Exists(tabletPanel)) tabletPanel!.SetActive(true);
    }

    public void CloseTablet()
    {
        if (Exists(tabletPanel)) tabletPanel!.SetActive(false);
    }

    public void SelectVehicleWithAd(int index)
    {
        CloseTablet();
        var ads = MediationHandler.Instance;
        if (!Exists(ads))
        {
            SpawnVehicle(index);
            return;
        }
        ads!.ShowRewardedInterstitial(RewardGuard.For(this, () => SpawnVehicle(index)));
    }

    private void GenerateButtons()
    {
        if (!Exists(vehicleButtonPrefab) || contentParent == null) return;
        for (var i = 0; i < vehicles.Length; i++)
        {
            var button = TabletButtons.Make(Scene, vehicleButtonPrefab!, contentParent, i < vehicleIcons.Length ? vehicleIcons[i] : null);
            var index = i;
            button?.Clicked.AddListener(this, () => SelectVehicleWithAd(index));
        }
    }

    private void SpawnVehicle(int index)
    {
        if (index < 0 || index >= vehicles.Length || !Exists(vehicles[index]) || player == null || !player.Object.IsAlive) return;
        if (Exists(currentVehicle)) currentVehicle!.SetActive(false);
        var vehicle = vehicles[index]!;
        currentVehicle = vehicle;
        var forward = player.Forward;
        vehicle.Transform.Position = player.Position + forward * spawnDistance;
        vehicle.Transform.Rotation = Engine.Mathematics.MathX.LookRotation(forward, System.Numerics.Vector3.UnitY);
        vehicle.SetActive(true);
    }
}
