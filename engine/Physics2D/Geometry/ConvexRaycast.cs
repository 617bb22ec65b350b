namespace EchoEngine;

/// <summary>A ray from the origin against a convex outline rounded by a radius.</summary>
internal static class ConvexRaycast
{
    /// <summary>
    /// Where the ray from the origin along the unit <paramref name="direction"/> first meets the outline grown by
    /// <paramref name="radius"/>, within <paramref name="maxDistance"/>. <paramref name="normal"/> is the surface
    /// normal there, facing the ray. A ray that starts inside hits at distance 0 with the normal facing back along it.
    /// </summary>
    public static bool Cast(ReadOnlySpan<Vector2> outline, float radius, Vector2 direction, float maxDistance,
        out float distance, out Vector2 normal)
    {
        if (ConvexDistance.Signed(outline, out _) - radius <= 0f)
        {
            distance = 0f;
            normal = -direction;
            return true;
        }

        float best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        int n = outline.Length;
        if (n >= 2)
        {
            // A segment is walked both ways so that both of its faces count.
            int edges = n == 2 ? 2 : n;
            for (int i = 0; i < edges; i++)
            {
                var v0 = outline[i];
                var v1 = outline[i + 1 == n ? 0 : i + 1];
                CastFace(v0, v1, radius, direction, ref best, ref bestNormal);
            }
        }
        if (radius > 0f || n == 1)
            for (int i = 0; i < n; i++) CastCircle(outline[i], radius, direction, ref best, ref bestNormal);

        if (best <= maxDistance)
        {
            distance = best;
            normal = bestNormal;
            return true;
        }
        distance = 0f;
        normal = Vector2.Zero;
        return false;
    }

    private static void CastFace(Vector2 v0, Vector2 v1, float radius, Vector2 d, ref float best, ref Vector2 bestNormal)
    {
        var e = v1 - v0;
        float lengthSquared = e.x * e.x + e.y * e.y;
        if (lengthSquared < 1e-18f) return;
        float inverse = 1f / MathF.Sqrt(lengthSquared);
        var outward = new Vector2(e.y * inverse, -e.x * inverse);
        float approach = Vector2.Dot(outward, d);
        if (approach >= 0f) return;
        float t = (Vector2.Dot(outward, v0) + radius) / approach;
        if (t < 0f || t >= best) return;
        var onFace = d * t - outward * radius - v0;
        float along = Vector2.Dot(onFace, e) / lengthSquared;
        if (along < 0f || along > 1f) return;
        best = t;
        bestNormal = outward;
    }

    private static void CastCircle(Vector2 center, float radius, Vector2 d, ref float best, ref Vector2 bestNormal)
    {
        if (radius <= 0f) return;
        float b = Vector2.Dot(d, center);
        float c = Vector2.Dot(center, center) - radius * radius;
        float disc = b * b - c;
        if (disc < 0f) return;
        float t = b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        best = t;
        bestNormal = (d * t - center) / radius;
    }
}
