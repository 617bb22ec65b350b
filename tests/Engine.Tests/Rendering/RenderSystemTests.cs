/*
 * Checks how RenderSystem turns a scene into backend calls: a frame bracket around one bracket per
 * enabled camera, with that camera's sorted renderers inside. Most tests install a backend on
 * RenderSystem.Current and trigger drawing with Host.Step, or with Render where allocations are
 * measured. RecordingBackend serves to compare the sequence, CountingBackend to count without
 * allocating. The last test needs no frame and reads renderer bounds directly.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class RenderSystemTests : EngineTest
{
    [Fact]
    public void Each_frame_feeds_the_backend_cameras_by_depth_with_their_sorted_renderers()
    {
        var backend = new RecordingBackend();
        RenderSystem.Current.Backend = backend;
        // Created before "world" but given a greater depth, so the expected sequence shows that
        // depth decides and not creation.
        var overlay = MakeCamera("overlay");
        overlay.Depth = 1f;
        overlay.CullingMask = 1 << Layers.UI;
        var world = MakeCamera("world");
        world.CullingMask = ~(1 << Layers.UI);
        MakeCamera("off").Enabled = false;

        MakeSprite("front", "Character", x: 1f);
        MakeSprite("back", "Background", x: -1f);
        // Two different layers are at work: the object layer decides which camera sees the sprite,
        // the sorting layer only its place in the order. The title below has just the sorting
        // layer set to UI and so is drawn by the world camera.
        MakeSprite("badge", "UI").SceneObject.Layer = Layers.UI;
        var title = new SceneObject("title").AddComponent<WorldText>();
        title.Text = "Echo Zoo";
        title.SortingLayerName = "UI";

        Host.Step();

        Assert.Equal(new[]
        {
            "frame",
            "camera world", "sprite back", "sprite front", "text Echo Zoo", "end camera",
            "camera overlay", "sprite badge", "end camera",
            "end frame",
        }, backend.Calls);
        // The first matrix belongs to "back" at x = -1, which was created after "front" but sorts
        // before it.
        Assert.Equal(new Vector3(-1f, 0f, 0f), backend.Worlds[0].GetPosition());
        Assert.Equal(1, RenderSystem.Current.FramesDrawn);
    }

    [Fact]
    public void Without_a_backend_nothing_is_drawn_and_without_a_camera_only_the_frame_brackets_go_out()
    {
        MakeCamera();
        MakeSprite("s");
        // Frames without a backend do not count as drawn, however many are stepped.
        Host.Step(3);
        Assert.Equal(0, RenderSystem.Current.FramesDrawn);

        EngineObject.DestroyImmediate(Camera.Main!.SceneObject);
        var backend = new RecordingBackend();
        RenderSystem.Current.Backend = backend;
        Host.Step();
        Assert.Equal(new[] { "frame", "end frame" }, backend.Calls);
    }

    /// <summary>
    /// Fails inside Submit. Its bounds are a unit box around the object, which puts it in the
    /// camera's view so that drawing is reached at all.
    /// </summary>
    private sealed class Exploding : Renderer
    {
        public override Bounds Bounds => new(Transform.Position, Vector3.One);

        protected override void Submit(IRenderBackend backend) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_renderer_is_logged_and_the_rest_still_draw()
    {
        var backend = new RecordingBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera("cam");
        new SceneObject("bad").AddComponent<Exploding>();
        // Order 1 places the sprite behind the failing renderer, so its line shows that the loop
        // carried on; "end frame" shows that the brackets were still closed.
        MakeSprite("good", order: 1);
        using var capture = Log.Capture();
        Host.Step();
        Assert.Contains("sprite good", backend.Calls);
        Assert.Equal("end frame", backend.Calls[^1]);
        Assert.True(capture.Contains(LogLevel.Exception, "boom"));
    }

    /// <summary>
    /// Keeps plain counters, since building strings as RecordingBackend does would itself allocate
    /// and spoil the measurement.
    /// </summary>
    private sealed class CountingBackend : IRenderBackend
    {
        public int Sprites;
        public int Texts;

        public void BeginFrame() { }
        public void BeginCamera(Camera camera) { }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Sprites++;
        public void DrawText(WorldText text, Matrix4x4 world) => Texts++;
        public void EndCamera() { }
        public void EndFrame() { }
    }

    [Fact]
    public void Drawing_a_steady_scene_allocates_nothing()
    {
        var backend = new CountingBackend();
        var system = RenderSystem.Current;
        system.Backend = backend;
        MakeCamera("a");
        MakeCamera("b").Depth = -1f;
        // Mixed layers and orders give the queue real sorting work, while x stays within -2 to 2
        // so that both cameras see all 100 sprites.
        for (int i = 0; i < 100; i++) MakeSprite("s" + i, i % 2 == 0 ? "Object" : "Character", i % 7, x: i % 5 - 2f);
        new SceneObject("label").AddComponent<WorldText>().Text = "hello";
        // Two renders outside the measurement let buffers grow and first-use work happen; they
        // still add to the sprite count.
        system.Render();
        system.Render();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            system.Render();
            // Looking up the main camera is measured as well and must not allocate either.
            _ = Camera.Main;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2 warm-up and 10 measured renders, each with 2 cameras and 100 sprites, make 2400.
        Assert.Equal(12 * 2 * 100, backend.Sprites);
    }

    /// <summary>
    /// With the pivot in the lower left corner, the 1 by 1 sprite scaled by (2, 3) reaches from (1,
    /// 2) to (3, 5). FlipX mirrors it about the pivot, not its middle, so x then runs from -1 to 1.
    /// </summary>
    [Fact]
    public void Sprite_and_text_bounds_follow_pivot_flip_and_scale()
    {
        var obj = new SceneObject("pet");
        obj.Transform.Position = new Vector3(1f, 2f, 0f);
        obj.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UnitSprite(new Vector2(0f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 0f), renderer.Bounds.Min);
        Assert.Equal(new Vector3(3f, 5f, 0f), renderer.Bounds.Max);
        renderer.FlipX = true;
        Assert.Equal(new Vector3(-1f, 2f, 0f), renderer.Bounds.Min);

        var text = new SceneObject("label").AddComponent<WorldText>();
        text.Text = "ab\nabcd";
        text.FontSize = 0.5f;
        // The longest line sets the width: 4 characters × 0.5 font size × 0.6 = 1.2. Two lines of
        // 0.5 give a height of 1, and the block is centred on its object.
        Assert.Equal(new Vector3(4 * 0.5f * 0.6f, 1f, 0f), text.Bounds.Size);
        Assert.Equal(Vector3.Zero, text.Bounds.Center);
    }
}
