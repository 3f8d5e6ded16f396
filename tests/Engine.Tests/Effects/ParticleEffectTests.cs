/*
 * Steps a small world frame by frame and checks when a ParticleEffect emits, moves, fades and
 * removes its particles. Most tests set one up through Effect, call Play and then step the world
 * by 1/64 s at a time. The update that emits a particle leaves its age at zero, so n steps after
 * Play a burst particle is n - 1 frames old; several of the expected numbers rest on this.
 */
using System.Numerics;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees particles left by
    /// another.
    /// </summary>
    private readonly TestWorld _w = new TestWorld().Empty();

    /// <summary>
    /// Speed is set to zero, so particles stay where they were emitted unless a test gives them a
    /// speed afterwards.
    /// </summary>
    private ParticleEffect Effect(int burst = 0, float rate = 0f, float lifetime = 0.5f, bool looping = false, float duration = 1f)
    {
        var e = _w.Scene.Create("sparks").Add<ParticleEffect>();
        e.BurstCount = burst;
        e.EmissionRate = rate;
        e.Lifetime = lifetime;
        e.Looping = looping;
        e.Duration = duration;
        e.Speed = 0f;
        return e;
    }

    [Fact]
    public void A_burst_appears_at_the_next_update_and_expires_after_its_lifetime()
    {
        var e = Effect(burst: 5, duration: 0.25f);
        e.Play();
        Assert.True(e.IsPlaying);
        _w.Step();
        Assert.Equal(5, e.ParticleCount);
        // After 32 steps the burst is 31/64 s old, just under its 0.5 s lifetime, while emission
        // ended at 0.25 s. IsPlaying stays true until the next step removes the last particles.
        _w.Step(31);
        Assert.Equal(5, e.ParticleCount);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);
        _w.Step();
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_steady_rate_keeps_rate_times_lifetime_particles_alive()
    {
        var e = Effect(rate: 16f, lifetime: 0.5f, looping: true);
        e.Play();
        // 16 per second is one particle every 4 frames. With 0.5 s to live, 8 are out once births
        // and deaths balance.
        _w.Step(4);
        Assert.Equal(1, e.ParticleCount);
        _w.Step(60);
        Assert.Equal(8, e.ParticleCount);
        _w.Step(128);
        Assert.Equal(8, e.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_bursts_again_at_each_cycle()
    {
        var e = Effect(burst: 2, lifetime: 10f, looping: true, duration: 0.25f);
        e.Play();
        // A cycle of 0.25 s is 16 frames, so the second burst comes on step 16 and the third on
        // step 32. The 10 s lifetime keeps the earlier ones in the count.
        _w.Step(15);
        Assert.Equal(2, e.ParticleCount);
        _w.Step();
        Assert.Equal(4, e.ParticleCount);
        _w.Step(16);
        Assert.Equal(6, e.ParticleCount);
    }

    [Fact]
    public void Stop_halts_emission_and_lets_the_particles_out_die()
    {
        var e = Effect(rate: 16f, lifetime: 0.5f, looping: true);
        e.Play();
        _w.Step(64);
        e.Stop();
        // A stopped effect counts as not playing at once, even with particles still out, unlike
        // one whose duration has simply run out.
        Assert.False(e.IsPlaying);
        _w.Step(8);
        // Births fell on every fourth frame up to frame 64. Of the 8 particles out at the stop,
        // those from frames 36 and 40 have died by frame 72, which leaves 6; the last one goes on
        // frame 96.
        Assert.Equal(6, e.ParticleCount);
        _w.Step(32);
        Assert.Equal(0, e.ParticleCount);
        _w.Step(64);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Stop_with_clear_removes_every_particle_at_once()
    {
        var e = Effect(burst: 5, lifetime: 2f);
        e.Play();
        _w.Step();
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Hiding_the_object_clears_the_effect_and_takes_it_off_the_draw_list()
    {
        var e = Effect(burst: 5, lifetime: 2f);
        e.Play();
        _w.Step();
        Assert.Contains(e, _w.Loop.Effects.Particles);
        e.Object.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        Assert.DoesNotContain(e, _w.Loop.Effects.Particles);
    }

    [Fact]
    public void Particles_stand_still_while_the_time_scale_is_zero()
    {
        var e = Effect(burst: 3, lifetime: 0.5f);
        e.Speed = 4f;
        e.Play();
        _w.Step();
        _w.Loop.Time.Scale = 0f;
        var before = e.Particles[0].Position;
        // 100 frames are more than three lifetimes of real time, so the unchanged count and
        // position show that both ageing and movement use scaled time.
        _w.Step(100);
        Assert.Equal(3, e.ParticleCount);
        Assert.Equal(before, e.Particles[0].Position);
    }

    [Fact]
    public void Particles_fly_along_the_forward_axis_and_fall_with_gravity()
    {
        var e = Effect(burst: 1, lifetime: 2f);
        e.ConeAngle = 0f;
        e.Speed = 2f;
        e.Gravity = 1f;
        e.Transform.Position = new Vector3(1f, 5f, 0f);
        // A yaw of 90 degrees turns forward from +Z to +X. After 33 steps the particle is 32/64 s
        // old, so x is 1 + 2 * 0.5 = 2 and the vertical velocity is -9.81 * 0.5.
        e.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        e.Play();
        _w.Step(33);
        var p = e.Particles[0];
        Assert.Equal(1f + 2f * 32f / 64f, p.Position.X, 4);
        Assert.Equal(0f, p.Position.Z, 4);
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        Assert.True(p.Position.Y < 5f);
        Assert.Equal(0.5f, p.Age, 5);
    }

    [Fact]
    public void Colour_fades_from_start_to_end_over_a_particle_life()
    {
        var e = Effect(burst: 1, lifetime: 1f);
        e.StartColour = new Vector4(1f, 0f, 0f, 1f);
        e.EndColour = new Vector4(0f, 0f, 1f, 0f);
        e.Play();
        _w.Step(33);
        var c = e.Particles[0].Colour;
        Assert.Equal(0.5f, c.X, 4);
        Assert.Equal(0.5f, c.Z, 4);
        Assert.Equal(0.5f, c.W, 4);
    }

    [Fact]
    public void Emission_past_the_capacity_is_dropped()
    {
        var e = Effect(burst: 10, lifetime: 2f);
        e.MaxParticles = 3;
        e.Play();
        _w.Step();
        Assert.Equal(3, e.ParticleCount);
    }

    [Fact]
    public void Spawned_copies_keep_particles_of_their_own()
    {
        var template = _w.Scene.CreateTemplate("blast");
        var t = template.Add<ParticleEffect>();
        // The spawned copies start by themselves through this flag, while the template emits
        // nothing.
        t.PlayOnLoad = true;
        t.BurstCount = 4;
        t.Lifetime = 5f;
        var a = _w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<ParticleEffect>()!;
        var b = _w.Scene.Spawn(template, Vector3.One, Quaternion.Identity).Get<ParticleEffect>()!;
        _w.Step();
        a.Stop(clear: true);
        Assert.Equal(0, a.ParticleCount);
        Assert.Equal(4, b.ParticleCount);
        Assert.Equal(0, t.ParticleCount);
    }

    [Fact]
    public void A_running_effect_makes_no_garbage_per_frame()
    {
        var e = Effect(burst: 20, rate: 50f, lifetime: 0.5f, looping: true);
        e.Speed = 3f;
        e.Gravity = 1f;
        e.Play();
        // The warm-up keeps one-time costs, such as buffers growing and methods being compiled,
        // out of the measured span. The counter covers the current thread alone, so tests running
        // on other threads don't disturb it.
        _w.Step(64);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _w.Step(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
