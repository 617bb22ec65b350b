namespace EchoEngine;

/// <summary>
/// The UI to draw this frame, backend-neutral: vertices in screen pixels (origin bottom-left, y up), indices three
/// per triangle, and commands in drawing order (back to front), grouped in one <see cref="UiCanvasBatch"/> per root
/// canvas. Rebuilt every frame before the world is drawn, so world-space canvases can be drawn among the world's
/// renderers; the buffers are reused, so building does not allocate once they have grown.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] _vertices = new UiVertex[1024];
    private int[] _indices = new int[1536];
    private UiDrawCommand[] _commands = new UiDrawCommand[128];
    private Rect[] _bounds = new Rect[128];
    private int[] _drawOrder = new int[128];
    private UiCanvasBatch[] _batches = new UiCanvasBatch[16];
    private bool[] _drawnInWorld = new bool[16];
    private int _vertexCount, _indexCount, _commandCount, _batchCount;

    /// <summary>The vertices, in screen pixels.</summary>
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The indices, three per triangle, into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The commands, back to front.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>The root canvases' runs of commands, in drawing order.</summary>
    public ReadOnlySpan<UiCanvasBatch> Batches => _batches.AsSpan(0, _batchCount);

    /// <summary>
    /// Whether a batch was drawn this frame among the world's renderers (see <see cref="IRenderBackend.DrawCanvas"/>);
    /// the UI pass after the world skips those.
    /// </summary>
    public bool IsDrawnInWorld(int batch) => (uint)batch < (uint)_batchCount && _drawnInWorld[batch];

    /// <summary>The commands of one batch.</summary>
    public ReadOnlySpan<UiDrawCommand> CommandsOf(in UiCanvasBatch batch) =>
        _commands.AsSpan(batch.FirstCommand, batch.CommandCount);

    /// <summary>
    /// The order to draw one batch's commands in (indices into <see cref="CommandsOf"/>): back to front wherever
    /// commands overlap, and otherwise grouped so that commands with the same texture and clip follow each other.
    /// </summary>
    public ReadOnlySpan<int> DrawOrderOf(in UiCanvasBatch batch) =>
        _drawOrder.AsSpan(batch.FirstCommand, batch.CommandCount);

    /// <summary>Number of commands.</summary>
    public int CommandCount => _commandCount;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>Frames built so far.</summary>
    public int Version { get; private set; }

    internal void Clear()
    {
        // Commands hold references to graphics and textures; drop them so destroyed ones can go.
        Array.Clear(_commands, 0, _commandCount);
        Array.Clear(_batches, 0, _batchCount);
        Array.Clear(_drawnInWorld, 0, _batchCount);
        _vertexCount = _indexCount = _commandCount = _batchCount = 0;
        Version++;
    }

    internal int VertexStart => _vertexCount;

    internal int CommandStart => _commandCount;

    /// <summary>Index of the canvas's batch in this frame's list, or -1.</summary>
    internal int BatchIndexOf(Canvas canvas)
    {
        int at = canvas.DrawBatch;
        return canvas.DrawBatchVersion == Version && (uint)at < (uint)_batchCount ? at : -1;
    }

    internal void AddBatch(Canvas canvas, int firstCommand)
    {
        if (_batchCount == _batches.Length)
        {
            Array.Resize(ref _batches, _batchCount * 2);
            Array.Resize(ref _drawnInWorld, _batchCount * 2);
        }
        canvas.DrawBatch = _batchCount;
        canvas.DrawBatchVersion = Version;
        int count = _commandCount - firstCommand;
        _batches[_batchCount++] = new UiCanvasBatch(canvas, firstCommand, count);
        UiDrawOrder.Arrange(_commands.AsSpan(firstCommand, count), _bounds.AsSpan(firstCommand, count),
            _drawOrder.AsSpan(firstCommand, count));
    }

    internal void MarkDrawnInWorld(int batch) => _drawnInWorld[batch] = true;

    internal Span<UiVertex> ReserveVertices(int count)
    {
        if (_vertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        var span = _vertices.AsSpan(_vertexCount, count);
        _vertexCount += count;
        return span;
    }

    internal void AddCommand(UiDrawKind kind, Texture2D? texture, ReadOnlySpan<int> localIndices, int vertexBase,
        bool clipped, Rect clip, Graphic source)
    {
        if (localIndices.Length == 0) return;
        if (_indexCount + localIndices.Length > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + localIndices.Length));
        int first = _indexCount;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < localIndices.Length; i++)
        {
            int index = localIndices[i] + vertexBase;
            _indices[_indexCount++] = index;
            var p = _vertices[index].Position;
            x0 = MathF.Min(x0, p.x);
            y0 = MathF.Min(y0, p.y);
            x1 = MathF.Max(x1, p.x);
            y1 = MathF.Max(y1, p.y);
        }
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commandCount * 2);
            Array.Resize(ref _bounds, _commandCount * 2);
            Array.Resize(ref _drawOrder, _commandCount * 2);
        }
        _bounds[_commandCount] = new Rect(x0, y0, x1 - x0, y1 - y0);
        _commands[_commandCount++] = new UiDrawCommand(kind, texture, first, localIndices.Length, clipped, clip, source);
    }
}
