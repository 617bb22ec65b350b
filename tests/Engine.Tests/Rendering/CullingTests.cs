using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

/// <summary>
/// Culling keeps each sprite's world box from frame to frame: whatever moves, turns, grows, flips or swaps the
/// sprite must show in the next collection, and a turned camera culls along its own axes.
/// </summary>
public sealed class CullingTests : EngineTest
{
    // Each case starts from a unit sprite just right of the view (its left edge at x 5.1, the view's right edge at
    // 5) under an unmoved parent, and makes one change that brings it into view.
    public static TheoryData<string> Changes => new()
    {
        "moved", "parent moved", "grandparent moved", "scaled", "turned", "parent turned", "flipped",
        "sprite swapped", "reparented",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_brings_a_sprite_into_view_shows_in_the_next_collection(string change)
    {
        Screen.SetSize(500, 500);
        var camera = MakeCamera();
        var grandparent = new SceneObject("grandparent").Transform;
        var parent = new SceneObject("parent").Transform;
        parent.SetParent(grandparent, false);
        var sprite = MakeSprite("sprite", x: 5.6f);
        sprite.Transform.SetParent(parent, true);
        // An off-centre pivot, so that flipping moves the box.
        sprite.Sprite = UnitSprite(new Vector2(0f, 0.5f));
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Empty(Names(queue));

        switch (change)
        {
            case "moved": sprite.Transform.Position = new Vector3(4.8f, 0f, 0f); break;
            case "parent moved": parent.Position = new Vector3(-1f, 0f, 0f); break;
            case "grandparent moved": grandparent.Position = new Vector3(-1f, 0f, 0f); break;
            case "scaled": parent.LocalScale = new Vector3(0.8f, 1f, 1f); break;
            case "turned": sprite.Transform.Rotation = Quaternion.Euler(0f, 0f, 180f); break;
            case "parent turned": parent.Rotation = Quaternion.Euler(0f, 0f, 30f); break;
            case "flipped": sprite.FlipX = true; break;
            case "sprite swapped":
                sprite.Sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(1f, 0.5f));
                break;
            case "reparented":
                var moved = new SceneObject("moved").Transform;
                moved.Position = new Vector3(-1f, 0f, 0f);
                sprite.Transform.SetParent(moved, false);
                break;
        }
        queue.Collect(camera);
        Assert.Equal(new[] { "sprite" }, Names(queue));
        Assert.True(sprite.IsVisible);
    }

    [Theory]
    [InlineData(0f, 0f, 4f, true)] // inside the tall view
    [InlineData(0f, 4f, 0f, false)] // beyond its half width of 2.5
    [InlineData(90f, 0f, 4f, false)] // turned: the half width now lies along world y
    [InlineData(90f, 4f, 0f, true)]
    [InlineData(45f, -3.2f, 3.2f, true)] // along the turned height
    [InlineData(45f, 3.2f, 3.2f, false)] // along the turned width
    public void A_turned_camera_culls_along_its_own_axes(float degrees, float x, float y, bool seen)
    {
        Screen.SetSize(500, 1000);
        var camera = MakeCamera();
        camera.Transform.Rotation = Quaternion.Euler(0f, 0f, degrees);
        var sprite = MakeSprite("sprite", x: x, y: y);
        sprite.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var queue = new RenderQueue();
        queue.Collect(camera);
        Assert.Equal(seen, queue.Count == 1);
        Assert.Equal(seen, camera.IsVisible(sprite.Bounds));
    }
}
