/*
 * Carries the hero from a trigger contact to a driven vehicle. A contact records the touched
 * object in GetInVehicleManager and its list index in OpenWorldManager; the button, the fill bar
 * or an advertisement's reward later reaches Enter, which reads those shared values back instead
 * of taking a vehicle as argument. Enter claims the hero's driving mode and the manager's entry,
 * then hands over to fade callbacks: StageTwo after the fade to black, StageThree after the fade
 * back. The way out is run by GetInVehicleManager, which calls LeaveDriving and, for the home-base
 * exit, uses the pose saved here.
 */
using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// The walking hero's way into the open world's vehicles. Touching a vehicle tagged "Player" (free) or
/// "RewardedVehicle" (behind an advertisement) offers the get-in button, or with the direct-ad remote
/// switch a 1.5 s fill bar that enters by itself; the remote values decide whether an advertisement
/// comes first. The entry fades to black, switches to the vehicle's controller, camera and controls,
/// and fades back; a bike's rider shows 0.3 s after.
/// </summary>
public sealed class Driver : Behaviour, IHeroModeOwner
{
    public const string FreeTag = "Player";
    public const string RewardedTag = "RewardedVehicle";
    public const float FillDuration = 1.5f;

    public static Driver? Instance;

    public bool ExitBus;
    public VehicleController? controller;
    public Routine? fillerRoutine;
    /// <summary>
    /// Names of the vehicles whose fill bar has completed once. A later full bar for the same name
    /// goes straight to EnterVehicle, with no advertisement.
    /// </summary>
    public readonly HashSet<string> unlockedVehicles = new();

    /// <summary>Pose of the vehicle at the latest entry of any scene; kept for the whole run.</summary>
    public static Vector3 savedVehiclePos;
    public static Quaternion savedVehicleRot = Quaternion.Identity;
    /// <summary>
    /// Tells a real saved pose from the initial zero one: HomeExitVehicle moves the vehicle only
    /// when this is true, or it would land at the world origin.
    /// </summary>
    public static bool hasSavedPosition;

    public bool EnterAgain;

    private readonly ScreenFade _fade = new();
    /// <summary>
    /// The delegates are built once in the constructor and reused by each entry. The fade takes a
    /// plain Action, so the paid or free choice travels as the choice between two delegates.
    /// </summary>
    private readonly Action _enterVehicle;
    private readonly Action _enterVehicleByAd;
    private readonly MediationHandler.RewardUserDelegate _reward;
    private readonly Action _freeStageTwo;
    private readonly Action _paidStageTwo;
    private readonly Action _freeStageThree;
    private readonly Action _paidStageThree;
    /// <summary>
    /// The vehicle this entry took, held for the later stages because another contact during the
    /// fade can change SelectedTaxi and currentTruck.
    /// </summary>
    private SceneObject? _entering;
    private SceneObject? _enteringTruck;
    private int _enteringIndex;

    public Driver()
    {
        // Set in the constructor, so it is available before OnLoad or OnStart runs; the driver
        // constructed last is the one found here.
        Instance = this;
        _enterVehicle = EnterVehicle;
        _enterVehicleByAd = EnterVehicleByAd;
        _reward = Reward;
        _freeStageTwo = FreeStageTwo;
        _paidStageTwo = PaidStageTwo;
        _freeStageThree = FreeStageThree;
        _paidStageThree = PaidStageThree;
    }

    /// <summary>
    /// Static values outlive the scene objects, so a new run that skipped this would still hold the
    /// last run's driver and saved pose.
    /// </summary>
    internal static void ResetForNewRun()
    {
        Instance = null;
        savedVehiclePos = Vector3.Zero;
        savedVehicleRot = Quaternion.Identity;
        hasSavedPosition = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var world = OpenWorldManager.Instance;
        var manager = GetInVehicleManager.instance;
        if (world == null || manager == null) return;
        var obj = other.Object;
        var rewarded = obj.CompareTag(RewardedTag);
        if (!rewarded && !obj.CompareTag(FreeTag)) return;
        manager.currentTruck = obj;
        manager.playerExitTransform = obj.Transform.ChildCount > 0 ? obj.Transform.GetChild(0) : null;
        // Enter picks the vehicle by this index when the click or reward arrives, so it has to be
        // set before either way in is offered.
        world.SelectedTaxi = IndexOf(world.Players, obj);
        var fillBadge = VehicleParts.Child(world.adFillerBG, 0);
        if (RemoteConfigHolder.isFreeCar && fillBadge != null) fillBadge.Object.SetActive(false);
        if (RemoteConfigHolder.isDirectAD)
        {
            Show(world.adFillerBG, true);
            if (world.adFillerImage != null) world.adFillerImage.FillAmount = 0f;
            // Stops a bar left from an earlier contact; otherwise two routines would drive the
            // same image and each would try to enter.
            if (fillerRoutine != null) StopRoutine(fillerRoutine);
            fillerRoutine = StartRoutine(FillAdBarRoutine(other));
        }
        else
        {
            Show(world.getInVehicleBtn, true);
        }
        var buttonBadge = VehicleParts.Child(world.getInVehicleBtn, 0);
        Action action;
        if (!rewarded)
        {
            buttonBadge?.Object.SetActive(false);
            action = _enterVehicle;
        }
        else
        {
            action = _enterVehicleByAd;
            // With the value 0, EnterVehicleByAd enters without an advertisement, so the badges
            // are not switched on.
            if (RemoteConfigHolder.ShowingADSForUnlockVehicles != 0)
            {
                buttonBadge?.Object.SetActive(true);
                fillBadge?.Object.SetActive(true);
            }
        }
        var button = Exists(world.getInVehicleBtn) ? world.getInVehicleBtn.Get<Button>() : null;
        if (button != null)
        {
            // The button is shared by all vehicles. Without clearing it, one click would also run
            // the actions added by earlier contacts.
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(this, action);
        }
    }

    protected override void OnTriggerExited(Collider other)
    {
        var world = OpenWorldManager.Instance;
        if (world == null) return;
        var obj = other.Object;
        if (obj.CompareTag(FreeTag) || obj.CompareTag(RewardedTag)) Show(world.getInVehicleBtn, false);
        // Leaving before the bar is full cancels the entry. Once it has filled, the routine has
        // already set this field to null and there is nothing to stop.
        if (fillerRoutine != null)
        {
            StopRoutine(fillerRoutine);
            fillerRoutine = null;
        }
        Show(world.adFillerBG, false);
        if (world.adFillerImage != null) world.adFillerImage.FillAmount = 0f;
    }

    /// <summary>The fill bar: fills over 1.5 s from the frame of the contact, then enters (after an advertisement the first time).</summary>
    public IEnumerator FillAdBarRoutine(Collider vehicle)
    {
        var world = OpenWorldManager.Instance;
        var elapsed = 0f;
        while (elapsed < FillDuration)
        {
            // The first pass runs in the contact's physics step: it still counts this frame's game time.
            elapsed += Time.InPhysicsStep ? Time.RealDelta * Time.Scale : Time.Delta;
            // The last frame usually overshoots, hence the clamp: 0.75 s gives 0.5, while 1.52 s
            // would give about 1.013 and is held at 1.
            if (world?.adFillerImage != null) world.adFillerImage.FillAmount = Math.Clamp(elapsed / FillDuration, 0f, 1f);
            yield return null;
        }
        if (world?.adFillerImage != null) world.adFillerImage.FillAmount = 1f;
        if (world != null) Show(world.adFillerBG, false);
        // Cleared before entering, so a trigger exit from here on does not try to stop a routine
        // that has done its work.
        fillerRoutine = null;
        // The vehicle can be destroyed while the bar fills, so its name is read only if the
        // collider is still alive.
        var key = vehicle.IsAlive ? vehicle.Object.Name : "";
        if (unlockedVehicles.Contains(key))
        {
            EnterVehicle();
            yield break;
        }
        unlockedVehicles.Add(key);
        if (RemoteConfigHolder.isFreeCar) Reward();
        else ShowRewarded();
    }

    /// <summary>The advertisement gate of a "RewardedVehicle", by the remote value at the moment of the click.</summary>
    public void EnterVehicleByAd()
    {
        // Values 1 and 3 enter only when the reward callback comes. Value 2 asks for an
        // interstitial and enters at once, without waiting for its outcome, and also enters when
        // there is no ad service.
        switch (RemoteConfigHolder.ShowingADSForUnlockVehicles)
        {
            case 0:
                Reward();
                break;
            case 1:
            case 3:
                ShowRewarded();
                break;
            case 2:
                if (Exists(MediationHandler.Instance)) MediationHandler.Instance!.ShowInterstitial();
                Reward();
                break;
        }
    }

    /// <summary>The free entry.</summary>
    public void EnterVehicle() => Enter(paid: false);

    /// <summary>The ad-paid entry; also the reward of the rewarded advertisement.</summary>
    public void Reward() => Enter(paid: true);

    private void ShowRewarded()
    {
        var ads = MediationHandler.Instance;
        if (Exists(ads)) ads!.ShowRewardedInterstitial(_reward);
        else Log.Warning("Driver on '{0}': no ad service, so the vehicle is not unlocked.", Name);
    }

    /// <summary>
    /// Checks everything before changing anything, so a refused entry leaves the world as it was.
    /// The paid flag selects the stage callbacks and with them the order of the later steps.
    /// </summary>
    private void Enter(bool paid)
    {
        var world = OpenWorldManager.Instance;
        var manager = GetInVehicleManager.instance;
        if (world == null || !Exists(manager)) return;
        var index = world.SelectedTaxi;
        var vehicle = index >= 0 && index < world.Players.Length ? world.Players[index] : null;
        // A reward can arrive long after its request: enter only from a live, walking hero into a live vehicle.
        if (!Exists(vehicle) || !vehicle!.ActiveInHierarchy || !Object.ActiveInHierarchy) return;
        // BeginEntry makes the same test, but only after the hero's mode is claimed. Testing here
        // first keeps a refused entry from leaving the hero in Driving mode on foot.
        if (manager!.Switch != VehicleSwitchState.Walking) return;
        var hero = Get<HeroMovementController>();
        if (hero != null && !hero.Modes.Enter(HeroMode.Driving, this)) return;
        if (!manager.BeginEntry(vehicle)) return;
        _entering = vehicle;
        _enteringTruck = manager.currentTruck;
        _enteringIndex = index;
        if (!paid && Exists(_enteringTruck) && _enteringTruck!.Name != "0") VehicleParts.ShowChild(_enteringTruck, 1, true);
        world.inVehicle = true;
        // Saved before the vehicle is handed to the player, so the home-base exit can return it to
        // where it stood.
        savedVehiclePos = vehicle.Transform.Position;
        savedVehicleRot = vehicle.Transform.Rotation;
        hasSavedPosition = true;
        Show(world.getInVehicleBtn, false);
        world.player = vehicle;
        controller = VehicleParts.SetDriven(vehicle, true);
        VehicleParts.SetKinematic(vehicle, false);
        // Child 0 is also what a contact takes as the exit point; both exits show it again.
        VehicleParts.ShowChild(vehicle, 0, false);
        VehicleParts.ShowChild(vehicle, 1, false);
        VehicleParts.SetBoxEnabled(vehicle, false);
        Show(world.blackScreen, true);
        if (Exists(world.enterVehicleAudio)) world.enterVehicleAudio!.Play();
        _fade.To(Loop, world.blackScreen, 1f, paid ? _paidStageTwo : _freeStageTwo);
    }

    /// <summary>Back on foot: the hero walks again, if it is still driving by this driver's entry.</summary>
    public void LeaveDriving()
    {
        // Passes this driver as owner, matching the owner given to Modes.Enter.
        var hero = Get<HeroMovementController>();
        hero?.Modes.Leave(HeroMode.Driving, this);
    }

    /// <summary>
    /// Nothing is undone here: the walking hero, camera and controls are brought back by
    /// GetInVehicleManager's exit stages.
    /// </summary>
    void IHeroModeOwner.LeaveMode(HeroMode left, HeroMode next)
    {
    }

    private void FreeStageTwo() => StageTwo(paid: false);

    private void PaidStageTwo() => StageTwo(paid: true);

    private void FreeStageThree() => StageThree(paid: false);

    private void PaidStageThree() => StageThree(paid: true);

    /// <summary>
    /// Swaps the walking view for the driving view while the screen is black, so the change is not
    /// seen. Both kinds of entry show CarUI here, but the paid one also hides Emotes now, and the
    /// free one waits until StageThree.
    /// </summary>
    private void StageTwo(bool paid)
    {
        var world = OpenWorldManager.Instance;
        var manager = GetInVehicleManager.instance;
        if (world == null || manager == null) return;
        if (!paid) Show(world.CarUI, true);
        if (Exists(manager.thirdPersonCamera)) manager.thirdPersonCamera!.Object.SetActive(false);
        Show(manager.thirdPersonPlayer, false);
        Show(manager.UIControls, false);
        if (paid) Show(world.Emotes, false);
        Show(world.busMainCamera, true);
        AimDrivingCamera(world.busMainCamera, _entering);
        if (paid) Show(world.CarUI, true);
        _fade.To(Loop, world.blackScreen, 0f, paid ? _paidStageThree : _freeStageThree);
    }

    private void StageThree(bool paid)
    {
        var world = OpenWorldManager.Instance;
        var manager = GetInVehicleManager.instance;
        if (world == null || manager == null) return;
        Show(world.blackScreen, false);
        if (!paid) Show(world.Emotes, false);
        var hud = manager.HudNavigation;
        if (Exists(hud) && Exists(_entering)) hud!.SetPlayer(DrivingCamera(world), _entering!.Transform);
        // Retagging makes the next contact take the free branch of OnTriggerEntered, so a vehicle
        // paid for once is not gated again.
        if (paid && Exists(_enteringTruck)) _enteringTruck!.Tag = FreeTag;
        Show(world.thirdPersonObjects, false);
        VehicleParts.SetKinematic(_entering, false);
        if (paid) world.SetCameraAngle();
        // Child 2 is shown only while the vehicle is driven; both exits hide it.
        VehicleParts.ShowChild(_entering, 2, true);
        if (!paid) world.SetCameraAngle();
        // Moves the switch from Entering to Driving. Until then both exits refuse to run, so this
        // has to stay at the end of the entry.
        manager.EntryFinished();
    }

    // A car is followed by the car package's camera, a bike by the bike package's; the other one rests.
    private static void AimDrivingCamera(SceneObject? cameraObject, SceneObject? vehicle)
    {
        if (!Exists(cameraObject)) return;
        var car = Exists(vehicle) ? vehicle!.Get<VehicleController>() : null;
        var follow = cameraObject!.Get<VehicleFollowCamera>();
        var bikeCamera = cameraObject.Get<MotorbikeCamera>();
        // A VehicleController takes precedence: an object counts as a bike only if it has a
        // MotorbikeController and no VehicleController.
        var isBike = car == null && Exists(vehicle) && vehicle!.Get<MotorbikeController>() != null;
        if (follow != null)
        {
            follow.Target = car;
            follow.Enabled = !isBike;
        }
        if (bikeCamera != null)
        {
            bikeCamera.Target = isBike ? vehicle!.Transform : null;
            bikeCamera.Enabled = isBike;
            // Called after the target is set, and while the screen is still black.
            if (isBike) bikeCamera.Snap();
        }
    }

    /// <summary>
    /// Looks for the camera on the first child of taxiMainCamera's first child. If a level is
    /// missing the result is null, and the compass is given no camera.
    /// </summary>
    private static Camera? DrivingCamera(OpenWorldManager world)
    {
        var first = VehicleParts.Child(world.taxiMainCamera, 0);
        var second = first != null && first.ChildCount > 0 ? first.GetChild(0) : null;
        return second?.Object.Get<Camera>();
    }

    private static int IndexOf(SceneObject[] players, SceneObject obj)
    {
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] == obj) return i;
        }
        return 0;
    }
}
