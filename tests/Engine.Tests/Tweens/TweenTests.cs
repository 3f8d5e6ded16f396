/*
 * Tests the tween system by stepping a real loop and checking what the setter and completion
 * callbacks recorded. A default step lasts 1/64 s, which a float holds exactly, so frame counts
 * turn into exact progress: 16 steps of a one-second tween give 0.25. The delegates _set and _done
 * write to the fields below, which start afresh because xUnit creates an instance per test. The
 * easing theory needs no frames and calls Easing.Evaluate directly.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Tests.Support;
using SkylineWarden.Engine.Tweens;

namespace SkylineWarden.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly TestWorld _w = new TestWorld().Empty();
    private readonly Action<float> _set;
    private readonly Action _done;
    /// <summary>
    /// Starts outside the ranges tweened here, so a setter that has not run can be told from one
    /// that delivered 0.
    /// </summary>
    private float _value = -1f;
    private int _setCalls;
    private int _completions;

    public TweenTests()
    {
        _set = v => { _value = v; _setCalls++; };
        _done = () => _completions++;
    }

    private TweenSystem Tweens => _w.Loop.Tweens;

    [Fact]
    public void A_linear_tween_runs_over_its_duration_and_completes_once()
    {
        var target = _w.Scene.Create("panel");
        var t = Tweens.To(target, 0f, 1f, 1f, _set, onComplete: _done);
        _w.Step(16);
        Assert.Equal(0.25f, _value, 5);
        // This makes 63 of 64 frames, one short of the end, so the single step below must be the
        // one that completes the tween.
        _w.Step(47);
        Assert.Equal(63f / 64f, _value, 5);
        Assert.Equal(0, _completions);
        _w.Step();
        Assert.Equal(1f, _value);
        Assert.Equal(1, _completions);
        Assert.True(t.IsCompleted);
        var calls = _setCalls;
        _w.Step(10);
        Assert.Equal(calls, _setCalls);
        Assert.Equal(1, _completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Game_time_tweens_hold_at_time_scale_zero_and_real_time_tweens_go_on()
    {
        float game = 0f, real = 0f;
        Tweens.To(null, 0f, 1f, 0.5f, v => game = v);
        Tweens.To(null, 0f, 1f, 0.5f, v => real = v, useRealTime: true);
        // Eight frames are 0.125 s, a quarter of both tweens. The 16 frames at scale zero bring
        // only the real-time one to 24/32, or 0.75; the game-time one later needs its remaining 24
        // frames.
        _w.Step(8);
        _w.Loop.Time.Scale = 0f;
        _w.Step(16);
        Assert.Equal(0.25f, game, 5);
        Assert.Equal(0.75f, real, 5);
        _w.Step(8);
        Assert.Equal(1f, real);
        _w.Loop.Time.Scale = 1f;
        _w.Step(24);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_calls_back_exactly_once()
    {
        var t = Tweens.To(null, 10f, 20f, 1f, _set, onComplete: _done);
        _w.Step(4);
        t.Kill(complete: true);
        Assert.Equal(20f, _value);
        Assert.Equal(1, _completions);
        // The tween has already ended, so neither this call nor the one through the system may run
        // the callback again.
        t.Kill(complete: true);
        Tweens.Kill(t, complete: true);
        _w.Step(100);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Killing_without_completion_leaves_the_value_and_never_calls_back()
    {
        var t = Tweens.To(null, 0f, 1f, 1f, _set, onComplete: _done);
        _w.Step(32);
        Tweens.Kill(t);
        _w.Step(64);
        Assert.Equal(0.5f, _value, 5);
        Assert.Equal(0, _completions);
        Assert.True(t.IsKilled);
    }

    [Fact]
    public void A_tween_ends_without_completing_when_its_target_is_destroyed()
    {
        var obj = _w.Scene.Create("fader");
        var component = obj.Add<Recorder>();
        var onObject = Tweens.To(obj, 0f, 1f, 1f, _set, onComplete: _done);
        // Targets the component instead of its object, since destroying the object must end tweens
        // bound to either.
        var onComponent = Tweens.To(component, 0f, 1f, 1f, _ => _setCalls++, onComplete: _done);
        _w.Step(10);
        _w.Scene.Destroy(obj);
        _w.Step();
        // Counted after the step that carries out the destruction, so a setter call during that
        // frame is tolerated but none later.
        var calls = _setCalls;
        _w.Step(100);
        Assert.Equal(calls, _setCalls);
        Assert.Equal(0, _completions);
        Assert.True(onObject.IsKilled);
        Assert.True(onComponent.IsKilled);
        Assert.False(Tweens.IsTweening(obj));
    }

    [Fact]
    public void A_delayed_tween_leaves_the_value_alone_until_its_delay_is_over()
    {
        Tweens.To(null, 0f, 1f, 0.5f, _set, delay: 0.25f);
        // The delay of 0.25 s is 16 frames. After 15 the setter has not run, the 16th delivers the
        // start value 0, and 16 more cover half of the 0.5 s.
        _w.Step(15);
        Assert.Equal(0, _setCalls);
        _w.Step();
        Assert.Equal(0f, _value);
        _w.Step(16);
        Assert.Equal(0.5f, _value, 5);
    }

    [Fact]
    public void A_tween_of_no_length_completes_at_the_next_pass_with_its_end_value()
    {
        // With no duration there is no progress to compute, so the first step must deliver 7
        // directly and complete.
        Tweens.To(null, 3f, 7f, 0f, _set, onComplete: _done);
        _w.Step();
        Assert.Equal(7f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_completion_callback_can_chain_the_next_tween()
    {
        var steps = new List<string>();
        Action<float> fadeIn = v => _value = v;
        Action back = () => steps.Add("shown");
        Action chain = () =>
        {
            steps.Add("dark");
            // Starts a tween from inside a completion callback, while the system is still in its
            // pass. Each tween lasts 16 frames, so the second must be done after 32 in all.
            Tweens.To(null, 1f, 0f, 0.25f, fadeIn, onComplete: back);
        };
        Tweens.To(null, 0f, 1f, 0.25f, fadeIn, onComplete: chain);
        _w.Step(16);
        Assert.Equal(new[] { "dark" }, steps);
        _w.Step(16);
        Assert.Equal(new[] { "dark", "shown" }, steps);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void KillAll_ends_every_tween_of_one_target_only()
    {
        var a = _w.Scene.Create("a");
        var b = _w.Scene.Create("b");
        Tweens.To(a, 0f, 1f, 1f, _set, onComplete: _done);
        Tweens.To(a, 0f, 1f, 1f, _set, onComplete: _done);
        var other = Tweens.To(b, 0f, 1f, 1f, _set);
        // The return value is the number of tweens ended, and each of the two runs its completion
        // callback.
        Assert.Equal(2, Tweens.KillAll(a, complete: true));
        Assert.Equal(2, _completions);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Running_tweens_make_no_garbage_per_frame()
    {
        var target = _w.Scene.Create("t");
        // At 100 s, or 6400 frames, none of these ends within the 110 steps, so the measurement
        // covers only running tweens. The 10 steps before it absorb start-up allocations.
        for (var i = 0; i < 20; i++) Tweens.To(target, 0f, 1f, 100f, _set, Ease.InOutCubic);
        _w.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _w.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The values follow from the curves at 0.5: InQuad gives 0.5 squared, 0.25, and OutQuad
    /// mirrors it to 0.75. InBack dips below 0 and OutBack passes 1 by the same amount, so eased
    /// values are not confined to 0 to 1.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.OutBounce, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 4);
        // Progress beyond the end is held at the end value, so an overlong frame cannot overshoot.
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 5);
    }
}
