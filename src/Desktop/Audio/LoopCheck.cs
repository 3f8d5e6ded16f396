namespace SkylineWarden.Desktop.Audio;

/// <summary>When a looping voice is worth asking the device about: near its predicted end, or after a while in any case (the prediction drifts).</summary>
public static class LoopCheck
{
    public static bool Due(float played, float clipSeconds, float sinceCheck) =>
        sinceCheck >= RaylibAudioOutput.CheckInterval || played >= clipSeconds - RaylibAudioOutput.EndMargin;
}
