namespace EchoEngine;

/// <summary>
/// A solid polygon collider made of one or more outlines (paths) of points in the object's local space, shifted
/// by <see cref="Collider2D.Offset"/>. Outlines may be concave and of either winding; each is filled on its own
/// (an outline inside another is not a hole).
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] private Vector2[][] _paths =
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    private readonly List<Vector2> _triangles = new();
    private bool _trianglesValid;

    /// <summary>The points of the first path, in local space (a copy); setting replaces that path.</summary>
    public Vector2[] Points
    {
        get => PathCount > 0 ? GetPath(0) : Array.Empty<Vector2>();
        set
        {
            if (PathCount == 0) PathCount = 1;
            SetPath(0, value);
        }
    }

    /// <summary>Number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Length;
        set
        {
            int count = Math.Max(0, value);
            if (count == _paths.Length) return;
            int old = _paths.Length;
            Array.Resize(ref _paths, count);
            for (int i = old; i < count; i++) _paths[i] = Array.Empty<Vector2>();
            PathsChanged();
        }
    }

    /// <summary>Total number of points over every path.</summary>
    public int TotalPointCount
    {
        get
        {
            int total = 0;
            foreach (var path in _paths) total += path?.Length ?? 0;
            return total;
        }
    }

    /// <summary>A copy of a path's points, in local space.</summary>
    public Vector2[] GetPath(int index) => (Path(index)).ToArray();

    /// <summary>Replaces <paramref name="points"/>' contents with a path's points; returns their number.</summary>
    public int GetPath(int index, List<Vector2> points)
    {
        points.Clear();
        var path = Path(index);
        for (int i = 0; i < path.Length; i++) points.Add(path[i]);
        return path.Length;
    }

    /// <summary>Replaces a path with a copy of <paramref name="points"/> (local space).</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        if ((uint)index >= (uint)_paths.Length) throw new ArgumentOutOfRangeException(nameof(index));
        _paths[index] = points.ToArray();
        PathsChanged();
    }

    /// <summary>Replaces a path with a copy of <paramref name="points"/> (local space).</summary>
    public void SetPath(int index, Vector2[] points) => SetPath(index, (ReadOnlySpan<Vector2>)points);

    private Vector2[] Path(int index)
    {
        if ((uint)index >= (uint)_paths.Length) throw new ArgumentOutOfRangeException(nameof(index));
        return _paths[index] ?? Array.Empty<Vector2>();
    }

    private void PathsChanged()
    {
        _trianglesValid = false;
        ShapeChanged();
    }

    private protected override void BuildShape(ShapeBuffer shape, in Affine2D pose)
    {
        if (!_trianglesValid) Triangulate();
        Span<Vector2> triangle = stackalloc Vector2[3];
        var offset = Offset;
        for (int i = 0; i + 2 < _triangles.Count; i += 3)
        {
            triangle[0] = _triangles[i] + offset;
            triangle[1] = _triangles[i + 1] + offset;
            triangle[2] = _triangles[i + 2] + offset;
            shape.AddPolygon(triangle, pose, 0f);
        }
    }

    private void Triangulate()
    {
        _triangles.Clear();
        foreach (var path in _paths)
            if (path is not null) Triangulator.Triangulate(path, _triangles);
        _trianglesValid = true;
    }
}
