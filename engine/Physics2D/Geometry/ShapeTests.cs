using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>Overlap, nearest contact and cast between two shapes, piece by piece.</summary>
[SkipLocalsInit]
internal static class ShapeTests
{
    /// <summary>Longest cast that is swept through the bounds test; longer casts still hit what they reach.</summary>
    private const float LongestSweep = 1e6f;

    /// <summary>Whether the point lies inside some piece of the shape or on its edge.</summary>
    public static bool Contains(ShapeBuffer shape, Vector2 point)
    {
        Span<Vector2> shifted = stackalloc Vector2[ConvexPiece.MaxVertices];
        for (int i = 0; i < shape.PieceCount; i++)
        {
            ref readonly var piece = ref shape.Piece(i);
            var b = piece.Bounds;
            if (point.x < b.Min.x || point.x > b.Max.x || point.y < b.Min.y || point.y > b.Max.y) continue;
            var vertices = shape.VerticesOf(piece);
            for (int v = 0; v < vertices.Length; v++) shifted[v] = vertices[v] - point;
            if (ConvexDistance.Signed(shifted[..vertices.Length], out _) <= piece.Radius) return true;
        }
        return false;
    }

    /// <summary>Whether any piece of <paramref name="a"/> overlaps or touches any piece of <paramref name="b"/>.</summary>
    public static bool Overlap(ShapeBuffer a, ShapeBuffer b)
    {
        Span<Vector2> hull = stackalloc Vector2[MinkowskiHull.Capacity];
        for (int i = 0; i < a.PieceCount; i++)
        {
            ref readonly var pa = ref a.Piece(i);
            if (!pa.Bounds.Overlaps(b.Bounds)) continue;
            var va = a.VerticesOf(pa);
            for (int j = 0; j < b.PieceCount; j++)
            {
                ref readonly var pb = ref b.Piece(j);
                if (!pa.Bounds.Overlaps(pb.Bounds)) continue;
                int k = MinkowskiHull.Difference(b.VerticesOf(pb), va, hull);
                if (ConvexDistance.Signed(hull[..k], out _) - pa.Radius - pb.Radius <= 0f) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The deepest (or nearest) touch between the shapes when some pieces lie within <paramref name="margin"/>;
    /// the manifold's normal points from <paramref name="a"/> to <paramref name="b"/>.
    /// </summary>
    public static bool Closest(ShapeBuffer a, ShapeBuffer b, float margin, out ContactManifold manifold)
    {
        Span<Vector2> hull = stackalloc Vector2[MinkowskiHull.Capacity];
        float best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        int bestA = -1, bestB = -1;
        for (int i = 0; i < a.PieceCount; i++)
        {
            ref readonly var pa = ref a.Piece(i);
            if (!pa.Bounds.Overlaps(b.Bounds, margin)) continue;
            var va = a.VerticesOf(pa);
            for (int j = 0; j < b.PieceCount; j++)
            {
                ref readonly var pb = ref b.Piece(j);
                if (!pa.Bounds.Overlaps(pb.Bounds, margin)) continue;
                int k = MinkowskiHull.Difference(b.VerticesOf(pb), va, hull);
                float separation = ConvexDistance.Signed(hull[..k], out var normal) - pa.Radius - pb.Radius;
                if (separation >= best) continue;
                best = separation;
                bestNormal = normal;
                bestA = i;
                bestB = j;
            }
        }
        manifold = default;
        if (bestA < 0 || best > margin) return false;
        ref readonly var a0 = ref a.Piece(bestA);
        ref readonly var b0 = ref b.Piece(bestB);
        manifold.Normal = bestNormal;
        manifold.Separation = best;
        manifold.PointCount = ContactFeatures.Compute(a.VerticesOf(a0), Vector2.Zero, a0.Radius, b.VerticesOf(b0),
            b0.Radius, bestNormal, 0.5f, out manifold.Point0, out manifold.Point1);
        return true;
    }

    /// <summary>
    /// Moves <paramref name="moving"/> along the unit <paramref name="direction"/> and reports where it first meets
    /// <paramref name="target"/>: the distance, the target's surface normal facing the mover, and the contact point.
    /// </summary>
    public static bool Cast(ShapeBuffer moving, ShapeBuffer target, Vector2 direction, float maxDistance,
        out float distance, out Vector2 normal, out Vector2 point)
    {
        Span<Vector2> hull = stackalloc Vector2[MinkowskiHull.Capacity];
        var sweep = direction * MathF.Min(maxDistance, LongestSweep);
        float best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        int bestA = -1, bestB = -1;
        for (int i = 0; i < moving.PieceCount; i++)
        {
            ref readonly var pa = ref moving.Piece(i);
            var swept = pa.Bounds.Swept(sweep);
            if (!swept.Overlaps(target.Bounds)) continue;
            var va = moving.VerticesOf(pa);
            for (int j = 0; j < target.PieceCount; j++)
            {
                ref readonly var pb = ref target.Piece(j);
                if (!swept.Overlaps(pb.Bounds)) continue;
                int k = MinkowskiHull.Difference(target.VerticesOf(pb), va, hull);
                if (!ConvexRaycast.Cast(hull[..k], pa.Radius + pb.Radius, direction, MathF.Min(best, maxDistance),
                        out float t, out var n) || t >= best) continue;
                best = t;
                bestNormal = n;
                bestA = i;
                bestB = j;
            }
        }
        if (bestA < 0)
        {
            distance = 0f;
            normal = Vector2.Zero;
            point = Vector2.Zero;
            return false;
        }
        ref readonly var a0 = ref moving.Piece(bestA);
        ref readonly var b0 = ref target.Piece(bestB);
        int points = ContactFeatures.Compute(moving.VerticesOf(a0), direction * best, a0.Radius,
            target.VerticesOf(b0), b0.Radius, -bestNormal, 1f, out point, out var end);
        if (points == 2) point = (point + end) * 0.5f;
        distance = best;
        normal = bestNormal;
        return true;
    }
}
