/*
 * Checks laser and thrown-weapon damage on mission targets in the full game scene, where suspect,
 * guard and car each keep their health in a different component. Each test starts a mission step
 * on its own stage, places the hero near the target, begins counting hit events, fires, advances a
 * fixed number of steps and compares the health lost. The suspect loses whole points per tick, the
 * guard and the car a fraction for a single step, and of the three only the guard raises hit
 * events.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.MissionObjects;

namespace SkylineWarden.Game.Tests.Weapons;

/// <summary>The laser and the throwers against the tutorial's suspects (step 6), guard (step 7) and getaway car (step 8) in the real "GameScene".</summary>
public sealed class WeaponsInTheCityTests : IDisposable
{
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private int _hits;

    private void CountHits() => EventsManager.OnEnemyHit += () => _hits++;

    [Fact]
    public void A_suspect_loses_one_per_tick_whatever_the_frame_and_raises_no_hit_event()
    {
        _stage.Start(6);
        var suspects = new List<SuspectHealthSystem>();
        _stage.Play.MissionManager.data[6].MissionObject!.GetAllInChildren(suspects);
        var target = suspects[0];
        // Stand off the group's far side of the first suspect, so that it is the nearest.
        var centre = (suspects[0].Transform.Position + suspects[1].Transform.Position + suspects[2].Transform.Position) / 3f;
        // Height is dropped to get a level direction. A suspect 2 units along +X from the centre
        // gives (1, 0, 0), which puts the hero 2.5 units further out on +X. The suspect must not
        // stand exactly on the centre, as a zero vector can't be normalised.
        var away = Vector3.Normalize(new Vector3(target.Transform.Position.X - centre.X, 0f, target.Transform.Position.Z - centre.Z));
        _stage.Put(target.Transform.Position + away * 2.5f);
        CountHits();

        _stage.Refs.Weapons.Laser.FireLasserButton();
        _stage.World.Step(64);
        Assert.Equal(4, _stage.Refs.Weapons.Laser.TickCount);
        Assert.Equal(target.maxHealth - 4f, target.currentHealth);
        Assert.Equal(0, _hits);
        Assert.Equal(4, _stage.Played(SoundManager.instance!.EnemyHit_Sound));
    }

    [Fact]
    public void The_guard_takes_the_laser_and_the_shield_through_its_health_with_the_hit_event_twice_each()
    {
        var step = _stage.Start(7);
        var guard = step.GetInChildren<EnemyAI>()!;
        var health = guard.Get<HealthSystem>()!;
        _stage.Put(guard.Transform.Position - new Vector3(0f, 0f, 3f));
        _stage.Hero.Transform.Rotation = Quaternion.Identity;
        CountHits();

        var weapons = _stage.Refs.Weapons;
        weapons.Laser.FireLasserButton();
        _stage.World.Step(1);
        // Stopped after one step, the laser takes 20/64 = 0.3125 in total, so the five lost during
        // the next 60 steps can be put down to the shield alone.
        weapons.Laser.StopLasserButton();
        Assert.Equal(health.maxHealth - 20f / 64f, health.CurrentHealth, 4);
        Assert.Equal(2, _hits);

        weapons.Shield.TryThrow();
        _stage.World.Step(60);
        Assert.Equal(health.maxHealth - 20f / 64f - 5f, health.CurrentHealth, 4);
        Assert.Equal(4, _hits);
    }

    [Fact]
    public void The_getaway_car_takes_the_laser_tick_and_five_from_the_hammer_and_raises_no_hit_event()
    {
        _stage.Start(8);
        var car = _stage.In<CarHealthSystem>(8);
        // Keeps the car from driving out of the line of the laser and the hammer during the test.
        car.Get<CarRoamingAI>()!.Enabled = false;
        _stage.Put(car.Transform.Position - new Vector3(0f, 0f, 4f));
        _stage.Hero.Transform.Rotation = Quaternion.Identity;
        CountHits();

        var weapons = _stage.Refs.Weapons;
        weapons.Laser.FireLasserButton();
        _stage.World.Step(1);
        weapons.Laser.StopLasserButton();
        Assert.Equal(car.maxHealth - 20f / 64f, car.currentHealth, 4);

        weapons.Hammer.TryThrow();
        _stage.World.Step(60);
        Assert.Equal(car.maxHealth - 20f / 64f - 5f, car.currentHealth, 4);
        Assert.Equal(0, _hits);
    }
}
