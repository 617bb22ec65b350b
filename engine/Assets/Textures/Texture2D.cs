namespace EchoEngine;

/// <summary>
/// An RGBA image held in memory. Pixels are stored row by row, and <b>row 0 is the top row</b> of the image as
/// decoded from its file: pixel (x, y) is x columns from the left and y rows down from the top. Every method that
/// takes or answers pixel coordinates (and <see cref="Sprite.Rect"/>) uses this origin. Pixel edits take effect for
/// renderers on <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private Color32[] _pixels;

    /// <summary>A texture of the size, every pixel transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 pixel wide.");
        if (height <= 0) throw new ArgumentOutOfRangeException(nameof(height), "A texture is at least 1 pixel high.");
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Sampling between pixels; bilinear by default.</summary>
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Sampling outside the image, also used by <see cref="GetPixel"/>; repeat by default.</summary>
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Raised by <see cref="Apply"/> and <see cref="LoadImage"/>: renderers re-upload when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The live pixels, row 0 at the top, for backends that upload or draw them.</summary>
    public ReadOnlySpan<Color32> PixelSpan => _pixels;

    /// <summary>The live pixel buffer (engine code only; public callers get copies).</summary>
    internal Color32[] Pixels => _pixels;

    /// <summary>A copy of every pixel, row 0 at the top.</summary>
    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>Every pixel as floating-point colours, row 0 at the top.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>A block of pixels, row by row from the block's top row.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            int from = (y + row) * Width + x;
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = PixelConvert.ToColor(_pixels[from + col]);
        }
        return result;
    }

    /// <summary>Replaces every pixel; the array holds <see cref="Width"/> × <see cref="Height"/> pixels.</summary>
    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    /// <summary>Replaces every pixel from floating-point colours.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Replaces a block of pixels, row by row from the block's top row.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"Expected {blockWidth * blockHeight} colours, got {colors.Length}.", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
        {
            int to = (y + row) * Width + x;
            for (int col = 0; col < blockWidth; col++)
                _pixels[to + col] = PixelConvert.ToColor32(colors[row * blockWidth + col]);
        }
    }

    /// <summary>One pixel; coordinates outside the image are mapped back in by <see cref="Wrap"/>.</summary>
    public Color GetPixel(int x, int y) => PixelConvert.ToColor(_pixels[WrapIndex(y, Height) * Width + WrapIndex(x, Width)]);

    /// <summary>Sets one pixel; coordinates outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = PixelConvert.ToColor32(color);
    }

    /// <summary>Publishes pixel edits: renderers see a new <see cref="Version"/> and upload again.</summary>
    public void Apply() => Version++;

    internal override EngineObject CreateAssetClone()
    {
        var copy = new Texture2D(Width, Height) { Name = Name, Filter = Filter, Wrap = Wrap };
        Array.Copy(_pixels, copy._pixels, _pixels.Length);
        return copy;
    }

    private void ReplacePixels(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        Version++;
    }

    private int WrapIndex(int i, int size)
    {
        if ((uint)i < (uint)size) return i;
        switch (Wrap)
        {
            case TextureWrapMode.Clamp:
                return Math.Clamp(i, 0, size - 1);
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((i % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return ((i % size) + size) % size;
        }
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x),
                $"Block ({x}, {y}, {blockWidth}×{blockHeight}) is outside the {Width}×{Height} texture.");
    }
}
