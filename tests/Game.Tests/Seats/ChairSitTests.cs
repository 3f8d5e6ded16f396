/*
 * Plays through sitting on benches and beds with the real hero: entering a seat, standing up by
 * jump or by the fly button, and seats that must stay as they are. PlayScene loads the scene and
 * gives handles on the hero and the seats. WalkInto puts the hero inside a seat's trigger volume,
 * and the next frame, which is one physics step, sits it down. Tests that need the hero to leave
 * move it away and run more frames before they bring it back.
 */
using System.Numerics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Seats;

public sealed class ChairSitTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, HeroAnimator.Sitting)]
    [InlineData(true, HeroAnimator.Laying)]
    public void Walking_into_a_seat_sits_the_hero_at_its_point_and_jump_stands_it_up_with_movement_back(bool bed, string pose)
    {
        var p = new PlayScene(_world);
        var seat = bed ? p.FirstBed : p.FirstBench;
        // A falling speed is set first, so that the zero checked below shows that sitting down
        // clears it.
        p.Movement._verticalVelocity = -4f;

        p.WalkInto(seat);
        _world.Frames();

        Assert.Equal(HeroMode.Seated, p.Mode);
        Assert.True(seat.IsOccupied);
        Assert.Equal(seat.sitPoint!.Position, p.Position);
        Assert.Equal(0f, p.Movement._verticalVelocity);
        Assert.False(p.Movement.Enabled);
        Assert.False(p.Flying.Enabled);
        Assert.True(p.AnimatorBool(pose));
        // For 30 more steps, 0.6 s, neither gravity nor leftover motion may shift the hero from
        // the sit point.
        _world.Frames(30);
        Assert.Equal(seat.sitPoint.Position, p.Position);

        Assert.True(p.JumpButton.Click());
        _world.Frames();

        Assert.Equal(HeroMode.Walking, p.Mode);
        Assert.False(seat.IsOccupied);
        Assert.True(p.Movement.Enabled);
        Assert.True(p.Flying.Enabled);
        Assert.False(p.AnimatorBool(pose));
        Assert.False(p.Input.jump);
        Assert.True(p.Movement._verticalVelocity <= 0f, "the press that stands the hero up does not make it jump");

        // Inside the volume still: no second sit until the hero walks out and in again.
        _world.Frames(20);
        Assert.Equal(HeroMode.Walking, p.Mode);
        var stood = p.Position;
        // Six units sideways is outside the seat's volume, and the frames that follow let the
        // physics see the hero leave. Without that exit, walking in again would not count as a new
        // entry.
        p.Place(stood + new Vector3(6f, 0.5f, 0f));
        _world.Frames(30);
        Assert.True(Vector3.Distance(stood, p.Position) > 3f, "the hero can be moved again");
        p.WalkInto(seat);
        _world.Frames();
        Assert.Equal(HeroMode.Seated, p.Mode);
    }

    [Fact]
    public void A_seated_hero_walks_off_under_its_own_power_after_standing_up()
    {
        var p = new PlayScene(_world);
        p.WalkInto(p.FirstBench);
        _world.Frames(5);
        // With the input handler off, the test writes move and jump itself and no keys take part.
        p.Input.Enabled = false;
        p.Input.move = new Vector2(0f, 1f);
        _world.Frames(30);
        // The forward input has been on for 30 frames, yet a seated hero must not move.
        Assert.Equal(p.FirstBench.sitPoint!.Position, p.Position);

        p.Input.jump = true;
        // 60 frames are 1.2 s, so at speed 2 the hero gets at most about 2.4 away; 1.5 leaves room
        // for standing up and starting off.
        _world.Frames(60);
        Assert.True(Vector3.Distance(p.FirstBench.sitPoint.Position, p.Position) > 1.5f);
        Assert.Equal(2f, p.Movement.CurrentSpeed);
    }

    [Fact]
    public void A_jump_still_pending_when_the_hero_walks_in_stands_it_up_in_the_same_frame()
    {
        var p = new PlayScene(_world);
        // The jump is set before the hero enters, so the same frame both seats it and uses up the
        // jump to stand it up.
        p.Input.jump = true;
        p.WalkInto(p.FirstBench);
        _world.Frames();
        Assert.Equal(HeroMode.Walking, p.Mode);
        Assert.False(p.FirstBench.IsOccupied);
        Assert.False(p.Input.jump);
        Assert.True(p.Movement.Enabled);
    }

    [Fact]
    public void A_player_tagged_object_without_the_hero_parts_never_sits_and_an_occupied_seat_ignores_newcomers()
    {
        var p = new PlayScene(_world);
        var bench = p.FirstBench;
        var car = _world.Scene.Create("Car");
        // The tag alone matches the hero's; the object has a collider but none of the hero's
        // components.
        car.Tag = "Player";
        car.Add<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        car.Transform.Position = bench.Object.Get<BoxCollider>()!.Bounds.Center;
        _world.Frames(3);
        Assert.False(bench.IsOccupied);
        // The car is lifted out and given three frames, so that its return further down is a new
        // entry, this time into an occupied seat.
        car.Transform.Position += new Vector3(0f, 30f, 0f);
        _world.Frames(3);

        p.WalkInto(bench);
        _world.Frames();
        Assert.True(bench.IsOccupied);
        car.Transform.Position = bench.Object.Get<BoxCollider>()!.Bounds.Center;
        _world.Frames(3);
        Assert.True(bench.IsOccupied);
        Assert.Equal(HeroMode.Seated, p.Mode);
        Assert.Equal(bench.sitPoint!.Position, p.Position);
    }

    [Fact]
    public void The_fly_button_stands_a_seated_hero_up_and_frees_the_seat_before_the_lift()
    {
        var p = new PlayScene(_world);
        var bench = p.FirstBench;
        p.WalkInto(bench);
        _world.Frames();

        Assert.True(p.FlyButton.Click());
        // The mode is read with no frame in between, so the click itself must stand the hero up
        // and start the lift.
        Assert.Equal(HeroMode.Lifting, p.Mode);
        Assert.False(bench.IsOccupied);
        Assert.False(p.AnimatorBool(HeroAnimator.Sitting));
        Assert.True(p.Movement.Enabled);
        Assert.True(p.Flying.Enabled);

        // One second, 50 steps, is enough for the lift to pass into flight.
        _world.Frames(50);
        Assert.Equal(HeroMode.Flying, p.Mode);
        // Straight down it would land on the bench and sit again, as walking into it does.
        Assert.True(p.StopFlyButton.Click());
        // 120 frames, 2.4 s, give the hero time to come down onto the bench.
        _world.Frames(120);
        Assert.Equal(HeroMode.Seated, p.Mode);
        Assert.True(bench.IsOccupied);
    }
}
