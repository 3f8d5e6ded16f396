using System.Numerics;

namespace SkylineWarden.Engine.Audio;

/// <summary>One sounding clip as the audio system tracks it: a source's main voice, one of its one-shots, or a sound at a point.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioClip Clip = null!;
    public AudioSource? Source;
    public bool IsOneShot;
    public float VolumeScale;
    public float Pitch;
    public bool Loop;
    public Vector3 Point;

    /// <summary>Seconds into the clip.</summary>
    public double Position;

    public long StartFrame;
    public bool PausedBySource;
    public bool OutputPaused;
    public float SentVolume;
    public bool Ended;

    public void Reset()
    {
        Clip = null!;
        Source = null;
        IsOneShot = false;
        Position = 0;
        PausedBySource = false;
        OutputPaused = false;
        Ended = false;
    }
}
