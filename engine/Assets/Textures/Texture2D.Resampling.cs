namespace EchoEngine;

public sealed partial class Texture2D
{
    /// <summary>
    /// A new texture of the given size, sampled bilinearly from this one (edges clamped). Name, filter and wrap
    /// are carried over; this texture is not changed.
    /// </summary>
    public Texture2D Resized(int width, int height)
    {
        EnsureReadable();
        var result = new Texture2D(width, height) { Name = Name, Filter = Filter, Wrap = Wrap };
        var target = result._pixels;
        float scaleX = (float)Width / width, scaleY = (float)Height / height;
        for (int y = 0; y < height; y++)
        {
            // Pixel centres map onto pixel centres, so a same-size resize copies exactly.
            float sy = Math.Clamp((y + 0.5f) * scaleY - 0.5f, 0f, Height - 1);
            int y0 = (int)sy, y1 = Math.Min(y0 + 1, Height - 1);
            float fy = sy - y0;
            for (int x = 0; x < width; x++)
            {
                float sx = Math.Clamp((x + 0.5f) * scaleX - 0.5f, 0f, Width - 1);
                int x0 = (int)sx, x1 = Math.Min(x0 + 1, Width - 1);
                float fx = sx - x0;
                target[y * width + x] = Blend(_pixels[y0 * Width + x0], _pixels[y0 * Width + x1],
                    _pixels[y1 * Width + x0], _pixels[y1 * Width + x1], fx, fy);
            }
        }
        return result;
    }

    /// <summary>
    /// Cuts the texture into whole tiles of the size, in reading order: left to right, then top to bottom.
    /// Pixels past the last whole tile on the right or bottom edge are left out. Tiles are named "Name_index".
    /// </summary>
    public Texture2D[] SplitIntoTiles(int tileWidth, int tileHeight)
    {
        if (tileWidth <= 0) throw new ArgumentOutOfRangeException(nameof(tileWidth));
        if (tileHeight <= 0) throw new ArgumentOutOfRangeException(nameof(tileHeight));
        EnsureReadable();
        int columns = Width / tileWidth, rows = Height / tileHeight;
        var tiles = new Texture2D[columns * rows];
        for (int row = 0; row < rows; row++)
        for (int col = 0; col < columns; col++)
        {
            int index = row * columns + col;
            var tile = new Texture2D(tileWidth, tileHeight) { Name = Name + "_" + index, Filter = Filter, Wrap = Wrap };
            for (int y = 0; y < tileHeight; y++)
                Array.Copy(_pixels, (row * tileHeight + y) * Width + col * tileWidth, tile._pixels, y * tileWidth, tileWidth);
            tiles[index] = tile;
        }
        return tiles;
    }

    private static Color32 Blend(Color32 a, Color32 b, Color32 c, Color32 d, float fx, float fy)
    {
        static byte Mix(byte p, byte q, byte r, byte s, float fx, float fy)
        {
            float top = p + (q - p) * fx;
            float bottom = r + (s - r) * fx;
            return (byte)Math.Clamp((int)MathF.Round(top + (bottom - top) * fy), 0, 255);
        }

        return new Color32(Mix(a.r, b.r, c.r, d.r, fx, fy), Mix(a.g, b.g, c.g, d.g, fx, fy),
            Mix(a.b, b.b, c.b, d.b, fx, fy), Mix(a.a, b.a, c.a, d.a, fx, fy));
    }
}
