using EchoEngine;
using EchoZoo.Desktop.Rendering;
using Raylib_cs;

namespace EchoZoo.Desktop.UI;

/// <summary>
/// Draws the engine's UI draw list in the window, after the world: every command as textured triangles (glyphs
/// come from the engine's font atlas pages like any texture), with its scissor rectangle when clipped. The draw
/// list is in screen pixels with y up; the window has y down, so every y is flipped here. Entry point:
/// <see cref="Draw"/>, once per frame between the world's drawing and the end of the frame.
/// </summary>
internal sealed class RaylibUiRenderer : IDisposable
{
    private const int SweepEveryFrames = 120;

    private readonly GpuTextureCache _textures = new();
    private int _frame;

    /// <summary>Draws <paramref name="list"/> over what is on screen.</summary>
    public void Draw(UiDrawList list)
    {
        _frame++;
        var commands = list.Commands;
        if (commands.Length > 0) DrawCommands(list, commands);
        if (_frame % SweepEveryFrames == 0) _textures.Sweep(_frame);
    }

    public void Dispose() => _textures.Dispose();

    private void DrawCommands(UiDrawList list, ReadOnlySpan<UiDrawCommand> commands)
    {
        float height = Screen.Height;
        var vertices = list.Vertices;
        var indices = list.Indices;
        uint white = Rlgl.GetTextureIdDefault();

        // UI meshes use either winding; flush the world first so the switch applies to the UI only.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        Rect current = default;
        try
        {
            for (int c = 0; c < commands.Length; c++)
            {
                var command = commands[c];
                if (command.Clipped != scissor || (command.Clipped && command.ClipRect != current))
                {
                    if (scissor) Raylib.EndScissorMode();
                    scissor = command.Clipped;
                    current = command.ClipRect;
                    if (scissor) BeginScissor(current, height);
                }
                uint texture = command.Texture is { } t ? _textures.Get(t, _frame).Id : white;
                DrawTriangles(vertices, indices.Slice(command.FirstIndex, command.IndexCount), texture, height);
            }
        }
        finally
        {
            if (scissor) Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    // Quads mode keeps the texture across batches (the native batcher resets it when the mode changes), so
    // triangle pairs that make a quad go as one quad and any other triangle as a quad with a repeated corner.
    private static void DrawTriangles(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, uint texture,
        float height)
    {
        const int chunk = 6 * 256;
        for (int start = 0; start < indices.Length; start += chunk)
        {
            int end = Math.Min(indices.Length, start + chunk);
            // Starts a new batch when this run would not fit in the current one.
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            int i = start;
            while (i + 2 < end)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                if (i + 5 < end && indices[i + 3] == c && indices[i + 5] == a)
                {
                    Emit(vertices[a], height);
                    Emit(vertices[b], height);
                    Emit(vertices[c], height);
                    Emit(vertices[indices[i + 4]], height);
                    i += 6;
                    continue;
                }
                Emit(vertices[a], height);
                Emit(vertices[b], height);
                Emit(vertices[c], height);
                Emit(vertices[c], height);
                i += 3;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Emit(UiVertex v, float height)
    {
        Rlgl.Color4ub(v.Color.r, v.Color.g, v.Color.b, v.Color.a);
        Rlgl.TexCoord2f(v.Uv.x, v.Uv.y);
        Rlgl.Vertex2f(v.Position.x, height - v.Position.y);
    }

    private static void BeginScissor(Rect clip, float height)
    {
        int x = (int)MathF.Floor(clip.x);
        int top = (int)MathF.Floor(height - (clip.y + clip.height));
        int w = Math.Max(0, (int)MathF.Ceiling(clip.x + clip.width) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(height - clip.y) - top);
        Raylib.BeginScissorMode(x, top, w, h);
    }
}
