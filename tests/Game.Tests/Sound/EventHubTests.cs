/*
 * Tests the static event hub together with the sound manager that listens to it. Most tests build
 * a small scene with LoadSoundScene, raise events on EventsManager and count the voices the
 * recording output has started. Others follow the number of handlers as a manager is disabled,
 * enabled, destroyed or replaced by a reload, or add handlers of their own to check order. Because
 * the hub and the manager's instance are static, each test needs a fresh GameplayWorld, which
 * resets them.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Sound;

public sealed class EventHubTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Names are given with nameof, so renaming a member keeps the table right although the test
    /// looks them up by reflection. Only the fly sound belongs to the effect source.
    /// </summary>
    public static TheoryData<string, string, bool> Events => new()
    {
        // raise operation, clip field of the sound manager, played on the effect source
        { nameof(EventsManager.PlayJumpSound), nameof(SoundManager.Jump_Sound), false },
        { nameof(EventsManager.PlayLaserSound), nameof(SoundManager.Laser_Sound), false },
        { nameof(EventsManager.PlayFlySound), nameof(SoundManager.Fly_Sound), true },
        { nameof(EventsManager.EnemyHit), nameof(SoundManager.EnemyHit_Sound), false },
        { nameof(EventsManager.ShieldThrowSoundPlay), nameof(SoundManager.ShieldThrowSound), false },
        { nameof(EventsManager.HelpSoundPlay), nameof(SoundManager.HelpSound), false },
        { nameof(EventsManager.ThunderSoundPlay), nameof(SoundManager.ThunderSound), false },
        { nameof(EventsManager.WarningSoundPlay), nameof(SoundManager.WarningSound), false },
        { nameof(EventsManager.BlastSoundPlay), nameof(SoundManager.BlastSound), false },
        { nameof(EventsManager.PurchaseSoundPlay), nameof(SoundManager.purchaseSound), false },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_its_clip_once_as_a_one_shot_at_full_volume(string raise, string clipField, bool onEffectSource)
    {
        var manager = LoadSoundScene();
        var clip = ClipOf(manager, clipField);
        Raise(raise);
        _world.Frames();

        Assert.Equal(1, _world.Audio.StartCount(clip));
        var voice = _world.Audio.LastOf(clip)!;
        Assert.False(voice.Loop);
        var source = onEffectSource ? manager.GameEffectSource! : manager.GameAudioSource!;
        var other = onEffectSource ? manager.GameAudioSource! : manager.GameEffectSource!;
        // The voice must start at the volume of its own source, compared to five decimal places.
        Assert.Equal(source.Volume, voice.StartVolume, 5);
        // The voice belongs to the source whose stop ends it.
        other.Stop();
        Assert.False(voice.Stopped);
        source.Stop();
        Assert.True(voice.Stopped);
    }

    [Fact]
    public void Stopping_the_flight_stops_the_one_shot_on_the_effect_source_only()
    {
        var manager = LoadSoundScene();
        EventsManager.PlayFlySound();
        // The jump goes to the main source, so both sources have played something when the flight
        // is stopped.
        EventsManager.PlayJumpSound();
        _world.Frames();
        EventsManager.StopFlySound();
        _world.Frames();

        Assert.True(_world.Audio.LastOf(manager.Fly_Sound!)!.Stopped);
        Assert.False(manager.GameEffectSource!.IsPlaying);
        // The music runs on the main source and must go on after the effect source has stopped.
        Assert.False(_world.Audio.LastOf(manager.GameBG_Sound!)!.Stopped);
    }

    [Fact]
    public void Music_loops_on_the_main_source_from_the_first_frame()
    {
        var manager = LoadSoundScene();
        _world.Frames();

        var music = _world.Audio.LastOf(manager.GameBG_Sound!)!;
        Assert.True(music.Loop);
        Assert.True(music.Sounding);
        // Music is the main source's own clip, unlike the one-shots, which play beside it on the
        // same source.
        Assert.Same(manager.GameBG_Sound, manager.GameAudioSource!.Clip);
    }

    [Fact]
    public void Every_event_has_one_handler_per_enabled_manager()
    {
        var manager = LoadSoundScene();
        Assert.All(EventsManager.SubscriberCounts(), n => Assert.Equal(1, n));

        manager.Enabled = false;
        // Disabling does not unsubscribe, so the count stays at one; enabling subscribes again,
        // which brings it to two.
        Assert.All(EventsManager.SubscriberCounts(), n => Assert.Equal(1, n));
        manager.Enabled = true;
        Assert.All(EventsManager.SubscriberCounts(), n => Assert.Equal(2, n));
    }

    [Fact]
    public void A_disabled_manager_still_plays_and_re_enabling_it_doubles_every_sound()
    {
        var manager = LoadSoundScene();
        manager.Enabled = false;
        EventsManager.EnemyHit();
        Assert.Equal(1, _world.Audio.StartCount(manager.EnemyHit_Sound!));

        manager.Enabled = true;
        EventsManager.EnemyHit();
        // The first raise played once. The second reaches two handlers of the same manager and
        // plays twice, so the total is 3.
        Assert.Equal(3, _world.Audio.StartCount(manager.EnemyHit_Sound!));
    }

    [Fact]
    public void Destroying_a_doubled_manager_leaves_no_handler_behind()
    {
        var manager = LoadSoundScene();
        manager.Enabled = false;
        // Off and on again leaves each event with two handlers, and destroying the manager has to
        // remove both.
        manager.Enabled = true;
        _world.Scene.Destroy(manager.Object);
        // The frame lets the destruction complete before the handlers are counted.
        _world.Frames();

        Assert.All(EventsManager.SubscriberCounts(), n => Assert.Equal(0, n));
        EventsManager.PlayJumpSound();
        Assert.Equal(0, _world.Audio.StartCount(manager.Jump_Sound!));
        Assert.Equal(0, _world.Logs.Count(Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void A_reloaded_scene_plays_each_hub_sound_once_through_its_new_manager()
    {
        var first = LoadSoundScene();
        _world.Frames();
        _world.Loop.Scenes.Load("Sound");
        // The instance is read again, since the reload has built a new manager and the old
        // reference is dead.
        var second = SoundManager.instance!;
        _world.Frames();

        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.All(EventsManager.SubscriberCounts(), n => Assert.Equal(1, n));
        EventsManager.BlastSoundPlay();
        Assert.Equal(1, _world.Audio.StartCount(second.BlastSound!));
        Assert.True(second.GameAudioSource!.IsPlaying);
    }

    [Fact]
    public void The_first_live_manager_is_the_instance_until_it_is_destroyed()
    {
        SoundManager? first = null, second = null;
        // Both managers are built in one load; the first takes the instance and the second leaves
        // it alone.
        _world.Load("Two", scene =>
        {
            first = SoundBuilder.Build(scene);
            second = SoundBuilder.Build(scene);
        });
        Assert.Same(first, SoundManager.instance);

        _world.Scene.Destroy(first!.Object);
        _world.Frames();
        // Destroying the manager does not clear the instance or hand it to the second one; it
        // changes only when another manager is built.
        Assert.Same(first, SoundManager.instance);

        var third = SoundBuilder.Build(_world.Scene);
        // The third finds a dead instance and takes its place, while the second, though alive,
        // made its claim only when it was built.
        Assert.Same(third, SoundManager.instance);
        Assert.NotSame(second, SoundManager.instance);
    }

    [Fact]
    public void Handlers_without_a_source_or_clip_play_nothing()
    {
        SoundManager? manager = null;
        // The component is added without the builder, so no audio source or clip is assigned to
        // it.
        _world.Load("Bare", scene => manager = scene.Create("SoundManager").Add<SoundManager>());
        _world.Frames();
        EventsManager.PlayJumpSound();
        EventsManager.StopFlySound();
        manager!.PlayEnemyDieSound();

        // An empty list also shows that no music was started during the frame above.
        Assert.Empty(_world.Audio.Voices);
    }

    [Fact]
    public void Enemy_death_plays_directly_on_the_main_source()
    {
        var manager = LoadSoundScene();
        // Enemy death has no event in the hub, so the manager's method is called directly.
        manager.PlayEnemyDieSound();
        Assert.Equal(1, _world.Audio.StartCount(manager.EnemyDie_Sound!));
    }

    [Fact]
    public void Unsubscribing_removes_the_last_equal_entry_and_a_raise_uses_the_list_as_it_began()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action late = () => calls.Add("late");
        Action adder = () =>
        {
            calls.Add("adder");
            // Adds a handler while the event is being raised, to show that the running raise does
            // not pick it up.
            EventsManager.OnHelpSound += late;
        };
        // Raising an event that has no handlers is allowed and does nothing.
        EventsManager.HelpSoundPlay();
        Assert.Empty(calls);

        EventsManager.OnHelpSound += a;
        EventsManager.OnHelpSound += adder;
        EventsManager.OnHelpSound += a;
        EventsManager.HelpSoundPlay();
        // The list was a, adder, a when the raise began; late was added during it and is not
        // called yet.
        Assert.Equal(new[] { "a", "adder", "a" }, calls);

        calls.Clear();
        // The list is now a, adder, a, late. This removes the second a, the next line removes
        // adder, and removing adder once more changes nothing, so a and late remain.
        EventsManager.OnHelpSound -= a;
        EventsManager.OnHelpSound -= adder;
        EventsManager.OnHelpSound -= adder;
        EventsManager.HelpSoundPlay();
        Assert.Equal(new[] { "a", "late" }, calls);
    }

    /// <summary>
    /// Builds a scene that holds only the sound part and returns the manager through the static
    /// instance. It relies on the reset in GameplayWorld, as an instance still alive from before
    /// would be returned instead.
    /// </summary>
    private SoundManager LoadSoundScene()
    {
        _world.Load("Sound", scene => SoundBuilder.Build(scene));
        return SoundManager.instance!;
    }

    /// <summary>
    /// Looks up a public method by name and calls it without a target, so it works only for static
    /// methods without parameters.
    /// </summary>
    private static void Raise(string name) =>
        typeof(EventsManager).GetMethod(name)!.Invoke(null, null);

    /// <summary>
    /// Reads a public field by name; an unknown name fails with a null reference.
    /// </summary>
    private static AudioClip ClipOf(SoundManager manager, string field) =>
        (AudioClip)typeof(SoundManager).GetField(field)!.GetValue(manager)!;
}
