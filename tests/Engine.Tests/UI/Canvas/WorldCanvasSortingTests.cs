/*
 * Verifies that canvases placed in the world are sorted and drawn among sprites, while overlay
 * canvases stay with the UI pass. Sorting tests fill a RenderQueue for one camera and read the
 * item names in order. Drawing tests install a CanvasBackend, step a frame, and compare its call
 * log with the batches of the UI draw list. The backend's answer from DrawCanvas decides whether a
 * batch is marked as drawn in the world.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.UI;

public sealed class WorldCanvasSortingTests : EngineTest
{
    /// <summary>
    /// Stands in for a real renderer and logs camera, sprite and canvas calls by name. Draws sets
    /// the answer DrawCanvas gives; Records turns the log off for the allocation test, while
    /// Canvases keeps counting.
    /// </summary>
    private sealed class CanvasBackend : IRenderBackend
    {
        public readonly List<string> Calls = new();
        public bool Draws = true;
        public bool Records = true;
        public int Canvases;

        public void BeginFrame() { }
        public void BeginCamera(Camera camera)
        {
            // The check has to come before the string is built: Add would discard the text, but
            // only after it had been allocated. DrawSprite needs no such check because it passes
            // an existing name.
            if (Records) Add("camera " + camera.Name);
        }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Add(renderer.Name);
        public void DrawText(WorldText text, Matrix4x4 world) { }

        public bool DrawCanvas(UiDrawList list, UiCanvasBatch batch)
        {
            Canvases++;
            if (Records) Add($"canvas {batch.Canvas.Name} ({batch.CommandCount})");
            // False tells the render system that the canvas was not drawn, which leaves its batch
            // to the UI pass.
            return Draws;
        }

        private void Add(string call)
        {
            if (Records) Calls.Add(call);
        }

        public void EndCamera() { }
        public void EndFrame() { }
    }

    /// <summary>
    /// Runs before each test case, so the tests share a known screen size.
    /// </summary>
    public WorldCanvasSortingTests() => Screen.SetSize(400, 800);

    /// <summary>
    /// Makes a canvas of 100 x 100 units scaled by 0.01, hence one world unit wide. Its single
    /// image gives it one draw command, which is the "(1)" in the logged calls.
    /// </summary>
    private static Canvas WorldCanvas(string name, string layer, int order, Camera? camera = null,
        RenderMode mode = RenderMode.WorldSpace)
    {
        var canvas = new SceneObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.WorldCamera = camera;
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        canvas.Transform.Position = Vector3.Zero;
        canvas.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        RectScene.Child<Image>(canvas.Transform, name + " image");
        return canvas;
    }

    private static List<string> Items(RenderQueue queue)
    {
        var names = new List<string>();
        for (int i = 0; i < queue.ItemCount; i++)
        {
            var item = queue.ItemAt(i);
            // A queue item holds either a renderer or a canvas, so a missing renderer means that
            // Canvas is set.
            names.Add(item.Renderer?.Name ?? "canvas " + item.Canvas!.Name);
        }
        return names;
    }

    /// <summary>
    /// Order counts only within a layer: 100 on Background still lies under the ground, and -100 on
    /// UI still lies above the effect. On Character the label's order is compared with 0 for the
    /// animal and 10 for the player.
    /// </summary>
    public static TheoryData<string, int, string[]> Placements => new()
    {
        // A label over the animal but under the player.
        { "Character", 5, new[] { "ground", "animal", "canvas label", "player", "effect" } },
        // Same layer and order as the animal: creation order puts the later canvas on top.
        { "Character", 0, new[] { "ground", "animal", "canvas label", "player", "effect" } },
        { "Character", -1, new[] { "ground", "canvas label", "animal", "player", "effect" } },
        { "Background", 100, new[] { "canvas label", "ground", "animal", "player", "effect" } },
        { "UI", -100, new[] { "ground", "animal", "player", "effect", "canvas label" } },
        { "Undefined", 0, new[] { "canvas label", "ground", "animal", "player", "effect" } },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_canvases_sort_among_renderers_by_layer_then_order_then_creation(string layer, int order,
        string[] expected)
    {
        var camera = MakeCamera();
        MakeSprite("ground", "Ground");
        MakeSprite("animal", "Character");
        // Created between animal and player on purpose, since creation order settles the row where
        // label and animal tie.
        WorldCanvas("label", layer, order);
        MakeSprite("player", "Character", order: 10);
        MakeSprite("effect", "Effect");
        Host.Step();

        var queue = new RenderQueue();
        queue.Collect(camera);

        Assert.Equal(expected, Items(queue));
        // Count and the indexer cover the four sprites alone, while ItemCount also includes the
        // canvas. Code that walks the indexer therefore never meets an empty renderer.
        Assert.Equal(4, queue.Count);
        Assert.DoesNotContain(null, Enumerable.Range(0, queue.Count).Select(i => queue[i]));
    }

    [Fact]
    public void Each_camera_draws_only_its_own_canvases_and_overlays_are_left_to_the_ui_pass()
    {
        var backend = new CanvasBackend();
        RenderSystem.Current.Backend = backend;
        var main = MakeCamera("main");
        var minimap = MakeCamera("minimap", x: 100f);
        // The greater depth makes the minimap draw after the main camera, which fixes the order of
        // the log.
        minimap.Depth = 1f;
        MakeSprite("egg", "Object");
        WorldCanvas("price", "Object", 1);
        WorldCanvas("map label", "Default", 0, minimap).Transform.Position = new Vector3(100f, 0f, 0f);
        WorldCanvas("hud", "UI", 0, main, RenderMode.ScreenSpaceCamera);
        // Its camera is disabled, so this canvas must appear neither in the call log nor among the
        // batches drawn in the world.
        WorldCanvas("off camera", "UI", 0, new SceneObject("unused").AddComponent<Camera>(), RenderMode.ScreenSpaceCamera)
            .WorldCamera!.Enabled = false;
        var overlay = WorldCanvas("overlay", "Character", 0, null, RenderMode.ScreenSpaceOverlay);

        Host.Step();

        Assert.Equal(new[]
        {
            "camera main", "egg", "canvas price (1)", "canvas hud (1)",
            "camera minimap", "canvas map label (1)",
        }, backend.Calls);
        var list = UiSystem.Current.DrawList;
        var drawnInWorld = new List<string>();
        for (int b = 0; b < list.Batches.Length; b++)
            if (list.IsDrawnInWorld(b)) drawnInWorld.Add(list.Batches[b].Canvas.Name);
        // Batches follow sorting layer, not creation: the map label on Default comes before the
        // price on Object although it was made later. The overlay is absent here, yet the next
        // assertion finds its batch in the list.
        Assert.Equal(new[] { "map label", "price", "hud" }, drawnInWorld);
        Assert.Contains(list.Batches.ToArray(), b => b.Canvas == overlay && b.CommandCount == 1);
    }

    [Fact]
    public void A_backend_that_does_not_draw_canvases_leaves_them_to_the_ui_pass()
    {
        var backend = new CanvasBackend { Draws = false };
        RenderSystem.Current.Backend = backend;
        MakeCamera("main");
        WorldCanvas("price", "Object", 1);

        Host.Step();

        // The canvas is still offered to the backend; only the refusal keeps the batch unmarked.
        Assert.Contains("canvas price (1)", backend.Calls);
        Assert.False(UiSystem.Current.DrawList.IsDrawnInWorld(0));
    }

    [Fact]
    public void A_canvas_inside_a_sorting_group_sorts_with_the_group()
    {
        var camera = MakeCamera();
        var animal = new SceneObject("animal");
        var group = animal.AddComponent<SortingGroup>();
        group.SortingLayerName = "Character";
        MakeSprite("body", "Default", order: 3).Transform.SetParent(animal.Transform, false);
        WorldCanvas("name tag", "Default", 5).Transform.SetParent(animal.Transform, false);
        MakeSprite("behind", "Object", order: 50);
        MakeSprite("front", "Effect");
        Host.Step();

        var queue = new RenderQueue();
        queue.Collect(camera);

        // The group places both children on Character, above Object and below Effect, whatever
        // their own layer is. Their own orders, 3 and 5, then only rank them inside the group. On
        // Default by themselves they would come before "behind".
        Assert.Equal(new[] { "behind", "body", "canvas name tag", "front" }, Items(queue));
    }

    [Fact]
    public void Batches_split_the_draw_list_by_root_canvas()
    {
        MakeCamera();
        var world = WorldCanvas("world", "Default", 0);
        RectScene.Child<Image>(world.Transform, "second");
        WorldCanvas("overlay", "Default", 0, null, RenderMode.ScreenSpaceOverlay);

        Host.Step();

        var list = UiSystem.Current.DrawList;
        Assert.Equal(2, list.Batches.Length);
        // The batch starts at command 0 and spans the two images of the world canvas, so the
        // overlay's batch begins at command 2. Ranges follow one another without a gap.
        Assert.Equal(new UiCanvasBatch(world, 0, 2), list.Batches[0]);
        Assert.Equal(2, list.Batches[1].FirstCommand);
        Assert.Equal("second", list.CommandsOf(list.Batches[0])[1].Source.Name);
    }

    [Fact]
    public void Steady_frames_with_world_canvases_among_sprites_draw_without_allocating()
    {
        var backend = new CanvasBackend { Records = false };
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        for (int i = 0; i < 30; i++)
        {
            // The remainders spread the items over two layers, several orders and x from -2 to 2,
            // so canvases and sprites interleave with many ties for the sort to settle.
            MakeSprite("s" + i, i % 2 == 0 ? "Object" : "Character", i % 5, x: i % 5 - 2f);
            WorldCanvas("c" + i, "Character", i % 7).Transform.Position = new Vector3(i % 5 - 2f, 0f, 0f);
        }
        // Warm-up frames take the one-time allocations; the canvas count is then reset so that it
        // covers only the measured renders.
        Host.Step(3);
        backend.Canvases = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) UiSystem.Current.BuildDrawList();
        long built = GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < 10; i++) RenderSystem.Current.Render();
        // Taking off the built bytes leaves those of the render loop, so a failure shows which of
        // the two stages allocates.
        long drawn = GC.GetAllocatedBytesForCurrentThread() - before - built;

        Assert.Equal((0L, 0L), (built, drawn));
        // 30 canvases in 10 renders: proves that the canvases were really drawn and that zero
        // bytes does not come from an empty queue.
        Assert.Equal(300, backend.Canvases);
    }
}
