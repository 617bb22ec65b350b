using EchoEngine;

namespace Vessom;

public static partial class MathUtils
{
    /// <summary>
    /// The straight line from <paramref name="start"/> to <paramref name="end"/> at <paramref name="t"/> (clamped to
    /// 0..1) lifted on y by an arc of <paramref name="height"/> at its middle.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        Vector3 point = Vector3.Lerp(start, end, t);
        point.y += Arc(height, t);
        return point;
    }

    /// <summary>The two-dimensional <see cref="Parabola(Vector3, Vector3, float, float)"/>.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        Vector2 point = Vector2.Lerp(start, end, t);
        point.y += Arc(height, t);
        return point;
    }

    /// <summary>The cubic Bézier point at <paramref name="t"/>.</summary>
    public static Vector3 CalculateBezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The cubic Bézier point at <paramref name="t"/>, <paramref name="t"/> first.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        CalculateBezier(p0, p1, p2, p3, t);

    /// <summary>The quadratic Bézier point at <paramref name="t"/>.</summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary><paramref name="segments"/> points along the cubic Bézier curve, both ends included.</summary>
    public static Vector3[] GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int segments)
    {
        var points = new Vector3[segments];
        for (int i = 0; i < segments; i++) points[i] = CalculateBezier(p0, p1, p2, p3, CurveStep(i, segments));
        return points;
    }

    /// <summary>The Catmull–Rom point between <paramref name="p1"/> (t = 0) and <paramref name="p2"/> (t = 1).</summary>
    public static Vector3 CalculateCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 +
                       (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary><paramref name="segments"/> points along the Catmull–Rom segment, both ends included.</summary>
    public static Vector3[] GetCatmullRomCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int segments)
    {
        var points = new Vector3[segments];
        for (int i = 0; i < segments; i++) points[i] = CalculateCatmullRom(p0, p1, p2, p3, CurveStep(i, segments));
        return points;
    }

    // The arc uses t as given, so it keeps rising or falling past the ends while the line stays clamped.
    private static float Arc(float height, float t) => 4f * height * t * (1f - t);

    // A curve of one point is its start point (0 / 0 would make it not a number).
    private static float CurveStep(int i, int segments) => segments == 1 ? 0f : i / (float)(segments - 1);
}
