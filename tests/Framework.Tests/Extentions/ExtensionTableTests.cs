using EchoEngine;
using Vessom;

namespace Framework.Tests.Extentions;

/// <summary>One table per group of extensions: the placement, colour and binding rules each one promises.</summary>
public sealed class ExtensionTableTests : Support.FrameworkTest
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.z, actual.z, 3);
    }

    // A parent away from the origin, turned and scaled, so a placement that ignores it is caught.
    private static Transform MovedParent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Rotation = Quaternion.Euler(0f, 0f, 90f);
        return parent;
    }

    public static TheoryData<string> TransformCases => new()
    {
        "SetParent keeps the world pose", "SetParent to the same parent changes nothing", "SetX", "SetY", "SetZ",
        "Reset in own space", "Reset in world space", "AddChild of a new object keeps its world placement",
    };

    [Theory]
    [MemberData(nameof(TransformCases))]
    public void Transform_and_child_placement(string operation)
    {
        var parent = MovedParent();
        var item = new SceneObject("item").Transform;
        item.Position = new Vector3(3f, 4f, 1f);
        switch (operation)
        {
            case "SetParent keeps the world pose":
                item.SetParent(parent);
                Assert.Same(parent, item.Parent);
                Near(new Vector3(3f, 4f, 1f), item.Position);
                Near(new Vector3(2f, 3.5f, 0.5f), item.LocalPosition);
                break;
            case "SetParent to the same parent changes nothing":
                item.SetParent(parent);
                item.LocalPosition = new Vector3(1f, 1f, 0f);
                item.SetParent(parent);
                Near(new Vector3(1f, 1f, 0f), item.LocalPosition);
                break;
            case "SetX":
                item.SetParent(parent);
                item.SetX(-2f);
                Near(new Vector3(-2f, 4f, 1f), item.Position);
                break;
            case "SetY":
                item.SetParent(parent);
                item.SetY(-2f);
                Near(new Vector3(3f, -2f, 1f), item.Position);
                break;
            case "SetZ":
                item.SetZ(7f);
                Near(new Vector3(3f, 4f, 7f), item.Position);
                break;
            case "Reset in own space":
                item.SetParent(parent);
                item.LocalScale = new Vector3(3f, 3f, 3f);
                item.Reset();
                Near(Vector3.Zero, item.LocalPosition);
                Near(new Vector3(10f, 0f, 0f), item.Position);
                Near(Vector3.One, item.LocalScale);
                break;
            case "Reset in world space":
                item.SetParent(parent);
                item.Reset(Space.World);
                Near(Vector3.Zero, item.Position);
                Assert.True(Quaternion.Angle(Quaternion.Identity, item.Rotation) < 0.01f);
                Near(Vector3.One, item.LocalScale);
                break;
            default:
                var child = parent.SceneObject.AddChild("child");
                Near(Vector3.Zero, child.Transform.Position);
                Near(new Vector3(0f, 5f, 0f), child.Transform.LocalPosition);
                break;
        }
    }

    [Fact]
    public void Sibling_order_rect_position_and_closest()
    {
        var parent = new SceneObject("parent", typeof(RectTransform)).Transform;
        var a = new SceneObject("a", typeof(RectTransform)).Transform;
        var b = new SceneObject("b").Transform;
        a.SetParent(parent, false);
        b.SetParent(parent, false);

        a.SetTopSibling();
        Assert.Equal(1, a.GetSiblingIndex());
        a.SetBottomSibling();
        Assert.Equal(0, a.GetSiblingIndex());

        a.SetPosRect(new Vector3(5f, 6f, 7f));
        b.SetPosRect(new Vector3(5f, 6f, 7f));
        Assert.Equal(new Vector2(5f, 6f), ((RectTransform)a).AnchoredPosition);
        Near(Vector3.Zero, b.LocalPosition);

        var near = new SceneObject("near").Transform;
        var far = new SceneObject("far").Transform;
        near.Position = new Vector3(1f, 0f, 0f);
        far.Position = new Vector3(-9f, 0f, 0f);
        Assert.Same(near, parent.GetClosest([far, near]));
        Assert.Null(parent.GetClosest([]));
    }

    public static TheoryData<string, float> FadeCases => new()
    {
        { "image", 0.25f }, { "label", 0.25f }, { "rich label", 0.75f }, { "text mesh", 0f }, { "canvas group", 0.25f },
        { "change alpha", 0.6f },
    };

    [Theory]
    [MemberData(nameof(FadeCases))]
    public void Fades_set_the_alpha_they_are_given_and_keep_the_colour(string target, float value)
    {
        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        var obj = new SceneObject("ui", typeof(RectTransform));
        Func<float> alpha;
        switch (target)
        {
            case "image":
                var image = obj.AddComponent<Image>();
                image.Color = tint;
                image.SetImageFade(value);
                alpha = () => image.Color.a;
                Assert.Equal(tint.WithA(value), image.Color);
                break;
            case "label":
                var label = obj.AddComponent<Text>();
                label.Color = tint;
                label.SetTextFade(value);
                alpha = () => label.Color.a;
                break;
            case "rich label":
                var rich = obj.AddComponent<RichText>();
                rich.SetTextFade(value);
                alpha = () => rich.Color.a;
                break;
            case "text mesh":
                var mesh = obj.AddComponent<RichText>();
                mesh.SetTextMeshFade(value);
                alpha = () => mesh.Color.a;
                break;
            case "canvas group":
                var group = obj.AddComponent<CanvasGroup>();
                group.SetCanvasGroupFade(value);
                alpha = () => group.Alpha;
                break;
            default:
                var graphic = obj.AddComponent<Image>();
                graphic.Color = tint;
                Assert.Same(graphic, graphic.ChangeAlpha(value));
                alpha = () => graphic.Color.a;
                Assert.Equal(tint.r, graphic.Color.r);
                break;
        }
        Assert.Equal(value, alpha());
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f)]
    [InlineData("FF8000", 1f, 1f, 1f)]
    [InlineData("not a colour", 1f, 1f, 1f)]
    public void SetColorHex_parses_as_given_and_falls_back_to_white(string hex, float r, float g, float b)
    {
        var image = new SceneObject("i", typeof(RectTransform)).AddComponent<Image>();
        image.Color = Color.Black;

        image.SetColorHex(hex);

        Assert.Equal(new Color(r, g, b, 1f), image.Color);
    }

    [Fact]
    public void Materials_get_their_colours_by_property_and_graphics_share_them()
    {
        Shader.Find("Test/Outline", "_OutlineColor");
        var a = new Material("Test/Outline");
        var b = new Material("Test/Outline");
        var plain = new Material();

        a.SetColorMaterial("_OutlineColor", Color.Red);
        new[] { a, b }.SetColorMaterials("_Color", Color.Green);
        ColorUtils.SetMaterialColor(plain, "#0000FF");
        ColorUtils.SetMaterialColor(plain, "#FF0000", "_OutlineColor");
        ColorUtils.SetMaterialColor(plain, "nonsense");
        ColorUtils.SetMaterialColor(null, "#FF0000");

        Assert.Equal(Color.Red, a.GetColor("_OutlineColor"));
        Assert.Equal(Color.White, b.GetColor("_OutlineColor"));
        Assert.Equal(Color.Green, a.Color);
        Assert.Equal(Color.Green, b.Color);
        Assert.Equal(Color.Blue, plain.Color);
        Assert.Equal(Color.White, plain.GetColor("_OutlineColor"));
    }

    [Fact]
    public void Bindings_add_listeners_and_keep_the_earlier_ones()
    {
        var calls = new List<string>();
        var buttonObject = new SceneObject("button", typeof(RectTransform));
        var button = buttonObject.AddComponent<Button>();
        var caption = buttonObject.AddChild<Text>("caption");
        var source = new SceneObject("source", typeof(RectTransform)).AddComponent<Text>();
        source.Text = "Play";

        button.BindButton(() => calls.Add("first"));
        button.BindButton(source, () => calls.Add("second"));
        ((Button?)null).BindButton(() => calls.Add("never"));
        button.Press();
        Assert.Equal(["first", "second"], calls);
        Assert.Equal("Play", caption.Text);

        var trigger = buttonObject.AddComponent<EventTrigger>();
        BaseEventData? got = null;
        trigger.BindEventTrigger(EventTriggerType.PointerEnter, data => got = data);
        trigger.BindEventTrigger(EventTriggerType.PointerEnter, _ => calls.Add("enter"));
        var pointer = new PointerEventData(null);
        ExecuteEvents.Execute(buttonObject, pointer, ExecuteEvents.PointerEnterHandler);
        ExecuteEvents.Execute(buttonObject, pointer, ExecuteEvents.PointerExitHandler);

        Assert.Equal(2, trigger.Triggers.Count);
        Assert.Same(pointer, got);
        Assert.Equal(["first", "second", "enter"], calls);
    }

    public static TheoryData<string, Vector3> VectorCases => new()
    {
        { "With y", new Vector3(1f, 9f, 3f) },
        { "With x and z", new Vector3(7f, 2f, 8f) },
        { "WithX", new Vector3(-1f, 2f, 3f) },
        { "WithY", new Vector3(1f, -1f, 3f) },
        { "WithZ", new Vector3(1f, 2f, -1f) },
        { "Add y", new Vector3(1f, 12f, 3f) },
        { "Add nothing", new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(VectorCases))]
    public void Vector_components_are_replaced_or_added_one_by_one(string operation, Vector3 expected)
    {
        var v = new Vector3(1f, 2f, 3f);
        var result = operation switch
        {
            "With y" => v.With(y: 9f),
            "With x and z" => v.With(x: 7f, z: 8f),
            "WithX" => v.WithX(-1f),
            "WithY" => v.WithY(-1f),
            "WithZ" => v.WithZ(-1f),
            "Add y" => v.Add(y: 10f),
            _ => v.Add(),
        };
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 250f)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 1f)]
    public void Remap_is_linear_and_unclamped(float value, float from1, float to1, float from2, float to2, float expected)
    {
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2), 4);
    }
}
