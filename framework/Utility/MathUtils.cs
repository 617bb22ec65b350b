using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>Angles, directions, rotations of plane vectors, hexadecimal text and number text. Angles in degrees.</summary>
public static partial class MathUtils
{
    /// <summary><paramref name="value"/> with <paramref name="deci"/> decimals, in the current culture.</summary>
    public static string FloatToString(float value, int deci) =>
        value.ToString("F" + deci.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture);

    /// <summary>The angle brought into −180..180 when its remainder of 360 is above 180; −270 stays −270.</summary>
    public static float WrapAngle(float angle)
    {
        float r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>The unit vector from <paramref name="start"/> towards <paramref name="end"/>; zero for equal points.</summary>
    public static Vector3 GetDirection(Vector3 start, Vector3 end) => (end - start).Normalized;

    /// <summary>The same vector as <see cref="GetDirection"/>.</summary>
    public static Vector3 ReverseVector(Vector3 start, Vector3 end) => -(start - end).Normalized;

    /// <summary>(cos, sin, 0) of <paramref name="angle"/>.</summary>
    public static Vector3 GetVectorFromAngle(float angle)
    {
        float radians = angle * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
    }

    /// <summary>The angle of <paramref name="dir"/> in the x–y plane, in 0..360.</summary>
    public static float GetAngleFromVectorFloat(Vector3 dir)
    {
        dir = dir.Normalized;
        float angle = MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>The angle of <paramref name="start"/> − <paramref name="end"/> in the x–z plane.</summary>
    public static float GetAngle(Vector3 start, Vector3 end) =>
        MathF.Atan2(start.z - end.z, start.x - end.x) * Mathf.Rad2Deg;

    /// <summary>The angle of <paramref name="start"/> − <paramref name="end"/>.</summary>
    public static float GetAngle(Vector2 start, Vector2 end) =>
        MathF.Atan2(start.y - end.y, start.x - end.x) * Mathf.Rad2Deg;

    /// <summary>1 for zero and above, else −1.</summary>
    public static int Sign(double value) => value >= 0 ? 1 : -1;

    /// <summary>Upper-case hexadecimal digits without prefix or leading zeros.</summary>
    public static string IntToHex(uint crc) => crc.ToString("X", CultureInfo.InvariantCulture);

    /// <summary>The value of hexadecimal digits written without prefix.</summary>
    /// <exception cref="FormatException">The text is not hexadecimal.</exception>
    /// <exception cref="OverflowException">The value does not fit 32 bits.</exception>
    public static uint HexToInt(string crc) => uint.Parse(crc, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    /// <summary><paramref name="point"/> turned counter-clockwise around <paramref name="center"/>.</summary>
    public static Vector2 RotateAround(Vector2 center, Vector2 point, float angleInDegrees) =>
        center + Rotate(point - center, angleInDegrees);

    /// <summary>
    /// One smoothing step from the transform's rotation towards looking along the target's vertical offset; the
    /// rotation is returned, not applied.
    /// </summary>
    public static Quaternion LookAtToTarget2D(Transform transform, Transform target, float speedSmoothLookAt)
    {
        Vector3 d = (target.Position - transform.Position).Normalized;
        return SmoothLook(transform, new Vector3(0f, d.y, 0f), speedSmoothLookAt);
    }

    /// <summary>
    /// One smoothing step from the transform's rotation towards looking at the target in the x–z plane; the
    /// rotation is returned, not applied.
    /// </summary>
    public static Quaternion LookAtToTarget3D(Transform transform, Transform target, float speedSmoothLookAt)
    {
        Vector3 d = (target.Position - transform.Position).Normalized;
        return SmoothLook(transform, new Vector3(d.x, 0f, d.z), speedSmoothLookAt);
    }

    private static Quaternion SmoothLook(Transform transform, Vector3 forward, float speed) =>
        Quaternion.Slerp(transform.Rotation, Quaternion.LookRotation(forward), Time.DeltaTime * speed);
}
