/*
 * Plays step 6 in the real scene and follows its suspects through damage, death, removal and
 * shooting. Each test starts the step through the stage, acts on the suspects directly, then runs
 * frames and reads their state, the log and the recorded sounds. The sound manager and the suspect
 * counter are reached through static instances, which disposing of the stage resets. Timing checks
 * rely on the default frame of 1/64 s.
 */
using System.Numerics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>The tutorial's three suspects (step 6) and their counter.</summary>
public sealed class SuspectTests : IDisposable
{
    private const int Step = 6;
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Starting the step shows its object and runs one frame before the suspects are collected, so
    /// they are already set up when a test gets them.
    /// </summary>
    private List<SuspectHealthSystem> StartSuspects()
    {
        _stage.Start(Step);
        var all = new List<SuspectHealthSystem>();
        _stage.Play.MissionManager.data[Step].MissionObject!.GetAllInChildren(all);
        return all;
    }

    /// <summary>
    /// A suspect starts with 20 points. Hits of 25 and 5 leave 0, not -5, and sound once, because
    /// the second meets a dead suspect. Hits of 5 and -10 go to 15, then to 25 cut back to 20, and
    /// both sound.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20f }, 0f, true, 1)]
    [InlineData(new[] { 10f, 10f }, 0f, true, 2)]
    [InlineData(new[] { 25f, 5f }, 0f, true, 1)]
    [InlineData(new[] { 5f, -10f }, 20f, false, 2)]
    [InlineData(new[] { 19.5f }, 0.5f, false, 1)]
    public void Hits_take_hit_points_within_zero_and_the_maximum_and_a_dead_suspect_ignores_them(float[] hits, float left, bool dead, int sounds)
    {
        var suspect = StartSuspects()[0];
        foreach (var h in hits) suspect.TakeDamage(h);
        Assert.Equal(left, suspect.currentHealth);
        Assert.Equal(dead, suspect.isDie);
        Assert.Equal(sounds, _stage.Played(SoundManager.instance!.EnemyHit_Sound));
    }

    [Fact]
    public void The_last_of_the_three_completes_the_step_and_each_body_goes_two_seconds_after_its_death()
    {
        var suspects = StartSuspects();
        Assert.Equal(3, suspects.Count);
        // The start of play names the hero's chosen model in the registry: every suspect targets it.
        Assert.All(suspects, s => Assert.Same(_stage.Refs.Hero.Movement.playerModel!.Transform, s.player));
        _stage.World.RunFor(2f);
        Assert.Same(_stage.In<SuspectCounter>(Step), SuspectCounter.instance);
        suspects[0].TakeDamage(20f);
        suspects[1].TakeDamage(20f);
        Assert.False(_stage.Play.MissionManager.data[Step].isCompleted);
        // The last suspect dies by a direct call instead of by damage, which shows that both ways
        // reach the counter.
        suspects[2].Die();

        Assert.True(_stage.World.Logged("Suspects dead: 3/3"));
        Assert.True(_stage.Play.MissionManager.data[Step].isCompleted);
        Assert.Equal(3, _stage.Played(SoundManager.instance!.EnemyDie_Sound));
        // The two waits bracket the two seconds: the body is still there at 1.9 s and gone by 2.1
        // s.
        _stage.World.RunFor(1.9f);
        Assert.True(suspects[0].IsAlive);
        _stage.World.RunFor(0.2f);
        Assert.All(suspects, s => Assert.False(s.IsAlive));
    }

    [Fact]
    public void Without_a_counter_a_death_is_logged_and_the_body_still_goes()
    {
        var suspect = StartSuspects()[0];
        // Cleared only after the step has started, because the running step's own counter is the
        // registered one.
        SuspectCounter.instance = null;
        suspect.TakeDamage(50f);
        Assert.True(_stage.World.Logs.ContainsPart("no suspect counter"));
        _stage.World.RunFor(2.1f);
        Assert.False(suspect.IsAlive);
    }

    [Fact]
    public void A_suspect_fires_every_one_and_a_half_seconds_within_twelve_metres_and_falls_silent_once_its_target_is_gone()
    {
        var registry = _stage.World.Scene.Create("OpenWorldManager").Add<OpenWorldManager>();
        registry.playerman = _stage.Refs.Hero.Movement.playerModel!;
        _stage.World.Step();
        var suspects = StartSuspects();
        var pistol = SoundManager.instance!.Pistol_Sound;
        Assert.All(suspects, s => Assert.Same(_stage.Refs.Hero.Movement.playerModel!.Transform, s.player));
        // Near the first suspect only; 1.5 s is 96 frames of 1/64 s.
        for (var i = 1; i < suspects.Count; i++) suspects[i].shootSoundDistance = 0f;
        // Eleven metres away is inside the twelve-metre range. Placing the hero also runs two
        // frames, so the timer is read and the recorded sounds are cleared only afterwards.
        _stage.Put(suspects[0].Transform.Position + new Vector3(0f, 0f, -11f));
        _stage.Audio.Calls.Clear();
        var before = suspects[0].shootTimer;
        // The timer counts up to 1.5 s, so this is the number of frames left until the shot. With
        // 0.0625 s already on it, 1.4375 s remain, which is 92 frames; the test stops one short,
        // then steps onto the shot.
        var frames = (int)MathF.Round((1.5f - before) * 64f);
        _stage.World.Step(frames - 1);
        Assert.Equal(0, _stage.Played(pistol));
        _stage.World.Step();
        Assert.Equal(1, _stage.Played(pistol));
        _stage.World.Step(96);
        Assert.Equal(2, _stage.Played(pistol));

        _stage.World.Scene.Destroy(_stage.Refs.Hero.Movement.playerModel!);
        // Five seconds would have room for three more shots, so an unchanged count means the
        // suspect has stopped firing.
        _stage.World.RunFor(5f);
        Assert.Equal(2, _stage.Played(pistol));
    }
}
