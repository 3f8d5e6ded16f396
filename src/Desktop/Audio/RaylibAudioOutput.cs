using System.Runtime.InteropServices;
using Raylib_cs;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Audio;

/// <summary>
/// Plays the audio system's voices through raylib. Each clip becomes one sound, uploaded on first use;
/// each voice plays an alias of it, so one clip can overlap itself. Looping voices are restarted when
/// they run out (raylib sounds do not loop on their own). Asking the device whether a voice still plays
/// is not free, so <see cref="Update"/> asks each looping voice a few times a second, and every frame
/// only near the end its own clock predicts.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int ExpectedVoices = 32;
    private const int ExpectedClips = 64;

    // Sized for a busy scene, and ended voices' records used again: a footstep every half second must not allocate.
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ExpectedClips, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new(ExpectedVoices);
    private readonly List<int> _looping = new(ExpectedVoices);
    private readonly Stack<Voice> _spare = new(ExpectedVoices);
    private readonly Log _log;

    /// <summary>Seconds between checks of a looping voice that is not near its end.</summary>
    public const float CheckInterval = 0.25f;

    /// <summary>Seconds before the predicted end from which a looping voice is checked every frame.</summary>
    public const float EndMargin = 0.05f;

    private sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
        public bool Paused;
        public float Pitch = 1f;
        public float ClipSeconds;
        public float Played;
        public float SinceCheck;
    }

    public RaylibAudioOutput(Log log)
    {
        _log = log;
        for (var i = 0; i < ExpectedVoices / 2; i++) _spare.Push(new Voice());
    }

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        StopVoice(voice);
        if (clip.SampleCount == 0) return;
        if (!TryGetSound(clip, out var sound)) return;
        var v = _spare.TryPop(out var spare) ? spare : new Voice();
        v.Alias = Raylib.LoadSoundAlias(sound);
        v.Loop = loop;
        v.Paused = false;
        v.ClipSeconds = clip.Length;
        v.Played = 0f;
        v.SinceCheck = 0f;
        v.Pitch = pitch > 0f && float.IsFinite(pitch) ? pitch : 1f;
        Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Alias, v.Pitch);
        Raylib.PlaySound(v.Alias);
        _voices[voice] = v;
        if (loop) _looping.Add(voice);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v) || !(pitch > 0f) || !float.IsFinite(pitch)) return;
        v.Pitch = pitch;
        Raylib.SetSoundPitch(v.Alias, pitch);
    }

    public void PauseVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Alias);
    }

    public void ResumeVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Alias);
    }

    public void StopVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        if (v.Loop) _looping.Remove(voice);
        _spare.Push(v);
    }

    /// <summary>Restarts looping voices that reached their end; <paramref name="seconds"/> is the real time since the last call.</summary>
    public void Update(float seconds)
    {
        for (var i = 0; i < _looping.Count; i++)
        {
            var v = _voices[_looping[i]];
            if (v.Paused) continue;
            v.Played += seconds * v.Pitch;
            v.SinceCheck += seconds;
            if (!LoopCheck.Due(v.Played, v.ClipSeconds, v.SinceCheck)) continue;
            v.SinceCheck = 0f;
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            Raylib.PlaySound(v.Alias);
            v.Played = 0f;
        }
    }

    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        var count = clip.SampleCount;
        var data = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            var samples = clip.Samples;
            for (var i = 0; i < count; i++) data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            // Raylib-cs calls this field SampleCount, but it counts frames (samples per channel).
            var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            _log.Warning("Sound '{0}' could not be loaded; it stays silent.", clip.Name);
            return false;
        }
        _sounds.Add(clip, sound);
        return true;
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        _looping.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
