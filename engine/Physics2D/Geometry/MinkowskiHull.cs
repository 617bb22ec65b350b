using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// The convex hull of B − A (every vertex of B minus every vertex of A). The two pieces overlap exactly when
/// the origin lies within their summed radii of it, and moving A along d meets B where the ray from the origin
/// along d enters it; so one hull answers overlap, depth and cast for every pair of pieces.
/// </summary>
[SkipLocalsInit]
internal static class MinkowskiHull
{
    /// <summary>Room a caller provides for the hull of two pieces.</summary>
    public const int Capacity = 2 * ConvexPiece.MaxVertices * ConvexPiece.MaxVertices;

    /// <summary>Writes the counter-clockwise hull of B − A into <paramref name="hull"/>; returns its vertex count.</summary>
    public static int Difference(ReadOnlySpan<Vector2> b, ReadOnlySpan<Vector2> a, Span<Vector2> hull)
    {
        // A point against a convex outline needs no hull: shifting keeps the winding, and so does negating
        // (a half turn).
        if (a.Length == 1)
        {
            for (int i = 0; i < b.Length; i++) hull[i] = b[i] - a[0];
            return b.Length;
        }
        if (b.Length == 1)
        {
            for (int i = 0; i < a.Length; i++) hull[i] = b[0] - a[i];
            return a.Length;
        }

        int n = a.Length * b.Length;
        Span<Vector2> points = stackalloc Vector2[n];
        int w = 0;
        for (int j = 0; j < b.Length; j++)
            for (int i = 0; i < a.Length; i++)
                points[w++] = b[j] - a[i];
        SortByXThenY(points);
        return MonotoneChain(points, hull);
    }

    private static void SortByXThenY(Span<Vector2> points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].x > p.x || (points[j].x == p.x && points[j].y > p.y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }

    private static int MonotoneChain(ReadOnlySpan<Vector2> sorted, Span<Vector2> hull)
    {
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0f) k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0f) k--;
            hull[k++] = sorted[i];
        }
        return Math.Max(1, k - 1);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.x - o.x) * (b.y - o.y) - (a.y - o.y) * (b.x - o.x);
}
