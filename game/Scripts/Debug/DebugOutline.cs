/*
 * Builds a picture out of thick line segments and uploads it as a single mesh. A caller runs
 * Begin, then any number of shape calls, then End; until End the mesh still holds the previous
 * picture. Rectangle, Circle and Collider all break down into Line, which appends to the shared
 * vertex, colour and triangle lists. Coordinates are in world space, so End puts the mesh's object
 * back at the origin.
 */
using EchoEngine;

/// <summary>
/// Thin world-space outlines drawn as one mesh on top of everything: rectangles, circles and collider shapes.
/// Buffers are kept between frames, so redrawing the same picture does not allocate.
/// </summary>
public sealed class DebugOutline
{
    /// <summary>
    /// In world units; Line puts half of it on each side.
    /// </summary>
    public const float LineWidth = 0.05f;
    /// <summary>
    /// Each segment spans 11.25 degrees.
    /// </summary>
    private const int CircleSegments = 32;

    private readonly MeshRenderer _renderer;
    private readonly Mesh _mesh = new() { Name = "debug outline" };
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _triangles = new();
    /// <summary>
    /// Scratch points in collider space, filled by Collider just before Polyline reads them and
    /// overwritten by the next path.
    /// </summary>
    private readonly List<Vector2> _path = new();

    private DebugOutline(MeshRenderer renderer) => _renderer = renderer;

    /// <summary>
    /// Makes a child object for the mesh, so the outline belongs to the parent's hierarchy. Sorting
    /// order 32000 places it high within the "Effect" layer.
    /// </summary>
    public static DebugOutline Create(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = "Effect";
        renderer.SortingOrder = 32000;
        var outline = new DebugOutline(renderer);
        renderer.Mesh = outline._mesh;
        return outline;
    }

    /// <summary>
    /// Every line adds six indices, so a full circle of 192 indices counts as 32. Skipped
    /// zero-length lines are not counted.
    /// </summary>
    public int SegmentCount => _triangles.Count / 6;

    public void Begin()
    {
        _vertices.Clear();
        _colors.Clear();
        _triangles.Clear();
    }

    /// <summary>
    /// The old mesh content is dropped before the new lists go in, so old triangles never meet a
    /// shorter vertex list. The spans view the lists' own storage without copying, so the lists
    /// must not be changed during the upload.
    /// </summary>
    public void End()
    {
        _mesh.Clear();
        _mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices));
        _mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors));
        _mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles));
        _mesh.RecalculateBounds();
        // The overlay lives in world space; its object stays at the origin.
        _renderer.Transform.Position = Vector3.Zero;
        // Reset on every upload, since the object follows its parent when that moves or turns.
        _renderer.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Uploads empty lists, which removes the picture but keeps the object and buffers for reuse.
    /// </summary>
    public void Clear()
    {
        Begin();
        End();
    }

    public void Line(Vector2 a, Vector2 b, Color32 color)
    {
        var d = b - a;
        float length = d.Magnitude;
        // A zero length would make the division below produce invalid vertices.
        if (length <= 0f) return;
        // The perpendicular, scaled to half the width. From (0,0) to (2,0), d is (2,0) and n is
        // (0, 0.025), so the quad reaches from y = -0.025 to 0.025.
        var n = new Vector2(-d.y, d.x) / length * (LineWidth * 0.5f);
        int start = _vertices.Count;
        _vertices.Add(new Vector3(a.x + n.x, a.y + n.y, 0f));
        _vertices.Add(new Vector3(b.x + n.x, b.y + n.y, 0f));
        _vertices.Add(new Vector3(b.x - n.x, b.y - n.y, 0f));
        _vertices.Add(new Vector3(a.x - n.x, a.y - n.y, 0f));
        for (int i = 0; i < 4; i++) _colors.Add(color);
        // Two triangles share the diagonal from corner 0 to corner 2. Indices count from start
        // because all lines share one vertex list.
        _triangles.Add(start);
        _triangles.Add(start + 1);
        _triangles.Add(start + 2);
        _triangles.Add(start);
        _triangles.Add(start + 2);
        _triangles.Add(start + 3);
    }

    public void Rectangle(Vector2 centre, Vector2 size, float angle, Color32 color)
    {
        var rotation = Quaternion.Euler(0f, 0f, angle);
        var h = size * 0.5f;
        // Turns the corner's offset about zero before adding the centre, so the rectangle rotates
        // in place.
        Vector2 Corner(float x, float y)
        {
            var p = rotation * new Vector3(x, y, 0f);
            return centre + new Vector2(p.x, p.y);
        }
        var c0 = Corner(-h.x, -h.y);
        var c1 = Corner(h.x, -h.y);
        var c2 = Corner(h.x, h.y);
        var c3 = Corner(-h.x, h.y);
        Line(c0, c1, color);
        Line(c1, c2, color);
        Line(c2, c3, color);
        Line(c3, c0, color);
    }

    public void Circle(Vector2 centre, float radius, Color32 color)
    {
        var previous = centre + new Vector2(radius, 0f);
        // The last step is included: at i = 32 the angle is a full turn, which closes the ring. At
        // i = 8 the point is straight above the centre.
        for (int i = 1; i <= CircleSegments; i++)
        {
            float a = i * MathF.Tau / CircleSegments;
            var next = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            Line(previous, next, color);
            previous = next;
        }
    }

    /// <summary>A collider's outline: box and circle by their shape, polygon paths closed, edge points open.</summary>
    public void Collider(Collider2D collider, Color32 color)
    {
        if (!collider.IsAlive()) return;
        var t = collider.Transform;
        // Collider types without a case here draw nothing.
        switch (collider)
        {
            case BoxCollider2D box:
            {
                // Corners are built in the collider's space and then transformed one by one, so
                // the object's rotation and scale shape the outline.
                var h = box.Size * 0.5f;
                var o = box.Offset;
                var c0 = World(t, o + new Vector2(-h.x, -h.y));
                var c1 = World(t, o + new Vector2(h.x, -h.y));
                var c2 = World(t, o + new Vector2(h.x, h.y));
                var c3 = World(t, o + new Vector2(-h.x, h.y));
                Line(c0, c1, color);
                Line(c1, c2, color);
                Line(c2, c3, color);
                Line(c3, c0, color);
                break;
            }
            case CircleCollider2D circle:
                // Only the x scale is applied, so the outline stays round: radius 0.5 at scale 2
                // draws as 1.
                Circle(World(t, circle.Offset), circle.Radius * t.LossyScale.x, color);
                break;
            case PolygonCollider2D polygon:
                for (int p = 0; p < polygon.PathCount; p++)
                {
                    polygon.GetPath(p, _path);
                    Polyline(t, polygon.Offset, closed: true, color);
                }
                break;
            case EdgeCollider2D edge:
                _path.Clear();
                _path.AddRange(edge.Points);
                Polyline(t, edge.Offset, closed: false, color);
                break;
        }
    }

    private void Polyline(Transform t, Vector2 offset, bool closed, Color32 color)
    {
        // Joins neighbouring points; an empty or single-point path draws nothing.
        for (int i = 0; i + 1 < _path.Count; i++) Line(World(t, _path[i] + offset), World(t, _path[i + 1] + offset), color);
        // Four points give three lines plus this closing one. With two points it would only repeat
        // the same line, hence the check.
        if (closed && _path.Count > 2) Line(World(t, _path[^1] + offset), World(t, _path[0] + offset), color);
    }

    private static Vector2 World(Transform t, Vector2 local)
    {
        // The z result is dropped to keep the outline flat in the mesh's plane.
        var p = t.TransformPoint(new Vector3(local.x, local.y, 0f));
        return new Vector2(p.x, p.y);
    }
}
