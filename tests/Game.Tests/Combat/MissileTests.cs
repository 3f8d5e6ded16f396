/*
 * Tests the homing missile together with the pool that owns it. GetMissile hands out a
 * switched-off missile, Launch gives it a target and switches it on, and it returns to the pool on
 * touching the hero or a player vehicle, when its five seconds are over, or when its target is
 * gone. The tests compare IdleCount with MadeCount to see that a missile is neither lost nor
 * queued twice. The fixture's enemy stands far away, so the missiles in play are those the test
 * takes.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Combat;

public sealed class MissileTests : IDisposable
{
    private const float Frame = 1f / 64f;

    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The combat rig with one enemy far off (so the pool exists) and its missiles made.</summary>
    private CombatFixture Rig(Action<Scene, CombatFixture>? extra = null)
    {
        var f = new CombatFixture(_world, extra, (50f, 50f));
        _world.Frames(2, Frame);
        return f;
    }

    private static SceneObject Marker(Scene scene, string name, Vector3 at, string tag = "Untagged")
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void A_missile_turns_at_most_its_rate_flies_at_its_speed_and_hurts_the_hero_once_on_touching_it()
    {
        var f = Rig();
        Assert.Equal(20, f.Pool.IdleCount);
        var m = f.Pool.GetMissile(new Vector3(0f, 1f, 10f), Quaternion.Identity);
        // Taking a missile does not start it: it stays inactive until Launch.
        Assert.False(m.Object.ActiveSelf);
        m.Launch(f.Rig.Object.Transform);
        Assert.Equal(19, f.Pool.IdleCount);

        var rotation = m.Transform.Rotation;
        var position = m.Transform.Position;
        var frames = 0;
        // The limit of 320 frames, the missile's full five-second life, keeps the loop from
        // running forever if it never hits.
        while (m.Object.ActiveSelf && frames++ < 64 * 5)
        {
            _world.Frames(1, Frame);
            // In the frame of the hit the missile is already back in the pool, so its movement is
            // no longer checked.
            if (!m.Object.ActiveSelf) break;
            // One frame allows 360 / 64 = 5.625 degrees of turn and exactly 12 / 64 = 0.1875 units
            // of travel. The missile starts facing away from the hero, so the turn limit really
            // comes into play.
            Assert.True(MathX.Angle(rotation, m.Transform.Rotation) <= 360f * Frame + 0.01f);
            Assert.InRange(Vector3.Distance(position, m.Transform.Position), 12f * Frame - 1e-4f, 12f * Frame + 1e-4f);
            rotation = m.Transform.Rotation;
            position = m.Transform.Position;
        }
        Assert.False(m.Object.ActiveSelf);
        Assert.Equal(20, f.Pool.IdleCount);
        Assert.Equal(98f, f.HeroHealth.CurrentHealth);
        Assert.Equal(1, f.HitEvents);
        Assert.True(f.Refs.Effects.HitParticleEffect!.IsPlaying);
        Assert.Null(m.Target);
    }

    [Fact]
    public void A_missile_goes_back_when_its_time_is_up_or_its_target_is_gone()
    {
        SceneObject far = null!, near = null!;
        var f = Rig((scene, _) =>
        {
            // At 12 units a second a missile covers 60 units in its life, so this target cannot be
            // reached and only the timer can end the flight.
            far = Marker(scene, "Far", new Vector3(0f, 1f, 200f));
            near = Marker(scene, "Near", new Vector3(30f, 1f, 0f));
        });
        var a = f.Pool.GetMissile(new Vector3(0f, 1f, 5f), Quaternion.Identity);
        a.Launch(far.Transform);
        var b = f.Pool.GetMissile(new Vector3(10f, 1f, 0f), Quaternion.Identity);
        b.Launch(near.Transform);

        _world.Frames(10, Frame);
        // Destroy takes effect at the end of the next frame. The missile still sees its target
        // during that frame and goes back in the one after.
        _world.Scene.Destroy(near);
        _world.Frames(1, Frame);
        Assert.True(b.Object.ActiveSelf, "the target goes at the end of the frame");
        _world.Frames(1, Frame);
        Assert.False(b.Object.ActiveSelf);

        // 12 frames have passed since launch, and 320 - 13 = 307 more make 319. The missile is
        // still flying then and returns on frame 320.
        _world.Frames(64 * 5 - 13, Frame);
        Assert.True(a.Object.ActiveSelf);
        _world.Frames(1, Frame);
        Assert.False(a.Object.ActiveSelf);
        Assert.Equal(20, f.Pool.IdleCount);
        Assert.Equal(100f, f.HeroHealth.CurrentHealth);
    }

    [Fact]
    public void The_pool_is_reused_without_growth_grows_by_one_for_a_twenty_first_flight_and_never_queues_a_missile_twice()
    {
        SceneObject far = null!;
        var f = Rig((scene, _) => far = Marker(scene, "Far", new Vector3(0f, 1f, 500f)));
        for (var round = 0; round < 30; round++)
        {
            var m = f.Pool.GetMissile(new Vector3(0f, 1f, 5f), Quaternion.Identity);
            m.Launch(far.Transform);
            f.Pool.ReturnMissile(m);
            // The second return of the same missile must be ignored. If it were queued again,
            // IdleCount would climb past 20 and one missile could later be handed out for two
            // flights.
            f.Pool.ReturnMissile(m);
        }
        Assert.Equal(20, f.Pool.MadeCount);
        Assert.Equal(20, f.Pool.IdleCount);

        var flying = new List<HomingMissile>();
        for (var i = 0; i < 21; i++)
        {
            var m = f.Pool.GetMissile(new Vector3(i, 1f, 5f), Quaternion.Identity);
            m.Launch(far.Transform);
            flying.Add(m);
        }
        Assert.Equal(21, f.Pool.MadeCount);
        Assert.Equal(0, f.Pool.IdleCount);
        // All flights overlap, so 21 distinct missiles prove that none was given out twice; only
        // the last one had to be made.
        Assert.Equal(21, flying.Distinct().Count());
        // Just past the five-second life, every missile is back, and the extra one stays in the
        // pool.
        _world.RunFor(5.1f, Frame);
        Assert.Equal(21, f.Pool.IdleCount);
        Assert.Equal(21, f.Pool.MadeCount);
    }

    [Fact]
    public void A_missile_touching_the_hero_and_a_player_vehicle_in_one_step_is_queued_once_and_hurts_once()
    {
        SceneObject vehicle = null!;
        var f = Rig((scene, _) =>
        {
            // The box reaches from z = 0.4 to 1.4. The missile starts on that face, close to the
            // hero at the origin, so it touches both in the same step.
            vehicle = Marker(scene, "FreeCar", new Vector3(0f, 0.75f, 0.9f), "Player");
            vehicle.Add<BoxCollider>().Size = new Vector3(1.4f, 1.5f, 1f);
        });
        var m = f.Pool.GetMissile(new Vector3(0f, 1f, 0.4f), Quaternion.Identity);
        m.Launch(f.Rig.Object.Transform);
        _world.Frames(3, Frame);
        Assert.False(m.Object.ActiveSelf);
        // Returning for both contacts would give 21 idle missiles, and hurting twice would leave
        // 96 points.
        Assert.Equal(20, f.Pool.IdleCount);
        Assert.Equal(98f, f.HeroHealth.CurrentHealth);

        var n = f.Pool.GetMissile(new Vector3(0f, 1f, 3f), Quaternion.Identity);
        // With other missiles idle, the next one handed out is not the one that has just come
        // back.
        Assert.NotSame(m, n);
        Assert.Equal(19, f.Pool.IdleCount);
    }

    [Fact]
    public void A_missile_at_its_target_keeps_its_rotation_and_a_free_vehicle_sends_it_back_unharmed()
    {
        SceneObject vehicle = null!, spot = null!;
        var f = Rig((scene, _) =>
        {
            vehicle = Marker(scene, "FreeCar", new Vector3(20f, 0.75f, 20f), "Player");
            vehicle.Add<BoxCollider>().Size = new Vector3(1.4f, 1.5f, 3f);
            spot = Marker(scene, "Spot", new Vector3(-20f, 3f, -20f));
        });
        var turned = MathX.Euler(0f, 77f, 0f);
        var m = f.Pool.GetMissile(spot.Transform.Position, turned);
        // Zero speed keeps the missile exactly on its target, so the direction to it has no
        // length. Turning towards it must be skipped, as normalizing a zero vector gives NaN.
        m.speed = 0f;
        m.Launch(spot.Transform);
        _world.Frames(2, Frame);
        Assert.True(MathX.Angle(turned, m.Transform.Rotation) < 0.01f);
        Assert.True(float.IsFinite(m.Transform.Rotation.X) && float.IsFinite(m.Transform.Position.X));

        var v = f.Pool.GetMissile(new Vector3(20f, 1f, 14f), Quaternion.Identity);
        v.Launch(vehicle.Transform);
        // The vehicle's near face is at z = 18.5, 4.5 units ahead, which takes about 0.38 s. A
        // second is ample, and the hero keeps all 100 points because nobody is driving.
        _world.RunFor(1f, Frame);
        Assert.False(v.Object.ActiveSelf);
        Assert.Equal(100f, f.HeroHealth.CurrentHealth);
    }

    [Fact]
    public void A_second_pool_destroys_its_own_object_and_the_first_stays_the_instance()
    {
        MissilePool second = null!;
        var f = Rig((scene, fx) =>
        {
            second = scene.Create("MissilePool 2").Add<MissilePool>();
            // The fixture runs this callback after its own pool is built, so that pool comes first
            // and its prefab can be borrowed here.
            second.missilePrefab = fx.Pool.missilePrefab;
        });
        _world.Frames(1, Frame);
        Assert.Same(f.Pool, MissilePool.Instance);
        Assert.False(second.IsAlive);
        Assert.Equal(20, f.Pool.MadeCount);
    }
}
