/*
 * Fixes the rotation conventions that the rest of the engine's maths can be checked against: turn
 * direction about each axis, Euler order, and which operand of a product acts first. Most tests
 * rotate a known vector or compare two ways of building the same rotation. Near.Equal on
 * quaternions measures an angle, so it accepts q and -q as equal, while Assert.Equal and == do
 * not. The choice between them therefore matters in each assertion.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class QuaternionTests
{
    /// <summary>
    /// Sine and cosine of 45 degrees, about 0.7071, for a unit vector halfway between two axes.
    /// </summary>
    private static readonly float Half = MathF.Sqrt(0.5f);

    /// <summary>
    /// A z turn leaves z alone, as the 30 degree row shows: (2, 0, 5) becomes (2 cos 30, 2 sin 30,
    /// 5), so y is 1. The last row adds two full turns, which must change nothing.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> ZRotations => new()
    {
        { 90f, Vector3.Right, Vector3.Up },      // counter-clockwise seen from -Z
        { 90f, Vector3.Up, Vector3.Left },
        { 180f, Vector3.Right, Vector3.Left },
        { 270f, Vector3.Right, Vector3.Down },
        { -90f, Vector3.Right, Vector3.Down },
        { 45f, Vector3.Right, new Vector3(Half, Half, 0f) },
        { 30f, new Vector3(2f, 0f, 5f), new Vector3(2f * MathF.Cos(MathF.PI / 6f), 1f, 5f) },
        { 720f + 90f, Vector3.Right, Vector3.Up },
    };

    [Theory]
    [MemberData(nameof(ZRotations))]
    public void Z_rotation_turns_x_towards_y(float degrees, Vector3 input, Vector3 expected)
    {
        // Euler with only z set and AngleAxis about Forward are two routes to the same rotation,
        // so both face the same answers.
        Near.Equal(expected, Quaternion.Euler(0f, 0f, degrees) * input, 1e-6f);
        Near.Equal(expected, Quaternion.AngleAxis(degrees, Vector3.Forward) * input, 1e-6f);
    }

    [Fact]
    public void Quarter_turns_about_z_are_exact()
    {
        Quaternion half = Quaternion.Euler(0f, 0f, 180f);
        // Tuples compare the raw floats, without the tolerance of vector equality.
        // MathF.Cos(MathF.PI / 2) is about -4e-8, not 0, so a plain conversion from degrees would
        // fail this check on w.
        Assert.Equal((0f, 0f, 1f, 0f), (half.x, half.y, half.z, half.w));
        Vector3 turned = half * new Vector3(3f, 4f, 0f);
        Assert.Equal((-3f, -4f, 0f), (turned.x, turned.y, turned.z));
        // A full turn is the same rotation, but == compares values, and q and -q are different values.
        Near.Equal(Quaternion.Identity, Quaternion.Euler(0f, 0f, 360f));
        // A quaternion stores half the angle, and the cosine of 180 degrees is -1, so w is -1 here
        // and 1 in the identity.
        Assert.NotEqual(Quaternion.Identity, Quaternion.Euler(0f, 0f, 360f));
        Vector3 quarter = Quaternion.Euler(0f, 0f, 90f).EulerAngles;
        // The unused axes must read exactly 0, with no rounding noise; only z is given a
        // tolerance.
        Assert.Equal((0f, 0f), (quarter.x, quarter.y));
        Near.Equal(90f, quarter.z, 1e-4f);
    }

    [Fact]
    public void X_and_y_rotations_follow_the_left_handed_axes()
    {
        // A positive x turn tips Forward down, and a positive y turn swings Forward to the right.
        Near.Equal(Vector3.Forward, Quaternion.Euler(90f, 0f, 0f) * Vector3.Up, 1e-6f);
        Near.Equal(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward, 1e-6f);
        Near.Equal(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward, 1e-6f);
        Near.Equal(Vector3.Back, Quaternion.Euler(0f, 90f, 0f) * Vector3.Right, 1e-6f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 100f, 250f)]
    [InlineData(89f, 0f, 10f)]
    public void Euler_applies_z_then_x_then_y(float x, float y, float z)
    {
        // The rightmost factor acts first, so this product reads z, then x, then y. Changing the
        // order would give a different rotation for each row.
        Quaternion composed = Quaternion.AngleAxis(y, Vector3.Up) * Quaternion.AngleAxis(x, Vector3.Right) *
                              Quaternion.AngleAxis(z, Vector3.Forward);
        Near.Equal(composed, Quaternion.Euler(x, y, z));
        Near.Equal(composed, Quaternion.Euler(new Vector3(x, y, z)));
    }

    /// <summary>
    /// The expected triple may differ from the input, since several triples describe one rotation:
    /// -30 is reported as 330, and 120 about x as (60, 180, 180).
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(0f, 0f, 270f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, -90f, 0f, 0f, 270f)]     // answers are in [0, 360)
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(80f, 200f, 300f, 80f, 200f, 300f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]  // x beyond 90 comes back as the equivalent triple
    public void EulerAngles_round_trip(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 angles = q.EulerAngles;
        Near.Equal(new Vector3(ex, ey, ez), angles, 2e-3f);
        // Rebuilding from the reported angles catches a triple that looks plausible but describes
        // another rotation.
        Near.Equal(q, Quaternion.Euler(angles));
    }

    /// <summary>
    /// With x at 90 or -90, y and z turn about the same line, so only their combined effect can be
    /// recovered. The angles themselves are not unique, and only the rebuilt rotation is compared,
    /// within 0.05 degrees.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 10f, 0f)]
    public void EulerAngles_at_gimbal_lock_still_give_the_same_rotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Near.Equal(q, Quaternion.Euler(q.EulerAngles), 0.05f);
    }

    [Fact]
    public void Inverse_undoes_a_rotation()
    {
        Quaternion q = Quaternion.Euler(25f, -60f, 130f);
        var v = new Vector3(1f, -2f, 3f);
        Near.Equal(Quaternion.Identity, q * Quaternion.Inverse(q));
        // The vector is turned and then turned back, so the inverse must stand on the left.
        Near.Equal(v, Quaternion.Inverse(q) * (q * v), 1e-5f);
        Near.Equal(Quaternion.Identity, Quaternion.Inverse(Quaternion.Identity));
    }

    [Fact]
    public void Composition_applies_the_right_operand_first()
    {
        // Products group from the left, so below the two rotations are combined before the vector
        // is turned. The two orders end at Up and at Back, which shows that order matters.
        Quaternion z90 = Quaternion.Euler(0f, 0f, 90f), y90 = Quaternion.Euler(0f, 90f, 0f);
        // Right -> Up (z), then Up stays Up under y.
        Near.Equal(Vector3.Up, y90 * z90 * Vector3.Right, 1e-6f);
        // Right -> Back (y), then Back stays Back under z.
        Near.Equal(Vector3.Back, z90 * y90 * Vector3.Right, 1e-6f);
    }

    [Fact]
    public void LookRotation_points_forward_along_the_direction()
    {
        Near.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Forward, Vector3.Up));
        Near.Equal(Vector3.Right, Quaternion.LookRotation(Vector3.Right) * Vector3.Forward, 1e-6f);

        var dir = new Vector3(1f, 2f, -3f);
        Quaternion q = Quaternion.LookRotation(dir, Vector3.Up);
        // A rotation keeps length, so the target must be normalised before comparing; dir has
        // length sqrt(14).
        Near.Equal(dir.Normalized, q * Vector3.Forward, 1e-5f);
        Assert.True((q * Vector3.Up).y > 0f, "up stays upwards");
        // Right must stay level, which rules out any roll about the view direction. The 5 is the
        // number of decimal places compared.
        Assert.Equal(0f, Vector3.Dot(q * Vector3.Right, Vector3.Up), 5);

        // Degenerate inputs: forward parallel to up, and zero forward.
        Near.Equal(Quaternion.Euler(-90f, 0f, 0f), Quaternion.LookRotation(Vector3.Up, Vector3.Up));
        // Agrees with the x rotation test, where a turn of 90 takes Forward to Down.
        Near.Equal(Quaternion.Euler(90f, 0f, 0f), Quaternion.LookRotation(Vector3.Down, Vector3.Up));
        // A zero vector has no direction, so the result falls back to the identity.
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero, Vector3.Up));
    }

    /// <summary>
    /// For opposite vectors the cross product is zero and gives no axis, so one must be chosen
    /// another way. The last pair differs only in length, which must not matter.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToPairs => new()
    {
        { Vector3.Right, Vector3.Up },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 2f) },
        { Vector3.Forward, Vector3.Back },   // opposite: any half turn works
        { Vector3.Up, Vector3.Down },
        { Vector3.Right, Vector3.Right * 5f },
    };

    [Theory]
    [MemberData(nameof(FromToPairs))]
    public void FromToRotation_maps_one_direction_onto_the_other(Vector3 from, Vector3 to)
    {
        Quaternion q = Quaternion.FromToRotation(from, to);
        // Normalising both sides removes the input lengths, which the rotation does not change.
        Near.Equal(to.Normalized, (q * from).Normalized, 1e-5f);
        // The dot product with itself is the squared length, so this checks for a unit quaternion.
        Near.Equal(1f, Quaternion.Dot(q, q), 1e-5f);
    }

    [Fact]
    public void Angle_slerp_and_rotate_towards()
    {
        Quaternion a = Quaternion.Identity, b = Quaternion.Euler(0f, 0f, 90f);
        Near.Equal(90f, Quaternion.Angle(a, b), 1e-3f);
        Near.Equal(0f, Quaternion.Angle(b, b));
        Near.Equal(Quaternion.Euler(0f, 0f, 45f), Quaternion.Slerp(a, b, 0.5f));
        Near.Equal(b, Quaternion.Slerp(a, b, 3f));                            // clamped
        Near.Equal(Quaternion.Euler(0f, 0f, 135f), Quaternion.SlerpUnclamped(a, b, 1.5f));
        // Lerp and Slerp agree at the midpoint, because the normalised average of two unit
        // quaternions lies halfway along the arc.
        Near.Equal(Quaternion.Euler(0f, 0f, 45f), Quaternion.Lerp(a, b, 0.5f));
        // The step is in degrees, not a fraction: 30 of the 90. A step of 500 stops at b.
        Near.Equal(Quaternion.Euler(0f, 0f, 30f), Quaternion.RotateTowards(a, b, 30f));
        Near.Equal(b, Quaternion.RotateTowards(a, b, 500f));

        // Shortest way round: 350 degrees apart is 10 degrees the other way.
        Near.Equal(Quaternion.Euler(0f, 0f, -5f), Quaternion.Slerp(a, Quaternion.Euler(0f, 0f, 350f), 0.5f));
    }

    [Fact]
    public void ToAngleAxis_recovers_the_construction()
    {
        // The axis has length 5 and is normalised to (0, 0.6, 0.8); its length must not change the
        // angle.
        Quaternion.AngleAxis(70f, new Vector3(0f, 3f, 4f)).ToAngleAxis(out float angle, out Vector3 axis);
        Near.Equal(70f, angle, 1e-3f);
        Near.Equal(new Vector3(0f, 0.6f, 0.8f), axis);
    }

    [Fact]
    public void Equality_is_approximate_and_zero_axis_means_identity()
    {
        // A gap of 0.01 degrees moves the components by less than 0.0001 and passes as equal,
        // while a whole degree does not.
        Assert.True(Quaternion.Euler(0f, 0f, 10f) == Quaternion.Euler(0f, 0f, 10.01f));
        Assert.True(Quaternion.Euler(0f, 0f, 10f) != Quaternion.Euler(0f, 0f, 11f));
        // Neither a zero axis nor a zero quaternion can be normalised; both give the identity
        // instead of NaN.
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(45f, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, new Quaternion(0f, 0f, 0f, 0f).Normalized);
    }
}
