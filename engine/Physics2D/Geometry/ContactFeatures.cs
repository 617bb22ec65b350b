namespace EchoEngine;

/// <summary>
/// Contact points between two pieces that touch along a known normal: the facing vertex or face of each, clipped
/// against each other along the tangent. Two faces that lie against each other give two points, anything else one.
/// </summary>
internal static class ContactFeatures
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Points where A (moved by <paramref name="shiftA"/>) meets B along <paramref name="normal"/> (from A to B).
    /// <paramref name="towardsB"/> places them between A's surface (0) and B's surface (1).
    /// </summary>
    public static int Compute(ReadOnlySpan<Vector2> a, Vector2 shiftA, float radiusA, ReadOnlySpan<Vector2> b,
        float radiusB, Vector2 normal, float towardsB, out Vector2 p0, out Vector2 p1)
    {
        var tangent = new Vector2(-normal.y, normal.x);

        float aLevel = float.NegativeInfinity;
        for (int i = 0; i < a.Length; i++) aLevel = MathF.Max(aLevel, Vector2.Dot(a[i] + shiftA, normal));
        float aLow = float.PositiveInfinity, aHigh = float.NegativeInfinity;
        for (int i = 0; i < a.Length; i++)
        {
            var v = a[i] + shiftA;
            if (Vector2.Dot(v, normal) < aLevel - Tolerance) continue;
            float along = Vector2.Dot(v, tangent);
            aLow = MathF.Min(aLow, along);
            aHigh = MathF.Max(aHigh, along);
        }

        float bLevel = float.PositiveInfinity;
        for (int i = 0; i < b.Length; i++) bLevel = MathF.Min(bLevel, Vector2.Dot(b[i], normal));
        float bLow = float.PositiveInfinity, bHigh = float.NegativeInfinity;
        for (int i = 0; i < b.Length; i++)
        {
            if (Vector2.Dot(b[i], normal) > bLevel + Tolerance) continue;
            float along = Vector2.Dot(b[i], tangent);
            bLow = MathF.Min(bLow, along);
            bHigh = MathF.Max(bHigh, along);
        }

        float lo, hi;
        if (bHigh - bLow <= Tolerance) lo = hi = (bLow + bHigh) * 0.5f;
        else if (aHigh - aLow <= Tolerance) lo = hi = (aLow + aHigh) * 0.5f;
        else
        {
            lo = MathF.Max(aLow, bLow);
            hi = MathF.Min(aHigh, bHigh);
            if (lo > hi) lo = hi = (lo + hi) * 0.5f;
        }

        float surfaceA = aLevel + radiusA, surfaceB = bLevel - radiusB;
        float level = surfaceA + (surfaceB - surfaceA) * towardsB;
        p0 = normal * level + tangent * lo;
        p1 = normal * level + tangent * hi;
        if (hi - lo > Tolerance) return 2;
        p0 = normal * level + tangent * ((lo + hi) * 0.5f);
        p1 = p0;
        return 1;
    }
}
