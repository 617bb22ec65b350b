/*
 * Checks the scalar maths helpers against tables of known answers: rounding, wrapping, angles,
 * interpolation, damping, tolerant comparison, powers of two and noise. Near.Equal is used where
 * rounding error may creep in, and Assert.Equal where the result must match the float exactly.
 * Most tests are single calls, but the damping test feeds its result and velocity back in frame
 * after frame, and the noise test walks along a line of samples.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class MathfTests
{
    /// <summary>
    /// An exact tie goes to the even neighbour, so 1.5 and 2.5 both give 2. The rows 2.49 and 2.51
    /// show that values off the tie round to the nearest as usual.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(-1.5f, -2f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.49f, 2f)]
    [InlineData(2.51f, 3f)]
    [InlineData(-7.2f, -7f)]
    public void Round_sends_halves_to_even(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Round(value));
        Assert.Equal((int)expected, Mathf.RoundToInt(value));
    }

    /// <summary>
    /// Floor goes towards minus infinity: -1.2 gives -2, where a plain cast to int would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1, 2)]
    [InlineData(-1.2f, -2, -1)]
    [InlineData(3f, 3, 3)]
    public void Floor_and_ceil(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
        Assert.Equal(floor, Mathf.Floor(value));
        Assert.Equal(ceil, Mathf.Ceil(value));
    }

    /// <summary>
    /// The result lies in 0 up to but not including length, for negative t too: -370 + 2 * 360 =
    /// 350, where the % operator would give -10.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(-370f, 360f, 350f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Near.Equal(expected, Mathf.Repeat(t, length));

    /// <summary>
    /// The pattern repeats after twice the length. With length 2, t = 5.5 is 1.5 into the second
    /// period and still rising, while t = 3 is on the way back, at 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected) =>
        Near.Equal(expected, Mathf.PingPong(t, length));

    /// <summary>
    /// The difference is wrapped to lie above -180 and up to 180: 350 - 10 = 340 becomes -20. An
    /// exact half turn comes out as +180, even from 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, -190f, 170f)]
    [InlineData(720f, 45f, 45f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Near.Equal(expected, Mathf.DeltaAngle(current, target), 1e-4f);

    [Fact]
    public void Angle_interpolation_takes_the_short_way()
    {
        // The result is not wrapped back: 350 plus half of the 20 degree turn is 360, not 0.
        Near.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f));
        Near.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f));
        // A step larger than the gap returns the target as given, 10, and not the equal angle 370.
        Near.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 50f));
    }

    [Fact]
    public void Sign_of_zero_is_one()
    {
        // Zero counts as positive, so multiplying by Sign does not wipe out a value.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(1f, Mathf.Sign(-0f));
        Assert.Equal(-1f, Mathf.Sign(-3f));
        Assert.Equal(1f, Mathf.Sign(2f));
    }

    [Fact]
    public void Interpolation_helpers()
    {
        // An empty range gives 0 instead of dividing by zero.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 7f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 99f));
        // A reversed range works too: (15 - 20) / (10 - 20) = 0.5.
        Assert.Equal(0.5f, Mathf.InverseLerp(20f, 10f, 15f));
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        // Follows 3t² - 2t³: 0.1875 - 0.03125 = 0.15625.
        Near.Equal(0.15625f, Mathf.SmoothStep(0f, 1f, 0.25f));
        Assert.Equal(3f, Mathf.MoveTowards(1f, 5f, 2f));
        Assert.Equal(5f, Mathf.MoveTowards(1f, 5f, 20f));
        Assert.Equal(-1f, Mathf.MoveTowards(1f, -5f, 2f));
        Assert.Equal(4f, Mathf.Clamp(7f, 1f, 4f));
        Assert.Equal(-2, Mathf.Max(-5, -2, -9));
        // An empty list gives 0 and does not throw.
        Assert.Equal(0f, Mathf.Min(Array.Empty<float>()));
    }

    [Fact]
    public void SmoothDamp_reaches_the_target_without_overshooting()
    {
        // Velocity is carried between calls through ref; resetting it each frame would change the
        // motion. The loop covers 4 seconds, or 16 smoothing times.
        float current = 0f, velocity = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            current = Mathf.SmoothDamp(current, 10f, ref velocity, 0.25f, float.PositiveInfinity, 1f / 60f);
            Assert.True(current <= 10f, $"overshot at frame {frame}");
        }
        Near.Equal(10f, current, 1e-3f);

        float angle = 350f, angularVelocity = 0f;
        angle = Mathf.SmoothDampAngle(angle, 10f, ref angularVelocity, 0.25f, float.PositiveInfinity, 0.1f);
        // The short way from 350 to 10 is +20, so the angle must rise. The long way would lower
        // it.
        Assert.True(angle > 350f && angularVelocity > 0f, "turns the short way, through 360");
    }

    /// <summary>
    /// The allowed gap grows with the larger value: 0.5 passes at a million, but 0.00001 fails at
    /// 1. Next to zero only a few multiples of float.Epsilon pass, so even 1e-30 differs.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, float.Epsilon, true)]
    [InlineData(0f, 5e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(-2f, 2f, false)]
    public void Approximately_scales_with_magnitude(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    /// <summary>
    /// A power of two is its own next and closest. Otherwise closest picks the nearer side: 5 is 1
    /// from 4 and 3 from 8. Zero and negatives give 0 as next and 1 as closest.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(5, false, 8, 4)]
    [InlineData(7, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(-4, false, 0, 1)]
    public void Powers_of_two(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void PerlinNoise_is_deterministic_smooth_and_in_range()
    {
        // Starting at the opposite ends of the range lets the first sample replace both.
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            // The line runs from x = -50 to about 224, so negative coordinates are covered, and
            // the fractional steps land at varied places within the noise cells.
            float x = i * 0.137f - 50f, y = i * 0.071f + 3.3f;
            float n = Mathf.PerlinNoise(x, y);
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
            Assert.InRange(n, 0f, 1f);
            Assert.True(MathF.Abs(n - Mathf.PerlinNoise(x + 0.001f, y)) < 0.01f, "noise is continuous");
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        Assert.True(max - min > 0.4f, $"noise should vary, got {min}..{max}");
        // Gradient noise is zero at whole-number coordinates, which maps to the middle of the 0 to
        // 1 range.
        Assert.Equal(0.5f, Mathf.PerlinNoise(3f, -7f));
    }
}
