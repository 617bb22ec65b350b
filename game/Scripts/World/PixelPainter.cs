/*
 * Paints simple shapes into one pixel array and hands the result over as a texture or sprite. Set
 * and Fill overwrite pixels, while the shape methods go through Blend, which mixes a colour over
 * what is already there, so a shape painted later lies on top of earlier ones. Set and Blend
 * ignore coordinates outside the canvas, so shapes may hang over its edges. Painting touches only
 * the array until ToTexture passes it on, and ToSprite builds on ToTexture.
 */
using EchoEngine;

/// <summary>A small RGBA canvas for the park's painted pictures (ground, spots, blocks, the house's fall-back).</summary>
internal sealed class PixelPainter
{
    private readonly Color32[] _pixels;

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public void Set(int x, int y, Color32 c)
    {
        // The cast to uint turns a negative into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range.
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) _pixels[y * Width + x] = c;
    }

    public void Blend(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        ref var under = ref _pixels[y * Width + x];
        float a = c.a / 255f, keep = 1f - a;
        // Casting to byte drops the fraction: 200 at alpha 128 over 100 gives 100.4 + 49.8, stored
        // as 150.
        under = new Color32((byte)(c.r * a + under.r * keep), (byte)(c.g * a + under.g * keep),
            (byte)(c.b * a + under.b * keep), (byte)Math.Min(255, c.a + under.a * keep));
    }

    public void Fill(Color32 c) => Array.Fill(_pixels, c);

    public void Rect(int x, int y, int w, int h, Color32 c)
    {
        for (int j = y; j < y + h; j++)
        for (int i = x; i < x + w; i++)
            Blend(i, j, c);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color32 c)
    {
        for (int y = (int)(cy - ry - 1); y <= cy + ry + 1; y++)
        for (int x = (int)(cx - rx - 1); x <= cx + rx + 1; x++)
        {
            // Adding 0.5 measures from the pixel's centre; dividing by the radii turns the ellipse
            // into a unit circle.
            float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
            if (dx * dx + dy * dy <= 1f) Blend(x, y, c);
        }
    }

    public void Ring(float cx, float cy, float r, float width, Color32 c)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
            // The band is centred on the radius: r 10 with width 4 paints distances 8 to 12.
            if (MathF.Abs(d - r) <= width * 0.5f) Blend(x, y, c);
        }
    }

    public void SoftEllipse(float cx, float cy, float rx, float ry, Color32 c)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
            // Opacity falls linearly from the centre to the rim: halfway out t is 0.5, so alpha
            // 200 becomes 100.
            float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            if (t > 0f) Blend(x, y, new Color32(c.r, c.g, c.b, (byte)(c.a * t)));
        }
    }

    /// <summary>A filled triangle (for roofs and flames).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color32 colour)
    {
        int minX = (int)MathF.Min(a.x, MathF.Min(b.x, c.x)), maxX = (int)MathF.Max(a.x, MathF.Max(b.x, c.x));
        int minY = (int)MathF.Min(a.y, MathF.Min(b.y, c.y)), maxY = (int)MathF.Max(a.y, MathF.Max(b.y, c.y));
        for (int y = minY; y <= maxY; y++)
        for (int x = minX; x <= maxX; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            // A point is outside when its side values have mixed signs, so corners may come in
            // either winding order and points on an edge count as inside.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) Blend(x, y, colour);
        }
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.x - b.x) * (a.y - b.y) - (a.x - b.x) * (p.y - b.y);

    public Texture2D ToTexture(string name, FilterMode filter, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        // Row 0 is the top row, as in the textures.
        var texture = new Texture2D(Width, Height) { Name = name, Filter = filter, Wrap = wrap };
        texture.SetPixels32(_pixels);
        return texture;
    }

    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit)
    {
        var sprite = Sprite.Create(ToTexture(name, FilterMode.Bilinear), new Rect(0, 0, Width, Height), pivot, pixelsPerUnit);
        sprite.Name = name;
        return sprite;
    }
}
