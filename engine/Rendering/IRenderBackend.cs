namespace EchoEngine;

/// <summary>
/// Draws what the <see cref="RenderSystem"/> hands over, once per frame: <see cref="BeginFrame"/>, then for each
/// camera (those with a <see cref="Camera.TargetTexture"/> first, then the screen cameras, each set by depth)
/// <see cref="BeginCamera"/>, its renderers back to front, <see cref="EndCamera"/>; finally <see cref="EndFrame"/>.
/// World matrices map a renderer's local space to world space; the backend maps world space to the camera's pixels
/// (see <see cref="Camera.WorldToScreenPoint"/>: origin bottom-left, y up). Plain sprite renderers arrive packed
/// (<see cref="DrawSprite(in PackedSprite)"/>), which by default draws them as the renderer does; the later drawing
/// calls have empty default bodies so a backend that cannot draw them still works.
/// </summary>
public interface IRenderBackend
{
    /// <summary>A frame's drawing starts.</summary>
    void BeginFrame();

    /// <summary>
    /// Drawing for a camera starts: draw into its target texture when it has one, clear its area as its clear
    /// flags say and set up its view.
    /// </summary>
    void BeginCamera(Camera camera);

    /// <summary>Draws a sprite renderer whose local space is placed by <paramref name="world"/>.</summary>
    void DrawSprite(SpriteRenderer renderer, Matrix4x4 world);

    /// <summary>
    /// Draws a plain sprite renderer from what its queue captured while collecting (see <see cref="PackedSprite"/>);
    /// it must look exactly as <see cref="DrawSprite(SpriteRenderer, Matrix4x4)"/> draws it, which the default does.
    /// Renderer types that override their drawing are not handed over this way.
    /// </summary>
    void DrawSprite(in PackedSprite sprite) => DrawSprite(sprite.Renderer, sprite.Renderer.Transform.WorldMatrix);

    /// <summary>Draws a world text whose local space is placed by <paramref name="world"/>.</summary>
    void DrawText(WorldText text, Matrix4x4 world);

    /// <summary>Draws a mesh renderer's triangles, its local space placed by <paramref name="world"/>.</summary>
    void DrawMesh(MeshRenderer renderer, Matrix4x4 world) { }

    /// <summary>
    /// Draws the live particles of a system; their positions are in the space <paramref name="world"/> places
    /// (the object's space for local simulation, identity for world simulation).
    /// </summary>
    void DrawParticles(ParticleSystem particles, Matrix4x4 world) { }

    /// <summary>Covers the current camera's area with the dimmer, leaving its hole clear.</summary>
    void DrawHoleDimmer(HoleDimmer dimmer) { }

    /// <summary>
    /// Draws a world-space or camera canvas at its sorted place among the current camera's renderers: the commands
    /// of <paramref name="batch"/> in <paramref name="list"/> (already in the camera's pixels). Returns whether it
    /// was drawn; canvases left undrawn (the default) are drawn by the UI pass after the world, as overlays are.
    /// </summary>
    bool DrawCanvas(UiDrawList list, UiCanvasBatch batch) => false;

    /// <summary>Drawing for the current camera ends.</summary>
    void EndCamera();

    /// <summary>The frame's drawing ends.</summary>
    void EndFrame();
}
