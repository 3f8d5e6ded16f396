/*
 * Logs output calls and keeps a running state for each started voice, so a test can check either
 * the history or the outcome. Each interface method goes through Record first and then updates the
 * voice it finds by id. The map and the start-ordered list share the same RecordedVoice objects,
 * so a change made by id also shows in Voices, SoundingCount and LastOf. Calls for an id not in
 * the map are logged but change no state.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Audio;

/// <summary>An output for tests: records every call, in order, and the state of every voice.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, RecordedVoice> _voices = new();
    private readonly List<RecordedVoice> _started = new();

    /// <param name="clock">Stamps each call with its frame and real time; optional.</param>
    public RecordingAudioOutput(Time? clock = null) => Clock = clock;

    public Time? Clock { get; set; }

    public List<AudioCall> Calls { get; } = new();

    /// <summary>Every voice ever started, in start order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => _started;

    public RecordedVoice? Voice(int id) => _voices.GetValueOrDefault(id);

    /// <summary>Voices that are started and neither paused nor stopped.</summary>
    public int SoundingCount
    {
        get
        {
            var n = 0;
            foreach (var v in _started) if (v.Sounding) n++;
            return n;
        }
    }

    public int StartCount(AudioClip clip)
    {
        var n = 0;
        foreach (var v in _started) if (v.Clip == clip) n++;
        return n;
    }

    /// <summary>The last voice started with this clip, if any.</summary>
    public RecordedVoice? LastOf(AudioClip clip)
    {
        for (var i = _started.Count - 1; i >= 0; i--) if (_started[i].Clip == clip) return _started[i];
        return null;
    }

    /// <summary>
    /// Forgets voices that may still be playing: a later stop or volume change for one of them is
    /// logged, but no state follows it.
    /// </summary>
    public void Clear()
    {
        Calls.Clear();
        _voices.Clear();
        _started.Clear();
    }

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Record(AudioCallKind.Start, voice, clip, volume, pitch, loop);
        var v = new RecordedVoice(voice, clip, volume, pitch, loop, Frame);
        // A repeated id points the map at the new voice, while the earlier one stays in the start
        // list as it stood.
        _voices[voice] = v;
        _started.Add(v);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        Record(AudioCallKind.Volume, voice, null, volume, 0f, false);
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        Record(AudioCallKind.Pitch, voice, null, 0f, pitch, false);
        if (_voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void PauseVoice(int voice)
    {
        Record(AudioCallKind.Pause, voice, null, 0f, 0f, false);
        if (_voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void ResumeVoice(int voice)
    {
        Record(AudioCallKind.Resume, voice, null, 0f, 0f, false);
        if (_voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void StopVoice(int voice)
    {
        Record(AudioCallKind.Stop, voice, null, 0f, 0f, false);
        // A second stop is logged too, but StopFrame keeps the frame of the first.
        if (_voices.TryGetValue(voice, out var v) && !v.Stopped)
        {
            v.Stopped = true;
            v.StopFrame = Frame;
        }
    }

    private long Frame => Clock?.FrameCount ?? 0;

    /// <summary>
    /// Values a call does not carry arrive as null, 0 or false, so read them by the call's kind.
    /// Without a clock, frame and time are 0.
    /// </summary>
    private void Record(AudioCallKind kind, int voice, AudioClip? clip, float volume, float pitch, bool loop) =>
        Calls.Add(new AudioCall(kind, voice, clip, volume, pitch, loop, Frame, Clock?.RealNow ?? 0f));
}
