using EchoEngine;

namespace EchoZoo.Desktop.Rendering.Atlas;

/// <summary>
/// A picture with the border it gets on a page: each border pixel is the one its own texture's sampler would
/// read there, the edge pixel for clamping and mirroring, the opposite edge's pixel for repeating. Sampling up to
/// the picture's edges then gives on the page what it gives in a texture of its own.
/// </summary>
internal static class AtlasBorder
{
    /// <summary>Writes <paramref name="pixels"/> (row 0 at the top) with its border into <paramref name="padded"/>.</summary>
    public static void Pad(ReadOnlySpan<Color32> pixels, int width, int height, TextureWrapMode wrap, Span<Color32> padded)
    {
        int b = AtlasLayout.Border, w = width + 2 * b, h = height + 2 * b;
        if (pixels.Length < width * height || padded.Length < w * h) throw new ArgumentException("Buffers too small.");
        for (int y = 0; y < h; y++)
        {
            int sy = Source(y - b, height, wrap);
            var row = pixels.Slice(sy * width, width);
            var to = padded.Slice(y * w, w);
            row.CopyTo(to.Slice(b, width));
            for (int x = 0; x < b; x++)
            {
                to[x] = row[Source(x - b, width, wrap)];
                to[w - 1 - x] = row[Source(width + b - 1 - x, width, wrap)];
            }
        }
    }

    private static int Source(int at, int size, TextureWrapMode wrap) =>
        wrap == TextureWrapMode.Repeat ? ((at % size) + size) % size : Math.Clamp(at, 0, size - 1);
}
