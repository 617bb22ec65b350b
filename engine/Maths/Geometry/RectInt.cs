namespace EchoEngine;

/// <summary>An integer rectangle given by its minimum corner and size, for pixel and grid areas.</summary>
public struct RectInt : IEquatable<RectInt>
{
    /// <summary>Minimum corner and size.</summary>
    public int x, y, width, height;

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public RectInt(Vector2Int position, Vector2Int size) : this(position.x, position.y, size.x, size.y) { }

    /// <summary>The minimum corner.</summary>
    public Vector2Int Position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    /// <summary>Width and height.</summary>
    public Vector2Int Size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    /// <summary>Left edge (inclusive).</summary>
    public readonly int XMin => Math.Min(x, x + width);
    /// <summary>Bottom edge (inclusive).</summary>
    public readonly int YMin => Math.Min(y, y + height);
    /// <summary>Right edge (exclusive).</summary>
    public readonly int XMax => Math.Max(x, x + width);
    /// <summary>Top edge (exclusive).</summary>
    public readonly int YMax => Math.Max(y, y + height);

    /// <summary>The centre, which may fall between cells.</summary>
    public readonly Vector2 Center => new(x + width / 2f, y + height / 2f);

    /// <summary>True when the cell lies inside (maximum edges are outside).</summary>
    public readonly bool Contains(Vector2Int position) =>
        position.x >= XMin && position.x < XMax && position.y >= YMin && position.y < YMax;

    /// <summary>True when the two rectangles share at least one cell.</summary>
    public readonly bool Overlaps(RectInt other) =>
        other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;

    /// <summary>Exact equality.</summary>
    public static bool operator ==(RectInt a, RectInt b) =>
        a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(RectInt a, RectInt b) => !(a == b);

    /// <summary>Converts to a float rectangle.</summary>
    public static implicit operator Rect(RectInt r) => new(r.x, r.y, r.width, r.height);

    /// <inheritdoc />
    public readonly bool Equals(RectInt other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is RectInt other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <summary>"(x:0, y:0, width:1, height:1)".</summary>
    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"(x:{x}, y:{y}, width:{width}, height:{height})");
}
