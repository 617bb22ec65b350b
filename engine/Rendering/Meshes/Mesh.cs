namespace EchoEngine;

/// <summary>
/// Triangles given in code: vertex positions with optional colours and texture coordinates (one each per vertex,
/// or none: white, and (0, 0)), and index triples into the vertices. Setting data copies it into buffers the mesh
/// keeps and reuses, so a mesh rebuilt every frame with the same or fewer vertices does not allocate.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Color32[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];
    private int _vertexCount;
    private int _colorCount;
    private int _uvCount;
    private int _indexCount;
    private Bounds _bounds;

    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>Counts changes, so drawing code can tell when to refresh a copy.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>Number of triangle indices (three per triangle).</summary>
    public int IndexCount => _indexCount;

    /// <summary>The box around the vertices, as of the last <see cref="RecalculateBounds"/> or vertex change.</summary>
    public Bounds Bounds => _bounds;

    /// <summary>The vertex positions, in the mesh's local space.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The vertex colours: one per vertex, or empty for white.</summary>
    public ReadOnlySpan<Color32> ColorSpan => _colors.AsSpan(0, _colorCount);

    /// <summary>The texture coordinates: one per vertex, or empty.</summary>
    public ReadOnlySpan<Vector2> UvSpan => _uvs.AsSpan(0, _uvCount);

    /// <summary>The triangles as index triples.</summary>
    public ReadOnlySpan<int> TriangleSpan => _triangles.AsSpan(0, _indexCount);

    /// <summary>A copy of the vertex positions; setting replaces them and recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => VertexSpan.ToArray();
        set => SetVertices(value);
    }

    /// <summary>A copy of the vertex colours; setting replaces them.</summary>
    public Color32[] Colors
    {
        get => ColorSpan.ToArray();
        set => SetColors(value);
    }

    /// <summary>A copy of the texture coordinates; setting replaces them.</summary>
    public Vector2[] Uv
    {
        get => UvSpan.ToArray();
        set => SetUVs(value);
    }

    /// <summary>A copy of the triangle indices; setting replaces them.</summary>
    public int[] Triangles
    {
        get => TriangleSpan.ToArray();
        set => SetTriangles(value);
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        _vertexCount = _colorCount = _uvCount = _indexCount = 0;
        _bounds = default;
        Version++;
    }

    /// <summary>
    /// Replaces the vertex positions and recomputes the bounds. Colours and coordinates of another length, and
    /// triangles that name vertices that no longer exist, are dropped.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        Copy(vertices, ref _vertices, out _vertexCount);
        if (_colorCount != _vertexCount) _colorCount = 0;
        if (_uvCount != _vertexCount) _uvCount = 0;
        for (int i = 0; i < _indexCount; i++)
        {
            if ((uint)_triangles[i] < (uint)_vertexCount) continue;
            _indexCount = 0;
            break;
        }
        RecalculateBounds();
        Version++;
    }

    /// <summary>Replaces the vertex colours: one per vertex, or none.</summary>
    public void SetColors(ReadOnlySpan<Color32> colors)
    {
        RequirePerVertex(colors.Length, nameof(colors));
        Copy(colors, ref _colors, out _colorCount);
        Version++;
    }

    /// <summary>Replaces the vertex colours from float colours: one per vertex, or none.</summary>
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        RequirePerVertex(colors.Length, nameof(colors));
        if (_colors.Length < colors.Length) _colors = new Color32[colors.Length];
        for (int i = 0; i < colors.Length; i++) _colors[i] = colors[i];
        _colorCount = colors.Length;
        Version++;
    }

    /// <summary>Replaces the texture coordinates: one per vertex, or none.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> uvs)
    {
        RequirePerVertex(uvs.Length, nameof(uvs));
        Copy(uvs, ref _uvs, out _uvCount);
        Version++;
    }

    /// <summary>Replaces the triangles; the count must be a multiple of three and every index must name a vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles need indices in threes.", nameof(triangles));
        for (int i = 0; i < triangles.Length; i++)
            if ((uint)triangles[i] >= (uint)_vertexCount)
                throw new ArgumentOutOfRangeException(nameof(triangles),
                    $"Index {triangles[i]} names no vertex (the mesh has {_vertexCount}).");
        Copy(triangles, ref _triangles, out _indexCount);
        Version++;
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertexCount == 0)
        {
            _bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertexCount; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        var bounds = new Bounds();
        bounds.SetMinMax(min, max);
        _bounds = bounds;
    }

    /// <summary>The colour of a vertex: its own, or white when the mesh has no colours.</summary>
    public Color32 ColorAt(int vertex) => _colorCount > 0 ? _colors[vertex] : new Color32(255, 255, 255, 255);

    /// <summary>The texture coordinate of a vertex, or (0, 0) when the mesh has none.</summary>
    public Vector2 UvAt(int vertex) => _uvCount > 0 ? _uvs[vertex] : Vector2.Zero;

    private void RequirePerVertex(int length, string name)
    {
        if (length != 0 && length != _vertexCount)
            throw new ArgumentException($"Give one value per vertex ({_vertexCount}) or none, not {length}.", name);
    }

    private static void Copy<T>(ReadOnlySpan<T> source, ref T[] buffer, out int count)
    {
        if (buffer.Length < source.Length) buffer = new T[source.Length];
        source.CopyTo(buffer);
        count = source.Length;
    }

    internal override EngineObject CreateAssetClone()
    {
        var copy = new Mesh { Name = Name };
        copy.SetVertices(VertexSpan);
        copy.SetColors(ColorSpan);
        copy.SetUVs(UvSpan);
        copy.SetTriangles(TriangleSpan);
        return copy;
    }
}
