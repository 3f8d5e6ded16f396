using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Content.Sounds;

/// <summary>
/// The background music: eight bars of a bright I-vi-IV-V progression with a soft pad, a walking
/// bass, a pentatonic tune and light hats, kept quiet so one-shots stand above it. Its ends fade so the loop joins softly.
/// </summary>
internal static class MusicLoop
{
    private const float Bpm = 104f;
    private const float Beat = 60f / Bpm;
    private const float Bar = Beat * 4f;

    // Chord roots and thirds/fifths in Hz: C, Am, F, G, twice.
    private static readonly float[][] Chords =
    {
        new[] { 261.6f, 329.6f, 392.0f },
        new[] { 220.0f, 261.6f, 329.6f },
        new[] { 174.6f, 220.0f, 261.6f },
        new[] { 196.0f, 246.9f, 293.7f },
    };

    // Tune in scale steps of C major pentatonic (C D E G A), one entry per half beat; -1 is a rest.
    private static readonly int[] Tune =
    {
        4, -1, 3, 2, 3, -1, 5, -1,   2, -1, 1, 2, 0, -1, -1, -1,
        1, -1, 2, 3, 5, -1, 4, 3,    2, -1, 3, -1, 1, -1, -1, -1,
        4, -1, 5, 4, 3, -1, 2, -1,   3, -1, 2, 1, 0, -1, 1, -1,
        2, -1, 3, 5, 4, -1, 3, 2,    1, -1, 2, -1, 0, -1, -1, -1,
    };

    private static readonly float[] Pentatonic = { 523.3f, 587.3f, 659.3f, 784.0f, 880.0f, 1046.5f };

    public static AudioClip Make(string name)
    {
        var b = new SoundBuffer(Bar * 8f, 777);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = Chords[bar % 4];
            var t0 = bar * Bar;
            for (var n = 0; n < chord.Length; n++) b.Note(t0, Bar, chord[n], 0.07f, Waveform.Triangle, 0.25f, 3f);
            for (var beat = 0; beat < 4; beat++)
            {
                var bass = beat % 2 == 0 ? chord[0] * 0.5f : chord[2] * 0.5f;
                b.Note(t0 + beat * Beat, Beat * 0.9f, bass, 0.22f, Waveform.Sine, 0.01f, 0.35f);
                b.Noise(t0 + beat * Beat + Beat * 0.5f, 0.05f, 0.05f, 0.95f, 0.9f, 0.001f, 0.015f);
            }
            b.Tone(t0, 0.12f, 110f, 45f, 0.25f, Waveform.Sine, 0.001f, 0.05f);
            b.Tone(t0 + 2f * Beat, 0.12f, 110f, 45f, 0.18f, Waveform.Sine, 0.001f, 0.05f);
        }
        for (var i = 0; i < Tune.Length; i++)
        {
            if (Tune[i] < 0) continue;
            var length = Beat * 0.5f;
            var hold = i + 1 < Tune.Length && Tune[i + 1] < 0 ? 2f : 1f;
            b.Note(i * length, length * hold, Pentatonic[Tune[i]], 0.16f, Waveform.Sine, 0.012f, 0.35f, 1.2f);
            b.Note(i * length, length * hold, Pentatonic[Tune[i]] * 2f, 0.03f, Waveform.Sine, 0.012f, 0.2f);
        }
        return b.Normalize(0.32f).SoftEnds().ToClip(name);
    }
}
