namespace EchoEngine;

/// <summary>
/// The triangles a graphic draws, in its rect's local units, reused from frame to frame. A mesh has one or more
/// sections, each drawn with one texture (null: plain colour).
/// </summary>
public sealed class UiMesh
{
    /// <summary>A run of indices drawn with one texture.</summary>
    public readonly record struct Section(Texture2D? Texture, int FirstIndex, int IndexCount);

    private UiVertex[] _vertices = new UiVertex[16];
    private int[] _indices = new int[24];
    private readonly List<Section> _sections = new(1);
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _sectionTexture;
    private int _sectionStart;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>Number of indices (three per triangle).</summary>
    public int IndexCount => _indexCount;

    /// <summary>The vertices.</summary>
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The indices, three per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The texture sections, in drawing order (complete once the graphic built the mesh).</summary>
    public IReadOnlyList<Section> Sections => _sections;

    /// <summary>Empties the mesh and starts a section with <paramref name="texture"/>.</summary>
    public void Clear(Texture2D? texture = null)
    {
        _vertexCount = 0;
        _indexCount = 0;
        _sections.Clear();
        _sectionTexture = texture;
        _sectionStart = 0;
    }

    /// <summary>Continues with another texture: later triangles are drawn with it.</summary>
    public void UseTexture(Texture2D? texture)
    {
        if (texture == _sectionTexture) return;
        CloseSection();
        _sectionTexture = texture;
    }

    /// <summary>Adds a vertex; returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertexCount * 2);
        _vertices[_vertexCount] = new UiVertex(position, uv, color);
        return _vertexCount++;
    }

    /// <summary>Adds a triangle of three vertex indices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + 3));
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    /// <summary>
    /// Adds an axis-aligned quad from its lower-left and upper-right corners; <paramref name="uvMin"/> is the
    /// texture coordinate at the lower-left corner, <paramref name="uvMax"/> at the upper-right one.
    /// </summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        int i = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.x, max.y), new Vector2(uvMin.x, uvMax.y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.x, min.y), new Vector2(uvMax.x, uvMin.y), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Adds a quad of four corners given in order (lower-left, upper-left, upper-right, lower-right).</summary>
    public void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        int i = AddVertex(a.Position, a.Uv, a.Color);
        AddVertex(b.Position, b.Uv, b.Color);
        AddVertex(c.Position, c.Uv, c.Color);
        AddVertex(d.Position, d.Uv, d.Color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    internal void Finish() => CloseSection();

    private void CloseSection()
    {
        if (_indexCount > _sectionStart)
            _sections.Add(new Section(_sectionTexture, _sectionStart, _indexCount - _sectionStart));
        _sectionStart = _indexCount;
    }
}
