/*
 * Synthesises the game's audio clips in code and hands out one set of them per process. The first
 * read of Shared runs the private constructor, which composes the effects one after another and
 * stores them in get-only properties. Make is their common path: an empty buffer is filled with
 * layers, levelled and turned into a clip. Music takes its own path through MusicLoop. Noise seeds
 * are fixed numbers, so the same samples come out on each run.
 */
using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Content.Sounds;

/// <summary>
/// Every sound of the gameplay scene, made in code once per process (scene reloads share them):
/// the sound manager's clips and the hero's own. Short, soft-edged and in tune with the music.
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// Lazy in its default mode lets one thread run the constructor while others wait for that same
    /// instance. An exception thrown there is kept and rethrown on later reads, so a failed build
    /// is not tried again.
    /// </summary>
    private static readonly Lazy<GameSounds> Made = new(() => new GameSounds());

    private GameSounds()
    {
        // MusicLoop levels this clip to a peak of 0.32, against Make's default of 0.8.
        Music = MusicLoop.Make("GameBG_Sound");
        // The triangle runs at twice the sine's pitch throughout, an octave above it. Glides are
        // exponential: halfway through, the sine is near 449 Hz, not 500.
        Jump = Make("Jump_Sound", 0.25f, b => b
            .Tone(0f, 0.2f, 280f, 720f, 0.5f, Waveform.Sine, 0.004f, 0.09f)
            .Tone(0f, 0.2f, 560f, 1440f, 0.12f, Waveform.Triangle, 0.004f, 0.06f)
            .Noise(0f, 0.16f, 0.25f, 0.2f, 0.6f, 0.01f, 0.05f));
        // Both layers fall to a fifth of their starting pitch, so the interval between them stays
        // the same all the way down.
        Laser = Make("Laser_Sound", 0.22f, b => b
            .Tone(0f, 0.2f, 1900f, 380f, 0.35f, Waveform.Saw, 0.002f, 0.08f)
            .Tone(0f, 0.2f, 1300f, 260f, 0.3f, Waveform.Square, 0.002f, 0.06f));
        Pistol = Make("Pistol_Sound", 0.3f, b => b
            .Noise(0f, 0.25f, 0.9f, 0.9f, 0.2f, 0.001f, 0.04f)
            .Tone(0f, 0.2f, 150f, 55f, 0.7f, Waveform.Sine, 0.001f, 0.06f));
        // The noise has decay 0: it swells for 0.35 s, then holds its level until the envelope's
        // closing 10 ms fade.
        Fly = Make("Fly_Sound", 1.1f, b => b
            .Noise(0f, 1.1f, 0.5f, 0.08f, 0.45f, 0.35f, 0f)
            .Tone(0.05f, 1.0f, 180f, 420f, 0.2f, Waveform.Triangle, 0.3f, 0.6f));
        EnemyHit = Make("EnemyHit_Sound", 0.25f, b => b
            .Tone(0f, 0.22f, 190f, 70f, 0.8f, Waveform.Sine, 0.002f, 0.07f)
            .Noise(0f, 0.08f, 0.5f, 0.7f, 0.3f, 0.001f, 0.02f));
        ShieldThrow = Make("ShieldThrowSound", 0.5f, b => b
            .Noise(0f, 0.45f, 0.45f, 0.15f, 0.5f, 0.08f, 0.15f)
            .Note(0f, 0.5f, 1245f, 0.12f, Waveform.Sine, 0.002f, 0.15f)
            .Note(0f, 0.5f, 1868f, 0.08f, Waveform.Sine, 0.002f, 0.1f));
        // The second note starts at 0.25 s, just as the first ends. Vibrato 2 sways the pitch by
        // 2% either way.
        Help = Make("HelpSound", 0.6f, b => b
            .Note(0f, 0.25f, 659.3f, 0.4f, Waveform.Triangle, 0.01f, 0.2f, 2f)
            .Note(0.25f, 0.35f, 880f, 0.4f, Waveform.Triangle, 0.01f, 0.25f, 2f));
        // Noise squares its brightness, so the long layer's 0.12 moves the filter only 0.0144 of
        // the way per sample, which leaves a low rumble under the brighter opening crack.
        Thunder = Make("ThunderSound", 2.2f, b => b
            .Noise(0f, 0.4f, 0.8f, 0.6f, 0.15f, 0.003f, 0.15f)
            .Noise(0.05f, 2.1f, 0.9f, 0.12f, 0.04f, 0.05f, 0.7f)
            .Tone(0f, 2f, 60f, 35f, 0.3f, Waveform.Sine, 0.05f, 0.6f));
        // Notes start 0.2 s apart; the first three last 0.18 s, so 20 ms of silence separates the
        // beeps.
        Warning = Make("WarningSound", 0.85f, b => b
            .Note(0f, 0.18f, 880f, 0.3f, Waveform.Square, 0.005f, 0.12f)
            .Note(0.2f, 0.18f, 659.3f, 0.3f, Waveform.Square, 0.005f, 0.12f)
            .Note(0.4f, 0.18f, 880f, 0.3f, Waveform.Square, 0.005f, 0.12f)
            .Note(0.6f, 0.2f, 659.3f, 0.3f, Waveform.Square, 0.005f, 0.12f));
        Blast = Make("BlastSound", 1.4f, b => b
            .Noise(0f, 1.4f, 1f, 0.8f, 0.05f, 0.002f, 0.35f)
            .Tone(0f, 1.2f, 90f, 28f, 0.8f, Waveform.Sine, 0.002f, 0.3f));
        EnemyDie = Make("EnemyDie_Sound", 0.6f, b => b
            .Tone(0f, 0.55f, 520f, 110f, 0.45f, Waveform.Triangle, 0.005f, 0.25f)
            .Noise(0f, 0.3f, 0.2f, 0.3f, 0.1f, 0.005f, 0.1f));
        Purchase = Make("purchaseSound", 0.5f, b => b
            .Note(0f, 0.1f, 987.8f, 0.35f, Waveform.Sine, 0.002f, 0.08f)
            .Note(0.08f, 0.42f, 1318.5f, 0.4f, Waveform.Sine, 0.002f, 0.15f)
            .Note(0.08f, 0.42f, 2637f, 0.06f, Waveform.Sine, 0.002f, 0.08f));
        // Notes start 0.09 s apart but last at least 0.3 s, so they pile up into a chord. The last
        // ends at 0.27 + 0.43 = 0.7 s, exactly the clip's length.
        Enter = Make("Enter", 0.7f, b => b
            .Note(0f, 0.3f, 523.3f, 0.3f, Waveform.Triangle, 0.005f, 0.15f)
            .Note(0.09f, 0.3f, 659.3f, 0.3f, Waveform.Triangle, 0.005f, 0.15f)
            .Note(0.18f, 0.3f, 784f, 0.3f, Waveform.Triangle, 0.005f, 0.15f)
            .Note(0.27f, 0.43f, 1046.5f, 0.35f, Waveform.Triangle, 0.005f, 0.2f));
        // 853 Hz is about 2.75 times 310 Hz; the ratio is not a whole number, so the two clash
        // like struck metal.
        CarHit = Make("CarHit", 0.45f, b => b
            .Noise(0f, 0.2f, 0.7f, 0.9f, 0.3f, 0.001f, 0.04f)
            .Note(0f, 0.4f, 310f, 0.3f, Waveform.Square, 0.001f, 0.06f)
            .Note(0f, 0.45f, 853f, 0.2f, Waveform.Sine, 0.001f, 0.18f));
        Footsteps = new AudioClip[4];
        for (var i = 0; i < Footsteps.Length; i++)
        {
            // Each variant is brighter and higher than the one before: brightness 0.25 to 0.49,
            // pitch 95 to 122 Hz. The seed changes too (71, 84, 97, 110), so the noise itself
            // differs between steps.
            var bright = 0.25f + 0.08f * i;
            var pitch = 95f + 9f * i;
            Footsteps[i] = Make("Footstep_" + (i + 1), 0.12f, b => b
                .Noise(0f, 0.11f, 0.6f, bright, bright * 0.4f, 0.001f, 0.025f)
                .Tone(0f, 0.1f, pitch, pitch * 0.6f, 0.5f, Waveform.Sine, 0.001f, 0.03f), 0.55f, (uint)(71 + i * 13));
        }
        Landing = Make("Landing", 0.3f, b => b
            .Noise(0f, 0.25f, 0.8f, 0.35f, 0.08f, 0.001f, 0.06f)
            .Tone(0f, 0.25f, 120f, 50f, 0.8f, Waveform.Sine, 0.001f, 0.07f), 0.7f);
        HeroJump = Make("HeroJump", 0.2f, b => b
            .Noise(0f, 0.18f, 0.5f, 0.15f, 0.5f, 0.02f, 0.06f)
            .Tone(0f, 0.15f, 200f, 320f, 0.3f, Waveform.Sine, 0.005f, 0.05f), 0.6f);
        // Three falling notes; the low thud and noise enter at 0.55 s, just ahead of the last note
        // at 0.6 s.
        HeroDie = Make("HeroDie", 1.3f, b => b
            .Note(0f, 0.35f, 587.3f, 0.35f, Waveform.Triangle, 0.01f, 0.3f, 1.5f)
            .Note(0.3f, 0.35f, 493.9f, 0.35f, Waveform.Triangle, 0.01f, 0.3f, 1.5f)
            .Note(0.6f, 0.7f, 392f, 0.4f, Waveform.Triangle, 0.01f, 0.5f, 1.5f)
            .Tone(0.55f, 0.3f, 130f, 50f, 0.6f, Waveform.Sine, 0.001f, 0.08f)
            .Noise(0.55f, 0.25f, 0.4f, 0.3f, 0.08f, 0.001f, 0.06f));
    }

    /// <summary>The clips of this process, made on first use.</summary>
    public static GameSounds Shared => Made.Value;

    public AudioClip Music { get; }
    public AudioClip Jump { get; }
    public AudioClip Laser { get; }
    public AudioClip Pistol { get; }
    public AudioClip Fly { get; }
    public AudioClip EnemyHit { get; }
    public AudioClip ShieldThrow { get; }
    public AudioClip Help { get; }
    public AudioClip Thunder { get; }
    public AudioClip Warning { get; }
    public AudioClip Blast { get; }
    public AudioClip EnemyDie { get; }
    public AudioClip Purchase { get; }
    public AudioClip Enter { get; }
    public AudioClip CarHit { get; }

    /// <summary>Step variants, one picked at random per step.</summary>
    public AudioClip[] Footsteps { get; }
    public AudioClip Landing { get; }
    public AudioClip HeroJump { get; }
    public AudioClip HeroDie { get; }

    /// <summary>
    /// Layer amplitudes only set the balance within a sound, because Normalize then brings the
    /// loudest sample to peak: a mix reaching 0.6 is multiplied by 0.8 / 0.6. Keep each layer's
    /// start plus length within seconds, since the buffer cuts off the rest along with its closing
    /// fade.
    /// </summary>
    private static AudioClip Make(string name, float seconds, Action<SoundBuffer> compose, float peak = 0.8f, uint seed = 12345)
    {
        var buffer = new SoundBuffer(seconds, seed);
        compose(buffer);
        return buffer.Normalize(peak).ToClip(name);
    }
}
