namespace EchoEngine;

public sealed partial class PhysicsWorld2D
{
    private readonly ShapeBuffer _queryShape = new();
    private readonly ShapeBuffer _rayShape = new();
    private readonly List<RaycastHit2D> _castHits = new();

    /// <summary>Scratch lists the static queries fill before copying out.</summary>
    internal List<Collider2D> FoundColliders { get; } = new();

    internal List<RaycastHit2D> FoundHits { get; } = new();

    internal ShapeBuffer CircleQuery(Vector2 center, float radius)
    {
        _queryShape.Clear();
        _queryShape.AddCircle(center, MathF.Max(0f, radius));
        return _queryShape;
    }

    internal ShapeBuffer BoxQuery(Vector2 center, Vector2 size, float angle)
    {
        float hx = MathF.Abs(size.x) * 0.5f, hy = MathF.Abs(size.y) * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-hx, -hy);
        corners[1] = new Vector2(hx, -hy);
        corners[2] = new Vector2(hx, hy);
        corners[3] = new Vector2(-hx, hy);
        _queryShape.Clear();
        _queryShape.AddPolygon(corners, Affine2D.Pose(center, angle), 0f);
        return _queryShape;
    }

    /// <summary>Appends the colliders containing the point, in the order they were enabled.</summary>
    internal void OverlapPoint(Vector2 point, QueryFilter filter, List<Collider2D> results, bool firstOnly)
    {
        SyncColliders();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!filter.Accepts(c) || !ShapeTests.Contains(c.Shape, point)) continue;
            results.Add(c);
            if (firstOnly) return;
        }
    }

    /// <summary>Appends the colliders that overlap or touch the shape, in the order they were enabled.</summary>
    internal void OverlapShape(ShapeBuffer shape, QueryFilter filter, List<Collider2D> results, bool firstOnly)
    {
        SyncColliders();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!filter.Accepts(c) || !c.Shape.Bounds.Overlaps(shape.Bounds) || !ShapeTests.Overlap(shape, c.Shape))
                continue;
            results.Add(c);
            if (firstOnly) return;
        }
    }

    /// <summary>Appends every collider the ray meets, nearest first (a ray starting inside one meets it at 0).</summary>
    internal void Raycast(Vector2 origin, Vector2 direction, float distance, QueryFilter filter,
        List<RaycastHit2D> hits)
    {
        var dir = direction.Normalized;
        if (dir.x == 0f && dir.y == 0f) return;
        distance = MathF.Max(0f, distance);
        SyncColliders();
        _rayShape.Clear();
        _rayShape.AddCircle(origin, 0f);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!filter.Accepts(c) ||
                !ShapeTests.Cast(_rayShape, c.Shape, dir, distance, out float t, out var normal, out _)) continue;
            var point = origin + dir * t;
            hits.Add(RaycastHit2D.Make(c, point, normal, t, distance, point));
        }
        SortByDistance(hits);
    }

    /// <summary>
    /// Appends every collider whose shape the 3D ray crosses at the collider's depth, nearest along the ray first.
    /// The normal faces back along the ray's planar part (zero for a ray straight into the plane).
    /// </summary>
    internal void RayIntersection(Ray ray, float distance, QueryFilter filter, List<RaycastHit2D> hits)
    {
        var dir = ray.direction.Normalized;
        if (MathF.Abs(dir.z) < 1e-9f) return;
        var back = new Vector2(-dir.x, -dir.y).Normalized;
        SyncColliders();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!filter.Accepts(c)) continue;
            float t = (c.Shape.Z - ray.origin.z) / dir.z;
            if (t < 0f || t > distance) continue;
            var crossing = ray.origin + dir * t;
            var point = new Vector2(crossing.x, crossing.y);
            if (!ShapeTests.Contains(c.Shape, point)) continue;
            hits.Add(RaycastHit2D.Make(c, point, back, t, distance, point));
        }
        SortByDistance(hits);
    }

    /// <summary>
    /// The collider cast behind <see cref="Collider2D.Cast(Vector2, ContactFilter2D, RaycastHit2D[], float)"/>.
    /// </summary>
    internal int Cast(Collider2D collider, Vector2 direction, ContactFilter2D contactFilter, RaycastHit2D[] results,
        float distance)
    {
        var dir = direction.Normalized;
        if (results.Length == 0 || (dir.x == 0f && dir.y == 0f)) return 0;
        distance = MathF.Max(0f, distance);
        SyncColliders();
        collider.RefreshShape();
        var filter = contactFilter.ToQuery();
        var ownBody = collider.AttachedRigidbody;
        var box = collider.Shape.Bounds;
        var centroid = (box.Min + box.Max) * 0.5f;
        _castHits.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c == collider || (ownBody is not null && c.Body == ownBody) || !filter.Accepts(c)) continue;
            if (!ShapeTests.Cast(collider.Shape, c.Shape, dir, distance, out float t, out var normal, out var point))
                continue;
            _castHits.Add(RaycastHit2D.Make(c, point, normal, t, distance, centroid + dir * t));
        }
        SortByDistance(_castHits);
        int count = Math.Min(_castHits.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = _castHits[i];
        _castHits.Clear();
        return count;
    }

    /// <summary>Stable sort by distance (ties keep the order the colliders were enabled in).</summary>
    private static void SortByDistance(List<RaycastHit2D> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > hit.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
    }
}
