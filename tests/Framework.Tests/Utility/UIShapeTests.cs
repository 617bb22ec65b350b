/*
 * Checks the ring mesh that UIShape builds and the limits its setters apply. Shape() supplies a
 * square component whose width sets the outer radius; tests then adjust it through the setters and
 * read the stored values or the generated mesh.
 */
using EchoEngine;

namespace Framework.Tests.Utility;

public sealed class UIShapeTests : Support.FrameworkTest
{
    private static UIShape Shape(float width = 100f)
    {
        var shape = new SceneObject("Ring").AddComponent<UIShape>();
        shape.RectTransform.SizeDelta = new Vector2(width, width);
        return shape;
    }

    /// <summary>
    /// With n drawn segments the mesh has 2(n + 1) vertices and 2n triangles. Half of 6 segments
    /// draws 3, giving 8 and 6; an empty fill keeps one vertex pair.
    /// </summary>
    [Theory]
    [InlineData(6, 1f, 14, 12)]
    [InlineData(6, 0.5f, 8, 6)]
    [InlineData(6, 0f, 2, 0)]
    [InlineData(3, 1f, 8, 6)]
    [InlineData(100, 0.01f, 4, 2)]
    public void VertexAndTriangleCounts(int segments, float fill, int vertices, int triangles)
    {
        var shape = Shape();
        shape.SetSegments(segments);
        shape.SetFillPercent(fill);
        var mesh = shape.GetMesh(1f);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles * 3, mesh.IndexCount);
    }

    [Fact]
    public void FullHexagon_IsAClosedRingOfOuterAndInnerRadius()
    {
        var mesh = Shape().GetMesh(1f);
        var v = mesh.Vertices;
        // Vertices come in pairs, outer then inner, so the loop steps by two.
        for (int i = 0; i < v.Length; i += 2)
        {
            Assert.Equal(50f, v[i].Position.Magnitude, 3);
            Assert.Equal(45f, v[i + 1].Position.Magnitude, 3);
        }
        // The seventh pair repeats the first position to close the ring, instead of reusing its
        // indices.
        Assert.Equal(v[0].Position.x, v[12].Position.x, 3);
        Assert.Equal(v[0].Position.y, v[12].Position.y, 3);
        Assert.Equal(0.5f, v[0].Uv.x, 3);
        Assert.Equal(new[] { 0, 1, 3, 0, 3, 2 }, mesh.Indices[..6].ToArray());
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    [InlineData(500, 100)]
    public void SetSegments_StaysWithinThreeToAHundred(int requested, int stored)
    {
        var shape = Shape();
        shape.SetSegments(requested);
        Assert.Equal(stored, shape.Segments);
    }

    [Fact]
    public void Setters_ClampTheirValues()
    {
        var shape = Shape();
        shape.SetFillPercent(1.5f);
        shape.SetThickness(-2f);
        shape.SetRotation(370f);
        // Fill and thickness stop at their bounds, but rotation wraps: 370 becomes 10.
        Assert.Equal((1f, 0f, 10f), (shape.FillPercent, shape.Thickness, shape.RotationAngle));
    }
}
