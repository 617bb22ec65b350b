namespace EchoEngine;

/// <summary>Signed distance from the origin to a convex outline: a point, a segment or a CCW polygon.</summary>
internal static class ConvexDistance
{
    private const float TinyLengthSquared = 1e-18f;

    /// <summary>
    /// Distance from the origin to the outline, negative when the origin lies inside it. <paramref name="normal"/>
    /// is the unit direction in which the outline lies as seen from the origin: for a hull of B − A it points from
    /// A towards B, both when they are apart and when they overlap.
    /// </summary>
    public static float Signed(ReadOnlySpan<Vector2> outline, out Vector2 normal)
    {
        switch (outline.Length)
        {
            case 1:
                return FromPoint(outline[0], out normal);
            case 2:
                return FromSegment(outline[0], outline[1], out normal);
            default:
                return FromPolygon(outline, out normal);
        }
    }

    private static float FromPoint(Vector2 p, out Vector2 normal)
    {
        float d = p.Magnitude;
        normal = d > 1e-9f ? p / d : Vector2.Up;
        return d;
    }

    private static float FromSegment(Vector2 a, Vector2 b, out Vector2 normal)
    {
        var q = ClosestOnSegment(a, b);
        float d = q.Magnitude;
        if (d > 1e-9f)
        {
            normal = q / d;
            return d;
        }
        var e = b - a;
        float length = e.Magnitude;
        normal = length > 1e-9f ? new Vector2(-e.y, e.x) / length : Vector2.Up;
        return 0f;
    }

    private static float FromPolygon(ReadOnlySpan<Vector2> polygon, out Vector2 normal)
    {
        int n = polygon.Length;
        float deepest = float.NegativeInfinity;
        var deepestNormal = Vector2.Up;
        for (int i = 0; i < n; i++)
        {
            var v0 = polygon[i];
            var e = polygon[i + 1 == n ? 0 : i + 1] - v0;
            float lengthSquared = e.x * e.x + e.y * e.y;
            if (lengthSquared < TinyLengthSquared) continue;
            float inverse = 1f / MathF.Sqrt(lengthSquared);
            var outward = new Vector2(e.y * inverse, -e.x * inverse);
            float side = -(outward.x * v0.x + outward.y * v0.y);
            if (side > deepest)
            {
                deepest = side;
                deepestNormal = outward;
            }
        }
        if (float.IsNegativeInfinity(deepest)) return FromPoint(polygon[0], out normal);
        if (deepest <= 0f)
        {
            // Inside: the nearest face is the way out, so the outline lies the opposite way.
            normal = -deepestNormal;
            return deepest;
        }

        float best = float.PositiveInfinity;
        var bestPoint = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            var q = ClosestOnSegment(polygon[i], polygon[i + 1 == n ? 0 : i + 1]);
            float d2 = q.x * q.x + q.y * q.y;
            if (d2 < best)
            {
                best = d2;
                bestPoint = q;
            }
        }
        float distance = MathF.Sqrt(best);
        normal = distance > 1e-9f ? bestPoint / distance : -deepestNormal;
        return distance;
    }

    /// <summary>The point of segment a–b nearest the origin.</summary>
    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b)
    {
        var e = b - a;
        float lengthSquared = e.x * e.x + e.y * e.y;
        if (lengthSquared < TinyLengthSquared) return a;
        float t = -(a.x * e.x + a.y * e.y) / lengthSquared;
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return a + e * t;
    }
}
