namespace EchoEngine;

/// <summary>An axis-aligned box in the physics plane. The empty box overlaps nothing.</summary>
internal struct Aabb
{
    public Vector2 Min;
    public Vector2 Max;

    public static Aabb Empty => new()
    {
        Min = new Vector2(float.PositiveInfinity, float.PositiveInfinity),
        Max = new Vector2(float.NegativeInfinity, float.NegativeInfinity),
    };

    public readonly bool IsEmpty => Min.x > Max.x;

    public void Include(Vector2 point, float radius)
    {
        if (point.x - radius < Min.x) Min.x = point.x - radius;
        if (point.y - radius < Min.y) Min.y = point.y - radius;
        if (point.x + radius > Max.x) Max.x = point.x + radius;
        if (point.y + radius > Max.y) Max.y = point.y + radius;
    }

    public void Include(in Aabb other)
    {
        if (other.Min.x < Min.x) Min.x = other.Min.x;
        if (other.Min.y < Min.y) Min.y = other.Min.y;
        if (other.Max.x > Max.x) Max.x = other.Max.x;
        if (other.Max.y > Max.y) Max.y = other.Max.y;
    }

    /// <summary>Whether the boxes overlap or lie within <paramref name="margin"/> of each other.</summary>
    public readonly bool Overlaps(in Aabb other, float margin = 0f) =>
        Min.x <= other.Max.x + margin && other.Min.x <= Max.x + margin &&
        Min.y <= other.Max.y + margin && other.Min.y <= Max.y + margin;

    /// <summary>This box grown to cover its path along <paramref name="move"/>.</summary>
    public readonly Aabb Swept(Vector2 move)
    {
        var swept = this;
        swept.Min = Vector2.Min(Min, Min + move);
        swept.Max = Vector2.Max(Max, Max + move);
        return swept;
    }
}
