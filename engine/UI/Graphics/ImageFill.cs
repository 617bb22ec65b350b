namespace EchoEngine;

/// <summary>
/// Geometry of filled images. Radial fills are a pie slice of the rect: a fan of triangles from the pivot point
/// through the slice's two edge points and the rect corners between them.
/// </summary>
internal static class ImageFill
{
    private static readonly float[] s_cornerOffsets = new float[4];
    private static readonly Vector2[] s_cornerPoints = new Vector2[4];

    /// <summary>Adds the filled part of <paramref name="rect"/> to the mesh.</summary>
    public static void Add(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color, FillMethod method,
        float amount, int origin, bool clockwise)
    {
        if (amount <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        var min = new Vector2(rect.x, rect.y);
        var max = new Vector2(rect.x + rect.width, rect.y + rect.height);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                if (origin == 1) min.x = max.x - rect.width * amount;
                else max.x = min.x + rect.width * amount;
                mesh.AddQuad(min, max, UvAt(rect, uvMin, uvMax, min), UvAt(rect, uvMin, uvMax, max), color);
                return;
            }
            case FillMethod.Vertical:
            {
                if (origin == 1) min.y = max.y - rect.height * amount;
                else max.y = min.y + rect.height * amount;
                mesh.AddQuad(min, max, UvAt(rect, uvMin, uvMax, min), UvAt(rect, uvMin, uvMax, max), color);
                return;
            }
        }
        if (amount >= 1f)
        {
            mesh.AddQuad(min, max, uvMin, uvMax, color);
            return;
        }

        Vector2 pivot;
        float lowAngle, range;
        switch (method)
        {
            case FillMethod.Radial90:
                // Origins: bottom-left, top-left, top-right, bottom-right; the quarter opens away from the corner.
                pivot = (origin & 3) switch
                {
                    1 => new Vector2(min.x, max.y),
                    2 => max,
                    3 => new Vector2(max.x, min.y),
                    _ => min,
                };
                lowAngle = (origin & 3) switch { 1 => -90f, 2 => 180f, 3 => 90f, _ => 0f };
                range = 90f;
                break;
            case FillMethod.Radial180:
                // Origins: bottom, left, top, right edge; the half opens away from the edge.
                pivot = (origin & 3) switch
                {
                    1 => new Vector2(min.x, (min.y + max.y) * 0.5f),
                    2 => new Vector2((min.x + max.x) * 0.5f, max.y),
                    3 => new Vector2(max.x, (min.y + max.y) * 0.5f),
                    _ => new Vector2((min.x + max.x) * 0.5f, min.y),
                };
                lowAngle = (origin & 3) switch { 1 => -90f, 2 => 180f, 3 => 90f, _ => 0f };
                range = 180f;
                break;
            default:
                // Origins: bottom, right, top, left; the slice starts pointing that way from the centre.
                pivot = new Vector2((min.x + max.x) * 0.5f, (min.y + max.y) * 0.5f);
                lowAngle = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
                range = 360f;
                break;
        }
        float sweep = range * amount;
        float start;
        if (range >= 360f) start = lowAngle;
        else start = clockwise ? lowAngle + range : lowAngle;
        AddSlice(mesh, rect, uvMin, uvMax, color, pivot, start, clockwise ? -sweep : sweep);
    }

    // A fan from the pivot: the edge point at the start angle, the rect corners passed, the edge point at the end.
    private static void AddSlice(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color, Vector2 pivot,
        float startDegrees, float sweepDegrees)
    {
        float direction = MathF.Sign(sweepDegrees);
        float total = MathF.Abs(sweepDegrees);
        int corners = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = i switch
            {
                0 => new Vector2(rect.x, rect.y),
                1 => new Vector2(rect.x, rect.y + rect.height),
                2 => new Vector2(rect.x + rect.width, rect.y + rect.height),
                _ => new Vector2(rect.x + rect.width, rect.y),
            };
            var d = corner - pivot;
            if (d.SqrMagnitude < 1e-8f) continue;
            float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
            float offset = (angle - startDegrees) * direction;
            offset %= 360f;
            if (offset < 0f) offset += 360f;
            if (offset <= 1e-3f || offset >= total - 1e-3f) continue;
            // Insertion by angular offset: at most four.
            int at = corners;
            while (at > 0 && s_cornerOffsets[at - 1] > offset)
            {
                s_cornerOffsets[at] = s_cornerOffsets[at - 1];
                s_cornerPoints[at] = s_cornerPoints[at - 1];
                at--;
            }
            s_cornerOffsets[at] = offset;
            s_cornerPoints[at] = corner;
            corners++;
        }

        int centre = mesh.AddVertex(pivot, UvAt(rect, uvMin, uvMax, pivot), color);
        int previous = AddPoint(mesh, rect, uvMin, uvMax, color, EdgePoint(rect, pivot, startDegrees));
        for (int i = 0; i < corners; i++)
        {
            int next = AddPoint(mesh, rect, uvMin, uvMax, color, s_cornerPoints[i]);
            AddTriangle(mesh, centre, previous, next, direction);
            previous = next;
        }
        int last = AddPoint(mesh, rect, uvMin, uvMax, color, EdgePoint(rect, pivot, startDegrees + sweepDegrees));
        AddTriangle(mesh, centre, previous, last, direction);
    }

    private static void AddTriangle(UiMesh mesh, int centre, int a, int b, float direction)
    {
        // Keep a consistent winding whichever way the slice turns.
        if (direction > 0f) mesh.AddTriangle(centre, a, b);
        else mesh.AddTriangle(centre, b, a);
    }

    private static int AddPoint(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color, Vector2 p) =>
        mesh.AddVertex(p, UvAt(rect, uvMin, uvMax, p), color);

    // Where a ray from the pivot at the angle leaves the rect.
    private static Vector2 EdgePoint(Rect rect, Vector2 pivot, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(radians), dy = MathF.Sin(radians);
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        float t = float.MaxValue;
        if (dx > 0f) t = MathF.Min(t, (rect.x + rect.width - pivot.x) / dx);
        else if (dx < 0f) t = MathF.Min(t, (rect.x - pivot.x) / dx);
        if (dy > 0f) t = MathF.Min(t, (rect.y + rect.height - pivot.y) / dy);
        else if (dy < 0f) t = MathF.Min(t, (rect.y - pivot.y) / dy);
        if (t == float.MaxValue || t < 0f) t = 0f;
        return new Vector2(pivot.x + dx * t, pivot.y + dy * t);
    }

    /// <summary>The texture coordinate at a point of the rect, between the lower-left and upper-right values.</summary>
    public static Vector2 UvAt(Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 p)
    {
        float tx = rect.width > 0f ? (p.x - rect.x) / rect.width : 0f;
        float ty = rect.height > 0f ? (p.y - rect.y) / rect.height : 0f;
        return new Vector2(uvMin.x + (uvMax.x - uvMin.x) * tx, uvMin.y + (uvMax.y - uvMin.y) * ty);
    }
}
