using EchoEngine;
using Mesh = EchoEngine.Mesh;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="MeshRenderer"/> as textured triangles through the <see cref="VertexBatch"/>: the corners are
/// placed and tinted once each, and the triangles go as indices. Every triangle is sent with the winding culling
/// keeps, so both faces of a mesh show.
/// </summary>
internal static class MeshDrawing
{
    // Corners per part of a mesh too big for 16-bit indices; a whole number of triangles.
    private const int PartCorners = 3 * 21_000;

    public static void Draw(VertexBatch batch, MeshRenderer renderer, in Matrix4x4 world, in CameraToWindow view,
        in GpuPicture picture, bool flippedTarget)
    {
        var mesh = renderer.Mesh;
        if (mesh is null) return;
        var map = WindowAffine.Of(world, view);
        var tint = renderer.Tinted(renderer.Color);
        var positions = mesh.VertexSpan;
        var indices = mesh.TriangleSpan;
        int triangles = indices.Length / 3 * 3;
        if (triangles == 0) return;
        // On the window a front face turns clockwise in pixels (y down); into a flipped target, the other way.
        float keep = flippedTarget ? 1f : -1f;
        if (positions.Length <= PartCorners)
        {
            int first = batch.Reserve(picture.Id, positions.Length, triangles);
            for (int v = 0; v < positions.Length; v++) batch.VertexAt(first + v) = Corner(mesh, map, v, tint, picture);
            for (int i = 0; i < triangles; i += 3)
                AddTriangle(batch, first, first, indices[i], indices[i + 1], indices[i + 2], keep);
            return;
        }
        // Each triangle brings its own corners.
        for (int start = 0; start < triangles; start += PartCorners)
        {
            int count = Math.Min(PartCorners, triangles - start);
            int first = batch.Reserve(picture.Id, count, count);
            for (int k = 0; k < count; k++) batch.VertexAt(first + k) = Corner(mesh, map, indices[start + k], tint, picture);
            for (int k = 0; k < count; k += 3) AddTriangle(batch, first, first, k, k + 1, k + 2, keep);
        }
    }

    private static void AddTriangle(VertexBatch batch, int first, int placed, int a, int b, int c, float keep)
    {
        ref var pa = ref batch.VertexAt(placed + a);
        ref var pb = ref batch.VertexAt(placed + b);
        ref var pc = ref batch.VertexAt(placed + c);
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross * keep < 0f) (b, c) = (c, b);
        batch.AddIndex(first, a);
        batch.AddIndex(first, b);
        batch.AddIndex(first, c);
    }

    /// <summary>Whether every texture coordinate of the mesh is within the texture (0..1).</summary>
    public static bool StaysInside(Mesh mesh)
    {
        int count = mesh.VertexSpan.Length;
        for (int v = 0; v < count; v++)
        {
            var uv = mesh.UvAt(v);
            if (!TextureEdges.Inside(uv.x) || !TextureEdges.Inside(uv.y)) return false;
        }
        return true;
    }

    private static BatchVertex Corner(Mesh mesh, in WindowAffine map, int index, EchoEngine.Color tint,
        in GpuPicture picture)
    {
        var p = mesh.VertexSpan[index];
        var at = map.Apply(p.x, p.y);
        var color = mesh.ColorAt(index);
        var uv = mesh.UvAt(index);
        // Mesh coordinates have v up from the bottom row; the GPU copy has row 0 at the top.
        return new BatchVertex(at.X, at.Y, picture.U(uv.x), picture.V(1f - uv.y),
            BatchVertex.Pack(Scale(color.r, tint.r), Scale(color.g, tint.g), Scale(color.b, tint.b), Scale(color.a, tint.a)));
    }

    private static byte Scale(byte channel, float factor) =>
        (byte)Math.Clamp((int)MathF.Round(channel * factor), 0, 255);
}
