namespace EchoEngine;

/// <summary>Tests against the planes that bound a view (see <see cref="Camera.GetFrustumPlanes"/>).</summary>
public static class Frustum
{
    /// <summary>Whether a point is on the inner side of (or on) every plane.</summary>
    public static bool Contains(ReadOnlySpan<Plane> planes, Vector3 point)
    {
        for (int i = 0; i < planes.Length; i++)
            if (planes[i].GetDistanceToPoint(point) < 0f) return false;
        return true;
    }

    /// <summary>Whether a world box reaches the inner side of (or touches) every plane.</summary>
    public static bool Overlaps(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        var centre = bounds.Center;
        var e = bounds.Extents;
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].normal;
            float reach = MathF.Abs(n.x) * e.x + MathF.Abs(n.y) * e.y + MathF.Abs(n.z) * e.z;
            if (planes[i].GetDistanceToPoint(centre) + reach < 0f) return false;
        }
        return true;
    }
}
