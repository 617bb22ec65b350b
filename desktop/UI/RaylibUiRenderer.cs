using EchoEngine;
using EchoZoo.Desktop.Rendering;
using Raylib_cs;

namespace EchoZoo.Desktop.UI;

/// <summary>
/// Draws the engine's UI draw list in the window, after the world: every command as textured triangles (glyphs
/// come from the engine's font atlas pages like any texture), with its scissor rectangle when clipped. The draw
/// list is in screen pixels with y up; the window has y down, so every y is flipped here. Entry points:
/// <see cref="Draw"/>, once per frame between the world's drawing and the end of the frame, draws every canvas the
/// world's cameras did not already draw; <see cref="DrawBatch"/> draws one canvas among a camera's renderers.
/// </summary>
internal sealed class RaylibUiRenderer
{
    private readonly GpuTextureCache _textures;

    /// <summary>A renderer drawing with the window's one cache of GPU textures, shared with the world's drawing.</summary>
    public RaylibUiRenderer(GpuTextureCache textures) => _textures = textures;

    /// <summary>
    /// Draws the canvases of <paramref name="list"/> that were not drawn among the world's renderers (overlays,
    /// and world canvases of a backend that leaves them) over what is on screen.
    /// </summary>
    public void Draw(UiDrawList list)
    {
        var batches = list.Batches;
        for (int b = 0; b < batches.Length; b++)
        {
            if (list.IsDrawnInWorld(b)) continue;
            var commands = list.CommandsOf(batches[b]);
            if (commands.Length > 0) DrawCommands(list, commands, list.DrawOrderOf(batches[b]), Screen.Height, null, false);
        }
    }

    /// <summary>
    /// Draws one canvas's commands now, into the current target of <paramref name="targetHeight"/> pixels (the
    /// commands are in that target's pixels, y up), kept inside <paramref name="area"/> (the camera's pixels) when
    /// given. <paramref name="offscreen"/>: the target is a render texture drawn with rows top first.
    /// </summary>
    public void DrawBatch(UiDrawList list, in UiCanvasBatch batch, float targetHeight, Rect? area, bool offscreen)
    {
        var commands = list.CommandsOf(batch);
        if (commands.Length > 0) DrawCommands(list, commands, list.DrawOrderOf(batch), targetHeight, area, offscreen);
    }

    private void DrawCommands(UiDrawList list, ReadOnlySpan<UiDrawCommand> commands, ReadOnlySpan<int> order,
        float height, Rect? area, bool offscreen)
    {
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
                var command = commands[order[c]];
                // A command's clip, within the camera's area when there is one.
                bool clipped = command.Clipped || area.HasValue;
                var clip = command.Clipped
                    ? area is { } a ? Intersect(command.ClipRect, a) : command.ClipRect
                    : area.GetValueOrDefault();
                if (clipped != scissor || (clipped && clip != current))
                {
                    if (scissor) EndScissor(offscreen);
                    scissor = clipped;
                    current = clip;
                    if (scissor) BeginScissor(current, height, offscreen);
                }
                uint texture = command.Texture is { } t ? _textures.Get(t).Id : white;
                // A texture without pixels or a GPU copy was logged; drawn with no texture it would be a blank box.
                if (texture == 0) continue;
                DrawTriangles(vertices, indices.Slice(command.FirstIndex, command.IndexCount), texture, height);
            }
        }
        finally
        {
            if (scissor) EndScissor(offscreen);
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

    // Into a render texture the rows are already top first: the window-style rectangle is the framebuffer's, and the
    // library's scissor helper (which measures from the framebuffer's bottom) would flip it.
    private static void BeginScissor(Rect clip, float height, bool offscreen)
    {
        int x = (int)MathF.Floor(clip.x);
        int top = (int)MathF.Floor(height - (clip.y + clip.height));
        int w = Math.Max(0, (int)MathF.Ceiling(clip.x + clip.width) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(height - clip.y) - top);
        if (!offscreen)
        {
            Raylib.BeginScissorMode(x, top, w, h);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, top, w, h);
    }

    private static void EndScissor(bool offscreen)
    {
        if (!offscreen)
        {
            Raylib.EndScissorMode();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        float x1 = MathF.Min(a.x + a.width, b.x + b.width), y1 = MathF.Min(a.y + a.height, b.y + b.height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
