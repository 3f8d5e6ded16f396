/*
 * Synthesises four audio clips in code, each by layering noise and a tone in a SoundBuffer,
 * normalising the mix and converting it to a named clip. The constructor is private, so callers go
 * through the shared instance, and the first read of it builds all four at once.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Game.Content.Sounds;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>The bikes' own sounds, made once: a tyre skid for the brakes, a crash, a boost whoosh and the stunt engine's roar.</summary>
public sealed class BikeSounds
{
    /// <summary>
    /// Lazy's default mode lets one thread run the constructor while others wait, so simultaneous
    /// first reads still get the same clips.
    /// </summary>
    private static readonly Lazy<BikeSounds> Made = new(() => new BikeSounds());

    public static BikeSounds Shared => Made.Value;

    public AudioClip Brake { get; }
    public AudioClip Crash { get; }
    public AudioClip Boost { get; }
    public AudioClip Stunt { get; }

    private BikeSounds()
    {
        Brake = new SoundBuffer(0.8f, 7u).Noise(0f, 0.8f, 0.45f, 0.7f, 0.5f, 0.02f, 0.1f)
            .Tone(0f, 0.8f, 1400f, 1100f, 0.08f, Waveform.Saw, 0.02f, 0.1f).Normalize(0.6f).SoftEnds().ToClip("Brake_Sound");
        // Normalised last, once both layers are in, so the level applies to the mix.
        Crash = new SoundBuffer(0.9f, 11u).Noise(0f, 0.9f, 0.9f, 0.8f, 0.1f, 0.001f, 0.5f)
            .Tone(0f, 0.5f, 120f, 40f, 0.7f, Waveform.Sine, 0.001f, 0.3f).Normalize(0.85f).ToClip("BikeCrash_Sound");
        Boost = new SoundBuffer(0.7f, 5u).Noise(0f, 0.7f, 0.5f, 0.1f, 0.8f, 0.05f, 0.3f)
            .Tone(0f, 0.6f, 300f, 900f, 0.3f, Waveform.Triangle, 0.02f, 0.3f).Normalize(0.7f).ToClip("Boost_Sound");
        Stunt = new SoundBuffer(1.2f, 3u).Tone(0f, 1.2f, 95f, 140f, 0.5f, Waveform.Saw, 0.05f, 0.05f)
            .Noise(0f, 1.2f, 0.2f, 0.3f, 0.3f, 0.05f, 0.05f).Normalize(0.5f).SoftEnds().ToClip("Stunt_Sound");
    }
}
