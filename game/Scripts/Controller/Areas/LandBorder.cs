using EchoEngine;

/// <summary>The even-odd crossing test of a land's border against a world position.</summary>
public static class LandBorder
{
    /// <summary>Whether (x, y) lies inside the closed polygon; fewer than three points contain nothing.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, float x, float y)
    {
        bool inside = false;
        int count = points.Length;
        if (count < 3) return false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var pi = points[i];
            var pj = points[j];
            if ((y < pj.y) != (y < pi.y) && x < pi.x + (y - pi.y) * (pj.x - pi.x) / (pj.y - pi.y))
                inside = !inside;
        }
        return inside;
    }
}
