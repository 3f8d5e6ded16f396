using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main voice (<see cref="Play"/>) and any number of one-shots over it.
/// Hiding or destroying the object stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 4f;

    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip;

    /// <summary>Read when <see cref="Play"/> starts the main voice.</summary>
    public bool Looping;

    /// <summary>Plays <see cref="Clip"/> each time the object becomes active.</summary>
    public bool PlayOnLoad;

    public bool Mute;

    /// <summary>0 plays flat at full volume wherever it is; 1 fades fully with distance from the listener.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance a 3-D sound is at full volume; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance = 1f;

    /// <summary>The volume stops falling beyond this distance.</summary>
    public float MaxDistance = 500f;

    public float Volume
    {
        get => _volume;
        set { if (float.IsFinite(value)) _volume = Math.Clamp(value, 0f, 1f); }
    }

    public float Pitch
    {
        get => _pitch;
        set { if (float.IsFinite(value)) _pitch = Math.Clamp(value, MinPitch, MaxPitch); }
    }

    /// <summary>True while any voice of this source (main or one-shot) sounds, not paused.</summary>
    public bool IsPlaying => SoundingVoices > 0;

    public bool IsPaused => PausedVoices > 0 && SoundingVoices == 0;

    /// <summary>Seconds into the main voice's clip; 0 when there is none.</summary>
    public float PlaybackTime => MainVoice == null ? 0f : (float)MainVoice.Position;

    public Vector3 Position => Transform.Position;

    internal AudioVoice? MainVoice { get; set; }

    internal int SoundingVoices { get; set; }

    internal int PausedVoices { get; set; }

    private AudioSystem System => Object.Scene.Loop.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main voice; one-shots go on.</summary>
    public void Play()
    {
        if (Clip == null || !CanSound(nameof(Play))) return;
        System.PlayMain(this, Clip);
    }

    /// <summary>Plays a clip once over whatever this source is playing, at <see cref="Volume"/> times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound(nameof(PlayOneShot))) return;
        System.PlayOneShot(this, clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f);
    }

    /// <summary>Ends the main voice and every one-shot.</summary>
    public void Stop()
    {
        if (!IsAlive || (SoundingVoices == 0 && PausedVoices == 0)) return;
        System.StopSource(this);
    }

    public void Pause()
    {
        if (SoundingVoices > 0) System.PauseSource(this, true);
    }

    public void UnPause()
    {
        if (PausedVoices > 0) System.PauseSource(this, false);
    }

    private bool CanSound(string what)
    {
        if (IsAlive && IsActivated) return true;
        var name = IsAlive ? Object.Name : "(destroyed)";
        Object.Scene.Loop.Log.Warning("Audio source on '{0}' is not active; {1} ignored.", name, what);
        return false;
    }

    internal override void Activated()
    {
        if (PlayOnLoad) Play();
    }

    internal override void Deactivated() => Stop();

    internal override void ResetEngineState()
    {
        MainVoice = null;
        SoundingVoices = 0;
        PausedVoices = 0;
    }
}
