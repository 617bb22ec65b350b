using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SortingGroupTests : EngineTest
{
    /// <summary>
    /// Objects made in the order given, as "name parent kind layer order": parent "-" for a root; kind S a sprite,
    /// G a sorting group, GS both on one object, g a disabled group. The expected drawing order of the sprites.
    /// </summary>
    public static TheoryData<string[], string[]> OrderCases => new()
    {
        // Without the group "mid" would fall between the members; the group keeps them together at its order 0.
        {
            new[] { "pet - G Default 0", "low pet S Default -10", "high pet S Default 10", "mid - S Default 5" },
            new[] { "low", "high", "mid" }
        },
        // The group's order places the unit: order 10 draws over "mid" whatever the members' own orders.
        {
            new[] { "pet - G Default 10", "low pet S Default -100", "mid - S Default 5" },
            new[] { "mid", "low" }
        },
        // The group's layer places the unit too: a member on "UI" still draws under a "Character" sprite.
        {
            new[] { "pet - G Background 0", "badge pet S UI 0", "hero - S Character 0", "sky - S Default 0" },
            new[] { "sky", "badge", "hero" }
        },
        // Members sort among themselves by layer first, then order.
        {
            new[] { "pet - G Default 0", "a pet S Effect -5", "b pet S Ground 50", "c pet S Ground 1" },
            new[] { "c", "b", "a" }
        },
        // Nested: the inner group is one unit at order 1 of the outer group, between its members at 0 and 2.
        {
            new[]
            {
                "outer - G Default 0", "o2 outer S Default 2", "inner outer G Default 1", "i5 inner S Default 5",
                "i-5 inner S Default -5", "o0 outer S Default 0", "after - S Default 1",
            },
            new[] { "o0", "i-5", "i5", "o2", "after" }
        },
        // A renderer on the group's own object is a member; a grandchild is too.
        {
            new[] { "pet - GS Default 3", "body pet S Default -1", "eye body S Default 9", "rock - S Default 2" },
            new[] { "rock", "body", "pet", "eye" }
        },
        // A disabled group sorts nothing: its members mix with the rest again.
        {
            new[] { "pet - g Default 0", "low pet S Default -10", "high pet S Default 10", "mid - S Default 5" },
            new[] { "low", "mid", "high" }
        },
        // Two groups at orders 0 and 1 draw one after the other, whatever their members' orders.
        {
            new[]
            {
                "second - G Default 1", "first - G Default 0", "c second S Default -5", "a first S Default 0",
                "d second S Default 5", "b first S Default 10",
            },
            new[] { "a", "b", "c", "d" }
        },
        // A group and a sprite tied on layer and order draw in the order they were made.
        {
            new[] { "early - S Default 0", "pet - G Default 0", "x pet S Default 0", "late - S Default 0" },
            new[] { "early", "x", "late" }
        },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void Groups_draw_their_subtree_as_one_unit_at_their_own_layer_and_order(string[] objects,
        string[] expected)
    {
        var camera = MakeCamera();
        Build(objects);
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(expected, Names(queue));
    }

    [Fact]
    public void Changing_a_group_reorders_on_the_next_collect_and_culled_members_are_skipped()
    {
        var camera = MakeCamera();
        var group = Build("pet - G Default 0", "a pet S Default 0", "far pet S Default 1", "mid - S Default 5")["pet"]
            .GetComponent<SortingGroup>()!;
        SceneObject.Find("far")!.Transform.Position = new Vector3(50f, 0f, 0f);
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(new[] { "a", "mid" }, Names(queue));

        group.SortingOrder = 6;
        queue.Collect(camera);
        Assert.Equal(new[] { "mid", "a" }, Names(queue));

        group.SortingLayerName = "";
        Assert.Equal("Default", group.SortingLayerName);
        EngineObject.DestroyImmediate(group);
        queue.Collect(camera);
        Assert.Equal(new[] { "a", "mid" }, Names(queue));
    }

    [Fact]
    public void Moving_a_renderer_out_of_a_group_takes_it_out_of_the_unit()
    {
        var camera = MakeCamera();
        var objects = Build("pet - G Default 0", "low pet S Default -10", "high pet S Default 10", "mid - S Default 5");
        objects["high"].Transform.SetParent(null);
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(new[] { "low", "mid", "high" }, Names(queue));
    }

    private sealed class CountingBackend : IRenderBackend
    {
        public int Sprites;
        public void BeginFrame() { }
        public void BeginCamera(Camera camera) { }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) => Sprites++;
        public void DrawText(WorldText text, Matrix4x4 world) { }
        public void EndCamera() { }
        public void EndFrame() { }
    }

    [Fact]
    public void Drawing_a_steady_scene_with_nested_groups_allocates_nothing()
    {
        var backend = new CountingBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera();
        for (int g = 0; g < 10; g++)
        {
            var outer = new SceneObject("outer" + g);
            outer.AddComponent<SortingGroup>().SortingOrder = g % 3;
            var inner = new SceneObject("inner" + g);
            inner.Transform.SetParent(outer.Transform);
            inner.AddComponent<SortingGroup>().SortingOrder = -g;
            for (int s = 0; s < 5; s++)
            {
                MakeSprite($"s{g}-{s}", order: s).Transform.SetParent((s % 2 == 0 ? inner : outer).Transform);
                MakeSprite($"free{g}-{s}", order: s);
            }
        }
        RenderSystem.Current.Render();
        RenderSystem.Current.Render();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) RenderSystem.Current.Render();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12 * 100, backend.Sprites);
    }

    private static Dictionary<string, SceneObject> Build(params string[] objects)
    {
        var made = new Dictionary<string, SceneObject>();
        foreach (var line in objects)
        {
            var p = line.Split(' ');
            var obj = new SceneObject(p[0]);
            if (p[1] != "-") obj.Transform.SetParent(made[p[1]].Transform);
            string layer = p[3];
            int order = int.Parse(p[4]);
            if (p[2].Contains('G') || p[2].Contains('g'))
            {
                var group = obj.AddComponent<SortingGroup>();
                group.SortingLayerName = layer;
                group.SortingOrder = order;
                group.Enabled = p[2] != "g";
            }
            if (p[2].Contains('S'))
            {
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = UnitSprite();
                renderer.SortingLayerName = layer;
                renderer.SortingOrder = p[2] == "GS" ? 0 : order;
            }
            made.Add(p[0], obj);
        }
        return made;
    }
}
