using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace EchoZoo.Desktop.Rendering;

/// <summary>One corner handed to <see cref="VertexBatch"/>: target pixels, texture coordinates and an RGBA tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct BatchVertex
{
    public float X, Y, U, V;
    public uint Rgba;

    public BatchVertex(float x, float y, float u, float v, uint rgba)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        Rgba = rgba;
    }

    /// <summary>Packs a colour the way the GPU reads four normalised bytes: red first in memory.</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
}

/// <summary>
/// Collects textured, tinted triangles in managed arrays and hands them to the GPU in bulk: one buffer upload and
/// one draw call per run of the same texture, instead of a native call per vertex attribute. Whatever else draws
/// through the native batcher, or changes drawing state (clearing, clipping, the target), must call
/// <see cref="Flush"/> first, so that both keep the order things were drawn in; a flush draws the native batcher's
/// pending work before its own. The window flushes once more before the frame is shown. Each flush in a frame
/// fills a buffer of its own, so the GPU never waits for an earlier draw of the same frame before taking new
/// vertices.
/// </summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    // Indices are 16-bit.
    private const int MaxVertices = 65_536;
    private const int MinBufferVertices = 1024;
    // Buffers kept for one frame's flushes; past that they are reused from the first.
    private const int MaxBuffers = 64;

    private struct Run
    {
        public uint Texture;
        public int First;
        public int Count;
    }

    private struct GpuBuffers
    {
        public uint Vao, Vbo, Ibo;
        public int Vertices, Indices;
    }

    private BatchVertex[] _vertices = new BatchVertex[MinBufferVertices];
    private ushort[] _indices = new ushort[MinBufferVertices * 3 / 2];
    private Run[] _runs = new Run[64];
    private int _vertexCount, _indexCount, _runCount;
    private readonly List<GpuBuffers> _buffers = new();
    private int _nextBuffer;

    /// <summary>The shared batch of the window: sprites, texts' neighbours, meshes, particles and the UI.</summary>
    public static VertexBatch Shared { get; } = new();

    /// <summary>
    /// Whether back faces are culled for the native batcher's drawing now (off while drawing into a flipped render
    /// target). The batch itself draws with culling off, since what it holds is wound either way (the UI's
    /// meshes) or front-facing already, and leaves culling as this says.
    /// </summary>
    public bool AmbientCulling { get; set; } = true;

    /// <summary>Draw calls made since the window opened: one per run of the same texture (the readout's count).</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Triangles waiting for <see cref="Flush"/>.</summary>
    public int PendingIndices => _indexCount;

    /// <summary>A new frame: the buffers the last one used are free again.</summary>
    public void BeginFrame() => _nextBuffer = 0;

    // Room for one quad with its six indices written; the place of its first corner.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int QuadRoom(uint texture)
    {
        int at = _vertexCount, n = _indexCount;
        if (at + 4 > _vertices.Length || n + 6 > _indices.Length || _runCount == 0 ||
            _runs[_runCount - 1].Texture != texture)
        {
            at = Reserve(texture, 4, 6);
            n = _indexCount;
        }
        else
        {
            _vertexCount = at + 4;
            _runs[_runCount - 1].Count += 6;
        }
        ref ushort i = ref _indices[n];
        ushort a = (ushort)at;
        i = a;
        Unsafe.Add(ref i, 1) = (ushort)(a + 1);
        Unsafe.Add(ref i, 2) = (ushort)(a + 2);
        Unsafe.Add(ref i, 3) = a;
        Unsafe.Add(ref i, 4) = (ushort)(a + 2);
        Unsafe.Add(ref i, 5) = (ushort)(a + 3);
        _indexCount = n + 6;
        return at;
    }

    /// <summary>
    /// Appends the quad the native library's textured-rectangle call draws for the same arguments: the part
    /// <paramref name="source"/> of the texture (a negative width or height mirrors it) over <paramref name="dest"/>,
    /// turned by <paramref name="degrees"/> clockwise around <paramref name="origin"/> (relative to the destination's
    /// top-left corner, which lands on the destination's position).
    /// </summary>
    public void TexturedQuad(uint texture, float textureWidth, float textureHeight, Rectangle source, Rectangle dest,
        System.Numerics.Vector2 origin, float degrees, uint rgba)
    {
        if (texture == 0) return;
        float perWidth = 1f / textureWidth, perHeight = 1f / textureHeight;
        float u0 = source.X * perWidth, u1 = (source.X + MathF.Abs(source.Width)) * perWidth;
        if (source.Width < 0f) (u0, u1) = (u1, u0);
        float v0 = source.Y * perHeight, v1 = (source.Y + MathF.Abs(source.Height)) * perHeight;
        if (source.Height < 0f) (v0, v1) = (v1, v0);
        float w = MathF.Abs(dest.Width), h = MathF.Abs(dest.Height);
        float tlx, tly, blx, bly, brx, bry, trx, try_;
        if (degrees == 0f)
        {
            float x = dest.X - origin.X, y = dest.Y - origin.Y;
            (tlx, tly, blx, bly, brx, bry, trx, try_) = (x, y, x, y + h, x + w, y + h, x + w, y);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
            float x = dest.X, y = dest.Y, dx = -origin.X, dy = -origin.Y;
            tlx = x + dx * cos - dy * sin;
            tly = y + dx * sin + dy * cos;
            trx = x + (dx + w) * cos - dy * sin;
            try_ = y + (dx + w) * sin + dy * cos;
            blx = x + dx * cos - (dy + h) * sin;
            bly = y + dx * sin + (dy + h) * cos;
            brx = x + (dx + w) * cos - (dy + h) * sin;
            bry = y + (dx + w) * sin + (dy + h) * cos;
        }
        // Room first: making it may move the corners to a larger array.
        int at = QuadRoom(texture);
        ref var v = ref _vertices[at];
        v = new BatchVertex(tlx, tly, u0, v0, rgba);
        Unsafe.Add(ref v, 1) = new BatchVertex(blx, bly, u0, v1, rgba);
        Unsafe.Add(ref v, 2) = new BatchVertex(brx, bry, u1, v1, rgba);
        Unsafe.Add(ref v, 3) = new BatchVertex(trx, try_, u1, v0, rgba);
    }

    /// <summary>
    /// Room for <paramref name="vertices"/> corners and <paramref name="indices"/> indices drawn with
    /// <paramref name="texture"/>; write them with <see cref="VertexAt"/> and <see cref="AddIndex"/> (indices relative
    /// to the returned first corner). At most 65,536 corners at a time.
    /// </summary>
    public int Reserve(uint texture, int vertices, int indices)
    {
        if (vertices > MaxVertices) throw new ArgumentOutOfRangeException(nameof(vertices));
        if (_vertexCount + vertices > MaxVertices) Flush();
        EnsureRoom(vertices, indices);
        if (_runCount == 0 || _runs[_runCount - 1].Texture != texture)
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = new Run { Texture = texture, First = _indexCount };
        }
        _runs[_runCount - 1].Count += indices;
        int first = _vertexCount;
        _vertexCount += vertices;
        return first;
    }

    /// <summary>The corner at a place <see cref="Reserve"/> returned (or after it).</summary>
    public ref BatchVertex VertexAt(int index) => ref _vertices[index];

    /// <summary>Appends an index of a corner, counted from <paramref name="first"/>, the place Reserve returned.</summary>
    public void AddIndex(int first, int corner) => _indices[_indexCount++] = (ushort)(first + corner);

    /// <summary>Draws everything collected, after what the native batcher holds, and empties the batch.</summary>
    public void Flush()
    {
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            _runCount = 0;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var buffers = BuffersFor(_vertexCount, _indexCount);
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = new System.Numerics.Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(buffers.Vao);
        fixed (BatchVertex* v = _vertices)
            Rlgl.UpdateVertexBuffer(buffers.Vbo, v, _vertexCount * sizeof(BatchVertex), 0);
        fixed (ushort* i = _indices)
            Rlgl.UpdateVertexBufferElements(buffers.Ibo, i, _indexCount * sizeof(ushort), 0);
        Rlgl.ActiveTextureSlot(0);
        for (int r = 0; r < _runCount; r++)
        {
            var run = _runs[r];
            if (run.Count == 0) continue;
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.First, run.Count, null);
        }
        DrawCalls += _runCount;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        if (AmbientCulling) Rlgl.EnableBackfaceCulling();
        _vertexCount = 0;
        _indexCount = 0;
        _runCount = 0;
    }

    /// <summary>Drops what is collected without drawing it (measuring the collecting alone).</summary>
    public void Discard()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _runCount = 0;
    }

    public void Dispose()
    {
        foreach (var b in _buffers) Unload(b);
        _buffers.Clear();
        _nextBuffer = 0;
        _vertexCount = _indexCount = _runCount = 0;
    }

    private void EnsureRoom(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Min(MaxVertices, Math.Max(_vertexCount + vertices, _vertices.Length * 2)));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indexCount + indices, _indices.Length * 2));
    }

    private GpuBuffers BuffersFor(int vertices, int indices)
    {
        if (_nextBuffer == MaxBuffers) _nextBuffer = 0;
        int slot = _nextBuffer++;
        if (slot < _buffers.Count && _buffers[slot].Vertices >= vertices && _buffers[slot].Indices >= indices)
            return _buffers[slot];
        int vertexRoom = Math.Max(MinBufferVertices, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)vertices));
        int indexRoom = Math.Max(vertexRoom * 3 / 2, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)indices));
        var made = Load(vertexRoom, indexRoom);
        if (slot < _buffers.Count)
        {
            Unload(_buffers[slot]);
            _buffers[slot] = made;
        }
        else _buffers.Add(made);
        return made;
    }

    private static GpuBuffers Load(int vertices, int indices)
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        var b = new GpuBuffers { Vertices = vertices, Indices = indices, Vao = Rlgl.LoadVertexArray() };
        Rlgl.EnableVertexArray(b.Vao);
        b.Vbo = Rlgl.LoadVertexBuffer(null, vertices * sizeof(BatchVertex), true);
        int stride = sizeof(BatchVertex);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, stride, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, stride, 8);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, stride, 16);
        b.Ibo = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        return b;
    }

    private static void Attribute(int location, int size, int type, bool normalised, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static void Unload(GpuBuffers b)
    {
        Rlgl.UnloadVertexBuffer(b.Vbo);
        Rlgl.UnloadVertexBuffer(b.Ibo);
        Rlgl.UnloadVertexArray(b.Vao);
    }
}
