using EchoEngine;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// A sprite renderer as one quad of the <see cref="VertexBatch"/>: the sprite's rectangle at its pivot, turned,
/// scaled and mirrored as its world matrix and the camera place it, flipped as the renderer says, and tinted.
/// </summary>
internal static class SpriteQuads
{
    public static void Add(VertexBatch batch, SpriteRenderer renderer, Sprite sprite, in Matrix4x4 world,
        in CameraToWindow view, in GpuPicture picture)
    {
        var at = ScreenPlacement.Of(world, view);
        var rect = sprite.Rect;
        float width = rect.width / sprite.PixelsPerUnit * at.PixelsPerUnitX;
        float height = rect.height / sprite.PixelsPerUnit * at.PixelsPerUnitY;
        if (width < 0.01f || height < 0.01f) return;
        bool flipX = renderer.FlipX;
        bool flipY = renderer.FlipY ^ at.Mirrored;
        // Negative source sizes mirror the image inside the destination; the pivot moves with it.
        var source = picture.Source(new Rectangle(rect.x, rect.y, flipX ? -rect.width : rect.width,
            flipY ? -rect.height : rect.height));
        var pivot = sprite.Pivot;
        var origin = new NVector2((flipX ? 1f - pivot.x : pivot.x) * width, (flipY ? pivot.y : 1f - pivot.y) * height);
        batch.TexturedQuad(picture.Id, picture.TextureWidth, picture.TextureHeight, source, new Rectangle(at.X, at.Y, width, height),
            origin, at.Degrees, RaylibColors.Packed(renderer.Tinted(renderer.Color)));
    }
}
