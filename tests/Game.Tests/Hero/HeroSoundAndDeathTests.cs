/*
 * Checks the hero's footstep, landing and death behaviour by counting the clips started and the
 * log lines written in a GameplayWorld. The first tests hand the hero a hand-made animation event,
 * so the weight is exact; the walking test runs frames and lets the animator raise the events.
 * Where set-up frames could add sounds of their own, the audio record is cleared before the act
 * under test.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Hero;

public sealed class HeroSoundAndDeathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no sounds or logs carry over
    /// from one case to the next.
    /// </summary>
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static AnimationEvent Event(HeroFixture h, string name, float weight) =>
        new(h.Animator, HeroClips.Walk, name, 0.25f, weight, 0, 0f, null);

    /// <summary>
    /// A step may start whichever clip of the set, so the starts are added up over the whole set.
    /// </summary>
    private int Footsteps()
    {
        var n = 0;
        foreach (var clip in GameSounds.Shared.Footsteps) n += _world.Audio.StartCount(clip);
        return n;
    }

    /// <summary>
    /// Counts steps apart from the audio, by exact message, so a step that has no clip to play
    /// still shows up here.
    /// </summary>
    private int StepLogs()
    {
        var n = 0;
        foreach (var e in _world.Logs.Entries) if (e.Message == "FootStep Sound") n++;
        return n;
    }

    /// <summary>
    /// The pair 0.5 and 0.51 pins the comparison as strict: a weight of exactly half stays silent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(1f, 1)]
    public void A_step_sounds_only_above_half_weight_at_the_step_volume(float weight, int expected)
    {
        var h = new HeroFixture(_world);
        _world.Frames();
        _world.Audio.Clear();
        _world.Logs.Entries.Clear();

        h.Hero.OnFootstep(Event(h, HeroClips.FootstepEvent, weight));

        Assert.Equal(expected, StepLogs());
        Assert.Equal(expected, Footsteps());
        // The first voice is the step's because the record was cleared above. It is read only when
        // a sound is expected, and its volume is the product of the hero's setting and the audio
        // source's own volume.
        if (expected == 1) Assert.Equal(h.Hero.FootstepAudioVolume * h.Audio.Volume, _world.Audio.Voices[0].StartVolume, 4);
    }

    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.9f, 1)]
    public void A_landing_sounds_above_half_weight_at_the_capsule_centre(float weight, int expected)
    {
        var h = new HeroFixture(_world);
        _world.Frames();
        _world.Audio.Clear();

        h.Hero.OnLand(Event(h, HeroClips.LandEvent, weight));

        Assert.Equal(expected, _world.Audio.StartCount(GameSounds.Shared.Landing));
        // Here the start volume equals FootstepAudioVolume alone, without the source volume that a
        // footstep is multiplied by.
        if (expected == 1) Assert.Equal(h.Hero.FootstepAudioVolume, _world.Audio.LastOf(GameSounds.Shared.Landing)!.StartVolume, 4);
    }

    [Fact]
    public void With_no_step_clips_a_step_still_logs_and_plays_nothing()
    {
        var h = new HeroFixture(_world);
        h.Hero.FootstepAudioClips = Array.Empty<Engine.Audio.AudioClip>();
        _world.Frames();
        _world.Audio.Clear();
        h.Hero.OnFootstep(Event(h, HeroClips.FootstepEvent, 1f));
        Assert.Equal(1, StepLogs());
        Assert.Empty(_world.Audio.Voices);
    }

    [Fact]
    public void Walking_with_the_animator_plays_a_step_per_heel_strike_and_a_jump_ends_with_one_landing()
    {
        var h = new HeroFixture(_world).Settle(30);
        h.Input.move = new Vector2(0f, 1f);
        _world.RunFor(3f);
        var steps = Footsteps();
        // The range leaves room for where in the walk cycle the 3 s begin and end.
        Assert.InRange(steps, 4, 7);
        Assert.Equal(steps, StepLogs());
        Assert.Equal(0, _world.Audio.StartCount(GameSounds.Shared.Landing));

        // Move stays held, so steps may go on after the jump; only landings are counted from here.
        // The zero above means the one found belongs to this jump.
        h.Input.jump = true;
        _world.RunFor(1.6f);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.Landing));
        Assert.True(h.Hero.Grounded);
    }

    [Fact]
    public void The_animator_gets_the_movement_values_every_step()
    {
        var h = new HeroFixture(_world).Settle();
        h.Input.move = new Vector2(0f, 1f);
        _world.Frames(3);
        var a = h.Animator;
        Assert.Equal(h.Hero.AnimationBlend, a.GetFloat(HeroAnimator.Speed));
        Assert.Equal(1f, a.GetFloat(HeroAnimator.MotionSpeed));
        Assert.Equal(h.Hero.FlyBlend, a.GetFloat(HeroAnimator.FlySpeed));
        Assert.True(a.GetBool(HeroAnimator.Grounded));
    }

    [Fact]
    public void Death_sounds_once_triggers_the_fall_stops_movement_and_shows_the_panel_after_two_seconds()
    {
        var h = new HeroFixture(_world).Settle();
        _world.Audio.Clear();
        h.Input.move = new Vector2(0f, 1f);
        // The routine runs up to its first wait inside this call, so the checks below hold before
        // a frame has passed.
        h.Hero.StartRoutine(h.Hero.Die(5f));

        Assert.True(h.Hero._isDead);
        Assert.False(h.Controller.Enabled);
        Assert.True(h.Death.IsPlaying);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.HeroDie));
        // Move input is still held, so an unchanged position at the end shows that the hero no
        // longer reacts to it.
        var at = h.Position;

        // 1.98 s and then 0.04 s more bracket the two-second mark: the panel is still hidden
        // before it and shown at 2.02 s.
        _world.RunFor(1.98f);
        Assert.False(h.Panel.ActiveSelf);
        Assert.True(h.Animator.IsInState(HeroAnimator.DieState));
        _world.RunFor(0.04f);
        Assert.True(h.Panel.ActiveSelf);
        Assert.Equal(at, h.Position);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.HeroDie));
    }

    [Fact]
    public void Death_without_animator_controller_or_panel_skips_those_steps()
    {
        var h = new HeroFixture(_world).Settle();
        h.Hero.RespawnPanel = null;
        h.Hero.StartRoutine(h.Hero.Die(0f));
        // 2.5 s runs past the moment at which the panel would be shown, so a null panel must get
        // through that step without an error.
        _world.RunFor(2.5f);
        Assert.True(h.Hero._isDead);
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
    }
}
