/*
 * Follows a vehicle entry from the hero's contact to driving. Touch selects the vehicle, and then
 * the get-in button or the timed fill bar starts the entry, directly or by way of an ad. The entry
 * sets registry.player at once, hands over hero, camera and controls after one fade, and ends
 * after the second, when the switch state goes from Entering to Driving. Game frames hold under a
 * full-screen ad, so tests close it before stepping through the fades. Registry, Driver and Switch
 * carry the state that the checks read.
 */
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Tests.Vehicles;

public sealed class VehicleEntryTests
{
    /// <summary>
    /// These are indexes into the world's vehicles, as Vehicle and Touch take them; SelectedTaxi
    /// holds the same number after a contact.
    /// </summary>
    private const int FreeCar = 0;
    private const int RewardedCar = 1;
    private const int FreeBike = 20;

    [Fact]
    public void The_free_entry_runs_its_three_stages_on_exact_frames()
    {
        using var w = new VehicleWorld();
        var car = w.Vehicle(FreeCar);
        var registry = w.Registry;
        var black = registry.blackScreen!;
        w.Touch(FreeCar);
        Assert.True(registry.getInVehicleBtn!.ActiveSelf);
        Assert.Same(car, w.Switch.currentTruck);
        Assert.Equal(FreeCar, registry.SelectedTaxi);

        // Read before the click, because the entry makes the body dynamic and physics may move the
        // car from then on.
        var pose = car.Transform.Position;
        Assert.True(w.ClickGetIn());
        var controller = car.Get<VehicleController>()!;
        // The first stage happens inside the click: no frame has run yet, but the vehicle is
        // already live and its position saved.
        Assert.True(black.ActiveSelf);
        Assert.Same(car, registry.player);
        Assert.True(registry.inVehicle);
        Assert.True(controller.Enabled);
        Assert.Same(controller, VehicleSceneManager.Instance!.ActivePlayerVehicle);
        // A parked vehicle is kinematic. Driving needs a dynamic body, and the box collider used
        // while parked is switched off.
        Assert.False(car.Get<RigidBody>()!.IsKinematic);
        Assert.False(car.Get<BoxCollider>()!.Enabled);
        Assert.False(car.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(car.Transform.GetChild(1).Object.ActiveSelf);
        Assert.False(registry.getInVehicleBtn.ActiveSelf);
        Assert.True(Driver.hasSavedPosition);
        Assert.Equal(pose, Driver.savedVehiclePos);
        Assert.Equal(HeroMode.Driving, w.Refs.Hero.Movement.Modes.Current);

        // One frame short of the first fade nothing visible may have changed; the next frame must
        // make the whole handover.
        w.Step(VehicleWorld.Fade - 1);
        Assert.True(w.Hero.ActiveSelf);
        Assert.False(registry.CarUI!.ActiveSelf);
        w.Step();
        Assert.False(w.Hero.ActiveSelf);
        Assert.False(w.Refs.MainCamera.Object.ActiveSelf);
        Assert.False(w.Refs.Hud.OnFootControls.ActiveSelf);
        Assert.True(registry.CarUI.ActiveSelf);
        Assert.True(registry.busMainCamera!.ActiveSelf);
        Assert.Same(controller, registry.busMainCamera.Get<VehicleFollowCamera>()!.Target);
        // The screen is fully black on the handover frame, which hides the jump from one camera to
        // the other.
        Assert.Equal(1f, black.Get<Image>()!.Color.A);
        Assert.Same(w.Refs.Vehicles!.Camera, w.Loop.Render.MainCamera);

        // The second fade is bounded the same way: still Entering after 2 x Fade - 1 frames,
        // Driving one frame later.
        w.Step(VehicleWorld.Fade - 1);
        Assert.True(black.ActiveSelf);
        Assert.False(car.Transform.GetChild(2).Object.ActiveSelf);
        Assert.Equal(VehicleSwitchState.Entering, w.Switch.Switch);
        w.Step();
        Assert.False(black.ActiveSelf);
        Assert.True(car.Transform.GetChild(2).Object.ActiveSelf);
        Assert.False(registry.thirdPersonObjects!.ActiveSelf);
        // The compass must follow the car and its camera, since the hero and his camera are now
        // inactive.
        Assert.Same(car.Transform, w.Refs.OpenWorld!.Compass.PlayerTransform);
        Assert.Same(w.Refs.Vehicles.Camera, w.Refs.OpenWorld.Compass.PlayerCamera);
        Assert.Equal(VehicleSwitchState.Driving, w.Switch.Switch);
        Assert.Equal(Driver.FreeTag, car.Tag);
    }

    [Fact]
    public void A_bike_shows_its_rider_three_tenths_of_a_second_after_the_entry_ends()
    {
        using var w = new VehicleWorld();
        var bike = w.Vehicle(FreeBike);
        var rider = bike.Get<SkylineWarden.Game.World.bikerman>()!.Biker!;
        w.Touch(FreeBike);
        Assert.Equal(FreeBike, w.Registry.SelectedTaxi);
        w.ClickGetIn();
        w.Step(2 * VehicleWorld.Fade);
        Assert.True(bike.Get<SkylineWarden.Platform.Bikes.MotorbikeController>()!.Enabled);
        Assert.True(w.Refs.Vehicles!.BikeCamera.Enabled);
        Assert.False(w.Refs.Vehicles.FollowCamera.Enabled);
        // The delay counts from the end of the entry: 0.28 s is just short of 0.3 s, and 0.28 +
        // 0.04 = 0.32 s is just past it.
        w.RunFor(0.28f);
        Assert.False(rider.ActiveSelf);
        w.RunFor(0.04f);
        Assert.True(rider.ActiveSelf);
    }

    /// <summary>
    /// Gate 0 treats the vehicle as free, 1 and 3 make the entry wait until a rewarded ad closes,
    /// and 2 shows an ad but enters at once. With 4 and -1 the click neither shows an ad nor
    /// enters.
    /// </summary>
    public static TheoryData<int, bool, bool> Gates => new()
    {
        // gate value, an ad is shown, entry starts before any ad closes
        { 0, false, true },
        { 1, true, false },
        { 2, true, true },
        { 3, true, false },
        { 4, false, false },
        { -1, false, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_rewarded_vehicle_is_entered_as_the_gate_value_says(int gate, bool adShown, bool enteredAtOnce)
    {
        using var w = new VehicleWorld(gate: gate);
        // Interstitials are allowed and loaded before the click, so that ads other than rewarded
        // ones can be ready too; the four frames give the load time to finish.
        SkylineWarden.Game.Ads.RemoteConfigHolder.ShowInterstitialInGame = true;
        SkylineWarden.Game.Ads.MediationHandler.Instance!.LoadInterstitialAds();
        w.Step(4);
        var car = w.Vehicle(RewardedCar);
        w.Touch(RewardedCar);
        var badge = w.Registry.getInVehicleBtn!.Transform.GetChild(0).Object;
        // The badge depends on the gate alone, so 4 and -1 show it although their click does
        // nothing.
        Assert.Equal(gate != 0, badge.ActiveSelf);
        w.ClickGetIn();
        Assert.Equal(adShown, w.Platform.Screen.IsFullScreenUp);
        Assert.Equal(enteredAtOnce, w.Registry.player == car);
        if (gate is 1 or 3)
        {
            Assert.Equal(FullScreenAdKind.Rewarded, w.Platform.Screen.FullScreen!.Kind);
            w.CloseAd();
            Assert.Same(car, w.Registry.player);
        }
        // Gates 4 and -1 have entered nothing and end here. Gate 2 goes on with its ad still up,
        // and the fades could not advance until that ad is closed.
        if (w.Registry.player != car) return;
        // The ad-paid entry hides the emote controls at 1.5 s and retags the vehicle at 3 s.
        if (w.Platform.Screen.IsFullScreenUp) w.CloseAd();
        w.Step(2 * VehicleWorld.Fade + 2);
        Assert.Equal(Driver.FreeTag, car.Tag);
    }

    [Fact]
    public void A_rewarded_vehicle_entered_once_answers_the_next_contact_as_a_free_one()
    {
        using var w = new VehicleWorld(gate: 1);
        var car = w.Vehicle(RewardedCar);
        w.Touch(RewardedCar);
        w.ClickGetIn();
        w.CloseAd();
        w.Step(2 * VehicleWorld.Fade + 2);
        // Leaving is given two fades as well, so the hero is back on foot before he walks away.
        w.Switch.ExitVehicle();
        w.Step(2 * VehicleWorld.Fade + 2);
        // The old contact has to end first, or the next Touch would not count as a new one.
        w.WalkAway();
        w.Touch(RewardedCar);
        // The first entry retagged the car as free, so the badge stays off and no ad is asked for
        // even with gate 1.
        Assert.False(w.Registry.getInVehicleBtn!.Transform.GetChild(0).Object.ActiveSelf);
        w.ClickGetIn();
        Assert.False(w.Platform.Screen.IsFullScreenUp);
        Assert.Same(car, w.Registry.player);
        Assert.Equal(VehicleSwitchState.Entering, w.Switch.Switch);
    }

    [Fact]
    public void Without_an_ad_ready_the_click_enters_nothing_and_the_button_stays()
    {
        // The rewarded unit's loads are queued to fail, so the click finds no ad to show.
        using var w = new VehicleWorld(gate: 1, setup: p => p.Mediation.QueueLoads(p.Settings.RewardedInterstitialUnitId, false, false, false));
        w.Touch(RewardedCar);
        w.ClickGetIn();
        w.Step(2 * VehicleWorld.Fade);
        Assert.Null(w.Registry.player);
        Assert.True(w.Registry.getInVehicleBtn!.ActiveSelf);
        Assert.True(w.Hero.ActiveSelf);
    }

    [Fact]
    public void The_fill_bar_fills_for_a_second_and_a_half_then_asks_for_an_ad_the_first_time_only()
    {
        using var w = new VehicleWorld(directAd: true);
        var registry = w.Registry;
        var car = w.Vehicle(FreeCar);
        w.Touch(FreeCar);
        Assert.True(registry.adFillerBG!.ActiveSelf);
        Assert.False(registry.getInVehicleBtn!.ActiveSelf);
        // Half of 1.5 s should fill about half of the bar; the margin allows for whole frames.
        w.RunFor(0.75f);
        Assert.InRange(registry.adFillerImage!.FillAmount, 0.45f, 0.55f);
        // 0.75 + 0.8 = 1.55 s, just past the full bar.
        w.RunFor(0.8f);
        Assert.False(registry.adFillerBG.ActiveSelf);
        // The car is recorded by name when the ad goes up, before it has been closed.
        Assert.Contains(car.Name, w.Driver.unlockedVehicles);
        Assert.Equal(FullScreenAdKind.Rewarded, w.Platform.Screen.FullScreen?.Kind);
        w.CloseAd();
        Assert.Same(car, registry.player);
        w.Step(2 * VehicleWorld.Fade + 2);
        w.Switch.ExitVehicle();
        w.Step(2 * VehicleWorld.Fade + 2);

        w.WalkAway();
        w.Touch(FreeCar);
        // The bar has to fill again on the second visit, but then the entry starts without an ad.
        w.RunFor(1.6f);
        Assert.False(w.Platform.Screen.IsFullScreenUp);
        Assert.Equal(VehicleSwitchState.Entering, w.Switch.Switch);
    }

    [Fact]
    public void Walking_off_cancels_the_fill_bar_and_a_second_vehicle_restarts_it()
    {
        // With freeCar set, a full bar leads straight to the entry, so no ad has to be closed in
        // this test.
        using var w = new VehicleWorld(freeCar: true, directAd: true);
        w.Touch(FreeCar);
        w.RunFor(1f);
        w.WalkAway();
        Assert.False(w.Registry.adFillerBG!.ActiveSelf);
        Assert.Equal(0f, w.Registry.adFillerImage!.FillAmount);
        // One second before the walk and one after would pass 1.5 s if the bar had only paused, so
        // a null player proves that it was cancelled.
        w.RunFor(1f);
        Assert.Null(w.Registry.player);

        w.Touch(FreeCar);
        w.RunFor(1f);
        w.Touch(RewardedCar);
        // A carried-over fill would stand near 1 / 1.5 = 0.67 here; the new contact must start
        // from zero.
        Assert.InRange(w.Registry.adFillerImage.FillAmount, 0f, 0.05f);
        w.RunFor(1.6f);
        Assert.Same(w.Vehicle(RewardedCar), w.Registry.player);
    }

    [Fact]
    public void Contacts_during_the_fade_do_not_change_the_vehicle_that_is_entered_or_retagged()
    {
        using var w = new VehicleWorld(gate: 0);
        var rewarded = w.Vehicle(RewardedCar);
        var other = w.Vehicle(FreeCar);
        w.Touch(RewardedCar);
        w.ClickGetIn();
        Assert.Same(rewarded, w.Registry.player);
        w.Touch(FreeCar);
        // The contact does change currentTruck during the fade, so the entry under way has to hold
        // on to its own vehicle.
        Assert.Same(other, w.Switch.currentTruck);
        // Whether or not the second click is accepted, it must not replace the vehicle being
        // entered.
        Assert.False(w.ClickGetIn() && w.Registry.player != rewarded);
        w.Step(2 * VehicleWorld.Fade + 2);
        Assert.Same(rewarded, w.Registry.player);
        Assert.Equal(Driver.FreeTag, rewarded.Tag);
        Assert.False(other.Get<VehicleController>()!.Enabled);
        // The touched car stays parked: its body is still kinematic and its controller off.
        Assert.True(other.Get<RigidBody>()!.IsKinematic);
        Assert.Same(rewarded.Transform, w.Refs.OpenWorld!.Compass.PlayerTransform);
    }

    [Fact]
    public void A_late_reward_does_not_start_an_entry_while_driving_or_into_a_vehicle_that_is_gone()
    {
        // The display fails, so the reward waits for the next close of any interstitial.
        using var w = new VehicleWorld(gate: 1, setup: p => p.Mediation.FailNextDisplays());
        var rewarded = w.Vehicle(RewardedCar);
        w.Touch(RewardedCar);
        w.ClickGetIn();
        w.Step(2);
        Assert.Null(w.Registry.player);

        w.Touch(FreeCar);
        w.ClickGetIn();
        w.Step(2 * VehicleWorld.Fade + 2);
        Assert.Same(w.Vehicle(FreeCar), w.Registry.player);
        // Calls the reward directly in place of the late close. The hero is driving another car,
        // so it must neither move him nor retag the rewarded one.
        w.Driver.Reward();
        Assert.Same(w.Vehicle(FreeCar), w.Registry.player);
        Assert.Equal(Driver.RewardedTag, rewarded.Tag);

        w.Switch.ExitVehicle();
        w.Step(2 * VehicleWorld.Fade + 2);
        w.Touch(RewardedCar);
        // The contact has selected this car, so switching it off leaves the reward pointing at a
        // vehicle that cannot be entered.
        rewarded.SetActive(false);
        w.Driver.Reward();
        // The exit does not clear player, so it still names the free car; the Walking state is
        // what shows that no entry began.
        Assert.Same(w.Vehicle(FreeCar), w.Registry.player);
        Assert.Equal(VehicleSwitchState.Walking, w.Switch.Switch);
    }
}
