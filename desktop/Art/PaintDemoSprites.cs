#:project ../../engine/Engine.csproj

// Paints the demonstration sprites (desktop/Content/Sprites/*.png) from code: anti-aliased shapes built from
// signed distances, with soft shading. Run from the repository root:
//     dotnet run desktop/Art/PaintDemoSprites.cs -- desktop/Content/Sprites
using EchoEngine;

string outDir = args.Length > 0 ? args[0] : Path.Combine("desktop", "Content", "Sprites");
Directory.CreateDirectory(outDir);

Save(PaintSky(), "sky");
Save(PaintSun(), "sun");
Save(PaintCloud(), "cloud");
Save(PaintGround(), "ground");
Save(PaintHill(), "hill");
Save(PaintEgg(), "egg");
Save(PaintPaw(), "paw");
Save(PaintCoin(), "coin");
Save(PaintSparkle(), "sparkle");
return;

void Save(Canvas canvas, string name)
{
    string path = Path.Combine(outDir, name + ".png");
    File.WriteAllBytes(path, canvas.EncodePng());
    Console.WriteLine($"{path}: {canvas.Width}x{canvas.Height}");
}

static Canvas PaintSky()
{
    var c = new Canvas(32, 256);
    var top = new Color(0.38f, 0.66f, 0.92f);
    var middle = new Color(0.62f, 0.83f, 0.96f);
    var bottom = new Color(0.98f, 0.94f, 0.86f);
    c.Fill((_, _) => -1f, (_, y) =>
    {
        float t = y / 255f;
        return t < 0.6f ? Color.Lerp(top, middle, t / 0.6f) : Color.Lerp(middle, bottom, (t - 0.6f) / 0.4f);
    });
    return c;
}

static Canvas PaintSun()
{
    var c = new Canvas(128, 128);
    c.Fill((x, y) => Sdf.Circle(x, y, 64, 64, 63), (x, y) =>
    {
        float d = MathF.Sqrt((x - 64) * (x - 64) + (y - 64) * (y - 64));
        return new Color(1f, 0.93f, 0.62f, 0.5f * (1f - Sdf.SmoothStep(30, 63, d)));
    });
    c.Fill((x, y) => Sdf.Circle(x, y, 64, 64, 34), (x, y) =>
        Color.Lerp(new Color(1f, 0.97f, 0.75f), new Color(1f, 0.84f, 0.40f), Sdf.SmoothStep(20, 110, x + y)));
    return c;
}

static Canvas PaintCloud()
{
    var c = new Canvas(256, 128);
    float Shape(float x, float y)
    {
        float d = Sdf.Circle(x, y, 78, 74, 34);
        d = Sdf.SmoothUnion(d, Sdf.Circle(x, y, 124, 56, 44), 10);
        d = Sdf.SmoothUnion(d, Sdf.Circle(x, y, 176, 72, 34), 10);
        d = Sdf.SmoothUnion(d, Sdf.RoundedBox(x, y, 128, 94, 92, 18, 18), 12);
        return d;
    }
    var light = new Color(1f, 1f, 1f);
    var shade = new Color(0.86f, 0.91f, 0.98f);
    c.Fill(Shape, (_, y) => Color.Lerp(light, shade, Sdf.SmoothStep(50, 112, y)));
    return c;
}

static Canvas PaintGround()
{
    var c = new Canvas(16, 128);
    var top = new Color(0.45f, 0.74f, 0.36f);
    var bottom = new Color(0.30f, 0.56f, 0.28f);
    c.Fill((_, _) => -1f, (_, y) => Color.Lerp(top, bottom, y / 127f));
    return c;
}

static Canvas PaintHill()
{
    var c = new Canvas(512, 256);
    var edge = new Color(0.62f, 0.86f, 0.45f);
    var top = new Color(0.53f, 0.80f, 0.40f);
    var bottom = new Color(0.45f, 0.74f, 0.36f);
    float Hill(float x, float y) => Sdf.Ellipse(x, y, 256, 330, 300, 270);
    c.Fill(Hill, (_, _) => edge);
    c.Fill((x, y) => Hill(x, y) + 7f, (_, y) => Color.Lerp(top, bottom, Sdf.SmoothStep(60, 250, y)));
    // A few flowers.
    var petals = new Color(1f, 1f, 1f);
    var heart = new Color(1f, 0.82f, 0.3f);
    (float X, float Y)[] flowers = { (150, 120), (205, 95), (330, 110), (380, 150), (255, 150), (110, 180) };
    foreach (var (fx, fy) in flowers)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            float px = fx + MathF.Cos(a) * 5f, py = fy + MathF.Sin(a) * 5f;
            c.Fill((x, y) => Sdf.Circle(x, y, px, py, 4f), (_, _) => petals);
        }
        c.Fill((x, y) => Sdf.Circle(x, y, fx, fy, 3.2f), (_, _) => heart);
    }
    return c;
}

static Canvas PaintEgg()
{
    var c = new Canvas(160, 200);
    const float cx = 80, cy = 106, rx = 64, ry = 90;
    float Egg(float x, float y, float grow)
    {
        float v = (y - cy) / (ry + grow);
        float r = (rx + grow) * (1f + 0.13f * Math.Clamp(v, -1f, 1f));
        float u = (x - cx) / r;
        return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(r, ry + grow);
    }
    var outline = new Color(0.55f, 0.44f, 0.40f);
    var body = new Color(1f, 0.98f, 0.94f);
    var shadow = new Color(0.86f, 0.80f, 0.76f);
    c.Fill((x, y) => Egg(x, y, 0f), (_, _) => outline);
    c.Fill((x, y) => Egg(x, y, -5f), (x, y) =>
    {
        // Light from the upper left.
        float lx = (x - (cx - 24)) / rx, ly = (y - (cy - 36)) / ry;
        return Color.Lerp(body, shadow, Sdf.SmoothStep(0.5f, 1.5f, MathF.Sqrt(lx * lx + ly * ly)));
    });
    var spot = new Color(0.96f, 0.82f, 0.70f, 1f);
    (float X, float Y, float R)[] spots = { (58, 70, 11), (104, 92, 14), (72, 130, 9), (112, 146, 8), (44, 112, 7) };
    foreach (var (sx, sy, sr) in spots)
        c.Fill((x, y) => MathF.Max(Sdf.Circle(x, y, sx, sy, sr), Egg(x, y, -5f)), (_, _) => spot);
    c.Fill((x, y) => Sdf.Ellipse(x, y, 56, 52, 12, 20), (_, _) => new Color(1f, 1f, 1f, 0.75f));
    return c;
}

static Canvas PaintPaw()
{
    var c = new Canvas(160, 160);
    float Pad(float x, float y, float grow)
    {
        float d = Sdf.Ellipse(x, y, 80, 106, 38 + grow, 30 + grow);
        d = Sdf.SmoothUnion(d, Sdf.Ellipse(x, y, 80, 90, 26 + grow, 20 + grow), 14);
        return d;
    }
    (float X, float Y, float Rx, float Ry)[] toes = { (32, 66, 14, 18), (60, 38, 15, 19), (100, 38, 15, 19), (128, 66, 14, 18) };
    var outline = new Color(0.55f, 0.50f, 0.50f);
    var fill = new Color(1f, 0.97f, 0.96f);
    var shade = new Color(0.86f, 0.82f, 0.82f);
    Color Shaded(float x, float y, float cx, float cy, float r)
    {
        float dx = (x - cx + r * 0.35f) / r, dy = (y - cy + r * 0.4f) / r;
        return Color.Lerp(fill, shade, Sdf.SmoothStep(0.3f, 1.4f, MathF.Sqrt(dx * dx + dy * dy)));
    }
    c.Fill((x, y) => Pad(x, y, 0f), (_, _) => outline);
    c.Fill((x, y) => Pad(x, y, -4f), (x, y) => Shaded(x, y, 80, 100, 40));
    foreach (var (tx, ty, trx, tr) in toes)
    {
        c.Fill((x, y) => Sdf.Ellipse(x, y, tx, ty, trx, tr), (_, _) => outline);
        c.Fill((x, y) => Sdf.Ellipse(x, y, tx, ty, trx - 4, tr - 4), (x, y) => Shaded(x, y, tx, ty, tr));
    }
    return c;
}

static Canvas PaintCoin()
{
    var c = new Canvas(128, 128);
    const float cx = 64, cy = 64;
    var outline = new Color(0.60f, 0.38f, 0.05f);
    var rimLight = new Color(1f, 0.86f, 0.35f);
    var rimDark = new Color(0.90f, 0.62f, 0.12f);
    var faceLight = new Color(1f, 0.80f, 0.25f);
    var faceDark = new Color(0.93f, 0.64f, 0.14f);
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 60), (_, _) => outline);
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 56), (x, y) => Color.Lerp(rimLight, rimDark, (x + y - 16) / 224f));
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 44), (_, _) => new Color(0.80f, 0.52f, 0.08f));
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 42), (x, y) => Color.Lerp(faceDark, faceLight, (x + y - 40) / 176f));
    c.Fill((x, y) => Sdf.Star5(x - cx - 1.5f, -(y - cy - 3f), 24, 0.5f), (_, _) => new Color(0.78f, 0.50f, 0.06f, 0.8f));
    c.Fill((x, y) => Sdf.Star5(x - cx, -(y - cy), 24, 0.5f), (_, _) => new Color(1f, 0.93f, 0.55f));
    c.Fill((x, y) => MathF.Max(Sdf.Circle(x, y, cx, cy, 52), -Sdf.Circle(x, y, cx + 7, cy + 7, 52)),
        (_, _) => new Color(1f, 1f, 1f, 0.55f));
    return c;
}

static Canvas PaintSparkle()
{
    var c = new Canvas(64, 64);
    c.Fill((x, y) => Sdf.Star4(x - 32, y - 32, 30), (x, y) =>
    {
        float d = MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) / 30f;
        return new Color(1f, 1f, 0.92f, 1f - 0.6f * d);
    });
    return c;
}

/// <summary>An RGBA picture painted shape by shape; y runs down from the top row.</summary>
sealed class Canvas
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
            ref var dst = ref _pixels[y * Width + x];
            float a = src.a + dst.a * (1f - src.a);
            if (a <= 0f) continue;
            dst = new Color((src.r * src.a + dst.r * dst.a * (1f - src.a)) / a,
                (src.g * src.a + dst.g * dst.a * (1f - src.a)) / a,
                (src.b * src.a + dst.b * dst.a * (1f - src.a)) / a, a);
        }
    }

    public byte[] EncodePng()
    {
        BleedIntoTransparent();
        var texture = new Texture2D(Width, Height);
        texture.SetPixels(_pixels);
        return texture.EncodeToPNG();
    }

    // Gives fully transparent pixels the colour of their visible neighbours, so filtering at the edges of a
    // shape blends towards its own colour instead of black.
    private void BleedIntoTransparent()
    {
        for (int pass = 0; pass < 6; pass++)
        {
            var next = (Color[])_pixels.Clone();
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
                if (n > 0) next[i] = new Color(r / n, g / n, b / n, 0f);
            }
            Array.Copy(next, _pixels, next.Length);
        }
    }
}

/// <summary>Signed distances in pixels: negative inside.</summary>
static class Sdf
{
    public static float Circle(float x, float y, float cx, float cy, float r) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float u = (x - cx) / rx, v = (y - cy) / ry;
        return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(rx, ry);
    }

    public static float RoundedBox(float x, float y, float cx, float cy, float halfW, float halfH, float radius)
    {
        float qx = MathF.Abs(x - cx) - halfW + radius, qy = MathF.Abs(y - cy) - halfH + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public static float SmoothUnion(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>A five-pointed star pointing up (y up) of outer radius <paramref name="r"/>.</summary>
    public static float Star5(float x, float y, float r, float inner)
    {
        const float k1x = 0.809016994f, k1y = -0.587785252f;
        const float k2x = -k1x, k2y = k1y;
        x = MathF.Abs(x);
        float d1 = 2f * MathF.Max(k1x * x + k1y * y, 0f);
        x -= d1 * k1x;
        y -= d1 * k1y;
        float d2 = 2f * MathF.Max(k2x * x + k2y * y, 0f);
        x -= d2 * k2x;
        y -= d2 * k2y;
        x = MathF.Abs(x);
        y -= r;
        float bax = inner * -k1y, bay = inner * k1x - 1f;
        float h = Math.Clamp((x * bax + y * bay) / (bax * bax + bay * bay), 0f, r);
        float ex = x - bax * h, ey = y - bay * h;
        return MathF.Sqrt(ex * ex + ey * ey) * MathF.Sign(y * bax - x * bay);
    }

    /// <summary>A four-pointed sparkle: a star with concave sides.</summary>
    public static float Star4(float x, float y, float r)
    {
        x = MathF.Abs(x) / r;
        y = MathF.Abs(y) / r;
        // Inside where sqrt(x) + sqrt(y) < 1: a curve with concave sides and pointed tips.
        return (MathF.Sqrt(x) + MathF.Sqrt(y) - 1f) * r * 0.5f;
    }
}
