/*
 * Sprites are computed pixel by pixel on first request and kept in static dictionaries keyed by
 * egg type, so later requests return the same objects. IdleSprite and BreakFrames both go through
 * Paint, whose crack argument runs from 0 (whole) to 3 (halves apart). Paint asks InsideEgg for
 * the outline, IsSpot for the markings and CrackLine for the zigzag, testing in the coordinates of
 * the unbroken egg.
 */
using EchoEngine;

/// <summary>
/// The egg pictures, painted once per run: a shaded egg in the colours of its type with a band of spots, and the
/// frames of its break (a crack, a wider crack, the two halves apart).
/// </summary>
public static class EggArt
{
    public const int Width = 96;
    public const int Height = 120;
    public const float PixelsPerUnit = 96f;

    private static readonly Dictionary<AnimalEggConfig.EggType, Sprite> Idle = new();
    private static readonly Dictionary<AnimalEggConfig.EggType, Sprite[]> Breaks = new();

    /// <summary>The shell colour and spot colour of each egg type.</summary>
    public static (Color Shell, Color Spots) Colours(AnimalEggConfig.EggType type) => type switch
    {
        AnimalEggConfig.EggType.Rare => (new Color(0.55f, 0.8f, 1f), new Color(0.2f, 0.45f, 0.9f)),
        AnimalEggConfig.EggType.Epic => (new Color(0.82f, 0.62f, 1f), new Color(0.5f, 0.25f, 0.85f)),
        AnimalEggConfig.EggType.Legendary => (new Color(1f, 0.85f, 0.35f), new Color(0.9f, 0.5f, 0.1f)),
        AnimalEggConfig.EggType.Mythic => (new Color(1f, 0.55f, 0.7f), new Color(0.35f, 0.9f, 0.85f)),
        _ => (new Color(1f, 0.96f, 0.86f), new Color(0.75f, 0.6f, 0.45f)),
    };

    /// <summary>
    /// A cached sprite that is no longer alive counts as missing and is painted again.
    /// </summary>
    public static Sprite IdleSprite(AnimalEggConfig.EggType type)
    {
        if (Idle.TryGetValue(type, out var sprite) && sprite.IsAlive()) return sprite;
        return Idle[type] = Paint(type, crack: 0, $"Egg_{type}");
    }

    /// <summary>
    /// One dead frame is enough to repaint all three. Callers receive the cached array itself, so
    /// writing to it changes what later calls return.
    /// </summary>
    public static Sprite[] BreakFrames(AnimalEggConfig.EggType type)
    {
        if (Breaks.TryGetValue(type, out var frames) && frames.All(f => f.IsAlive())) return frames;
        return Breaks[type] = [Paint(type, 1, $"Egg_{type}_Break1"), Paint(type, 2, $"Egg_{type}_Break2"), Paint(type, 3, $"Egg_{type}_Break3")];
    }

    private static Sprite Paint(AnimalEggConfig.EggType type, int crack, string name)
    {
        var (shell, spots) = Colours(type);
        var texture = new Texture2D(Width, Height) { Name = name };
        var pixels = new Color[Width * Height];
        float cx = Width / 2f, cy = Height * 0.46f;
        float gap = crack >= 3 ? 10f : 0f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Halves drift apart on the last frame.
                float shift = crack >= 3 ? (py > CrackLine(px) ? gap : -gap * 0.3f) : 0f;
                // Subtracting the shift samples the unbroken egg: on the last frame row 80.5 reads
                // row 70.5, which moves the upper part up 10 rows, while the lower part moves down
                // 3.
                float sy = py - shift;
                if (!InsideEgg(px, sy, cx, cy, out float edge)) continue;
                float light = 1f - 0.35f * Math.Clamp((px - cx * 0.7f) / Width + (cy - sy) / Height * 0.6f, 0f, 1f);
                var c = shell * light;
                // Order matters from here: spots blend into the shaded shell, the rim darkens
                // whatever is there, and the crack replaces the result outright.
                if (IsSpot(px, sy, cx, cy)) c = Color.Lerp(c, spots, 0.85f);
                if (edge < 2.2f) c = Color.Lerp(c, new Color(0.25f, 0.2f, 0.15f), 0.7f);
                if (crack > 0 && Math.Abs(sy - CrackLine(px)) < (crack == 1 ? 1.2f : 2.2f) && Math.Abs(px - cx) < (crack == 1 ? 22f : 40f))
                    c = new Color(0.2f, 0.15f, 0.1f);
                c.a = 1f;
                pixels[y * Width + x] = c;
            }
        texture.SetPixels(pixels);
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0, 0, Width, Height), new Vector2(0.5f, 0.1f), PixelsPerUnit);
        sprite.Name = name;
        return sprite;
    }

    // Texture rows grow upwards; the egg is wider below its middle.
    private static bool InsideEgg(float x, float y, float cx, float cy, out float edge)
    {
        float rx = Width * 0.44f;
        float ry = y < cy ? Height * 0.4f : Height * 0.5f;
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        // Approximates the distance to the outline in pixels: 0 on it, about 42 (the smaller
        // radius) at the centre.
        edge = (1f - d) * Math.Min(rx, ry);
        return d <= 1f;
    }

    /// <summary>
    /// Spots repeat every 14 pixels from the centre column, and fx is the offset from the nearest
    /// one: x = cx + 15 gives about 0.07. Their centres lie 2 rows above cy.
    /// </summary>
    private static bool IsSpot(float x, float y, float cx, float cy)
    {
        float band = y - cy;
        if (band < -8f || band > 12f) return false;
        float phase = (x - cx) / 14f;
        float fx = phase - MathF.Round(phase);
        float fy = (band - 2f) / 8f;
        return fx * fx * 4f + fy * fy < 0.35f;
    }

    /// <summary>
    /// A zigzag with a 12-pixel period between rows 57.6 and 67.2: x = 6 gives the low point, x =
    /// 12 the high one.
    /// </summary>
    private static float CrackLine(float x) => Height * 0.52f + (MathF.Abs((x % 12f) - 6f) - 3f) * 1.6f;
}
