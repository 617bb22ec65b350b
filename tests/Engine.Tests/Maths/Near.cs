/*
 * Gives the maths tests one Equal overload per type, each failing with both values in its message.
 * Floats and matrices are compared number by number, vectors and colours by the length of the
 * difference, and quaternions by the angle between them in degrees. A gap equal to the tolerance
 * passes, and NaN in a float or matrix element fails because comparisons with NaN are false.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

/// <summary>Tolerance asserts that print both values on failure.</summary>
internal static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-5f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected:F6}, got {actual:F6}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-5f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected:F6}, got {actual:F6}");

    public static void Equal(Vector4 expected, Vector4 actual, float tolerance = 1e-5f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected:F6}, got {actual:F6}");

    /// <summary>
    /// Subtracting as Vector4 combines the channel errors into one length.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = 1e-5f) =>
        Assert.True(((Vector4)expected - (Vector4)actual).Magnitude <= tolerance,
            $"expected {expected:F6}, got {actual:F6}");

    /// <summary>Same rotation (q and -q count as equal).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 1e-3f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"expected {expected:F6}, got {actual:F6}");

    public static void Equal(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-5f)
    {
        // Stops at the first bad element and prints the whole actual matrix as context. The flat
        // index is split for the message, so 6 is shown as 2,1.
        for (int i = 0; i < 16; i++)
        {
            Assert.True(MathF.Abs(expected[i] - actual[i]) <= tolerance,
                $"element {i % 4},{i / 4}: expected {expected[i]:R}, got {actual[i]:R}\n{actual}");
        }
    }
}
