/*
 * Works on a ring of indices into the outline, so no points are copied until triangles are
 * emitted. Triangulate orders the ring counter-clockwise, then lets FindEar pick a corner,
 * AddTriangle emit it and a removal shrink the ring until three corners remain. The methods
 * exchange ring positions, not outline indices, and a removal shifts the positions after it.
 */
namespace EchoEngine;

/// <summary>Cuts a simple polygon (either winding, convex or not) into counter-clockwise triangles.</summary>
internal static class Triangulator
{
    /// <summary>Appends the triangles of <paramref name="outline"/> to <paramref name="triangles"/> by ear clipping.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> outline, List<Vector2> triangles)
    {
        int n = outline.Length;
        if (n < 3) return;
        var ring = new List<int>(n);
        bool clockwise = SignedArea(outline) < 0f;
        // Reversing a clockwise outline makes convex corners give a positive Cross, which FindEar
        // and InTriangle rely on.
        for (int i = 0; i < n; i++) ring.Add(clockwise ? n - 1 - i : i);

        int guard = 0;
        // Each pass removes one corner: five corners need two passes, well under the guard's 25.
        while (ring.Count > 3 && guard++ < n * n)
        {
            int ear = FindEar(outline, ring);
            if (ear < 0)
            {
                // Self-touching or degenerate input: drop the flattest corner and go on.
                ear = FlattestCorner(outline, ring);
                ring.RemoveAt(ear);
                continue;
            }
            AddTriangle(outline, ring, ear, triangles);
            ring.RemoveAt(ear);
        }
        if (ring.Count == 3) AddTriangle(outline, ring, 1, triangles);
    }

    private static int FindEar(ReadOnlySpan<Vector2> p, List<int> ring)
    {
        int count = ring.Count;
        for (int i = 0; i < count; i++)
        {
            var a = p[ring[(i + count - 1) % count]];
            var b = p[ring[i]];
            var c = p[ring[(i + 1) % count]];
            // Skips reflex and collinear corners, which cannot be ears.
            if (Cross(a, b, c) <= 1e-12f) continue;
            bool blocked = false;
            for (int j = 0; j < count && !blocked; j++)
            {
                int index = ring[j];
                // InTriangle counts edges as inside, so the ear's own corners would block it.
                // Another index at the same position still does.
                if (index == ring[i] || index == ring[(i + count - 1) % count] || index == ring[(i + 1) % count])
                    continue;
                blocked = InTriangle(p[index], a, b, c);
            }
            if (!blocked) return i;
        }
        return -1;
    }

    private static int FlattestCorner(ReadOnlySpan<Vector2> p, List<int> ring)
    {
        int count = ring.Count, best = 0;
        float bestArea = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            float area = MathF.Abs(Cross(p[ring[(i + count - 1) % count]], p[ring[i]], p[ring[(i + 1) % count]]));
            // Strict comparison keeps the earliest of equally flat corners.
            if (area < bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    private static void AddTriangle(ReadOnlySpan<Vector2> p, List<int> ring, int i, List<Vector2> triangles)
    {
        int count = ring.Count;
        var a = p[ring[(i + count - 1) % count]];
        var b = p[ring[i]];
        var c = p[ring[(i + 1) % count]];
        // Slivers add nothing, so the list grows by three points or none.
        if (MathF.Abs(Cross(a, b, c)) <= 1e-12f) return;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float area = 0f;
        // j trails i, starting at the last point to close the outline. A counter-clockwise unit
        // square sums to 2, giving area 1.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += p[j].x * p[i].y - p[i].x * p[j].y;
        return area * 0.5f;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;

    /// <summary>
    /// Twice the signed area of the triangle, positive for a left turn.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.x - o.x) * (b.y - o.y) - (a.y - o.y) * (b.x - o.x);
}
