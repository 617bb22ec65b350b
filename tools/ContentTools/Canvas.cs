using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>An RGBA picture painted shape by shape; y runs down from the top row.</summary>
public sealed class Canvas
{
    private readonly Color[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    public static Canvas Load(string file)
    {
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(File.ReadAllBytes(file))) throw new InvalidDataException($"not an image: {file}");
        var canvas = new Canvas(texture.Width, texture.Height);
        texture.GetPixels().CopyTo(canvas._pixels, 0);
        return canvas;
    }

    /// <summary>Paints where <paramref name="distance"/> is negative, anti-aliased over one pixel.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, Color> paint)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
            if (coverage <= 0f) continue;
            var src = paint(px, py);
            src.a *= coverage;
            Blend(ref _pixels[y * Width + x], src);
        }
    }

    public void Fill(Func<float, float, float> distance, Color colour) => Fill(distance, (_, _) => colour);

    /// <summary>Paints a shape with an outline of <paramref name="outline"/> pixels around it.</summary>
    public void FillOutlined(Func<float, float, float> distance, Color fill, Color line, float outline)
    {
        Fill((x, y) => distance(x, y) - outline, line);
        Fill(distance, fill);
    }

    public void FillOutlined(Func<float, float, float> distance, Func<float, float, Color> paint, Color line, float outline)
    {
        Fill((x, y) => distance(x, y) - outline, line);
        Fill(distance, paint);
    }

    /// <summary>Paints a line of <paramref name="width"/> pixels along the shape's edge.</summary>
    public void Stroke(Func<float, float, float> distance, float width, Color colour) =>
        Fill((x, y) => MathF.Abs(distance(x, y)) - width * 0.5f, colour);

    /// <summary>
    /// Draws <paramref name="src"/> with its centre at (<paramref name="cx"/>, <paramref name="cy"/>), scaled and
    /// turned by <paramref name="degrees"/> (clockwise on screen), tinted by <paramref name="tint"/>.
    /// </summary>
    public void Draw(Canvas src, float cx, float cy, float scaleX = 1f, float scaleY = 1f, float degrees = 0f,
        Color? tint = null)
    {
        var t = tint ?? new Color(1, 1, 1, 1);
        float rad = degrees * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float halfW = src.Width * 0.5f, halfH = src.Height * 0.5f;
        float reach = MathF.Sqrt(halfW * halfW * scaleX * scaleX + halfH * halfH * scaleY * scaleY) + 2;
        int x0 = Math.Max(0, (int)(cx - reach)), x1 = Math.Min(Width - 1, (int)(cx + reach));
        int y0 = Math.Max(0, (int)(cy - reach)), y1 = Math.Min(Height - 1, (int)(cy + reach));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
            float u = (dx * cos + dy * sin) / scaleX + halfW;
            float v = (-dx * sin + dy * cos) / scaleY + halfH;
            var c = src.Sample(u, v);
            if (c.a <= 0f) continue;
            Blend(ref _pixels[y * Width + x], new Color(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a));
        }
    }

    /// <summary>Bilinear sample at pixel coordinates (pixel centres at +0.5); transparent outside.</summary>
    public Color Sample(float u, float v)
    {
        u -= 0.5f;
        v -= 0.5f;
        int x = (int)MathF.Floor(u), y = (int)MathF.Floor(v);
        float fx = u - x, fy = v - y;
        Color Get(int px, int py) =>
            px < 0 || py < 0 || px >= Width || py >= Height ? default : _pixels[py * Width + px];
        // Premultiplied mixing keeps colour from bleeding out of transparent pixels.
        static Color Pre(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
        var top = Color.LerpUnclamped(Pre(Get(x, y)), Pre(Get(x + 1, y)), fx);
        var bottom = Color.LerpUnclamped(Pre(Get(x, y + 1)), Pre(Get(x + 1, y + 1)), fx);
        var p = Color.LerpUnclamped(top, bottom, fy);
        return p.a <= 1e-5f ? default : new Color(p.r / p.a, p.g / p.a, p.b / p.a, p.a);
    }

    /// <summary>Replaces every pixel by <paramref name="map"/> of it.</summary>
    public Canvas Map(Func<Color, Color> map)
    {
        var result = new Canvas(Width, Height);
        for (int i = 0; i < _pixels.Length; i++) result._pixels[i] = map(_pixels[i]);
        return result;
    }

    /// <summary>A copy of the rectangle (x, y, w, h).</summary>
    public Canvas Crop(int x, int y, int w, int h)
    {
        var result = new Canvas(w, h);
        for (int j = 0; j < h; j++)
        for (int i = 0; i < w; i++)
            if (x + i >= 0 && y + j >= 0 && x + i < Width && y + j < Height) result[i, j] = this[x + i, y + j];
        return result;
    }

    /// <summary>Writes the picture as a PNG after spreading edge colours <paramref name="bleedPixels"/> pixels
    /// into the transparent area.</summary>
    public void Save(string file, int bleedPixels = 4)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        BleedIntoTransparent(bleedPixels);
        var texture = new Texture2D(Width, Height);
        texture.SetPixels(_pixels);
        File.WriteAllBytes(file, texture.EncodeToPNG());
    }

    private static void Blend(ref Color dst, Color src)
    {
        float a = src.a + dst.a * (1f - src.a);
        if (a <= 0f) return;
        dst = new Color((src.r * src.a + dst.r * dst.a * (1f - src.a)) / a,
            (src.g * src.a + dst.g * dst.a * (1f - src.a)) / a,
            (src.b * src.a + dst.b * dst.a * (1f - src.a)) / a, a);
    }

    // Gives fully transparent pixels the colour of their visible neighbours, so filtering at the edges of a shape
    // blends towards its own colour instead of black.
    private void BleedIntoTransparent(int passes)
    {
        for (int pass = 0; pass < passes; pass++)
        {
            var next = (Color[])_pixels.Clone();
            bool changed = false;
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (_pixels[i].a > 0f) continue;
                float r = 0, g = 0, b = 0;
                int n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    var p = _pixels[ny * Width + nx];
                    if (p.a <= 0f && p.r + p.g + p.b <= 0f) continue;
                    r += p.r;
                    g += p.g;
                    b += p.b;
                    n++;
                }
                if (n == 0) continue;
                next[i] = new Color(r / n, g / n, b / n, 0f);
                changed = true;
            }
            Array.Copy(next, _pixels, next.Length);
            if (!changed) break;
        }
    }
}
