/*
 * Checks which object gets a mouse click when a world-space canvas, a 2D collider and a screen
 * overlay lie under the same pixel. The constructor builds a camera and a small canvas at the
 * origin; each test adds a competitor there, lets frames run so the draw order is known, then
 * clicks at the screen centre. Probes on the objects write to the shared journal, and the
 * assertions read the winner from it.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class WorldCanvasBlockingTests : PointerTest
{
    private readonly Canvas _label;

    public WorldCanvasBlockingTests()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Physics2DRaycaster>();

        // A one-unit label at the origin, in front of nothing yet (60 pixels on screen around 400, 300).
        _label = new SceneObject("label canvas", typeof(RectTransform)).AddComponent<Canvas>();
        _label.RenderMode = RenderMode.WorldSpace;
        _label.SceneObject.AddComponent<GraphicRaycaster>();
        _label.RectTransform.SizeDelta = new Vector2(100f, 100f);
        _label.Transform.Position = Vector3.Zero;
        // The 100-unit rect times 0.01 gives the one world unit wanted.
        _label.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var panel = RectScene.Child<Image>(_label.Transform, "panel");
        panel.SceneObject.AddComponent<EventProbe>().Label = "panel";
    }

    /// <summary>
    /// The egg keeps its default position at the origin, so it competes with the label for the same
    /// pixel. The collider makes it hittable and the renderer supplies the layer and order that are
    /// compared.
    /// </summary>
    private void Egg(string layer, int order, bool withRenderer = true)
    {
        var egg = new SceneObject("egg");
        egg.AddComponent<BoxCollider2D>();
        egg.AddComponent<EventProbe>().Label = "egg";
        if (!withRenderer) return;
        var renderer = egg.AddComponent<SpriteRenderer>();
        renderer.Sprite = Engine.Tests.Rendering.RenderFixtures.UnitSprite();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }

    [Theory]
    [InlineData("Object", 0, "Character", 0, "egg")]
    [InlineData("Character", 1, "Character", 0, "panel")]
    [InlineData("Character", 0, "Character", 1, "egg")]
    [InlineData("Effect", 0, "Character", 50, "panel")]
    [InlineData("UI", -5, "Effect", 0, "panel")]
    public void The_one_drawn_in_front_takes_the_click(string canvasLayer, int canvasOrder, string eggLayer,
        int eggOrder, string clicked)
    {
        // The sorting layer is compared before the order: a canvas on "Effect" with order 0 beats
        // an egg on "Character" with order 50. The order decides only within one layer.
        _label.SortingLayerName = canvasLayer;
        _label.SortingOrder = canvasOrder;
        Egg(eggLayer, eggOrder);
        Settle(2);

        Click(400, 300);

        Assert.Contains(clicked + ":Click", Journaled);
        // Exactly one click may be journaled, so the loser must not receive it as well.
        Assert.Single(Journaled, e => e.EndsWith(":Click"));
    }

    [Fact]
    public void A_screen_overlay_still_takes_the_pointer_before_any_world_object()
    {
        Egg("UI", 100);
        // Covers x 350 to 450 and y 250 to 350, so the click at (400, 300) falls in its middle.
        Box("overlay", 350, 250, 100, 100).SceneObject.AddComponent<EventProbe>().Label = "overlay";
        Settle(2);

        Click(400, 300);

        Assert.Contains("overlay:Click", Journaled);
        Assert.Single(Journaled, e => e.EndsWith(":Click"));
    }
}
