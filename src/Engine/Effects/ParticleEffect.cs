using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.Effects;

/// <summary>
/// A simple emitter: a burst at the start of each cycle plus a steady rate, particles flying out in a cone
/// around the object's forward, falling with gravity and fading from the start to the end colour.
/// Simulated on game time by the effects system into a fixed array; colours are RGBA in 0..1.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const float StandardGravity = 9.81f;

    private Particle[]? _particles;
    private int _count;
    private EmitterState _state;
    private float _cycleTime;
    private float _emitCarry;
    private long _playFrame = -1;
    private bool _burstPending;
    private GameRandom? _random;

    /// <summary>Plays each time the object becomes active.</summary>
    public bool PlayOnLoad;

    /// <summary>Starts a new cycle (and burst) every <see cref="Duration"/> seconds until stopped.</summary>
    public bool Looping;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration = 1f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount = 10;

    /// <summary>Particles emitted per second while the cycle runs.</summary>
    public float EmissionRate;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Start speed in metres per second.</summary>
    public float Speed = 5f;

    /// <summary>Particle size in metres.</summary>
    public float Size = 0.2f;

    /// <summary>Multiple of standard gravity pulling particles down; 0 floats.</summary>
    public float Gravity;

    /// <summary>Half-angle of the emission cone around the forward axis, in degrees; 180 sends particles every way.</summary>
    public float ConeAngle = 180f;

    public Vector4 StartColour = Vector4.One;

    public Vector4 EndColour = new(1f, 1f, 1f, 0f);

    /// <summary>The particle array's size, fixed when the effect first plays; emission past it is dropped.</summary>
    public int MaxParticles = 200;

    /// <summary>Seed of the effect's own random directions (0: taken from the object), so effects never disturb the game's random sequence.</summary>
    public int Seed;

    private enum EmitterState
    {
        Stopped,
        Playing,
        Finishing,
    }

    /// <summary>Played and not finished: emitting, or a cycle that does not loop has ended and its particles still live.</summary>
    public bool IsPlaying => _state != EmitterState.Stopped;

    public bool IsEmitting => _state == EmitterState.Playing;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next effects update.</summary>
    public ReadOnlySpan<Particle> Particles => _particles == null ? ReadOnlySpan<Particle>.Empty : _particles.AsSpan(0, _count);

    /// <summary>Starts a new cycle with its burst at this frame's effects update; particles already out live on.</summary>
    public void Play()
    {
        if (!IsAlive || !IsActivated)
        {
            Object.Scene.Loop.Log.Warning("Particle effect on '{0}' is not active; Play ignored.", IsAlive ? Object.Name : "(destroyed)");
            return;
        }
        EnsureBuffers();
        _state = EmitterState.Playing;
        _cycleTime = 0f;
        _emitCarry = 0f;
        _playFrame = Loop.Time.FrameCount;
        // Emitted at the next update, so a burst never ages by a frame it did not live.
        _burstPending = true;
    }

    /// <summary>Stops emitting; the particles already out live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _state = EmitterState.Stopped;
        _burstPending = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    internal void Simulate(float dt, long frame)
    {
        if (dt > 0f && _count > 0) Advance(dt);
        if (_state == EmitterState.Playing && _burstPending)
        {
            _burstPending = false;
            Emit(BurstCount);
        }
        if (_state == EmitterState.Playing && frame != _playFrame && dt > 0f)
        {
            _emitCarry += MathF.Max(0f, EmissionRate) * dt;
            var n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
            _cycleTime += dt;
            var duration = MathF.Max(Duration, 1e-3f);
            if (_cycleTime >= duration)
            {
                if (Looping)
                {
                    _cycleTime %= duration;
                    Emit(BurstCount);
                }
                else
                {
                    _state = EmitterState.Finishing;
                }
            }
        }
        if (_state == EmitterState.Finishing && _count == 0) _state = EmitterState.Stopped;
    }

    private void Advance(float dt)
    {
        var particles = _particles!;
        var fall = new Vector3(0f, -StandardGravity * Gravity * dt, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in; order does not matter to drawing.
                particles[i] = particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            p.Colour = Vector4.Lerp(StartColour, EndColour, p.Age / p.Lifetime);
            i++;
        }
    }

    private void Emit(int n)
    {
        if (n <= 0 || _particles == null) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathX.Deg2Rad);
        var lifetime = MathF.Max(Lifetime, 1e-3f);
        for (var k = 0; k < n && _count < _particles.Length; k++)
        {
            var direction = Vector3.Transform(ConeDirection(cosMax), rotation);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = direction * Speed,
                Age = 0f,
                Lifetime = lifetime,
                Colour = StartColour,
                Size = Size,
            };
        }
    }

    /// <summary>A direction spread evenly over the cap of the cone around +Z.</summary>
    private Vector3 ConeDirection(float cosMax)
    {
        var random = _random!;
        var cos = 1f - random.Value * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = random.Range(0f, 2f * MathF.PI);
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }

    private void EnsureBuffers()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (_particles == null || _particles.Length != capacity)
        {
            var next = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            if (_particles != null) Array.Copy(_particles, next, _count);
            _particles = next;
        }
        _random ??= new GameRandom(Seed != 0 ? Seed : unchecked((int)Object.Serial * 7919 + 17));
    }

    internal override void Activated()
    {
        Loop.Effects.Add(this);
        if (PlayOnLoad) Play();
    }

    internal override void Deactivated()
    {
        Stop(clear: true);
        Loop.Effects.Remove(this);
    }

    internal override void ResetEngineState()
    {
        _particles = null;
        _count = 0;
        _state = EmitterState.Stopped;
        _random = null;
        _playFrame = -1;
        _burstPending = false;
    }
}
