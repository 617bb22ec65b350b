/*
 * Fixes the numeric conventions of MathUtils: angle ranges, rotation sense, argument order, hex
 * text, curves and culture-aware printing. The first class calls pure functions with hand-computed
 * results and needs no running engine. The second covers the look helpers, which scale their turn
 * by frame time, so it runs on a host with a fixed frame of 0.1 s and steps it once before
 * measuring.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class MathUtilsTests
{
    /// <summary>
    /// The angle is reduced to its remainder by 360, and 360 is taken off only if that exceeds 180:
    /// 725 leaves 5, 540 leaves 180, 270 becomes -90. A negative remainder is kept, so -270 stays
    /// as it is and results can lie below -180.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(-270f, -270f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(540f, 180f)]
    [InlineData(725f, 5f)]
    [InlineData(-90f, -90f)]
    public void WrapAngle_folds_only_remainders_above_180(float angle, float expected)
    {
        Assert.Equal(expected, MathUtils.WrapAngle(angle), 4);
    }

    [Fact]
    public void Both_direction_functions_agree_and_give_zero_for_equal_points()
    {
        var a = new Vector3(1f, 2f, 3f);
        var b = new Vector3(4f, 6f, 3f);

        // The offset from a to b is (3, 4, 0) with length 5, hence (0.6, 0.8, 0).
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), MathUtils.GetDirection(a, b));
        Assert.Equal(MathUtils.GetDirection(a, b), MathUtils.ReverseVector(a, b));
        Assert.Equal(Vector3.Zero, MathUtils.GetDirection(a, a));
        Assert.Equal(Vector3.Zero, MathUtils.ReverseVector(a, a));
        // An offset of 5e-6 is too short to normalise and counts as no direction at all.
        Assert.Equal(Vector3.Zero, MathUtils.GetDirection(a, a + new Vector3(5e-6f, 0f, 0f)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void Vector_angles_lie_in_0_to_360(float x, float y, float expected)
    {
        // The z of 7 must not affect the angle. Negative arctangents are lifted by a full turn, so
        // (0, -1) gives 270 rather than -90.
        Assert.Equal(expected, MathUtils.GetAngleFromVectorFloat(new Vector3(x, y, 7f)), 3);
        Vector3 back = MathUtils.GetVectorFromAngle(expected);
        Assert.Equal(new Vector3(x, y, 0f).Normalized, back);
    }

    [Fact]
    public void Point_angles_are_taken_from_end_to_start_in_their_plane()
    {
        // The angle belongs to the first point minus the second: (0, 10) gives 90, with z left
        // out. Unlike the vector angles above, negative results are not lifted, so (0, -1) stays
        // -90.
        Assert.Equal(90f, MathUtils.GetAngle(new Vector3(0f, 5f, 1f), new Vector3(0f, -5f, 0f)), 3);
        Assert.Equal(-90f, MathUtils.GetAngle(new Vector2(0f, 0f), new Vector2(0f, 1f)), 3);
        Assert.Equal(180f, MathUtils.GetAngle(new Vector2(-1f, 0f), Vector2.Zero), 3);
    }

    /// <summary>
    /// There is no tolerance around zero: even -1e-9 counts as negative.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(2.5, 1)]
    [InlineData(-1e-9, -1)]
    public void Sign_counts_zero_as_positive(double value, int expected)
    {
        Assert.Equal(expected, MathUtils.Sign(value));
    }

    /// <summary>
    /// Zero still prints one digit, and texts with an odd number of digits such as "ABC" parse
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0u, "0")]
    [InlineData(255u, "FF")]
    [InlineData(0xDEADBEEFu, "DEADBEEF")]
    [InlineData(0x0ABCu, "ABC")]
    public void Hex_text_round_trips_in_upper_case_without_leading_zeros(uint value, string text)
    {
        Assert.Equal(text, MathUtils.IntToHex(value));
        Assert.Equal(value, MathUtils.HexToInt(text));
        Assert.Equal(value, MathUtils.HexToInt(text.ToLowerInvariant()));
    }

    [Theory]
    [InlineData("0xFF")]
    [InlineData("G1")]
    [InlineData("")]
    public void Invalid_hex_text_is_a_format_failure(string text)
    {
        Assert.Throws<FormatException>(() => MathUtils.HexToInt(text));
    }

    [Fact]
    public void Plane_rotations_turn_counter_clockwise_in_degrees()
    {
        Assert.Equal(new Vector2(0f, 1f), MathUtils.Rotate(new Vector2(1f, 0f), 90f));
        Assert.Equal(new Vector2(-1f, 0f), MathUtils.Rotate(new Vector2(0f, 1f), 90f));
        // The first argument is the centre and the second the point: (3,3) - (2,3) = (1,0) turns
        // to (0,1), and adding the centre gives (2,4).
        Assert.Equal(new Vector2(2f, 4f), MathUtils.RotateAround(new Vector2(2f, 3f), new Vector2(3f, 3f), 90f));
        Assert.Equal(new Vector2(1f, 3f), MathUtils.RotateAround(new Vector2(2f, 3f), new Vector2(3f, 3f), 180f));
    }

    /// <summary>
    /// The height follows 4 × 2 × (t - t²), which at t = 1.5 is 8 × -0.75 = -6. Only the position
    /// along the line is held to the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 5f, 2f)]    // the middle: the line's midpoint lifted by the full height
    [InlineData(1f, 10f, 0f)]
    [InlineData(1.5f, 10f, -6f)]  // the line stops at the end while the arc goes on
    [InlineData(-0.5f, 0f, -6f)]
    public void Parabolas_clamp_the_line_but_not_the_arc(float t, float x, float y)
    {
        Vector3 p3 = MathUtils.Parabola(Vector3.Zero, new Vector3(10f, 0f, 4f), 2f, t);
        Vector2 p2 = MathUtils.Parabola(Vector2.Zero, new Vector2(10f, 0f), 2f, t);

        Assert.Equal(new Vector2(x, y), p2);
        // The 3D line ends at x = 10, z = 4, so z is always 0.4 of x.
        Assert.Equal(new Vector3(x, y, x * 0.4f), p3);
    }

    [Fact]
    public void Bezier_curves_run_from_the_first_to_the_last_control_point()
    {
        Vector3 p0 = Vector3.Zero, p1 = new(0f, 3f, 0f), p2 = new(3f, 3f, 0f), p3 = new(3f, 0f, 0f);

        // The last argument counts points, both ends included, so 3 samples t = 0, 0.5 and 1. The
        // middle is (p0 + 3·p1 + 3·p2 + p3) / 8 = (12/8, 18/8) = (1.5, 2.25).
        Vector3[] curve = MathUtils.GetBezierCurve(p0, p1, p2, p3, 3);

        Assert.Equal([p0, new Vector3(1.5f, 2.25f, 0f), p3], curve);
        Assert.Equal(curve[1], MathUtils.CalculateCubicBezierPoint(0.5f, p0, p1, p2, p3));
        // The quadratic middle is (p0 + 2·p1 + p2) / 4 = (3/4, 9/4).
        Assert.Equal(new Vector3(0.75f, 2.25f, 0f), MathUtils.CalculateQuadraticBezierPoint(0.5f, p0, p1, p2));
    }

    [Fact]
    public void Catmull_rom_runs_from_the_second_to_the_third_point()
    {
        // The outer points only shape the curve and are not on the result. With evenly spaced
        // points on one line, the five samples fall at exact quarters.
        Vector3 p0 = new(-1f, 0f, 0f), p1 = Vector3.Zero, p2 = new(1f, 0f, 0f), p3 = new(2f, 0f, 0f);

        Vector3[] curve = MathUtils.GetCatmullRomCurve(p0, p1, p2, p3, 5);

        Assert.Equal([p1, new Vector3(0.25f, 0f, 0f), new Vector3(0.5f, 0f, 0f), new Vector3(0.75f, 0f, 0f), p2],
            curve);
    }

    /// <summary>
    /// A single point leaves no interval to divide t by, so a plain i / (count - 1) would be 0 / 0.
    /// The curve's start is expected instead: p0 for Bezier, p1 for Catmull-Rom.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Curves_of_one_or_no_point_are_defined(int segments, int length)
    {
        Vector3 p0 = new(1f, 2f, 3f), p1 = new(1f, 3f, 2f), p2 = new(4f, 4f, 4f), p3 = new(5f, 5f, 5f);

        Vector3[] bezier = MathUtils.GetBezierCurve(p0, p1, p2, p3, segments);
        Vector3[] catmull = MathUtils.GetCatmullRomCurve(p0, p1, p2, p3, segments);

        Assert.Equal(length, bezier.Length);
        Assert.Equal(length, catmull.Length);
        if (length == 1)
        {
            Assert.Equal(p0, bezier[0]);
            Assert.Equal(p1, catmull[0]);
        }
    }

    [Theory]
    [InlineData(3.14159f, 2, "en-US", "3.14")]
    [InlineData(3.14159f, 0, "en-US", "3")]
    [InlineData(-2.5f, 3, "de-DE", "-2,500")]
    public void FloatToString_prints_fixed_decimals_in_the_current_culture(float value, int decimals,
        string culture, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, MathUtils.FloatToString(value, decimals));
    }
}

public sealed class MathUtilsLookTests : FrameworkTest
{
    /// <summary>
    /// The fixed frame length makes speed × frame time exact enough to predict: 10 gives a full
    /// turn, 5 gives half.
    /// </summary>
    public MathUtilsLookTests() : base(new HostOptions { FrameDuration = 0.1f }) { }

    [Fact]
    public void Look_steps_return_a_partial_turn_without_applying_it()
    {
        var self = new SceneObject("self").Transform;
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        Host.Step(1);

        Quaternion full = MathUtils.LookAtToTarget3D(self, target, 10f);     // 0.1 s × 10: the whole way
        Quaternion half = MathUtils.LookAtToTarget3D(self, target, 5f);

        Assert.Equal(Quaternion.LookRotation(Vector3.Right), full);
        // Facing right is 90 degrees from the identity, so half the way is 45.
        Assert.Equal(45f, Quaternion.Angle(Quaternion.Identity, half), 2);
        // The helper only returns the rotation; the caller has to assign it.
        Assert.Equal(Quaternion.Identity, self.Rotation);
    }

    [Fact]
    public void The_2d_look_faces_along_the_vertical_offset_only()
    {
        var self = new SceneObject("self").Transform;
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(3f, 4f, 0f);
        Host.Step(1);

        Quaternion look = MathUtils.LookAtToTarget2D(self, target, 10f);

        // The offset (3, 4, 0) normalises to (0.6, 0.8, 0), and the x part is then dropped.
        Assert.Equal(Quaternion.LookRotation(new Vector3(0f, 0.8f, 0f)), look);
    }
}
