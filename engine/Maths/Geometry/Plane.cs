namespace EchoEngine;

/// <summary>An infinite plane: the points p with Dot(normal, p) + distance == 0.</summary>
public struct Plane
{
    /// <summary>Unit normal; the side it points to is the positive side.</summary>
    public Vector3 normal;

    /// <summary>Signed distance from the origin to the plane, measured against the normal.</summary>
    public float distance;

    /// <summary>The plane with the given normal through the given point.</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>The plane with the given normal and distance.</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normal = inNormal.Normalized;
        distance = d;
    }

    /// <summary>Signed distance from the plane to a point (positive on the normal's side).</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>True when the point is on the positive side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>The point on the plane nearest to the given point.</summary>
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// True when the ray hits the plane going forwards. enter is the distance along the ray; 0 when parallel,
    /// negative when the plane is behind the ray.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float denominator = Vector3.Dot(ray.direction, normal);
        float numerator = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(denominator) < 1e-12f)
        {
            enter = 0f;
            return false;
        }
        enter = numerator / denominator;
        return enter > 0f;
    }

    /// <inheritdoc />
    public override readonly string ToString() => $"(normal:{normal}, distance:{distance:F2})";
}
