/*
 * Tests the simple car, which is driven by hold buttons on the screen, through a VehicleWorld.
 * StandBy puts the hero beside the car, the contact sets currentCar and shows the get-in button,
 * and that one button then serves for both entering and leaving. Once the hero is seated, the
 * controls turn held buttons or keys into axis values that move the car. The tests also check that
 * contacts with other cars leave the seated car alone.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;
using SkylineWarden.Game.Vehicles;

namespace SkylineWarden.Game.Tests.Vehicles;

public sealed class SimpleCarTests
{
    private static void StandBy(VehicleWorld w, CarController car)
    {
        // The exit point lies within reach of the car's contact. The hero is placed slightly above
        // it, and two frames let the contact be noticed.
        w.Hero.Transform.Position = car.exitPoint!.Position + new Vector3(0f, 0.1f, 0f);
        w.Step(2);
    }

    [Fact]
    public void Getting_in_and_out_swaps_the_controls_and_sets_the_camera_to_45_then_15()
    {
        using var w = new VehicleWorld();
        var simple = w.Refs.Vehicles!.SimpleCar;
        var car = simple.Car;
        var hero = w.Refs.Hero;
        Assert.Equal(SkylineWarden.Game.Scenes.GameScene.Hero.CameraRigBuilder.OnFootDistance, w.Refs.CameraRig.distance);
        Assert.False(simple.GetInCarButton.Object.ActiveSelf);
        StandBy(w, car);
        Assert.Same(car, simple.Interaction.currentCar);
        Assert.True(simple.GetInCarButton.Object.ActiveSelf);
        Assert.True(w.Logs.Entries.Exists(e => e.Message == "Car detected: SimpleCar"));

        simple.GetInCarButton.Click();
        Assert.True(simple.Interaction.inCar);
        Assert.True(car.isDriving);
        Assert.Equal(45f, w.Refs.CameraRig.distance);
        Assert.False(hero.Movement.Enabled);
        Assert.Equal(HeroMode.Driving, hero.Movement.Modes.Current);
        Assert.False(w.Refs.Hero.Movement.playerModel!.ActiveSelf);
        Assert.True(car.carControllersUI!.ActiveSelf);
        Assert.False(w.Refs.Hud.OnFootControls.ActiveSelf);
        // The hero becomes a child of the car so that he travels with it; the exit has to undo
        // this as well as the seat position.
        Assert.Same(car.Transform, w.Hero.Transform.Parent);
        Assert.Equal(car.carSeat!.Position, w.Hero.Transform.Position);
        Assert.True(car.CarParticle!.Object.ActiveSelf);

        // A few frames in the seat, so the exit is not tested within the very frame of the entry.
        w.Step(5);
        simple.GetInCarButton.Click();
        Assert.False(simple.Interaction.inCar);
        Assert.False(car.isDriving);
        Assert.Equal(15f, w.Refs.CameraRig.distance);
        Assert.Null(w.Hero.Transform.Parent);
        Assert.Equal(car.exitPoint!.Position, w.Hero.Transform.Position);
        Assert.True(hero.Movement.Enabled);
        Assert.Equal(HeroMode.Walking, hero.Movement.Modes.Current);
        Assert.True(w.Refs.Hero.Movement.playerModel!.ActiveSelf);
        Assert.False(car.carControllersUI.ActiveSelf);
        Assert.True(w.Refs.Hud.OnFootControls.ActiveSelf);
        // The exit clears currentCar although the hero still stands within the contact. Without a
        // new contact there is no car for the next press to enter.
        Assert.Null(simple.Interaction.currentCar);
        // The button stays until the contact ends; pressed now it does nothing.
        Assert.True(simple.GetInCarButton.Object.ActiveSelf);
        simple.GetInCarButton.Click();
        Assert.False(simple.Interaction.inCar);
    }

    [Fact]
    public void The_hold_buttons_drive_the_seated_car_capped_at_full_speed_and_release_on_lift_or_drag_off()
    {
        using var w = new VehicleWorld();
        var simple = w.Refs.Vehicles!.SimpleCar;
        var car = simple.Car;
        var controls = simple.Controls;
        StandBy(w, car);
        simple.GetInCarButton.Click();
        w.Step(2);

        var forward = controls.forwardButton!;
        // W holds the forward button and pushes the axis: the frame move stays at speed x dt.
        w.Loop.Input.SetKey(Key.W, true);
        w.Step();
        Assert.Equal(1f, controls.verticalInput);
        // Measured only after a frame with the key down, so the second that follows is driven from
        // start to end.
        var start = car.Transform.Position;
        w.RunFor(1f);
        // Height is left out, so settling does not count as travel. Frames give 20 x 1 s = 20 m
        // and 50 physics steps of 0.4 m another 20 m. If button and axis added up, the frame part
        // would be 40 m and the total 60 m.
        var travelled = Vector2.Distance(new(start.X, start.Z), new(car.Transform.Position.X, car.Transform.Position.Z));
        // Each frame moves at most 20 x dt, and each physics step 20 x 0.02: about 40 m in a second, never 60.
        Assert.InRange(travelled, 30f, 42f);
        w.Loop.Input.SetKey(Key.W, false);
        w.Step();
        Assert.Equal(0f, controls.verticalInput);

        // A finger on the right button, then dragged off it: released as lifting it would.
        var right = controls.rightButton!.RectTransform.ScreenRect.Center;
        var input = w.Loop.Input;
        input.SetMousePosition(right);
        input.SetMouseButton(MouseButton.Left, true);
        w.Step();
        Assert.Equal(1f, controls.horizontalInput);
        // The mouse button is still down, so leaving the control's rectangle must release it
        // without a lift.
        input.SetMousePosition(right + new Vector2(0f, -400f));
        w.Step();
        Assert.Equal(0f, controls.horizontalInput);
        input.SetMouseButton(MouseButton.Left, false);
        w.Step();
        // The later lift, away from the control, must not disturb an axis already back at zero.
        Assert.Equal(0f, controls.horizontalInput);
    }

    [Fact]
    public void A_parked_simple_car_ignores_the_keys_and_a_missing_button_is_reported_once()
    {
        using var w = new VehicleWorld();
        var car = w.Refs.Vehicles!.SimpleCar.Car;
        var start = car.Transform.Position;
        w.Loop.Input.SetKey(Key.W, true);
        w.Loop.Input.SetKey(Key.D, true);
        w.RunFor(1f);
        // The small tolerance leaves room for the car to settle on the street.
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.05f);

        var stray = w.Loop.Scene.Create("Stray");
        var controls = stray.Add<CarUIController>();
        // Only the forward button is assigned; the three messages expected below stand for the
        // ones left unset.
        controls.forwardButton = w.Refs.Vehicles.SimpleCar.Controls.forwardButton;
        w.Step();
        Assert.Equal(3, w.Logs.Entries.FindAll(e => e.Message == CarUIController.MissingButton).Count);
    }

    [Fact]
    public void While_seated_another_cars_contact_does_not_change_the_car_the_exit_uses()
    {
        using var w = new VehicleWorld();
        var simple = w.Refs.Vehicles!.SimpleCar;
        var car = simple.Car;
        StandBy(w, car);
        simple.GetInCarButton.Click();
        var other = w.Loop.Scene.Create("OtherCar");
        other.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, 1f);
        other.Add<CarController>();
        var zone = other.Add<SkylineWarden.Engine.Physics.SphereCollider>();
        zone.IsTrigger = true;
        // The zone reaches 5 m from a point 1 m beside the car, so it covers the seated hero and
        // produces a contact.
        zone.Radius = 5f;
        w.Step(3);
        Assert.Same(car, simple.Interaction.currentCar);
        // Switching the other car off ends its contact. That end must not clear the seated car or
        // hide the button needed to get out.
        other.SetActive(false);
        w.Step(2);
        Assert.Same(car, simple.Interaction.currentCar);
        Assert.True(simple.GetInCarButton.Object.ActiveSelf);
        simple.GetInCarButton.Click();
        // Landing on the first car's exit point shows which car the exit used.
        Assert.Equal(car.exitPoint!.Position, w.Hero.Transform.Position);
        Assert.False(car.isDriving);
    }
}
