/*
 * Checks the getaway car of one tutorial step: its drive round four waypoints, its hit points, its
 * wreck, and the line that guides the hero to it. StartCar starts the step and returns the car's
 * health part, from which the tests reach the driving part on the same object. Damage is dealt by
 * calling TakeDamage directly, so no weapon is involved. The last test builds its own guide line
 * and target instead of using the step's.
 */
using System.Numerics;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>The tutorial's getaway car (step 8) on its loop round the park, and the guide line.</summary>
public sealed class CarTests : IDisposable
{
    private const int Step = 8;
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private CarHealthSystem StartCar()
    {
        _stage.Start(Step);
        return _stage.In<CarHealthSystem>(Step);
    }

    [Fact]
    public void The_car_drives_its_loop_in_order_reaching_each_waypoint_three_metres_early_and_starts_over()
    {
        var roaming = StartCar().Get<CarRoamingAI>()!;
        var seen = new List<int> { roaming.currentWaypointIndex };
        for (var i = 0; i < 64 * 30; i++)
        {
            // Index and target are taken before the frame, because reaching a waypoint moves the
            // index on during it. The distance must be measured to the waypoint just reached, not
            // to the next one.
            var before = roaming.currentWaypointIndex;
            var target = roaming.waypoints[before].Position;
            _stage.World.Step();
            if (roaming.currentWaypointIndex == before) continue;
            Assert.InRange(Vector3.Distance(roaming.Transform.Position, target), 0f, roaming.waypointReachDistance);
            seen.Add(roaming.currentWaypointIndex);
        }
        // 180 m round the park at 10 m/s: a lap and two thirds in 30 s, a waypoint every 36 to 42 m.
        Assert.Equal(MissionCarBuilder.Speed, roaming.moveSpeed);
        // The list also holds the starting index, so the number of waypoints reached is one less
        // than its length.
        Assert.InRange(seen.Count, 8, 10);
        // Four waypoints, so index 3 is followed by 0; a skipped or repeated waypoint breaks the
        // sequence.
        for (var i = 1; i < seen.Count; i++) Assert.Equal((seen[i - 1] + 1) % 4, seen[i]);
        Assert.InRange(roaming.Transform.Position.Y, -0.1f, 0.2f);
    }

    [Theory]
    [InlineData(new[] { 5f, 5f }, 15f, false, 2)]
    [InlineData(new[] { 20f, -30f }, 25f, false, 2)]
    [InlineData(new[] { -30f }, 25f, false, 1)]
    [InlineData(new[] { 15f, 10f, 5f }, 0f, true, 2)]
    [InlineData(new[] { 500f }, 0f, true, 1)]
    public void Hits_take_hit_points_within_zero_and_the_maximum_and_a_wreck_takes_no_more(float[] hits, float left, bool wrecked, int hitSounds)
    {
        var car = StartCar();
        foreach (var h in hits) car.TakeDamage(h);
        Assert.Equal(left, car.currentHealth);
        Assert.Equal(wrecked, car.isDestroyed);
        Assert.Equal(hitSounds, _stage.Played(SoundManager.instance!.CarHit));
    }

    [Fact]
    public void A_wrecked_car_blasts_stops_leaves_an_explosion_completes_the_step_and_goes_two_seconds_later()
    {
        var car = StartCar();
        _stage.World.RunFor(1f);
        car.TakeDamage(200f);
        // Read straight after the wreck, before another frame runs, so any movement in the ten
        // frames that follow shows up. The explosion must stand at this very place too.
        var at = car.Transform.Position;
        _stage.World.Step(10);

        Assert.Equal(at, car.Transform.Position);
        Assert.False(car.Get<CarRoamingAI>()!.Enabled);
        Assert.Equal(1, _stage.Played(SoundManager.instance!.BlastSound));
        Assert.True(_stage.Play.MissionManager.data[Step].isCompleted);
        // The scene also lists templates, so they are left out and just a placed explosion counts.
        Assert.Contains(_stage.World.Scene.Objects, o => o.Name.StartsWith("CarExplosion", StringComparison.Ordinal) && !o.IsTemplate && o.Transform.Position == at);
        // Wrecking the car a second time must not complete the step again.
        car.DestroyCar();
        Assert.Equal(1, _stage.World.CountLogged("Completed Mission Index: " + Step));
        _stage.World.RunFor(2f);
        Assert.False(car.IsAlive);
    }

    [Fact]
    public void On_its_waypoint_the_car_keeps_its_rotation_and_a_long_frame_turns_it_no_further_than_the_target()
    {
        var roaming = StartCar().Get<CarRoamingAI>()!;
        // With no reach distance and no speed the car can be set exactly on its waypoint and stay
        // there. The direction to the target then has no length, so there is nothing to turn
        // towards and the old rotation must hold.
        roaming.waypointReachDistance = 0f;
        var rotation = roaming.Transform.Rotation;
        roaming.Transform.Position = roaming.waypoints[roaming.currentWaypointIndex].Position;
        roaming.moveSpeed = 0f;
        _stage.World.Step();
        Assert.Equal(rotation, roaming.Transform.Rotation);

        roaming.Transform.Position = roaming.waypoints[roaming.currentWaypointIndex].Position - new Vector3(0f, 0f, 10f);
        // Speed 50 over a frame of 0.1 s gives 5, far more than a whole turn towards the target if
        // used as a fraction. The car must end up facing the waypoint, straight along +z, without
        // swinging past it.
        roaming.rotationSpeed = 50f;
        _stage.World.Step(1, 0.1f);
        var forward = roaming.Transform.Forward;
        Assert.Equal(1f, forward.Z, 3);
        Assert.False(float.IsNaN(roaming.Transform.Rotation.W));
    }

    [Fact]
    public void While_the_car_step_runs_the_guide_line_points_at_the_car_and_it_goes_when_the_step_is_done()
    {
        var car = StartCar();
        // Inactive objects are searched too, so the guide is found whether or not it is showing at
        // this moment.
        var guide = _stage.World.Scene.FindFirst<SetPlayerIndecateLIneRenderer>(includeInactive: true)!;
        _stage.World.Step(3);
        Assert.True(guide.Object.ActiveSelf);
        Assert.Same(car.Transform, guide.targetPoint);
        var line = guide.Get<LineRenderer>()!;
        // The line ends one metre above the car. The margin allows for the car driving on, about
        // 0.16 m per frame at 10 m/s.
        Assert.True(Vector3.Distance(car.Transform.Position + Vector3.UnitY, line.GetPoint(1)) < 0.5f);

        car.TakeDamage(car.maxHealth);
        _stage.World.Step();
        Assert.False(guide.Object.ActiveSelf);
        // Runs past the car's removal two seconds after the wreck, to make sure that the guide
        // does not go on drawing towards a car that is gone.
        _stage.World.RunFor(3f);
        Assert.DoesNotContain(_stage.World.Logs.Entries, e => e.Message.Contains("won't draw", StringComparison.Ordinal));
    }

    [Fact]
    public void The_guide_line_runs_from_the_hero_to_its_target_on_its_own_object_and_hides_again()
    {
        var obj = _stage.World.Scene.Create("GuideLine");
        var guide = obj.Add<SetPlayerIndecateLIneRenderer>();
        // The first frame runs without a line on the object, which must lead to a log message and
        // nothing worse. The line is added afterwards, and InitializeLineRenderer has to work with
        // it.
        _stage.World.Step();
        Assert.True(_stage.World.Logged("LineRenderer component NOT found on: GuideLine"));
        var line = obj.Add<LineRenderer>();
        var target = _stage.World.Scene.Create("Target").Transform;
        target.Position = new Vector3(10f, 0f, 10f);

        guide.InitializeLineRenderer(target);
        _stage.World.Step(4);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(2, line.PointCount);
        Assert.Equal(_stage.Hero.Transform.Position + new Vector3(0f, 1.2f, 0f), line.GetPoint(0));
        Assert.Equal(new Vector3(10f, 1f, 10f), line.GetPoint(1));
        // The texture offset moves below zero as frames pass, which shows that the line is being
        // animated.
        Assert.True(line.MaterialOffset.X < 0f);

        guide.HideLine();
        Assert.False(obj.ActiveSelf);
        Assert.Null(guide.targetPoint);
    }
}
