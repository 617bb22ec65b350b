namespace EchoEngine;

/// <summary>
/// A rotation in the engine's left-handed, Y-up space. A positive angle about +Z turns +X towards +Y, about +X
/// turns +Y towards +Z, and about +Y turns +Z towards +X. Euler angles (degrees) apply Z first, then X, then Y.
/// Equality is approximate: two quaternions are equal when their dot product exceeds 1 - 1e-6, so q and -q
/// (the same rotation) compare unequal; use <see cref="Angle"/> to compare rotations.
/// </summary>
public partial struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>Components; (x, y, z) is the axis part and w the scalar part.</summary>
    public float x, y, z, w;

    /// <summary>Creates a quaternion from raw components (not normalised).</summary>
    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>Component by index 0..3 (x, y, z, w).</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Quaternion index must be 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Quaternion index must be 0..3.");
            }
        }
    }

    /// <summary>No rotation.</summary>
    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>This rotation with unit length (identity when the length is zero).</summary>
    public readonly Quaternion Normalized => Normalize(this);

    /// <summary>Makes this quaternion unit length.</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>Sets all components.</summary>
    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    /// <summary>The quaternion scaled to unit length (identity when the length is zero).</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        float mag = MathF.Sqrt(Dot(q, q));
        return mag < Mathf.Epsilon ? Identity : new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    /// <summary>Four-component dot product; ±1 for identical rotations.</summary>
    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The opposite rotation.</summary>
    public static Quaternion Inverse(Quaternion rotation)
    {
        float sqr = Dot(rotation, rotation);
        if (sqr < Mathf.Epsilon) return Identity;
        float inv = 1f / sqr;
        return new Quaternion(-rotation.x * inv, -rotation.y * inv, -rotation.z * inv, rotation.w * inv);
    }

    /// <summary>Angle in degrees between two rotations (0..180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>A rotation of angle degrees about axis (identity for a zero axis).</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.Normalized;
        if (n.SqrMagnitude == 0f) return Identity;
        HalfAngle(angle, out float s, out float c);
        return new Quaternion(n.x * s, n.y * s, n.z * s, c);
    }

    /// <summary>The axis and angle (degrees, 0..360) of this rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalized;
        if (q.w < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = s < 1e-6f ? Vector3.Right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    /// <summary>Rotation composition: (a * b) applies b first, then a.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + w t + q.xyz × t, with t = 2 (q.xyz × v)
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>Approximately the same rotation value: dot product above 1 - 1e-6.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - 1e-6f;
    /// <summary>Negated approximate equality.</summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <inheritdoc />
    public readonly bool Equals(Quaternion other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Quaternion other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    /// <inheritdoc />
    public override readonly string ToString() => VectorText.Format(null, null, x, y, z, w);
    /// <summary>Formats each component with the given numeric format.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        VectorText.Format(format, formatProvider, x, y, z, w);

    /// <summary>Sine and cosine of half an angle in degrees, exact at multiples of 90 degrees.</summary>
    internal static void HalfAngle(float degrees, out float sin, out float cos)
    {
        double half = degrees * 0.5;
        double quarterTurns = half / 90.0;
        if (quarterTurns == Math.Floor(quarterTurns) && Math.Abs(quarterTurns) < 1e9)
        {
            switch (((long)quarterTurns % 4 + 4) % 4)
            {
                case 0: sin = 0f; cos = 1f; return;
                case 1: sin = 1f; cos = 0f; return;
                case 2: sin = 0f; cos = -1f; return;
                default: sin = -1f; cos = 0f; return;
            }
        }
        double radians = half * (Math.PI / 180.0);
        sin = (float)Math.Sin(radians);
        cos = (float)Math.Cos(radians);
    }
}
