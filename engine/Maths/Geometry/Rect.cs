namespace EchoEngine;

/// <summary>
/// An axis-aligned 2D rectangle given by its minimum corner (x, y) and size. Equality is approximate.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>Minimum corner and size.</summary>
    public float x, y, width, height;

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    /// <summary>The rectangle at the origin with zero size.</summary>
    public static Rect Zero => new(0f, 0f, 0f, 0f);

    /// <summary>A rectangle from its minimum and maximum edges.</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) =>
        new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>The minimum corner; setting it moves the rectangle and keeps the size.</summary>
    public Vector2 Position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    /// <summary>Width and height.</summary>
    public Vector2 Size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    /// <summary>The centre; setting it moves the rectangle and keeps the size.</summary>
    public Vector2 Center
    {
        readonly get => new(x + width * 0.5f, y + height * 0.5f);
        set { x = value.x - width * 0.5f; y = value.y - height * 0.5f; }
    }

    /// <summary>The minimum corner; setting it keeps the maximum corner.</summary>
    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set { XMin = value.x; YMin = value.y; }
    }

    /// <summary>The maximum corner; setting it keeps the minimum corner.</summary>
    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set { XMax = value.x; YMax = value.y; }
    }

    /// <summary>Left edge; setting it keeps the right edge.</summary>
    public float XMin
    {
        readonly get => MathF.Min(x, x + width);
        set { float xmax = XMax; x = value; width = xmax - x; }
    }

    /// <summary>Bottom edge; setting it keeps the top edge.</summary>
    public float YMin
    {
        readonly get => MathF.Min(y, y + height);
        set { float ymax = YMax; y = value; height = ymax - y; }
    }

    /// <summary>Right edge; setting it keeps the left edge.</summary>
    public float XMax
    {
        readonly get => MathF.Max(x, x + width);
        set => width = value - x;
    }

    /// <summary>Top edge; setting it keeps the bottom edge.</summary>
    public float YMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    /// <summary>Sets all four values.</summary>
    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        x = newX;
        y = newY;
        width = newWidth;
        height = newHeight;
    }

    /// <summary>True when the point lies inside; the minimum edges are inside, the maximum ones outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= XMin && point.x < XMax && point.y >= YMin && point.y < YMax;

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The point at normalised coordinates (0..1 each, clamped) inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.x, rectangle.XMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.y, rectangle.YMax, normalizedRectCoordinates.y));

    /// <summary>Normalised coordinates (0..1 each, clamped) of a point relative to the rectangle.</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.x, rectangle.XMax, point.x),
        Mathf.InverseLerp(rectangle.y, rectangle.YMax, point.y));

    /// <summary>Approximate equality of position and size.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Position == b.Position && a.Size == b.Size;
    /// <summary>Negated approximate equality.</summary>
    public static bool operator !=(Rect a, Rect b) => !(a == b);

    /// <inheritdoc />
    public readonly bool Equals(Rect other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Rect other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <summary>"(x:0.00, y:0.00, width:1.00, height:1.00)".</summary>
    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
