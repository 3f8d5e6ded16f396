namespace SkylineWarden.Engine.Audio;

/// <summary>
/// Where voices become sound. The audio system decides what plays, for how long and how loud
/// (source volume, listener volume and distance already folded in); an output only makes it heard.
/// Voice ids are chosen by the audio system and never reused.
/// </summary>
public interface IAudioOutput
{
    void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void SetVoiceVolume(int voice, float volume);

    void SetVoicePitch(int voice, float pitch);

    void PauseVoice(int voice);

    void ResumeVoice(int voice);

    /// <summary>Ends a voice; also called when a clip that does not loop has played out, so the output can free it.</summary>
    void StopVoice(int voice);
}
