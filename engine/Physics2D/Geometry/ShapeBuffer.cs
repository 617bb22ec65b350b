namespace EchoEngine;

/// <summary>
/// A collider's (or a query's) shape in world space as convex pieces over one vertex array. Buffers are reused:
/// rebuilding a shape of the same size allocates nothing.
/// </summary>
internal sealed class ShapeBuffer
{
    private Vector2[] _vertices = new Vector2[8];
    private ConvexPiece[] _pieces = new ConvexPiece[2];
    private int _vertexCount;

    public int PieceCount { get; private set; }

    /// <summary>Box around every piece; empty when there are none.</summary>
    public Aabb Bounds;

    /// <summary>World depth of the owner (its transform's z).</summary>
    public float Z;

    public ref readonly ConvexPiece Piece(int index) => ref _pieces[index];

    public ReadOnlySpan<Vector2> VerticesOf(in ConvexPiece piece) => new(_vertices, piece.Start, piece.Count);

    public void Clear()
    {
        _vertexCount = 0;
        PieceCount = 0;
        Bounds = Aabb.Empty;
        Z = 0f;
    }

    /// <summary>Adds a convex outline given counter-clockwise in local space, placed by <paramref name="m"/>.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> local, in Affine2D m, float radius)
    {
        if (local.Length == 0) return;
        int count = Math.Min(local.Length, ConvexPiece.MaxVertices);
        int start = Reserve(count);
        bool mirrors = m.Mirrors;
        for (int i = 0; i < count; i++)
            _vertices[start + (mirrors ? count - 1 - i : i)] = m.Apply(local[i]);
        AddPiece(start, count, radius);
    }

    /// <summary>Adds a convex outline already in world space, counter-clockwise.</summary>
    public void AddWorldPolygon(ReadOnlySpan<Vector2> world, float radius)
    {
        int count = Math.Min(world.Length, ConvexPiece.MaxVertices);
        if (count == 0) return;
        int start = Reserve(count);
        for (int i = 0; i < count; i++) _vertices[start + i] = world[i];
        AddPiece(start, count, radius);
    }

    public void AddCircle(Vector2 center, float radius)
    {
        int start = Reserve(1);
        _vertices[start] = center;
        AddPiece(start, 1, radius);
    }

    public void AddSegment(Vector2 a, Vector2 b, float radius)
    {
        int start = Reserve(2);
        _vertices[start] = a;
        _vertices[start + 1] = b;
        AddPiece(start, 2, radius);
    }

    private int Reserve(int count)
    {
        if (_vertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        int start = _vertexCount;
        _vertexCount += count;
        return start;
    }

    private void AddPiece(int start, int count, float radius)
    {
        if (PieceCount == _pieces.Length) Array.Resize(ref _pieces, _pieces.Length * 2);
        var bounds = Aabb.Empty;
        for (int i = 0; i < count; i++) bounds.Include(_vertices[start + i], radius);
        _pieces[PieceCount++] = new ConvexPiece { Start = start, Count = count, Radius = radius, Bounds = bounds };
        Bounds.Include(bounds);
    }
}
