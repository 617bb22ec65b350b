/*
 * Builds the cameras and sprites that rendering tests share, and records what a backend is told.
 * Tests create objects through MakeCamera and MakeSprite, then either collect a RenderQueue and
 * read it with Names, or install a RecordingBackend on the render system and compare its Calls
 * after a frame.
 */
using EchoEngine;

namespace Engine.Tests.Rendering;

/// <summary>Small scene-building helpers for rendering tests.</summary>
internal static class RenderFixtures
{
    /// <summary>A 1×1 world-unit sprite (100 px at 100 px per unit) with a centred pivot.</summary>
    public static Sprite UnitSprite(Vector2? pivot = null) =>
        Sprite.Create(new Texture2D(100, 100) { Name = "unit" }, new Rect(0, 0, 100, 100),
            pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Stands at z = -10, off the z = 0 plane on which MakeSprite places its sprites.
    /// </summary>
    public static Camera MakeCamera(string name = "camera", float x = 0f, float y = 0f, float size = 5f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// Each call makes a sprite and texture of its own, so a test can change or destroy one without
    /// touching another. Call order matters: renderers with equal layer and order are drawn in the
    /// order they were created.
    /// </summary>
    public static SpriteRenderer MakeSprite(string name, string layer = "Default", int order = 0, float x = 0f,
        float y = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UnitSprite();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Copies the names into a list of their own, so a result stays valid when the queue is
    /// collected again.
    /// </summary>
    public static List<string> Names(RenderQueue queue)
    {
        var names = new List<string>();
        for (int i = 0; i < queue.Count; i++) names.Add(queue[i].Name);
        return names;
    }
}

/// <summary>Writes what the render system hands over as lines.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    /// <summary>
    /// Grows over frames, as BeginFrame adds a line instead of clearing; a test that compares the
    /// whole list should run one frame.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Filled by DrawSprite only, so index 0 belongs to the first "sprite" line, not to the first
    /// entry of Calls.
    /// </summary>
    public readonly List<Matrix4x4> Worlds = new();

    public void BeginFrame() => Calls.Add("frame");
    public void BeginCamera(Camera camera) => Calls.Add("camera " + camera.Name);

    /// <summary>
    /// The packed overload is not implemented here, so plain sprites are recorded as "sprite" lines
    /// too.
    /// </summary>
    public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world)
    {
        Calls.Add("sprite " + renderer.Name);
        Worlds.Add(world);
    }

    public void DrawText(WorldText text, Matrix4x4 world) => Calls.Add("text " + text.Text);
    public void EndCamera() => Calls.Add("end camera");
    public void EndFrame() => Calls.Add("end frame");
}
