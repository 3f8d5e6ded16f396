/*
 * Checks what happens when the hero leaves a vehicle by the exit button, by a direct call or
 * through the home base panel. Each test drives its own VehicleWorld, triggers the exit, checks
 * what must already have changed, then steps whole fades to see the later stages: the hero returns
 * in the first fade, and the walking state is reached by the end of the second. Static state such
 * as Driver.savedVehiclePos outlives a world, so each test disposes its world through using.
 */
using System.Numerics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Tests.Vehicles;

public sealed class VehicleExitTests
{
    /// <summary>
    /// Walks the hero to the vehicle, clicks the get-in button and runs 2 * 96 + 2 = 194 frames,
    /// enough for both fades. The closing assert makes a failed entry show up here and not in a
    /// later check.
    /// </summary>
    private static VehicleWorld Driving(int index)
    {
        var w = new VehicleWorld();
        w.Touch(index);
        w.ClickGetIn();
        w.Step(2 * VehicleWorld.Fade + 2);
        Assert.Equal(VehicleSwitchState.Driving, w.Switch.Switch);
        return w;
    }

    [Fact]
    public void The_button_exit_parks_at_once_and_the_hero_steps_out_at_the_exit_point_behind_the_fade()
    {
        using var w = Driving(0);
        var car = w.Vehicle(0);
        // The car moves 6 units first, so the exit point checked below must be the car's present
        // one, not where the hero got in.
        car.Transform.Position += new Vector3(0f, 0f, 6f);
        w.Step(2);
        Assert.True(w.Refs.Vehicles!.Exit.Click());
        // No frame runs between the click and these checks, so parking must be finished inside the
        // click itself.
        Assert.False(car.Get<VehicleController>()!.Enabled);
        Assert.True(car.Get<RigidBody>()!.IsKinematic);
        Assert.True(car.Get<BoxCollider>()!.Enabled);
        Assert.True(car.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(car.Transform.GetChild(2).Object.ActiveSelf);
        Assert.False(car.Transform.GetChild(car.Transform.ChildCount - 1).Object.ActiveSelf);
        Assert.Same(w.Registry.VehiclesParent!.Transform, car.Transform.Parent);
        Assert.False(w.Registry.inVehicle);
        Assert.False(w.Hero.ActiveSelf);

        w.Step(VehicleWorld.Fade);
        Assert.True(w.Hero.ActiveSelf);
        Assert.True(w.Refs.MainCamera.Object.ActiveSelf);
        Assert.True(w.Refs.Hud.OnFootControls.ActiveSelf);
        Assert.False(w.Registry.CarUI!.ActiveSelf);
        Assert.False(w.Registry.busMainCamera!.ActiveSelf);
        Assert.True(w.Driver.ExitBus);
        var exit = car.Transform.GetChild(0).Position;
        Assert.True(Vector2.Distance(new(exit.X, exit.Z), new(w.Hero.Transform.Position.X, w.Hero.Transform.Position.Z)) < 0.2f);
        Assert.Same(w.Hero.Transform, w.Refs.OpenWorld!.Compass.PlayerTransform);
        Assert.Equal(HeroMode.Walking, w.Refs.Hero.Movement.Modes.Current);
        Assert.True(w.Refs.Hero.Movement.Enabled);

        w.Step(VehicleWorld.Fade);
        Assert.False(w.Registry.blackScreen!.ActiveSelf);
        Assert.Equal(VehicleSwitchState.Walking, w.Switch.Switch);
    }

    [Fact]
    public void Leaving_a_bike_by_the_button_hides_its_rider_at_once()
    {
        using var w = Driving(20);
        w.RunFor(0.5f);
        var rider = w.Vehicle(20).Get<bikerman>()!.Biker!;
        Assert.True(rider.ActiveSelf);
        w.Switch.ExitVehicle();
        Assert.False(rider.ActiveSelf);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void Leaving_a_bike_that_lies_on_its_side_puts_the_hero_beside_it_on_the_street_not_under_it(float roll)
    {
        using var w = Driving(20);
        var bike = w.Vehicle(20).Transform;
        var upright = bike.Rotation;
        // Taken while the bike still stands, because rolling it about its own Z axis swings the
        // exit point too: a sideways (x, 0, 0) becomes (0, x, 0) at 90 degrees and (0, -x, 0) at
        // -90, which would put the hero above or below the bike.
        var beside = bike.GetChild(0).Position - bike.Position;
        bike.Rotation = upright * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f);
        w.Switch.ExitVehicle();
        w.Step(VehicleWorld.Fade + 1);

        Assert.True(w.Hero.ActiveSelf);
        var hero = w.Hero.Transform.Position;
        Assert.True(hero.Y > bike.Position.Y - 0.1f, $"the hero stepped out at height {hero.Y}, the bike lies at {bike.Position.Y}");
        var expected = bike.Position + beside;
        Assert.True(Vector2.Distance(new(expected.X, expected.Z), new(hero.X, hero.Z)) < 0.3f);
    }

    [Fact]
    public void The_home_base_exit_puts_the_vehicle_back_and_the_hero_at_the_base_with_the_game_resumed()
    {
        using var w = Driving(0);
        var car = w.Vehicle(0);
        var saved = Driver.savedVehiclePos;
        car.Transform.Position += new Vector3(0f, 0f, 8f);
        w.Step(2);
        w.Registry.PanelForConfirmationHomeBase();
        Assert.Equal(0f, w.Loop.Time.Scale);
        // The position is sampled after ten frames at time scale 0 and again ten frames later;
        // equal values show that the vehicle holds still while paused.
        w.Step(10);
        var paused = car.Transform.Position;
        w.Step(10);
        Assert.Equal(paused, car.Transform.Position);
        Assert.True(w.Refs.OpenWorld!.YesButton.Click());
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.False(w.Registry.BaseStationPanel!.ActiveSelf);
        Assert.Equal(saved, car.Transform.Position);
        Assert.True(car.Get<RigidBody>()!.IsKinematic);

        w.Step(VehicleWorld.Fade);
        var home = w.Refs.OpenWorld.BasePosition.Position;
        Assert.True(Vector3.Distance(home, w.Hero.Transform.Position) < 0.2f);
        Assert.True(w.Hero.ActiveSelf);
        Assert.Same(w.Hero.Transform, w.Refs.OpenWorld.Compass.PlayerTransform);
        w.Step(VehicleWorld.Fade);
        Assert.Equal(VehicleSwitchState.Walking, w.Switch.Switch);
    }

    [Fact]
    public void The_home_base_exit_moves_the_vehicle_whose_pose_was_saved_even_after_touching_another()
    {
        using var w = Driving(0);
        var car = w.Vehicle(0);
        w.Switch.ExitVehicle();
        w.Step(2 * VehicleWorld.Fade + 2);
        car.Transform.Position += new Vector3(0f, 0f, 5f);
        var other = w.Vehicle(2);
        var otherPose = other.Transform.Position;
        // Touching vehicle 2 only selects it. The saved pose still belongs to vehicle 0, so the
        // confirmation must move that one and leave the selected one alone.
        w.Touch(2);
        Assert.Equal(2, w.Registry.SelectedTaxi);
        w.Registry.YesChange();
        Assert.Equal(Driver.savedVehiclePos, car.Transform.Position);
        Assert.Equal(otherPose, other.Transform.Position);
        w.Step(VehicleWorld.Fade);
        Assert.True(Vector3.Distance(w.Refs.OpenWorld!.BasePosition.Position, w.Hero.Transform.Position) < 0.2f);
    }

    [Fact]
    public void An_exit_during_the_entry_does_nothing()
    {
        using var w = new VehicleWorld();
        w.Touch(0);
        w.ClickGetIn();
        // 96 + 10 = 106 frames is past the first fade but short of the 194 that Driving allows for
        // an entry. After both refused exits, 96 more frames make 202, so the entry must have
        // completed undisturbed.
        w.Step(VehicleWorld.Fade + 10);
        w.Switch.ExitVehicle();
        w.Registry.YesChange();
        w.Step(VehicleWorld.Fade);
        Assert.Equal(VehicleSwitchState.Driving, w.Switch.Switch);
        Assert.False(w.Hero.ActiveSelf);
        Assert.True(w.Registry.CarUI!.ActiveSelf);
    }
}
