/*
 * Checks what a backend receives when it implements the packed overload of DrawSprite. Each test
 * installs a PackedBackend on RenderSystem.Current, builds a small scene and calls Host.Step to
 * run a frame, then reads back what the backend noted. Calls holds one line per draw in arrival
 * order and starts empty at each BeginFrame, while Packed keeps its entries across frames until a
 * test clears it. OutlinedSprite and TintedSprite separate a subclass that overrides Submit, which
 * draws by itself, from one that does not, which is still packed.
 */
using EchoEngine;
using Engine.Tests.Support;
using Engine.Tests.UI;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

/// <summary>
/// Plain sprite renderers reach the backend packed, as captured while collecting; everything else keeps its own
/// drawing, at the same places in the same order.
/// </summary>
public sealed class PackedSpriteTests : EngineTest
{
    /// <summary>
    /// The prefix of each line in Calls tells which route a draw took: "packed" for the
    /// PackedSprite overload, "sprite" for the one that takes a renderer and a matrix.
    /// </summary>
    private sealed class PackedBackend : IRenderBackend
    {
        public readonly List<string> Calls = new();
        public readonly List<PackedSprite> Packed = new();
        /// <summary>
        /// Name of the renderer whose packed draw throws; while it is null no named renderer
        /// matches.
        /// </summary>
        public string? ThrowFor;

        public void BeginFrame() => Calls.Clear();
        public void BeginCamera(Camera camera) { }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Calls.Add("sprite " + renderer.Name);

        public void DrawSprite(in PackedSprite sprite)
        {
            // Throws before anything is noted, so a failed sprite leaves no trace in Calls or
            // Packed.
            if (sprite.Renderer.Name == ThrowFor) throw new InvalidOperationException("bad quad");
            Calls.Add("packed " + sprite.Renderer.Name);
            Packed.Add(sprite);
        }

        public void DrawText(WorldText text, Matrix4x4 world) => Calls.Add("text " + text.Text);

        public bool DrawCanvas(UiDrawList list, UiCanvasBatch batch)
        {
            Calls.Add("canvas " + batch.Canvas.Name);
            return true;
        }

        public void EndCamera() { }
        public void EndFrame() { }
    }

    /// <summary>
    /// Overrides Submit and draws twice, so it must show up as two adjacent "sprite" lines and no
    /// "packed" one.
    /// </summary>
    private sealed class OutlinedSprite : SpriteRenderer
    {
        protected override void Submit(IRenderBackend backend)
        {
            backend.DrawSprite(this, Transform.LocalToWorldMatrix);
            backend.DrawSprite(this, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>
    /// Adds nothing to SpriteRenderer: deriving alone must not cost a renderer its packed route.
    /// </summary>
    private sealed class TintedSprite : SpriteRenderer
    {
    }

    [Fact]
    public void Packed_sprites_keep_their_places_among_groups_canvases_texts_and_renderers_that_draw_their_own_way()
    {
        Screen.SetSize(400, 800);
        var backend = new PackedBackend();
        RenderSystem.Current.Backend = backend;
        var camera = MakeCamera();
        MakeSprite("back", order: -5);
        // The group's order 2 places both children between the outlined sprite (1) and the canvas
        // (3). Their own orders, 9 and -9, count only against each other; ungrouped, -9 would come
        // before "back" at -5.
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        group.SortingOrder = 2;
        var inner = MakeSprite("in group top", order: 9);
        inner.Transform.SetParent(group.Transform);
        var under = MakeSprite("in group under", order: -9);
        under.Transform.SetParent(group.Transform);
        var outlined = new SceneObject("outlined").AddComponent<OutlinedSprite>();
        outlined.Sprite = UnitSprite();
        outlined.SortingOrder = 1;
        var derived = new SceneObject("derived").AddComponent<TintedSprite>();
        derived.Sprite = UnitSprite();
        derived.SortingOrder = 5;
        var label = new SceneObject("label").AddComponent<WorldText>();
        label.Text = "hi";
        label.SortingOrder = 6;
        var canvas = new SceneObject("board", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = 3;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        // 100 units scaled by 0.01 make the board 1 by 1 in world units, the size of the unit
        // sprites around it.
        canvas.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        RectScene.Child<Image>(canvas.Transform, "board image");
        MakeSprite("front", order: 10);

        Host.Step();

        Assert.Equal(new[]
        {
            "packed back", "sprite outlined", "sprite outlined", "packed in group under", "packed in group top",
            "canvas board", "packed derived", "text hi", "packed front",
        }, backend.Calls);
    }

    [Fact]
    public void What_is_packed_is_the_renderer_as_it_stands_each_frame()
    {
        // The first step draws the sprite with its starting values, so data kept from that frame
        // would show up in the second one, after all of it has changed.
        var backend = new PackedBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        var parent = new SceneObject("parent").Transform;
        var sprite = MakeSprite("s");
        sprite.Transform.SetParent(parent);
        var material = new Material();
        Host.Step();

        // A mirrored, uneven scale and a rotation on the parent give the world matrix axes that
        // the sprite's own transform could not account for.
        parent.LocalScale = new Vector3(-2f, 0.5f, 1f);
        parent.Rotation = Quaternion.Euler(0f, 0f, 30f);
        sprite.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var other = UnitSprite(new Vector2(0f, 1f));
        sprite.Sprite = other;
        sprite.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        material.Color = new Color(0.5f, 1f, 1f, 1f);
        sprite.SharedMaterial = material;
        sprite.FlipX = true;
        // BeginFrame empties only Calls; without this the first frame's entry would remain and
        // Assert.Single would fail.
        backend.Packed.Clear();
        Host.Step();

        var packed = Assert.Single(backend.Packed);
        var world = sprite.Transform.LocalToWorldMatrix;
        Assert.Same(sprite, packed.Renderer);
        Assert.Same(other, packed.Sprite);
        // Origin is the matrix's translation column and the axes are its first two columns. The
        // pivot of (0, 1) does not shift Origin, and FlipX does not negate AxisX but travels as a
        // flag of its own.
        Assert.Equal(new Vector3(world.m03, world.m13, world.m23), packed.Origin);
        Assert.Equal(new Vector3(world.m00, world.m10, world.m20), packed.AxisX);
        Assert.Equal(new Vector3(world.m01, world.m11, world.m21), packed.AxisY);
        // Renderer colour times material colour, channel by channel: 1 × 0.5, 0.5 × 1, 0.25 × 1
        // and 0.5 × 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), packed.Color);
        Assert.True(packed.FlipX);
        Assert.False(packed.FlipY);
    }

    [Fact]
    public void A_sprite_or_texture_destroyed_before_the_frame_is_not_drawn()
    {
        var backend = new PackedBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        var noSprite = MakeSprite("sprite gone");
        var noTexture = MakeSprite("texture gone");
        MakeSprite("kept");
        // Draws all three once, so the destroyed sprite and texture were already in use.
        // BeginFrame then drops these lines, and the final check sees the second frame alone.
        Host.Step();
        EngineObject.DestroyImmediate(noSprite.Sprite!);
        // MakeSprite gives each renderer its own sprite and texture, so destroying this one cannot
        // affect "kept".
        EngineObject.DestroyImmediate(noTexture.Sprite!.Texture);
        Host.Step();
        Assert.Equal(new[] { "packed kept" }, backend.Calls);
    }

    [Fact]
    public void A_packed_sprite_that_fails_is_logged_against_its_renderer_and_the_rest_still_draw()
    {
        var backend = new PackedBackend { ThrowFor = "bad" };
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        // Order 0 puts the failing sprite ahead of "good", whose line then proves that drawing
        // went on after the exception.
        var bad = MakeSprite("bad", order: 0);
        MakeSprite("good", order: 1);
        using var capture = Log.Capture();
        Host.Step();
        Assert.Equal(new[] { "packed good" }, backend.Calls);
        var logged = Assert.Single(capture.Entries, e => e.Level == LogLevel.Exception);
        Assert.Same(bad, logged.Context);
        Assert.Contains("bad quad", logged.Message);
    }
}
