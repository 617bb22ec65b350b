namespace EchoEngine;

/// <summary>
/// One convex part of a collider in world space: a run of counter-clockwise vertices in a
/// <see cref="ShapeBuffer"/> rounded by a radius. One vertex is a circle, two a capsule or edge segment.
/// </summary>
internal struct ConvexPiece
{
    /// <summary>The most vertices a piece may have.</summary>
    public const int MaxVertices = 8;

    public int Start;
    public int Count;
    public float Radius;
    public Aabb Bounds;
}
