/*
 * Checks the MathX helpers for smoothing, stepping, wrapping, rounding and rotating against fixed
 * numbers. Most tests are tables of inputs and results, chosen around the edges: zero lengths and
 * steps, equal ends, exact halves, and angles that cross 0 or 180. The SmoothDamp tests carry the
 * velocity from call to call through a ref argument, which the caller has to keep between steps.
 * The last argument of many Equal calls is the number of decimals compared.
 */
using System.Numerics;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.Tests.Mathematics;

public class MathXTests
{
    private const float Inf = float.PositiveInfinity;

    /// <summary>
    /// The first row works out as x = 2 / smoothTime * dt = 0.2 and a decay of 1 / (1 + x + 0.48x²
    /// + 0.235x³) = 0.81895, so the result is 10 - (10 + 2) * 0.81895 = 0.1726. A true exponential
    /// would give 0.1752 and fail at four decimals.
    /// </summary>
    [Theory]
    // current, target, velocity, smoothTime, maxSpeed, dt, expected value, expected velocity (worked out by hand from the closed form)
    [InlineData(0f, 10f, 0f, 1f, Inf, 0.1f, 0.1726341f, 3.2757886f)]
    [InlineData(0f, 10f, 3f, 1f, Inf, 0.1f, 0.4183182f, 5.2412618f)]
    [InlineData(10f, -10f, 0f, 0.5f, Inf, 0.1f, 8.7687688f, -21.4500215f)]
    [InlineData(0f, 100f, 0f, 1f, 5f, 0.1f, 0.0863170f, 1.6378943f)]
    [InlineData(9.99f, 10f, 100f, 1f, Inf, 0.1f, 10f, 0f)]
    [InlineData(4f, 4f, 0f, 0.3f, Inf, 0.02f, 4f, 0f)]
    public void SmoothDamp_follows_the_critically_damped_closed_form(float current, float target, float velocity, float smoothTime, float maxSpeed, float dt, float expected, float expectedVelocity)
    {
        var v = velocity;
        // With a top speed, the distance is first cut to maxSpeed * smoothTime: the fourth row
        // works with 5 instead of 100, giving 5 - 6 * 0.81895 = 0.0863. In the fifth row the high
        // velocity would carry the value past the target, so it lands on 10 with velocity 0.
        var result = MathX.SmoothDamp(current, target, ref v, smoothTime, maxSpeed, dt);
        Assert.Equal(expected, result, 4);
        Assert.Equal(expectedVelocity, v, 3);
    }

    [Fact]
    public void SmoothDamp_with_no_time_step_changes_nothing_and_makes_no_NaN()
    {
        var v = 2f;
        // Deriving a velocity by dividing by this zero step would give NaN, and a NaN kept in v
        // would spoil later calls.
        Assert.Equal(5f, MathX.SmoothDamp(5f, 5f, ref v, 0.1f, Inf, 0f));
        Assert.Equal(2f, v);
    }

    [Fact]
    public void SmoothDamp_settles_on_the_target_without_overshooting()
    {
        var x = 0f;
        var v = 0f;
        for (var i = 0; i < 500; i++)
        {
            x = MathX.SmoothDamp(x, 1f, ref v, 0.12f, Inf, 0.02f);
            Assert.True(x <= 1f, $"overshot to {x} at step {i}");
        }
        Assert.Equal(1f, x, 4);
    }

    /// <summary>
    /// The result is not wrapped: 350 to 10 is damped as 350 to 370 and gives 350.889, and -170 to
    /// 170 heads for -190.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 350.8891838f)]
    [InlineData(10f, 350f, 9.1108162f)]
    [InlineData(-170f, 170f, -170.8891838f)]
    public void SmoothDampAngle_takes_the_shorter_arc(float current, float target, float expected)
    {
        var v = 0f;
        Assert.Equal(expected, MathX.SmoothDampAngle(current, target, ref v, 0.12f, Inf, 0.02f), 3);
    }

    [Fact]
    public void SmoothDampAngle_from_350_reaches_10_through_360()
    {
        var angle = 350f;
        var v = 0f;
        for (var i = 0; i < 200; i++)
        {
            angle = MathX.SmoothDampAngle(angle, 10f, ref v, 0.12f, Inf, 0.02f);
            Assert.InRange(angle, 350f, 370f);
        }
        // The angle ends near 370, not 10, so the two are compared as directions.
        Assert.Equal(0f, MathX.DeltaAngle(angle, 10f), 3);
    }

    [Fact]
    public void SmoothDamp_of_a_vector_matches_the_scalar_form_along_an_axis_and_respects_max_speed()
    {
        var v = Vector3.Zero;
        var p = MathX.SmoothDamp(Vector3.Zero, new Vector3(0f, 0f, 10f), ref v, 1f, Inf, 0.1f);
        Assert.Equal(0.1726341f, p.Z, 4);
        Assert.Equal(3.2757886f, v.Z, 3);
        Assert.Equal(0f, p.X);

        v = Vector3.Zero;
        // This vector has length 100, so it must match the scalar case with distance 100 and top
        // speed 5. Limiting each component by itself would give a length of about 0.122.
        p = MathX.SmoothDamp(Vector3.Zero, new Vector3(60f, 0f, 80f), ref v, 1f, 5f, 0.1f);
        Assert.Equal(0.0863170f, p.Length(), 4);

        v = new Vector3(100f, 0f, 0f);
        // Passing the target snaps to it exactly and clears the velocity, as in the scalar form.
        p = MathX.SmoothDamp(new Vector3(9.99f, 0f, 0f), new Vector3(10f, 0f, 0f), ref v, 1f, Inf, 0.1f);
        Assert.Equal(new Vector3(10f, 0f, 0f), p);
        Assert.Equal(Vector3.Zero, v);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(5f, -5f, 4f, 1f)]
    [InlineData(2f, 2f, 1f, 2f)]
    public void MoveTowards_steps_without_passing_the_target(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta), 5);

    [Fact]
    public void MoveTowards_of_a_vector_steps_along_the_line()
    {
        // The full way is 5 long, so a step of 1 covers 0.2 of it and a step of 5 just arrives.
        // The last case has zero distance and must not divide by it.
        Assert.Equal(new Vector3(3f, 4f, 0f) * 0.2f, MathX.MoveTowards(Vector3.Zero, new Vector3(3f, 4f, 0f), 1f));
        Assert.Equal(new Vector3(3f, 4f, 0f), MathX.MoveTowards(Vector3.Zero, new Vector3(3f, 4f, 0f), 5f));
        Assert.Equal(Vector3.One, MathX.MoveTowards(Vector3.One, Vector3.One, 0f));
    }

    /// <summary>
    /// A target within reach is returned as given: 350 to 10 with 30 degrees allowed yields 10, not
    /// 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(0f, 90f, 10f, 10f)]
    public void MoveTowardsAngle_turns_the_short_way(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathX.MoveTowardsAngle(current, target, maxDelta), 4);

    /// <summary>
    /// The upper end belongs to the range and the lower does not: 540 wraps to 180, while 181
    /// becomes -179.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, -190f, 170f)]
    [InlineData(720f, 45f, 45f)]
    [InlineData(0f, 181f, -179f)]
    public void DeltaAngle_wraps_into_minus_180_to_180(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 4);

    /// <summary>
    /// Negative input wraps upwards, -1 in a length of 5 giving 4, where the % operator would leave
    /// -1. A length of zero gives 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 2.5f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(3f, 0f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.Repeat(t, length), 5);

    /// <summary>
    /// The full cycle is twice the length: 5 with length 2 is 1 into the second cycle, and 3 is on
    /// the way back down at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    public void PingPong_goes_up_and_back_down(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.PingPong(t, length), 5);

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f, 15f)]
    [InlineData(0f, 10f, -0.5f, 0f, -5f)]
    public void Lerp_clamps_and_LerpUnclamped_does_not(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, MathX.Lerp(a, b, t), 5);
        Assert.Equal(unclamped, MathX.LerpUnclamped(a, b, t), 5);
    }

    /// <summary>
    /// A reversed range works too: (2.5 - 10) / (0 - 10) = 0.75. Equal ends give 0 rather than
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_gives_the_clamped_fraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), 5);

    [Theory]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(-5f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    public void Clamp_and_Clamp01_keep_values_in_range(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, MathX.Clamp(value, min, max));
        Assert.Equal(expected, MathX.Clamp01(value));
        // The casts cut 0.5 down to 0 on both sides, so the integer overload can share the table.
        Assert.Equal((int)expected, MathX.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// Halves go to the even side in both directions, so 2.5 gives 2 but 3.5 gives 4; other values
    /// go to the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(0.5f, 0f)]
    [InlineData(59.6f, 60f)]
    [InlineData(59.4f, 59f)]
    public void RoundHalfToEven_sends_exact_halves_to_the_even_neighbour(float value, float expected)
    {
        Assert.Equal(expected, MathX.RoundHalfToEven(value));
        Assert.Equal((int)expected, MathX.RoundToInt(value));
    }

    [Theory]
    [InlineData(3f, 0f, 4f, 0.6f, 0f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(2e-5f, 0f, 0f, 1f, 0f, 0f)]
    public void NormalizeSafe_gives_zero_at_or_below_the_cut_off(float x, float y, float z, float ex, float ey, float ez)
    {
        var n = MathX.NormalizeSafe(new Vector3(x, y, z));
        Assert.Equal(ex, n.X, 5);
        Assert.Equal(ey, n.Y, 5);
        Assert.Equal(ez, n.Z, 5);
    }

    /// <summary>
    /// 1000000.06 is stored as the next float after a million, 0.0625 away, yet it passes because
    /// the tolerance grows with the values. Near zero it shrinks so far that 1e-30 already counts
    /// as different, while the smallest float above zero does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1000000f, 1000000.06f, true)]
    public void Approximately_uses_a_relative_tolerance(float a, float b, bool expected) =>
        Assert.Equal(expected, MathX.Approximately(a, b));

    /// <summary>
    /// The result carries no sign and stays within 180: a yaw of 270 is a quarter turn the other
    /// way, so 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, 90f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(0f, 180f, 180f)]
    public void Angle_between_yaws_is_the_shortest_turn(float yawA, float yawB, float expected) =>
        Assert.Equal(expected, MathX.Angle(MathX.Euler(0f, yawA, 0f), MathX.Euler(0f, yawB, 0f)), 2);

    [Theory]
    [InlineData(0f, 90f, 30f, 30f)]
    [InlineData(0f, 90f, 90f, 90f)]
    [InlineData(0f, 90f, 200f, 90f)]
    [InlineData(350f, 20f, 10f, 0f)]
    public void RotateTowards_turns_at_most_the_given_degrees_and_lands_on_the_target(float fromYaw, float toYaw, float maxDegrees, float expectedYaw)
    {
        var from = MathX.Euler(0f, fromYaw, 0f);
        var to = MathX.Euler(0f, toYaw, 0f);
        var q = MathX.RotateTowards(from, to, maxDegrees);
        // Compared through DeltaAngle because 0 and 360 are the same yaw: 350 turned by 10 may
        // come back as either.
        Assert.Equal(0f, MathX.DeltaAngle(MathX.ToEuler(q).Y, expectedYaw), 2);
    }

    [Fact]
    public void Slerp_clamps_t_and_goes_the_short_way()
    {
        var a = MathX.Euler(0f, 350f, 0f);
        var b = MathX.Euler(0f, 30f, 0f);
        // From 350 to 30 the short way is 40 degrees, so half of it ends at 10; the long way round
        // would end at 190.
        Assert.Equal(10f, MathX.ToEuler(MathX.Slerp(a, b, 0.5f)).Y, 2);
        Assert.Equal(30f, MathX.ToEuler(MathX.Slerp(a, b, 2f)).Y, 2);
        Assert.Equal(350f, MathX.ToEuler(MathX.Slerp(a, b, -1f)).Y, 2);
    }
}
