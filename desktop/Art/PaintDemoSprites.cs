/*
 * Top-level statements choose the output folder, then call one painter per sprite and write each
 * result as a PNG. Every painter builds its own canvas and returns it, sharing no state with the
 * others. A picture is a stack of Fill calls, each pairing a signed distance (negative inside the
 * shape) with a colour for the point. Later fills land on earlier ones, so their order is the
 * layering: outline, body, then details. Coordinates are canvas pixels with y growing downwards.
 */
#:project ../../tools/ContentTools/ContentTools.csproj

// Paints the demonstration sprites (desktop/Content/Sprites/*.png) from code: anti-aliased shapes built from
// signed distances, with soft shading, on the content tools' canvas. Run from the repository root:
//     dotnet run desktop/Art/PaintDemoSprites.cs -- desktop/Content/Sprites
using EchoEngine;
using EchoZoo.ContentTools;
using Canvas = EchoZoo.ContentTools.Canvas;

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

// Captures outDir, so it can't be static like the painters and must be called after outDir is set.
void Save(Canvas canvas, string name)
{
    string path = Path.Combine(outDir, name + ".png");
    canvas.Save(path, bleedPixels: 6);
    Console.WriteLine($"{path}: {canvas.Width}x{canvas.Height}");
}

static Canvas PaintSky()
{
    var c = new Canvas(32, 256);
    var top = new Color(0.38f, 0.66f, 0.92f);
    var middle = new Color(0.62f, 0.83f, 0.96f);
    var bottom = new Color(0.98f, 0.94f, 0.86f);
    // A constant distance of -1 counts as inside everywhere, so the whole canvas is filled. The
    // gradient has two parts meeting at t = 0.6: at y = 153 both branches give the middle colour,
    // which avoids a visible step.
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
    // The glow's alpha is 0.5 up to 30 pixels from the centre and fades to 0 at 63, the circle's
    // own radius, so the halo ends without a hard rim.
    c.Fill((x, y) => Sdf.Circle(x, y, 64, 64, 63), (x, y) =>
    {
        float d = MathF.Sqrt((x - 64) * (x - 64) + (y - 64) * (y - 64));
        return new Color(1f, 0.93f, 0.62f, 0.5f * (1f - Sdf.SmoothStep(30, 63, d)));
    });
    // The disc covers the glow's core. Its x + y runs from about 80 at the upper left to 128 at
    // the centre, so the blend begins roughly three quarters done and is complete at 110.
    c.Fill((x, y) => Sdf.Circle(x, y, 64, 64, 34), (x, y) =>
        Color.Lerp(new Color(1f, 0.97f, 0.75f), new Color(1f, 0.84f, 0.40f), Sdf.SmoothStep(20, 110, x + y)));
    return c;
}

static Canvas PaintCloud()
{
    var c = new Canvas(256, 128);
    // Smooth unions melt three puffs and a low rounded box into one outline; the last argument
    // sets how widely each crease is rounded.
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
    // The top colour equals the bottom colour of the hill, so change both together if the two
    // sprites should still match where they meet.
    c.Fill((_, _) => -1f, (_, y) => Color.Lerp(top, bottom, y / 127f));
    return c;
}

static Canvas PaintHill()
{
    var c = new Canvas(512, 256);
    var edge = new Color(0.62f, 0.86f, 0.45f);
    var top = new Color(0.53f, 0.80f, 0.40f);
    var bottom = new Color(0.45f, 0.74f, 0.36f);
    // The ellipse's centre lies below the 256-pixel canvas, so only its cap shows: the crest is at
    // y = 330 - 270 = 60, where the shading also starts.
    float Hill(float x, float y) => Sdf.Ellipse(x, y, 256, 330, 300, 270);
    c.Fill(Hill, (_, _) => edge);
    // Adding 7 to the distance shrinks the shape by about 7 pixels, leaving the lighter edge
    // colour visible as a rim.
    c.Fill((x, y) => Hill(x, y) + 7f, (_, y) => Color.Lerp(top, bottom, Sdf.SmoothStep(60, 250, y)));
    // A few flowers.
    var petals = new Color(1f, 1f, 1f);
    var heart = new Color(1f, 0.82f, 0.3f);
    (float X, float Y)[] flowers = { (150, 120), (205, 95), (330, 110), (380, 150), (255, 150), (110, 180) };
    foreach (var (fx, fy) in flowers)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals sit 72 degrees apart on a circle of radius 5; the heart is painted after
            // them to cover their meeting point.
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
    // An ellipse whose half-width depends on height: with grow 0 it is 64 × 0.87 = 55.7 at the top
    // and 64 × 1.13 = 72.3 at the bottom. The clamp stops the width changing further beyond the
    // egg. Scaling by the smaller radius turns the normalised result into approximate pixels, and
    // a negative grow shrinks the egg.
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
    // The larger of two distances is their intersection, so a spot moved near the rim is cut at
    // the body and can't cover the outline.
    foreach (var (sx, sy, sr) in spots)
        c.Fill((x, y) => MathF.Max(Sdf.Circle(x, y, sx, sy, sr), Egg(x, y, -5f)), (_, _) => spot);
    c.Fill((x, y) => Sdf.Ellipse(x, y, 56, 52, 12, 20), (_, _) => new Color(1f, 1f, 1f, 0.75f));
    return c;
}

static Canvas PaintPaw()
{
    var c = new Canvas(160, 160);
    // Here grow changes the radii themselves, so the -4 pass leaves a band of outline around the
    // pad.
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
    // Shading is measured from a point up and left of the given centre, scaled by r: for the pad,
    // (80, 100) with r = 40 puts the brightest point at (66, 84).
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
    // Circles nest from the outside in: outline 60, rim 56, groove 44, face 42. The rim runs light
    // to dark along the diagonal and the face dark to light, which makes the face look sunken.
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 60), (_, _) => outline);
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 56), (x, y) => Color.Lerp(rimLight, rimDark, (x + y - 16) / 224f));
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 44), (_, _) => new Color(0.80f, 0.52f, 0.08f));
    c.Fill((x, y) => Sdf.Circle(x, y, cx, cy, 42), (x, y) => Color.Lerp(faceDark, faceLight, (x + y - 40) / 176f));
    // The star's shadow is painted first, 1.5 pixels right and 3 down, so the bright star covers
    // all but its offset edge.
    c.Fill((x, y) => Sdf.Star5(x - cx - 1.5f, -(y - cy - 3f), 24, 0.5f), (_, _) => new Color(0.78f, 0.50f, 0.06f, 0.8f));
    c.Fill((x, y) => Sdf.Star5(x - cx, -(y - cy), 24, 0.5f), (_, _) => new Color(1f, 0.93f, 0.55f));
    // Taking the maximum with a negated distance subtracts a shape. Removing the same circle moved
    // by (7, 7) leaves an upper-left crescent at most about 9.9 pixels thick, which stays just
    // outside the face's radius of 42.
    c.Fill((x, y) => MathF.Max(Sdf.Circle(x, y, cx, cy, 52), -Sdf.Circle(x, y, cx + 7, cy + 7, 52)),
        (_, _) => new Color(1f, 1f, 1f, 0.55f));
    return c;
}

static Canvas PaintSparkle()
{
    var c = new Canvas(64, 64);
    c.Fill((x, y) => Sdf.Star4(x - 32, y - 32, 30), (x, y) =>
    {
        // Distance is scaled by the star's radius of 30, so alpha falls from 1 at the centre to
        // 0.4 at the tips.
        float d = MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) / 30f;
        return new Color(1f, 1f, 0.92f, 1f - 0.6f * d);
    });
    return c;
}
