namespace EchoEngine;

/// <summary>A 3D vector with integer components.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    /// <summary>Components.</summary>
    public int x, y, z;

    /// <summary>Creates a vector from its components.</summary>
    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Creates a vector with z = 0.</summary>
    public Vector3Int(int x, int y) : this(x, y, 0) { }

    /// <summary>Component by index: 0 is x, 1 is y, 2 is z.</summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3Int index must be 0, 1 or 2.");
            }
        }
    }

    /// <summary>(0, 0, 0).</summary>
    public static Vector3Int Zero => new(0, 0, 0);
    /// <summary>(1, 1, 1).</summary>
    public static Vector3Int One => new(1, 1, 1);
    /// <summary>(0, 1, 0).</summary>
    public static Vector3Int Up => new(0, 1, 0);
    /// <summary>(0, -1, 0).</summary>
    public static Vector3Int Down => new(0, -1, 0);
    /// <summary>(-1, 0, 0).</summary>
    public static Vector3Int Left => new(-1, 0, 0);
    /// <summary>(1, 0, 0).</summary>
    public static Vector3Int Right => new(1, 0, 0);
    /// <summary>(0, 0, 1).</summary>
    public static Vector3Int Forward => new(0, 0, 1);
    /// <summary>(0, 0, -1).</summary>
    public static Vector3Int Back => new(0, 0, -1);

    /// <summary>Length of the vector.</summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>Squared length.</summary>
    public readonly int SqrMagnitude => x * x + y * y + z * z;

    /// <summary>Sets all components.</summary>
    public void Set(int newX, int newY, int newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).Magnitude;

    /// <summary>Component-wise minimum.</summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) =>
        new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));

    /// <summary>Component-wise maximum.</summary>
    public static Vector3Int Max(Vector3Int a, Vector3Int b) =>
        new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    /// <summary>Component-wise product.</summary>
    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Each component limited to the range given by min and max.</summary>
    public readonly Vector3Int Clamp(Vector3Int min, Vector3Int max) =>
        new(Math.Clamp(x, min.x, max.x), Math.Clamp(y, min.y, max.y), Math.Clamp(z, min.z, max.z));

    /// <summary>Each component rounded down.</summary>
    public static Vector3Int FloorToInt(Vector3 v) =>
        new(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y), Mathf.FloorToInt(v.z));

    /// <summary>Each component rounded up.</summary>
    public static Vector3Int CeilToInt(Vector3 v) =>
        new(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y), Mathf.CeilToInt(v.z));

    /// <summary>Each component rounded to nearest (halves to even).</summary>
    public static Vector3Int RoundToInt(Vector3 v) =>
        new(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y), Mathf.RoundToInt(v.z));

    /// <summary>Sum.</summary>
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    /// <summary>Difference.</summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    /// <summary>Negation.</summary>
    public static Vector3Int operator -(Vector3Int a) => new(-a.x, -a.y, -a.z);
    /// <summary>Component-wise product.</summary>
    public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    /// <summary>Scaling.</summary>
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);
    /// <summary>Scaling.</summary>
    public static Vector3Int operator *(int d, Vector3Int a) => new(a.x * d, a.y * d, a.z * d);
    /// <summary>Integer division of each component (truncates towards zero).</summary>
    public static Vector3Int operator /(Vector3Int a, int d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Exact equality.</summary>
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>Converts to a float vector.</summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    /// <inheritdoc />
    public readonly bool Equals(Vector3Int other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    /// <summary>"(1, 2, 3)".</summary>
    public override readonly string ToString() => VectorText.Format(x, y, z);
}
