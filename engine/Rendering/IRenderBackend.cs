namespace EchoEngine;

/// <summary>
/// Draws what the <see cref="RenderSystem"/> hands over, once per frame: <see cref="BeginFrame"/>, then for each
/// camera by depth <see cref="BeginCamera"/>, its renderers back to front, <see cref="EndCamera"/>; finally
/// <see cref="EndFrame"/>. World matrices map a renderer's local space to world space; the backend maps world space
/// to the camera's pixels (see <see cref="Camera.WorldToScreenPoint"/>: origin bottom-left, y up).
/// </summary>
public interface IRenderBackend
{
    /// <summary>A frame's drawing starts.</summary>
    void BeginFrame();

    /// <summary>Drawing for a camera starts: clear its area as its clear flags say and set up its view.</summary>
    void BeginCamera(Camera camera);

    /// <summary>Draws a sprite renderer whose local space is placed by <paramref name="world"/>.</summary>
    void DrawSprite(SpriteRenderer renderer, Matrix4x4 world);

    /// <summary>Draws a world text whose local space is placed by <paramref name="world"/>.</summary>
    void DrawText(WorldText text, Matrix4x4 world);

    /// <summary>Drawing for the current camera ends.</summary>
    void EndCamera();

    /// <summary>The frame's drawing ends.</summary>
    void EndFrame();
}
