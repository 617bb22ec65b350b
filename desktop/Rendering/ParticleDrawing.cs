using EchoEngine;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using Texture2D = EchoEngine.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Draws the live particles of a <see cref="ParticleSystem"/>: each a square of its size (taller or wider after the
/// sprite's shape), turned by its rotation, tinted by its colour, showing the system's sprite, its texture, or a
/// soft round dot; the quads go to the window's vertex batch.
/// </summary>
internal sealed class ParticleDrawing
{
    private const int DotSize = 32;

    private readonly Texture2D _dot = MakeDot();

    public void Draw(VertexBatch batch, ParticleSystem system, in Matrix4x4 world, in CameraToWindow view,
        GpuTextureCache textures)
    {
        var look = system.Look;
        GpuPicture gpu;
        Rectangle source;
        if (look.Sprite.IsAlive() && look.Sprite!.Texture.IsAlive())
        {
            gpu = textures.Get(look.Sprite.Texture);
            var r = look.Sprite.Rect;
            source = gpu.Source(new Rectangle(r.x, r.y, r.width, r.height));
        }
        else
        {
            var texture = look.Texture.IsAlive() ? look.Texture! : _dot;
            gpu = textures.Get(texture);
            source = gpu.Source(new Rectangle(0f, 0f, texture.Width, texture.Height));
        }
        float aspect = source.Width > 0f ? source.Height / source.Width : 1f;
        var map = WindowAffine.Of(world, view);
        float scale = 0.5f * (map.ScaleX + map.ScaleY);
        float turn = map.Degrees;
        var tint = system.Tinted(look.Tint);
        foreach (ref readonly var p in system.Particles)
        {
            float width = p.Size * scale, height = width * aspect;
            if (width < 0.25f) continue;
            var at = map.Apply(p.Position.x, p.Position.y);
            var c = p.Color * tint;
            batch.TexturedQuad(gpu.Id, gpu.TextureWidth, gpu.TextureHeight, source, new Rectangle(at.X, at.Y, width, height),
                new NVector2(width * 0.5f, height * 0.5f), turn - p.Rotation, RaylibColors.Packed(c));
        }
    }

    // White with alpha falling off smoothly from the centre.
    private static Texture2D MakeDot()
    {
        var texture = new Texture2D(DotSize, DotSize) { Name = "particle dot", Wrap = TextureWrapMode.Clamp };
        var pixels = new Color32[DotSize * DotSize];
        float centre = (DotSize - 1) * 0.5f;
        for (int y = 0; y < DotSize; y++)
        for (int x = 0; x < DotSize; x++)
        {
            float dx = (x - centre) / centre, dy = (y - centre) / centre;
            float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            pixels[y * DotSize + x] = new Color32(255, 255, 255, (byte)MathF.Round(255f * t * t * (3f - 2f * t)));
        }
        texture.SetPixels32(pixels);
        return texture;
    }
}
