using EchoEngine;
using Vessom;

namespace Framework.Tests.Extentions;

public sealed class SceneExtensionsTests : Support.FrameworkTest
{
    [Fact]
    public void GetOrAdd_AddsAtMostOne()
    {
        var obj = new SceneObject("Obj");
        var first = obj.GetOrAdd<CanvasGroup>();
        Assert.Same(first, obj.GetOrAdd<CanvasGroup>());
        Assert.Single(obj.GetComponents<CanvasGroup>());
        Assert.Same(first, obj.GetComponentOrInterface<CanvasGroup>());
        Assert.True(obj.HasComponentOrInterface<Behaviour>());
        Assert.False(obj.HasComponentOrInterface<IPointerClickHandler>());
    }

    [Fact]
    public void Hierarchy_AddChildReturnsTheParent_AndParentageIsStrict()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        Assert.Same(root, root.AddChild(child));
        var grandchild = child.AddChild<CanvasGroup>("Grandchild").SceneObject;
        Assert.True(grandchild.IsParentedBy(root));
        Assert.False(root.IsParentedBy(root));
        Assert.Equal("CanvasGroup", root.AddChild<CanvasGroup>().Name);
    }

    [Fact]
    public void DestroyingChildren_ImmediatelyOrAtTheEndOfTheFrame()
    {
        var now = new SceneObject("Now");
        var later = new SceneObject("Later");
        for (int i = 0; i < 3; i++)
        {
            now.AddChild("c" + i);
            later.AddChild("c" + i);
        }
        now.DestroyAllChildrenImmediately();
        later.DestroyAllChildren();
        Assert.Equal(0, now.Transform.ChildCount);
        Assert.Equal(3, later.Transform.ChildCount);
        Host.Step();
        Assert.Equal(0, later.Transform.ChildCount);
    }

    [Fact]
    public void CreateGO_TwiceWithOneName_ReturnsTheFirstAndLogs()
    {
        using var logs = Log.Capture();
        var parent = new SceneObject("Parent");
        var template = new SceneObject("Item");
        var first = template.CreateGO(parent.Transform);
        var second = template.CreateGO(parent.Transform);
        Assert.Same(first, second);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.True(logs.Contains(LogLevel.Error, "SceneNode with name Item already exists in parent Parent"));
        Assert.Null(template.CreateGO(null));
    }

    [Fact]
    public void Transforms_ResetAndClosest()
    {
        var t = new SceneObject("T").Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalScale = new Vector3(2f, 2f, 2f);
        t.Reset();
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        a.Position = new Vector3(2f, 0f, 0f);
        b.Position = new Vector3(-2f, 0f, 0f);
        Assert.Same(a, t.GetClosest(new[] { a, b }));
        Assert.Null(t.GetClosest(Array.Empty<Transform>()));
    }

    [Fact]
    public void BindButton_KeepsEarlierListeners_InOrder()
    {
        var calls = new List<int>();
        var button = new SceneObject("Button").AddComponent<Button>();
        button.BindButton(() => calls.Add(1));
        button.BindButton(() => calls.Add(2));
        ((Button?)null).BindButton(() => calls.Add(3));
        button.Press();
        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f)]
    [InlineData("FF0000", 1f, 1f, 1f)]
    public void SetColorHex_ParsesTheTextAsItIs_ElseWhite(string hex, float r, float g, float b)
    {
        var image = new SceneObject("Image").AddComponent<Image>();
        image.Color = Color.Black;
        image.SetColorHex(hex);
        Assert.Equal(new Color(r, g, b, 1f), image.Color);
    }

    [Fact]
    public void Vectors_ReplaceAndAddOnlyTheGivenComponents()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 5f, 3f), v.With(y: 5f));
        Assert.Equal(new Vector3(2f, 2f, 3f), v.Add(x: 1f));
        Assert.Equal(15f, 1.5f.Remap(1f, 2f, 10f, 20f));
    }
}
