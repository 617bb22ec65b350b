/*
 * Tests the static Random class, both with its built-in seeded source and with a scripted one that
 * forces chosen draws. Random is shared by the whole process, so the state is saved when the test
 * object is built and put back in Dispose, which xUnit runs around each test. Seeded tests check
 * spread and repeatability, while scripted ones hit the exact ends of a range, which seeded draws
 * would seldom reach.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class RandomTests : IDisposable
{
    /// <summary>Answers scripted floats in turn and records the int ranges asked for.</summary>
    private sealed class ScriptedSource(params float[] floats) : IRandomSource
    {
        /// <summary>
        /// Counts draws and is reduced modulo the script length, so the script starts over when
        /// used up.
        /// </summary>
        private int _next;
        public readonly List<(int Min, int Max)> IntRequests = new();

        public float NextFloat01Inclusive() => floats[_next++ % floats.Length];

        /// <summary>
        /// Returns the largest value allowed, so a caller that passed a wrong upper bound would
        /// show it in the result.
        /// </summary>
        public int NextInt(int minInclusive, int maxExclusive)
        {
            IntRequests.Add((minInclusive, maxExclusive));
            return maxExclusive - 1;
        }
    }

    private readonly RandomState _saved = Random.State;

    public void Dispose()
    {
        // The built-in source goes back first, then the saved state, so the state is not set while
        // a scripted source, which has none, is in place.
        Random.Generator = null;
        Random.State = _saved;
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_State_resumes_it()
    {
        Random.InitState(1234);
        // Elements are evaluated left to right, so the replay below must draw in the same order
        // and with the same kinds of call.
        float[] first = [Random.Value, Random.Range(-5f, 5f), Random.Range(0, 1000)];
        // Taken after three draws. The two that follow must not alter this snapshot, or resuming
        // from it would fail.
        RandomState middle = Random.State;
        float[] next = [Random.Value, Random.Value];

        Random.InitState(1234);
        Assert.Equal(first, new[] { Random.Value, Random.Range(-5f, 5f), Random.Range(0, 1000) });
        Random.State = middle;
        Assert.Equal(next, new[] { Random.Value, Random.Value });

        Random.InitState(1235);
        Assert.NotEqual(first[0], Random.Value);
    }

    [Fact]
    public void Seeded_ranges_stay_in_bounds_and_reach_both_int_ends()
    {
        Random.InitState(7);
        bool sawMin = false, sawMaxMinusOne = false;
        // Only 7 values are possible, so 5000 draws are ample to meet both ends, and the fixed
        // seed makes the outcome repeatable.
        for (int i = 0; i < 5000; i++)
        {
            int n = Random.Range(-3, 4);
            Assert.InRange(n, -3, 3);
            sawMin |= n == -3;
            sawMaxMinusOne |= n == 3;
            Assert.InRange(Random.Range(2.5f, 3.5f), 2.5f, 3.5f);
            Assert.InRange(Random.Value, 0f, 1f);
        }
        Assert.True(sawMin && sawMaxMinusOne);
        Assert.Equal(5, Random.Range(5, 5));
        // An empty or reversed range returns the minimum and does not throw.
        Assert.Equal(5, Random.Range(5, 2));
    }

    [Fact]
    public void Float_range_includes_both_ends_with_a_replaced_generator()
    {
        // A draw of 0.25 gives 2 + 0.25 * 4 = 3. The fourth draw wraps round to 0.
        Random.Generator = new ScriptedSource(0f, 1f, 0.25f);
        Assert.Equal(2f, Random.Range(2f, 6f));
        Assert.Equal(6f, Random.Range(2f, 6f));
        Assert.Equal(3f, Random.Range(2f, 6f));
        Assert.Equal(0f, Random.Value);
    }

    [Fact]
    public void Int_range_is_forwarded_to_the_generator_except_when_empty()
    {
        var source = new ScriptedSource(0.5f);
        Random.Generator = source;
        Assert.Equal(9, Random.Range(3, 10));
        Assert.Equal(3, Random.Range(3, 3));
        Assert.Equal(3, Random.Range(3, -1));
        // Only one request is recorded, so the two empty ranges were answered without using up a
        // draw.
        Assert.Equal(new[] { (3, 10) }, source.IntRequests);

        Random.Generator = null;
        // Assigning null brings back the built-in source, so Generator does not read as null.
        Assert.IsType<XorShiftRandomSource>(Random.Generator);
    }

    /// <summary>
    /// The same draw comes back for each request, so code that retries until a point falls inside
    /// the shape would loop forever on 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Shapes_stay_within_their_bounds_even_at_extreme_draws(float draw)
    {
        Random.Generator = new ScriptedSource(draw);
        Assert.True(Random.InsideUnitCircle.Magnitude <= 1f + 1e-6f);
        Assert.True(Random.InsideUnitSphere.Magnitude <= 1f + 1e-6f);
        Near.Equal(1f, Random.OnUnitSphere.Magnitude, 1e-5f);
        Quaternion q = Random.RotationUniform;
        Near.Equal(1f, Quaternion.Dot(q, q), 1e-5f);
    }

    [Fact]
    public void Seeded_shapes_spread_over_their_range()
    {
        Random.InitState(99);
        Vector3 sum = Vector3.Zero;
        float maxRadius = 0f;
        for (int i = 0; i < 4000; i++)
        {
            Vector3 p = Random.InsideUnitSphere;
            Assert.True(p.Magnitude <= 1f + 1e-6f);
            sum += p;
            maxRadius = MathF.Max(maxRadius, Random.InsideUnitCircle.Magnitude);
        }
        // The points of an even spread cancel out, leaving a mean of around 0.01, well under the
        // limit.
        Assert.True((sum / 4000f).Magnitude < 0.05f, "centred on the origin");
        // About 2% of an evenly filled circle lies beyond radius 0.99, so 4000 samples should
        // reach it many times.
        Assert.True(maxRadius > 0.99f, "reaches the rim");
    }

    [Fact]
    public void ColorHSV_honours_its_ranges()
    {
        Random.InitState(3);
        Near.Equal(Color.Red, Random.ColorHSV(0f, 0f, 1f, 1f, 1f, 1f));
        for (int i = 0; i < 200; i++)
        {
            // Arguments are minimum and maximum pairs for hue, saturation, value and alpha.
            Color c = Random.ColorHSV(0.5f, 0.6f, 0.2f, 0.4f, 0.7f, 0.9f, 0.1f, 0.3f);
            Color.RGBToHSV(c, out float h, out float s, out float v);
            // The slack covers rounding on the way to RGB and back. Alpha is not converted and
            // needs none.
            Assert.InRange(h, 0.5f - 1e-4f, 0.6f + 1e-4f);
            Assert.InRange(s, 0.2f - 1e-4f, 0.4f + 1e-4f);
            Assert.InRange(v, 0.7f - 1e-4f, 0.9f + 1e-4f);
            Assert.InRange(c.a, 0.1f, 0.3f);
        }
        Assert.Equal(1f, Random.ColorHSV().a);
    }

    [Fact]
    public void Built_in_source_handles_extreme_ranges_and_an_all_zero_state()
    {
        var source = new XorShiftRandomSource(5);
        for (int i = 0; i < 1000; i++)
        {
            // The width of this range is 2^32 - 1, too large for an int, so computing it in int
            // would overflow.
            int n = source.NextInt(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, n);
            Assert.InRange(source.NextInt(-2, -1), -2, -2);
        }
        // Shifts and xors of zero stay zero, so a plain xorshift would return the same number
        // forever from this state.
        source.State = default;
        Assert.NotEqual(source.NextUInt(), source.NextUInt());
    }
}
