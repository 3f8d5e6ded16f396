namespace SkylineWarden.Engine.Audio;

/// <summary>A mono sound made in code: samples from -1 to 1 at a sample rate. Immutable once made.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Length = samples.Length / (float)sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The samples, one channel. Outputs read them; nobody writes them after creation.</summary>
    public float[] Samples { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>A clip of the given length whose sample i is generator(i / sampleRate), clamped to -1..1.</summary>
    public static AudioClip Generate(string name, float seconds, Func<float, float> generator, int sampleRate = 22050)
    {
        var count = Math.Max(0, (int)MathF.Round(seconds * sampleRate));
        var samples = new float[count];
        for (var i = 0; i < count; i++) samples[i] = Math.Clamp(generator(i / (float)sampleRate), -1f, 1f);
        return new AudioClip(name, sampleRate, samples);
    }

    /// <summary>A sine tone with short fades at both ends so it starts and stops without a click.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float amplitude = 0.5f, int sampleRate = 22050)
    {
        const float fade = 0.005f;
        return Generate(name, seconds, t =>
        {
            var envelope = MathF.Min(1f, MathF.Min(t, seconds - t) / fade);
            return amplitude * MathF.Max(0f, envelope) * MathF.Sin(2f * MathF.PI * frequency * t);
        }, sampleRate);
    }

    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, sampleRate, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]);

    public override string ToString() => Name;
}
