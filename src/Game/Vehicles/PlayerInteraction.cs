using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// The hero's way into a simple car: near one, a get-in button shows; pressing it seats the hero (the
/// movement controller off, the mesh hidden, the camera pulled back to 45) and swaps the on-foot controls
/// for the car's; pressing it again puts the hero at the car's exit point with the camera at 15. While
/// seated, other cars' contacts change nothing, so the exit always leaves the car the hero sits in.
/// </summary>
public sealed class PlayerInteraction : Behaviour, IHeroModeOwner
{
    public const float SeatedCameraDistance = 45f;
    public const float OnFootCameraDistance = 15f;

    public SceneObject? playerMesh;
    public Behaviour? playerController;
    public CarController? currentCar;
    public Transform? currentCarSeat;
    public Button? GetInCarButton;
    public SceneObject? Emottes;
    public PlayerCameraController? camera;
    public Transform? exitPoint;
    public bool inCar;

    protected override void OnStart()
    {
        if (Exists(GetInCarButton)) GetInCarButton!.Clicked.AddListener(this, OnCarButtonPressed);
    }

    public void OnCarButtonPressed()
    {
        if (!inCar && Exists(currentCar)) EnterCar();
        else if (inCar) ExitCar();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (inCar) return;
        var car = other.Object.GetInParent<CarController>(includeInactive: true);
        if (car == null) return;
        currentCar = car;
        currentCarSeat = car.carSeat;
        if (Exists(GetInCarButton)) GetInCarButton!.Object.SetActive(true);
        Log.Info("Car detected: " + car.Name);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (inCar) return;
        var car = other.Object.GetInParent<CarController>(includeInactive: true);
        if (car == null || car != currentCar) return;
        currentCar = null;
        currentCarSeat = null;
        if (Exists(GetInCarButton)) GetInCarButton!.Object.SetActive(false);
        Log.Info("Left car range");
    }

    public void EnterCar()
    {
        if (!Exists(currentCar) || currentCarSeat == null || !currentCarSeat.Object.IsAlive) return;
        var hero = Get<HeroMovementController>();
        if (hero != null && !hero.Modes.Enter(HeroMode.Driving, this)) return;
        var car = currentCar!;
        inCar = true;
        if (Exists(playerController)) playerController!.Enabled = false;
        Show(playerMesh, false);
        if (Exists(camera)) camera!.distance = SeatedCameraDistance;
        Show(car.carControllersUI, true);
        Show(GetInVehicleManager.instance?.UIControls, false);
        Show(Emottes, false);
        // Seated in the car's tree, the hero's capsule neither pushes the car nor walks.
        var capsule = Get<CharacterController>();
        if (capsule != null) capsule.Enabled = false;
        Transform.SetParent(car.Transform, keepWorldPose: true);
        Transform.SetPositionAndRotation(currentCarSeat.Position, currentCarSeat.Rotation);
        if (Exists(car.CarParticle))
        {
            if (!car.CarParticle!.Object.ActiveSelf) car.CarParticle.Object.SetActive(true);
            car.CarParticle.Play();
        }
        car.isDriving = true;
    }

    public void ExitCar()
    {
        inCar = false;
        var car = Exists(currentCar) ? currentCar : null;
        var capsule = Get<CharacterController>();
        if (car != null)
        {
            if (capsule != null) capsule.Enabled = false;
            Transform.SetParent(null, keepWorldPose: true);
            if (Exists(car.exitPoint)) Transform.SetPositionAndRotation(car.exitPoint.Position, car.exitPoint.Rotation);
            if (capsule != null) capsule.Enabled = true;
        }
        Show(playerMesh, true);
        var hero = Get<HeroMovementController>();
        hero?.Modes.Leave(HeroMode.Driving, this);
        if (Exists(playerController)) playerController!.Enabled = true;
        if (capsule != null) capsule.Enabled = true;
        if (Exists(camera)) camera!.distance = OnFootCameraDistance;
        if (car != null)
        {
            Show(car.carControllersUI, false);
            if (Exists(car.CarParticle)) car.CarParticle!.Stop();
            car.isDriving = false;
        }
        Show(GetInVehicleManager.instance?.UIControls, true);
        Show(Emottes, true);
        currentCar = null;
        currentCarSeat = null;
    }

    void IHeroModeOwner.LeaveMode(HeroMode left, HeroMode next)
    {
    }
}
