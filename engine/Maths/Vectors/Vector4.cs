namespace EchoEngine;

/// <summary>A four-component vector. Equality is approximate (within 1e-5 distance).</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    /// <summary>Components.</summary>
    public float x, y, z, w;

    /// <summary>Creates a vector from its components.</summary>
    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>Creates a vector with w = 0.</summary>
    public Vector4(float x, float y, float z) : this(x, y, z, 0f) { }

    /// <summary>Component by index 0..3 (x, y, z, w).</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Vector4 index must be 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Vector4 index must be 0..3.");
            }
        }
    }

    /// <summary>(0, 0, 0, 0).</summary>
    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    /// <summary>(1, 1, 1, 1).</summary>
    public static Vector4 One => new(1f, 1f, 1f, 1f);
    /// <summary>(0, 1, 0, 0).</summary>
    public static Vector4 Up => new(0f, 1f, 0f, 0f);
    /// <summary>(0, -1, 0, 0).</summary>
    public static Vector4 Down => new(0f, -1f, 0f, 0f);
    /// <summary>(-1, 0, 0, 0).</summary>
    public static Vector4 Left => new(-1f, 0f, 0f, 0f);
    /// <summary>(1, 0, 0, 0).</summary>
    public static Vector4 Right => new(1f, 0f, 0f, 0f);

    /// <summary>Length of the vector.</summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>Squared length.</summary>
    public readonly float SqrMagnitude => x * x + y * y + z * z + w * w;

    /// <summary>This vector with length 1, or zero when it is too short to normalise.</summary>
    public readonly Vector4 Normalized => Normalize(this);

    /// <summary>Makes this vector length 1, or zero when it is too short to normalise.</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>The vector with length 1, or zero when it is too short to normalise.</summary>
    public static Vector4 Normalize(Vector4 value)
    {
        float mag = value.Magnitude;
        return mag > 1e-5f ? value / mag : Zero;
    }

    /// <summary>Sets all components.</summary>
    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    /// <summary>Dot product.</summary>
    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    /// <summary>Interpolates from a to b by t limited to [0, 1].</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Interpolates from a to b by t without limiting t.</summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    /// <summary>Moves current towards target by at most maxDistanceDelta without overshooting.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 delta = target - current;
        float sqr = delta.SqrMagnitude;
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    /// <summary>The vector shortened to at most maxLength.</summary>
    public static Vector4 ClampMagnitude(Vector4 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    /// <summary>Component-wise product.</summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    /// <summary>Component-wise minimum.</summary>
    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z), MathF.Min(a.w, b.w));

    /// <summary>Component-wise maximum.</summary>
    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z), MathF.Max(a.w, b.w));

    /// <summary>The part of a that lies along b (zero when b is zero).</summary>
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        float sqr = b.SqrMagnitude;
        return sqr < 1e-15f ? Zero : b * (Dot(a, b) / sqr);
    }

    /// <summary>Sum.</summary>
    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    /// <summary>Difference.</summary>
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    /// <summary>Negation.</summary>
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    /// <summary>Scaling.</summary>
    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    /// <summary>Scaling.</summary>
    public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    /// <summary>Division by a scalar.</summary>
    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>Approximate equality: squared distance below 1e-10.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < 1e-10f;
    /// <summary>Negated approximate equality.</summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>w = 0.</summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);
    /// <summary>z = w = 0.</summary>
    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);
    /// <summary>Drops w.</summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);
    /// <summary>Drops z and w.</summary>
    public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

    /// <inheritdoc />
    public readonly bool Equals(Vector4 other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Vector4 other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    /// <inheritdoc />
    public override readonly string ToString() => VectorText.Format(null, null, x, y, z, w);
    /// <summary>Formats each component with the given numeric format.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        VectorText.Format(format, formatProvider, x, y, z, w);
}
