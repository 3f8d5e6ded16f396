using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Audio;

/// <summary>
/// Tracks every voice and drives the output. A voice's place in its clip advances with the frame's
/// real length times its pitch, so a time scale of 0 leaves sound playing (as the device does);
/// only <see cref="Paused"/> and a source's pause hold it. Volumes sent to the output already
/// include the source volume, the one-shot scale, distance to the listener and <see cref="ListenerVolume"/>.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The distance rule for sounds played at a point.</summary>
    public const float PointMinDistance = 1f;
    public const float PointMaxDistance = 500f;

    // Voices are kept for reuse, and a few made at start: a sound played in play allocates nothing.
    private const int ExpectedVoices = 32;

    private readonly EngineLoop _loop;
    private readonly List<AudioVoice> _voices = new(ExpectedVoices);
    private readonly Stack<AudioVoice> _free = new(ExpectedVoices);
    private readonly List<AudioListener> _listeners = new();
    private IAudioOutput _output = NullAudioOutput.Instance;
    private float _listenerVolume = 1f;
    private bool _paused;
    private int _nextVoiceId = 1;

    internal AudioSystem(EngineLoop loop)
    {
        _loop = loop;
        for (var i = 0; i < ExpectedVoices / 2; i++) _free.Push(new AudioVoice { Ended = true });
    }

    internal EngineLoop Loop => _loop;

    /// <summary>Where sound goes. Replacing it ends every voice on the old one.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            var next = value ?? NullAudioOutput.Instance;
            if (next == _output) return;
            StopAll();
            _output = next;
        }
    }

    /// <summary>The global volume, 0..1; values outside are clamped, NaN is ignored.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (!float.IsFinite(value)) return;
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Pauses every voice at once (sources keep their own pause apart).</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            for (var i = 0; i < _voices.Count; i++) SyncPause(_voices[i]);
        }
    }

    /// <summary>The listener 3-D sounds are heard from: the first active one; none means no fading with distance.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Voices started and not yet ended.</summary>
    public int VoiceCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _voices.Count; i++) if (!_voices[i].Ended) n++;
            return n;
        }
    }

    /// <summary>Plays a clip once at a world point, fully 3-D, on a voice of its own.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        var v = Rent(clip, null, oneShot: true, float.IsFinite(volume) ? Math.Max(0f, volume) : 1f, 1f, loop: false);
        v.Point = position;
        Start(v);
    }

    /// <summary>Ends every voice.</summary>
    public void StopAll()
    {
        for (var i = 0; i < _voices.Count; i++) End(_voices[i]);
    }

    internal void Update()
    {
        var dt = _loop.Time.RealDelta;
        var frame = _loop.Time.FrameCount;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Ended) continue;
            if (v.Source != null && v.Pitch != v.Source.Pitch)
            {
                v.Pitch = v.Source.Pitch;
                _output.SetVoicePitch(v.Id, v.Pitch);
            }
            // A voice started this frame starts counting from the next one.
            if (!v.OutputPaused && v.StartFrame != frame)
            {
                v.Position += dt * v.Pitch;
                var length = v.Clip.Length;
                if (v.Position >= length)
                {
                    if (!v.Loop || length <= 0f)
                    {
                        End(v);
                        continue;
                    }
                    v.Position %= length;
                }
            }
            SendVolume(v);
        }
        Compact();
    }

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        if (source.MainVoice != null) End(source.MainVoice);
        var v = Rent(clip, source, oneShot: false, 1f, source.Pitch, source.Looping);
        source.MainVoice = v;
        Start(v);
        // Play resumes whatever the source had paused, as a fresh start would suggest.
        if (source.PausedVoices > 0) PauseSource(source, false);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Start(Rent(clip, source, oneShot: true, volumeScale, source.Pitch, loop: false));

    internal void StopSource(AudioSource source)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Source == source) End(_voices[i]);
        }
    }

    internal void PauseSource(AudioSource source, bool pause)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Ended || v.Source != source || v.PausedBySource == pause) continue;
            v.PausedBySource = pause;
            if (pause) { source.SoundingVoices--; source.PausedVoices++; }
            else { source.PausedVoices--; source.SoundingVoices++; }
            SyncPause(v);
        }
    }

    internal void AddListener(AudioListener listener)
    {
        if (_listeners.Contains(listener)) return;
        _listeners.Add(listener);
        if (_listeners.Count == 2) _loop.Log.Warning("More than one audio listener is active; sounds are heard from '{0}'.", _listeners[0].Object.Name);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private AudioVoice Rent(AudioClip clip, AudioSource? source, bool oneShot, float volumeScale, float pitch, bool loop)
    {
        var v = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        v.Reset();
        v.Id = _nextVoiceId++;
        v.Clip = clip;
        v.Source = source;
        v.IsOneShot = oneShot;
        v.VolumeScale = volumeScale;
        v.Pitch = pitch;
        v.Loop = loop;
        v.StartFrame = _loop.Time.FrameCount;
        return v;
    }

    private void Start(AudioVoice v)
    {
        _voices.Add(v);
        if (v.Source != null) v.Source.SoundingVoices++;
        v.SentVolume = EffectiveVolume(v);
        _output.StartVoice(v.Id, v.Clip, v.SentVolume, v.Pitch, v.Loop);
        SyncPause(v);
    }

    private void End(AudioVoice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        _output.StopVoice(v.Id);
        var s = v.Source;
        if (s == null) return;
        if (v.PausedBySource) s.PausedVoices--;
        else s.SoundingVoices--;
        if (s.MainVoice == v) s.MainVoice = null;
    }

    private void SyncPause(AudioVoice v)
    {
        if (v.Ended) return;
        var pause = _paused || v.PausedBySource;
        if (pause == v.OutputPaused) return;
        v.OutputPaused = pause;
        if (pause) _output.PauseVoice(v.Id);
        else _output.ResumeVoice(v.Id);
    }

    private void RefreshVolumes()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (!_voices[i].Ended) SendVolume(_voices[i]);
        }
    }

    private void SendVolume(AudioVoice v)
    {
        var volume = EffectiveVolume(v);
        if (volume == v.SentVolume) return;
        v.SentVolume = volume;
        _output.SetVoiceVolume(v.Id, volume);
    }

    private float EffectiveVolume(AudioVoice v)
    {
        float volume, blend, min, max;
        Vector3 position;
        var s = v.Source;
        if (s != null)
        {
            volume = s.Mute ? 0f : s.Volume * v.VolumeScale;
            blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
            min = s.MinDistance;
            max = s.MaxDistance;
            position = blend > 0f ? s.Transform.Position : Vector3.Zero;
        }
        else
        {
            volume = v.VolumeScale;
            blend = 1f;
            min = PointMinDistance;
            max = PointMaxDistance;
            position = v.Point;
        }
        var listener = Listener;
        if (blend > 0f && listener != null)
        {
            var gain = Attenuation(Vector3.Distance(position, listener.Transform.Position), min, max);
            volume *= 1f + (gain - 1f) * blend;
        }
        return Math.Clamp(volume * _listenerVolume, 0f, 1f);
    }

    private static float Attenuation(float distance, float min, float max)
    {
        min = MathF.Max(min, 0.01f);
        if (distance <= min) return 1f;
        return min / MathF.Min(distance, MathF.Max(max, min));
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _voices.Count; read++)
        {
            var v = _voices[read];
            if (v.Ended)
            {
                v.Reset();
                v.Ended = true;
                _free.Push(v);
            }
            else
            {
                _voices[write++] = v;
            }
        }
        if (write < _voices.Count) _voices.RemoveRange(write, _voices.Count - write);
    }
}
