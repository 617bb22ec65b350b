using EchoEngine;
using Raylib_cs;
using Mesh = EchoEngine.Mesh;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="MeshRenderer"/> as textured triangles through the native batcher. Each triangle goes as a
/// quad with its last corner repeated: the batcher keeps a texture across quads but drops it when the drawing mode
/// changes. Every triangle is sent with the winding culling keeps, so both faces of a mesh show.
/// </summary>
internal static class MeshDrawing
{
    // Triangles per batch check; the batcher flushes when a run would not fit.
    private const int Chunk = 512;

    public static void Draw(MeshRenderer renderer, in Matrix4x4 world, in CameraToWindow view,
        uint texture, bool flippedTarget)
    {
        var mesh = renderer.Mesh;
        if (mesh is null) return;
        var map = WindowAffine.Of(world, view);
        var tint = renderer.Tinted(renderer.Color);
        var positions = mesh.VertexSpan;
        var indices = mesh.TriangleSpan;
        // On the window a front face turns clockwise in pixels (y down); into a flipped target, the other way.
        float keep = flippedTarget ? 1f : -1f;
        for (int start = 0; start < indices.Length; start += Chunk * 3)
        {
            int end = Math.Min(indices.Length, start + Chunk * 3);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i + 2 < end; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                var pa = map.Apply(positions[a].x, positions[a].y);
                var pb = map.Apply(positions[b].x, positions[b].y);
                var pc = map.Apply(positions[c].x, positions[c].y);
                float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
                if (cross * keep < 0f)
                {
                    (b, c) = (c, b);
                    (pb, pc) = (pc, pb);
                }
                Vertex(mesh, a, pa, tint);
                Vertex(mesh, b, pb, tint);
                Vertex(mesh, c, pc, tint);
                Vertex(mesh, c, pc, tint);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Mesh mesh, int index, System.Numerics.Vector2 at, EchoEngine.Color tint)
    {
        var color = mesh.ColorAt(index);
        var uv = mesh.UvAt(index);
        Rlgl.Color4ub(Scale(color.r, tint.r), Scale(color.g, tint.g), Scale(color.b, tint.b), Scale(color.a, tint.a));
        // Mesh coordinates have v up from the bottom row; the GPU copy has row 0 at the top.
        Rlgl.TexCoord2f(uv.x, 1f - uv.y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static byte Scale(byte channel, float factor) =>
        (byte)Math.Clamp((int)MathF.Round(channel * factor), 0, 255);
}
