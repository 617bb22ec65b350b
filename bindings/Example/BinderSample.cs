using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// The attribute-binder scene: the objects <see cref="ExampleBinderUsage"/> looks for (a named child, a tagged
/// object, a resource template, a child by type and a named button) and the component itself.
/// </summary>
internal static class BinderSample
{
    public const string CubePath = "Prefabs/Cube";

    public static void Build()
    {
        Templates.Register(CubePath, root => root.AddComponent<BoxCollider2D>());
        var canvas = SampleStage.Build();
        SampleStage.Label(canvas, "<b>Attribute binder</b>", 24f, 40f, 26);
        SampleStage.Label(canvas, "Fields were filled at start-up (see the log). Press the button.", 72f, 60f);
        var button = DefaultControls.CreateButton(canvas, "Click me", new Vector2(200f, 56f));
        button.SceneObject.Name = "ButtonClick";
        SampleStage.PlaceFromTop(button.RectTransform, 160f);

        _ = new SceneObject("Player") { Tag = "Player" };

        var owner = new SceneObject("Binder Example");
        owner.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var child = new SceneObject("BB", typeof(BoxCollider2D));
        child.Transform.SetParent(owner.Transform, false);
        child.SetActive(false);
        var helper = new SceneObject("Interface", typeof(ExampleInterface));
        helper.Transform.SetParent(owner.Transform, false);
        var usage = owner.AddComponent<ExampleBinderUsage>();
        var readout = owner.AddComponent<BinderSampleReadout>();
        readout.Usage = usage;
        readout.Label = SampleStage.Label(canvas, "", 240f, 320f);
    }
}
