namespace EchoEngine;

/// <summary>
/// White sprites drawn in code for the default controls, so they need no art: a rounded rectangle to draw sliced
/// (any size keeps its corners) and a disc. Tint them with the image colour. Made once per run.
/// </summary>
public static class UiShapes
{
    private const int Radius = 8;
    private const int DiscSize = 64;
    private static Sprite? s_rounded;
    private static Sprite? s_disc;

    /// <summary>A 32 x 32 rounded rectangle with 8-pixel corners, sliced 10 pixels in from each edge.</summary>
    public static Sprite RoundedRect => s_rounded ??= MakeRounded();

    /// <summary>A 64 x 64 disc.</summary>
    public static Sprite Disc => s_disc ??= MakeDisc();

    private static Sprite MakeRounded()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "UI Rounded Rect", Wrap = TextureWrapMode.Clamp };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distance outside the inner rectangle whose corners are the arcs' centres.
            float dx = MathF.Max(MathF.Max(Radius - (x + 0.5f), x + 0.5f - (size - Radius)), 0f);
            float dy = MathF.Max(MathF.Max(Radius - (y + 0.5f), y + 0.5f - (size - Radius)), 0f);
            float coverage = Mathf.Clamp01(Radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy));
            pixels[y * size + x] = new Color(1f, 1f, 1f, coverage);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        const float border = Radius + 2;
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f,
            new Vector4(border, border, border, border));
    }

    private static Sprite MakeDisc()
    {
        var texture = new Texture2D(DiscSize, DiscSize) { Name = "UI Disc", Wrap = TextureWrapMode.Clamp };
        var pixels = new Color[DiscSize * DiscSize];
        float r = DiscSize * 0.5f;
        for (int y = 0; y < DiscSize; y++)
        for (int x = 0; x < DiscSize; x++)
        {
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            float coverage = Mathf.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy));
            pixels[y * DiscSize + x] = new Color(1f, 1f, 1f, coverage);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, DiscSize, DiscSize), new Vector2(0.5f, 0.5f));
    }
}
