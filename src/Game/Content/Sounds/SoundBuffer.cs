using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Content.Sounds;

/// <summary>
/// A mono mixing buffer for making sounds in code: tones with pitch sweeps, filtered noise bursts,
/// each with a short attack and an exponential decay so nothing clicks. Ends as an <see cref="AudioClip"/>.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 22050;

    private readonly float[] _samples;
    private uint _noise;

    public SoundBuffer(float seconds, uint seed = 12345)
    {
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _noise = seed == 0 ? 1u : seed;
    }

    public float Seconds => _samples.Length / (float)Rate;

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds, its pitch gliding
    /// from <paramref name="from"/> to <paramref name="to"/> Hz (exponentially, as the ear hears it);
    /// <paramref name="decay"/> is the time constant of the fade (0 for a flat note with a soft end).
    /// </summary>
    public SoundBuffer Tone(float start, float length, float from, float to, float amplitude,
        Waveform wave = Waveform.Sine, float attack = 0.005f, float decay = 0f, float vibrato = 0f)
    {
        var first = Index(start);
        var count = Math.Min((int)(length * Rate), _samples.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var u = length > 0f ? t / length : 0f;
            var freq = from * MathF.Pow(to / from, u);
            if (vibrato > 0f) freq *= 1f + 0.01f * vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            phase += freq / Rate;
            var p = (float)(phase - Math.Floor(phase));
            _samples[first + i] += amplitude * Envelope(t, length, attack, decay) * Shape(wave, p);
        }
        return this;
    }

    /// <summary>A note of a fixed pitch.</summary>
    public SoundBuffer Note(float start, float length, float frequency, float amplitude, Waveform wave = Waveform.Sine,
        float attack = 0.01f, float decay = 0f, float vibrato = 0f) =>
        Tone(start, length, frequency, frequency, amplitude, wave, attack, decay, vibrato);

    /// <summary>
    /// Adds noise through a one-pole low-pass whose cut-off glides from <paramref name="brightFrom"/> to
    /// <paramref name="brightTo"/> (0 dull to 1 bright).
    /// </summary>
    public SoundBuffer Noise(float start, float length, float amplitude, float brightFrom, float brightTo,
        float attack = 0.002f, float decay = 0f)
    {
        var first = Index(start);
        var count = Math.Min((int)(length * Rate), _samples.Length - first);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var u = length > 0f ? t / length : 0f;
            var k = Math.Clamp(brightFrom + (brightTo - brightFrom) * u, 0.001f, 1f);
            low += (NextNoise() - low) * k * k;
            _samples[first + i] += amplitude * Envelope(t, length, attack, decay) * low;
        }
        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public SoundBuffer Normalize(float peak = 0.8f)
    {
        var max = 0f;
        for (var i = 0; i < _samples.Length; i++) max = MathF.Max(max, MathF.Abs(_samples[i]));
        if (max < 1e-6f) return this;
        var scale = peak / max;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        return this;
    }

    /// <summary>Fades both ends to silence over a few milliseconds, so a loop's join is a soft dip, never a click.</summary>
    public SoundBuffer SoftEnds(float seconds = 0.03f)
    {
        var n = Math.Min((int)(seconds * Rate), _samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var w = i / (float)n;
            _samples[i] *= w;
            _samples[_samples.Length - 1 - i] *= w;
        }
        return this;
    }

    public AudioClip ToClip(string name)
    {
        var copy = new float[_samples.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = Math.Clamp(_samples[i], -1f, 1f);
        return new AudioClip(name, Rate, copy);
    }

    private int Index(float seconds) => Math.Clamp((int)(seconds * Rate), 0, _samples.Length);

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var fall = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        // A short fade at the very end, so a cut-off note never clicks.
        var tail = MathF.Min(1f, MathF.Max(0f, (length - t) / 0.01f));
        return rise * fall * tail;
    }

    private static float Shape(Waveform wave, float p) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Waveform.Square => p < 0.5f ? 0.7f : -0.7f,
        Waveform.Saw => 2f * p - 1f,
        _ => MathF.Sin(2f * MathF.PI * p),
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
