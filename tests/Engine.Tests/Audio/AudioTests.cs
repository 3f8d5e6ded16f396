/*
 * Tests audio sources and the audio system against an output that records voices and calls instead
 * of making sound. Every test gets its own world and recorder, because xUnit creates a new
 * instance of the class for each one; the static clips are shared. A test typically creates a
 * source, plays it, steps frames of 1/64 s and then reads the source's state and the recorded
 * voice. Expected end times are counted in whole frames, so changing a clip length or the frame
 * step breaks them.
 */
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Audio;

public class AudioTests
{
    // 64 samples a second make clip lengths exact multiples of the 1/64 s test frame.
    private static readonly AudioClip Half = AudioClip.Silence("half", 0.5f, sampleRate: 64);
    private static readonly AudioClip Quarter = AudioClip.Silence("quarter", 0.25f, sampleRate: 64);
    private static readonly AudioClip Music = AudioClip.Silence("music", 1f, sampleRate: 64);

    private readonly TestWorld _w = new TestWorld().Empty();
    private readonly RecordingAudioOutput _out;

    /// <summary>
    /// The recorder must be installed before any sound starts, since replacing the output ends the
    /// voices already playing. It takes the loop's clock, so it needs the world first.
    /// </summary>
    public AudioTests()
    {
        _out = new RecordingAudioOutput(_w.Loop.Time);
        _w.Loop.Audio.Output = _out;
    }

    /// <summary>
    /// Leaving out the clip gives a source that can sound through PlayOneShot but has nothing for
    /// Play.
    /// </summary>
    private AudioSource Source(string name = "speaker", AudioClip? clip = null)
    {
        var s = _w.Scene.Create(name).Add<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Fact]
    public void A_clip_that_does_not_loop_plays_for_its_length_and_then_stops()
    {
        var s = Source(clip: Half);
        s.Play();
        var voice = _out.LastOf(Half)!;
        Assert.True(s.IsPlaying);
        Assert.Equal(1f, voice.StartVolume);
        Assert.False(voice.Loop);

        // The clip lasts 32 frames: after 31 it is still playing, and the next one ends it.
        _w.Step(31);
        Assert.True(s.IsPlaying);
        Assert.Equal(31f / 64f, s.PlaybackTime, 5);
        _w.Step();
        Assert.False(s.IsPlaying);
        Assert.True(voice.Stopped);
        Assert.Equal(0, _w.Loop.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_wraps_and_plays_until_stopped()
    {
        var s = Source(clip: Half);
        s.Looping = true;
        s.Play();
        Assert.True(_out.LastOf(Half)!.Loop);
        // 72 frames are 1.125 s, two full rounds of the 0.5 s clip plus 8 frames.
        _w.Step(64 + 8);
        Assert.True(s.IsPlaying);
        Assert.Equal(8f / 64f, s.PlaybackTime, 5);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.True(_out.LastOf(Half)!.Stopped);
    }

    [Fact]
    public void Play_again_restarts_the_main_voice_from_its_start()
    {
        var s = Source(clip: Half);
        s.Play();
        _w.Step(20);
        s.Play();
        Assert.Equal(2, _out.StartCount(Half));
        Assert.True(_out.Voices[0].Stopped);
        Assert.Equal(0f, s.PlaybackTime);
        // Without the restart the voice would have ended, as 20 + 31 = 51 frames exceed the clip's
        // 32.
        _w.Step(31);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_main_voice_and_each_other()
    {
        var s = Source(clip: Music);
        s.Play();
        s.PlayOneShot(Quarter);
        s.PlayOneShot(Quarter);
        Assert.Equal(3, _out.SoundingCount);
        Assert.Equal(2, _out.StartCount(Quarter));

        // 16 frames are exactly 0.25 s, so both one-shots end together while the music goes on.
        _w.Step(16);
        Assert.Equal(1, _out.SoundingCount);
        Assert.False(_out.LastOf(Music)!.Stopped);
        Assert.Equal(16f / 64f, s.PlaybackTime, 5);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        // No main clip is set, so IsPlaying can be true here through the one-shot alone.
        var s = Source();
        s.PlayOneShot(Quarter);
        Assert.True(s.IsPlaying);
        _w.Step(16);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Stop_also_ends_the_one_shots()
    {
        var s = Source(clip: Music);
        s.Play();
        s.PlayOneShot(Quarter);
        s.Stop();
        Assert.Equal(0, _out.SoundingCount);
        Assert.All(_out.Voices, v => Assert.True(v.Stopped));
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// The product is clamped to 0..1: 0.8 * 2 = 1.6 plays at 1, and a negative scale plays at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.8f, 2f, 1f)]
    [InlineData(1f, -3f, 0f)]
    public void A_one_shot_plays_at_the_source_volume_times_its_scale(float volume, float scale, float expected)
    {
        var s = Source();
        s.Volume = volume;
        s.PlayOneShot(Quarter, scale);
        Assert.Equal(expected, _out.LastOf(Quarter)!.StartVolume, 5);
    }

    [Fact]
    public void Changing_the_source_volume_reaches_its_playing_voices_by_the_end_of_the_frame()
    {
        var s = Source(clip: Music);
        s.Play();
        s.PlayOneShot(Quarter, 0.5f);
        s.Volume = 0.4f;
        // The new volume is checked after a frame. The one-shot keeps its own scale, giving 0.4 *
        // 0.5 = 0.2.
        _w.Step();
        Assert.Equal(0.4f, _out.LastOf(Music)!.Volume, 5);
        Assert.Equal(0.2f, _out.LastOf(Quarter)!.Volume, 5);
        // Once the volume has settled, further frames must not send it to the output again, so the
        // count of volume calls stays the same.
        var volumeCalls = _out.Calls.Count(c => c.Kind == AudioCallKind.Volume);
        _w.Step(5);
        Assert.Equal(volumeCalls, _out.Calls.Count(c => c.Kind == AudioCallKind.Volume));
    }

    [Fact]
    public void Listener_volume_scales_every_voice_and_is_clamped()
    {
        var s = Source(clip: Music);
        s.Volume = 0.5f;
        s.Play();
        // Unlike a source's volume, the listener's reaches running voices at once; no frame is
        // stepped before the check.
        _w.Loop.Audio.ListenerVolume = 0f;
        Assert.Equal(0f, _out.LastOf(Music)!.Volume);
        s.PlayOneShot(Quarter);
        Assert.Equal(0f, _out.LastOf(Quarter)!.StartVolume);

        _w.Loop.Audio.ListenerVolume = 7f;
        Assert.Equal(1f, _w.Loop.Audio.ListenerVolume);
        Assert.Equal(0.5f, _out.LastOf(Music)!.Volume);
        // NaN must not get into the volume, where it would spread to every product; the value
        // stays at 1.
        _w.Loop.Audio.ListenerVolume = float.NaN;
        Assert.Equal(1f, _w.Loop.Audio.ListenerVolume);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_leaves_sound_playing_to_its_end()
    {
        var s = Source(clip: Half);
        s.Play();
        // Voices run on unscaled time, so the clip still ends on its 32nd frame with game time
        // stopped.
        _w.Loop.Time.Scale = 0f;
        _w.Step(31);
        Assert.True(s.IsPlaying);
        Assert.False(_out.LastOf(Half)!.Paused);
        _w.Step();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_in_the_clip_and_UnPause_goes_on_from_it()
    {
        var s = Source(clip: Half);
        s.Play();
        s.PlayOneShot(Quarter);
        _w.Step(10);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.Equal(0, _out.SoundingCount);
        // 100 frames would outlast either clip, so an unchanged position shows that the pause
        // really holds time.
        _w.Step(100);
        Assert.Equal(10f / 64f, s.PlaybackTime, 5);
        s.UnPause();
        Assert.True(s.IsPlaying);
        Assert.Equal(2, _out.SoundingCount);
        // 10 frames before the pause and 21 after make 31, one short of the end. The 16-frame
        // one-shot has ended by then, so the main voice alone keeps IsPlaying true.
        _w.Step(21);
        Assert.True(s.IsPlaying);
        _w.Step(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Pause_all_holds_every_voice_and_lifting_it_resumes_them()
    {
        var a = Source("a", Half);
        var b = Source("b", Half);
        a.Play();
        b.Play();
        _w.Step(4);
        _w.Loop.Audio.Paused = true;
        Assert.Equal(0, _out.SoundingCount);
        // A voice started under the global pause must be created paused and then join the others
        // when it lifts, which makes three sounding.
        StartOneWhilePaused();
        _w.Step(50);
        Assert.Equal(4f / 64f, a.PlaybackTime, 5);
        _w.Loop.Audio.Paused = false;
        Assert.Equal(3, _out.SoundingCount);
        // 4 frames before the pause and 28 after complete the 32-frame clips.
        _w.Step(28);
        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);

        void StartOneWhilePaused()
        {
            var c = Source("c", Quarter);
            c.Play();
            Assert.True(_out.LastOf(Quarter)!.Paused);
        }
    }

    [Fact]
    public void Hiding_or_destroying_the_object_stops_its_sounds()
    {
        var hidden = Source("hidden", Music);
        var destroyed = Source("destroyed", Music);
        hidden.Play();
        hidden.PlayOneShot(Quarter);
        destroyed.Play();

        // Hiding silences both voices at once, while destruction takes effect at the end of the
        // frame and so needs a step.
        hidden.Object.SetActive(false);
        Assert.False(hidden.IsPlaying);
        Assert.Equal(1, _out.SoundingCount);

        _w.Scene.Destroy(destroyed.Object);
        _w.Step();
        Assert.Equal(0, _out.SoundingCount);
        Assert.Equal(0, _w.Loop.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_load_starts_the_clip_each_time_the_object_is_shown()
    {
        var obj = _w.Scene.Create("radio");
        // The object is hidden before the component is added, so clip and flags are in place when
        // it first loads.
        obj.SetActive(false);
        var s = obj.Add<AudioSource>();
        s.Clip = Music;
        s.Looping = true;
        s.PlayOnLoad = true;
        Assert.Empty(_out.Voices);
        obj.SetActive(true);
        Assert.True(s.IsPlaying);
        obj.SetActive(false);
        obj.SetActive(true);
        // Two starts but one sounding voice: hiding stopped the first, and showing the object
        // again started a new one.
        Assert.Equal(2, _out.StartCount(Music));
        Assert.Equal(1, _out.SoundingCount);
    }

    [Fact]
    public void A_source_on_a_hidden_object_refuses_to_play_with_a_warning()
    {
        var s = Source(clip: Music);
        s.Object.SetActive(false);
        s.Play();
        s.PlayOneShot(Quarter);
        Assert.Empty(_out.Voices);
        // One warning for each of the two refused calls.
        Assert.Equal(2, _w.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Nothing_plays_without_a_clip()
    {
        var s = Source();
        s.Play();
        s.PlayOneShot(null);
        _w.Loop.Audio.PlayClipAtPoint(null, Vector3.Zero);
        // Checks the calls and not just the voices, so a missing clip must not reach the output in
        // any form.
        Assert.Empty(_out.Calls);
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// The full 3D volume is 1 / distance, with distance held between 1 and MaxDistance, and the
    /// blend mixes it with 1. At distance 4 and blend 0.5 that is halfway between 1 and 0.25, or
    /// 0.625; at 1000 the distance counts as 50, giving 0.02.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 1f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(0.5f, 4f, 0.625f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 1000f, 0.02f)]
    public void Spatial_sounds_fade_with_distance_from_the_listener(float blend, float distance, float expected)
    {
        _w.Scene.Create("ears").Add<AudioListener>();
        var s = Source(clip: Music);
        s.SpatialBlend = blend;
        s.MaxDistance = 50f;
        s.Transform.Position = new Vector3(0f, 0f, distance);
        s.Play();
        Assert.Equal(expected, _out.LastOf(Music)!.StartVolume, 4);
    }

    [Fact]
    public void A_moving_source_updates_its_volume_as_it_goes()
    {
        var ears = _w.Scene.Create("ears").Add<AudioListener>();
        var s = Source(clip: Music);
        s.SpatialBlend = 1f;
        s.Looping = true;
        s.Play();
        s.Transform.Position = new Vector3(2f, 0f, 0f);
        _w.Step();
        Assert.Equal(0.5f, _out.LastOf(Music)!.Volume, 4);
        // Moving the listener onto the source must update the volume as well: the distance falls
        // from 2 to 0, which counts as 1.
        ears.Transform.Position = new Vector3(2f, 0f, 0f);
        _w.Step();
        Assert.Equal(1f, _out.LastOf(Music)!.Volume, 4);
    }

    [Fact]
    public void A_clip_played_at_a_point_is_a_temporary_3D_voice()
    {
        _w.Scene.Create("ears").Add<AudioListener>();
        _w.Loop.Audio.PlayClipAtPoint(Quarter, new Vector3(0f, 0f, 2f), 0.8f);
        var v = _out.LastOf(Quarter)!;
        // 0.8 * 1 / 2 = 0.4: the volume argument is scaled by distance with no source or blend set
        // by the caller.
        Assert.Equal(0.4f, v.StartVolume, 4);
        Assert.Equal(1, _w.Loop.Audio.VoiceCount);
        _w.Step(16);
        Assert.True(v.Stopped);
        Assert.Equal(0, _w.Loop.Audio.VoiceCount);
    }

    [Fact]
    public void Spawned_copies_play_on_voices_of_their_own()
    {
        var template = _w.Scene.CreateTemplate("siren");
        var t = template.Add<AudioSource>();
        t.Clip = Music;
        t.Looping = true;
        t.PlayOnLoad = true;
        // PlayOnLoad starts a copy as it spawns, while the template itself stays silent, so two
        // copies mean two voices.
        var a = _w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<AudioSource>()!;
        var b = _w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<AudioSource>()!;
        Assert.Equal(2, _out.SoundingCount);
        a.Stop();
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        Assert.False(t.IsPlaying);
    }

    [Fact]
    public void Pitch_makes_a_voice_run_faster_through_its_clip()
    {
        var s = Source(clip: Half);
        s.Pitch = 2f;
        s.Play();
        // At pitch 2 the 0.5 s clip is used up in 0.25 s, which is 16 frames.
        _w.Step(16);
        Assert.False(s.IsPlaying);
        Assert.Equal(2f, _out.LastOf(Half)!.Pitch);
    }

    [Fact]
    public void Replacing_the_output_ends_the_voices_on_the_old_one()
    {
        var s = Source(clip: Music);
        s.Play();
        var next = new RecordingAudioOutput();
        _w.Loop.Audio.Output = next;
        Assert.True(_out.LastOf(Music)!.Stopped);
        Assert.False(s.IsPlaying);
        // The old voice is not moved to the new output; the source has to be played again to be
        // heard there.
        s.Play();
        Assert.Equal(1, next.StartCount(Music));
    }

    [Fact]
    public void A_playing_scene_makes_no_garbage_per_frame()
    {
        _w.Scene.Create("ears").Add<AudioListener>();
        var s = Source(clip: Music);
        s.Looping = true;
        s.SpatialBlend = 1f;
        s.Play();
        // The recorder would allocate as it stores calls, so the null output replaces it. The swap
        // ends the music, which is why Play is called again.
        _w.Loop.Audio.Output = NullAudioOutput.Instance;
        s.Play();
        // Ten warm-up rounds let first-time allocations happen before measuring. Each lasts 20
        // frames, longer than the 16-frame one-shot, so its voice has ended before the next
        // begins.
        for (var i = 0; i < 10; i++)
        {
            s.PlayOneShot(Quarter);
            _w.Step(20);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            s.PlayOneShot(Quarter);
            // Moving the source makes the measured frames include volume updates by distance.
            s.Transform.Position = new Vector3(i, 0f, 0f);
            _w.Step(20);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
