/*
 * Checks AnimationCurve by evaluating small curves whose values can be worked out by hand, and by
 * editing their keys. Wave is the shared example, with uneven key spacing and differing tangents;
 * other tests use the presets or build their own keys. The curve must keep its keys sorted by time
 * with one key per time, and evaluating it must not allocate. Times reads the key times back
 * through the indexer, so order can be compared in one assertion.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class AnimationCurveTests
{
    // Keys with different tangents so a segment that ignored them would show.
    private static AnimationCurve Wave() => new(
        new Keyframe(0f, 0f, 0f, 2f),
        new Keyframe(1f, 1f, -1f, -1f),
        new Keyframe(3f, -2f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, -2f)]
    public void Evaluates_to_the_key_values_at_the_keys(float time, float expected) =>
        Near.Equal(expected, Wave().Evaluate(time));

    /// <summary>
    /// At 0.25 the weights are h10 = 0.25 * 0.75² = 0.140625, h01 = 0.0625 * 2.5 = 0.15625 and h11
    /// = -0.046875, which the end tangent of -1 turns positive; the sum is 0.484375. In the second
    /// segment the tangents are scaled by its length of 2, which a segment of length 1 would not
    /// reveal.
    /// </summary>
    [Theory]
    // Segment 0..1: h00*0 + h10*1*2 + h01*1 + h11*1*(-1)
    [InlineData(0.5f, 0.25f + 0.5f + 0.125f)]
    [InlineData(0.25f, 0.140625f * 2f + 0.15625f + 0.046875f)]
    // Segment 1..3 (dt 2): h00*1 + h10*2*(-1) + h01*(-2) + h11*2*0 at s=0.5
    [InlineData(2f, 0.5f - 0.25f - 1f)]
    public void Between_keys_follows_the_cubic_hermite_of_the_tangents(float time, float expected) =>
        Near.Equal(expected, Wave().Evaluate(time));

    [Fact]
    public void Presets_have_the_expected_shapes()
    {
        AnimationCurve ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Near.Equal(0.5f, ease.Evaluate(0.5f));
        // With flat tangents the curve is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Near.Equal(0.15625f, ease.Evaluate(0.25f));
        Near.Equal(15f, AnimationCurve.EaseInOut(2f, 10f, 4f, 20f).Evaluate(3f));

        AnimationCurve line = AnimationCurve.Linear(0f, 2f, 4f, 10f);
        for (float t = 0f; t <= 4f; t += 0.5f) Near.Equal(2f + 2f * t, line.Evaluate(t), 1e-5f);

        AnimationCurve flat = AnimationCurve.Constant(0f, 1f, 7f);
        Near.Equal(7f, flat.Evaluate(0.3f));
    }

    /// <summary>
    /// The keys span 0 to 4 and the value equals the time, so the result shows which time was
    /// really used. Loop takes 5 to 1 and -1 to 3; PingPong reflects at the ends, taking 5 to 3 and
    /// -1 to 1. The other modes hold the end value.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.ClampForever, -1f, 0f)]
    [InlineData(WrapMode.ClampForever, 5f, 4f)]
    [InlineData(WrapMode.Once, 5f, 4f)]
    [InlineData(WrapMode.Default, -3f, 0f)]
    [InlineData(WrapMode.Loop, 5f, 1f)]
    [InlineData(WrapMode.Loop, -1f, 3f)]
    [InlineData(WrapMode.PingPong, 5f, 3f)]
    [InlineData(WrapMode.PingPong, -1f, 1f)]
    public void Wrap_modes_apply_outside_the_keys(WrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 4f, 4f);
        curve.PreWrapMode = mode;
        curve.PostWrapMode = mode;
        Near.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Keys_stay_sorted_as_they_are_added_moved_and_removed()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key lands after sorting: time 0 goes in front of time
        // 2, then time 1 goes between them at index 1.
        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(1f, 10f));
        Assert.Equal(-1, curve.AddKey(1f, 99f)); // one key per time
        Assert.Equal(3, curve.Length);
        Assert.Equal(10f, curve[1].value);

        // The moved key changes place, from index 0 to the end, and the new index is returned.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(5f, 50f)));
        Assert.Equal(new[] { 1f, 2f, 5f }, Times(curve));
        // Time 2 is already taken by another key, so the move is refused with -1 and the keys stay
        // as they were.
        Assert.Equal(-1, curve.MoveKey(0, new Keyframe(2f, 0f)));
        Assert.Equal(new[] { 1f, 2f, 5f }, Times(curve));

        curve.RemoveKey(1);
        Assert.Equal(new[] { 1f, 5f }, Times(curve));
        // Two keys are left, so index 2 is just past the end; RemoveKey and the indexer throw
        // different exception types for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(2));
        Assert.Throws<IndexOutOfRangeException>(() => curve[2]);

        curve.Keys = [new Keyframe(3f, 0f), new Keyframe(-1f, 0f)];
        Assert.Equal(new[] { -1f, 3f }, Times(curve));
    }

    [Fact]
    public void Keys_returns_a_copy()
    {
        AnimationCurve curve = Wave();
        Keyframe[] keys = curve.Keys;
        keys[0].value = 100f;
        Assert.Equal(0f, curve.Evaluate(0f));
    }

    [Fact]
    public void Degenerate_curves()
    {
        // With no keys the value is 0, and with one key it is that key's value at any time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-10f));

        // An infinite outgoing tangent makes the segment a step: it holds 1 right up to the next
        // key, then jumps to 5 with no NaN from the arithmetic.
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));
    }

    [Fact]
    public void Evaluate_does_not_allocate()
    {
        AnimationCurve curve = Wave();
        curve.PostWrapMode = WrapMode.PingPong;
        // One call before the counter is read keeps first-use costs out of the measurement.
        curve.Evaluate(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0f;
        // Times run from 0 to 9.99 while the last key is at 3, so the PingPong path is measured as
        // well as the plain segments.
        for (int i = 0; i < 1000; i++) sum += curve.Evaluate(i * 0.01f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(float.IsNaN(sum));
    }

    private static float[] Times(AnimationCurve curve)
    {
        var times = new float[curve.Length];
        for (int i = 0; i < times.Length; i++) times[i] = curve[i].time;
        return times;
    }
}
