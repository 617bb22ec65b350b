namespace EchoEngine;

/// <summary>A 2D vector with integer components, for grid cells and pixel coordinates.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    /// <summary>Components.</summary>
    public int x, y;

    /// <summary>Creates a vector from its components.</summary>
    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Component by index: 0 is x, 1 is y.</summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1.");
            }
        }
    }

    /// <summary>(0, 0).</summary>
    public static Vector2Int Zero => new(0, 0);
    /// <summary>(1, 1).</summary>
    public static Vector2Int One => new(1, 1);
    /// <summary>(0, 1).</summary>
    public static Vector2Int Up => new(0, 1);
    /// <summary>(0, -1).</summary>
    public static Vector2Int Down => new(0, -1);
    /// <summary>(-1, 0).</summary>
    public static Vector2Int Left => new(-1, 0);
    /// <summary>(1, 0).</summary>
    public static Vector2Int Right => new(1, 0);

    /// <summary>Length of the vector.</summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>Squared length.</summary>
    public readonly int SqrMagnitude => x * x + y * y;

    /// <summary>Sets both components.</summary>
    public void Set(int newX, int newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;

    /// <summary>Component-wise minimum.</summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    /// <summary>Component-wise maximum.</summary>
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    /// <summary>Component-wise product.</summary>
    public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Each component limited to the range given by min and max.</summary>
    public readonly Vector2Int Clamp(Vector2Int min, Vector2Int max) =>
        new(Math.Clamp(x, min.x, max.x), Math.Clamp(y, min.y, max.y));

    /// <summary>Each component rounded down.</summary>
    public static Vector2Int FloorToInt(Vector2 v) => new(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y));

    /// <summary>Each component rounded up.</summary>
    public static Vector2Int CeilToInt(Vector2 v) => new(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y));

    /// <summary>Each component rounded to nearest (halves to even).</summary>
    public static Vector2Int RoundToInt(Vector2 v) => new(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y));

    /// <summary>Sum.</summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    /// <summary>Difference.</summary>
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    /// <summary>Negation.</summary>
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    /// <summary>Component-wise product.</summary>
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);
    /// <summary>Scaling.</summary>
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.x * d, a.y * d);
    /// <summary>Scaling.</summary>
    public static Vector2Int operator *(int d, Vector2Int a) => new(a.x * d, a.y * d);
    /// <summary>Integer division of each component (truncates towards zero).</summary>
    public static Vector2Int operator /(Vector2Int a, int d) => new(a.x / d, a.y / d);

    /// <summary>Exact equality.</summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>Converts to a float vector.</summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);
    /// <summary>Converts to a float vector with z = 0.</summary>
    public static implicit operator Vector3(Vector2Int v) => new(v.x, v.y, 0f);
    /// <summary>Adds z = 0.</summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.x, v.y, 0);
    /// <summary>Drops z.</summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.x, v.y);

    /// <inheritdoc />
    public readonly bool Equals(Vector2Int other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    /// <summary>"(1, 2)".</summary>
    public override readonly string ToString() => VectorText.Format(x, y);
}
