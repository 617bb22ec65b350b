/*
 * Covers the float and integer vector types: length, angles, products, interpolation, damping,
 * equality, conversion, indexing and text. The 2D and 3D versions are often given the same input,
 * so that they cannot drift apart. Vector equality is itself approximate, so an Assert.Equal on
 * float vectors here tolerates tiny errors, while Near.Equal states its own tolerance. Apart from
 * the culture set for the text test, the tests work only on local values.
 */
using EchoEngine;
using Engine.Tests.Serialization;

namespace Engine.Tests.Maths;

public sealed class VectorTests
{
    /// <summary>
    /// (3, 4, 0) has length 5 and gives (0.6, 0.8, 0). Below a small cutoff the result is zero,
    /// since dividing by a tiny length would magnify noise.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, -2f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]            // zero stays zero instead of NaN
    [InlineData(1e-6f, 0f, 0f, 0f, 0f, 0f)]         // too short to normalise
    public void Normalizing_gives_unit_length_or_zero(float x, float y, float z, float ex, float ey, float ez)
    {
        var v = new Vector3(x, y, z);
        // Normalized must leave v as it was, because Normalize then changes the same v in place
        // and has to reach the same answer.
        Near.Equal(new Vector3(ex, ey, ez), v.Normalized);
        v.Normalize();
        Near.Equal(new Vector3(ex, ey, ez), v);
        Near.Equal(new Vector2(ex, ey), new Vector2(x, y).Normalized);
    }

    /// <summary>
    /// Signed angles are positive counter-clockwise, from x towards y. A half turn has no shorter
    /// side and is reported as +180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, 90f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(1f, 0f, 1f, 1f, 45f, 45f)]
    [InlineData(2f, 0f, 5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)] // a zero vector has no angle
    public void Angles_between_vectors(float ax, float ay, float bx, float by, float angle, float signed)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Near.Equal(angle, Vector2.Angle(a, b), 1e-3f);
        // The 2D vectors convert to 3D with z = 0, so both versions must report the same angle.
        Near.Equal(angle, Vector3.Angle(a, b), 1e-3f);
        Near.Equal(signed, Vector2.SignedAngle(a, b), 1e-3f);
        // Forward as the axis gives the 3D sign the same meaning as in 2D; the opposite axis would
        // flip it.
        Near.Equal(signed, Vector3.SignedAngle(a, b, Vector3.Forward), 1e-3f);
    }

    [Fact]
    public void Cross_follows_the_left_handed_axes()
    {
        // The three products follow the cycle Right, Up, Forward; swapping the operands of any of
        // them flips the sign.
        Near.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Near.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        Near.Equal(Vector3.Up, Vector3.Cross(Vector3.Forward, Vector3.Right));
        // Perpendicular maps (x, y) to (-y, x), a quarter turn counter-clockwise.
        Near.Equal(new Vector2(-2f, 1f), Vector2.Perpendicular(new Vector2(1f, 2f)));
    }

    [Fact]
    public void Geometry_helpers()
    {
        // Works as v - 2 * dot(v, n) * n: the dot product is -1, so y goes from -1 to 1 and x is
        // kept.
        Near.Equal(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.Up));
        Near.Equal(new Vector2(1f, 1f), Vector2.Reflect(new Vector2(1f, -1f), Vector2.Up));
        // The length of the second vector cancels out: 6 / 4 * 2 = 3. A zero vector, next, would
        // divide by zero and gives zero instead.
        Near.Equal(new Vector3(3f, 0f, 0f), Vector3.Project(new Vector3(3f, 4f, 5f), new Vector3(2f, 0f, 0f)));
        Near.Equal(Vector3.Zero, Vector3.Project(new Vector3(3f, 4f, 5f), Vector3.Zero));
        Near.Equal(new Vector3(0f, 4f, 5f), Vector3.ProjectOnPlane(new Vector3(3f, 4f, 5f), Vector3.Right));
        // Length 10 is cut to 2, a factor of 0.2. The next vector is about 1.41 long, under the
        // limit, and keeps its length.
        Near.Equal(new Vector3(6f, 8f, 0f) * 0.2f, Vector3.ClampMagnitude(new Vector3(6f, 8f, 0f), 2f));
        Near.Equal(new Vector3(1f, 1f, 0f), Vector3.ClampMagnitude(new Vector3(1f, 1f, 0f), 2f));
        Near.Equal(new Vector3(2f, -6f, 12f), Vector3.Scale(new Vector3(1f, 2f, 3f), new Vector3(2f, -3f, 4f)));
        Near.Equal(new Vector3(1f, -3f, 3f), Vector3.Min(new Vector3(1f, 2f, 3f), new Vector3(2f, -3f, 4f)));
        Near.Equal(5f, Vector3.Distance(new Vector3(1f, 1f, 1f), new Vector3(4f, 5f, 1f)));
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(2f, 10f)]   // clamped
    [InlineData(-1f, 0f)]   // clamped
    public void Lerp_clamps_t_but_unclamped_does_not(float t, float expected)
    {
        Near.Equal(new Vector3(expected, 0f, 0f), Vector3.Lerp(Vector3.Zero, new Vector3(10f, 0f, 0f), t));
        Near.Equal(new Vector2(0f, expected), Vector2.Lerp(Vector2.Zero, new Vector2(0f, 10f), t));
        // Without the clamp, t = 2 gives 20 and t = -1 gives -10, beyond both ends.
        Near.Equal(new Vector3(10f * t, 0f, 0f), Vector3.LerpUnclamped(Vector3.Zero, new Vector3(10f, 0f, 0f), t));
    }

    [Fact]
    public void MoveTowards_steps_and_never_overshoots()
    {
        var target = new Vector3(3f, 4f, 0f);
        // The target is 5 away, so a step of 1 covers a fifth of each component.
        Near.Equal(new Vector3(0.6f, 0.8f, 0f), Vector3.MoveTowards(Vector3.Zero, target, 1f));
        // A step of 6 exceeds the distance of 5 and must land on the target itself.
        Assert.Equal(target, Vector3.MoveTowards(Vector3.Zero, target, 6f));
        Assert.Equal(new Vector2(3f, 4f), Vector2.MoveTowards(Vector2.Zero, new Vector2(3f, 4f), 100f));
    }

    [Fact]
    public void SmoothDamp_settles_on_the_target_without_overshooting()
    {
        var current = Vector3.Zero;
        var target = new Vector3(10f, -5f, 2f);
        // Passed by ref and kept between frames; the damping relies on the velocity left by the
        // previous call.
        var velocity = Vector3.Zero;
        float previousDistance = float.MaxValue;
        for (int frame = 0; frame < 300; frame++)
        {
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            float distance = Vector3.Distance(current, target);
            // The distance may shrink or stall but not grow, apart from slight float noise.
            Assert.True(distance <= previousDistance + 1e-5f, $"moved away at frame {frame}");
            // Measures progress along the line from the start to the target. Arrival gives the
            // squared target length, 100 + 25 + 4 = 129, so more than that means it went past.
            Assert.True(Vector3.Dot(current - Vector3.Zero, target) <= target.SqrMagnitude + 1e-3f, "overshot");
            previousDistance = distance;
        }
        Near.Equal(target, current, 1e-3f);

        var current2 = Vector2.Zero;
        var velocity2 = Vector2.Zero;
        current2 = Vector2.SmoothDamp(current2, new Vector2(100f, 0f), ref velocity2, 1f, 5f, 0.1f);
        Assert.True(current2.x <= 0.5f + 1e-4f, "max speed limits the step"); // 5 units/s * 0.1 s
    }

    [Fact]
    public void Equality_is_approximate()
    {
        var v = new Vector3(1f, 2f, 3f);
        // The tolerance lies between 1e-6 and 1e-4 per component: the first pair passes as equal
        // and the second does not.
        Assert.True(v == new Vector3(1f + 1e-6f, 2f, 3f - 1e-6f));
        Assert.True(v != new Vector3(1f + 1e-4f, 2f, 3f));
        // Equals is approximate too, not just the == operator, since Assert.Equal accepts a
        // difference here.
        Assert.Equal(v, new Vector3(1f, 2f, 3f + 1e-6f));
        Assert.True(new Vector2(1f, 2f) == new Vector2(1f, 2.000001f));
        Assert.True(new Vector4(1f, 2f, 3f, 4f) != new Vector4(1f, 2f, 3f, 4.001f));
    }

    [Fact]
    public void Conversions_drop_or_zero_the_extra_components()
    {
        // These conversions are implicit, so z can vanish without a cast. Going to Vector4 sets w
        // to 0, which makes a matrix product ignore translation.
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 lifted = new Vector2(1f, 2f);
        Vector4 wide = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector2(1f, 2f), flat);
        Assert.Equal(new Vector3(1f, 2f, 0f), lifted);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wide);
        Vector2 fromInt = new Vector2Int(3, -4);
        Assert.Equal(new Vector2(3f, -4f), fromInt);
    }

    [Fact]
    public void Indexers_read_write_and_reject_bad_indices()
    {
        var v = new Vector3(1f, 2f, 3f);
        v[1] = 7f;
        Assert.Equal(7f, v.y);
        Assert.Equal(3f, v[2]);
        // The read sits in a lambda so that the exception is raised inside Assert.Throws.
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2()[-1]);
    }

    [Fact]
    public void ToString_uses_two_decimals_in_any_culture()
    {
        // German text uses a comma as the decimal sign, so output that followed the current
        // culture would show 2,50. The scope lasts until the end of the method.
        using var _ = new CultureScope("de-DE");
        Assert.Equal("(1.00, 2.50, -3.00)", new Vector3(1f, 2.5f, -3f).ToString());
        Assert.Equal("(0.12, 1234.57)", new Vector2(0.123f, 1234.567f).ToString());
        Assert.Equal("(1.00, 2.00, 3.00, 4.00)", new Vector4(1f, 2f, 3f, 4f).ToString());
        Assert.Equal("(1, -2, 3)", new Vector3Int(1, -2, 3).ToString());
    }

    /// <summary>
    /// Floor and ceil differ by 1 unless the value is whole, as 4 is. For -1.7, floor and round
    /// agree on -2 while ceil gives -1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.5f, 2, -1, 3, 0, 2, 0)]   // round: halves to even (-0.5 -> 0)
    [InlineData(1.2f, -1.7f, 1, -2, 2, -1, 1, -2)]
    [InlineData(3.5f, 4f, 3, 4, 4, 4, 4, 4)]
    public void Integer_vectors_round_floor_and_ceil(float x, float y, int fx, int fy, int cx, int cy, int rx, int ry)
    {
        var v = new Vector2(x, y);
        Assert.Equal(new Vector2Int(fx, fy), Vector2Int.FloorToInt(v));
        Assert.Equal(new Vector2Int(cx, cy), Vector2Int.CeilToInt(v));
        Assert.Equal(new Vector2Int(rx, ry), Vector2Int.RoundToInt(v));
        // The Vector2 becomes a Vector3 with z = 0 first, hence the 0 in the result.
        Assert.Equal(new Vector3Int(fx, fy, 0), Vector3Int.FloorToInt(v));
    }

    [Fact]
    public void Integer_vector_arithmetic()
    {
        var a = new Vector2Int(3, 4);
        Assert.Equal(5f, a.Magnitude);
        Assert.Equal(5f, Vector2Int.Distance(Vector2Int.Zero, a));
        Assert.Equal(new Vector2Int(4, 5), a + Vector2Int.One);
        Assert.Equal(new Vector2Int(6, 8), a * 2);
        // Integer division drops the fraction, so 3 / 2 gives 1.
        Assert.Equal(new Vector2Int(1, 2), a / 2);
        Assert.Equal(new Vector3Int(0, 0, 1), Vector3Int.Forward);
        Vector3 asFloat = new Vector3Int(1, 2, 3);
        Assert.Equal(new Vector3(1f, 2f, 3f), asFloat);
        // Multiplying by -1 and then negating must cancel out.
        Assert.Equal(Vector3Int.One, -(Vector3Int.One * -1));
    }
}
