/*
 * Checks which renderers a RenderQueue collects for a camera and in what order: sorting layer
 * first, then sorting order, then creation. The tests create sprites, call Collect and compare the
 * names in the queue. Several collect repeatedly into one queue, because it starts from its
 * previous order and has to notice every change made in between. No backend or frame step is
 * involved.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class RenderQueueTests : EngineTest
{
    /// <summary>
    /// Layers defined by a test are shared state and would change the sorting in later tests, so
    /// they are reset before the engine is torn down.
    /// </summary>
    public override void Dispose()
    {
        SortingLayers.Reset();
        base.Dispose();
    }

    /// <summary>Renderers created in the order given, as "name:layer:order"; the expected drawing order.</summary>
    public static TheoryData<string[], string[]> SortCases => new()
    {
        // Layer wins over order.
        { new[] { "ui:UI:-5", "bg:Background:100", "char:Character:0" }, new[] { "bg", "char", "ui" } },
        // Within a layer, order ascending, negatives first.
        { new[] { "a:Object:3", "b:Object:-2", "c:Object:0" }, new[] { "b", "c", "a" } },
        // Equal layer and order: creation order.
        { new[] { "first:Ground:1", "second:Ground:1", "third:Ground:1" }, new[] { "first", "second", "third" } },
        // Unknown layers sort as Default, before Background, in creation order with Default.
        { new[] { "bg:Background:0", "odd:Nowhere:0", "def:Default:0" }, new[] { "odd", "def", "bg" } },
        // Mixed.
        {
            new[] { "e:Effect:0", "g2:Ground:5", "g1:Ground:1", "d:Default:9", "g3:Ground:5" },
            new[] { "d", "g1", "g2", "g3", "e" }
        },
    };

    [Theory]
    [MemberData(nameof(SortCases))]
    public void Renderers_sort_by_layer_then_order_then_creation(string[] renderers, string[] expected)
    {
        var camera = MakeCamera();
        // A spec such as "bg:Background:100" splits into name, layer and order. Sprites must be
        // made in array order, since creation decides ties.
        foreach (var spec in renderers)
        {
            var parts = spec.Split(':');
            MakeSprite(parts[0], parts[1], int.Parse(parts[2]));
        }
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(expected, Names(queue));
    }

    // Frame after frame a queue starts from its last order; whatever changed, it must match a fresh sort.
    [Theory]
    [InlineData(3, "small moves")]
    [InlineData(400, "most orders change")]
    [InlineData(-1, "layers change and renderers come and go")]
    public void A_queue_reused_over_frames_sorts_like_a_fresh_one(int spread, string because)
    {
        var camera = MakeCamera();
        // The fixed seed repeats the same changes on each run, so a reported frame number can be
        // reproduced.
        var random = new System.Random(5);
        string[] layers = { "Background", "Ground", "Object", "Character" };
        var sprites = new List<SpriteRenderer>();
        for (int i = 0; i < 300; i++)
            sprites.Add(MakeSprite("s" + i, layers[random.Next(layers.Length)], random.Next(-200, 200)));
        var queue = new RenderQueue();
        for (int frame = 0; frame < 30; frame++)
        {
            foreach (var sprite in sprites)
            {
                // The upper bound of Next is exclusive, so spread 3 shifts an order by -3 to 3. A
                // spread of 400 exceeds the starting range of -200 to 199 and reshuffles nearly
                // everything. With -1 the orders stay put and about one sprite in ten draws a new
                // layer, possibly the one it has.
                if (spread > 0) sprite.SortingOrder += random.Next(-spread, spread + 1);
                else if (random.Next(10) == 0) sprite.SortingLayerName = layers[random.Next(layers.Length)];
            }
            // Flips one random sprite on every third frame, so the number of collected renderers
            // both shrinks and grows.
            if (spread < 0 && frame % 3 == 0) sprites[random.Next(sprites.Count)].Enabled ^= true;
            queue.Collect(camera);
            // A new queue has no earlier order to start from, so a difference between the two
            // points to the reuse.
            var fresh = new RenderQueue();
            fresh.Collect(camera);
            Assert.True(Names(fresh).SequenceEqual(Names(queue)), $"{because}: frame {frame} differs");
            // Works out the order a second time with LINQ, so that a mistake common to both queues
            // is caught as well. The position in sprites is the creation order and settles ties.
            var active = sprites.Where(r => r.Enabled).ToList();
            var expected = active.OrderBy(r => r.SortingLayerIndex).ThenBy(r => r.SortingOrder)
                .ThenBy(r => sprites.IndexOf(r)).Select(r => r.Name);
            Assert.True(expected.SequenceEqual(Names(queue)), $"{because}: frame {frame} is out of order");
        }
    }

    /// <summary>
    /// Turning "a" off and on again must not move it behind "b", as it would if ties went by when a
    /// renderer was last enabled.
    /// </summary>
    [Fact]
    public void Tie_break_is_creation_order_even_after_disable_and_enable()
    {
        var camera = MakeCamera();
        var a = MakeSprite("a");
        MakeSprite("b");
        a.Enabled = false;
        a.Enabled = true;
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(new[] { "a", "b" }, Names(queue));
    }

    /// <summary>
    /// Each sprite except "shown" fails for one reason of its own, so an extra name in the result
    /// tells which condition was missed.
    /// </summary>
    [Fact]
    public void Only_enabled_renderers_with_content_on_active_objects_the_camera_sees_are_collected()
    {
        var camera = MakeCamera();
        MakeSprite("shown");
        MakeSprite("disabled").Enabled = false;
        MakeSprite("inactive").SceneObject.SetActive(false);
        MakeSprite("no-sprite").Sprite = null;
        MakeSprite("far-right", x: 20f);
        var culled = MakeSprite("culled-layer");
        culled.SceneObject.Layer = 8;
        // Clears bit 8 alone, so the camera skips the object layer of "culled-layer" and keeps the
        // others.
        camera.CullingMask = ~(1 << 8);
        var destroyed = MakeSprite("destroyed");
        EngineObject.DestroyImmediate(destroyed.SceneObject);

        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(new[] { "shown" }, Names(queue));
        // Collecting also settles IsVisible: true for the sprite taken, false for the one the mask
        // leaves out.
        Assert.True(queue[0].IsVisible);
        Assert.False(culled.IsVisible);
    }

    [Fact]
    public void Changing_the_layer_or_defining_it_later_reorders_on_the_next_collect()
    {
        var camera = MakeCamera();
        // "Late" is not defined yet, so it sorts as Default, ahead of UI. Defining it places it
        // after UI, although the renderer itself was not touched; the reused queue must pick that
        // up.
        var late = MakeSprite("late", "Late");
        MakeSprite("ui", "UI");
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(new[] { "late", "ui" }, Names(queue));

        SortingLayers.Define("Late");
        queue.Collect(camera);
        Assert.Equal(new[] { "ui", "late" }, Names(queue));

        late.SortingLayerName = "Background";
        queue.Collect(camera);
        Assert.Equal(new[] { "late", "ui" }, Names(queue));
    }

    [Fact]
    public void Clones_keep_sorting_and_sprite_fields_and_sort_after_their_original()
    {
        var camera = MakeCamera();
        var original = MakeSprite("pet", "Character", 4);
        original.FlipX = true;
        original.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        // The clone shares the sprite instead of copying it. Layer and order are equal too, which
        // leaves creation order to put the clone second.
        var clone = EngineObject.Instantiate(original);
        Assert.Equal("Character", clone.SortingLayerName);
        Assert.Equal(4, clone.SortingOrder);
        Assert.True(clone.FlipX);
        Assert.Equal(original.Color, clone.Color);
        Assert.Same(original.Sprite, clone.Sprite);

        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(2, queue.Count);
        Assert.Same(original, queue[0]);
        Assert.Same(clone, queue[1]);
    }
}
