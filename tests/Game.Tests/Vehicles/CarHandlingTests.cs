/*
 * Drives a car with the keyboard in a VehicleWorld and checks its motion against streets and
 * buildings. Driving() seats the hero and waits out the entry; the calling test owns the returned
 * world and disposes it. A key stays down until it is set again, so one SetKey lasts over the
 * frames that follow.
 */
using System.Numerics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Tests.Vehicles;

public sealed class CarHandlingTests
{
    private static (VehicleWorld World, VehicleController Car) Driving()
    {
        var w = new VehicleWorld();
        w.Touch(0);
        w.ClickGetIn();
        // The entry lasts two fades of Fade frames each; two more frames make sure it has ended
        // before a key is pressed.
        w.Step(2 * VehicleWorld.Fade + 2);
        return (w, w.Vehicle(0).Get<VehicleController>()!);
    }

    [Fact]
    public void A_lap_of_the_block_at_speed_keeps_to_the_streets_and_stays_upright()
    {
        var (w, car) = Driving();
        using var _ = w;
        // The vectors hold world X and Z, so Y here means world Z. The first and last corners are
        // the same, so the lap has to close.
        var corners = new[] { new Vector2(0f, 0f), new Vector2(45f, 0f), new Vector2(45f, -45f), new Vector2(0f, -45f), new Vector2(0f, 0f) };
        var buildings = LayerMask.FromLayer(GameLayers.Buildings);
        var next = 0;
        var top = 0f;
        var input = w.Loop.Input;
        // The limit of 3840 turns makes a stuck car fail the corner count below instead of looping
        // forever.
        for (var frame = 0; frame < 64 * 60 && next < corners.Length; frame++)
        {
            var t = car.Transform;
            var p = new Vector2(t.Position.X, t.Position.Z);
            var to = corners[next] - p;
            if (to.Length() < 6f)
            {
                // No frame runs on this turn; the next one aims at the following corner from the
                // same spot.
                next++;
                continue;
            }
            var forward = new Vector2(t.Forward.X, t.Forward.Z);
            // Signed angle from the car's heading to the corner. With forward (1, 0) and to (10,
            // -1) the cross term is -1 and the dot 10, giving about -5.7 degrees, so D is pressed.
            var error = MathF.Atan2(forward.X * to.Y - forward.Y * to.X, Vector2.Dot(forward, to)) * 180f / MathF.PI;
            // Positive error: the target lies to the left.
            input.SetKey(Key.A, error > 4f);
            // Between -4 and 4 degrees neither key is down, which keeps the car from weaving on
            // the straights.
            input.SetKey(Key.D, error < -4f);
            var slowDown = to.Length() < 22f && car.ForwardSpeed > 11f;
            input.SetKey(Key.W, !slowDown);
            input.SetKey(Key.S, slowDown);
            w.Step();
            top = MathF.Max(top, car.ForwardSpeed);
            Assert.True(t.Up.Y > 0.999f, $"tilted at frame {frame}: {t.Up}");
            // The sphere covers the car's body, and the mask limits the check to buildings, so
            // touching the street does not count.
            Assert.False(w.Loop.Physics.SphereCheck(t.Position + new Vector3(0f, 0.8f, 0f), 0.9f, buildings, false), $"inside a building at {t.Position}");
        }
        Assert.Equal(corners.Length, next);
        Assert.True(top > 14f, $"top speed {top}");
    }

    [Fact]
    public void Full_speed_into_a_building_stops_the_car_outside_it()
    {
        var (w, car) = Driving();
        using var _ = w;
        // Turn east on the street and drive straight at the block's wall across the pavement.
        car.Transform.SetPositionAndRotation(new Vector3(2f, car.Transform.Position.Y, -15f), SkylineWarden.Engine.Mathematics.MathX.Euler(0f, 90f, 0f));
        w.Step(2);
        w.Loop.Input.SetKey(Key.W, true);
        w.RunFor(6f);
        var p = car.Transform.Position;
        Assert.False(w.Loop.Physics.SphereCheck(p + new Vector3(0f, 0.8f, 0f), 0.9f, LayerMask.FromLayer(GameLayers.Buildings), false));
        // The car starts at X 2: beyond 6 shows that it really drove, below 20 that the building
        // held it.
        Assert.True(p.X > 6f && p.X < 20f, $"stopped at {p}, facing {car.Transform.Forward}");
        Assert.True(car.Transform.Up.Y > 0.999f);
    }

    [Fact]
    public void Only_the_driven_car_answers_the_controls_and_parked_cars_stay_put()
    {
        var (w, car) = Driving();
        using var _ = w;
        var parked = w.Vehicle(2);
        var before = parked.Transform.Position;
        w.Loop.Input.SetKey(Key.W, true);
        w.RunFor(2f);
        Assert.True(car.ForwardSpeed > 8f);
        // W is down for the whole world, so a parked controller that read the keys would show
        // throttle here.
        Assert.Equal(0f, parked.Get<VehicleController>()!.Throttle);
        Assert.Equal(before, parked.Transform.Position);
    }

    [Fact]
    public void Steady_driving_round_the_middle_crossing_allocates_nothing_per_frame()
    {
        var (w, car) = Driving();
        using var _ = w;
        var p = car.Transform.Position;
        car.Transform.Position = new Vector3(-4f, p.Y, 0f);
        w.Loop.Input.SetKey(Key.W, true);
        w.Loop.Input.SetKey(Key.D, true);
        // Twenty seconds of circling let one-time allocations happen before the counting starts.
        w.RunFor(20f);
        // The counter covers the current thread only, so work done on other threads is not
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(car.ForwardSpeed > 5f);
    }
}
