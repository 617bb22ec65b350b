namespace EchoEngine;

/// <summary>
/// A graphic that draws a mesh given in code: vertices in rect-local units (the pivot at the origin) with colour and
/// texture coordinates, and triangles as index triples. Vertex colours are multiplied by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class MeshGraphic : Graphic
{
    private UiVertex[] _vertices = Array.Empty<UiVertex>();
    private int[] _triangles = Array.Empty<int>();
    private int _vertexCount, _indexCount;

    [SerializeField] private Texture2D? _texture;

    /// <summary>The texture the mesh is drawn with; null draws plain colour.</summary>
    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <inheritdoc />
    public override Texture2D? MainTexture => _texture;

    /// <summary>Number of vertices set.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>Replaces the mesh (copied); every index must name a vertex.</summary>
    public void SetMesh(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles need indices in threes.", nameof(triangles));
        for (int i = 0; i < triangles.Length; i++)
            if ((uint)triangles[i] >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Index {triangles[i]} names no vertex.");
        if (_vertices.Length < vertices.Length) _vertices = new UiVertex[vertices.Length];
        if (_triangles.Length < triangles.Length) _triangles = new int[triangles.Length];
        vertices.CopyTo(_vertices);
        triangles.CopyTo(_triangles);
        _vertexCount = vertices.Length;
        _indexCount = triangles.Length;
        SetVerticesDirty();
    }

    /// <summary>Removes the mesh.</summary>
    public void ClearMesh()
    {
        _vertexCount = _indexCount = 0;
        SetVerticesDirty();
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var tint = Color;
        for (int i = 0; i < _vertexCount; i++)
        {
            var v = _vertices[i];
            Color c = v.Color;
            mesh.AddVertex(v.Position, v.Uv, c * tint);
        }
        for (int i = 0; i + 2 < _indexCount; i += 3)
            mesh.AddTriangle(_triangles[i], _triangles[i + 1], _triangles[i + 2]);
    }
}
