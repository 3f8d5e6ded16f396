namespace SkylineWarden.Engine.Audio;

/// <summary>Plays nothing: the output until a host plugs in a real one, and the choice when no sound device opens.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
    }

    public void SetVoiceVolume(int voice, float volume)
    {
    }

    public void SetVoicePitch(int voice, float pitch)
    {
    }

    public void PauseVoice(int voice)
    {
    }

    public void ResumeVoice(int voice)
    {
    }

    public void StopVoice(int voice)
    {
    }
}
