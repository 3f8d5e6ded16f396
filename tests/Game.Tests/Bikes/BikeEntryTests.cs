/*
 * Checks getting on and off bikes in the open world, and the state each switch leaves in the
 * controller, rider, HUD, sound and camera. The usual path is to find the bike's index in the
 * registry, touch it, click the get-in button and wait for the fades; leaving goes through
 * ExitVehicle or the exit button. One test mounts the hero directly instead, and the last runs the
 * check that reports missing bike parts.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Tests.Vehicles;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class BikeEntryTests
{
    [Fact]
    public void The_hover_bike_is_entered_like_the_other_bikes_and_its_HUD_shows_only_while_it_is_ridden()
    {
        using var w = new VehicleWorld();
        var bikes = w.Refs.Bikes!;
        // The heroes tab sits where the nitro bar shows; it makes way while a bike is ridden.
        var tab = w.Loop.Scene.Create("HeroesTab");
        bikes.Hud.BikeUi.Get<HideWhileShown>()!.hidden = new SceneObject?[] { tab };
        var index = System.Array.IndexOf(w.Registry.Players, bikes.Hover.Object);
        // IndexOf gives -1 for an object that is not in the list, so this line also catches a bike
        // that was left out of the registry.
        Assert.True(index >= OpenWorldManager.FirstBikeIndex);
        Assert.False(bikes.Hud.BikeUi.ActiveSelf);

        w.Touch(index);
        w.ClickGetIn();
        // Waits two fade lengths and 30 steps more, so the checks read the state after the switch,
        // not one in the middle of it.
        w.Step(2 * VehicleWorld.Fade + 30);
        Assert.True(bikes.Hover.Controller.Enabled);
        Assert.True(bikes.Hover.RiderObject.ActiveSelf);
        Assert.True(bikes.Hud.BikeUi.ActiveSelf);
        Assert.True(bikes.Hud.HoverUi.ActiveSelf);
        // The camera must follow this bike's controller, because the HUD takes its readings from
        // there.
        Assert.Same(bikes.Hover.Controller, ((BikeCamera)w.Refs.Vehicles!.BikeCamera).Controller);
        Assert.True(bikes.Stunts.isMoving, "the engine runs while ridden");
        Assert.False(tab.ActiveSelf);

        var start = bikes.Hover.Object.Transform.Position;
        w.Loop.Input.SetKey(Key.W, true);
        w.RunFor(1f);
        w.Loop.Input.SetKey(Key.W, false);
        Assert.True((bikes.Hover.Object.Transform.Position - start).Length() > 3f);
        Assert.NotEqual("N", bikes.Hud.GearText.Value);

        w.Switch.ExitVehicle();
        w.Step(2 * VehicleWorld.Fade + 4);
        Assert.False(bikes.Hover.Controller.Enabled);
        Assert.False(bikes.Hud.BikeUi.ActiveSelf);
        Assert.False(bikes.Stunts.isMoving);
        Assert.True(tab.ActiveSelf);
    }

    [Fact]
    public void A_hero_put_straight_on_a_bike_for_a_test_scene_gets_off_by_the_exit_button()
    {
        using var w = new VehicleWorld();
        var bike = w.Refs.Bikes!.Bikes[0];
        // Mount skips the touch, the button and the fades, so the switch must already report
        // Driving for the normal way out to work from here.
        SkylineWarden.Game.Scenes.GameScene.Bikes.BikeMount.Mount(w.Refs, bike);
        w.Step(2);
        Assert.Equal(VehicleSwitchState.Driving, w.Switch.Switch);

        Assert.True(w.Refs.Vehicles!.Exit.Click());
        w.Step(2 * VehicleWorld.Fade + 4);
        Assert.Equal(VehicleSwitchState.Walking, w.Switch.Switch);
        Assert.True(w.Hero.ActiveSelf);
        Assert.False(bike.Controller.Enabled);
        Assert.False(bike.RiderObject.ActiveSelf);
        Assert.Equal(SkylineWarden.Game.Hero.HeroMode.Walking, w.Refs.Hero.Movement.Modes.Current);
    }

    [Fact]
    public void Holding_the_hand_brake_button_at_speed_starts_the_brake_sound_once_and_letting_go_stops_it()
    {
        using var w = new VehicleWorld();
        // The recording output goes in before the ride, so that every start of the brake clip is
        // counted.
        var audio = new Engine.Audio.RecordingAudioOutput(w.Loop.Time);
        w.Loop.Audio.Output = audio;
        var bike = w.Refs.Bikes!.Bikes[0];
        var index = System.Array.IndexOf(w.Registry.Players, bike.Object);
        w.Touch(index);
        w.ClickGetIn();
        w.Step(2 * VehicleWorld.Fade + 30);
        Assert.True(bike.Controller.Enabled);
        var camera = (BikeCamera)w.Refs.Vehicles!.BikeCamera;
        var brake = camera.brakeSound!;

        // The speed is set straight on the body, well above the 10 m/s from which the brake sound
        // plays, to spare the test a run-up.
        bike.Rig.Body.Velocity = bike.Object.Transform.Forward * 16f;
        w.Loop.Input.SetKey(Key.Space, true);
        // The key is held for 20 steps with one start counted, so the sound is not started anew on
        // each step.
        w.Step(20);
        Assert.True(brake.IsPlaying);
        Assert.Equal(1, audio.StartCount(brake.Clip!));
        w.Loop.Input.SetKey(Key.Space, false);
        w.Step(2);
        Assert.False(brake.IsPlaying);
    }

    [Fact]
    public void The_bikes_build_clean_and_the_check_names_what_a_bike_lacks()
    {
        using var w = new VehicleWorld();
        var bikes = w.Refs.Bikes!;
        Assert.Equal(0, SkylineWarden.Game.Scenes.GameScene.Bikes.BikesCheck.Run(bikes, w.Loop.Log));
        // Two parts are removed, the IK points of one bike and the camera's brake sound, and Run
        // returns the number of problems it found: 2, against 0 for the untouched scene.
        bikes.Bikes[1].Rider.IKPoints = null;
        bikes.Camera.brakeSound = null;
        Assert.Equal(2, SkylineWarden.Game.Scenes.GameScene.Bikes.BikesCheck.Run(bikes, w.Loop.Log));
        Assert.True(w.Logs.ContainsPart("IKPoints is not set"));
    }
}
