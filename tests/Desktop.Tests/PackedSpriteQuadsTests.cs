/*
 * Draws the same small scene through two recording backends, one fed by renderers and world
 * matrices and one by packed sprites, and compares the resulting corners. Draw builds the scene,
 * steps it once, applies the change named by the case and steps again, so only the second frame is
 * compared. Both backends turn sprites into quads with SpriteQuads, using the same view and atlas
 * place, which leaves the source of the sprite data as the one difference between them.
 */
using EchoEngine;
using EchoZoo.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>
/// The window draws plain sprites from what the queue packed while collecting: every quad must come out exactly as
/// drawing from the renderer and its world matrix makes it, in the same order.
/// </summary>
public sealed class PackedSpriteQuadsTests
{
    // Writes each sprite as the window's quad, from the renderer (the fallback every backend has) or packed.
    private class RendererQuads : IRenderBackend
    {
        public readonly VertexBatch Batch = new();
        public int PackedCalls;
        /// <summary>
        /// Set in BeginCamera and read by both DrawSprite overloads, so a camera has to begin
        /// before its sprites are drawn.
        /// </summary>
        protected CameraToWindow View;

        /// <summary>
        /// Dropping the earlier quads here means the batch holds only the latest frame when Draw
        /// reads it.
        /// </summary>
        public void BeginFrame() => Batch.Discard();
        public void BeginCamera(Camera camera) => View = new CameraToWindow(camera);

        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world)
        {
            var sprite = renderer.Sprite!;
            SpriteQuads.Add(Batch, renderer, sprite, world, View, PictureOf(sprite.Texture));
        }

        // A place on an atlas page, as small pictures have in the window.
        protected static GpuPicture PictureOf(Texture2D texture) =>
            GpuPicture.OnPageAt(1, 1024, 512, 3, 5, texture.Width, texture.Height);

        public void DrawText(WorldText text, Matrix4x4 world) { }
        public void EndCamera() { }
        public void EndFrame() { }
    }

    /// <summary>
    /// IRenderBackend is named again although the base class has it: C# then maps the interface's
    /// packed DrawSprite to the method below. Without that, calls through the interface would keep
    /// using the fallback and PackedCalls would stay 0.
    /// </summary>
    private sealed class PackedQuads : RendererQuads, IRenderBackend
    {
        public void DrawSprite(in PackedSprite sprite)
        {
            PackedCalls++;
            SpriteQuads.Add(Batch, sprite, View, PictureOf(sprite.Sprite.Texture));
        }
    }

    public static TheoryData<string> Cases => new()
    {
        "plain", "flipped left to right", "flipped top to bottom", "flipped both ways", "tinted through a material",
        "turned", "under a mirrored parent", "under a scaled, turned parent", "sliced sprite with its own pivot",
        "changed since the last frame", "turned camera",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Packed_quads_are_the_quads_the_renderer_path_draws(string because)
    {
        var (viaRenderer, _) = Draw(because, new RendererQuads());
        var (packed, calls) = Draw(because, new PackedQuads());

        // Three sprites of four corners each; the sliced sprite also has to come out as a single
        // quad.
        Assert.Equal(12, viaRenderer.Length);
        Assert.Equal(12, packed.Length);
        // Proves the packed overload drew all three sprites. Had they gone through the fallback,
        // both runs would take the renderer path and the comparison would pass without testing
        // anything.
        Assert.Equal(3, calls);
        for (int i = 0; i < viaRenderer.Length; i++)
            Assert.True(viaRenderer[i].Equals(packed[i]), $"{because}: corner {i} {Show(packed[i])}, not {Show(viaRenderer[i])}");
    }

    // Three sprites, the case's one in the middle, sorted by order; drawn twice, the second frame's quads kept.
    private static (BatchVertex[] Corners, int PackedCalls) Draw(string because, RendererQuads backend)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 576, ScreenHeight = 1024 });
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0.5f, -0.25f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var texture = new Texture2D(128, 64);
        var whole = Sprite.Create(texture, new Rect(0, 0, 128, 64), new Vector2(0.5f, 0.5f), 64f);
        MakeSprite('a', whole, order: -1, x: -2f);
        var parent = new SceneObject("parent").Transform;
        var renderer = MakeSprite('b', whole, order: 0, x: 0.5f);
        renderer.Transform.SetParent(parent, false);
        MakeSprite('c', whole, order: 1, x: 2f);
        RenderSystem.Current.Backend = backend;
        // This frame draws the unchanged scene, so packed data kept from it would show up as a
        // difference once the case's change is made.
        host.Step();

        switch (because)
        {
            case "flipped left to right": renderer.FlipX = true; break;
            case "flipped top to bottom": renderer.FlipY = true; break;
            case "flipped both ways": renderer.FlipX = renderer.FlipY = true; break;
            case "tinted through a material":
                renderer.Color = new Color(1f, 0.5f, 0.2f, 0.8f);
                renderer.SharedMaterial = new Material { Color = new Color(0.25f, 1f, 0.5f, 0.5f) };
                break;
            case "turned": renderer.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 37f); break;
            case "under a mirrored parent": parent.LocalScale = new Vector3(-1f, 1f, 1f); break;
            case "under a scaled, turned parent":
                parent.LocalScale = new Vector3(2f, 0.5f, 1f);
                parent.LocalRotation = Quaternion.Euler(0f, 0f, -20f);
                renderer.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 45f);
                break;
            case "sliced sprite with its own pivot":
                renderer.Sprite = Sprite.Create(texture, new Rect(40, 8, 60, 30), new Vector2(0.2f, 0.9f), 32f,
                    new Vector4(4f, 4f, 6f, 2f));
                break;
            case "changed since the last frame":
                renderer.Transform.LocalPosition = new Vector3(-1f, 3f, 0f);
                renderer.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
                // Moves this sprite from the middle to last, after the one with order 1, so the
                // case also checks that the quads change places.
                renderer.SortingOrder = 5;
                break;
            case "turned camera": cameraObject.Transform.Rotation = Quaternion.Euler(0f, 0f, 15f); break;
        }
        // The first frame counted its calls too; from here the count covers the compared frame
        // alone.
        backend.PackedCalls = 0;
        host.Step();
        // A quad takes six indices but four vertices: three sprites give 18 indices, and 18 / 6 *
        // 4 = 12 corners.
        int corners = backend.Batch.PendingIndices / 6 * 4;
        var result = new BatchVertex[corners];
        for (int i = 0; i < corners; i++) result[i] = backend.Batch.VertexAt(i);
        return (result, backend.PackedCalls);
    }

    private static SpriteRenderer MakeSprite(char name, Sprite sprite, int order, float x)
    {
        var obj = new SceneObject(name.ToString());
        obj.Transform.Position = new Vector3(x, 0.25f * order, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static string Show(BatchVertex v) => $"({v.X}, {v.Y}, {v.U}, {v.V}, {v.Rgba:x8})";
}
