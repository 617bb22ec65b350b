/*
 * Checks the rules of scene objects, components and transforms: liveness after destruction,
 * component lookup, parenting and sibling order, scene-wide queries and layer names. Most tests
 * build a small hierarchy in the fresh engine and query it directly, with no frame run. Deferred
 * destruction is the exception, since it needs the host to advance scaled time.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class ObjectModelTests : EngineTest
{
    /// <summary>
    /// Has no members; it exists so that a component can be looked up by an interface it
    /// implements.
    /// </summary>
    public interface IMarker
    {
    }

    public sealed class Marked : Behaviour, IMarker
    {
    }

    /// <summary>
    /// IsAlive can be called on a null reference and answers false. Destroying a component leaves
    /// its object alive, and the component is no longer found there.
    /// </summary>
    [Fact]
    public void Liveness_is_false_for_null_and_destroyed_objects()
    {
        SceneObject? none = null;
        var obj = new SceneObject("x");
        var part = obj.AddComponent<Plain>();
        Assert.False(none.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.True(part.IsAlive());
        EngineObject.DestroyImmediate(part);
        Assert.False(part.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<Plain>());
        EngineObject.DestroyImmediate(obj);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Components_are_found_by_class_interface_runtime_type_and_direction()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var marked = leaf.AddComponent<Marked>();
        // The overload taking a runtime type returns the base type, hence the cast.
        var byType = (Plain)root.AddComponent(typeof(Plain));

        Assert.Same(marked, leaf.GetComponent<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>());
        Assert.Same(byType, leaf.GetComponentInParent<Plain>());
        Assert.Same(marked, leaf.GetComponent(typeof(Behaviour)));

        // Only mid is switched off, yet leaf drops out of the default searches because an inactive
        // ancestor makes it inactive too.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Marked>());
        Assert.Single(root.GetComponentsInChildren<Marked>(true));
        Assert.Throws<ArgumentException>(() => root.AddComponent(typeof(string)));
    }

    /// <summary>
    /// The parent sits at x = 2 with scale 2, the child at x = 5. Keeping the world pose gives
    /// local x (5 - 2) / 2 = 1.5 and scale 1 / 2. Keeping the local pose gives world x 2 + 5 * 2 =
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 1.5f, 0.5f)]
    [InlineData(false, 12f, 5f, 1f)]
    public void Set_parent_keeps_world_or_local_pose(bool worldStays, float worldX, float localX, float localScale)
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(2, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c");
        child.Transform.Position = new Vector3(5, 0, 0);

        child.Transform.SetParent(parent.Transform, worldStays);

        Assert.Equal(worldX, child.Transform.Position.x, 4);
        Assert.Equal(localX, child.Transform.LocalPosition.x, 4);
        Assert.Equal(localScale, child.Transform.LocalScale.x, 4);
    }

    [Fact]
    public void Sibling_order_find_and_ancestors()
    {
        var root = new SceneObject("root");
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new SceneObject(n).Transform.SetParent(root.Transform);
        var c = root.Transform.Find("c")!;
        c.SetAsFirstSibling();
        Assert.Equal("c,a,b", string.Join(",", root.Transform.Children.Select(t => t.Name)));
        Assert.Equal(0, c.GetSiblingIndex());
        // Child 2 is b after the first move; putting it at index 1 pushes a to the end.
        root.Transform.GetChild(2).SetSiblingIndex(1);
        Assert.Equal("c,b,a", string.Join(",", root.Transform.Children.Select(t => t.Name)));

        new SceneObject("deep").Transform.SetParent(c);
        Assert.NotNull(root.Transform.Find("c/deep"));
        // A plain name matches direct children only, so a grandchild needs its path.
        Assert.Null(root.Transform.Find("deep"));
        Assert.Same(root.Transform, root.Transform.Find("c/deep")!.Root);
        Assert.True(root.Transform.Find("c/deep")!.IsChildOf(root.Transform));

        using var capture = Log.Capture();
        // Parenting root under its own child would close a cycle. The call is refused with one
        // logged error and root stays without a parent.
        root.Transform.SetParent(c);
        Assert.Null(root.Transform.Parent);
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }

    [Fact]
    public void Queries_find_live_objects_by_type_name_and_tag()
    {
        var a = new SceneObject("a") { Tag = "Player" };
        a.AddComponent<Plain>();
        var b = new SceneObject("b");
        b.AddComponent<Plain>();
        // An inactive object is hidden from the default queries and from Find by name, whereas a
        // destroyed one is gone even when inactive objects are included.
        b.SetActive(false);
        var gone = new SceneObject("gone") { Tag = "Player" };
        EngineObject.DestroyImmediate(gone);

        Assert.Single(EngineObject.FindObjectsByType<Plain>());
        Assert.Equal(2, EngineObject.FindObjectsByType<Plain>(includeInactive: true).Count);
        Assert.Same(a, SceneObject.FindWithTag("Player"));
        Assert.Single(SceneObject.FindAllWithTag("Player"));
        Assert.Null(SceneObject.Find("b"));
        Assert.Same(a, SceneObject.Find("a"));
    }

    [Fact]
    public void Searches_that_find_one_object_allocate_nothing_so_they_can_run_every_frame()
    {
        var parent = new SceneObject("parent") { Tag = "Player" };
        for (int i = 0; i < 20; i++) new SceneObject("child" + i).Transform.SetParent(parent.Transform);
        var target = new SceneObject("target");
        target.AddComponent<Plain>();
        new SceneObject("leaf").Transform.SetParent(parent.Transform);
        // The assertions sit inside the measured code, so they must not allocate either. The
        // Marked search finds nothing and so covers a full miss.
        void Search()
        {
            Assert.Same(target.GetComponent<Plain>(), EngineObject.FindFirstObjectByType<Plain>());
            Assert.Null(EngineObject.FindFirstObjectByType<Marked>(includeInactive: true));
            Assert.Same(parent, SceneObject.FindWithTag("Player"));
            Assert.Same(target, SceneObject.Find("target"));
        }
        Search(); // first calls may fill caches

        // Counts this thread only, so work on other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Search();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("leaf", SceneObject.Find("parent/leaf")?.Name); // a path still finds the child
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Egge", 6)]
    [InlineData("Animal", 7)]
    [InlineData("BGCollider", 8)]
    [InlineData("UpperGround", 9)]
    [InlineData("Player", 3)]
    [InlineData("NoSuchLayer", -1)]
    public void Layers_are_named(string name, int index)
    {
        // An unknown name gives -1, which is no valid index, so the reverse lookup below is
        // skipped for it.
        Assert.Equal(index, Layers.NameToLayer(name));
        if (index >= 0) Assert.Equal(name, Layers.LayerToName(index));
    }

    /// <summary>
    /// The 0.5 s delay is 30 frames at scale 1. After 20 frames 1/6 s remains, 60 frames at scale 0
    /// use up none of it, and the last 15 frames, 0.25 s, pass it.
    /// </summary>
    [Fact]
    public void Deferred_destroy_with_delay_waits_scaled_time()
    {
        var obj = new SceneObject("x");
        EngineObject.Destroy(obj, 0.5f);
        Host.Step(20);
        Assert.True(obj.IsAlive());
        Host.SetTimeScale(0);
        Host.Step(60);
        Assert.True(obj.IsAlive());
        Host.SetTimeScale(1);
        Host.Step(15);
        Assert.False(obj.IsAlive());
    }
}
