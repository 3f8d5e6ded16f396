/*
 * Covers hit points, the health bar and what follows from a hit or a death, using the hero of
 * CombatFixture. Damage goes in through takedamage, or through a tagged object touching the hero,
 * and the tests read the points, bar fill, events, sounds and effects that come out. Death is
 * final: later hits change nothing. The last tests give the scene a faulty setup and expect
 * CombatCheck to name it while play goes on without throwing.
 */
using System.Numerics;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Combat;

public sealed class HealthSystemTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A zero hit still raises an event, and a negative one heals, up to the maximum. With { 30,
    /// -10 } the points go 100, 70, 80 with 2 events. With { 100, 5, -50, 0 } the first hit kills,
    /// so the rest neither heal nor raise anything and 1 event remains.
    /// </summary>
    public static TheoryData<float[], float, int, bool> Hits => new()
    {
        // hits in order, hit points left, enemy-hit events, dead
        { new[] { 0f }, 100f, 1, false },
        { new[] { 30f, 70f }, 0f, 2, true },
        { new[] { 30f, 150f }, 0f, 2, true },
        { new[] { -10f }, 100f, 1, false },
        { new[] { 30f, -10f }, 80f, 2, false },
        { new[] { 100f, 5f, -50f, 0f }, 0f, 1, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_clamp_the_points_fill_the_bar_and_raise_the_hit_event_until_death(float[] hits, float left, int events, bool dead)
    {
        var f = new CombatFixture(_world);
        _world.Frames();
        // Sounds started during loading and the first frame are dropped, so the count below covers
        // only the hits.
        _world.Audio.Clear();
        foreach (var hit in hits) f.HeroHealth.takedamage(hit);

        Assert.Equal(left, f.HeroHealth.CurrentHealth);
        Assert.Equal(left / 100f, f.Refs.HeroHealthBar.FillAmount, 5);
        Assert.Equal(events, f.HitEvents);
        Assert.Equal(events, _world.Audio.StartCount(GameSounds.Shared.EnemyHit));
        Assert.Equal(dead, f.HeroHealth.isDie);
    }

    [Fact]
    public void A_hit_before_the_first_frame_or_on_a_switched_off_holder_starts_from_full_points()
    {
        var f = new CombatFixture(_world);
        // No frame has been run yet, so takedamage must fill the points itself before subtracting;
        // starting from 0 would kill the hero here.
        f.HeroHealth.takedamage(30f);
        Assert.Equal(70f, f.HeroHealth.CurrentHealth);
        Assert.False(f.HeroHealth.isDie);

        var other = _world.Scene.Create("Dummy").Add<HealthSystem>();
        // The component is switched off before any frame runs, so the two frames cannot be relied
        // on to set it up. The hit must still count down from 100 to 70.
        other.Enabled = false;
        _world.Frames(2);
        other.takedamage(30f);
        Assert.Equal(70f, other.CurrentHealth);
        Assert.False(other.isDie);
    }

    [Fact]
    public void The_bar_is_left_as_the_scene_made_it_until_the_first_hit()
    {
        var f = new CombatFixture(_world);
        f.Refs.HeroHealthBar.FillAmount = 0.4f;
        _world.Frames(3);
        Assert.Equal(0.4f, f.Refs.HeroHealthBar.FillAmount);
        f.HeroHealth.takedamage(10f);
        // The fill is worked out from the points, 90 / 100, not from the earlier fill, which would
        // have given 0.3.
        Assert.Equal(0.9f, f.Refs.HeroHealthBar.FillAmount, 5);
    }

    [Fact]
    public void The_heros_death_runs_once_and_shows_the_respawn_panel_two_seconds_later()
    {
        var f = new CombatFixture(_world);
        _world.Frames();
        _world.Audio.Clear();
        // 49 hits of 2 take 98 points and leave 2, so the hero is still walking; the 50th hit is
        // the fatal one.
        for (var i = 0; i < 49; i++) f.HeroHealth.takedamage(2f);
        Assert.False(f.HeroHealth.isDie);
        Assert.Equal(HeroMode.Walking, f.Rig.Movement.Modes.Current);

        f.HeroHealth.takedamage(2f);
        Assert.True(f.HeroHealth.isDie);
        Assert.True(f.Rig.Movement._isDead);
        Assert.Equal(HeroMode.Dead, f.Rig.Movement.Modes.Current);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.HeroDie));
        Assert.True(f.Rig.DeathEffect.IsPlaying);

        // Laser ticks, missiles and weapons after death: nothing changes, nothing is raised.
        f.HeroHealth.takedamage(2f);
        f.HeroHealth.takedamage(-40f);
        // The fatal hit counts as an event, the two after it do not. The hero's death raises no
        // blast event, unlike an enemy's.
        Assert.Equal(50, f.HitEvents);
        Assert.Equal(0f, f.Refs.HeroHealthBar.FillAmount);
        Assert.Equal(0, f.BlastEvents);

        // At the default 0.02 s step this stops just short of the 2 s delay; the next 0.06 s
        // brings the total to 2.02 s.
        _world.RunFor(1.96f);
        Assert.False(f.Hud.RespawnPanel.ActiveSelf);
        _world.RunFor(0.06f);
        Assert.True(f.Hud.RespawnPanel.ActiveSelf);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.HeroDie));
    }

    [Fact]
    public void A_hit_player_object_touching_the_hero_takes_its_damage_and_plays_the_hit_effect_there()
    {
        Engine.Core.SceneObject spike = null!, other = null!;
        var f = new CombatFixture(_world, (scene, _) =>
        {
            spike = CombatFixture.HitPlayerObject(scene, 2f);
            other = CombatFixture.HitPlayerObject(scene, 7f, tag: "Untagged");
        });
        // The hero is moved off the origin so that an effect left at its starting place cannot
        // pass for one played at the hero.
        f.Rig.Object.Transform.Position = new Vector3(3f, 0f, 4f);
        _world.Frames(3);

        // This object overlaps the hero as well and carries 7 damage, but without the tag it does
        // nothing. It stays there, so the 98 below also shows that only the spike's 2 was taken.
        other.Transform.Position = new Vector3(3f, 1f, 4f);
        _world.Frames(2);
        Assert.Equal(100f, f.HeroHealth.CurrentHealth);

        spike.Transform.Position = new Vector3(3f, 1f, 4f);
        // Contact lasts for two frames yet costs 2 points once, so damage comes from the start of
        // the touch, not from every frame of it.
        _world.Frames(2);
        Assert.Equal(98f, f.HeroHealth.CurrentHealth);
        Assert.Equal(1, f.HitEvents);
        Assert.True(_world.Logs.Contains("Hit Player Object: Spike"));
        var hit = f.Refs.Effects.HitParticleEffect!;
        Assert.True(Vector3.Distance(f.Rig.Object.Transform.Position, hit.Transform.Position) < 1e-5f);
        Assert.True(hit.IsPlaying);
    }

    [Fact]
    public void A_shared_effect_asked_for_twice_in_a_frame_stays_at_the_second_point_and_a_second_manager_is_never_used()
    {
        VFXManager second = null!;
        var f = new CombatFixture(_world, (scene, _) => second = scene.Create("VFXManager 2").Add<VFXManager>());
        _world.Frames();
        var a = _world.Scene.Create("A").Transform;
        var b = _world.Scene.Create("B").Transform;
        a.Position = new Vector3(1f, 2f, 3f);
        b.Position = new Vector3(-4f, 0f, 9f);
        // Both calls play the same effect object, so the second call moves it from a to b instead
        // of starting another one.
        VFXManager.instance!.PlayParticleEffect(a, VFXManager.instance.DieParticleEffect);
        VFXManager.instance.PlayParticleEffect(b, VFXManager.instance.DieParticleEffect);

        Assert.Same(f.Refs.Effects, VFXManager.instance);
        Assert.NotSame(second, VFXManager.instance);
        Assert.Equal(b.Position, f.Refs.Effects.DieParticleEffect!.Transform.Position);
    }

    [Fact]
    public void A_maximum_of_zero_or_less_neither_throws_nor_fills_the_bar_with_nonsense_and_the_check_names_it()
    {
        var f = new CombatFixture(_world);
        // Set before the first frame, so the points are set up from a maximum of 0. The fill must
        // come out as 0, where a plain 0 / 0 would give NaN.
        f.HeroHealth.maxHealth = 0f;
        _world.Frames();
        f.HeroHealth.takedamage(1f);
        Assert.Equal(0f, f.Refs.HeroHealthBar.FillAmount);
        Assert.True(f.HeroHealth.isDie);

        var missing = new List<string>();
        Game.Scenes.GameScene.Combat.CombatCheck.Run(_world.Scene, missing);
        Assert.Contains(missing, m => m.Contains("maxHealth on 'Player'"));
    }

    [Fact]
    public void The_scene_check_names_a_health_without_a_bar_and_a_scene_without_effects_manager()
    {
        var f = new CombatFixture(_world);
        f.HeroHealth.healthBar = null;
        _world.Scene.Destroy(f.Refs.Effects.Object);
        // Destroyed objects go at the end of a frame, so one has to run before the check can find
        // the effects manager missing.
        _world.Frames();

        var missing = new List<string>();
        Game.Scenes.GameScene.Combat.CombatCheck.Run(_world.Scene, missing);
        Assert.Contains("HealthSystem.healthBar on 'Player'", missing);
        Assert.Contains("a VFXManager in the scene", missing);
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
    }
}
