/*
 * Covers mesh data and its checks, the drawing order of meshes and dimmers among sprites, and the
 * shape of the dimmer's hole. Quad supplies the mesh for most of the mesh tests, and MeshBackend
 * records draw calls while Host steps a frame. The dimmer tests need no frame: they set properties
 * and ask AlphaAt or HoleOn directly, first with a fixed rect and then with a hole that follows a
 * renderer.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class MeshAndDimmerTests : EngineTest
{
    /// <summary>
    /// Four shared corners make two triangles, hence 4 vertices and 6 indices. The sides are
    /// uneven, 4 by 3 and off centre, so that swapped axes or a wrong corner would show in the
    /// bounds.
    /// </summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(-1f, -1f, 0f), new(-1f, 2f, 0f), new(3f, 2f, 0f), new(3f, -1f, 0f)]);
        mesh.SetUVs([new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        return mesh;
    }

    [Fact]
    public void A_mesh_keeps_its_data_checks_it_and_bounds_its_vertices()
    {
        var mesh = Quad();
        Assert.Equal((4, 6), (mesh.VertexCount, mesh.IndexCount));
        Assert.Equal(new Vector3(-1f, -1f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3f, 2f, 0f), mesh.Bounds.Max);
        // No colours have been set yet, and a vertex without one reads as opaque white.
        Assert.Equal(new Color32(255, 255, 255, 255), mesh.ColorAt(2));
        Assert.Equal(new Vector2(1f, 1f), mesh.UvAt(2));

        // Indices must come in threes, each must name an existing vertex (0 to 3 here), and
        // colours must match the vertex count.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.SetColors(new Color32[3]));
        mesh.SetColors(new[] { Color.Red, Color.Green, Color.Blue, Color.White });
        Assert.Equal(new Color32(0, 255, 0, 255), mesh.ColorAt(1));

        // Kept to show that changing the vertices raises the version; the test asks only for an
        // increase, not for a certain step.
        int version = mesh.Version;
        // Fewer vertices: triangles naming the lost ones, and per-vertex data of the old length, go.
        mesh.SetVertices([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)]);
        Assert.Equal((0, 0, 0), (mesh.IndexCount, mesh.ColorSpan.Length, mesh.UvSpan.Length));
        Assert.True(mesh.Version > version);
        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Rebuilding_a_mesh_of_the_same_size_allocates_nothing()
    {
        var mesh = Quad();
        // Stack memory keeps the test's own input out of the heap count below.
        Span<Vector3> vertices = stackalloc Vector3[4];
        Span<int> triangles = stackalloc int[] { 0, 1, 2, 2, 3, 0 };
        // Read after the mesh was first filled, so the buffers made then do not count; only the
        // ten rebuilds do.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            for (int i = 0; i < 4; i++) vertices[i] = new Vector3(i, frame, 0f);
            mesh.SetVertices(vertices);
            mesh.SetTriangles(triangles);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Records only the sprite, mesh and dimmer draws and ignores frame and camera calls, so the
    /// expected list shows nothing but their order.
    /// </summary>
    private sealed class MeshBackend : IRenderBackend
    {
        public readonly List<string> Calls = new();
        public void BeginFrame() { }
        public void BeginCamera(Camera camera) { }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Calls.Add("sprite " + renderer.Name);
        public void DrawText(WorldText text, Matrix4x4 world) { }
        /// <summary>
        /// The position is taken from the matrix passed in, which proves that the object's
        /// transform reaches the backend.
        /// </summary>
        public void DrawMesh(MeshRenderer renderer, Matrix4x4 world) => Calls.Add($"mesh {renderer.Name} at {world.GetPosition()}");
        public void DrawHoleDimmer(HoleDimmer dimmer) => Calls.Add("dimmer " + dimmer.Name);
        public void EndCamera() { }
        public void EndFrame() { }
    }

    [Fact]
    public void Mesh_renderers_and_dimmers_sort_and_draw_like_other_renderers()
    {
        var backend = new MeshBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        var ring = new SceneObject("ring");
        ring.Transform.Position = new Vector3(1f, 0f, 0f);
        var meshRenderer = ring.AddComponent<MeshRenderer>();
        meshRenderer.Mesh = Quad();
        meshRenderer.SortingOrder = 2;
        MakeSprite("pet", order: 1);
        var dimmer = new SceneObject("dim").AddComponent<HoleDimmer>();
        // The dimmer gets no sorting order of its own, so coming after the mesh with order 2 shows
        // that the layer counts before the order.
        dimmer.SortingLayerName = "UI";
        // A mesh without vertices must cause no draw call, which is why "empty" is missing from
        // the expected list.
        new SceneObject("empty").AddComponent<MeshRenderer>().Mesh = new Mesh();

        Host.Step();

        Assert.Equal(new[] { "sprite pet", "mesh ring at (1.00, 0.00, 0.00)", "dimmer dim" }, backend.Calls);
        // Renderer bounds are in world space: the mesh's lowest x of -1 moves by the ring's 1 to
        // 0.
        Assert.Equal(new Vector3(0f, -1f, 0f), meshRenderer.Bounds.Min);
    }

    public static TheoryData<float, float, float, float, float> AlphaCases => new()
    {
        // Point x, y; smoothness; corner radius; expected alpha (hole 100..200 × 100..150, cover alpha 0.8).
        { 150f, 125f, 20f, 0f, 0f },         // inside
        { 100f, 125f, 20f, 0f, 0f },         // on the edge
        { 90f, 125f, 20f, 0f, 0.4f },        // half way through the soft edge: 3t² - 2t³ at 0.5 is 0.5
        { 95f, 125f, 20f, 0f, 0.8f * 0.15625f }, // a quarter through
        { 120f, 170f, 20f, 0f, 0.8f },       // past the soft edge
        { 0f, 0f, 20f, 0f, 0.8f },
        { 100.5f, 125f, 0f, 0f, 0f },        // hard edge
        { 99.5f, 125f, 0f, 0f, 0.8f },
        { 101f, 101f, 0f, 0f, 0f },          // square corner: inside
        { 101f, 101f, 0f, 20f, 0.8f },       // rounded corner: outside the arc
        { 106f, 106f, 0f, 20f, 0f },
    };

    [Theory]
    [MemberData(nameof(AlphaCases))]
    public void The_dimmer_alpha_is_clear_in_the_hole_and_fades_in_over_the_smoothness(float x, float y,
        float smoothness, float radius, float expected)
    {
        MakeCamera();
        var dimmer = new SceneObject("dim").AddComponent<HoleDimmer>();
        dimmer.Color = new Color(0f, 0f, 0f, 0.8f);
        dimmer.HoleRect = new Rect(100f, 100f, 100f, 50f);
        dimmer.Smoothness = smoothness;
        dimmer.CornerRadius = radius;
        // A quarter of the way out, t = 5 / 20 = 0.25 gives 3 × 0.0625 - 2 × 0.015625 = 0.15625.
        // With radius 20 the corner arc is centred on (120, 120): (101, 101) lies 26.9 away and is
        // covered, (106, 106) lies 19.8 away and stays clear.
        Assert.Equal(expected, dimmer.AlphaAt(new Vector2(x, y)), 4);
    }

    [Fact]
    public void The_hole_follows_a_target_renderer_on_screen()
    {
        Screen.SetSize(500, 500);
        MakeCamera();
        var target = MakeSprite("button", x: 1f, y: 2f);
        var dimmer = new SceneObject("dim").AddComponent<HoleDimmer>();
        dimmer.Target = target;
        dimmer.Padding = 5f;
        // 50 px per unit; the unit sprite at (1, 2) spans 275..325 × 325..375 on screen.
        var hole = dimmer.HoleOn(Camera.Main);
        // Padding widens the hole on each side: 275 - 5 = 270, 325 - 5 = 320, and 50 + 2 × 5 = 60.
        // Rounding removes float noise before the exact comparison.
        Assert.Equal((270f, 320f, 60f, 60f), (MathF.Round(hole.x, 3), MathF.Round(hole.y, 3), MathF.Round(hole.width, 3),
            MathF.Round(hole.height, 3)));
        Assert.Equal(0f, dimmer.AlphaAt(new Vector2(300f, 350f)));
        target.Transform.Position = new Vector3(-4f, -4f, 0f);
        // The sprite now spans 25 to 75 pixels on both axes. The old spot is far outside the hole
        // and gets the full cover alpha, so the hole must be worked out anew from the target's
        // position.
        Assert.Equal(dimmer.Color.a, dimmer.AlphaAt(new Vector2(300f, 350f)));
        EngineObject.DestroyImmediate(target.SceneObject);
        // A destroyed target reads as null, and the hole falls back to the fixed HoleRect.
        Assert.Null(dimmer.Target);
        Assert.Equal(dimmer.HoleRect, dimmer.HoleOn(Camera.Main));
    }
}
