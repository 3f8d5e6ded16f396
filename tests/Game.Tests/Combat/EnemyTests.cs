/*
 * Exercises the enemy's patrol, chase, attack and death through the CombatFixture scene. Most
 * tests place the hero at a chosen distance, raise EventsManager.EnemyHit to start a chase, and
 * step an exact number of frames before reading state, timer or missiles. Boundaries are tested
 * from both sides: 12 units for the chase, 2 for the attack, one second between shots and five
 * seconds from death to removal.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Combat;

public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// A 64th of a second is exact in binary floating point, so 64 steps add up to exactly 1 and
    /// timer limits can be checked to the frame.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>One enemy at (0, 0, 10), standing still (its agent stopped) so distances stay as set.</summary>
    private CombatFixture StillEnemy(float heroDistance)
    {
        var f = new CombatFixture(_world, enemies: (0f, 10f));
        // The agent is stopped and the enemy put back only after two frames have run, because a
        // patrolling enemy may already have moved by then.
        _world.Frames(2, Frame);
        f.Enemy(0).Agent!.IsStopped = true;
        f.Enemy(0).Transform.Position = new Vector3(0f, 0f, 10f);
        f.HeroAt = new Vector3(0f, 0f, 10f - heroDistance);
        return f;
    }

    /// <summary>
    /// Missiles taken from the pool and not yet returned. One that has hit or timed out no longer
    /// counts, so read this right after the expected shot.
    /// </summary>
    private int Launched(CombatFixture f) => f.Pool.MadeCount - f.Pool.IdleCount;

    [Theory]
    [InlineData(12f, EnemyAI.EnemyState.Chase)]
    [InlineData(12.05f, EnemyAI.EnemyState.Patrol)]
    [InlineData(50f, EnemyAI.EnemyState.Patrol)]
    public void A_hit_anywhere_starts_the_chase_and_an_enemy_beyond_the_chase_distance_returns_to_patrol(float distance, EnemyAI.EnemyState after)
    {
        var f = StillEnemy(distance);
        var destination = f.Enemy(0).Agent!.Destination;
        // The event carries no position or victim, so even an enemy 50 units away switches to
        // Chase at once. The distance is judged in the next frame, where 12 still chases and 12.05
        // falls back to Patrol.
        EventsManager.EnemyHit();
        Assert.Equal(EnemyAI.EnemyState.Chase, f.Enemy(0).currentState);
        Assert.Same(f.Rig.Object.Transform, f.Enemy(0).player);

        _world.Frames(1, Frame);
        Assert.Equal(after, f.Enemy(0).currentState);
        if (after == EnemyAI.EnemyState.Patrol)
        {
            // Going back to patrol drops the player reference and also picks a fresh destination.
            Assert.Null(f.Enemy(0).player);
            Assert.NotEqual(destination, f.Enemy(0).Agent!.Destination);
        }
        else
        {
            Assert.Equal(f.HeroAt, f.Enemy(0).Agent!.Destination);
        }
    }

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(2.05f, 0)]
    public void A_chasing_enemy_fires_once_a_second_only_within_the_attack_distance(float distance, int perSecond)
    {
        var f = StillEnemy(distance);
        EventsManager.EnemyHit();
        // 63 frames are about 0.984 s, too short for a shot; the 64th completes the second.
        _world.Frames(63, Frame);
        Assert.Equal(0, Launched(f));
        _world.Frames(1, Frame);
        Assert.Equal(perSecond, Launched(f));
        Assert.Equal(perSecond, _world.Logs.Entries.Count(e => e.Message == "Enemy attacks player!"));
    }

    [Fact]
    public void Stepping_out_of_range_keeps_the_attack_timer_so_the_next_missile_comes_sooner_on_return()
    {
        var f = StillEnemy(2f);
        EventsManager.EnemyHit();
        _world.Frames(32, Frame);
        // At 5 units the enemy is out of attack range but inside the chase distance, so it keeps
        // chasing while the timer holds at 32 / 64 = 0.5 s. Another 32 frames in range then
        // complete the second.
        f.HeroAt = new Vector3(0f, 0f, 10f - 5f);
        _world.Frames(64, Frame);
        Assert.Equal(0.5f, f.Enemy(0).AttackTimer, 4);
        f.HeroAt = new Vector3(0f, 0f, 10f - 2f);
        _world.Frames(32, Frame);
        Assert.Equal(1, Launched(f));
    }

    [Fact]
    public void A_patrolling_enemy_picks_a_new_point_only_once_arrived_and_the_wait_has_passed()
    {
        var f = new CombatFixture(_world, enemies: (0f, 20f));
        var e = f.Enemy(0);
        _world.Frames(1, Frame);
        Assert.True(e.Agent!.HasPath || e.Agent.PathPending);
        var first = e.Agent.Destination;
        Assert.InRange(Vector3.Distance(first, new Vector3(0f, 0f, 20f)), 0f, 2f * e.patrolRadius);

        _world.RunFor(1.5f, Frame);
        Assert.Equal(first, e.Agent.Destination);
        _world.RunFor(30f, Frame);
        Assert.NotEqual(first, e.Agent.Destination);
        Assert.Equal(EnemyAI.EnemyState.Patrol, e.currentState);
    }

    [Fact]
    public void A_dead_enemy_stops_falls_with_sound_and_the_shared_effect_once_and_is_removed_five_seconds_later()
    {
        var f = new CombatFixture(_world, enemies: (4f, 6f));
        _world.Frames(5, Frame);
        var e = f.Enemy(0);
        var subscribers = EventsManager.SubscriberCounts()[4];
        _world.Audio.Clear();
        // Two hits of 60% are needed to kill: the first leaves 40%, the second ends it. The third
        // lands on a dead enemy and raises no further event, hence 2 hits and 1 blast below.
        var hit = e.Health!.maxHealth * 0.6f;
        e.Health.takedamage(hit);
        Assert.False(e.IsDie);
        e.Health.takedamage(hit);
        e.Health.takedamage(hit);

        Assert.True(e.IsDie);
        Assert.True(e.Agent!.IsStopped);
        Assert.Equal(1, f.BlastEvents);
        Assert.Equal(2, f.HitEvents);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.EnemyDie));
        var effect = f.Refs.Effects.DieParticleEffect!;
        Assert.True(Vector3.Distance(effect.Transform.Position, e.Transform.Position) < 1e-4f);
        Assert.True(effect.IsPlaying);

        // Still hit-able and still told of hits, but it neither moves nor fires.
        var at = e.Transform.Position;
        // The hero stands 1 unit away and a hit is announced, so a living enemy would fire within
        // these 2 seconds.
        f.HeroAt = at + new Vector3(0f, 0f, 1f);
        EventsManager.EnemyHit();
        _world.RunFor(2f, Frame);
        Assert.Equal(0, Launched(f));
        Assert.True(Vector3.Distance(at, e.Transform.Position) < 0.05f);
        var anim = e.Get<Animator>()!;
        Assert.True(anim.IsInState(EnemyAnimator.DeathState));

        // 2 + 2.9 = 4.9 s after death the enemy still exists; at 5.1 s it is gone and its event
        // subscription with it.
        _world.RunFor(2.9f, Frame);
        Assert.True(e.IsAlive);
        _world.RunFor(0.2f, Frame);
        Assert.False(e.IsAlive);
        Assert.Equal(subscribers - 1, EventsManager.SubscriberCounts()[4]);
    }

    [Fact]
    public void The_scene_check_names_an_enemy_placed_off_the_walkable_surface()
    {
        // The fixture bakes the surface from -60 to 60 on both axes, so the post at (90, 90) lies
        // outside it and only that enemy is reported.
        new CombatFixture(_world, enemies: new[] { (10f, 10f), (90f, 90f) });
        var missing = new List<string>();
        Game.Scenes.GameScene.Combat.CombatCheck.Run(_world.Scene, missing);
        Assert.Equal(new[] { "'Enemy 2' on the walkable surface (it stands at <90, 0, 90>)" }, missing);
    }
}
