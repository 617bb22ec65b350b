using EchoEngine;
using EchoZoo.Desktop.Rendering;
using Raylib_cs;

namespace EchoZoo.Desktop.UI;

/// <summary>
/// Draws the engine's UI draw list in the window, after the world: every command as textured triangles handed to the GPU in bulk (glyphs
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
        var white = GpuPicture.White();

        // UI meshes use either winding; the batch draws without culling, so they join what the world left in it.
        var batch = VertexBatch.Shared;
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
                    batch.Flush();
                    if (scissor) EndScissor(offscreen);
                    scissor = clipped;
                    current = clip;
                    if (scissor) BeginScissor(current, height, offscreen);
                }
                DrawTriangles(batch, vertices, indices.Slice(command.FirstIndex, command.IndexCount), command.Texture,
                    white, height);
            }
        }
        finally
        {
            if (scissor)
            {
                batch.Flush();
                EndScissor(offscreen);
            }
        }
    }

    // A command's triangles index a run of the list's corners: that run goes to the batch once, y turned over,
    // with the indices moved to it and the texture coordinates to the picture's place. A run too long for 16-bit
    // indices goes triangle by triangle.
    private void DrawTriangles(VertexBatch batch, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices,
        EchoEngine.Texture2D? texture, in GpuPicture white, float height)
    {
        int count = indices.Length / 3 * 3;
        if (count == 0) return;
        int low = int.MaxValue, high = -1;
        for (int i = 0; i < count; i++)
        {
            int index = indices[i];
            if (index < low) low = index;
            if (index > high) high = index;
        }
        if (low < 0 || high >= vertices.Length) return;
        var picture = texture is null ? white
            : StaysInside(vertices[low..(high + 1)]) ? _textures.Get(texture) : _textures.GetAlone(texture);
        // A texture without pixels or a GPU copy was logged; drawn with no texture it would be a blank box.
        if (picture.Id == 0) return;
        uint id = picture.Id;
        if (high - low < 65_536)
        {
            int first = batch.Reserve(id, high - low + 1, count);
            for (int v = low; v <= high; v++) batch.VertexAt(first + v - low) = Corner(vertices[v], height, picture);
            for (int i = 0; i < count; i++) batch.AddIndex(first, indices[i] - low);
            return;
        }
        for (int i = 0; i < count; i += 3)
        {
            int first = batch.Reserve(id, 3, 3);
            for (int k = 0; k < 3; k++)
            {
                batch.VertexAt(first + k) = Corner(vertices[indices[i + k]], height, picture);
                batch.AddIndex(first, k);
            }
        }
    }

    private static bool StaysInside(ReadOnlySpan<UiVertex> vertices)
    {
        foreach (ref readonly var v in vertices)
            if (!TextureEdges.Inside(v.Uv.x) || !TextureEdges.Inside(v.Uv.y)) return false;
        return true;
    }

    private static BatchVertex Corner(in UiVertex v, float height, in GpuPicture picture) =>
        new(v.Position.x, height - v.Position.y, picture.U(v.Uv.x), picture.V(v.Uv.y),
            BatchVertex.Pack(v.Color.r, v.Color.g, v.Color.b, v.Color.a));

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
