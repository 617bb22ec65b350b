/*
 * Checks the list of UI draw commands built from a scene: command order, vertex positions and
 * colours, clipping, glyph quads, and that a steady rebuild allocates nothing. The drawing tests
 * place canvases and rects, step the host so that layout and drawing run, then read the draw list
 * from the current UI system. The pixel figures rest on a 400 by 800 screen with children centred
 * on their parent, so an unmoved child sits around (200, 400).
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class DrawListTests : EngineTest
{
    [Fact]
    public void Canvases_draw_world_then_camera_then_overlay_by_sorting_order_children_after_parents()
    {
        Screen.SetSize(400, 800);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The canvases are created in an order other than the expected one, and the high sorting
        // orders 100 and 50 belong to the two drawn first: the render mode counts before the
        // sorting order, which here decides only between the two overlays.
        var top = Canvas("Top", RenderMode.ScreenSpaceOverlay, 5, null);
        var bottom = Canvas("Bottom", RenderMode.ScreenSpaceOverlay, -1, null);
        var world = Canvas("World", RenderMode.WorldSpace, 100, camera);
        world.Transform.Position = Vector3.Zero;
        world.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var hud = Canvas("Hud", RenderMode.ScreenSpaceCamera, 50, camera);
        var parent = RectScene.Child<Image>(bottom.Transform, "Parent");
        RectScene.Child<Image>(parent.Transform, "Child");
        RectScene.Child<Image>(bottom.Transform, "Sibling");
        RectScene.Child<Image>(top.Transform, "OnTop");
        RectScene.Child<Image>(world.Transform, "InWorld");
        RectScene.Child<Image>(hud.Transform, "InHud");

        Host.Step();

        Assert.Equal(new[] { "InWorld", "InHud", "Parent", "Child", "Sibling", "OnTop" }, DrawnNames());
        Assert.Equal(new[] { world, hud, bottom, top }, UiSystem.Current.RootCanvases.ToArray());
        // Depth is the graphic's index in the overall order and runs on across canvases.
        for (int i = 0; i < UiSystem.Current.GraphicsInOrder.Count; i++)
            Assert.Equal(i, UiSystem.Current.GraphicsInOrder[i].Depth);
    }

    [Fact]
    public void Vertices_are_in_screen_pixels_with_the_scale_factor_and_tint()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        canvas.ScaleFactor = 2f;
        var image = RectScene.Child<Image>(canvas.Transform, "Image", 10f, 20f);
        // Scaled by 2, the 10 by 20 image covers 20 by 40 pixels and the offset becomes 10, so the
        // centre is (210, 400) and the corners are (200, 380) and (220, 420).
        image.RectTransform.AnchoredPosition = new Vector2(5f, 0f);
        image.Color = new Color(1f, 0f, 0f, 1f);
        // The tint multiplies the image's colour: red 1 * 0.5 comes out as 128 of 255, while alpha
        // stays full. A duration of 0 applies it at once.
        image.CrossFadeColor(new Color(0.5f, 0.5f, 0.5f, 1f), 0f, true);

        Host.Step();

        var list = UiSystem.Current.DrawList;
        Assert.Equal(1, list.CommandCount);
        var command = list.Commands[0];
        Assert.Equal(UiDrawKind.Image, command.Kind);
        Assert.Null(command.Texture);
        Assert.Equal(6, command.IndexCount);
        Assert.Equal(new Vector2(200f, 380f), list.Vertices[0].Position);
        Assert.Equal(new Vector2(220f, 420f), list.Vertices[2].Position);
        Assert.Equal(new Color32(128, 0, 0, 255), list.Vertices[0].Color);
    }

    [Fact]
    public void Masks_clip_children_to_a_scissor_rectangle_and_cull_what_lies_outside()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        var viewport = RectScene.Child<Image>(canvas.Transform, "Viewport", 100f, 100f);
        var mask = viewport.SceneObject.AddComponent<Mask>();
        var inner = RectScene.Child(viewport.Transform, "Inner", 100f, 100f);
        // The viewport covers x 150..250 and y 350..450. The padding takes 10 from the left and 20
        // from the top, which leaves x 160..250 and y 350..430, the clip rectangle expected for
        // the inner image.
        inner.SceneObject.AddComponent<RectMask2D>().Padding = new Vector4(10f, 0f, 0f, 20f);
        RectScene.Child<Image>(inner, "Visible", 20f, 20f);
        var hidden = RectScene.Child<Image>(inner, "Hidden", 20f, 20f);
        hidden.RectTransform.AnchoredPosition = new Vector2(0f, 500f);
        RectScene.Child<Image>(canvas.Transform, "OffScreen").RectTransform.AnchoredPosition = new Vector2(900f, 0f);

        Host.Step();

        var commands = UiSystem.Current.DrawList.Commands;
        Assert.Equal(new[] { "Viewport", "Visible" }, DrawnNames());
        // A mask clips its children, not its own graphic.
        Assert.False(commands[0].Clipped);
        Assert.True(commands[1].Clipped);
        Assert.Equal(new Rect(160f, 350f, 90f, 80f), commands[1].ClipRect);
        // Culled graphics stay in the order and only lose their command: Viewport, Visible, Hidden
        // and OffScreen are the four.
        Assert.Equal(4, UiSystem.Current.GraphicsInOrder.Count);

        mask.ShowMaskGraphic = false;
        Host.Step();
        Assert.Equal(new[] { "Visible" }, DrawnNames());
    }

    [Fact]
    public void Masks_also_clip_pointer_hits()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        var viewport = RectScene.Child(canvas.Transform, "Viewport", 100f, 100f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        var row = RectScene.Child<Image>(viewport, "Row", 100f, 40f);
        // The row spans y 440..480 and the viewport ends at 450, so 445 hits the visible part, 470
        // the clipped part and 300 neither.
        row.RectTransform.AnchoredPosition = new Vector2(0f, 60f);

        Assert.True(row.IsRaycastLocationValid(new Vector2(200f, 445f), null));
        Assert.False(row.IsRaycastLocationValid(new Vector2(200f, 470f), null));
        Assert.False(row.IsRaycastLocationValid(new Vector2(200f, 300f), null));
    }

    [Fact]
    public void Text_draws_glyph_quads_from_the_font_atlas_at_screen_size()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        canvas.ScaleFactor = 2f;
        var label = RectScene.Child<Text>(canvas.Transform, "Label", 150f, 40f);
        label.FontSize = 16;
        label.Text = "Hi there";

        Host.Step();

        var list = UiSystem.Current.DrawList;
        var command = list.Commands[0];
        Assert.Equal(UiDrawKind.Text, command.Kind);
        Assert.NotNull(command.Texture);
        // Seven visible glyphs (the space has no quad).
        Assert.Equal(7 * 6, command.IndexCount);
        // The 'H' is rasterised at 32 pixels per em: its quad is about as tall as the cap height at that size.
        var v = list.Vertices;
        float height = v[1].Position.y - v[0].Position.y;
        Assert.InRange(height, 20f, 26f);
        Assert.True(command.Texture!.Version > 0, "the atlas was written");
    }

    [Fact]
    public void Steady_frames_rebuild_the_draw_list_without_allocating()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        var list = RectScene.Child(canvas.Transform, "List", 300f, 700f);
        list.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        for (int i = 0; i < 50; i++)
        {
            var row = RectScene.Child<Image>(list, "Row" + i, 10f, 10f);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 12f;
            RectScene.Child<Text>(row.Transform, "Label").Text = "Row " + i;
        }
        // Warm-up frames let buffers and glyphs settle, so that the measured loop sees the steady
        // state only.
        Host.Step(3);

        // Counts the current thread only, so tests running beside this one do not disturb it, nor
        // would work moved to another thread show up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(list);
            UiSystem.Current.Refresh();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 50 rows with an image and a label each, which shows that the measured rebuilds really
        // produced the full list.
        Assert.Equal(100, UiSystem.Current.DrawList.CommandCount);
    }

    /// <summary>
    /// Creates a canvas without a parent, so it is a root canvas. The camera may be null for an
    /// overlay.
    /// </summary>
    private static Canvas Canvas(string name, RenderMode mode, int order, Camera? camera)
    {
        var canvas = new SceneObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        canvas.WorldCamera = camera;
        return canvas;
    }

    /// <summary>
    /// Names in command order, which is painter's order and not the texture-grouped draw order.
    /// </summary>
    private static string[] DrawnNames()
    {
        var commands = UiSystem.Current.DrawList.Commands;
        var names = new string[commands.Length];
        for (int i = 0; i < commands.Length; i++) names[i] = commands[i].Source.Name;
        return names;
    }
}
