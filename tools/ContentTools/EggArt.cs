using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>The five egg types (idle and three break frames each) and the soft ground shadow.</summary>
internal static class EggArt
{
    private const int W = 192, H = 240;
    private static readonly string[] Types = { "Normal", "Rare", "Epic", "Legendary", "Mythic" };

    public static void Paint(Output output)
    {
        for (int t = 0; t < Types.Length; t++)
        {
            output.Save($"Art/Eggs/{Types[t]}", Egg(t, 0), ppu: 160, pivot: (0.5f, 0.04f));
            for (int f = 0; f < 3; f++)
                output.Save($"Art/Eggs/Break/{Types[t]}_{f}", Egg(t, f + 1), ppu: 160, pivot: (0.5f, 0.04f));
        }
        var shadow = new Canvas(128, 48);
        shadow.Fill((x, y) => Sdf.Ellipse(x, y, 64, 24, 60, 20), (x, y) =>
        {
            float d = MathF.Sqrt(MathF.Pow((x - 64) / 60f, 2) + MathF.Pow((y - 24) / 20f, 2));
            return new Color(0.1f, 0.12f, 0.2f, 0.45f * (1f - Sdf.SmoothStep(0.3f, 1f, d)));
        });
        output.Save("Art/World/Shadow", shadow, ppu: 100);
    }

    private static float Shape(float x, float y)
    {
        // An egg: an ellipse whose top is narrower than its bottom.
        float cy = H * 0.56f, ry = H * 0.44f;
        float v = (y - cy) / ry;
        float rx = W * 0.42f * (v < 0 ? 1f + 0.18f * v : 1f);
        return Sdf.Ellipse(x, y, W * 0.5f, cy, MathF.Max(rx, 1f), ry);
    }

    // stage 0: whole; 1-2: cracks growing; 3: the top lifted off.
    private static Canvas Egg(int type, int stage)
    {
        var body = new Canvas(W, H);
        Color baseColour = type switch
        {
            0 => Ink.Hex("#FFF1D6"),
            1 => Ink.Hex("#7FD3FF"),
            2 => Ink.Hex("#B48CFF"),
            3 => Ink.Hex("#FFD23F"),
            _ => Ink.Hex("#FF8FD8"),
        };
        var outline = Ink.Shade(baseColour, 0.55f);
        body.Fill((x, y) => Shape(x, y) - 5f, outline);
        body.Fill(Shape, (x, y) =>
        {
            var c = baseColour;
            if (type == 4)
            {
                // Mythic: a soft rainbow running down the shell.
                float hue = (y / H * 0.8f + x / W * 0.2f) % 1f;
                c = Color.Lerp(Color.HSVToRGB(hue, 0.45f, 1f), Ink.Hex("#FFFFFF"), 0.15f);
            }
            float light = 1.12f - 0.3f * Sdf.SmoothStep(0, W * 1.2f, (x - W * 0.25f) + (y - H * 0.2f));
            return Ink.Shade(c, light);
        });
        Pattern(body, type, baseColour);
        // Glossy highlight.
        body.Fill((x, y) => Sdf.Ellipse(x, y, W * 0.34f, H * 0.34f, W * 0.07f, H * 0.11f), new Color(1, 1, 1, 0.55f));

        if (stage is 1 or 2) Crack(body, stage == 1 ? 0.5f : 1f);
        if (stage < 3) return body;

        // Open: the bottom stays, the top is lifted and tipped, with light spilling out.
        var open = new Canvas(W, H);
        float cut = H * 0.42f;
        var bottom = body.Map(c => c);
        var top = body.Map(c => c);
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
        {
            float edge = cut + 10f * MathF.Sin(x * 0.18f);
            if (y < edge) bottom[x, y] = default;
            else top[x, y] = default;
        }
        float glowY = H * 0.99f - (H * 0.99f - cut) * 0.84f;
        open.Fill((x, y) => Sdf.Circle(x, y, W * 0.5f, glowY, W * 0.36f), (x, y) =>
        {
            float d = MathF.Sqrt((x - W * 0.5f) * (x - W * 0.5f) + (y - glowY) * (y - glowY)) / (W * 0.36f);
            return new Color(1f, 0.93f, 0.55f, 0.95f * (1f - d * d));
        });
        // Scaled down about the egg's foot so the lifted top stays inside the picture.
        const float k = 0.84f;
        float foot = H * 0.99f;
        open.Draw(bottom, W * 0.5f, foot - (foot - H * 0.5f) * k, k, k);
        open.Draw(top, W * 0.5f + 16f, foot - (foot - H * 0.5f) * k - 34f, k, k, 20f);
        return open;
    }

    private static void Pattern(Canvas c, int type, Color baseColour)
    {
        Func<float, float, float> inside = Shape;
        switch (type)
        {
            case 0: // speckles
                var spot = Ink.Hex("#C8955A");
                float[] sp = { 0.35f, 0.5f, 9, 0.62f, 0.42f, 7, 0.55f, 0.7f, 11, 0.3f, 0.78f, 6, 0.7f, 0.66f, 6, 0.47f, 0.28f, 6 };
                for (int i = 0; i < sp.Length; i += 3)
                {
                    float sx = sp[i] * W, sy = sp[i + 1] * H, r = sp[i + 2] * 1.3f;
                    c.Fill((x, y) => MathF.Max(Sdf.Circle(x, y, sx, sy, r), inside(x, y)), spot);
                }
                break;
            case 1: // a white zigzag band
                c.Fill((x, y) =>
                {
                    float zig = H * 0.58f + 14f * MathF.Abs(((x / 24f) % 2f) - 1f) * 2f - 14f;
                    return MathF.Max(MathF.Abs(y - zig) - 11f, inside(x, y));
                }, Ink.Hex("#FFFFFF"));
                break;
            case 2: // stars
                float[] st = { 0.5f, 0.45f, 26, 0.3f, 0.68f, 15, 0.7f, 0.72f, 17, 0.62f, 0.24f, 11 };
                for (int i = 0; i < st.Length; i += 3)
                {
                    float sx = st[i] * W, sy = st[i + 1] * H, r = st[i + 2];
                    c.Fill((x, y) => MathF.Max(Sdf.Star(x, y, sx, sy, r, 0.45f), inside(x, y)), Ink.Hex("#FFF3A0"));
                }
                break;
            case 3: // a band of gems
                c.Fill((x, y) => MathF.Max(MathF.Abs(y - H * 0.6f) - 16f, inside(x, y)), Ink.Hex("#E8A317"));
                for (int i = 0; i < 4; i++)
                {
                    float gx = W * (0.23f + 0.18f * i), gy = H * 0.6f;
                    var gem = i % 2 == 0 ? Ink.Hex("#FF4D6D") : Ink.Hex("#3DDC97");
                    c.FillOutlined((x, y) => MathF.Max(
                        Sdf.Polygon(x, y, gx, gy - 13, gx + 11, gy, gx, gy + 13, gx - 11, gy), inside(x, y)),
                        gem, Ink.Hex("#FFFFFF"), 2.5f);
                }
                break;
            default: // sparkles
                float[] sk = { 0.38f, 0.4f, 16, 0.64f, 0.58f, 20, 0.42f, 0.76f, 12, 0.66f, 0.3f, 10 };
                for (int i = 0; i < sk.Length; i += 3)
                {
                    float sx = sk[i] * W, sy = sk[i + 1] * H, r = sk[i + 2];
                    c.Fill((x, y) => MathF.Max(Sdf.Star(x, y, sx, sy, r, 0.25f, 0f), inside(x, y)), Ink.Hex("#FFFFFF"));
                }
                break;
        }
    }

    private static void Crack(Canvas c, float amount)
    {
        float[] pts = { 0.22f, 0.44f, 0.34f, 0.38f, 0.42f, 0.47f, 0.52f, 0.37f, 0.61f, 0.46f, 0.7f, 0.38f, 0.8f, 0.45f };
        int segments = amount < 1 ? 3 : 6;
        var ink = Ink.Hex("#4A3222");
        for (int i = 0; i < segments; i++)
        {
            float ax = pts[2 * i] * W, ay = pts[2 * i + 1] * H, bx = pts[2 * i + 2] * W, by = pts[2 * i + 3] * H;
            c.Fill((x, y) => MathF.Max(Sdf.Segment(x, y, ax, ay, bx, by, 2.6f), Shape(x, y)), ink);
        }
    }
}
