namespace SkylineWarden.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioOutput"/> knows of one voice: what it plays and how it stands now.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, AudioClip clip, float volume, float pitch, bool loop, long startFrame)
    {
        Id = id;
        Clip = clip;
        StartVolume = volume;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartFrame = startFrame;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>The volume the voice started at; <see cref="Volume"/> follows later changes.</summary>
    public float StartVolume { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    public long StartFrame { get; }

    /// <summary>The frame the voice was stopped in, or -1 while it plays.</summary>
    public long StopFrame { get; internal set; } = -1;

    public bool Sounding => !Stopped && !Paused;
}
